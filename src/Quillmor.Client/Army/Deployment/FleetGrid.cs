namespace Quillmor.Client.Army;

/// <summary>The six positions of a fleet being edited, the front line on the right, and the command that caps each.</summary>
public sealed class FleetGrid : View
{
    /// <summary>The width of the column of buttons that an editor puts beside the grid.</summary>
    public const float SideWidth = 124;

    private readonly SoldierPositionItem[] slots = new SoldierPositionItem[SoldierManager.MaxTroopNum];
    private readonly Button[] taps = new Button[SoldierManager.MaxTroopNum];
    private Label com_label = null!;

    /// <summary>Is given the position that was clicked.</summary>
    public Action<int>? OnTap { get; set; }

    /// <param name="editable">Whether taps change the fleet; a fleet that is only shown has no marks to clear or add, and takes no taps.</param>
    public void Show(IReadOnlyDictionary<int, ArmyUnit> fleet, bool editable = true)
    {
        com_label.Text = $"{KelCmn.GetTotalCom()}";
        foreach (var (position, slot) in slots.Index())
        {
            slot.InitialData(fleet.TryGetValue(position, out var stack) ? stack : null, editable);
            taps[position].Enabled = editable;
        }
    }

    protected override Node Layout() =>
        Column(
            Panes(Line("Back line", row: 1), Line("Front line", row: 0)).Spaced(Theme.Gap).Growing(),
            Row(
                Icon("skill_command"),
                Muted("Most ships in one position"),
                Strong(out com_label).Growing(),
                TextButton("Raise", AddCom).Quiet().Small()));

    private static void AddCom() => SkillManager.instance.OpenAddComWin();

    private Node Line(string heading, int row)
    {
        var positions = Enumerable.Range(row * BattleLogicManager.MAX_COLUMN, BattleLogicManager.MAX_COLUMN);
        return Column([Heading(heading), .. positions.Select(Slot)]).Growing();
    }

    private Node Slot(int position) =>
        Embed(out slots[position]).Named($"Pos{position}").Tappable(() => OnTap?.Invoke(position))
            .Set(slot => taps[position] = slot.Get<Button>()!).Growing();
}
