/*
 * Requests the player's army, training and wall data at startup, but drops the replies, since the
 * handlers are empty. Callers therefore find no soldier data here, and the training, treatment and
 * upload methods change nothing.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Soldiers and their training, as far as the rest of the client calls in.</summary>
public sealed class SoldierManager : Manager<SoldierManager>
{
    public void AccTrainRst(ulong nEventID, uint nTime) { }
    public void TrainSoldierRst(byte[] body) { }
    public void UpgradeSoldierRst(byte[] body) { }
    public void GetSoldierInfoRst(byte[] body) { }
    public void GetTrainSoldierTERst(byte[] body) { }
    public void FinishTrainSoldier(byte[] body) { }
    public void TreatSoldierRst(byte[] body) { }
    public void InstantTrainSoldierRst(byte[] body) { }
    public void InstantUpgradeSoldierRst(byte[] body) { }
    public void CancelTrainSoldierRst(byte[] body) { }
    public void CancelWaitTrainSoldierRst(byte[] body) { }
    public void UploadArmyShadowRst(byte[] body) { }
    public void UploadArmyShadow() { }

    /// <summary>
    /// One call carries the three commands, so a further startup request for soldiers can be added
    /// to this argument list.
    /// </summary>
    protected override void Start() => BareRequest.Send(
        GAME_MSG.GAMECMD_GET_ARMY, GAME_MSG.GAMECMD_GET_TRAIN_ARMY_TE, GAME_MSG.GAMECMD_GET_WALL);
}
