namespace Quillmor.Core.Rules;

/// <summary>The building types that the rules know by id.</summary>
public static class BuildingKind
{
    public const int Castle = 1;
    public const int University = 2;
    public const int Warehouse = 3;
    public const int Barracks = 4;
    public const int Workshop = 6;
    public const int Market = 7;
    public const int Wall = 8;
    public const int MechPlant = 9;
    public const int SteelFactory = 100;
    public const int OilRefinery = 101;
    public const int SiliconRefinery = 102;
    public const int Mint = 200;

    /// <summary>What a building of that type produces; <see cref="RESOURCE_TYPE.ALL"/> if nothing.</summary>
    public static RESOURCE_TYPE ProductOf(long kind) => kind switch
    {
        SteelFactory => RESOURCE_TYPE.IRON,
        OilRefinery => RESOURCE_TYPE.OIL,
        SiliconRefinery => RESOURCE_TYPE.SILICON,
        Mint => RESOURCE_TYPE.GOLD,
        _ => RESOURCE_TYPE.ALL,
    };
}

/// <summary>The soldier types: four kinds of warship, which technologies and skills strengthen, and the mech.</summary>
public static class SoldierKind
{
    public const int Cruiser = 1;
    public const int Destroyer = 2;
    public const int Submarine = 3;
    public const int Carrier = 4;
    public const int Mech = 5;

    public static bool IsWarship(long kind) => kind is >= Cruiser and <= Carrier;
}

/// <summary>The commander skills that the rules know by id.</summary>
public static class SkillId
{
    public const uint Command = 100;

    /// <summary>The skill that raises a warship's attack or defence; 0 for anything else.</summary>
    public static uint For(uint soldierKind, PropertyType property) =>
        SoldierKind.IsWarship(soldierKind) && property is PropertyType.ATK or PropertyType.DEF
            ? (2 * soldierKind) - (property == PropertyType.ATK ? 1u : 0u)
            : 0;
}

/// <summary>The technologies that the rules know by id.</summary>
public static class TechId
{
    public const uint Iron = 1;
    public const uint Oil = 2;
    public const uint Silicon = 3;
    public const uint Gold = 4;
    public const uint Storage = 5;
    public const uint Construction = 6;
    public const uint March = 7;
    public const uint Gathering = 8;

    private const uint BeforeWarships = 99;

    /// <summary>The technology that raises a warship's attack or defence; 0 for anything else.</summary>
    public static uint For(uint soldierKind, PropertyType property) =>
        SkillId.For(soldierKind, property) is > 0 and var skill ? BeforeWarships + skill : 0;
}

/// <summary>The two weapons that are researched outside the university.</summary>
public static class SpecialTechId
{
    public const uint Missile = 1;
    public const uint Bomber = 2;
}
