using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>What both ends read alike from a stage row of the alliance instance.</summary>
public static class GuildInstanceRules
{
    /// <summary>The stages that the map has room for.</summary>
    public const int MaxStages = 20;

    private const char Separator = '*';

    /// <summary>
    /// The full count of the stack at a position: entry 2p + 1 of the row's list, whose entry 2p is that stack's level.
    /// Nothing when the list is too short or the entry is not a number.
    /// </summary>
    public static uint? FullCountAt(this GuildInstanceInfo stage, int position) => EntryAt(stage.ArmyLevelStr, (2 * position) + 1);

    /// <summary>The level of the stack at a position, entry 2p of the row's list; nothing as <see cref="FullCountAt"/>.</summary>
    public static uint? LevelAt(this GuildInstanceInfo stage, int position) => EntryAt(stage.ArmyLevelStr, 2 * position);

    /// <summary>The chest's item and count, "id*count"; nothing unless the text holds exactly those two numbers.</summary>
    public static (uint Item, uint Count)? RewardOf(this GuildInstanceInfo stage)
    {
        string[] parts = (stage.ItemStr ?? "").Split(Separator);
        return parts.Length == 2 && Number(parts[0]) is { } item && Number(parts[1]) is { } count ? (item, count) : null;
    }

    private static uint? EntryAt(string? list, int index)
    {
        string[] entries = (list ?? "").Split(Separator);
        return index >= 0 && index < entries.Length ? Number(entries[index]) : null;
    }

    private static uint? Number(string text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint value) ? value : null;
}
