namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The four resources.</summary>
public enum RESOURCE_TYPE : uint
{
    ALL = 0,
    IRON = 1,
    OIL = 2,
    SILICON = 3,
    GOLD = 4,
}

/// <summary>The combat attributes. An alliance technology has the id of the attribute it raises.</summary>
public enum PropertyType : uint
{
    ATK = 1,
    DEF = 2,
    CRIT = 3,
    RESIST = 4,
    AVOID = 5,
    ACCURATE = 6,
}

/// <summary>The values of a loot unit's <c>nType1</c>.</summary>
public enum LootKind : uint
{
    Iron = 1,
    Oil = 2,
    Silicon = 3,
    Gold = 4,
    Diamond = 5,
    Item = 6,
    Experience = 7,
    Equipment = 8,
    ChampionScore = 9,
    Grail = 10,
    DragonMedal = 11,
    MysticMedal = 12,
}

/// <summary>The periods of the kill ranking.</summary>
public enum TROOP_KILL_TYPE
{
    HISTORY = 1,
    LAST_WEEK = 2,
    THIS_WEEK = 3,
}
