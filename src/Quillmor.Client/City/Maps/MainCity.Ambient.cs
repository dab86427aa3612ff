using static Quillmor.Client.City.VehicleSprites;

namespace Quillmor.Client.City;

// What keeps the island alive: clouds, a plane, three vehicles and the work at the pier.
partial class MainCity
{
    private const float CloudSpeed = 20;
    private const float CloudWidth = 220;
    private const float PlaneSpeed = 500;
    private const float PlaneRange = 30000;
    private const float PlaneLaneHeight = 60;
    private const int PlaneLanes = 10;

    /// <summary>Over the roofs, but under the name plates.</summary>
    private const float SkyDepth = -0.05f;

    private readonly Node cloud1 = Art("cloud1").Named(nameof(cloud1)).Wide(CloudWidth).At(560, 205, SkyDepth);
    private readonly Node cloud2 = Art("cloud2").Named(nameof(cloud2)).Wide(CloudWidth).At(60, -215, SkyDepth);
    private readonly Node plane_obj = Art("city_plane").Named(nameof(plane_obj));
    private readonly Vehicle truck1 = new(nameof(truck1), CityPlan.Truck1);
    private readonly Vehicle truck2 = new(nameof(truck2), CityPlan.Patrol);
    private readonly Vehicle truck3 = new(nameof(truck3), CityPlan.Truck3);
    private readonly Vehicle port_truck = new(nameof(port_truck), CityPlan.PortTruck);
    private readonly Vehicle port_tower = new(nameof(port_tower), CityPlan.PortTower);

    private static float cloud_xmax => CloudWidth + (CityPlan.Size.X / 2);

    /// <summary>One frame of the clouds and the plane.</summary>
    public void CloudMoveInMainCity()
    {
        Drift(cloud1);
        Drift(cloud2);
        if (plane_obj.X > PlaneRange)
            plane_obj.XY = new(0, Stage.Host.Random.Next(-PlaneLanes, PlaneLanes) * PlaneLaneHeight);
        else
            plane_obj.X += Stage.DeltaTime * PlaneSpeed;
    }

    /// <summary>Each round of the first truck sends the third on its way.</summary>
    public void PlayTruck1Anim()
    {
        truck1.Drive(
            PlayTruck1Anim, new(TruckUpLeft, 7.2f), new(TruckUpRight, 4.5f), new(TruckUpLeft, 4), new(TruckUpRight, 2.5f));
        RestartRoutine(nameof(PlayTruck3AnimDelay), PlayTruck3AnimDelay());
    }

    public void PlayTruck2Anim() => truck2.Drive(PlayTruck2Anim, new(PatrolDownLeft, 12), new(PatrolUpLeft, 12));

    public void PlayTruck3Anim() => truck3.Drive(truck3.Park, new(TruckDownLeft, 10), new(TruckUpLeft, 1.8f));

    /// <summary>The crane slides out and back, and the truck returns.</summary>
    public void PlayTowerAnim()
    {
        var slide = new Leg(Tower, 1.5f);
        port_tower.Drive(() => port_tower.DriveBack(PlayPortTruckAnim2, slide), slide);
    }

    public void PlayPortTruckAnim2() => port_truck.DriveBack(StartPortLoop, new Leg(TruckDownRight, 5, Delay: 1));

    private Wait RandomSeconds(int least, int most) => Wait.Seconds(Stage.Host.Random.Next(least, most + 1));

    /// <summary>The plane starts at x 0 of its parent, which therefore lies left of the map.</summary>
    private Node Airway() => new Node("", plane_obj).At(-cloud_xmax, 0, SkyDepth);

    private void StartTraffic()
    {
        port_truck.Wait(TruckDownRight);
        port_tower.Wait(Tower);
        PlayTruck1Anim();
        PlayTruck2Anim();
        StartPortLoop();
    }

    private void StartPortLoop() => StartRoutine(nameof(PlayPortTruckAnim), PlayPortTruckAnim());

    private void Drift(Node cloud) => cloud.X = cloud.X < -cloud_xmax ? cloud_xmax : cloud.X - (Stage.DeltaTime * CloudSpeed);

    private IEnumerable<Wait> PlayTruck3AnimDelay()
    {
        yield return RandomSeconds(1, 2);
        PlayTruck3Anim();
    }

    private IEnumerable<Wait> PlayPortTruckAnim()
    {
        yield return RandomSeconds(5, 9);
        port_truck.Drive(PlayTowerAnim, new Leg(TruckUpLeft, 5));
    }
}
