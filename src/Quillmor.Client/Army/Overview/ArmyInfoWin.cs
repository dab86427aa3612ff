namespace Quillmor.Client.Army;

/// <summary>The player's fleets, at home and away: the garrison editor, the situation and the ships to repair.</summary>
[Template(PrefabName.ArmyInfoWin)]
public sealed class ArmyInfoWin : ArmyWindow<ArmyInfoWin>
{
    private CityDefensePanel defense_panel = null!;

    /// <summary>
    /// Whether the garrison editor has begun since the window opened or the player last turned to a tab; the fills that
    /// the window's data bring keep its edits meanwhile, and turning to a tab, as opening, starts from the saved garrison.
    /// </summary>
    private bool editing;

    /// <summary>What <see cref="StartBattle"/> hands on. Every opening clears it.</summary>
    public static Dictionary<int, ArmyUnit> select_soldier_map { get; } = [];

    public static Action<Dictionary<int, ArmyUnit>>? StartBattleCallBack { get; set; }

    protected override bool IsInTeamDungeon => BTManager.instance.HasFleetIn;

    /// <summary>The boosts belong with the garrison, which they strengthen.</summary>
    protected override bool BoostsOnEveryTab => false;

    public static new ArmyInfoWin OpenWindow()
    {
        select_soldier_map.Clear();
        var window = OpenAndFill();
        window.editing = false;
        return window;
    }

    public void OpenFormationWin() => ArmyFormationWin.OpenWindow().InitialData(FormationType.DEFENSE);

    /// <summary>Cuts a formation that was just loaded to the ships at home and in the saved garrison. It saves nothing.</summary>
    public void LoadFormation()
    {
        var defense = DefenseManager.instance;
        FitFormation(defense.select_soldier_map, ShipPool.AtHome(defense.defense_soldier_map.Values));
        defense_panel.RefreshData();
    }

    public void StartBattle()
    {
        StartBattleCallBack?.Invoke(select_soldier_map);
        DismissPanel();
    }

    protected override Node Layout() =>
        FleetFrame("Army", "Defence", Embed(out defense_panel).Set(_ => defense_panel.OfferFormations(OpenFormationWin)));

    /// <summary>Leaving the garrison editor for another tab drops its edits, as a fill of the tab always did.</summary>
    protected override void TabChosen() => editing = false;

    /// <summary>
    /// The first fill, and the first after the player turns to a tab, starts from the saved garrison; the fills that follow
    /// a march, a repair or a push keep the edits, cut to the ships there are.
    /// </summary>
    protected override void FleetTabInit()
    {
        if (editing)
            defense_panel.KeepEdits();
        else
            defense_panel.InitialDefenseData();
        editing = true;
    }
}
