namespace Quillmor.Client.Research;

/// <summary>Mirrors the player's technologies and the university's queue, and answers the bonuses that they give.</summary>
public sealed partial class TechnologyManager : Manager<TechnologyManager>
{
    /// <summary>By technology. One that is missing has no level.</summary>
    public Dictionary<uint, TechnologyUnit> TechMap { get; } = [];

    /// <summary>By event id. <c>nLeftTime4</c> holds the end time, by the device's clock.</summary>
    public static SortedDictionary<ulong, ResearchTimeEvent> ResearchingTechMap { get; } = [];

    /// <summary>By queue id.</summary>
    public static SortedDictionary<uint, ResearchWaitUnit> ResearchWaitTechMap { get; } = [];

    public TechnologyUnit GetTopTech(uint nExcelID) => TechMap.GetValueOrDefault(nExcelID);

    /// <summary>The row of the level reached; an empty one for a technology without a level.</summary>
    public TechInfo GetTopTechDetail(uint nExcelID) => KelCmn.GetTechInfoFromMb(nExcelID, GetTopTech(nExcelID).nLevel2);

    /// <summary>The row of the next level; an empty one at the top.</summary>
    public TechInfo GetNextTechDetail(uint nExcelID) => KelCmn.GetTechInfoFromMb(nExcelID, GetTopTech(nExcelID).nLevel2 + 1);

    /// <param name="nID">The kind of a producing building, or the id of a technology from storage to gathering.</param>
    public float GetTechAddRate(uint nID) => GetTopTechDetail(nID switch
    {
        BuildingKind.SteelFactory => TechId.Iron,
        BuildingKind.OilRefinery => TechId.Oil,
        BuildingKind.SiliconRefinery => TechId.Silicon,
        BuildingKind.Mint => TechId.Gold,
        >= TechId.Storage and <= TechId.Gathering => nID,
        _ => 0,
    }).Effect;

    /// <summary>Whether that technology is running or waiting.</summary>
    public static bool IsQueued(uint nExcelID) =>
        ResearchingTechMap.Values.Any(job => job.nExcelID2 == nExcelID)
        || ResearchWaitTechMap.Values.Any(entry => entry.nExcelID2 == nExcelID);

    /// <summary>Whether the guide's first research is done or under way.</summary>
    public bool CheckIronTech() => TechMap.ContainsKey(TechId.Iron) || IsQueued(TechId.Iron);

    public void UpdateTechMap(uint nExcelID, uint nLevel) =>
        TechMap[nExcelID] = new TechnologyUnit { nExcelID1 = nExcelID, nLevel2 = nLevel };

    /// <summary>Shows the running research's badge on the university, if the city is there.</summary>
    public void CheckResearchPrompt() => BuildingManager.Existing?.UniversityObj?
        .ShowRearchingIcon(ResearchingTechMap.Values.FirstOrDefault().nExcelID2, bShow: ResearchingTechMap.Count > 0);

    /// <summary>Books the seconds that a speed-up saved, down to an end of 0. Only the server's notice ends it.</summary>
    public void AccRearchRst(ulong nEventID, uint nTime)
    {
        if (ResearchingTechMap.TryGetValue(nEventID, out var job))
            ResearchingTechMap[nEventID] = job with { nLeftTime4 = job.nLeftTime4 - Math.Min(nTime, job.nLeftTime4) };
        UniversityWin.Opened?.RefreshData();
    }

    protected override void Start()
    {
        GetTechInfo();
        GetResearchingTech();
    }
}
