namespace Quillmor.Client.City;

// The city screen's buttons and badges, as far as the rest of the client calls in.
public sealed partial class BuildingManager
{
    public void CheckHalfTime() { }
    public void OpenGoldMineWin(Node obj) { }
    public void OpenVIPInfoWin() { }
    public void OpenEnergyWin() { }
    public void OpenKingdomStatusWin() { }
    public void OpenRechargeWin() { }
}
