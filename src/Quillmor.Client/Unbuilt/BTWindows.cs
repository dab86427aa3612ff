namespace Quillmor.Client.Unbuilt;

/// <summary>The team dungeon's lobby windows, as far as its manager opens and refreshes them. None of them opens yet.</summary>
internal static class TreasureHunt
{
    public const string Name = "The treasure hunt";
}

[Template(PrefabName.BTStageWin)]
public sealed class BTStageWin : Window<BTStageWin>
{
    public static new BTStageWin? OpenWindow()
    {
        NotOpenYet.Show(TreasureHunt.Name);
        return null;
    }

    public void InitialData() { }

    protected override Node Layout() => new(nameof(BTStageWin));
}

[Template(PrefabName.BTTeamListWin)]
public sealed class BTTeamListWin : Window<BTTeamListWin>
{
    public void InitialData() { }

    protected override Node Layout() => new(nameof(BTTeamListWin));
}

[Template(PrefabName.BTTeamInfoWin)]
public sealed class BTTeamInfoWin : Window<BTTeamInfoWin>
{
    public void InitialData() { }

    protected override Node Layout() => new(nameof(BTTeamInfoWin));
}
