namespace Quillmor.Client.Army;

/// <summary>
/// Mirrors what the player's fleets are doing and what is coming at the player. Each list is refilled whole by one reply,
/// and holds end times on the device's clock where the server sent seconds left.
/// </summary>
public sealed partial class MarchManager : Manager<MarchManager>
{
    private const byte Free = 0;
    private const byte Taken = 1;

    /// <summary>The own marches, outward and returning, by event id.</summary>
    public Dictionary<ulong, AttackMarchStatus> MarchMap { get; } = [];

    /// <summary>The hostile marches coming at the player's city or fleets.</summary>
    public List<DefendMarchStatus> DefList { get; } = [];

    /// <summary>The own fleets on fields and mines, by event id.</summary>
    public Dictionary<ulong, CollectMarchStatus> CollectMap { get; } = [];

    /// <summary>The own reinforcements in other cities, by "host-id".</summary>
    public Dictionary<string, SentAssistDefender> SentAssistMap { get; } = [];

    /// <summary>The reinforcements and rescues sent to the player, under way or stationed.</summary>
    public List<ReceivedAssistDefender> ReceivedAssistList { get; } = [];

    /// <summary>The cities that the player occupies, by the id of their owner.</summary>
    public Dictionary<ulong, SelfOccupy> SiegeMap { get; } = [];

    /// <summary>Raised when the own marches, fleets abroad or occupations have changed.</summary>
    public Signal MarchesChanged { get; } = new();

    public BesiegedInfo Besieged_Info { get; private set; }

    /// <summary>The seconds in which an occupation yields its listed loot.</summary>
    public uint siege_time_unit { get; private set; }

    private static uint Now => (uint)DataConvert.Now;

    private static ulong OwnId => CommonData.player_online_info.AccountID;

    private static TiledStorgeCacheData Map => TiledStorgeCacheData.instance;

