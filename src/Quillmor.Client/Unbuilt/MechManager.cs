namespace Quillmor.Client.Unbuilt;

/// <summary>The mech plant, as far as the rest of the client calls in.</summary>
public sealed class MechManager : Manager<MechManager>
{
    public void AccTrainRst(ulong nEventID, uint nTime) { }
    public void GetTrainMechTE() { }
    public void GetTrainMechTERst(byte[] body) { }
    public void TrainMechRst(byte[] body) { }
    public void CancelTrainMechRst(byte[] body) { }
    public void FinishTrainMech(byte[] body) { }
    public void UpgradeMechRst(byte[] body) { }
}
