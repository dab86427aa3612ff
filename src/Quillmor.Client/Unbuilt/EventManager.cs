/*
 * Looks up a server's event settings and turns recharge reward messages into items in the bag and
 * a reward window. FirstBuyRst and TotalBuyRst decode their own message layouts, then both end in
 * ShowBuyReward.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Events and recharge rewards, as far as the rest of the client calls in.</summary>
public sealed class EventManager : Manager<EventManager>
{
    /// <summary>
    /// The same event can be listed for several servers, so both ids must match; with no match,
    /// Find returns the type's default value.
    /// </summary>
    public ServerEventInfo GetServerEventInfo(SERVER_EVENT_TYPE nExcelID) =>
        CommonMB.ServerEventInfo_List.Find(
            row => row.ServerID == CommonData.select_server.ServerID && row.ExcelID == (uint)nExcelID);

    public void FirstBuyRst(byte[] body)
    {
        var reader = new WireReader(body);
        // The fixed part must be read first, because it holds the count of the items that follow
        // it.
        var reward = reader.Read<STC_GAMECMD_FIRST_RECHARGE_AWARD_T>();
        ShowBuyReward(reader.Read<ItemUnit>(reward.nItemUnitNum2), reward.nAwardDiamond1);
    }

    public void TotalBuyRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reward = reader.Read<STC_GAMECMD_TOTAL_RECHARGE_AWARD_T>();
        ShowBuyReward(reader.Read<ItemUnit>(reward.nItemUnitNum3), reward.nAwardDiamond2);
    }
    public void GetEventStatusArrayRst(byte[] body) { }
    public void GetEventWinnerRst(byte[] body) { }
    public void GetEventStatusArray(bool bStartGame) { }
    public EventInfo GetClientFirstRechargeEventInfo() => default;
    public EventInfo GetClientTotalRechargeEventInfo() => default;

    private static void ShowBuyReward(ItemUnit[] items, uint diamonds)
    {
        // The diamonds go only into the window's text here; the items go into the bag.
        ItemsManager.instance.AddItemArray(items);
        QuestManager.instance.ShowRewardWin(QuestManager.instance.GetRewardDiamondStr(items, diamonds), bAutoClose: false);
    }
}
