namespace Quillmor.Core.Config;

/// <summary>
/// The game's design data: one store for each config table, and the loader that fills it. A missing table leaves its store
/// empty; a malformed one throws <see cref="TableException"/>, with the rows before the fault kept.
/// </summary>
public sealed partial class GameTables(ITableSource source)
{
    /// <summary>Where the loaders read. Changing it leaves the stores as they are.</summary>
    public ITableSource Source { get; set; } = source;

    /// <summary>Every table that start-up loads, from the plain files of a content folder.</summary>
    public static GameTables LoadShipped(string contentFolder)
    {
        var tables = new GameTables(new ShippedTables(contentFolder));
        tables.InitialConfig();
        tables.InitialVersion();
        tables.InitialMB();
        return tables;
    }

    /// <summary>The key of the maps that are looked up by two numbers, such as "3_12".</summary>
    public static string Key(long id, long level) => FormattableString.Invariant($"{id}_{level}");

    /// <summary>Reads a table afresh, for columns that no store holds. A missing table has no rows.</summary>
    public IReadOnlyList<TableRow> Rows(string table) => TableRow.Parse(table, Source.Read(table));

    public void InitialVersion()
    {
        InitialClientVersion();
        InitialServerVersion();
    }

    /// <summary>Loads the game's tables, stopping at the first error. The texts come early, so that it can be worded.</summary>
    public void InitialMB()
    {
        Action[] loaders =
        [
            InitialTerm, InitialCharTemplateInfo, InitialServerInfo, InitialCharLevelExp, InitialVipRightInfo,
            InitialTipFromMB, InitialBuilding, InitialBuildingDesc, InitialCastleInfo, InitialBarrackInfo,
            InitialMechPlantInfo, InitialCityWallInfo, InitialWareHouseInfo, InitialUniversityInfo, InitialWorkShopInfo,
            InitialWorkShopCrystalItemInfo, InitialMarketCfg, InitialMarketInfo, InitialGoldMarketLevel,
            InitialCityResInfo, InitialWorldResInfo,
            InitialBuildQueue, InitialSoldierInfo, InitialSoldierDescInfo, InitialSoldierCounterInfo, InitialMechInfo,
            InitialAccelerateInfo, InitialAccelereateDiscountInfo, InitialDetectInfo, InitialSkillInfo, InitialSkillDesc,
            InitialResetSkillDiamond, InitialTechInfo, InitialTechDesc, InitialItemInfo, InitialEquipInfo,
            InitialEquipDescInfo, InitialEquipMakeInfo, InitialWorkShopItemInfo, InitialStatusInfo, InitialShopInfo,
            InitialGuildInfo, InitialCreateGuildCost, InitialGuildRight, InitialGuildTechInfo, InitialGuildDonationInfo,
            InitialGuildInstanceInfo, InitialGuildInstanceChallengeNum, InitialLotteryInfo, InitialNewbieGuideMBInfo,
            InitialBTMBInfo, InitialBTCfg, InitialBTDescInfo, InitialWCInfo, InitialWCDescInfo, InitialWorldConquestCfg,
            InitialWCShadowPrice, InitialCommDefMBInfo, InitialRechargeDiamondInfo, InitialArenaInfo, InitialNewBieQuestInfo,
            InitialCharQuestInfo, InitialBuildQuestInfo, InitialDailyQuestInfo, InitialGuideQuestInfo,
            InitialContinuesLoginReward, InitialDailyQuestDescInfo, InitialBadNameList, InitialVictorPathInfo,
            InitialVictorPathDesc, InitialVictorPathCfg, InitialFreeGemInfo, InitialEventInfo, InitialServerEventInfo,
            InitialFirstBuyReward, InitialTotalBuyReward, InitialSoldierScore, InitialChampionCfg, InitialChampionDesc,
            InitialArenaEventDesc, InitialArenaEventScore, InitialHolyGrailWarDesc, InitialHolyCityInfo_Map,
            InitialCrystalMineInfo, InitialStrandvaleDesc, InitialDevelopPointDesc, InitialAchieveReward,
            InitialPersonalReward, InitialAllianceReward, InitialServerControl, InitialChangeResPrice, InitialHelpInfo,
            InitialFriendQuotaInfo, InitialAllianceCrystalCfg, InitialAllianceCrystalCaveInfo, InitialAllianceCrystalCaveDesc,
            InitialSiegeDebuff, InitialDragonMedalRatio, InitialDragonRefreshTime, InitialDragonTamerDesc,
            InitialDragonSummonDesc, InitialArmyDeathRate, InitialDragonSummon, InitialSpecialTechDesc,
            InitialSpecialTechInfo, InitialUpgradeMechInfo,
        ];
        foreach (var load in loaders)
            load();
    }

    /// <param name="reset">Clears the values first, when the table is there, even if it has no rows.</param>
    private void FirstRow(string table, Action<TableRow> read, Action? reset = null)
    {
        byte[]? bytes = Source.Read(table);
        if (bytes != null)
            reset?.Invoke();
        if (TableRow.Parse(table, bytes) is [var first, ..])
            read(first);
    }

    private void Fill<T>(List<T> list, string table, Func<TableRow, T> read)
    {
        list.Clear();
        foreach (var row in Rows(table))
            list.Add(read(row));
    }

    private void Fill<TKey, T>(Dictionary<TKey, T> map, string table, Func<T, TKey> key, Func<TableRow, T> read)
        where TKey : notnull =>
        FillPairs(map, table, row =>
        {
            var value = read(row);
            return (key(value), value);
        });

    private void Fill<TKey, T>(
        Dictionary<TKey, Dictionary<TKey, T>> map, string table, Func<T, TKey> id, Func<T, TKey> level, Func<TableRow, T> read)
        where TKey : notnull
    {
        map.Clear();
        foreach (var row in Rows(table))
        {
            var value = read(row);
            map.TryAdd(id(value), []);
            if (!map[id(value)].TryAdd(level(value), value))
                throw row.Error($"level {level(value)} of {id(value)} is listed twice");
        }
    }

    private void FillPairs<TKey, T>(Dictionary<TKey, T> map, string table, Func<TableRow, (TKey, T)> read)
        where TKey : notnull
    {
        map.Clear();
        foreach (var row in Rows(table))
        {
            var (key, value) = read(row);
            if (!map.TryAdd(key, value))
                throw row.Error($"the key {key} is listed twice");
        }
    }
}
