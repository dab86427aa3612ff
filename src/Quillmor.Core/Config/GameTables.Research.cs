/*
 * Loads speed-up prices, commander skills, technologies and special techs, with the descriptive
 * texts in maps apart from the figures. Skills and technologies are nested maps, first by ExcelID
 * and then by level, whereas special techs use one flat map with a combined string key. Single
 * values come from the first row of their table. InitialMB runs these loaders, and none of them
 * depends on what another has stored.
 */
namespace Quillmor.Core.Config;

// Speed-ups, commander skills, technologies and special techs.
public sealed partial class GameTables
{
    public AccelerateInfo Accelerate_Info { get; private set; }

    /// <summary>The rate for the part of a price above each amount, up to the next.</summary>
    public Dictionary<int, float> Accelerate_Discount_Map { get; } = [];

    /// <summary>
    /// The outer key is ExcelID, the inner one SkillLevel. Rows (3, 1), (3, 2) and (4, 1) give two
    /// inner maps, with two levels and one. An ID without rows has no inner map at all, so check
    /// the outer key first.
    /// </summary>
    public Dictionary<uint, Dictionary<uint, SkillInfo>> SkillInfo_Map { get; } = [];
    public Dictionary<uint, SkillDesc> SkillDesc_Map { get; } = [];
    public uint ResetSkillDiamond { get; private set; }
    public Dictionary<uint, Dictionary<uint, TechInfo>> TechInfo_Map { get; } = [];
    public Dictionary<uint, TechDesc> TechDesc_Map { get; } = [];
    public Dictionary<uint, SpecialTechDesc> SpecialTechDesc_Map { get; } = [];
    public Dictionary<string, SpecialTechInfo> SpecialTechInfo_Map { get; } = [];

    public void InitialAccelerateInfo() =>
        FirstRow("accelerate_cost", row => Accelerate_Info = new(UnitTime: row.Float("UnitTime"), UnitCost: row.Int("UnitCost")));

    public void InitialAccelereateDiscountInfo() =>
        FillPairs(Accelerate_Discount_Map, "accelerate_cost_discount", row => (row.Int("FromDiamonds"), row.Float("Rate")));

    /// <summary>
    /// The rows of one skill need not be adjacent, because its inner map is made at the first row
    /// and reused. A second row with the same ID and level throws. The Item cell is read as two
    /// pieces, the item's ID at index 0 and its number at index 1.
    /// </summary>
    public void InitialSkillInfo() => Fill(SkillInfo_Map, "skill", it => it.ExcelID, it => it.SkillLevel, row => new(
        ExcelID: row.UInt("ExcelID"), SkillLevel: row.UInt("SkillLevel"), Name: row.TextOrNone("Name"),
        CharLevel: row.UInt("CharLevel"), Effect: row.Float("Effect"), Diamond: row.UInt("Diamond"),
        ItemID: row.Piece<uint>("Item", 0, of: 2), ItemNum: row.Piece<uint>("Item", 1, of: 2)));

    public void InitialSkillDesc() => Fill(SkillDesc_Map, "skill_desc", it => it.SkillID, row => new(
        SkillID: row.UInt("SkillID"), Name: row.TextOrNone("Name"), Desc: row.TextOrNone("Desc"),
        IconName: row.TextOrNone("IconName")));

    /// <summary>
    /// The price stays 0 until a row is read, and a load without rows keeps the earlier price.
    /// </summary>
    public void InitialResetSkillDiamond() => FirstRow("skill_cfg", row => ResetSkillDiamond = row.UInt("ResetSkillDiamond"));

    public void InitialTechInfo() => Fill(TechInfo_Map, "technology", it => it.ExcelID, it => it.TechLevel, row => new(
        ExcelID: row.UInt("ExcelID"), Name: row.TextOrNone("Name"), TechLevel: row.UInt("TechLevel"),
        UniversityLevel: row.UInt("UniversityLevel"), ResearchTime: row.Int("ResearchTime"), Iron: row.UInt("Iron"),
        Oil: row.UInt("Oil"), Silicon: row.UInt("Silicon"), Gold: row.UInt("Gold"), Effect: row.Float("Effect"),
        Diamond: row.UInt("Diamond"), DevelopPoint: row.Float("DevelopPoint")));

    /// <summary>
    /// Keyed by ExcelID alone, so a technology has one text row, not one per level.
    /// </summary>
    public void InitialTechDesc() => Fill(TechDesc_Map, "technology_desc", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), Name: row.TextOrNone("Name"), Desc: row.TextOrNone("Desc"),
        IconName: row.TextOrNone("IconName")));

    public void InitialSpecialTechDesc() => Fill(SpecialTechDesc_Map, "magic_desc", it => it.ID, row => new(
        ID: row.UInt("ID"), Name: row.TextOrNone("Name"), SimpleDesc: row.TextOrNone("SimpleDesc"),
        Desc: row.TextOrNone("Desc"), TechIcon: row.TextOrNone("TechIcon")));

    /// <summary>
    /// The row builds KeyID from its ID and TechLevel columns, and the record keeps it as its map
    /// key. Of the four pieces in Items only indexes 1 and 3 are used: pieces 7, 20, 8, 5 give
    /// Medal 20 and BluePrint 5.
    /// </summary>
    public void InitialSpecialTechInfo() => Fill(SpecialTechInfo_Map, "magic", it => it.KeyID, row => new(
        KeyID: row.RawKey("ID", "TechLevel"), ID: row.UInt("ID"), TechName: row.Text("TechName"),
        TechLevel: row.UInt("TechLevel"), CastleLevel: row.UInt("CastleLevel"), ResearchTime: row.UInt("ResearchTime"),
        Oil: row.UInt("Oil"), Silicon: row.UInt("Silicon"), Iron: row.UInt("Iron"), Gold: row.UInt("Gold"),
        Medal: row.Piece<uint>("Items", 1, of: 4), BluePrint: row.Piece<uint>("Items", 3, of: 4),
        Attack: row.UInt("Attack"), Rate: row.Float("Rate"), Force: row.UInt("Force"), InstantGems: row.UInt("InstantGems"),
        DevelopScore: row.UInt("DevelopScore")));
}
