namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// One member's placed fleet on the six places, with the member's name and force. The player leaves the hunt from their
/// own fleet; the captain of a forming team kicks another member from theirs.
/// </summary>
[Template(PrefabName.BTArmyInfoWin)]
public sealed class BTArmyInfoWin : Window<BTArmyInfoWin>
{
    private readonly List<TroopCell> soldier_list = [];
    private Label name_label = null!;
    private TroopCell[] cells = null!;
    private PushButton quit_btn = null!, fire_btn = null!;

    /// <summary>The member shown.</summary>
    public ulong now_account_id { get; private set; }

    /// <summary>A stack on a place off the grid is left out.</summary>
    public void InitialData(string strName, ulong nPlayerID, uint nForce, ArmyDeploy[] army_array)
    {
        now_account_id = nPlayerID;
        name_label.Text = $"{strName}({KelCmn.GetNumStr(nForce)})";
        soldier_list.Clear();
        soldier_list.AddRange(cells);
        foreach (var cell in soldier_list)
            cell.ShowEmpty();
        foreach (var stack in army_array.Where(stack => BattleLogicManager.IsOnGrid(stack.nRow1, stack.nCol2)))
        {
            var soldier = KelCmn.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4);
            soldier_list[(int)((stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2)]
                .Show(KelCmn.GetIconFromSoldierID(soldier.ExcelID, soldier.Level), soldier.Name ?? "", $"{stack.nNum5}");
        }

        var status = BTManager.instance.bt_status;
        ulong me = CommonData.player_online_info.AccountID;
        bool own = nPlayerID == me, captain = status.nCreatorID10 == me;
        quit_btn.Node.Active = own;
        fire_btn.Node.Active = !own && captain && status.nInstanceStatus9 == (uint)BTInstanceStatus.Forming;
        if (captain && !own)
            Stage.Log($"BTManager.instance.bt_status.nInstanceStatus{status.nInstanceStatus9}");
    }

    public void QuitBT() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_QUIT_BT.Text(), SureQuitBT);

    public void SureQuitBT(Node? objGame) => BTManager.instance.QuitBT(bForceExit: true);

    public void FireMember() => BTManager.instance.FireMember(now_account_id);

    protected override Node Layout() =>
        Frame(out name_label, onClose: DismissPanel, size: FrameSize.Medium,
            body: Column(
                Table(2, Heading("Back line"), Heading("Front line")),
                TroopGrid(out cells, onClick: null, upright: true).Growing(),
                Row(TextButton(out quit_btn, "Leave the hunt", QuitBT).Quiet(),
                    TextButton(out fire_btn, "Kick", FireMember).Danger()).Spaced(Theme.Margin).Packed(Align.Center)));
}
