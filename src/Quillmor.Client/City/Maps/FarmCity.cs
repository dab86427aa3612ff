/*
 * Builds the farm map with its two trucks and resource tiles, and sets its zoom range and starting
 * pan by the screen class. Presses reach it through the static touch_enabel, which
 * FarmCityDragControl writes and IsHeld reads. The guide's calls depend on locate_farm, which this
 * class reads but does not reset.
 */
using System.Numerics;
using static Quillmor.Client.City.VehicleSprites;

namespace Quillmor.Client.City;

/// <summary>The farm: the map of the resource fields. It moves in whole units, and keeps its pan and zoom while hidden.</summary>
public sealed class FarmCity() : MapView(CityScreen.FarmLayer)
{
    public const string NodeName = "FarmMap";

    private const float TruckSize = 0.55f;

    /// <summary>Before the screen class shifts it; low enough for the first plots to clear the top bars.</summary>
    private static readonly Vector2 FirstPan = new(0, -30);
    /// <summary>
    /// Plots count from ResObj, which stands at FarmPlan.Fields, hence the sum; the depth of -1
    /// brings the arrow forward.
    /// </summary>
    private static readonly Vector3 FirstPlot = new(FarmPlan.Fields + FarmPlan.Plots[0] + ResBuilding.PlotGround, -1);

    private readonly Vehicle truck1 = new(nameof(truck1), FarmPlan.Truck1, TruckSize);
    private readonly Vehicle truck2 = new(nameof(truck2), FarmPlan.Truck2, TruckSize);

    public static bool touch_enabel { get; set; }

    /// <summary>The guide has asked to show a plot, the next time the farm is opened.</summary>
    public static bool locate_farm { get; set; }

    /// <summary>The parent of the resource tiles.</summary>
    public Node ResObj { get; } = new(nameof(ResObj)) { XY = FarmPlan.Fields };

    protected override bool IsHeld => touch_enabel;

    protected override float LeftMargin => 2;

    /// <summary>
    /// Rounds up, also below zero: 7 / 2 gives 4, and -7 / 2 gives -3.
    /// </summary>
    public override Vector2 DividePoint(Vector2 a, Vector2 b) => new(MathF.Ceiling(a.X / b.X), MathF.Ceiling(a.Y / b.Y));

    /// <summary>
    /// Points at the first plot whichever sort in the range is given. A sort outside it leaves the
    /// arrow as it was.
    /// </summary>
    public void LocateArrow(int nBuildingSort)
    {
        if (!locate_farm)
            RemoveArrow();
        else if ((BuildingSort)nBuildingSort is >= BuildingSort.SteelFactory and <= BuildingSort.SiliconRefinery)
            ShowArrow(city_prompt_arrow, FirstPlot);
    }

    public void RemoveArrow() => ParkArrow(city_prompt_arrow);

    /// <summary>
    /// The zoom is reset for any sort, but only the steel factory makes the map glide.
    /// </summary>
    public void LocatePosition(int nBuildingSort)
    {
        ResetZoom();
        if (locate_farm && (BuildingSort)nBuildingSort == BuildingSort.SteelFactory)
            Glide(new Vector2(TopRight.X, LowerLeft.Y), GlideSpeed);
    }

    /// <summary>
    /// Passes itself as the callback for the end of the drive, so the truck keeps going round.
    /// </summary>
    public void PlayTruck1Anim() => truck1.Drive(PlayTruck1Anim, new Leg(TruckUpLeft, 12));

    public void PlayTruck2Anim() => truck2.Drive(PlayTruck2Anim, new Leg(TruckDownLeft, 18, Delay: 2));

    protected override void OnAttach() =>
        BuildMap("farm_map", FarmPlan.Size, new FarmCityDragControl(), truck1.Node, truck2.Node, ResObj);

    protected override void OnCreate()
    {
        var screen = ScreenClasses.OfDevice;
        int offset = DeviceUtils.offset;
        // The guarded ExtraWide arm must precede the plain one, or it would not be reached. Its
        // three equal zooms of 0.9 leave no room to zoom. A tablet's shift of 20 makes the
        // starting pan (0, -10).
        var (normal, min, max, shift) = screen switch
        {
            ScreenClass.Tablet => (1f, 1f, 1.1f, new Vector2(0, ScreenClasses.TabletMargin)),
            ScreenClass.Wide => (1f, 0.9f, 1.1f, new Vector2(-ScreenClasses.WideMargin, 0)),
            ScreenClass.ExtraWide when KelCmn.BigerIphoneX() => (0.9f, 0.9f, 0.9f, new Vector2(53 - offset, 0)),
            ScreenClass.ExtraWide => (1f, 0.9f, 1f, new Vector2(23 - offset, 0)),
            ScreenClass.Medium => (1f, 0.9f, 1.1f, new Vector2(-offset, 0)),
            _ => (1f, 0.8f, 1.2f, Vector2.Zero),
        };
        rootvector = screen.RootScale;
        MainCityObj.XY = FirstPan + shift;
        SetZoomRange(normal, min, max);
        SceneManager.instance.farm_scene = Node.Parent;
        PlayTruck1Anim();
        PlayTruck2Anim();
    }
}
