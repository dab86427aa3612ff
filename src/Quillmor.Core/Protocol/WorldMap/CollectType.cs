namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>Whether the bookmark dialog makes a new bookmark or edits one.</summary>
public enum CollectType
{
    SAVE = 1,
    MODIFY = 2,
}
