/*
 * Requests a page of alliances by a number counted from 1, which Fetch lowers by one for the
 * manager, and draws the page that the manager holds. Fetch only sends, so Show has new rows only
 * after the reply.
 */
namespace Quillmor.Client.Alliance;

/// <summary>The page of all alliances that the manager fetched last.</summary>
public sealed class GuildListView : View
{
    private ScrollPanel guild_list_panel = null!;
    private Grid guild_list_grid = null!;

    public static int PageCount => GuildLists.PageCount(GuildManager.instance.guild_num_max);

    /// <param name="page">Counted from 1.</param>
    public static void Fetch(int page) =>
        GuildManager.instance.ReqGuildList((uint)page - 1, GuildManager.item_num_max, bShowLoading: true);

    public void Show(bool fromStart)
    {
        // The list holds just the fetched page, so the default page 1 is right whichever page was
        // asked for.
        guild_list_grid.Fill<GuildItem, GuildSmpInfo>(GuildManager.instance.guild_list.Page());
        if (fromStart)
            guild_list_panel.ScrollToStart();
    }

    protected override Node Layout() =>
        Column(GuildItem.Header(), ScrollList(out guild_list_panel, out guild_list_grid, empty: ""));
}
