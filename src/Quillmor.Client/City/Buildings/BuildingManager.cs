namespace Quillmor.Client.City;

/// <summary>Knows every building of the city, and hands each of the server's messages to the one it concerns.</summary>
public sealed partial class BuildingManager : Manager<BuildingManager>
{
    public const int MintNum = 5;
    public const int ResNum = 30;
    private const uint TwoBarracks = 2;

    private static readonly Dictionary<uint, uint> Levels = [];

    // The links into the city screen, which sets them when it opens; none is there before.
    public CityBuilding? CastleObj, UniversityObj, WareHouseObj, BarrackObj1, BarrackObj2, MechPlant, WorkShopObj, MarketObj;
    public Node? MintObj, ResObj;
    public Label? WorldTime, BuildQueue_label;

    /// <summary>The running jobs by event id, one for each queue in use. Here <c>nLeftTime2</c> holds the end time.</summary>
    public static Dictionary<ulong, BuildingTEUnit> BuildingTeMap { get; } = [];

    /// <summary>The farm's plots by auto id.</summary>
    public static Dictionary<uint, ResBuilding> Res_Map { get; } = [];

    /// <summary>The mint sites by auto id.</summary>
    public static Dictionary<uint, ResBuilding> Mint_Map { get; } = [];

    /// <summary>Is told the auto id of a building that has gained a level.</summary>
    public delegate void BuildFinishDelegate(uint nAutoID);

    /// <summary>The open building window's way to learn the auto id of a building that has gained a level.</summary>
    public static BuildFinishDelegate? BuildFinishCallBack { get; set; }

    /// <summary>Raised when a building has gained a level or a job has entered, changed or left the queue.</summary>
    public Signal LevelsChanged { get; } = new();

    /// <summary>The level of a kind of building; of whichever barracks was opened or changed last.</summary>
    public static uint LevelOf(uint kind) => Levels.GetValueOrDefault(kind);

    public static uint CastleLevel => Levels.GetValueOrDefault((uint)BuildingKind.Castle);
    public static uint UniversityLevel => Levels.GetValueOrDefault((uint)BuildingKind.University);
    public static uint WareHouseLevel => Levels.GetValueOrDefault((uint)BuildingKind.Warehouse);
    public static uint WorkShopLevel => Levels.GetValueOrDefault((uint)BuildingKind.Workshop);
    public static uint MarketLevel => Levels.GetValueOrDefault((uint)BuildingKind.Market);
    public static uint CityWallLevel => Levels.GetValueOrDefault((uint)BuildingKind.Wall);
    public static uint MechPlantLevel => Levels.GetValueOrDefault((uint)BuildingKind.MechPlant);

    /// <summary>The level of whichever barracks was opened or changed last.</summary>
    public static uint BarrackLevel => Levels.GetValueOrDefault((uint)BuildingKind.Barracks);

    internal static uint CastleForSecondBarracks => KelCmn.GetCastleLevelForBarrack2(TwoBarracks);

    internal static bool IsMechPlantOpen => KelCmn.GetServerControl(GAME_FEATURE.MECHPLANT).Value != 0;

    private static GameTables Tables => CommonMB.Tables;

    private static IEnumerable<ResBuilding> Sites => Mint_Map.Values.Concat(Res_Map.Values);

    private IEnumerable<CityBuilding> FixedBuildings =>
        new[] { CastleObj, BarrackObj1, BarrackObj2, WareHouseObj, UniversityObj, WorkShopObj, MarketObj, MechPlant }
            .OfType<CityBuilding>();

    /// <summary>How many plots or mints of that kind are built; fixed buildings are not counted.</summary>
    public static int GetBuildingNum(uint nBuildingSort) =>
        Sites.Count(site => site.excel_id == nBuildingSort && site.now_level > 0);

    /// <summary>Opens the plots and mint sites that a castle of that level allows. None ever closes again.</summary>
    public static void InitialResTile(uint nCastleLevel)
    {
        Open(Mint_Map, BuildingKind.Mint);
        Open(Res_Map, BuildingKind.SteelFactory);

        void Open(Dictionary<uint, ResBuilding> sites, uint kind)
        {
            for (uint i = 0; i < Tables.OpenSites(kind, nCastleLevel); i++)
                sites.GetValueOrDefault(Tables.FirstSite(kind) + i)?.InitialTile(kind);
        }
    }

    /// <summary>The fixed buildings, even at level 0, then the mints and plots that are built.</summary>
    public List<BuildingStateInfo> GetAllBuildingState() =>
    [
        .. FixedBuildings.Where(building => building != MechPlant || IsMechPlantOpen).Select(it => it.GetBuildingStateInfo()),
        .. Sites.Where(site => site.now_level > 0).Select(it => it.GetBuildingStateInfo()),
    ];

