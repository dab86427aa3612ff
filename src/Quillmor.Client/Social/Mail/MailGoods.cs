using System.Globalization;

namespace Quillmor.Client.Social;

/// <summary>Reads the goods that award and loot mails list as "type*amount*id,...". A senseless entry is skipped.</summary>
public static class MailGoods
{
    /// <summary>A fourth part is a ship's level, and holds for the entries after it too.</summary>
    public static IEnumerable<(string Icon, uint Amount)> OfAward(string text)
    {
        uint level = 0;
        foreach (uint[] parts in Entries(text).Where(parts => parts.Length is 3 or 4))
        {
            var (type, amount, id) = ((AWARD_TYPE)parts[0], parts[1], parts[2]);
            level = parts is [_, _, _, var given] ? given : level;
            if (type == AWARD_TYPE.award_type_solider)
                yield return (KelCmn.GetIconFromSoldierID(id, level), amount);
            else if (type is >= AWARD_TYPE.award_type_diamond and <= AWARD_TYPE.award_type_resource)
                yield return (KelCmn.GetIconNameByTypeID(type, id), amount);
        }
    }

    public static IEnumerable<(string Icon, uint Amount)> OfLoot(string text) =>
        from parts in Entries(text)
        where parts.Length == 3 && IsShown((LootKind)parts[0])
        select (KelCmn.GetIconNameFromLootUnit(new LootUnit { nType1 = parts[0], nExtData2 = parts[2] }), parts[1]);

    private static bool IsShown(LootKind kind) =>
        kind is (>= LootKind.Iron and <= LootKind.Item) or LootKind.Equipment or LootKind.DragonMedal;

    private static IEnumerable<uint[]> Entries(string text) =>
        from entry in text.Split(',')
        let parts = Array.ConvertAll(entry.Split('*'), Number)
        where !parts.Contains(null)
        select Array.ConvertAll(parts, part => part.GetValueOrDefault());

    private static uint? Number(string part) =>
        uint.TryParse(part, CultureInfo.InvariantCulture, out uint number) ? number : null;
}
