/*
 * Loads the operator's numbers and switches, the purchase rewards, help texts, friend quota and
 * forbidden names. Keyed tables become maps that refuse a repeated key, and the switches and names
 * become lists in row order. InitialMB fills them, and searches such as GetCmnDefNum,
 * GetServerControl and GetTotalBuyInfo then read them.
 */
namespace Quillmor.Core.Config;

// The operator's switches, purchases, help, friends and forbidden names.
public sealed partial class GameTables
{
    public Dictionary<uint, CmnDefineMBInfo> CmnDefineMBInfo_Map { get; } = [];
    /// <summary>
    /// The key is a float price, so a lookup needs exactly the same value; a computed price may
    /// miss by rounding. GetRechargeInfo searches by DiamondNum instead.
    /// </summary>
    public Dictionary<float, RechargeDiamond> RechargeDiamond_Map { get; } = [];
    public Dictionary<uint, FreeGemInfo> FreeGemInfo_Map { get; } = [];
    public FirstBuyReward FirstBuyReward_Info { get; private set; }
    /// <summary>
    /// The key is the tier's threshold, and the search takes the first one strictly above the
    /// total. With tiers at 100 and 500, a total of 100 gives the 500 tier, and 500 gives a zeroed
    /// record.
    /// </summary>
    public Dictionary<int, TotalBuyReward> TotalBuyReward_Map { get; } = [];
    /// <summary>
    /// Repeated rows are allowed and their order counts, since GetServerControl takes the last
    /// match. If one server and feature have Value 1 and then 0, the result is 0.
    /// </summary>
    public List<ServerControl> ServerControl_List { get; } = [];
    public Dictionary<uint, HelpInfo> HelpInfo_Map { get; } = [];
    public FriendQuotaInfo FriendQuota_Info { get; private set; }
    public List<string> BadNameList { get; } = [];

    /// <summary>
    /// Keeps num with its fraction; GetCmnDefNum cuts it off, so 2.9 reads as 2. An ID without a
    /// row reads as 0, the same as a row holding 0.
    /// </summary>
    public void InitialCommDefMBInfo() => Fill(CmnDefineMBInfo_Map, "cmndef", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), num: row.Float("num"), explain: row.TextOrZero("explain")));

    public void InitialRechargeDiamondInfo() => Fill(RechargeDiamond_Map, "recharge_diamond", it => it.Money, row => new(
        Money: row.Float("Money"), DiamondNum: row.UInt("DiamondNum"), GiftDiamondNum: row.UInt("GiftDiamondNum"),
        VIPPoint: row.UInt("VIPPoint"), Hot: row.Byte("Hot"), HighValue: row.Byte("HighValue"),
        Bonus: row.Text("Bonus"), AllianceGift: row.Byte("AllianceGift"), GiftPic: row.Text("GiftPic")));

    public void InitialFreeGemInfo() => Fill(FreeGemInfo_Map, "free_gem", it => it.ID, row => new(
        ID: row.UInt("ID"), ExcelID: row.UInt("ExcelID"), RewardDesc: row.Text("RewardDesc"),
        IconName: row.Text("IconName")));

    public void InitialFirstBuyReward() =>
        FirstRow("first_recharge_award", row => FirstBuyReward_Info = new(Gems: row.Int("Gems"), ItemStr: row.Text("ItemStr")));

    public void InitialTotalBuyReward() => Fill(TotalBuyReward_Map, "total_recharge_award", it => it.TotalGems, row => new(
        TotalGems: row.Int("TotalGems"), RewardGems: row.Int("RewardGems"), ItemStr: row.Text("ItemStr")));

    public void InitialServerControl() => Fill(ServerControl_List, "server_control", row => new(
        ServerID: row.UInt("ServerID"), FeatureID: row.UInt("FeatureID"), Value: row.UInt("Value")));

    public void InitialHelpInfo() => Fill(HelpInfo_Map, "help", it => it.HelpID, row => new(
        HelpID: row.UInt("HelpID"), HelpTitle: row.Text("HelpTitle"), HelpContent: row.Text("HelpContent")));

    public void InitialFriendQuotaInfo() => FirstRow("friend_list", row => FriendQuota_Info = new(
        FriendBasicNum: row.UInt("FriendBasicNum"), Price: row.UInt("Price"), Num: row.UInt("Num")));

    public void InitialBadNameList() => Fill(BadNameList, "badname_ingame", row => row.TextOrZero("Name"));
}
