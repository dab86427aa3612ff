namespace Quillmor.Core.Config;

// Lookups with a rule of their own. Like those by key, they give a zeroed record or 0 when nothing fits.
public sealed partial class GameTables
{
    private const int LeastWorldConquestLevels = 10;

    /// <summary>The operator's number, without its fraction.</summary>
    public int GetCmnDefNum(CMN_DEF nKey) => (int)CmnDefineMBInfo_Map.GetValueOrDefault((uint)nKey).num;

    /// <summary>A server's switch or limit for a feature; of several rows the last counts.</summary>
    public ServerControl GetServerControl(int serverId, GAME_FEATURE feature) =>
        ServerControl_List.FindLast(row => row.ServerID == serverId && row.FeatureID == (uint)feature);

    /// <summary>A server with no rows at all uses those of server 0.</summary>
    public ArmyDeathRate GetSoldierDeathRate(int serverId, int nExcelID, int nLevel)
    {
        int server = ArmyDeathRateList.Exists(row => row.ServerID == serverId) ? serverId : 0;
        return ArmyDeathRateList.Find(row => row.ServerID == server && row.ExcelID == nExcelID && row.Level == nLevel);
    }

    /// <summary>The lowest VIP level that those points have not reached.</summary>
    public VipRightInfo GetNextVipInfo(int nNowCount) =>
        Ascending(VipRightInfo_Map).FirstOrDefault(row => row.TotalVipCount > nNowCount);

    /// <summary>The lowest VIP level that may buy more build queues than that, else the highest level.</summary>
    public int GetNextVipAddBuildQueue(int nBuildNum)
    {
        var levels = Ascending(VipRightInfo_Map).ToList();
        return levels.FirstOrDefault(row => row.BuyBuildQueue > nBuildNum, levels.LastOrDefault()).VipLevel;
    }

    /// <summary>The next reward tier above that many diamonds bought.</summary>
    public TotalBuyReward GetTotalBuyInfo(int nTotalBuyNum) =>
        Ascending(TotalBuyReward_Map).FirstOrDefault(row => row.TotalGems > nTotalBuyNum);

    public RechargeDiamond GetRechargeInfo(uint nDiamond) =>
        RechargeDiamond_Map.Values.FirstOrDefault(row => row.DiamondNum == nDiamond);

    public int GetGoldSellNumByCharLevel(uint nLevel) =>
        Ascending(GoldMarketLevel_Map).LastOrDefault(row => row.LordLevel <= nLevel).GoldSellMax;

    public GoldMarketLevel GetNextLevelGoldSell(uint nLevel) =>
        Ascending(GoldMarketLevel_Map).FirstOrDefault(row => row.LordLevel > nLevel);

    public int GetWorldConquestMaxLv() => (int)NanBeizhanInfo_Map.Keys.Append<uint>(LeastWorldConquestLevels).Max();

    /// <summary>The castle level that opens that mint site, counted from 1.</summary>
    public uint GetCastleLevelForMint(uint nNum) => Ascending(CastleInfo_Map).FirstOrDefault(row => row.MintNum == nNum).Level;

    public uint GetCastleLevelForBarrack2(uint nBarrackNum) =>
        Ascending(CastleInfo_Map).FirstOrDefault(row => row.BarrackNum == nBarrackNum).Level;

    public uint GetNextMarketLevelForCaravan(uint nCaravanNum) =>
        Ascending(MarketInfo_Map).FirstOrDefault(row => row.CaravanNum > nCaravanNum).Level;

    /// <summary>The reward of that day of a login streak; past the last day the streak starts over.</summary>
    public ContinuesLoginReward GetNextDayReward(uint nDay) =>
        ContinuesLoginReward_List.FirstOrDefault(row => row.ComplexIndex == nDay, ContinuesLoginReward_List.FirstOrDefault());

    public uint GetArenaEventScore(uint nRank) =>
        ArenaEventScoreList.Find(row => row.BeginRank <= nRank && nRank <= row.EndRank).ArenaScore;

    private static IEnumerable<TRow> Ascending<TKey, TRow>(Dictionary<TKey, TRow> map) where TKey : notnull =>
        map.OrderBy(entry => entry.Key).Select(entry => entry.Value);
}
