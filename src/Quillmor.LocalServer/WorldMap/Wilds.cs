using System.Collections.Immutable;

namespace Quillmor.LocalServer.WorldMap;

/// <summary>A field that nobody has touched, or with no resource, a crystal mine.</summary>
internal readonly record struct WildSite(RESOURCE_TYPE? Resource, uint Level)
{
    public SiteTile ToTile(GameTables tables) =>
        Resource is { } resource ? ResourceTile.New(tables, resource, Level) : MineTile.New(tables, Level);
}

/// <summary>
/// The world's fields and mines, which follow from a seed and so need no storing. The map is cut into square patches, each with
/// one field of every resource; one patch in four has a mine too. Levels rise with the distance from the centre.
/// </summary>
internal sealed class Wilds : Document
{
    private const uint PatchSide = 5;
    private const int FieldLevels = 10;
    private const int TilesPerLevel = 16;

    private static readonly ImmutableArray<RESOURCE_TYPE?> Kinds =
        [RESOURCE_TYPE.IRON, RESOURCE_TYPE.OIL, RESOURCE_TYPE.SILICON, RESOURCE_TYPE.GOLD, null];

    /// <summary>Null in a world of open sea.</summary>
    public ulong? Seed { get; set; }

    public WildSite? At(Position position)
    {
        if (Seed is not { } seed || !position.IsOnMap || WorldGrid.IsRimRow(position.Y))
            return null;

        // A patch's sites take one of its rows each, so no two can meet. Their number is prime, so any stride shuffles them.
        var (column, row) = (position.X / PatchSide, position.Y / PatchSide);
        var dice = new Dice { State = seed ^ ((ulong)column << 32 | row) };
        int first = dice.Next(Kinds.Length), stride = dice.Between(1, Kinds.Length - 1);
        var kind = Kinds[(int)((first + (stride * (position.Y % PatchSide))) % Kinds.Length)];

        dice.State ^= (ulong)position.Y << 16;
        if (dice.Next((int)PatchSide) != position.X % PatchSide || (kind == null && (column % 2, row % 2) != (0, 0)))
            return null;
        int level = Math.Clamp((int)(position.DistanceTo(Map.Centre) / TilesPerLevel) + dice.Between(0, 2), 1, FieldLevels);
        return new WildSite(kind, (uint)(kind == null ? (level + 1) / 2 : level));
    }

    /// <summary>Runs before the cities are founded, which must keep off the sites.</summary>
    [On(Order = -1)]
    internal static void Sow(WorldCreated created)
    {
        var world = created.World;
        if (world.IsPopulated)
            world.Single<Wilds>().Seed = (ulong)world.Dice.Next(int.MaxValue) * uint.MaxValue;
    }
}
