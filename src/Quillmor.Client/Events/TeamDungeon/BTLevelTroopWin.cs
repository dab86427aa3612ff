namespace Quillmor.Client.Events;

/// <summary>The enemy of a level on the six places of its formation: a dungeon level's defenders, a campaign level's fleet.</summary>
[Template(PrefabName.BTLevelTroopWin)]
public sealed class BTLevelTroopWin : Window<BTLevelTroopWin>
{
    /// <summary>The places stand in two rows side by side, each row's three from the top down.</summary>
    private const float FirstX = -77, RowPitch = 155, FirstY = 53, ColumnPitch = 53;

    private readonly List<GuildInstanceArmyItem> soldier_list = [];
    private Label title_label = null!;
    private Node troops_obj = null!;

    /// <summary>A dungeon level's defenders, each against the level's full count at its place.</summary>
    public void InitialBTArmy(uint nLevel, CombatArmyUnit[] army_array)
    {
        title_label.Text = MB_TEXT.STAGE_TITLE.Text(nLevel);
        var full = CommonMB.Tables.GetBTLevelInfoFromMb(BTManager.instance.bt_status.nStage7, nLevel).ArmyNumList ?? [];
        Fill(army_array, unit => full.ElementAtOrDefault(Slot(unit)));
    }

    /// <summary>A campaign level's fleet, each stack at full strength.</summary>
    public void InitialVPArmy(VictorPathInfo vp_info, CombatArmyUnit[] army_array)
    {
        title_label.Text = $"{vp_info.Name}(Lv{vp_info.Level})";
        Fill(army_array, unit => unit.nNum7);
    }

    private static int Slot(CombatArmyUnit unit) => (int)((unit.nRow1 * BattleLogicManager.MAX_COLUMN) + unit.nCol2);

    private void Fill(CombatArmyUnit[] army_array, Func<CombatArmyUnit, uint> fullOf)
    {
        troops_obj.DestroyChildren();
        soldier_list.Clear();
        for (int i = 0; i < SoldierManager.MaxTroopNum; i++)
        {
            var cell = troops_obj.AddChild<GuildInstanceArmyItem>($"Pos{i}");
            int row = i / BattleLogicManager.MAX_COLUMN, column = i % BattleLogicManager.MAX_COLUMN;
            cell.Node.At(FirstX + (RowPitch * row), FirstY - (ColumnPitch * column));
            soldier_list.Add(cell);
        }

        foreach (var unit in army_array.Where(unit => Slot(unit) < soldier_list.Count))
            soldier_list[Slot(unit)].InitialData(fullOf(unit), unit);
    }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel, size: FrameSize.Medium,
            body: new Node(nameof(troops_obj)).Keep(out troops_obj).Growing());
}
