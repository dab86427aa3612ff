/*
 * Lists the stationed reinforcements as rows with radio buttons and sends the chosen one against
 * the occupier. OpenWindow fills the list from MarchManager, each row keeps its own fleet, and
 * CounterSiege reads the fleet back from the checked row. The rows share one RadioGroup, so that a
 * single fleet is chosen.
 */
namespace Quillmor.Client.Army;

/// <summary>Picks one of the reinforcements in the occupied city, and sends it against the occupier.</summary>
[Template(PrefabName.AssistCounterSiegeWin)]
public sealed class AssistCounterSiegeWin : Window<AssistCounterSiegeWin>
{
    private readonly List<AssistWarnItem> assist_list = [];
    private Grid situation_grid = null!;
    private PushButton attack_btn = null!;

    public static new AssistCounterSiegeWin OpenWindow()
    {
        var window = Window<AssistCounterSiegeWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    public void InitialData()
    {
        situation_grid.Clear();
        assist_list.Clear();
        var choice = new RadioGroup();
        foreach (var fleet in MarchManager.instance.StationedReinforcements)
        {
            var row = situation_grid.Append<AssistWarnItem>();
            row.InitialAssistSiegeData(fleet, choice);
            assist_list.Add(row);
        }

        // The first row starts checked, so Attack has a target without a click; with no rows the
        // button is disabled instead.
        assist_list.FirstOrDefault()?.select_check.Checked = true;
        attack_btn.Enabled = assist_list.Count > 0;
    }

    public void CounterSiege()
    {
        // With no row checked, Find returns null, the pattern fails and nothing is sent.
        if (assist_list.Find(row => row.select_check.Checked) is { now_assist_data: var fleet })
            MarchManager.instance.CounterSiege(fleet.nID2, fleet.nAccountID1, sArmyDeployArray: null);
    }

    protected override Node Layout() =>
        Frame("Choose a reinforcement", DismissPanel, size: FrameSize.Medium,
            body: Column(
                ScrollList(out situation_grid, empty: ""),
                Buttons(TextButton(out attack_btn, "Attack", CounterSiege).Danger().WithIcon("attack_icon"))));
}
