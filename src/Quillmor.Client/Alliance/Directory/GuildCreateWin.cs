/*
 * Handles the tabs, paging, searching and founding, with the data held by GuildManager and
 * GuildListView. Requests and drawing are separate: paging, SearchGuild and CreateGuild only send,
 * and InitialData draws what is held for the checked tab.
 */
namespace Quillmor.Client.Alliance;

/// <summary>For a player without an alliance: the list of all, a search, and the founding of a new one.</summary>
[Template(PrefabName.GuildCreateWin)]
public sealed partial class GuildCreateWin : Window<GuildCreateWin>
{
    /// <summary>
    /// Counted from 1. The pager's handlers change it before they fetch, but the page text follows
    /// only at the next InitialData.
    /// </summary>
    private int now_page_num = 1;

    private static GuildManager Manager => GuildManager.instance;

    /// <summary>Draws the tab that is chosen.</summary>
    /// <param name="bReset">Whether the list scrolls back to its start.</param>
    public void InitialData(bool bReset)
    {
        if (guild_list_tab.Checked)
        {
            guild_list.Show(fromStart: bReset);
            page_num.Text = KelCmn.GetPageText(now_page_num, GuildListView.PageCount);
        }
        else if (search_tab.Checked)
        {
            top_bar_obj.Active = Manager.search_guild_list.Count > 0;
            search_rst_label.Text = top_bar_obj.Active ? "" : MB_TEXT.NO_FIND_GUILD.Text();
            search_guild_list_grid.Fill<GuildItem, GuildSmpInfo>(Manager.search_guild_list);
        }
        else if (create_tab.Checked)
        {
            need_money_label.Text = MB_TEXT.CREATE_GUILD_MONEY.Text(KelCmn.GetNumStr(CommonMB.CreateGuild_Cost));
            own_gold_label.Text = MB_TEXT.OWN_GOLD.Text(KelCmn.GetNumStr(CommonData.player_online_info.Gold));
        }
    }

    /// <summary>
    /// Measures UTF-8 bytes, not characters: "é" counts as two. Both the search text and a new name
    /// must pass.
    /// </summary>
    private static bool FitsNameField(string name) =>
        KelCmn.Demand(name.ToUtf8().Length <= NameRules.MaxBytes, MB_TEXT.GUILD_NAME_TOO_LONG);

    private void ChangePanel()
    {
        Manager.search_guild_list.Clear();
        InitialData(bReset: true);
        // Has to come after InitialData, which finds the list just cleared and writes the "nothing
        // found" text on the search tab, although no search has been made there yet.
        search_rst_label.Text = "";
    }

    private void NextPage()
    {
        if (now_page_num < GuildListView.PageCount)
            GuildListView.Fetch(++now_page_num);
    }

    private void PrevPage()
    {
        if (now_page_num > 1)
            GuildListView.Fetch(--now_page_num);
    }

    private void SearchGuild()
    {
        if (FitsNameField(search_name_input.Text))
            Manager.SearchGuild(search_name_input.Text);
    }

    private void CreateGuild()
    {
        string name = guild_name_input.Text;
        // The checks run from left to right and stop at the first that fails, so an empty name
        // gets only the BAD_CHAR message and nothing is sent.
        if (KelCmn.Demand(name != "", MB_TEXT.BAD_CHAR) && KelCmn.CheckNameChars(name) && FitsNameField(name))
            Manager.CreateGuild(name);
    }
}
