/*
 * Shows the player's alliance from what GuildManager holds and turns clicks into requests to it.
 * The tab checkboxes and now_page_num are the state that decides what is drawn. A change of tab,
 * event kind or page goes through TurnTo, which either draws the members or information at once
 * through InitialData or asks the server for a page of events or alliances. InitialData draws the
 * chosen tab and then the pager.
 */
using static Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T;

namespace Quillmor.Client.Alliance;

/// <summary>The main window of the player's alliance. It holds no data: it shows what the manager has.</summary>
[Template(PrefabName.GuildInfoWin)]
public sealed partial class GuildInfoWin : Window<GuildInfoWin>
{
    /// <summary>The preference that holds the newest comment which this device has shown.</summary>
    public const string SeenCommentKey = "GuildCommentID";

    /// <summary>
    /// Counted from 1 and shared by the paged tabs, so a change of tab must set it back to 1.
    /// </summary>
    private int now_page_num = 1;

    private static GuildManager Manager => GuildManager.instance;

    /// <summary>
    /// The Information tab falls through to the event count, which does not show, as its pager is
    /// hidden.
    /// </summary>
    private int PageCount =>
        guild_list_tab.Checked ? GuildListView.PageCount
        : GuildLists.PageCount(member_tab.Checked ? Manager.member_list.Count : Manager.guild_event_max);

    /// <summary>
    /// The event request carries this kind. None is left only when no kind tab is checked.
    /// </summary>
    private event_type EventKinds =>
        all_tab.Checked ? event_type.guild_event_all
        : combat_tab.Checked ? event_type.guild_event_combat
        : donate_tab.Checked ? event_type.guild_event_donation
        : challenge_tab.Checked ? event_type.guild_event_elite_challenge
        : other_tab.Checked ? event_type.guild_event_dynamic
        : event_type.guild_event_none;

    /// <summary>
    /// The page is reset before InitialData, which reads it for the member list and the pager.
    /// </summary>
    public static new GuildInfoWin OpenWindow()
    {
        var window = Window<GuildInfoWin>.OpenWindow();
        window.now_page_num = 1;
        window.InitialData(bReset: true);
        Manager.GetWarSituationStatus();
        Manager.GetGiftStatus();
        return window;
    }

    /// <summary>Redraws the chosen tab.</summary>
    /// <param name="bReset">Whether its list scrolls back to the start.</param>
    public void InitialData(bool bReset)
    {
        if (guild_info_tab.Checked)
            InitGuildInfoPanelle();
        else if (member_tab.Checked)
            InitGuildMemberPanel(bReset);
        else if (event_tab.Checked)
            InitGuildEventPanel(bReset);
        else
            InitGuildListPanel(bReset);
        turn_page_obj.Active = !guild_info_tab.Checked;
        // Comes after the panel is drawn, since the member panel may lower the page: on page 3
        // when only 2 pages remain, the text must say 2.
        page_num.Text = KelCmn.GetPageText(now_page_num, PageCount);
    }

    /// <summary>
    /// The preference is a signed int, so the cast reads a stored -1 as 4294967295 and ids above
    /// int.MaxValue still compare in order.
    /// </summary>
    public void RefreshCommentWarn() =>
        comment_prompt_icon.Active = (uint)Stage.Host.Preferences.GetInt(SeenCommentKey) < Manager.comment_max_id;

    public void RefreshWarSituationPrompt() => war_prompt_icon.Active = Manager.war_situation;

    public void RefreshGiftPrompt() => gift_prompt_icon.Active = Manager.gift_claim;

    private static void OpenDonateWin() => Manager.ReqGuildTechInfo(bOpenDonateWin: true);

    private static void OpenWarSituationWin() => Manager.GetAllianceWarSitutation();

    private static void OpenAllianceGiftWin() => Manager.GetGiftList(bOpenWin: true);

    private static void QuitGuild() => Manager.QuitGuild();

    private static void DismissGuild() => Manager.DismissGuild();

