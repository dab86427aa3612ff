using System.Reflection;
using Quillmor.Benchmarks;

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
}
