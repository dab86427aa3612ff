namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>Which grid a formation is saved from or loaded into.</summary>
public enum FormationType
{
    MARCH = 1,
    DEFENSE = 2,
}
