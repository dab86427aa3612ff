namespace Quillmor.Core.Config;

// The guide, the quests and the login rewards.
public sealed partial class GameTables
{
    public Dictionary<uint, NewbieGuideMBInfo> NewbieGuideMBInfo_Map { get; } = [];
    public Dictionary<int, NewBieQuestInfo> NewBieQuestInfo_Map { get; } = [];
    public List<CharQuestInfo> CharQuestInfo_List { get; } = [];
    public List<BuildQuestInfo> BuildQuestInfo_List { get; } = [];
    public List<DailyQuestInfo> DailyQuestInfo_List { get; } = [];
    public Dictionary<uint, GuideQuestInfo> GuideQuestInfo_Map { get; } = [];
    public List<ContinuesLoginReward> ContinuesLoginReward_List { get; } = [];
    public DailyQuestDescInfo DailyQuestDesc_Info { get; private set; }

    public void InitialNewbieGuideMBInfo() =>
        Fill(NewbieGuideMBInfo_Map, "newbie_guide", it => it.ID, row => new(ID: row.UInt(0), Content: row.TextOrNone(1)));

    public void InitialNewBieQuestInfo() => Fill(NewBieQuestInfo_Map, "newbie_quest", it => it.ID, row => new(
        ID: row.Int(1), Title: row.TextOrZero(11), Desc: row.TextOrZero(0), Guide: row.TextOrZero(12), CharExp: row.Int(2),
        Iron: row.Int(3), Oil: row.Int(4), Silicon: row.Int(5), Gold: row.Int(6), Diamond: row.Int(7),
        ArmyStr: row.TextOrZero(9), ItemStr: row.TextOrZero(8), EquipStr: row.TextOrZero(10)));

    public void InitialCharQuestInfo() => Fill(CharQuestInfo_List, "char_quest", row => new(
        Desc: row.TextOrZero(0), Type: row.Int(1), Target: row.Int(2), AddTarget: row.Int(3), CharExp: row.Int(4),
        Iron: row.Int(5), Oil: row.Int(6), Silicon: row.Int(7), Gold: row.Int(8), Diamond: row.Int(9), ItemStr: row.Text(10),
        ArmyStr: row.Text(11), EquipStr: row.Text(12), IconName: row.Text(13)));

    public void InitialBuildQuestInfo() => Fill(BuildQuestInfo_List, "building_quest", row => new(
        Desc: row.TextOrZero(0), BuildID: row.Int(1), Target: row.Int(2), NeedCharLevel: row.Int(3), CharExp: row.Int(4),
        Iron: row.Int(5), Oil: row.Int(6), Silicon: row.Int(7), Gold: row.Int(8), Diamond: row.Int(9), ItemStr: row.Text(10),
        IconName: row.Text(11)));

    public void InitialDailyQuestInfo() => Fill(DailyQuestInfo_List, "daily_quest", row => new(
        Desc: row.TextOrZero(0), Type: row.Int(1), Target: row.Int(2), Star: row.Int(3), CharExp: row.Int(4),
        Iron: row.Int(5), Oil: row.Int(6), Silicon: row.Int(7), Gold: row.Int(8), Diamond: row.Int(9), ItemStr: row.Text(10),
        IconName: row.Text(11)));

    public void InitialGuideQuestInfo() => Fill(GuideQuestInfo_Map, "guide_quest", it => it.ID, row => new(
        ID: row.UInt(0), QuestType: row.UInt(1), SubType: row.UInt(2), Target: row.UInt(3), AppendTarget: row.UInt(4)));

    public void InitialContinuesLoginReward() => Fill(ContinuesLoginReward_List, "online_quest", row => new(
        QuestDesc: row.TextOrZero(0), QuestType: row.UInt(1), ComplexIndex: row.UInt(2), VipPoint: row.UInt(3),
        ItemStr: row.Text(4), GemReward: row.UInt(5)));

    public void InitialDailyQuestDescInfo() => FirstRow("daily_quest_cfg", row => DailyQuestDesc_Info = new(
        DailyQuestNumPerDay: row.Int(0), RereshDailyQuestCost: row.Int(1), ResetDailyQuestCost: row.Int(2),
        FinishDailyQuestCost: row.Int(4)));
}