    public void GetAtkWarSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_ATTACK_MARCH_STATUS_T());

    public void GetDefWarSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_DEFEND_MARCH_STATUS_T());

    public void GetCollectSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_COLLECT_MARCH_STATUS_T());

    public void GetSentAssistSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_T());

    public void GetReceiveAssistSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T());

    public void GetSiegeSituation() => TcpMsger.SendLogicData(new CTS_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T());

    public void GetBesiegedSitutation() => TcpMsger.SendLogicData(new CTS_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T());

    public void GetAtkWarSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T.enum_rst.RST_OK)
        {
            var marches = reader.Read<AttackMarchStatus>(reply.nNum2);
            Refill(MarchMap, marches.Select(it => it with { nMarchTime4 = Now + it.nMarchTime4 }), it => it.nEventID1);
            HomewardUnlisted = 0;
        }

        if (refresh_march_ui)
            CloseDeployment();
        refresh_march_ui = false;
        RefreshMarchWarn();
    }

    public void GetDefWarSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T.enum_rst.RST_OK)
        {
            var marches = reader.Read<DefendMarchStatus>(reply.nNum2);
            DefList.Clear();
            DefList.AddRange(marches.Where(IsHostile).Select(it => it with { nMarchTime4 = Now + it.nMarchTime4 }));
        }

        RefreshDefenseWarn();
        DefenseWarnWin.Opened?.InitialData();
    }

    public void GetCollectSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T.enum_rst.RST_OK)
            return;
        Refill(CollectMap, reader.Read<CollectMarchStatus>(reply.nNum2).Select(OnOwnClock), it => it.nEventID1);
        foreach (var fleet in CollectMap.Values)
            MarkSite(fleet.nCombatType11, fleet.nPosX4, fleet.nPosY5, Taken);
        RefreshMarchWarn();
    }

    public void GetSentAssistSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T.enum_rst.RST_OK)
            Refill(SentAssistMap, reader.Read<SentAssistDefender>(reply.nNum2), it => AssistKey(it.nAccountID1, it.nID2));
        RefreshMarchWarn();
    }

    public void GetReceiveAssistSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T.enum_rst.RST_OK)
        {
            var fleets = reader.Read<ReceivedAssistDefender>(reply.nNum2);
            ReceivedAssistList.Clear();
            ReceivedAssistList.AddRange(fleets.Select(it => it with { nLeftTime6 = Now + it.nLeftTime6 }));
        }

        RefreshReinforcements();
        BesiegedWarnWin.Opened?.InitialData();
    }

    public void GetSiegeSituationRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T>();
        if (reply.nRst1 == STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T.enum_rst.RST_OK)
        {
            var cities = reader.Read<SelfOccupy>(reply.nNum3);
            siege_time_unit = reply.nProduceTimeUnit2;
            Refill(SiegeMap, cities.Select(it => it with { nLeftTime11 = Now + it.nLeftTime11 }), it => it.nCharID1);
            foreach (var city in cities)
                MarkCity(city.nPosX4, city.nPosY5, Taken);
        }

        RefreshMarchWarn();
    }

    public void GetBesiegedSitutationRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T>(body);
        if (reply.nRst1 == STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T.enum_rst.RST_OK)
        {
            Besieged_Info = new BesiegedInfo(reply.nOccupierID2, reply.szName4.ToText(), reply.nPosX5, reply.nPosY6,
                reply.nArmyForce7, reply.szGuildName9.ToText(), (int)(Now + reply.LeftTime10));
            MarkOwnCity(reply.nOccupierID2 == 0 ? Free : Taken);
        }

        RefreshDefenseWarn();
    }

    /// <summary>A speed-up has taken that many seconds off a march.</summary>
    public void MarchAccRst(ulong nEventID, uint nTime)
    {
        if (MarchMap.TryGetValue(nEventID, out var march))
            MarchMap[nEventID] = march with { nMarchTime4 = march.nMarchTime4 - nTime };
        RefreshArmyWindows();
    }

    protected override void Start()
    {
        GetAtkWarSituation();
        GetDefWarSituation();
        GetCollectSituation();
        GetSentAssistSituation();
        GetReceiveAssistSituation();
        GetSiegeSituation();
        GetBesiegedSitutation();
        show_defense_ainim = show_assist_ainim = show_siege_ainim = true;
    }

    private static string AssistKey(ulong host, uint id) => $"{host}-{id}";

    /// <summary>Replaces what a map of own fleets holds, and shows it. Of two entries with one key the later stays.</summary>
    private static void Refill<TKey, T>(Dictionary<TKey, T> map, IEnumerable<T> entries, Func<T, TKey> keyOf) where TKey : notnull
    {
        map.Clear();
        foreach (var entry in entries)
            map[keyOf(entry)] = entry;
        RefreshArmyWindows();
    }

    /// <summary>Two players without an alliance both have the id 0, which does not make them allies.</summary>
    private static bool IsHostile(DefendMarchStatus march)
    {
        var player = CommonData.player_online_info;
        return (player.AllianceID == 0 || march.nGuildID14 != player.AllianceID) && march.szName11.ToText() != player.CharName;
    }

    /// <summary>A mine pays by the whole minute, so its total time becomes the start of the current minute.</summary>
    private static CollectMarchStatus OnOwnClock(CollectMarchStatus fleet)
    {
        if (fleet.nCombatType11 == COMBAT_TYPE.combat_type_diamond_ore)
            fleet.nTotalTime7 = Now - ((fleet.nTotalTime7 - fleet.nLeftTime6) % (uint)TimeSpan.SecondsPerMinute);
        fleet.nLeftTime6 += Now;
        return fleet;
    }

    private static void MarkSite(COMBAT_TYPE site, uint x, uint y, byte mark)
    {
        if (site == COMBAT_TYPE.combat_type_diamond_ore)
            Map.RefreshOtherTileOccupy((int)x, (int)y, mark);
        else if (site == COMBAT_TYPE.combat_type_worldres)
            Map.RefreshWorldRes((int)x, (int)y, mark);
    }

    private static void MarkCity(uint x, uint y, byte mark) => Map.RefreshSiegeCity((int)x, (int)y, mark);

    private static void MarkOwnCity(byte mark) =>
        MarkCity(CommonData.player_online_info.PosX, CommonData.player_online_info.PosY, mark);

    private static void RefreshArmyWindows()
    {
        SoldierDeployWin.Opened?.InitialData();
        ArmyInfoWin.Opened?.InitialData();
    }

    private void RefreshReinforcements()
    {
        RefreshAssistWarn();
        AssistCounterSiegeWin.Opened?.InitialData();
        AssistWarnWin.Opened?.InitialData();
    }
}
