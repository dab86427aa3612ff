/*
 * Handles the traffic for listing, searching, founding and applying to alliances. Each request
 * method only sends; the method of the same name ending in Rst reads the reply, updates the
 * manager's lists and then redraws, opens or closes windows. The fetched page and the search
 * results are separate lists, so a change in an application's state must be marked in both.
 */
using System.Runtime.InteropServices;
using CreateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_GUILD_T.enum_rst;
using JoinResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_JOIN_GUILD_T.enum_rst;

namespace Quillmor.Client.Alliance;

// Finding an alliance, applying to it, or founding one.
public sealed partial class GuildManager
{
    /// <summary>The page of all alliances that came last.</summary>
    public List<GuildSmpInfo> guild_list { get; private set; } = [];

    /// <summary>How many alliances the server has.</summary>
    public uint guild_num_max { get; private set; }

    /// <summary>
    /// The last successful search's results; a failed search leaves them as they were.
    /// </summary>
    public List<GuildSmpInfo> search_guild_list { get; private set; } = [];

    /// <summary>
    /// Pages count from 0 here: GuildListView.Fetch sends its page 1 as 0.
    /// </summary>
    public void ReqGuildList(uint nPage, uint nPageSize, bool bShowLoading) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_LIST_T { nPage3 = nPage, nPageSize4 = nPageSize }, bShowLoading);

    public void ReqGuildListRst(byte[] szBuff)
    {
        // One reader serves the whole reply, because the records follow the header and nNum3 in
        // the header says how many to read.
        var reader = new WireReader(szBuff);
        // A failed reply keeps the old page and total, but the steps below still run, so a window
        // waiting to open does so with what is held.
        if (reader.Read<STC_GAMECMD_GET_GUILD_LIST_T>() is { nRst1: 0 } reply)
            (guild_list, guild_num_max) = ([.. reader.Read<GuildSmpInfo>(reply.nNum3)], reply.nTotalNum2);
        // A one-time request to open the window with this reply. It opens before the InitialData
        // call below, so that Opened finds it, and the flag is cleared so that later pages do not
        // open it again.
        if (OpenCreateGuildWin)
        {
            GuildCreateWin.OpenWindow();
            OpenCreateGuildWin = false;
            LoadingManager.instance.HideLoading();
        }

        GuildCreateWin.Opened?.InitialData(bReset: true);
        GuildInfoWin.Opened?.InitialData(bReset: true);
    }

    public void SearchGuild(string strGuildName) =>
        TcpMsger.Request(new CTS_GAMECMD_SEARCH_GUILD_T { szName4 = strGuildName.ToUtf8() });

    public void SearchGuildRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_SEARCH_GUILD_T>() is not { nRst1: 0 } reply)
            return;
        search_guild_list = [.. reader.Read<GuildSmpInfo>(reply.nNum2)];
        // A search without matches also gets here and draws an empty list.
        GuildCreateWin.Opened?.InitialData(bReset: true);
    }

    public void CreateGuild(string strGuildName) =>
        TcpMsger.Request(new CTS_GAMECMD_CREATE_GUILD_T { szGuildName4 = strGuildName.ToUtf8() });

    public void CreateGuildRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CREATE_GUILD_T>(szBuff);
        // Results without a case change nothing and show no message; the window closes only on
        // success.
        switch (reply.nRst1)
        {
            case CreateResult.RST_OK:
                // The gold taken off is the amount in the reply, not a price worked out by the
                // client.
                PlayerInfoManager.instance.SubRes(RESOURCE_TYPE.GOLD, reply.nGold3);
                CommonData.player_online_info.AllianceID = reply.nGuildID2;
                GuildCreateWin.Opened?.DismissPanel();
                OpenGuildWin();
                break;
            case CreateResult.RST_NAME_INVALID:
                KelCmn.ShowWarnWindow(MB_TEXT.BAD_CHAR);
                break;
            case CreateResult.RST_GOLD:
                KelCmn.ShowWarnWindow(MB_TEXT.GOLD_NOT_ENOUGH);
                break;
            case CreateResult.RST_NAME_DUP:
                KelCmn.ShowWarnWindow(MB_TEXT.GUILD_NAME_DUPLICATE);
                break;
        }
    }

    public void ShowGuildDetailWin(ulong nGuildID) => TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_CARD_T { nGuildID3 = nGuildID });

    public void ShowGuildDetailWinRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_GUILD_CARD_T>().nRst1 != STC_GAMECMD_GET_GUILD_CARD_T.enum_rst.RST_OK)
            return;
        // The card follows the header in the same buffer, so it must be read second, and only
        // after a success.
        var card = reader.Read<GuildCard>();
        GuildCardWin.OpenWindow().InitialData(card);
    }

    public void ApplyJoinGuild(ulong nGuildID) => TcpMsger.Request(new CTS_GAMECMD_JOIN_GUILD_T { nGuildID3 = nGuildID });

    public void ApplyJoinGuildRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_JOIN_GUILD_T>(szBuff);
        // A full alliance gets its own warning and then leaves at the next test; other failures
        // end without a message.
        if (reply.nRst1 == JoinResult.RST_GUILD_FULL)
            KelCmn.ShowWarnWindow(MB_TEXT.OTHER_GUILD_FULL);
        if (reply.nRst1 != JoinResult.RST_OK)
            return;
        KelCmn.ShowPromptWindow(MB_TEXT.APPLY_SUCCESS);
        RefreshDataAfterApply(bApply: true, reply.nGuildID2);
    }

    public void CancelApplyJoinGuild(ulong nGuildID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_JOIN_GUILD_T { nGuildID3 = nGuildID });

    public void CancelApplyJoinGuildRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_CANCEL_JOIN_GUILD_T>(szBuff) is { nRst1: 0 } reply)
            RefreshDataAfterApply(bApply: false, reply.nGuildID2);
    }

    /// <summary>
    /// Brings the rows in line with an application sent or withdrawn without fetching the lists
    /// again, then closes the alliance's card.
    /// </summary>
    private void RefreshDataAfterApply(bool bApply, ulong nGuildID)
    {
        Mark(guild_list);
        Mark(search_guild_list);
        // No reset, unlike after a fetched page or a search: the rows are the same and only a flag
        // has changed.
        GuildCreateWin.Opened?.InitialData(bReset: false);
        GuildCardWin.Opened?.DismissPanel();

        void Mark(List<GuildSmpInfo> list)
        {
            // The ref reaches the list's own storage, so the flag lands in the stored record and
            // not in a copy. The list must not grow or shrink during this loop.
            foreach (ref var guild in CollectionsMarshal.AsSpan(list))
            {
                // The flag becomes 1 after applying and 0 after cancelling; a list without this
                // alliance stays unchanged.
                if (guild.nGuildID1 == nGuildID)
                    guild.bApplyJoin11 = Convert.ToByte(bApply);
            }
        }
    }
}
