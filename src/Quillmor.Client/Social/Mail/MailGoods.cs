using System.Globalization;

namespace Quillmor.Client.Social;

/// <summary>Reads the goods that award and loot mails list as "type*amount*id,...". A senseless entry is skipped.</summary>
public static class MailGoods
{
    /// <summary>A fourth part is a ship's level, and holds for the entries after it too.</summary>
    public static IEnumerable<(string Icon, uint Amount)> OfAward(string text) =>
        from award in Awards(text)
        select (award.Type == AWARD_TYPE.award_type_solider
            ? KelCmn.GetIconFromSoldierID(award.Id, award.Level)
            : KelCmn.GetIconNameByTypeID(award.Type, award.Id), award.Amount);

    public static IEnumerable<(string Icon, uint Amount)> OfLoot(string text) =>
        from parts in Entries(text)
        where parts.Length == 3 && IsShown((LootKind)parts[0])
        select (KelCmn.GetIconNameFromLootUnit(new LootUnit { nType1 = parts[0], nExtData2 = parts[2] }), parts[1]);

    private static bool IsShown(LootKind kind) =>
        kind is (>= LootKind.Iron and <= LootKind.Item) or LootKind.Equipment or LootKind.DragonMedal;

    /// <summary>The award entries that make sense: a known type, and three parts or four.</summary>
    private static IEnumerable<Award> Awards(string text)
    {
        uint level = 0;
        foreach (uint[] parts in Entries(text).Where(parts => parts.Length is 3 or 4))
        {
            level = parts is [_, _, _, var given] ? given : level;
            if ((AWARD_TYPE)parts[0] is >= AWARD_TYPE.award_type_diamond and <= AWARD_TYPE.award_type_solider and var type)
                yield return new Award(type, parts[1], parts[2], level);
        }
    }

    private static IEnumerable<uint[]> Entries(string text) =>
        from entry in text.Split(',')
        let parts = Array.ConvertAll(entry.Split('*'), Number)
        where !parts.Contains(null)
        select Array.ConvertAll(parts, part => part.GetValueOrDefault());

    private static uint? Number(string part) =>
        uint.TryParse(part, CultureInfo.InvariantCulture, out uint number) ? number : null;

    private readonly record struct Award(AWARD_TYPE Type, uint Amount, uint Id, uint Level);
}
