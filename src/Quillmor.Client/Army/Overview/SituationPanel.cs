/*
 * Rebuilds the list of fleets from the managers' present data whenever the tab is filled.
 * SituationTabInit clears the grid and appends one new row per fleet, and each row then runs its
 * own countdown or stays still.
 */
namespace Quillmor.Client.Army;

/// <summary>The situation tab: a row for each fleet that is away or bound to a duty.</summary>
public sealed class SituationPanel : View
{
    private Label march_label = null!;
    private Grid situation_grid = null!;

    public void SituationTabInit(bool inTeamDungeon)
    {
        var marches = MarchManager.instance;
        march_label.FollowsText("march count", MarchQueue.Describe);
        situation_grid.Clear();
        // The order of these blocks is the order on screen: single duties first, then assists,
        // occupations, gatherings and marches.
        if (inTeamDungeon)
            AddRow().InitialBTData();
        if (AllianceCrystalManager.instance.occupy_cave_id != 0)
            AddRow().InitialAllianceCrystalData();
        if (DefenseManager.instance.defense_soldier_map.Count > 0)
            AddRow().InitialDefenseData();
        // Sorting by key gives rows a steady place across rebuilds; these keys are strings, and
        // ordinal comparison keeps their order independent of the device's language.
        foreach (var entry in marches.SentAssistMap.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            AddRow().InitialAssistData(entry.Value);
        foreach (var entry in marches.SiegeMap.OrderBy(entry => entry.Key))
            AddRow().InitialSiegeData(entry.Value);
        foreach (var entry in marches.CollectMap.OrderBy(entry => entry.Key))
            AddRow().InitialCollectData(entry.Value);
        foreach (var entry in marches.MarchMap.OrderBy(entry => entry.Key))
            AddRow().InitialMarchData(entry.Value);
    }

    protected override Node Layout() =>
        Column(
            Row(Heading("Fleets on duty").Growing(), Text(out march_label)),
            ScrollList(out situation_grid, empty: ""));

    private MarchSituationItem AddRow() => situation_grid.Append<MarchSituationItem>();
}
