using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>One straight stretch of a route, between two of its stops.</summary>
/// <param name="Sprite">The vehicle as it looks in that direction.</param>
internal readonly record struct Leg(string Sprite, float Seconds, float Delay = 0);

/// <summary>Something that drives along a <see cref="Route"/> for decoration.</summary>
internal sealed class Vehicle
{
    private static readonly Vector2 Parked = new(3000, 0);

    private readonly Route route;
    private readonly Sprite picture = new();

    /// <param name="size">The picture's size on the map, as a multiple of its natural one.</param>
    public Vehicle(string name, Route route, float size = 1)
    {
        this.route = route;
        var body = new Node(name) { Scale = new Vector2(size / route.Scale), Rotation = new Vector3(0, 0, -route.Turn) };
        Node = new Node("", body.With(picture))
        {
            XY = route.Origin,
            Scale = new Vector2(route.Scale),
            Rotation = new Vector3(0, 0, route.Turn),
        };
        Park();
    }

    /// <summary>The parent that fits the route to the map.</summary>
    public Node Node { get; }

    /// <summary>Drives from the first stop to the last, one leg after the other.</summary>
    public void Drive(Action arrived, params Leg[] legs) => DriveLeg(0, legs, arrived);

    /// <summary>Drives straight from the last stop to the first.</summary>
    public void DriveBack(Action arrived, Leg leg) => Move(route.Stops[^1], route.Stops[0], leg, arrived);

    /// <summary>Stands at the first stop.</summary>
    public void Wait(string sprite) => (picture.SpriteName, picture.Node.XY) = (sprite, route.Stops[0]);

    /// <summary>Leaves the map until the next drive.</summary>
    public void Park() => picture.Node.XY = Parked;

    private void DriveLeg(int index, Leg[] legs, Action arrived) => Move(
        route.Stops[index],
        route.Stops[index + 1],
        legs[index],
        index + 1 < legs.Length ? () => DriveLeg(index + 1, legs, arrived) : arrived);

    private void Move(Vector2 from, Vector2 to, Leg leg, Action arrived)
    {
        (picture.SpriteName, picture.Node.XY) = (leg.Sprite, from);
        MoveTween.Begin(picture.Node, leg.Seconds, to, finished: arrived, delay: leg.Delay);
    }
}

/// <summary>The vehicles' pictures, by heading.</summary>
internal static class VehicleSprites
{
    public const string TruckUpLeft = "truck1";
    public const string TruckDownRight = "truck2";
    public const string TruckUpRight = "truck3";
    public const string TruckDownLeft = "truck4";
    public const string PatrolUpLeft = "jp1";
    public const string PatrolDownLeft = "jp2";
    public const string Tower = "port_tower";
}
