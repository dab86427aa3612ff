using System.Reflection;
using Quillmor.Benchmarks;
using Quillmor.Core.Config;

namespace Quillmor.Client.Tests.Shell;

public sealed class TouredWindowsTests
{
    /// <summary>The performance report's window tour opens what it lists; a window left off it would go unmeasured.</summary>
    [Fact]
    public void The_window_tour_lists_every_window_of_the_game_once()
    {
        var windows = from type in typeof(Window).Assembly.GetTypes()
                      where type.IsSubclassOf(typeof(Window))
                      from template in type.GetCustomAttributes<TemplateAttribute>(inherit: false)
                      select template.Path;

        Assert.Equal(windows.Order(StringComparer.Ordinal), TouredWindows.Paths.Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(TouredWindows.Paths.Count, TouredWindows.Paths.Distinct().Count());
        Assert.Empty(TouredWindows.Routes.Keys.Except(TouredWindows.Paths));
    }

    /// <summary>A window that the tour makes from its template is one of the list, with a reason, and has no route.</summary>
    [Fact]
    public void Each_window_made_from_its_template_is_on_the_list_with_a_reason_and_no_route()
    {
        Assert.Empty(TouredWindows.FromTemplates.Keys.Except(TouredWindows.Paths));
        Assert.Empty(TouredWindows.FromTemplates.Keys.Intersect(TouredWindows.Routes.Keys));
        Assert.All(TouredWindows.FromTemplates.Values, reason => Assert.EndsWith(".", reason));
    }

    /// <summary>
    /// A route into the events list clicks an event by the title that its row shows, so a title changed in the table
    /// leaves the route lost until it follows.
    /// </summary>
    [Fact]
    public void Each_route_into_the_events_list_names_an_event_by_its_shown_title()
    {
        var titles = GameTables.LoadShipped(ContentFolder.Locate()).EventInfo_List
            .Where(row => row.IsOpen == 1).Select(row => row.EventTitle);
        var named = TouredWindows.Routes.Values.Where(route => route is ["EventBtn", _, ..]).Select(route => route[1]).ToList();

        Assert.NotEmpty(named);
        Assert.Empty(named.Except(titles));
    }
}
