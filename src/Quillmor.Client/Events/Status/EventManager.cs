namespace Quillmor.Client.Events;

/// <summary>
/// The server's timed events as the client knows them: the phase of each, the winners of one, the lookups into the two event
/// tables for the selected server, and the rewards that purchases bring.
/// </summary>
public sealed class EventManager : Manager<EventManager>
{
    /// <summary>Each event's phase under its id, as the last status reply gave it.</summary>
    public Dictionary<uint, ActivityStatus> EventStatusMap { get; } = [];

    /// <summary>The winners of the last winners reply; null before the first.</summary>
    public ActivityChampion[]? winner_array { get; private set; }

    /// <summary>Whether the last status request was the check after login, whose reply may open the list.</summary>
    public bool start_game { get; private set; }

    public void GetEventStatusArray(bool bStartGame)
    {
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_GET_STATUS_T());
        start_game = bStartGame;
    }

    public void GetEventStatusArrayRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_GET_STATUS_T>();
        if (head.nRst1 != STC_GAMECMD_ACTIVITY_GET_STATUS_T.enum_rst.RST_OK)
            return;
        var statuses = reader.Read<ActivityStatus>(head.nNum2);

        // A reply that names an id twice keeps the last.
        EventStatusMap.Clear();
        foreach (var status in statuses)
            EventStatusMap[status.nExcelID1] = status;
        if (!start_game)
        {
            KelCmn.SendMessage(PrefabName.EventWin, nameof(EventWin.InitialData));
            return;
        }

        bool worthShowing = statuses.Any(status => status.nLeftTime3 != 0 && GetClientEventInfo(status.nExcelID1).IsOpen == 1);
        if (worthShowing)
            EventWin.Show();
    }

    /// <summary>The event's phase, or an all-zero one when none is known.</summary>
    public ActivityStatus GetEventStatus(uint nExcelID) => EventStatusMap.GetValueOrDefault(nExcelID);

    public void GetEventWinner(uint nExcelID) => TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_GET_CHAMPION_T { nExcelID3 = nExcelID });

    public void GetEventWinnerRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_GET_CHAMPION_T>();
        if (head.nRst1 != STC_GAMECMD_ACTIVITY_GET_CHAMPION_T.enum_rst.RST_OK)
            return;
        winner_array = reader.Read<ActivityChampion>(head.nNum3);
        KelCmn.SendMessage(PrefabName.AchievementWin, nameof(AchievementWin.RefreshWinnerData));
    }

    /// <summary>The selected server's row of the event in "activity"; all zero when it has none.</summary>
    public ServerEventInfo GetServerEventInfo(uint nExcelID) =>
        CommonMB.ServerEventInfo_List.Find(row => row.ServerID == CommonData.select_server.ServerID && row.ExcelID == nExcelID);

    /// <inheritdoc cref="GetServerEventInfo(uint)"/>
    public ServerEventInfo GetServerEventInfo(SERVER_EVENT_TYPE nExcelID) => GetServerEventInfo((uint)nExcelID);

    /// <summary>The selected server's row of the event in "event_cfg", in the list's present order; all zero when none.</summary>
    public EventInfo GetClientEventInfo(uint nExcelID) => ClientRow(row => row.ExcelID == nExcelID);

    public EventInfo GetClientFirstRechargeEventInfo() => ClientRow(row => row.Eventtype == (int)EVENT_TYPE.FIRST_RECHARGE);

    public EventInfo GetClientTotalRechargeEventInfo() => ClientRow(row => row.Eventtype == (int)EVENT_TYPE.TOTAL_RECHARGE);

    /// <summary>The reward of the first purchase. The diamonds come with the server's total; the items are added here.</summary>
    public void FirstBuyRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_FIRST_RECHARGE_AWARD_T>();
        ShowReward(reader.Read<ItemUnit>(head.nItemUnitNum2), head.nAwardDiamond1);
    }

    /// <summary>The reward of a tier of diamonds bought, as <see cref="FirstBuyRst"/>.</summary>
    public void TotalBuyRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_TOTAL_RECHARGE_AWARD_T>();
        ShowReward(reader.Read<ItemUnit>(head.nItemUnitNum3), head.nAwardDiamond2);
    }

    private static void ShowReward(ItemUnit[] items, uint diamonds)
    {
        ItemsManager.instance.AddItemArray(items);
        var quests = QuestManager.instance;
        quests.ShowRewardWin(quests.GetRewardDiamondStr(items, diamonds), false);
    }

    private static EventInfo ClientRow(Predicate<EventInfo> test) =>
        CommonMB.EventInfo_List.Find(row => row.ServerID == CommonData.select_server.ServerID && test(row));
}
