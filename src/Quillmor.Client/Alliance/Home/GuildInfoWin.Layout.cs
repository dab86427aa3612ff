/*
 * Builds GuildInfoWin's node tree: four tabs with one pager under them. Layout calls
 * InformationPage and EventPage, and their out arguments assign the fields that InitialData and
 * the refresh methods later fill, show or hide. Clicks go straight to the window's handlers: a
 * change of tab to ChangePanel, a change of event kind to ChangeEventPanel, and the pager to
 * PrevPage and NextPage.
 */
namespace Quillmor.Client.Alliance;

partial class GuildInfoWin
{
    private const float ExitButtonWidth = 64;

    /// <summary>
    /// No separate field records the chosen tab: PageCount, InitialData and TurnTo read Checked on
    /// these.
    /// </summary>
    private Checkbox guild_info_tab = null!, member_tab = null!, event_tab = null!, guild_list_tab = null!;
    private Checkbox all_tab = null!, combat_tab = null!, donate_tab = null!, challenge_tab = null!, other_tab = null!;
    private GuildProfile profile = null!;
    private GuildListView guild_list = null!;
    private Label intro_label = null!, page_num = null!;
    private PushButton modify_intro_btn = null!, apply_btn = null!, quit_guild_btn = null!, dismiss_guild_btn = null!;
    private Node apply_prompt_icon = null!;
    private Node comment_prompt_icon = null!;
    private Node war_prompt_icon = null!;
    private Node gift_prompt_icon = null!;
    /// <summary>
    /// Holds the pager, so that InitialData can hide it on the Information tab, which has no pages.
    /// </summary>
    private Node turn_page_obj = null!;
    private ScrollPanel member_panel = null!, event_panel = null!;
    private Grid member_grid = null!, event_grid = null!;

    /// <summary>
    /// The pager stands outside the tabs because members, events and alliances share it.
    /// </summary>
    protected override Node Layout() =>
        Frame("Alliance", DismissPanel, tabs: Column(
            Tabs(ChangePanel,
                Tab(out guild_info_tab, "Information", InformationPage()),
                Tab(out member_tab, "Members", Column(GuildMemberItem.Header(), ScrollList(out member_panel, out member_grid, empty: ""))),
                Tab(out event_tab, "Events", EventPage()),
                Tab(out guild_list_tab, "All alliances", Embed(out guild_list))),
            Pager(out page_num, PrevPage, NextPage).Keep(out turn_page_obj)));

    private Node InformationPage() =>
        Panes(
            GuildProfile.Embed(out profile, GuildProfile.OwnOrder).Wide(GuildProfile.Width),
            Column(
                Row(Heading("Introduction").Growing(),
                    TextButton(out modify_intro_btn, "Edit", ModifyIntro).Quiet().Small().WithIcon("edit_icon")),
                GuildProfile.Introduction(out intro_label),
                WorksButtons(),
                Buttons(
                    TextButton("Mail all", WriteGuilldMail).WithIcon("mail_icon"),
                    TextButton("Help", OpenAllianceHelp).WithIcon("help_icon"))).Spaced(6).Growing());

    /// <summary>Three to a row, so that the officers' applications find room beside the rest.</summary>
    private Node WorksButtons() =>
        Table(3,
            TextButton("Donate", OpenDonateWin),
            TextButton("Comments", OpenCommentWin).Badged(Dot(out comment_prompt_icon)),
            TextButton("War", OpenWarSituationWin).Badged(Dot(out war_prompt_icon)),
            TextButton("Gifts", OpenAllianceGiftWin).Badged(Dot(out gift_prompt_icon)),
            TextButton("Challenge", OpenGuildWar),
            TextButton(out apply_btn, "Applications", OpenGuildApplyWin).Badged(Dot(out apply_prompt_icon)));

    /// <summary>
    /// Leave and Disband lie in one place of fixed width, so swapping them doesn't move the kind
    /// tabs. Both start hidden until InitGuildEventPanel has compared the player's position: a
    /// chief gets Disband, another member Leave.
    /// </summary>
    private Node EventPage() =>
        Column(
            Row(SubTabs(ChangeEventPanel,
                    Tab(out all_tab, "All"), Tab(out combat_tab, "Combat"), Tab(out donate_tab, "Donations"),
                    Tab(out challenge_tab, "Challenges"), Tab(out other_tab, "Other")).Growing(),
                Layers(
                    TextButton(out quit_guild_btn, "Leave", QuitGuild).Danger().Small().Hidden(),
                    TextButton(out dismiss_guild_btn, "Disband", DismissGuild).Danger().Small().Hidden()).Wide(ExitButtonWidth))
            .Spaced(12),
            ScrollList(out event_panel, out event_grid, empty: ""));
}
