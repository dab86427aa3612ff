using System.Numerics;

namespace Quillmor.Client.Army;

/// <summary>Edits the garrison. It keeps nothing itself: the selection is the <see cref="DefenseManager"/>'s.</summary>
public sealed class CityDefensePanel : View
{
    // Each row of the grid is drawn as an upright line of cells, the front row on the right.
    private static readonly Vector2 Step = new(110, 55);
    private static readonly Vector2 FirstCell = new(115, 0);
    private static readonly Vector2 GridCentre = FirstCell - (Step * new Vector2(0.5f, 1));
    private static readonly Vector2 GridSize = DefensePositionItem.CellSize + (Step * new Vector2(1, 2));

    private Label com_label;
    private Node position_obj;
    private Checkbox auto_accept_assist;

    private static DefenseManager Defense => DefenseManager.instance;

    /// <summary>Starts over from the saved garrison.</summary>
    public void InitialDefenseData()
    {
        Defense.DiscardEdits();
        RefreshData();
    }

    public void RefreshData()
    {
        auto_accept_assist.Checked = Defense.auto_accept_assist == 1;
        com_label.Text = $"{KelCmn.GetTotalCom()}";
        position_obj.DestroyChildren();
        for (int i = 0; i < SoldierManager.MaxTroopNum; i++)
        {
            var (row, column) = int.DivRem(i, BattleLogicManager.MAX_COLUMN);
            var cell = position_obj.AddChild<DefensePositionItem>($"Pos{i}", item => item.deploy_panel = this);
            cell.Node.At(FirstCell.X - (Step.X * row), FirstCell.Y - (Step.Y * column));
            cell.InitialData(i);
        }
    }

    public void OpenSelectSoldierWin(int nPosition)
    {
        SelectSoldierWin.OpenWindow().InitialDefenseData(nPosition, Defense.select_soldier_map);
        SelectSoldierWin.FinishSelectCallBack = FinishSelectSoldier;
    }

    public void FinishSelectSoldier(int nPosition, ArmyUnit select_soldier, uint nSoldierNum)
    {
        Defense.select_soldier_map[nPosition] = select_soldier with { nNum3 = nSoldierNum };
        RefreshData();
    }

    public void UnSelectSoldier(int nPosition)
    {
        Defense.select_soldier_map.Remove(nPosition);
        RefreshData();
    }

    protected override Node Layout() =>
        Panes(
            Column(
                Table(2, Caption("Back row").Centered(), Caption("Front row").Centered()),
                new Node("", new Node(nameof(position_obj)).Keep(out position_obj).At(-GridCentre.X, -GridCentre.Y)).Tall(GridSize.Y))
                .Spaced(2).Wide(GridSize.X),
            Column(
                Inset(
                    Heading("Garrison"),
                    Paragraph("Only these ships fight when your city is attacked. They cannot sail until you take them out again."),
                    Spacer(),
                    StatRow("Ships per position", out com_label, icon: "flag_icon"),
                    Divider(),
                    Check(out auto_accept_assist, "Let arriving allies defend", SetAutoAcceptAssist)).Spaced(6).Growing(),
                Buttons(TextButton("Auto-fill", MaxForce).Quiet(), TextButton("Save", SaveDefense))).Spaced(8));

    private static void SaveDefense() => Defense.SaveDefense();

    private void MaxForce()
    {
        Defense.select_soldier_map = SoldierManager.instance.MaxForceForDefense();
        RefreshData();
    }

    private void SetAutoAcceptAssist() => Defense.SetAutoAcceptAssist(auto_accept_assist.Checked);
}
