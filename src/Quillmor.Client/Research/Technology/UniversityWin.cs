using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Research;

/// <summary>The university: its upgrade and the list of technologies. The research panel takes its place while open.</summary>
[Template(PrefabName.UniversityWin)]
public sealed class UniversityWin : OrderingWindow<UniversityWin>, IGuideTargets
{
    private Checkbox tech_tab = null!;
    private ScrollPanel tech_panel = null!;
    private Grid tech_grid = null!;
    private ResearchTechPanel research_panel = null!;

    /// <summary>Set it before opening the window, to begin on the list of technologies.</summary>
    public static bool ShowTechPanel { get; set; }

    protected override MB_TEXT TitleText => MB_TEXT.UNIVERSITY_TITLE;

    /// <summary>Whether the university and the stocks allow the technology's next level. The queue is not asked.</summary>
    public static bool CheckStatus(uint nTechID) =>
        TechnologyManager.instance.GetNextTechDetail(nTechID) is { ExcelID: not 0 } next
        && BuildingManager.UniversityLevel >= next.UniversityLevel
        && ResearchSheet.CanPay(next.Gold, next.Iron, next.Oil, next.Silicon);

    private static readonly OrderingSteps GuideSteps =
        new(BuildingSort.TECH_TAB, BuildingSort.SELECT_TECH, BuildingSort.TECH_BTN, BuildingSort.CLOSE_KING_INFO_WIN);

    public Node? GuideTarget(BuildingSort sort) => GuideSteps.Target(sort, tech_tab.Node,
        tech_grid.Cells.FirstOrDefault()?.Get<TechItem>()?.SelectButton, research_panel.ResearchButton, CloseButton);

    public override void InitialData(BuildingStateInfo unit)
    {
        if (ShowTechPanel)
            tech_tab.SetSilently(true);
        ShowTechPanel = false;
        base.InitialData(unit);
        if (tech_tab.Checked && !IsPanelOpen)
            ListTechnologies();
    }

    /// <summary>Goes back to the tabs, with the list at its start, where the queue is.</summary>
    public void ChangePanel()
    {
        ShowPanel(false);
        RefreshData();
        tech_panel.ScrollToStart();
    }

    /// <summary>Follows the stocks too, since a refund arrives only after the redraw for its cancellation.</summary>
    public override void RefreshTopRes()
    {
        base.RefreshTopRes();
        if (IsPanelOpen)
            research_panel.RefreshData();
        foreach (var row in tech_grid.Cells)
            row.Get<TechItem>()?.RefreshStatus();
    }

    protected override void OnCreate()
    {
        research_panel.OnClose = ClosePanel;
        Guide.HidePromptArrow(BuildingSort.UNIVERSITY);
        Guide.GuideTechTab();
    }

    protected override Node Layout() =>
        TabsOrPanel(
            Tabs(ChangePanel,
                Tab(out _, "Details", UpgradePage()),
                Tab(out tech_tab, "Technology", ScrollList(out tech_panel, out tech_grid))),
            Embed(out research_panel));

    private void ListTechnologies()
    {
        tech_grid.Clear();
        foreach (var job in TechnologyManager.ResearchingTechMap.Values)
            NewRow().InitialResearchingData(job);
        foreach (var entry in TechnologyManager.ResearchWaitTechMap.Values)
            NewRow().InitialResearchWaitData(entry);
        foreach (uint id in CommonMB.TechDesc_Map.Keys.Where(id => !TechnologyManager.IsQueued(id)).Order(new TechCompare()))
            NewRow().InitialTechData(CommonMB.TechDesc_Map[id]);
        Guide.GuideSelectTech();

        TechItem NewRow() => tech_grid.Append<TechItem>(row => row.OnSelect = OpenResearchTechWin);
    }

    private void OpenResearchTechWin(uint tech)
    {
        ShowPanel(true);
        research_panel.RevealPanel(tech);
    }
}
