using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>One reward of an event's list, and its place among the list's entries, counting those that were skipped.</summary>
public readonly record struct EventReward(AWARD_TYPE Type, uint Amount, uint Id, int Place);

/// <summary>How the event tables write their rewards, their item lists and their lists of kinds.</summary>
public static class EventRewards
{
    private const int PartsOfReward = 3;

    /// <summary>
    /// The entries of a list such as "1*500*0,2*3*1001": type, amount and id. An entry of another length, or with a part that
    /// is no decimal number, is skipped, and the next keeps its own place.
    /// </summary>
    public static List<EventReward> Parse(string? list)
    {
        var rewards = new List<EventReward>();
        if (string.IsNullOrEmpty(list))
            return rewards;
        foreach (var (place, entry) in list.Split(',').Index())
        {
            var parts = entry.Split('*');
            if (parts.Length == PartsOfReward && TryNumber(parts[0], out uint type) && TryNumber(parts[1], out uint amount)
                && TryNumber(parts[2], out uint id))
            {
                rewards.Add(new((AWARD_TYPE)type, amount, id, place));
            }
        }
        return rewards;
    }

    /// <summary>
    /// The pairs of an item list such as "8005*10*1001*2": an item and its count. An odd last value is ignored, and a pair
    /// with a part that is no decimal number is skipped.
    /// </summary>
    public static List<(uint Item, uint Count)> ParseItems(string? list)
    {
        var items = new List<(uint, uint)>();
        if (string.IsNullOrEmpty(list))
            return items;
        foreach (var pair in list.Split('*').Chunk(2))
        {
            if (pair.Length == 2 && TryNumber(pair[0], out uint item) && TryNumber(pair[1], out uint count))
                items.Add((item, count));
        }
        return items;
    }

    /// <summary>
    /// The numbers of a list such as "1*2*3", each with its place in the list, less the parts that are no decimal number.
    /// </summary>
    public static List<(int Place, uint Kind)> ParseKinds(string? list)
    {
        var kinds = new List<(int, uint)>();
        if (string.IsNullOrEmpty(list))
            return kinds;
        foreach (var (place, part) in list.Split('*').Index())
        {
            if (TryNumber(part, out uint kind))
                kinds.Add((place, kind));
        }
        return kinds;
    }

    private static bool TryNumber(string text, out uint number) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
