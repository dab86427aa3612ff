namespace Quillmor.LocalServer.WorldMap;

/// <summary>A tile where fleets gather. Marches keep it up to date; one that is held must stay on the map.</summary>
public abstract class SiteTile : Tile
{
    public uint Level { get; init; }

    /// <summary>What is left to gather. A holder's share is taken off when they leave.</summary>
    public uint Stock { get; set; }

    /// <summary>The pirates who must be beaten first. Their losses are not replaced.</summary>
    public ArmyDeploy[] Guards { get; set; } = [];

    /// <summary>The player whose fleet is gathering here, or 0.</summary>
    public ulong HolderId { get; internal set; }

    public abstract string NameIn(GameTables tables);

    /// <summary>That much of what is gathered here.</summary>
    public abstract Goods Yield(uint amount);

    /// <summary>The guards of a new site, from a column of the table "site_guards".</summary>
    private protected static ArmyDeploy[] NewGuards(GameTables tables, uint level, string column) => Fleet.Deploy(
        tables.Rows("server/site_guards").Where(row => row.UInt("Level") == level).SelectMany(row => row.List(column)).Chunk(3)
            .Select(stack => new ShipStack(stack[0], stack[1], stack[2])));
}

/// <summary>A resource field.</summary>
public sealed class ResourceTile : SiteTile
{
    private const uint MinutesOfStock = 12 * 60;
    private const string GuardsColumn = "FieldGuards";

    public RESOURCE_TYPE Resource { get; init; }

    /// <summary>A full field with its guards, ready for <see cref="Map.Place"/>.</summary>
    public static ResourceTile New(GameTables tables, RESOURCE_TYPE resource, uint level) => new()
    {
        Resource = resource,
        Level = level,
        Stock = tables.GetWorldResInfo((uint)resource, level).Production * MinutesOfStock,
        Guards = NewGuards(tables, level, GuardsColumn),
    };

    public override string NameIn(GameTables tables) => $"{tables.GetWorldResInfo((uint)Resource, Level).Name} Lv.{Level}";

    public override Goods Yield(uint amount) => Goods.Of((GoodKind)Resource, amount);
}

/// <summary>A crystal mine.</summary>
public sealed class MineTile : SiteTile
{
    private const string GuardsColumn = "MineGuards";

    /// <summary>A full mine with its guards, ready for <see cref="Map.Place"/>.</summary>
    public static MineTile New(GameTables tables, uint level) => new()
    {
        Level = level,
        Stock = tables.GetCrystalMineInfo(level).Capcity,
        Guards = NewGuards(tables, level, GuardsColumn),
    };

    public override string NameIn(GameTables tables) => $"Crystal Mine Lv.{Level}";

    public override Goods Yield(uint amount) => Goods.Item((uint)ItemExcelID.CRYSTAL, amount);
}
