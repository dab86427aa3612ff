/*
 * Requests the queue of items being made at startup and then drops the replies for props,
 * equipment and gems alike, since the handlers are empty. The speed-up methods change no timer,
 * and no queue is kept here.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The workshop, as far as the rest of the client calls in.</summary>
public sealed class WorkshopManager : Manager<WorkshopManager>
{
    public void AccEquipCDRst(uint nSubTime) { }
    public void AccGemCDRst(uint nSubTime) { }
    public void InstanceGemAcc() { }
    public void InstanceEquipAcc() { }
    public void ReqMakePropsRst(byte[] body) { }
    public void GetMakePropsEventRst(byte[] body) { }
    public void CancelMakePropsRst(byte[] body) { }
    public void CancelWaitMakePropsRst(byte[] body) { }
    public void FinishMakeProps(byte[] body) { }
    public void ReqMakeEquipRst(byte[] body) { }
    public void GetMakeEquipEventRst(byte[] body) { }
    public void CancelMakeEquipRst(byte[] body) { }
    public void FinishMakeEquip(byte[] body) { }
    public void ReqMakeGemRst(byte[] body) { }
    public void GetMakeGemEventRst(byte[] body) { }
    public void CancelMakeGemRst(byte[] body) { }
    public void FinishMakeGem(byte[] body) { }

    /// <summary>
    /// A single command is sent, although the class has separate handlers for the props, equipment
    /// and gem events.
    /// </summary>
    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_GET_MAKE_ITEM_QUEUE);
}