    private static void ModifyIntro() => GuildIntroWin.OpenWindow().InitialData(Manager.my_guild_info.szIntro16.ToText());

    /// <summary>
    /// The map opens before the request because GetInstanceInfoRst gives the stages to an open map
    /// and otherwise drops them.
    /// </summary>
    private static void OpenGuildWar()
    {
        GuildInstanceScene.OpenWindow();
        GuildInstanceManager.instance.GetInstanceInfo(bShowLoading: true);
    }

    private static void OpenAllianceHelp()
    {
        SettingWin.OpenHelpAlliance = true;
        SettingWin.OpenWindow();
    }

    private static void WriteGuilldMail() => WriteSpecialMessageWin.OpenFor(WriteSpecialMessageWin.SpecialMailType.GUILD);

    /// <summary>
    /// The dot goes out on the click, without waiting for a reply; the next draw of the Information
    /// tab sets it again from HasApplicants.
    /// </summary>
    private void OpenGuildApplyWin()
    {
        apply_prompt_icon.Active = false;
        Manager.ShowApplyData(bOpenWin: true);
    }

    private void OpenCommentWin()
    {
        GuildCommentWin.OpenWindow();
        comment_prompt_icon.Active = false;
    }

    /// <summary>
    /// A right is a number, and only the value 1 shows its button.
    /// </summary>
    private void InitGuildInfoPanelle()
    {
        profile.Show(Manager.my_guild_info);
        intro_label.Text = Manager.my_guild_info.szIntro16.ToText();
        apply_btn.Visible = Manager.Rights.AgreeApply == 1;
        apply_prompt_icon.Active = Manager.HasApplicants;
        modify_intro_btn.Visible = Manager.Rights.ModifyIntro == 1;
        RefreshCommentWarn();
        RefreshWarSituationPrompt();
        RefreshGiftPrompt();
    }

    private void InitGuildMemberPanel(bool bReset)
    {
        // An expulsion may have emptied the last page.
        now_page_num = Math.Min(now_page_num, PageCount);
        member_grid.Fill<GuildMemberItem, GuildMemberUnit>(Manager.member_list.Page(now_page_num));
        if (bReset)
            member_panel.ScrollToStart();
    }

    /// <summary>
    /// The list is already the page that the server sent, so Page gets no number here, unlike the
    /// members' list.
    /// </summary>
    private void InitGuildEventPanel(bool bReset)
    {
        event_grid.Fill<GuildEventItem, GuildEvent>(Manager.event_list.Page());
        if (bReset)
            event_panel.ScrollToStart();
        dismiss_guild_btn.Visible = Manager.my_guild_info.nSelfPosition13 == GuildPost.guild_position_chief;
        quit_guild_btn.Visible = !dismiss_guild_btn.Visible;
    }

    private void InitGuildListPanel(bool bReset) => guild_list.Show(fromStart: bReset);

    private void ChangePanel()
    {
        if (event_tab.Checked)
        {
            // Set silently so that ChangeEventPanel does not run as well and request the events
            // twice.
            all_tab.SetSilently(true);
            quit_guild_btn.Visible = false;
        }

        TurnTo(1);
    }

    private void ChangeEventPanel() => TurnTo(1);

    private void NextPage()
    {
        // At the last page nothing is requested or redrawn.
        if (now_page_num < PageCount)
            TurnTo(now_page_num + 1);
    }

    private void PrevPage()
    {
        if (now_page_num > 1)
            TurnTo(now_page_num - 1);
    }

    /// <summary>The server pages alliances and events, and its reply redraws. The members are all here already.</summary>
    private void TurnTo(int page)
    {
        // Set first, as InitialData draws from it. The event request counts pages from zero, so
        // page 3 asks for index 2.
        now_page_num = page;
        if (guild_list_tab.Checked)
            GuildListView.Fetch(page);
        else if (event_tab.Checked)
            Manager.ReqGuildEvent(EventKinds, (uint)page - 1, GuildManager.item_num_max, bShowLoading: true);
        else
            InitialData(bReset: true);
    }
}
