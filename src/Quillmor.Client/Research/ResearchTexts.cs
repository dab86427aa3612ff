namespace Quillmor.Client.Research;

/// <summary>The wording that the research windows share.</summary>
internal static class ResearchTexts
{
    /// <summary>A name followed by its level: "Blast Furnaces Lv3".</summary>
    public static string NameAt(string? name, uint level) => $"{name} {Level(level)}";

    /// <summary>A building's level as a requirement writes it: "Lv3".</summary>
    public static string Level(uint level) => FormattableString.Invariant($"Lv{level}");

    /// <summary>What a research shows from a second after its time has run out.</summary>
    public const string TimeIsUp = "00:00:00";

    /// <summary>What a technology gives at that level.</summary>
    public static string EffectAt(this TechDesc tech, uint level) =>
        KelCmn.Format(tech.Desc, KelCmn.GetTechInfoFromMb(tech.ExcelID, level).Effect * 100);

    /// <summary>A special tech's chance to strike.</summary>
    public static string Chance(this SpecialTechInfo level) => $"{Formats.Plain(level.Rate * 100)}%";
}