    /// <summary>Forgets what every building was doing, before a new login fetches the lists again.</summary>
    public void InitialBuildingState()
    {
        foreach (var site in Sites)
            site.build_state = BuildingState.TILE;
        foreach (var building in FixedBuildings)
            building.build_state = BuildingState.NORMAL;
    }

    public void GetBuildingList() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_BUILDING_LIST_T());

    public void ProcessBuidingList(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GET_BUILDING_LIST_T>();
        if (head.nRst1 != STC_GAMECMD_GET_BUILDING_LIST_T.enum_rst.RST_OK)
            return;
        foreach (var unit in reader.Read<BuildingUnit>(head.nNum2))
        {
            Find(unit.nExcelID2, unit.nAutoID1)?.InitialData(unit);
            if (unit.nExcelID2 == BuildingKind.Castle)
                InitialResTile(unit.nLevel3);
        }

        ShowChanges();
    }

    internal static void SetLevel(uint kind, uint level) => Levels[kind] = level;

    protected override void OnCreate()
    {
        Mint_Map.Clear();
        Res_Map.Clear();
        if (MintObj != null && Tables.BuildingInfo_Map.ContainsKey(BuildingKind.Mint))
            RegisterMints(MintObj);
        if (ResObj != null && Tables.BuildingInfo_Map.ContainsKey(BuildingKind.SteelFactory))
            CreatePlots(ResObj);
        InitialBuildingState();
    }

    protected override void Start()
    {
        BuildingTeMap.Clear();
        GetBuildingList();
        GetBuildingTEList();
        GetWorldTime();
        OnStarted();
    }

    private static void RegisterMints(Node parent)
    {
        for (int i = 0; i < MintNum; i++)
        {
            var mint = parent.FindChild(ResBuilding.MintName(i))!.Get<ResBuilding>()!;
            mint.auto_id = Tables.FirstSite(BuildingKind.Mint) + (uint)i;
            Mint_Map[mint.auto_id] = mint;
        }
    }

    /// <summary>From the back of the farm to its front, which is the order of drawing.</summary>
    private static void CreatePlots(Node parent)
    {
        foreach (var (i, position) in FarmPlan.Plots.Index().OrderByDescending(plot => plot.Item.Y))
        {
            var plot = parent.Add(ResBuilding.PlotSite(i).At(position.X, position.Y)).Get<ResBuilding>()!;
            plot.auto_id = Tables.FirstSite(BuildingKind.SteelFactory) + (uint)i;
            Res_Map[plot.auto_id] = plot;
        }
    }

    /// <summary>The city screen's share of the start step.</summary>
    partial void OnStarted();

    /// <summary>The object that a message names, or null for a kind or site that the city does not have.</summary>
    private MapBuilding? Find(uint kind, uint autoId) => kind switch
    {
        BuildingKind.Castle => CastleObj,
        BuildingKind.University => UniversityObj,
        BuildingKind.Warehouse => WareHouseObj,
        BuildingKind.Barracks when autoId == BuildingAutoID.BARRACK_1 => BarrackObj1,
        BuildingKind.Barracks when autoId == BuildingAutoID.BARRACK_2 => BarrackObj2,
        BuildingKind.Workshop => WorkShopObj,
        BuildingKind.Market => MarketObj,
        BuildingKind.MechPlant => MechPlant,
        BuildingKind.Mint => Mint_Map.GetValueOrDefault(autoId),
        _ => CityRules.IsPlotKind(kind) ? Res_Map.GetValueOrDefault(autoId) : null,
    };

    /// <summary>What a building is given to run a job's timer. <c>LeftTime</c> counts from now.</summary>
    public record struct TimeTeUnit(
        uint ExcelID, ulong EventID, uint AutoID, BuildingState BuildState, uint TotalTime, uint LeftTime)
    {
        /// <summary>A job of the map, whose <c>nLeftTime2</c> holds its end; one that is past has nothing left.</summary>
        public static TimeTeUnit Of(BuildingTEUnit job) => new(job.nExcelID5, job.nEventID1, job.nAutoID4, job.nType7,
            job.nTotalTime3, (uint)Math.Max(0, (long)job.nLeftTime2 - DataConvert.Now));
    }

    /// <summary>A building as windows and lists are given it. The event id and the times are those of its running job.</summary>
    public record struct BuildingStateInfo(
        uint ExcelID, uint AutoID, ulong EventID, uint Level, BuildingState BuildState, int BuildEndTime, int BuildTotalTime)
    {
        public readonly bool IsBusy => BuildState is BuildingState.BUILDING or BuildingState.UPGRADING;

        public readonly bool IsUnbuiltBarracks => AutoID == BuildingAutoID.BARRACK_2 && Level == 0;
    }
}
