namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>How an item is used: the values of an item row's <c>UseType</c>.</summary>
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
    CHANGEHEAD = 13,
    DRAGON_EGG = 14,
}
