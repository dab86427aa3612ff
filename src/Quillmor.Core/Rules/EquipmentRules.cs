namespace Quillmor.Core.Rules;

/// <summary>What both ends know about a piece of equipment.</summary>
public static class EquipmentRules
{
    /// <summary>A worn piece as it lies in the bag.</summary>
    public static EquipUnit ToUnit(this CharEquip worn) =>
        new() { nEquipID1 = worn.nEquipID1, nExcelID2 = worn.nExcelID3, nLevel3 = worn.nLevel4, nExp4 = worn.nExp5 };

    extension(GameTables tables)
    {
        /// <summary>The row of the piece's type and level.</summary>
        public EquipInfo RowOf(EquipUnit piece) => tables.GetEquipInfo(piece.nExcelID2, piece.nLevel3);

        /// <summary>The row of the piece's next level; null at its top level.</summary>
        public EquipInfo? NextRowOf(EquipUnit piece) =>
            tables.GetEquipInfo(piece.nExcelID2, piece.nLevel3 + 1) is { ExcelID: > 0 } row ? row : null;

        /// <summary>The experience that the piece gives when it is fused into another.</summary>
        public uint FuseValueOf(EquipUnit piece) => tables.GetEquipSynthExp(piece.nExcelID2, piece.nLevel3) + piece.nExp4;

        /// <summary>A piece of the bag as it sits in its slot.</summary>
        public CharEquip ToWorn(EquipUnit piece) => new()
        {
            nEquipID1 = piece.nEquipID1,
            nEquipType2 = tables.RowOf(piece).Slot,
            nExcelID3 = piece.nExcelID2,
            nLevel4 = piece.nLevel3,
            nExp5 = piece.nExp4,
        };
    }
}
