using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Research;

/// <summary>The university: its upgrade and the list of technologies. The research panel takes its place while open.</summary>
[Template(PrefabName.UniversityWin)]
public sealed class UniversityWin : BuildingWindow<UniversityWin>
{
    private Checkbox tech_tab;
    private ScrollPanel tech_panel;
    private Grid tech_grid;
    private Node university_frame;
    private ResearchTechPanel research_panel;

    /// <summary>Whether the next redraw shows the research panel instead of the list.</summary>
    public static bool ShowResarchTechUI { get; set; }

    /// <summary>Set it before opening the window, to begin on the list of technologies.</summary>
    public static bool ShowTechPanel { get; set; }

    protected override MB_TEXT TitleText => MB_TEXT.UNIVERSITY_TITLE;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    /// <summary>Whether the university and the stocks allow the technology's next level. The queue is not asked.</summary>
    public static bool CheckStatus(uint nTechID) =>
        TechnologyManager.instance.GetNextTechDetail(nTechID) is { ExcelID: not 0 } next
        && BuildingManager.UniversityLevel >= next.UniversityLevel
        && ResearchSheet.CanPay(next.Gold, next.Iron, next.Oil, next.Silicon);

    public override void InitialData(BuildingStateInfo unit)
    {
        if (ShowTechPanel)
            tech_tab.SetSilently(true);
        ShowTechPanel = false;
        ShowResarchTechUI &= tech_tab.Checked;
        base.InitialData(unit);
        (research_panel.Visible, university_frame.Active) = (ShowResarchTechUI, !ShowResarchTechUI);
        if (tech_tab.Checked && !ShowResarchTechUI)
            ListTechnologies();
    }

    public void RefreshData() => InitialData(now_unit);

    /// <summary>Redraws, and takes the list back to its start, where the queue is.</summary>
    public void ChangePanel()
    {
        RefreshData();
        tech_panel.ScrollToStart();
    }

    /// <summary>Follows the stocks too, since a refund arrives only after the redraw for its cancellation.</summary>
    public override void RefreshTopRes()
    {
        base.RefreshTopRes();
        if (ShowResarchTechUI)
            research_panel.RefreshData();
        foreach (var row in tech_grid.Cells)
            row.Get<TechItem>()?.RefreshStatus();
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        Guide.HideUIPromptArrow();
        ShowResarchTechUI = false;
    }

    protected override void OnCreate()
    {
        PlayerInfoManager.instance.RefreshPlayerDataCallBack += RefreshTopRes;
        Guide.HidePromptArrow(BuildingSort.UNIVERSITY);
        Guide.GuideTechTab();
    }

    protected override void OnDestroy() => PlayerInfoManager.Existing?.RefreshPlayerDataCallBack -= RefreshTopRes;

    protected override void OnEscape()
    {
        if (ShowResarchTechUI)
            CloseResearchTechWin();
        else
            DismissPanel();
    }

    protected override Node Layout()
    {
        var panel = Embed(out research_panel).Hidden();
        research_panel.OnClose = CloseResearchTechWin;
        var tabs = Tabs(ChangePanel,
            Tab(out _, "Details", UpgradePage()),
            Tab(out tech_tab, "Technology", ScrollList(out tech_panel, out tech_grid)));
        return Layers(BuildingFrame(tabs: tabs).Keep(out university_frame), panel);
    }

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

        TechItem NewRow() =>
            tech_grid.Add<TechItem>($"item{tech_grid.Cells.Count:D2}", row => row.OnSelect = OpenResearchTechWin);
    }

    private void OpenResearchTechWin(uint tech)
    {
        research_panel.RevealPanel(tech);
        ShowResarchTechUI = true;
        RefreshData();
    }

    private void CloseResearchTechWin()
    {
        ShowResarchTechUI = false;
        RefreshData();
        Guide.HideUIPromptArrow();
    }
}
