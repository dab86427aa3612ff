using System.Numerics;

namespace Quillmor.Client.Friends;

/// <summary>
/// The trading ship in the city's water: at home at the origin of its parent, which stands in open water and is scaled so
/// that the sail-out's run ends off the map. The wake lies under the ship; the two markers beside it, since the ship is
/// hidden at sea. Ship and markers open the ocean trade window.
/// </summary>
public sealed class CityShip : View
{
    /// <summary>The parent's place on the city map, and its scale: the sail-out's run of 1500 units ends past the edge.</summary>
    public static readonly Vector2 Mooring = new(480, -162);

    public const float ParentScale = 0.8f;

    private const float ShipWidth = 96, MarkSize = 44;
    private static readonly Vector2 MarkAt = new(0, 62);

    public Node ship_obj { get; private set; } = null!;

    public Node ship_anim { get; private set; } = null!;

    public Node ship_loading_obj { get; private set; } = null!;

    public Node ship_trading_obj { get; private set; } = null!;

    public Sprite ship_sprite { get; private set; } = null!;

    protected override Node Layout()
    {
        var wake = Art("trade_ship_wake").Wide(ShipWidth * 1.4f).At(-ShipWidth * 0.55f, -4).Hidden();
        var ship = new Node("TradingShip",
                wake,
                Art(out var picture, "trade_ship").Wide(ShipWidth).At(0, 0))
            .Sized(ShipWidth, ShipWidth * 0.6f).At(0, 0);
        var area = ship.Add(new HitArea { Bound = Open });
        area.Clicking += PlayClickSound;
        (ship_obj, ship_anim, ship_sprite) = (ship, wake, picture);
        ship_loading_obj = Mark("ship_loading_mark").Named(nameof(ship_loading_obj));
        ship_trading_obj = Mark("ship_trading_mark").Named(nameof(ship_trading_obj));
        var root = new Node("CityShipMooring", ship, ship_loading_obj, ship_trading_obj).Sized(ShipWidth, ShipWidth);
        root.Scale = new Vector2(ParentScale);
        return root.At(Mooring.X, Mooring.Y);
    }

    private static void Open() => BuildingManager.instance.OpenOceanTradeWin();

    private static Node Mark(string sprite) =>
        IconButton(out _, sprite, Open, MarkSize).At(MarkAt.X, MarkAt.Y).Hidden();
}
