using AddBlackResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BLACK_LIST_ADD_T.enum_rst;
using ApplyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPLY_FRIEND_T.enum_rst;
using ApproveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPROVE_FRIEND_T.enum_rst;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_FRIEND_LIST_T.enum_rst;

namespace Quillmor.Client.Friends;

/// <summary>
/// The player's social state: the page of friends and of applications last fetched, the whole blacklist and the totals that
/// the windows page by. It is their only writer; the ocean trade half lies beside it.
/// </summary>
public sealed partial class FriendManager : Manager<FriendManager>
{
    /// <summary>The page size of the application fetch at the start.</summary>
    public const uint item_max = 10;

    /// <summary>While true, the new-application marks show, and the application window hides its "none" label.</summary>
    public static bool new_friend_apply { get; set; }

    public List<FriendUnit> friend_list { get; } = [];

    /// <summary>In the order of the fetch, with later additions appended.</summary>
    public List<BlackListUnit> black_list { get; } = [];

    public List<FriendApplyUnit> friend_apply_list { get; } = [];

    public uint friend_total_num { get; private set; }

    public uint apply_total_num { get; private set; }

    /// <summary>The mark on the bar's Friends button; the notched layout moves the same row, so it is also the other one.</summary>
    public Node? prompt_icon { get; private set; }

    public Node? iphoneX_prompt_icon { get; private set; }

    /// <summary>The account given to the last <see cref="DeleteBlackList"/>, which its reply removes.</summary>
    public ulong delete_black_id { get; private set; }

    /// <summary>What one purchase costs and adds, and what every player has.</summary>
    public static FriendQuotaInfo Quota => CommonMB.FriendQuota_Info;

    /// <summary>The slots that the friend window shows beside the count.</summary>
    public static uint Capacity => Quota.FriendBasicNum + (CommonData.player_online_info.FriendBuyTimes * Quota.Num);

    public void OpenFriendWin() => FriendWin.OpenWindow();

