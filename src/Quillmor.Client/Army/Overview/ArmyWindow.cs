namespace Quillmor.Client.Army;

/// <summary>
/// What the army window and the deployment window share: a first tab of their own, the situation and repair tabs with their
/// badges, and the timers of the two battle boosts.
/// </summary>
public abstract class ArmyWindow<T> : Window<T> where T : ArmyWindow<T>
{
    private Checkbox fleet_tab = null!, situation_tab = null!, treat_tab = null!;
    private Node march_icon = null!, treat_icon = null!;
    private BoostTimers boost_timers = null!;
    private SituationPanel situation_panel = null!;
    private TreatPanel treat_panel = null!;
    private bool initial_ui;

    /// <summary>Whether the timers of the boosts stand over every tab, or only over the first.</summary>
    protected virtual bool BoostsOnEveryTab => true;

    /// <summary>Whether the situation tab lists the team dungeon.</summary>
    protected abstract bool IsInTeamDungeon { get; }

    /// <summary>Whether the situation tab wears its badge.</summary>
    protected virtual bool HasFleetsOut => MarchQueue.UnderWay > 0;

    /// <summary>Redraws the chosen tab and the badges. Managers call it, mostly by name, when their data has changed.</summary>
    public void InitialData()
    {
        bool boosts = BoostsOnEveryTab || fleet_tab.Checked;
        boost_timers.Node.Active = boosts;
        if (boosts)
            boost_timers.InitialEnhanceStatus();
        if (fleet_tab.Checked)
            FleetTabInit();
        else if (situation_tab.Checked)
            situation_panel.SituationTabInit(IsInTeamDungeon);
        else
            treat_panel.TreatTabInit();
        march_icon.Active = HasFleetsOut;
        treat_icon.Active = SoldierManager.instance.HurtSoldierMap.Count > 0;
    }

    /// <summary>Opens the window, which fills itself on the next frame, when the opener has said what it is for.</summary>
    protected static T OpenAndFill()
    {
        var window = OpenWindow();
        window.initial_ui = true;
        return window;
    }

    /// <summary>Cuts a loaded formation to the ships there are, and says so if that left it short.</summary>
    protected static void FitFormation(Dictionary<int, ArmyUnit> formation, ShipPool ships)
    {
        if (!ships.Supply(formation))
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.FORMATION_NOT_ENOUGH_TROOPS.Text());
    }

    protected abstract void FleetTabInit();

    /// <summary>The player has turned to another tab; the fill of the one chosen follows.</summary>
    protected virtual void TabChosen()
    {
    }

    protected override void Update()
    {
        if (!initial_ui)
            return;
        initial_ui = false;
        InitialData();
    }

    protected Node FleetFrame(string title, string firstTab, Node firstPage) =>
        Frame(title, DismissPanel,
            corner: Embed(out boost_timers),
            tabs: Tabs(() =>
                {
                    TabChosen();
                    InitialData();
                },
                Tab(out fleet_tab, firstTab, firstPage),
                Tab(out situation_tab, "Situation", Embed(out situation_panel)).Badged(Dot(out march_icon)),
                Tab(out treat_tab, "Repair", Embed(out treat_panel)).Named(nameof(treat_tab)).Badged(Dot(out treat_icon))));
}
