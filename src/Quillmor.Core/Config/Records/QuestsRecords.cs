namespace Quillmor.Core.Config;

/// <summary>The text of one guide step.</summary>
public readonly record struct NewbieGuideMBInfo(uint ID, string? Content);

/// <summary>One newbie quest and its rewards. An empty text or list reads "0".</summary>
public readonly record struct NewBieQuestInfo(
    int ID, string Title, string Desc, string Guide, int CharExp, int Iron, int Oil, int Silicon, int Gold, int Diamond,
    string ArmyStr, string ItemStr, string EquipStr);

/// <summary>One commander quest and its rewards.</summary>
public readonly record struct CharQuestInfo(
    string Desc, int Type, int Target, int AddTarget, int CharExp, int Iron, int Oil, int Silicon, int Gold, int Diamond,
    string ItemStr, string ArmyStr, string EquipStr, string IconName);

/// <summary>One building quest and its rewards.</summary>
public readonly record struct BuildQuestInfo(
    string Desc, int BuildID, int Target, int NeedCharLevel, int CharExp, int Iron, int Oil, int Silicon, int Gold,
    int Diamond, string ItemStr, string IconName);

/// <summary>One kind of daily quest at one star grade, and its rewards.</summary>
public readonly record struct DailyQuestInfo(
    string Desc, int Type, int Target, int Star, int CharExp, int Iron, int Oil, int Silicon, int Gold, int Diamond,
    string ItemStr, string IconName);

/// <summary>Points at a commander quest (<c>QuestType</c> 1) or a building quest (2).</summary>
public readonly record struct GuideQuestInfo(uint ID, uint QuestType, uint SubType, uint Target, uint AppendTarget);

/// <summary>The reward for day <c>ComplexIndex</c> of a login streak.</summary>
public readonly record struct ContinuesLoginReward(
    string QuestDesc, uint QuestType, uint ComplexIndex, uint VipPoint, string ItemStr, uint GemReward);

/// <summary>How many daily quests a day brings, and their prices.</summary>
public readonly record struct DailyQuestDescInfo(
    int DailyQuestNumPerDay, int RereshDailyQuestCost, int ResetDailyQuestCost, int FinishDailyQuestCost);
