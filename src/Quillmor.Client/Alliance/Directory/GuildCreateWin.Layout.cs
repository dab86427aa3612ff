/*
 * Builds the three tabs of the window and hands their controls to the fields that the rest of the
 * class reads and fills. The tabs share one handler, ChangePanel, which gets no argument;
 * InitialData finds the chosen tab by its Checked state. The labels for price, gold and search
 * result get their text there, not here.
 */
namespace Quillmor.Client.Alliance;

partial class GuildCreateWin
{
    private Checkbox guild_list_tab = null!, search_tab = null!, create_tab = null!;
    private GuildListView guild_list = null!;
    private Grid search_guild_list_grid = null!;
    private Node top_bar_obj = null!;
    private TextInput search_name_input = null!, guild_name_input = null!;
    private Label page_num = null!, search_rst_label = null!, need_money_label = null!, own_gold_label = null!;

    protected override Node Layout() =>
        Frame("Join an alliance", DismissPanel, tabs: Tabs(ChangePanel,
            Tab(out guild_list_tab, "Alliances",
                Column(Embed(out guild_list).Growing(), Pager(out page_num, PrevPage, NextPage))),
            Tab(out search_tab, "Search", SearchPage()),
            Tab(out create_tab, "Create", CreatePage())));

    /// <summary>
    /// The header starts hidden, since there are no results yet, and InitialData shows it once the
    /// search list has entries. The result label lies in the same layer stack as the grid, so its
    /// message appears where the rows would be. Enter and the button run the same SearchGuild.
    /// </summary>
    private Node SearchPage() =>
        Column(
            Row(TextField(out search_name_input, "Any part of an alliance's name", onEnter: SearchGuild).Growing(),
                TextButton("Find", SearchGuild).WithIcon("search_icon").Wide(80)),
            GuildItem.Header().Keep(out top_bar_obj).Hidden(),
            Layers(Scroll(Cells(out search_guild_list_grid)), Muted(out search_rst_label).Centered()).Growing());

    /// <summary>
    /// Enter in the name field founds the alliance just as the button does, through the same checks
    /// in CreateGuild.
    /// </summary>
    private Node CreatePage() =>
        Panes(
            Showcase(out _, GuildProfile.Crest).Wide(GuildProfile.Width),
            Column(
                Heading("Raise your own flag"),
                Paragraph("Allies share a chat channel, reinforce one another's cities and lift each other's sieges. "
                    + "As chief you decide who joins, and appoint the vice chiefs who help you."),
                Spacer(),
                Heading("Name"),
                TextField(out guild_name_input, "One word, without spaces", onEnter: CreateGuild),
                CardRow(
                    Icon(KelCmn.GetResIconName(RESOURCE_TYPE.GOLD)),
                    Strong(out need_money_label).Growing(),
                    Muted(out own_gold_label)),
                Spacer(),
                TextButton("Found the alliance", CreateGuild).WithIcon("flag_icon")).Growing());
}
