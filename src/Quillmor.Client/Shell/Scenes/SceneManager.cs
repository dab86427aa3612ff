using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>
/// Switches between the city, the farm and the world map. The map is a scene of its own, which is loaded once and then, like
/// the farm, shown and hidden by moving it.
/// </summary>
public sealed partial class SceneManager : Manager<SceneManager>
{
    public const string WorldMapScene = "Tiled";

    /// <summary>The tag of the nodes that show only with the world map. They must be active at the start.</summary>
    public const string GlobalTag = "Global";

    /// <summary>The tag of the nodes that are hidden while the world map is shown.</summary>
    public const string UnGlobalTag = "UnGlobal";

    public static readonly Vector3 FarmHidden = new(0, 1000, -10);
    public static readonly Vector3 WorldMapHidden = new(1000, 0, 0);

    private const int InitialTile = 100;

    private static readonly Dictionary<string, Node[]> TagObj_Map = [];

    public static SCENE_TYPE now_scene { get; private set; }

    /// <summary>The world map's root, which the map stores here when it starts.</summary>
    public static Node? world_map_obj { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>The picture of the scene-switch button, which its owner stores here when it is created.</summary>
    public Sprite? switch_scene_btn { get; set; }

    /// <summary>The farm's root, which the farm stores here when it is created.</summary>
    public Node? farm_scene { get; set; }

    private static IEnumerable<Node> LiveNodes => App.Stage.Root.SelfAndDescendants().Where(node => node.IsLive);

    /// <summary>Shows or hides the nodes that were live with that tag when it was first used in this scene.</summary>
    public static void SetObjVisibleByTag(string strTag, bool bVisible)
    {
        if (!TagObj_Map.TryGetValue(strTag, out var nodes))
            TagObj_Map[strTag] = nodes = [.. LiveNodes.Where(node => node.Tag == strTag)];
        foreach (var node in nodes)
            node.Active = bVisible;
        PlayerInfoManager.instance.RefreshEquipWarn();
    }

    /// <summary>Goes from the city to the farm, from there to the world map, and from there back.</summary>
    public void SwitchScene()
    {
        switch (now_scene)
        {
            case SCENE_TYPE.MAIN_CITY:
                OpenFarmMap();
                NewbieQuestManager.instance.HideUIPromptArrow();
                NewbieQuestManager.instance.GuideLocateFarm();
                FarmCity.locate_farm = false;
                break;
            case SCENE_TYPE.FARM_CITY:
                OpenWorldMap();
                break;
            default:
                BackToMainCity();
                break;
        }
    }

    public void OpenFarmMap()
    {
        Enter(SCENE_TYPE.FARM_CITY, "farm_btn");
        farm_scene?.Position = Vector3.Zero;
    }

    /// <summary>Shows the world map if it is loaded; it loads nothing.</summary>
    public void OpenWorldMap()
    {
        Enter(SCENE_TYPE.WORLD_MAP, "world_btn");
        world_map_obj?.Position = Vector3.Zero;
        SetObjVisibleByTag(UnGlobalTag, false);
        SetObjVisibleByTag(GlobalTag, true);
    }

    public void QuitWorldMap()
    {
        SetObjVisibleByTag(UnGlobalTag, true);
        SetObjVisibleByTag(GlobalTag, false);
        world_map_obj?.Position = WorldMapHidden;
    }

    public void BackToMainCity()
    {
        farm_scene?.Position = FarmHidden;
        QuitWorldMap();
        Enter(SCENE_TYPE.MAIN_CITY, "maincity_btn");
        BuildingManager.instance.CheckHalfTime();
    }

    public void InitialWorldMap() => LoadWorldMapAt(InitialTile, InitialTile);

    /// <summary>Shows the world map centred on a tile, loading it first if need be.</summary>
    public void OpenGlobalMapLocation(int nPosX, int nPosY)
    {
        OpenWorldMap();
        if (TiledStorgeCacheData.Existing is { } map)
        {
            map.GPSSetLocation(nPosX, nPosY);
            return;
        }

        LoadingManager.instance.ShowLoading();
        LoadWorldMapAt(nPosX, nPosY, loaded: LoadingManager.instance.HideLoading);
    }

    public void OpenFavoriteWin() => FavoriteWin.OpenWindow().InitialData();

    /// <summary>Centres the world map on the player's city, loading it first if need be. The view does not change.</summary>
    public void LocateMe()
    {
        if (world_map_obj == null)
        {
            LoadWorldMapAt((int)CommonData.player_online_info.PosX, (int)CommonData.player_online_info.PosY);
            return;
        }

        TiledStorgeCacheData.instance.GPSRefreshAllUnit();
        TiledStorgeCacheData.instance.LocateMyPostion();
    }

    public void SearchInMap() => TiledStorgeCacheData.instance.SearchPostion();

    protected override void OnCreate() => TagObj_Map.Clear();

    protected override void Start()
    {
        now_scene = SCENE_TYPE.MAIN_CITY;
        LoadingManager.instance.LoginAddInitialData();
        SoundManager.StopLoginMusic();
        SoundManager.PlayMainSceneSound();
        SetObjVisibleByTag(GlobalTag, false);
    }

    private void Enter(SCENE_TYPE scene, string buttonSprite)
    {
        now_scene = scene;
        switch_scene_btn?.SpriteName = buttonSprite;
    }

    private void LoadWorldMapAt(int x, int y, Action? loaded = null)
    {
        GlobeMapLocation.Set(x, y);
        StartRoutine(nameof(WorldMap_LoadScene), WorldMap_LoadScene(loaded));
    }

    private IEnumerable<Wait> WorldMap_LoadScene(Action? loaded)
    {
        if (!Stage.Scenes.IsLoaded(WorldMapScene) && !Stage.Scenes.IsLoading(WorldMapScene))
            Stage.Scenes.LoadAdditive(WorldMapScene);
        yield return Wait.Until(() => !Stage.Scenes.IsLoading(WorldMapScene));

        // The view may have changed while there was no map to move.
        world_map_obj?.Position = now_scene == SCENE_TYPE.WORLD_MAP ? Vector3.Zero : WorldMapHidden;
        loaded?.Invoke();
    }
}
