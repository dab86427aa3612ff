using System.Collections.Frozen;

namespace Quillmor.LocalServer.City;

/// <summary>
/// What a city produces, stores and protects, with all bonuses. Output is booked whenever the player is settled.
/// </summary>
public static class CityOutput
{
    private static readonly FrozenDictionary<GoodKind, (uint Producer, Bonus Bonus)> Resources =
        new Dictionary<GoodKind, (uint Producer, Bonus Bonus)>
        {
            [GoodKind.Iron] = (BuildingKind.SteelFactory, Bonus.IronProduction),
            [GoodKind.Oil] = (BuildingKind.OilRefinery, Bonus.OilProduction),
            [GoodKind.Silicon] = (BuildingKind.SiliconRefinery, Bonus.SiliconProduction),
            [GoodKind.Gold] = (BuildingKind.Mint, Bonus.GoldProduction),
        }.ToFrozenDictionary();

    public static ResourceYield YieldOf(Player player, GoodKind resource)
    {
        var (city, tables, (kind, bonus)) = (player.City, player.Tables, Resources[resource]);
        var producers = city.Sites.Values.Where(it => it.Kind == kind).Select(it => tables.YieldOf(kind, it.Level));
        var plain = tables.CityYield(kind, producers, city.LevelOf(BuildingKind.Castle), city.LevelOf(BuildingKind.Warehouse));
        return new(WithBonus(player, bonus, plain.PerHour), WithBonus(player, Bonus.Storage, plain.Capacity));
    }

    /// <summary>How much of each resource no raider can take.</summary>
    public static uint ProtectedOf(Player player) =>
        WithBonus(player, Bonus.Storage, player.Tables.GetWareHouseInfo(player.City.LevelOf(BuildingKind.Warehouse)).Protect);

    [On]
    internal static void Begin(CharacterCreated created) =>
        created.Player.Get<OutputMeter>().BookedUntil = created.Player.World.Now;

    /// <summary>Output stops at the capacity, but a stock that came above it by other means stays.</summary>
    [On]
    internal static void Produce(ProductionDue due)
    {
        var (player, meter) = (due.Player, due.Player.Get<OutputMeter>());
        long seconds = player.World.Now - meter.BookedUntil;
        if (seconds == 0)
            return;

        meter.BookedUntil = player.World.Now;
        foreach (var resource in Resources.Keys)
        {
            var (perHour, capacity) = YieldOf(player, resource);
            var (made, rest) =
                Math.DivRem((perHour * seconds) + meter.Remainders.GetValueOrDefault(resource), TimeSpan.SecondsPerHour);
            long room = Math.Max(0, (long)capacity - player.Balance(resource));
            meter.Remainders[resource] = rest;
            player.Grant(Goods.Of(resource, Math.Min(made, room)));
        }
    }

    private static uint WithBonus(Player player, Bonus bonus, uint amount) => (uint)(amount * player.Rates(bonus).Factor);
}

/// <summary>How far a city's output has been booked.</summary>
internal sealed class OutputMeter : PlayerState
{
    public long BookedUntil { get; set; }

    /// <summary>In 3600ths of a unit, so that frequent booking loses nothing.</summary>
    public Dictionary<GoodKind, long> Remainders { get; } = [];
}
