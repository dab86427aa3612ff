namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>What using an item does: the values of an item's <c>UseType</c>.</summary>
public enum UseItemType : uint
{
    STATUS = 1,
    RESOURCE = 2,
    ACC = 3,
    CHEST = 4,
    RANDOMMOVE = 5,
    MOVECITY = 6,
    CHANGENAME = 7,
    MEDAL = 8,
    RANDOMCHEST = 9,
    ARMYCHEST = 10,
    EXP = 11,
    ENERGY = 12,
    CHANGEHEAD = 13,
    DRAGON_EGG = 14,
}

/// <summary>The categories of shop and bag: the values of an item's <c>ShowType</c>.</summary>
public enum ItemType
{
    ACC = 1,
    RES = 2,
    BATTLE = 3,
    Chest = 4,
    EquipMaterial = 5,
    OTHER = 6,
}

/// <summary>Whose name a rename item changes.</summary>
public enum ChangeNameType : uint
{
    CHAR_NAME = 1,
    GUILD_NAME = 2,
}

/// <summary>The six slots of equipment.</summary>
public enum EquipType : uint
{
    SATELLITE = 1,
    REACTOR = 2,
    FIRE_CONTROL = 3,
    RADAR = 4,
    AEW_PLANE = 5,
    UUV = 6,
}
