/*
 * Forwards reward texts to QuestRewards and reward banners to RewardPromptWin, so callers need to
 * know only this manager. The quest side is inert: requests send nothing, and replies and finish
 * notices are dropped unread.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Quests, as far as the rest of the client calls in.</summary>
public sealed class QuestManager : Manager<QuestManager>
{
    public void GetGuideQuest() { }
    public void ReqCharQuest(bool bShowLoading) { }
    public void ReqBuildQuest(bool bShowLoading) { }
    public void ReqCharQuestRst(byte[] body) { }
    public void ClaimCharQuestRst(byte[] body) { }
    public void ReqBuildQuestRst(byte[] body) { }
    public void ClaimBuildQuestRst(byte[] body) { }
    public void ReqDailyQuestRst(byte[] body) { }
    public void ClaimDailyQuestRst(byte[] body) { }
    public void AcceptDailyQuestRst(byte[] body) { }
    public void RefreshDailyQuestRst(byte[] body) { }
    public void ResetDailyQuestRst(byte[] body) { }
    public void GiveUpDailyQuestRst(byte[] body) { }
    public void SrueFinishDailyByDiamondRst(byte[] body) { }
    public void ReqContinuesLoginRewardRst(byte[] body) { }
    public void ClaimContinuesLoginRewardRst(byte[] body) { }
    public void GetGuideQuestRst(byte[] body) { }
    public void NewCharQuestFinish(byte[] body) { }
    public void NewBuildingQuestFinish(byte[] body) { }
    public void NewDailyQuestFinish(byte[] body) { }
    public void ReqContinuesLoginReward(uint nType) { }

    /// <summary>
    /// The overloads differ in input alone: a whole quest reward here, a plain sequence of items
    /// below. QuestRewards builds the text for both.
    /// </summary>
    public string GetRewardStr(QuestReward sQuestReward) => QuestRewards.GetRewardStr(sQuestReward);
    public string GetRewardStr(IEnumerable<ItemUnit> sItemArray) => QuestRewards.GetRewardStr(sItemArray);
    public string GetRewardDiamondStr(IEnumerable<ItemUnit> sItemArray, uint nDiamond) =>
        QuestRewards.GetRewardDiamondStr(sItemArray, nDiamond);
    /// <summary>
    /// Without a banner the call does nothing, so the reward text is lost rather than kept for
    /// later.
    /// </summary>
    public void ShowRewardWin(string strReward, bool bAutoClose) => RewardPromptWin.Banner?.ShowRewardWin(strReward, bAutoClose);
    /// <summary>
    /// Does nothing when there is no banner, so it may be called without a preceding ShowRewardWin.
    /// </summary>
    public void CloseRewardWin() => RewardPromptWin.Banner?.DismissPanel();
}
