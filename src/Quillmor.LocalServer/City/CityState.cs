namespace Quillmor.LocalServer.City;

/// <summary>A player's buildings. Other features read them here; they change through <see cref="Buildings"/> only.</summary>
public sealed class CityState : PlayerState
{
    /// <summary>By site id: every fixed building, even at level 0, and the plots and mints that are built.</summary>
    public Dictionary<uint, Building> Sites { get; } = [];

    /// <summary>The highest level among the buildings of a kind; 0 when there is none.</summary>
    public uint LevelOf(uint kind) => Sites.Values.Where(it => it.Kind == kind).Select(it => it.Level).DefaultIfEmpty().Max();

    /// <summary>The level of what stands on a site; 0 when it is empty.</summary>
    public uint LevelAt(uint site) => Sites.GetValueOrDefault(site).Level;
}

/// <summary>A building, the site it stands on (the protocol's auto id) and its <see cref="BuildingKind"/>.</summary>
public readonly record struct Building(uint Site, uint Kind, uint Level)
{
    /// <summary>What the work on its next level is called.</summary>
    [JsonIgnore]
    public BuildingState NextWork => Level == 0 ? BuildingState.BUILDING : BuildingState.UPGRADING;
}

/// <summary>Raised when a building has gained a level, by its timer or at once. It carries the new level.</summary>
public sealed record BuildingRaised(Player Player, Building Building);
