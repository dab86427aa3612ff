namespace Quillmor.Client.Research;

/// <summary>Mirrors the special techs, the missile and the bomber, and keeps the marks of their sites in the city.</summary>
public sealed partial class MagicManager : Manager<MagicManager>
{
    /// <summary>The lists that a start asks for: the levels and the running research.</summary>
    private const uint ListCount = 2;

    private (uint Tech, Landmark Site)[] sites = [];
    private uint data_num;

    /// <summary>By special tech. One that is missing has level 0.</summary>
    public Dictionary<uint, MagicUnit> MagicTechMap { get; } = [];

    /// <summary>By event id. <c>nLeftTime4</c> holds the end time, by the device's clock.</summary>
    public static SortedDictionary<ulong, MagicTimeEvent> ResearchingSpecialTechMap { get; } = [];

    public MagicUnit GetTopTech(uint nExcelID) => MagicTechMap.GetValueOrDefault(nExcelID, new() { nExcelID1 = nExcelID });

    /// <summary>The row of the level reached; an empty one at level 0.</summary>
    public SpecialTechInfo GetTopTechDetail(uint nExcelID) =>
        KelCmn.GetSpecialTechInfoFromMb(nExcelID, GetTopTech(nExcelID).nLevel2);

    /// <summary>The row of the next level; an empty one at the top.</summary>
    public SpecialTechInfo GetNextTechDetail(uint nExcelID) =>
        KelCmn.GetSpecialTechInfoFromMb(nExcelID, GetTopTech(nExcelID).nLevel2 + 1);

    /// <summary>Whether the castle, the stocks and the bag allow that level. The queue is not asked.</summary>
    public bool CheckStatus(SpecialTechInfo sTechInfo) =>
        sTechInfo.ID != 0 && BuildingManager.CastleLevel >= sTechInfo.CastleLevel
        && ResearchSheet.CanPay(sTechInfo.Gold, sTechInfo.Iron, sTechInfo.Oil, sTechInfo.Silicon)
        && Held(ItemExcelID.MEDAL) >= sTechInfo.Medal && Held(ItemExcelID.BLUE_PRINT) >= sTechInfo.BluePrint;

    public bool CheckTechResearching(uint nExcelID) => ResearchingSpecialTechMap.Values.Any(job => job.nExcelID2 == nExcelID);

    /// <summary>An empty record if that tech is not being researched.</summary>
    public MagicTimeEvent GetResearchingTech(uint nExcelID) =>
        ResearchingSpecialTechMap.Values.LastOrDefault(job => job.nExcelID2 == nExcelID);

    public void UpdateTechMap(uint nExcelID, uint nLevel) =>
        MagicTechMap[nExcelID] = new MagicUnit { nExcelID1 = nExcelID, nLevel2 = nLevel };

    /// <summary>Shows each site's level, and lights its prompt if a research could be started there now.</summary>
    public void CheckTechPrompt()
    {
        bool idle = data_num == ListCount && ResearchingSpecialTechMap.Count == 0;
        foreach (var (tech, site) in sites)
        {
            (site.Level.Text, site.Level.Visible) = ($"{GetTopTech(tech).nLevel2}", true);
            site.Prompt.Visible = idle && CheckStatus(GetNextTechDetail(tech));
        }
    }

    /// <summary>Runs the bar of the site that is being researched, and darkens its prompt; the other bar hides.</summary>
    public void CheckResearchPrompt()
    {
        foreach (var (tech, site) in sites)
        {
            bool running = CheckTechResearching(tech);
            ShowMagicTechSlider(tech, running, GetResearchingTech(tech));
            if (running)
                site.Prompt.Visible = false;
        }
    }

    /// <summary>
    /// Shows or hides one site's bar. One countdown serves both bars: showing one moves it there, hiding one leaves it
    /// running. A research whose end has passed leaves the bar as it was.
    /// </summary>
    public void ShowMagicTechSlider(uint nTechID, bool bShow, MagicTimeEvent sTimeEvent)
    {
        if (SiteOf(nTechID) is not { } site)
            return;
        site.Bar.Visible = bShow;
        if (!bShow)
            return;
        Countdown.BeginWhileLeft(Node, sTimeEvent.nLeftTime4,
            left => SiteOf(sTimeEvent.nExcelID2)?.Bar.Value = CountdownView.Share(left, sTimeEvent.nTotalTime5));
    }

    /// <summary>Books the seconds that a speed-up saved, down to an end of 0. Only the server's notice ends it.</summary>
    public void AccRearchRst(ulong nEventID, uint nTime)
    {
        if (ResearchingSpecialTechMap.TryGetValue(nEventID, out var job))
            ResearchingSpecialTechMap[nEventID] = job with { nLeftTime4 = job.nLeftTime4 - Math.Min(nTime, job.nLeftTime4) };
        ShowChanges();
    }

    internal static uint Held(ItemExcelID item) => ItemsManager.instance.GetItem((uint)item).nNum2;

    protected override void OnCreate()
    {
        if (Stage.Find<MainCity>()?.Sites is not { } city)
            return;
        sites = [(SpecialTechId.Missile, city.Missile), (SpecialTechId.Bomber, city.Bomber)];

        // What a research costs or refunds in resources is only told afterwards, with the player's new totals.
        PlayerInfoManager.instance.RefreshPlayerDataCallBack.Subscribe(Node, CheckTechPrompt);
    }

    protected override void Start()
    {
        data_num = 0;
        GetSpecialTechInfo();
        GetResearchingSpecialTech();
    }

    private Landmark? SiteOf(uint tech) => Array.Find(sites, it => it.Tech == tech).Site;

    private void ShowChanges()
    {
        CheckTechPrompt();
        CheckResearchPrompt();
        DestroyerWin.Opened?.InitialData();
        MissileWin.Opened?.InitialData();
        BomberWin.Opened?.InitialData();
    }
}
