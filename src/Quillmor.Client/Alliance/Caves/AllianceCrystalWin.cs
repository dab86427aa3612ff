/*
 * Fills a grid five columns wide from the cave list, the reset time and the buff time that
 * AllianceCrystalManager holds. InitialData is the way in and can be called again for a newer
 * list: it restarts the countdown routines and builds the rows anew. The labels and the grid come
 * from Layout, which must have run first. CaveBuff picks the bonus and words the countdowns, and
 * each countdown asks the manager for the list when it ends.
 */
namespace Quillmor.Client.Alliance;

/// <summary>
/// The crystal caves as a list: every cave of the last list, without stars, the contest's description and both countdowns.
/// Nothing in the game opens it; the scene shows the same caves.
/// </summary>
[Template(PrefabName.AllianceCrystalWin)]
public sealed class AllianceCrystalWin : Window<AllianceCrystalWin>
{
    private const int DescriptionId = 1, Columns = 5;

    private ScrollPanel cave_panel = null!;
    private Grid cave_grid = null!;
    private Label cave_reset_label = null!, buff_time_label = null!, event_desc_label = null!;

    public uint buff_value { get; private set; }

    public string buff_time_str { get; private set; } = "";

    public void InitialData()
    {
        var manager = AllianceCrystalManager.instance;
        if (CommonMB.AllianceCrystalCaveDesc_Map.TryGetValue(DescriptionId, out var description))
            event_desc_label.Text = description.EventDesc;
        // Stopped before the list is looked at, so that an empty list leaves no countdown of an
        // earlier buff running.
        StopRoutine(nameof(BuffCountdown));
        RestartRoutine(nameof(ResetCountdown), ResetCountdown(manager.reset_time));
        if (manager.CrystalCaveList.Count > 0)
        {
            (buff_value, buff_time_str) = CaveBuff.Of(manager.CrystalCaveList[0], buff_value);
            // Must follow the assignment: BuffCountdown reads buff_value and buff_time_str when it
            // is called, and the running countdown keeps those values.
            StartRoutine(nameof(BuffCountdown), BuffCountdown(manager.buff_time));
        }

        cave_grid.Clear();
        foreach (var (k, cave) in manager.CrystalCaveList.Index())
            cave_grid.Add<AllianceCrystalCave>($"item{k:D2}").InitialData(cave);
        cave_panel.ScrollToStart();
    }

    public IEnumerable<Wait> ResetCountdown(int nEndTime) =>
        CaveBuff.Countdown(nEndTime, text => cave_reset_label.Text = text, MB_TEXT.CAVE_RESET_TIME.Text(), percent: null);

    public IEnumerable<Wait> BuffCountdown(int nEndTime) =>
        CaveBuff.Countdown(nEndTime, text => buff_time_label.Text = text, buff_time_str, buff_value);

    protected override Node Layout() =>
        Frame("Crystal caves", DismissPanel,
            body: Column(
                Paragraph(out event_desc_label).Lines(3),
                Row(Text(out cave_reset_label).Lines(1), Spacer(), Text(out buff_time_label).Toned(Tone.Good).Lines(1)),
                ScrollList(out cave_panel, out cave_grid, empty: "", columns: Columns)));
}
