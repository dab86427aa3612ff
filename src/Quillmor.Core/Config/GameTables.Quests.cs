/*
 * Fills the stores for the newbie guide, the quest tables and the login rewards, all from
 * InitialMB. Tables looked up by ID go into maps, where a repeated ID throws. Those without a key
 * go into lists, which keep the order of the rows and accept repeats. The daily quest costs are a
 * single record taken from the first row. No loader here reads another store, so their order among
 * themselves does not matter.
 */
namespace Quillmor.Core.Config;

// The guide, the quests and the login rewards.
public sealed partial class GameTables
{
    public Dictionary<uint, NewbieGuideMBInfo> NewbieGuideMBInfo_Map { get; } = [];
    public Dictionary<int, NewBieQuestInfo> NewBieQuestInfo_Map { get; } = [];
    /// <summary>
    /// Holds no key, so two rows with the same Type and Target both stay, in table order.
    /// </summary>
    public List<CharQuestInfo> CharQuestInfo_List { get; } = [];
    public List<BuildQuestInfo> BuildQuestInfo_List { get; } = [];
    public List<DailyQuestInfo> DailyQuestInfo_List { get; } = [];
    public Dictionary<uint, GuideQuestInfo> GuideQuestInfo_Map { get; } = [];
    /// <summary>
    /// Row order matters: GetNextDayReward falls back to the first entry when no ComplexIndex
    /// equals the day. With rows for days 1 to 7 in order, day 8 gets the reward of day 1. If two
    /// rows share a day, the earlier one is used.
    /// </summary>
    public List<ContinuesLoginReward> ContinuesLoginReward_List { get; } = [];
    /// <summary>
    /// Keeps its default until a row is read; a later load that finds no row leaves the previous
    /// costs in place.
    /// </summary>
    public DailyQuestDescInfo DailyQuestDesc_Info { get; private set; }

    public void InitialNewbieGuideMBInfo() => Fill(NewbieGuideMBInfo_Map, "newbie_guide", it => it.ID, row => new(
        ID: row.UInt("ID"), Content: row.TextOrNone("Content")));

    /// <summary>
    /// Unlike the quest lists below, this table is keyed, so each ID may appear in one row at most.
    /// </summary>
    public void InitialNewBieQuestInfo() => Fill(NewBieQuestInfo_Map, "newbie_quest", it => it.ID, row => new(
        ID: row.Int("ID"), Title: row.TextOrZero("Title"), Desc: row.TextOrZero("Desc"), Guide: row.TextOrZero("Guide"),
        CharExp: row.Int("CharExp"), Iron: row.Int("Iron"), Oil: row.Int("Oil"), Silicon: row.Int("Silicon"),
        Gold: row.Int("Gold"), Diamond: row.Int("Diamond"), ArmyStr: row.TextOrZero("ArmyStr"),
        ItemStr: row.TextOrZero("ItemStr"), EquipStr: row.TextOrZero("EquipStr")));

    public void InitialCharQuestInfo() => Fill(CharQuestInfo_List, "char_quest", row => new(
        Desc: row.TextOrZero("Desc"), Type: row.Int("Type"), Target: row.Int("Target"), AddTarget: row.Int("AddTarget"),
        CharExp: row.Int("CharExp"), Iron: row.Int("Iron"), Oil: row.Int("Oil"), Silicon: row.Int("Silicon"),
        Gold: row.Int("Gold"), Diamond: row.Int("Diamond"), ItemStr: row.Text("ItemStr"), ArmyStr: row.Text("ArmyStr"),
        EquipStr: row.Text("EquipStr"), IconName: row.Text("IconName")));

    public void InitialBuildQuestInfo() => Fill(BuildQuestInfo_List, "building_quest", row => new(
        Desc: row.TextOrZero("Desc"), BuildID: row.Int("BuildID"), Target: row.Int("Target"),
        NeedCharLevel: row.Int("NeedCharLevel"), CharExp: row.Int("CharExp"), Iron: row.Int("Iron"),
        Oil: row.Int("Oil"), Silicon: row.Int("Silicon"), Gold: row.Int("Gold"), Diamond: row.Int("Diamond"),
        ItemStr: row.Text("ItemStr"), IconName: row.Text("IconName")));

    public void InitialDailyQuestInfo() => Fill(DailyQuestInfo_List, "daily_quest", row => new(
        Desc: row.TextOrZero("Desc"), Type: row.Int("Type"), Target: row.Int("Target"), Star: row.Int("Star"),
        CharExp: row.Int("CharExp"), Iron: row.Int("Iron"), Oil: row.Int("Oil"), Silicon: row.Int("Silicon"),
        Gold: row.Int("Gold"), Diamond: row.Int("Diamond"), ItemStr: row.Text("ItemStr"),
        IconName: row.Text("IconName")));

    public void InitialGuideQuestInfo() => Fill(GuideQuestInfo_Map, "guide_quest", it => it.ID, row => new(
        ID: row.UInt("ID"), QuestType: row.UInt("QuestType"), SubType: row.UInt("SubType"), Target: row.UInt("Target"),
        AppendTarget: row.UInt("AppendTarget")));

    /// <summary>
    /// Clears the list before reading, so a missing table leaves it empty and GetNextDayReward then
    /// returns a zeroed record.
    /// </summary>
    public void InitialContinuesLoginReward() => Fill(ContinuesLoginReward_List, "online_quest", row => new(
        QuestDesc: row.TextOrZero("QuestDesc"), QuestType: row.UInt("QuestType"),
        ComplexIndex: row.UInt("ComplexIndex"), VipPoint: row.UInt("VipPoint"), ItemStr: row.Text("ItemStr"),
        GemReward: row.UInt("GemReward")));

    /// <summary>
    /// The quoted names are the table's column names, so their spelling has to follow the table.
    /// Rows after the first are ignored.
    /// </summary>
    public void InitialDailyQuestDescInfo() => FirstRow("daily_quest_cfg", row => DailyQuestDesc_Info = new(
        DailyQuestNumPerDay: row.Int("DailyQuestNumPerDay"), RereshDailyQuestCost: row.Int("RereshDailyQuestCost"),
        ResetDailyQuestCost: row.Int("ResetDailyQuestCost"), FinishDailyQuestCost: row.Int("FinishDailyQuestCost")));
}
