namespace Quillmor.Core.Rules;

/// <summary>What both ends ask of the names that players choose.</summary>
public static class NameRules
{
    /// <summary>The width of a name or mail address on the wire.</summary>
    public const int MaxBytes = 32;

    /// <summary>Whether a name holds a blank or a quote, or is exactly one of the listed bad names.</summary>
    public static bool IsBadName(this GameTables tables, string name) =>
        name.AsSpan().ContainsAny(' ', '\t', '"') || tables.BadNameList.Contains(name);
}
