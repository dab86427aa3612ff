namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The three lists of the quest book.</summary>
public enum QUEST_TYPE : uint
{
    NULL = 0,
    CHAR = 1,
    BUILD = 2,
    DAILY = 3,
}
