using System.Collections.Immutable;

namespace Quillmor.LocalServer.WorldMap;

/// <summary>A computer-run city has been founded and built up. Ranks run from 0, the weakest and most central.</summary>
public sealed record SettlerFounded(Player Player, int Rank, uint CastleLevel);

/// <summary>
/// Founds a new world's computer-run cities on a spiral: close together and weak at the centre, where people start, and ever
/// further apart and stronger towards the rim.
/// </summary>
public static class Settlers
{
    public const int Count = 200;

    private const int StrongestCastle = 25;
    private const int GarrisonCells = 6;

    /// <summary>Each so many castle levels give the garrison's ships one more level.</summary>
    private const uint CastleLevelsPerShipLevel = 5;

    /// <summary>The spiral's radius in tiles: where it starts, how it grows by rank, and how far the rim flares out.</summary>
    private const float InnerRadius = 2, RadiusPerRank = 0.35f, RimFlare = 120;

    /// <summary>In radians. Turning by it from one city to the next spreads them evenly.</summary>
    private const float GoldenAngle = 2.39996f;

    private static readonly ImmutableArray<string> NameStarts =
    [
        "Ash", "Bay", "Bright", "Cold", "Coral", "Drift", "East", "Fair", "Gale", "Grey", "Gull", "High", "Iron", "Kelp", "Moon",
        "North", "Red", "Salt", "Storm", "Tide",
    ];

    private static readonly ImmutableArray<string> NameEnds =
        ["haven", "water", "reach", "crest", "wick", "ford", "mere", "holm", "port", "ward", "cliff", "strand"];

    /// <summary>Founds a city near a tile, with buildings, commander and garrison to match a castle of that level.</summary>
    public static Player Found(World world, string name, Position near, uint castleLevel)
    {
        uint head = (uint)world.Dice.Between(1, (int)Character.HeadCount);
        var player = Characters.CreateComputer(world, name, head, near, radius: 1);
        player.Character.Level = (2 * castleLevel) - 1;
        Buildings.Develop(player, castleLevel);
        player.Get<Garrison>().Ships = NewGarrison(player, castleLevel);
        return player;
    }

    /// <summary>The usual garrison of a castle: how many stacks, and how many ships in each.</summary>
    internal static (int Stacks, uint Ships) GarrisonSize(uint castleLevel) =>
        (Math.Min(GarrisonCells, 1 + ((int)castleLevel / 2)), 1 + (3 * castleLevel));

    [On]
    internal static void Populate(WorldCreated created)
    {
        var world = created.World;
        if (!world.IsPopulated)
            return;

        var names = NameStarts.SelectMany(_ => NameEnds, string.Concat).Where(name => Characters.IsValidName(world.Tables, name));
        foreach (var (rank, name) in names.OrderBy(_ => world.Dice.NextDouble()).Take(Count).Index())
        {
            uint level = (uint)Math.Clamp((rank * StrongestCastle / Count) + world.Dice.Between(0, 2), 1, StrongestCastle);
            world.Raise(new SettlerFounded(Found(world, name, PlaceOf(rank), level), rank, level));
        }
    }

    private static Position PlaceOf(int rank)
    {
        float radius = InnerRadius + (RadiusPerRank * rank) + (RimFlare * MathF.Pow((float)rank / Count, 4));
        var (sin, cos) = MathF.SinCos(rank * GoldenAngle);
        return new((uint)(Map.Centre.X + (radius * cos)), (uint)(Map.Centre.Y + (radius * sin)));
    }

    /// <summary>The first castles have a handful of ships, which a new commander's fleet can beat.</summary>
    private static ArmyDeploy[] NewGarrison(Player player, uint castleLevel)
    {
        var dice = player.World.Dice;
        var (stacks, usual) = GarrisonSize(castleLevel);
        uint shipLevel = 1 + (castleLevel / CastleLevelsPerShipLevel);
        uint count = Math.Min(player.Command, usual);
        return Fleet.Deploy(Enumerable.Range(0, stacks)
            .Select(_ => new ShipStack((uint)dice.Between(SoldierKind.Cruiser, SoldierKind.Carrier), shipLevel, count)));
    }
}
