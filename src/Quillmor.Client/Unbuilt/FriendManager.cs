namespace Quillmor.Client.Unbuilt;

/// <summary>Friends and ocean trade, as far as the rest of the client calls in.</summary>
public sealed class FriendManager : Manager<FriendManager>
{
    public static bool new_friend_apply { get; set; }

    public static bool CheckBlackList(ulong nAccountID) => false;
    public void RefreshApplyIcon() { }
    public void AddBlackListRst(byte[] body) { }
    public void DeleteBlackListRst(byte[] body) { }
    public void ReqBlackListDataRst(byte[] body) { }
    public void ReqFriendApplyDataRst(byte[] body) { }
    public void ReqFriendDataRst(byte[] body) { }
    public void AgreeFriendRst(byte[] body) { }
    public void AddFriendRst(byte[] body) { }
    public void RefuseFriendRst(byte[] body) { }
    public void DeleteFriendRst(byte[] body) { }
    public void BuyFriendQuotaRst(byte[] body) { }
    public void ReqTreeDataRst(byte[] body) { }
    public void ReqOtherTreeDataRst(byte[] body) { }
    public void WaterTreeRst(byte[] body) { }
    public void GatherRewardRst(byte[] body) { }
    public void TreeMature() { }
    public void ReqWaterLogDataRst(byte[] body) { }
    public void TreeWaterFinishByOther() { }

    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_BLACK_LIST_GET);
    /// <summary>Whether the buttons that lead to friends and ocean trade are shown.</summary>
    public static bool IsOpen => false;
}
