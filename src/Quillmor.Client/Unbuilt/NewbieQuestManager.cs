/*
 * Reports the new player's quests as finished, so that callers who ask first go on as for an
 * experienced player. The guide steps and prompt arrows are empty methods, which can be called in
 * any order without effect. The string constants are key formats that callers fill in themselves;
 * nothing in this class stores a key.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The new player's quests, as far as the rest of the client calls in.</summary>
public sealed class NewbieQuestManager : Manager<NewbieQuestManager>
{
    public void GuideMarchMaxForce() { }
    public void GuideMarchStart() { }
    /// <summary>
    /// A format for string.Format: 42 in place of {0} gives "42:TRAINSOLDIER".
    /// </summary>
    public const string train_soldier_key = "{0}:TRAINSOLDIER";
    public bool IsTrainSoldier() => false;
    public void GuideTrainSoldierTab() { }
    public void GuideSelectSoldier() { }
    public void GuideTrainSoldierBtn() { }
    public void GuideCloseBarrack() { }
    public const string use_ore_item = "{0}:USEOREITEM";
    /// <summary>
    /// Agrees with CheckFinishQuest, which is also constantly true; changing just one would give
    /// callers contradictory answers.
    /// </summary>
    public bool finish_newbie => true;
    public void FinishNewbieQuest(string strKey) { }
    public void GuideCloseStatusWin() { }
    public void GuideCharSelectEquip() { }
    public void GuideCharEquipBtn() { }
    /// <summary>
    /// Neither argument is looked at, so even an unknown quest id counts as finished.
    /// </summary>
    public bool CheckFinishQuest(int nQuestID, int nTarget) => true;
    public void HidePromptArrow(BuildingSort sort) { }
    public void GuideUprageCastle() { }
    public void GuideBuildMintPanel() { }
    public void GuideBuildFarmPanel() { }
    public void GuideBuildMintBtn() { }
    public void GuideBuildSteelBtn() { }
    public void ClaimRewardRst(byte[] body) { }
    public void HideUIPromptArrow() { }
    public void GuideLocateFarm() { }
    public void WhetherCompleteNowQuest() { }
    public void GuildeCloseWindow() { }
    public void GuideSkillTab() { }
    public void GuideTechTab() { }
    public void GuideSelectTech() { }
    public void GuideTechBtn() { }
    public void GuideSkillBtn() { }
    public void GuideSelectOre() { }
    public void GuideUseOreItem() { }
    public const string attack_victorpath_key = "{0}:ATTACKVICTORPATH";
    public void GuideVPSelectStage() { }
    public void GuideVPSelectLevel() { }
    public void GuideCloseLogWin() { }
    public void GuideCloseVPWin() { }
    public void GuideCloseVPScene() { }
}