    public void ReqFriendData(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_FRIEND_LIST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void ReqFriendApplyData(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_FRIEND_APPLY_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void AddFriend(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = nAccountID });

    public void AgreeFriend(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_APPROVE_FRIEND_T { nObjID3 = nAccountID });

    public void RefuseFriend(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_REFUSE_FRIEND_APPLY_T { nObjID3 = nAccountID });

    public void DeleteFriend(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_DELETE_FRIEND_T { nFriendID3 = nAccountID });

    public void BuyFriendQuota() => TcpMsger.Request(new CTS_GAMECMD_BUY_FRIEND_LIST_T());

    /// <summary>The question that the friend window and the application window ask before a purchase.</summary>
    public static void AskToBuyQuota() => KelCmn.Confirm(MB_TEXT.SURE_BUY_FRIEND_QUOTA, instance.BuyFriendQuota, Quota.Price, Quota.Num);

    public void ReqBlackListData(bool bShowLoading)
    {
        var request = new CTS_GAMECMD_BLACK_LIST_GET_T();
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
    }

    public void AddBlackList(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_BLACK_LIST_ADD_T { nObjID3 = nAccountID });

    public void DeleteBlackList(ulong nAccountID)
    {
        delete_black_id = nAccountID;
        TcpMsger.Request(new CTS_GAMECMD_BLACK_LIST_DEL_T { nObjID3 = nAccountID });
    }

    /// <summary>Chat drops every line whose sender this answers true for.</summary>
    public bool CheckBlackList(ulong nAccountID) => black_list.Exists(unit => unit.nAccountID1 == nAccountID);

    public void RefreshApplyIcon()
    {
        prompt_icon?.Active = new_friend_apply;
        iphoneX_prompt_icon?.Active = new_friend_apply;
        FriendWin.Opened?.RefreshApplyPrompt();
    }

    public void DeleteFromApplyList(ulong nAccountID)
    {
        if (friend_apply_list.FindIndex(unit => unit.nAccountID1 == nAccountID) is >= 0 and var index)
            friend_apply_list.RemoveAt(index);
    }

    public void DeleteFromBlackList(ulong nAccountID)
    {
        if (black_list.FindIndex(unit => unit.nAccountID1 == nAccountID) is >= 0 and var index)
            black_list.RemoveAt(index);
    }

    public void ReqFriendDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_FRIEND_LIST_T>() is not { nRst1: 0 } reply)
            return;
        var units = reader.Read<FriendUnit>((int)reply.nNum3);
        friend_total_num = reply.nTotalNum2;
        Replace(friend_list, units);
        FriendWin.Opened?.InitialData();
        OceanTradeWin.Opened?.InitialData();
    }

    public void ReqFriendApplyDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_FRIEND_APPLY_T>() is not { nRst1: 0 } reply)
            return;
        var units = reader.Read<FriendApplyUnit>((int)reply.nNum3);
        apply_total_num = reply.TotalNum2;
        Replace(friend_apply_list, units);
        new_friend_apply = reply.TotalNum2 > 0;
        FriendApplyWin.Opened?.InitialData();
        RefreshApplyIcon();
    }

    /// <summary>-2 means that an application is already waiting, which is what the player wanted.</summary>
    public void AddFriendRst(byte[] szBuff)
    {
        switch (Wire.Read<STC_GAMECMD_APPLY_FRIEND_T>(szBuff).nRst1)
        {
            case ApplyResult.RST_OK or ApplyResult.RST_ALREADY_EVENT:
                KelCmn.ShowPromptWindow(MB_TEXT.APPLY_OK);
                break;
            case ApplyResult.RST_ALREADY_FRIEND:
                KelCmn.ShowWarnWindow(MB_TEXT.HE_IS_FRIEND);
                break;
            case ApplyResult.RST_SELF_MAX_FRIEND:
                KelCmn.ShowWarnWindow(MB_TEXT.YOU_FRIEND_LIST_FULL);
                break;
            case ApplyResult.RST_PEER_MAX_FRIEND:
                KelCmn.ShowWarnWindow(MB_TEXT.TARGET_FRIEND_LIST_FULL);
                break;
        }
    }

    public void AgreeFriendRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_APPROVE_FRIEND_T>(szBuff);
        switch (reply.nRst1)
        {
            case ApproveResult.RST_OK:
                DeleteFromApplyList(reply.AccountID2);
                FriendWin.Opened?.GetFriendData();
                FriendApplyWin.Opened?.GetApplyData();
                RefreshApplyIcon();
                TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
                break;
            case ApproveResult.RST_MY_FRIEND_MAX:
                KelCmn.ShowWarnWindow(MB_TEXT.YOU_FRIEND_LIST_FULL);
                break;
            case ApproveResult.RST_PEER_FRIEND_MAX:
                KelCmn.ShowWarnWindow(MB_TEXT.TARGET_FRIEND_LIST_FULL);
                break;
        }
    }

    /// <summary>The marks change only with the application fetch that the window then sends.</summary>
    public void RefuseFriendRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_REFUSE_FRIEND_APPLY_T>(szBuff) is not { nRst1: 0 } reply)
            return;
        DeleteFromApplyList(reply.nObjID2);
        FriendApplyWin.Opened?.GetApplyData();
    }

    public void DeleteFriendRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_DELETE_FRIEND_T>(szBuff).nRst1 != 0)
            return;

        // The total is still the one from before the deletion: one left on the last page means that page is now empty.
        long onLastPage = friend_total_num - ((long)FriendWin.item_num_max * (FriendWin.now_page_num - 1));
        if (FriendWin.now_page_num > 1 && onLastPage == 1)
            FriendWin.now_page_num--;
        FriendWin.Opened?.GetFriendData();
        FriendMemberWin.Opened?.DismissPanel();
        TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
    }

    public void BuyFriendQuotaRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_BUY_FRIEND_LIST_T>(szBuff);
        switch (reply.nRst1)
        {
            case BuyResult.LACK_DIAMOND:
                KelCmn.ShowRechargePromptWindow();
                break;
            case BuyResult.RST_OK:
                CommonData.player_online_info.FriendBuyTimes++;
                FriendWin.Opened?.InitialData();
                KelCmn.ShowPromptWindow(MB_TEXT.BUY_OK);
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
                break;
        }
    }

    public void ReqBlackListDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_BLACK_LIST_GET_T>() is not { nRst1: 0 } reply)
            return;
        Replace(black_list, reader.Read<BlackListUnit>((int)reply.nNum2));
        FriendWin.Opened?.InitialData();
    }

    /// <summary>-2 means that the player is already blocked, which is what the player wanted.</summary>
    public void AddBlackListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        switch (reader.Read<STC_GAMECMD_BLACK_LIST_ADD_T>().nRst1)
        {
            case AddBlackResult.RST_OK:
                black_list.Add(reader.Read<BlackListUnit>());
                KelCmn.ShowPromptWindow(MB_TEXT.ADD_BLACKLIST_OK);
                break;
            case AddBlackResult.RST_ALREADY_EXIST:
                KelCmn.ShowPromptWindow(MB_TEXT.ADD_BLACKLIST_OK);
                break;
        }
    }

    public void DeleteBlackListRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_BLACK_LIST_DEL_T>(szBuff).nRst1 != 0)
            return;
        DeleteFromBlackList(delete_black_id);
        FriendWin.Opened?.InitialData();
    }

    protected override void OnCreate()
    {
        prompt_icon = iphoneX_prompt_icon = Stage.Find<ButtonBar>()?.FriendMark;
        LinkCityShip(Stage.Find<MainCity>()?.Sites.Ship);
    }

    /// <summary>Also run by name after a new login, so that the lists and the city ship are set afresh.</summary>
    protected override void Start()
    {
        ReqBlackListData(false);
        ReqFriendApplyData(0, item_max);
        ReqTreeData(false);
    }

    private static void Replace<T>(List<T> list, IEnumerable<T> units)
    {
        list.Clear();
        list.AddRange(units);
    }
}
