using System.Globalization;
using LootType = Quillmor.Core.Protocol.GAMECMD.BuriedTreasureLoot.loot_type;

namespace Quillmor.Core.Rules;

/// <summary>The rules of the buried-treasure team dungeon that the client and the server share.</summary>
public static class TeamDungeonRules
{
    /// <summary>The levels of a stage.</summary>
    public const uint LevelMax = 5;

    /// <summary>The stages on the stage map.</summary>
    public const uint StageMax = 8;

    /// <summary>The members of a full team.</summary>
    public const int TeamMax = 5;

    /// <summary>The kinds of a drop group: an item or a piece of equipment.</summary>
    public const uint DropItem = 2, DropEquipment = 3;

    private const int DropGroupParts = 4, LootPieceParts = 3;
    private const char PieceSeparator = ',', PartSeparator = '*';

    /// <summary>One possible drop of a level: its weight against the other groups, its kind, how many and which.</summary>
    public readonly record struct DropGroup(uint Weight, uint Kind, uint Amount, uint Id)
    {
        /// <summary>How the run's loot names this drop.</summary>
        public LootType LootType => Kind == DropEquipment ? LootType.loot_type_equip : LootType.loot_type_item;
    }

    /// <summary>A level's defenders, from cell 0 on: a stack for each entry that all three of the row's lists hold.</summary>
    public static CombatArmyUnit[] EnemyFleetOf(this GameTables tables, BTMBInfo level) =>
    [
        .. level.ArmyList.Zip(level.ArmyLevelList, level.ArmyNumList).Select((entry, position) =>
        {
            var (type, shipLevel, count) = entry;
            var ship = tables.GetSoldierInfoFromMb((int)type, (int)shipLevel);
            return new CombatArmyUnit
            {
                nRow1 = (uint)(position / BattleLogicManager.MAX_COLUMN),
                nCol2 = (uint)(position % BattleLogicManager.MAX_COLUMN),
                nExcelID3 = type,
                nLevel4 = shipLevel,
                fAtk5 = ship.ATK * (1 + level.AtkAdd),
                fDef6 = ship.DEF * (1 + level.DefAdd),
                nNum7 = count,
            };
        }),
    ];

    /// <summary>The enemy force of a whole stage, its five levels untouched.</summary>
    public static ulong StageForce(this GameTables tables, uint stage) =>
        (ulong)Enumerable.Range(1, (int)LevelMax).Sum(level => (long)tables.GetBTLevelForce(tables.GetBTLevelInfoFromMb(stage, (uint)level)));

    /// <summary>
    /// The groups of four of a level's drop list. A shorter rest is ignored; a group whose kind or id is not a number
    /// gives nothing, and one whose weight or amount is not a number counts them as 0.
    /// </summary>
    public static List<DropGroup> DropGroupsOf(string? drops)
    {
        var parts = string.IsNullOrEmpty(drops) ? [] : drops.Split(PartSeparator);
        var groups = new List<DropGroup>();
        for (int start = 0; start + DropGroupParts <= parts.Length; start += DropGroupParts)
        {
            if (Number(parts[start + 1]) is { } kind && Number(parts[start + 3]) is { } id)
                groups.Add(new(Number(parts[start]) ?? 0, kind, Number(parts[start + 2]) ?? 0, id));
        }

        return groups;
    }

    /// <summary>A loot entry in the shared form that the loot icons and names read: its kind, extra datum and amount.</summary>
    public static LootUnit LootUnitOf(BuriedTreasureLoot entry) =>
        new() { nType1 = entry.nType2, nExtData2 = entry.nExtData3, nNum3 = (int)Math.Min(entry.nNum4, int.MaxValue) };

    /// <summary>The loot text of a won run: one piece a level in level order, kind*amount*id, the pieces apart by commas.</summary>
    public static string LootText(IEnumerable<BuriedTreasureLoot> loot) =>
        string.Join(PieceSeparator, loot.Select(entry => string.Join(PartSeparator, entry.nType2, entry.nNum4, entry.nExtData3)));

    /// <summary>
    /// Reads a loot text. Each piece is numbered from 1 as the level that it belongs to; a piece that is not three
    /// unsigned numbers gives nothing but uses its number up.
    /// </summary>
    public static List<BuriedTreasureLoot> ReadLootText(string? text)
    {
        var loot = new List<BuriedTreasureLoot>();
        var pieces = (text ?? "").Split(PieceSeparator);
        for (int piece = 0; piece < pieces.Length; piece++)
        {
            var parts = pieces[piece].Split(PartSeparator);
            if (parts.Length == LootPieceParts && Number(parts[0]) is { } type && Number(parts[1]) is { } amount
                && Number(parts[2]) is { } id)
            {
                loot.Add(new BuriedTreasureLoot { nLevel1 = (uint)piece + 1, nType2 = type, nNum4 = amount, nExtData3 = id });
            }
        }

        return loot;
    }

    private static uint? Number(string part) =>
        uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out uint value) ? value : null;
}
