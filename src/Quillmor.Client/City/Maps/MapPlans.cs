#pragma warning disable IDE0005 // The art tool compiles this file too, and has the namespace among its global usings.
using System.Numerics;
#pragma warning restore IDE0005

namespace Quillmor.Client.City;

// The art tool compiles this file too and paints the backdrops from it, so roads and plots lie where things are put.
// Points are map units from the map's centre, with y up.

/// <summary>The way of a vehicle, in the units of a parent that fits it to the map.</summary>
internal sealed record Route(Vector2 Origin, float Scale, params Vector2[] Stops)
{
    /// <summary>The parent's turn, in degrees counter-clockwise.</summary>
    public float Turn { get; init; }

    public Vector2[] OnMap => [.. Stops.Select(stop => Origin + Vector2.Transform(stop * Scale, Rotation))];

    private Matrix3x2 Rotation => Matrix3x2.CreateRotation(float.DegreesToRadians(Turn));
}

/// <summary>Where everything stands on the city's island.</summary>
internal static class CityPlan
{
    /// <summary>The distance between two parallel streets, along the ground.</summary>
    public const float Block = 116;

    public static readonly Vector2 Size = new(1600, 1100);

    public static readonly Vector2 Castle = Plot(0, 0);
    public static readonly Vector2 University = Plot(-1, 0);
    public static readonly Vector2 Warehouse = Plot(0, -1);
    public static readonly Vector2 Workshop = Plot(0, 1);
    public static readonly Vector2 Market = Plot(-1, 1);
    public static readonly Vector2 Barrack1 = Plot(1, 0);
    public static readonly Vector2 Barrack2 = Plot(1, -1);
    public static readonly Vector2 MechPlant = Plot(1, -2);
    public static readonly Vector2 MissileSilo = Plot(0, -2);
    public static readonly Vector2 Airfield = Plot(-1, -2);
    public static readonly Vector2[] Parks = [Plot(1, 1), Plot(-1, -1)];
    public static readonly Vector2[] Mints = [Plot(-2, 0), Plot(-2, 1), Plot(-2, -1), Plot(-3, 1), Plot(-3, 0)];
    public static readonly Vector2 Carrier = new(-385, -165);

    public static readonly Route Truck1 =
        Street(new(1302.7f, -956.4f), new(401, -459), new(900, -192), new(400, 68), new(671, 203));
    public static readonly Route Truck3 = Street(new(649, 192), new(-467, -367), new(-682, -259));
    public static readonly Route Patrol = new(new(0, 70), 0.55f, new(1622, -667), new(115, -1410), new(-1596, -545));
    public static readonly Route PortTruck = Pier(new(572, -74), new(-75, -56));
    public static readonly Route PortTower = Pier(new(-85, -71), new(-165, -71));

    /// <summary>Where the trucks' routes begin and end: under a roof, so that none is seen to appear or vanish.</summary>
    public static readonly Vector2[] Depots = [Truck1.OnMap[0], Truck1.OnMap[^1], Truck3.OnMap[^1]];

    /// <summary>A point of the ground, whose axes run down to the right and down to the left.</summary>
    public static Vector2 Ground(float right, float left) => new(right - left, -(right + left) / 2);

    /// <summary>
    /// Where a stack of the roster lies; both count from 0. The first level has the harbour, which a new player sees without
    /// dragging. The others lie off the coast, the kinds abreast.
    /// </summary>
    public static Vector2 Berth(int kind, int level) => level == 0
        ? Ground(335 + (kind / 2 * 84), (kind % 2 * 56) - 56)
        : new Vector2(-225, -345) + Ground((1 - level) * 76, kind * 54);

    /// <summary>Where a position of the garrison lies, row 0 to seaward.</summary>
    public static Vector2 GarrisonBerth(int row, int column) => new Vector2(335, -350) + Ground(-row * 86, column * 56);

    /// <summary>
    /// Where the mechs of one grade stand: abreast on the quay below the plant, clear of the buttons down the screen's right
    /// edge.
    /// </summary>
    public static Vector2 MechStand(int grade) => MechPlant + Ground(84 + (grade * 23), 116 - (grade * 23));

    private static Vector2 Plot(int right, int left) => Ground(right * Block, left * Block);

    private static Route Street(params Vector2[] stops) => new(Ground(-233, -58), 0.45f, stops);

    private static Route Pier(params Vector2[] stops) => new(new(451, -87), 0.28f, stops) { Turn = -25 };
}

/// <summary>Where everything stands on the farm.</summary>
internal static class FarmPlan
{
    public static readonly Vector2 Size = new(900, 560);

    /// <summary>The origin of the plots.</summary>
    public static readonly Vector2 Fields = new(170, -131);

    /// <summary>The plots, from that origin, in the order in which the castle opens them.</summary>
    public static readonly Vector2[] Plots =
    [
        new(-174.6f, 253.6f), new(-226.8f, 218.9f), new(-91.0f, 247.1f), new(-139.8f, 212.2f), new(-188.5f, 178.5f),
        new(19.7f, 252.9f), new(-29.5f, 219.6f), new(-78.6f, 184.1f), new(-126.7f, 151.0f), new(18.1f, 185.7f),
        new(-67.8f, 125.8f), new(-418.4f, 77.8f), new(-468.0f, 44.0f), new(-308.4f, 86.6f), new(-358.3f, 50.8f),
        new(-407.9f, 17.5f), new(-497.2f, -7.1f), new(-247.1f, 58.6f), new(-297.4f, 23.0f), new(-346.7f, -10.5f),
        new(-437.1f, -33.7f), new(-177.1f, 35.6f), new(-225.9f, -1.2f), new(-279.3f, -39.8f), new(-83.5f, 36.2f),
        new(-132.4f, -1.2f), new(-185.5f, -39.6f), new(-35.3f, -0.8f), new(-88.4f, -39.7f), new(22.4f, -39.1f),
    ];

    public static readonly Route Truck1 = new(new(311, 235), 0.62f, new(298, -796), new(-1303, 20));
    public static readonly Route Truck2 = new(new(172, -104), 0.3f, new(1301, 241), new(-748, -763));
}
