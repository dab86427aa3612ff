/*
 * Builds the city map from backdrop, vehicles, sites and clouds, then sets scale, zoom and
 * starting pan by screen class. MapView does the dragging and clamping; each frame its update runs
 * before the clouds move.
 */
using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>The city's island. It also fits the HUD to the screen, owns the guide's arrows and runs the traffic.</summary>
public sealed partial class MainCity(CityHud hud) : MapView(CityScreen.CityLayer)
{
    public const string NodeName = "CityMap";

    private const float NarrowScreenPan = 75;

    /// <summary>
    /// Read through IsHeld: a drag begins only while this is true, and clearing it ends the drag
    /// after that frame's last step.
    /// </summary>
    public static bool touch_enabel { get; set; }

    public CitySites Sites { get; } = new();

    protected override bool IsHeld => touch_enabel;

    /// <summary>
    /// Order is depth, back to front: the vehicles lie behind the sites, the clouds in front.
    /// </summary>
    protected override void OnAttach() => BuildMap(
        "city_map",
        CityPlan.Size,
        new DragControl(),
        [truck1.Node, truck2.Node, truck3.Node, port_tower.Node, port_truck.Node, .. Sites.Build(),
            Embed(out Anchorage _), new Node("CityShip").With(Sites.Ship), cloud1, cloud2, Airway()]);

    protected override void OnCreate()
    {
        var screen = ScreenClasses.OfPlatform;
        rootvector = screen.RootScale;
        // Elsewhere normal equals max, so the map only zooms in from there: 2, 1.85, 1.7, 1.55,
        // then 1.5.
        if (screen == ScreenClass.OtherPlatform)
            SetZoomRange(normal: 1, min: 0.8f, max: 1.4f);
        else
            SetZoomRange(normal: 2, min: 1.5f, max: 2);
        MainCityObj.X += screen switch
        {
            ScreenClass.ExtraWide => -DeviceUtils.offset,
            ScreenClass.Narrow => NarrowScreenPan,
            _ => 0,
        };

        // The map is seen at half size, and so would its arrow be.
        city_prompt_arrow.Scale = new Vector2(normal_camerasize);
        hud.FitTo(screen);
        StartTraffic();
    }

    protected override void Start()
    {
        base.Start();
        PlayerInfoManager.instance.equip_prompt = Sites.Carrier.Prompt.Node;
    }

    protected override void Update()
    {
        base.Update();
        CloudMoveInMainCity();
    }
}
