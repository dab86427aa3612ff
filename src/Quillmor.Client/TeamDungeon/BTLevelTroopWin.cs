namespace Quillmor.Client.TeamDungeon;

/// <summary>The enemy of a level on the six places of its formation: a dungeon level's defenders, a campaign level's fleet.</summary>
[Template(PrefabName.BTLevelTroopWin)]
public sealed class BTLevelTroopWin : Window<BTLevelTroopWin>
{
    private readonly List<GuildInstanceArmyItem> soldier_list = [];
    private Label title_label = null!;
    private Node troops_obj = null!;
    private GuildInstanceArmyItem[] cells = null!;

    /// <summary>
    /// A dungeon level's defenders, each against the level's full count at its place; where the level's row gives no
    /// count for a place, the stack's own count is its full one.
    /// </summary>
    public void InitialBTArmy(uint nLevel, CombatArmyUnit[] army_array)
    {
        title_label.Text = MB_TEXT.STAGE_TITLE.Text(nLevel);
        var full = CommonMB.Tables.GetBTLevelInfoFromMb(BTManager.instance.bt_status.nStage7, nLevel).ArmyNumList ?? [];
        Fill(army_array, unit => Slot(unit) < full.Count ? full[Slot(unit)] : unit.nNum7);
    }

    /// <summary>A campaign level's fleet, each stack at full strength.</summary>
    public void InitialVPArmy(VictorPathInfo vp_info, CombatArmyUnit[] army_array)
    {
        title_label.Text = $"{vp_info.Name}(Lv{vp_info.Level})";
        Fill(army_array, unit => unit.nNum7);
    }

    private static int Slot(CombatArmyUnit unit) => (int)((unit.nRow1 * BattleLogicManager.MAX_COLUMN) + unit.nCol2);

    /// <summary>A stack on a place off the grid is left out; the places without one stay empty.</summary>
    private void Fill(CombatArmyUnit[] army_array, Func<CombatArmyUnit, uint> fullOf)
    {
        soldier_list.Clear();
        soldier_list.AddRange(cells);
        foreach (var cell in soldier_list)
            cell.ShowEmpty();
        foreach (var unit in army_array.Where(unit => BattleLogicManager.IsOnGrid(unit.nRow1, unit.nCol2)))
            soldier_list[Slot(unit)].InitialData(fullOf(unit), unit);
    }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel, size: FrameSize.Medium,
            body: Column(Table(2, Heading("Front line"), Heading("Back line")),
                TroopGrid(out cells, onClick: null, upright: true, facingLeft: true).Keep(out troops_obj)).Growing());
}
