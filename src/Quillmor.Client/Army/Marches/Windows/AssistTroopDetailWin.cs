/*
 * Shows one stationed reinforcement and offers the orders for it. Inspect stores the fleet in a
 * static field and asks for its ships; the reply reaches InitialData, which draws the ships
 * through the base class and takes the owner and force from the stored fleet. The buttons then
 * send that fleet's ids to MarchManager.
 */
namespace Quillmor.Client.Army;

/// <summary>A reinforcement in the player's city, which can be made its defender, released, or sent home.</summary>
[Template(PrefabName.AssistTroopDetailWin)]
public sealed class AssistTroopDetailWin : FleetWindow<AssistTroopDetailWin>
{
    /// <summary>
    /// Static because Inspect sets it before there is a window to hold it; the array that
    /// InitialData receives carries ships only.
    /// </summary>
    private static ReceivedAssistDefender now_assist_data;

    private Label assistant_label = null!, force_label = null!;
    private PushButton accept_btn = null!, cancel_btn = null!;

    /// <summary>Asks for the ships of a stationed reinforcement. The reply opens the window.</summary>
    public static void Inspect(ReceivedAssistDefender fleet)
    {
        now_assist_data = fleet;
        MarchManager.instance.ReqReceiveAssistArmyInfo(fleet.nAccountID1, fleet.nID2);
    }

    public override void InitialData(ArmyDeploy[] army_array)
    {
        base.InitialData(army_array);
        assistant_label.Text = now_assist_data.szName4.ToText();
        force_label.Text = KelCmn.GetNumStr(now_assist_data.nArmyForce5);
        // Status 1 marks the present defender, which can be released; with another status the
        // fleet can be made defender, so just one of the two buttons shows.
        cancel_btn.Node.Active = now_assist_data.nStatus10 == 1;
        accept_btn.Node.Active = !cancel_btn.Node.Active;
    }

    public void SetAssist() => MarchManager.instance.SetAssistTroops(now_assist_data.nID2, bDefender: 1);

    public void CancelAssist() => MarchManager.instance.SetAssistTroops(now_assist_data.nID2, bDefender: 0);

    public void ReturnAssist() => MarchManager.instance.ReturnAssistTroops(now_assist_data.nAccountID1, now_assist_data.nID2);

    protected override Node Layout() =>
        FleetDialog("Reinforcement",
            CardRow(
                Icon("march_assist", Theme.IconSize),
                Strong(out assistant_label).Growing(),
                Muted("Force"), Strong(out force_label)),
            TextButton("Send home", ReturnAssist).Quiet(),
            TextButton(out accept_btn, "Set as defender", SetAssist),
            TextButton(out cancel_btn, "Release", CancelAssist));
}
