namespace Quillmor.Core.Config;

// The operator's switches, purchases, help, friends and forbidden names.
public sealed partial class GameTables
{
    public Dictionary<uint, CmnDefineMBInfo> CmnDefineMBInfo_Map { get; } = [];
    public Dictionary<float, RechargeDiamond> RechargeDiamond_Map { get; } = [];
    public Dictionary<uint, FreeGemInfo> FreeGemInfo_Map { get; } = [];
    public FirstBuyReward FirstBuyReward_Info { get; private set; }
    public Dictionary<int, TotalBuyReward> TotalBuyReward_Map { get; } = [];
    public List<ServerControl> ServerControl_List { get; } = [];
    public Dictionary<uint, HelpInfo> HelpInfo_Map { get; } = [];
    public FriendQuotaInfo FriendQuota_Info { get; private set; }
    public List<string> BadNameList { get; } = [];

    public void InitialCommDefMBInfo() => Fill(CmnDefineMBInfo_Map, "cmndef", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), num: row.Float(1), explain: row.TextOrZero(2)));

    public void InitialRechargeDiamondInfo() => Fill(RechargeDiamond_Map, "recharge_diamond", it => it.Money, row => new(
        Money: row.Float(0), DiamondNum: row.UInt(1), GiftDiamondNum: row.UInt(2), VIPPoint: row.UInt(3), Hot: row.Byte(4),
        HighValue: row.Byte(5), Bonus: row.Text(6), AllianceGift: row.Byte(7), GiftPic: row.Text(8)));

    public void InitialFreeGemInfo() => Fill(FreeGemInfo_Map, "free_gem", it => it.ID, row => new(
        ID: row.UInt(0), ExcelID: row.UInt(1), RewardDesc: row.Text(2), IconName: row.Text(3)));

    public void InitialFirstBuyReward() =>
        FirstRow("first_recharge_award", row => FirstBuyReward_Info = new(Gems: row.Int(1), ItemStr: row.Text(2)));

    public void InitialTotalBuyReward() => Fill(TotalBuyReward_Map, "total_recharge_award", it => it.TotalGems, row => new(
        TotalGems: row.Int(0), RewardGems: row.Int(1), ItemStr: row.Text(2)));

    public void InitialServerControl() =>
        Fill(ServerControl_List, "server_control", row => new(ServerID: row.UInt(0), FeatureID: row.UInt(1), Value: row.UInt(2)));

    public void InitialHelpInfo() => Fill(HelpInfo_Map, "help", it => it.HelpID, row => new(
        HelpID: row.UInt(0), HelpTitle: row.Text(1), HelpContent: row.Text(2)));

    public void InitialFriendQuotaInfo() =>
        FirstRow("friend_list", row => FriendQuota_Info = new(FriendBasicNum: row.UInt(0), Price: row.UInt(1), Num: row.UInt(2)));

    public void InitialBadNameList() => Fill(BadNameList, "badname_ingame", row => row.TextOrZero(0));
}
