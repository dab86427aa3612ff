/*
 * Shows either the list of special techs or the research panel for one of them, as the static flag
 * ShowResarchTechUI decides. InitialData is the single redraw: it applies the flag to both parts,
 * then refreshes the panel or rebuilds the list. Opening and closing the panel just set the flag
 * and call it.
 */
namespace Quillmor.Client.Research;

/// <summary>Both special techs in one list, with what they have reached. The research panel takes its place while open.</summary>
[Template(PrefabName.DestroyerWin)]
public sealed class DestroyerWin : Window<DestroyerWin>
{
    private const float ListHeight = 208;

    private Label diamond_label = null!;
    private Grid tech_grid = null!;
    private Node tech_panel = null!;
    private StrikeFigures missile_figures = null!, artillery_figures = null!;
    private ResearchDestroyerTechPanel research_panel = null!;

    /// <summary>Whether the next redraw shows the research panel instead of the list.</summary>
    public static bool ShowResarchTechUI { get; set; }

    public void InitialData()
    {
        diamond_label.ShowFigure();
        (research_panel.Visible, tech_panel.Active) = (ShowResarchTechUI, !ShowResarchTechUI);
        if (ShowResarchTechUI)
            research_panel.RefreshData();
        else
            ListTechs();
    }

    /// <summary>
    /// The flag is static and outlives the window, so it is cleared here; otherwise the next
    /// opening would start on the research panel.
    /// </summary>
    public override void DismissPanel()
    {
        base.DismissPanel();
        ShowResarchTechUI = false;
    }

    protected override void OnCreate() => research_panel.OnClose = CloseResearchTechWin;

    /// <summary>
    /// Escape goes back one step: from the panel to the list, from the list out of the window.
    /// </summary>
    protected override void OnEscape() => (ShowResarchTechUI ? CloseResearchTechWin : (Action)DismissPanel)();

    protected override Node Layout() =>
        Layers(
            Frame("Special weapons", onClose: DismissPanel, size: FrameSize.Standard with { Y = ListHeight },
                corner: Row(SpecialTechSheet.HelpButtons(), DiamondPill(out diamond_label, () => RechargeWinApple.OpenWindow())),
                body: Column(
                    Buttons(
                        Inset(Heading("Missile"), Embed(out missile_figures)),
                        Inset(Heading("Bomber"), Embed(out artillery_figures))),
                    ScrollList(out tech_grid))).Keep(out tech_panel),
            Embed(out research_panel).Hidden());

    private void ListTechs()
    {
        // A row is filled only once, so each redraw discards the rows and makes new ones.
        tech_grid.Clear();
        foreach (var job in MagicManager.ResearchingSpecialTechMap.Values)
            NewRow().InitialResearchingData(job);
        // Techs in research already have a row from the loop above; leaving them out avoids
        // listing them twice.
        var idle = CommonMB.SpecialTechDesc_Map.Keys.Where(id => !MagicManager.instance.CheckTechResearching(id));
        foreach (uint id in idle.Order())
            NewRow().InitialTechData(CommonMB.SpecialTechDesc_Map[id]);
        missile_figures.Show(SpecialTechId.Missile);
        artillery_figures.Show(SpecialTechId.Bomber);

        // Running rows get the handler too, but it stays silent there, as only ShowIdle gives a
        // row a tech to report.
        DestroyerTechItem NewRow() => tech_grid.Append<DestroyerTechItem>(row => row.OnSelect = OpenResearchTechPanel);
    }

    private void OpenResearchTechPanel(uint tech)
    {
        // The panel needs its tech before InitialData, which refreshes it once the flag is set.
        research_panel.RevealPanel(tech);
        ShowResarchTechUI = true;
        InitialData();
    }

    private void CloseResearchTechWin()
    {
        ShowResarchTechUI = false;
        InitialData();
    }
}
