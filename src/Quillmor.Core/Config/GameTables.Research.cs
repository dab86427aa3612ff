namespace Quillmor.Core.Config;

// Speed-ups, commander skills, technologies and special techs.
public sealed partial class GameTables
{
    public AccelerateInfo Accelerate_Info { get; private set; }

    /// <summary>The rate for the part of a price above each amount, up to the next.</summary>
    public Dictionary<int, float> Accelerate_Discount_Map { get; } = [];

    public Dictionary<uint, Dictionary<uint, SkillInfo>> SkillInfo_Map { get; } = [];
    public Dictionary<uint, SkillDesc> SkillDesc_Map { get; } = [];
    public uint ResetSkillDiamond { get; private set; }
    public Dictionary<uint, Dictionary<uint, TechInfo>> TechInfo_Map { get; } = [];
    public Dictionary<uint, TechDesc> TechDesc_Map { get; } = [];
    public Dictionary<uint, SpecialTechDesc> SpecialTechDesc_Map { get; } = [];
    public Dictionary<string, SpecialTechInfo> SpecialTechInfo_Map { get; } = [];

    public void InitialAccelerateInfo() =>
        FirstRow("accelerate_cost", row => Accelerate_Info = new(UnitTime: row.Float(0), UnitCost: row.Int(1)));

    public void InitialAccelereateDiscountInfo() =>
        FillPairs(Accelerate_Discount_Map, "accelerate_cost_discount", row => (row.Int(0), row.Float(1)));

    public void InitialSkillInfo() => Fill(SkillInfo_Map, "skill", it => it.ExcelID, it => it.SkillLevel, row => new(
        ExcelID: row.UInt(0), SkillLevel: row.UInt(1), Name: row.TextOrNone(2), CharLevel: row.UInt(3), Effect: row.Float(4),
        Diamond: row.UInt(5), ItemID: row.Piece<uint>(6, 0, of: 2), ItemNum: row.Piece<uint>(6, 1, of: 2)));

    public void InitialSkillDesc() => Fill(SkillDesc_Map, "skill_desc", it => it.SkillID, row => new(
        SkillID: row.UInt(0), Name: row.TextOrNone(1), Desc: row.TextOrNone(2), IconName: row.TextOrNone(3)));

    public void InitialResetSkillDiamond() => FirstRow("skill_cfg", row => ResetSkillDiamond = row.UInt(0));

    public void InitialTechInfo() => Fill(TechInfo_Map, "technology", it => it.ExcelID, it => it.TechLevel, row => new(
        ExcelID: row.UInt(0), Name: row.TextOrNone(1), TechLevel: row.UInt(2), UniversityLevel: row.UInt(3),
        ResearchTime: row.Int(4), Iron: row.UInt(5), Oil: row.UInt(6), Silicon: row.UInt(7), Gold: row.UInt(8),
        Effect: row.Float(9), Diamond: row.UInt(10), DevelopPoint: row.Float(11)));

    public void InitialTechDesc() => Fill(TechDesc_Map, "technology_desc", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), Name: row.TextOrNone(1), Desc: row.TextOrNone(2), IconName: row.TextOrNone(3)));

    public void InitialSpecialTechDesc() => Fill(SpecialTechDesc_Map, "magic_desc", it => it.ID, row => new(
        ID: row.UInt(0), Name: row.TextOrNone(1), SimpleDesc: row.TextOrNone(2), Desc: row.TextOrNone(3),
        TechIcon: row.TextOrNone(4)));

    public void InitialSpecialTechInfo() => Fill(SpecialTechInfo_Map, "magic", it => it.KeyID, row => new(
        KeyID: row.RawKey(0, 2), ID: row.UInt(0), TechName: row.Text(1), TechLevel: row.UInt(2), CastleLevel: row.UInt(3),
        ResearchTime: row.UInt(4), Oil: row.UInt(6), Silicon: row.UInt(7), Iron: row.UInt(5), Gold: row.UInt(8),
        Medal: row.Piece<uint>(9, 1, of: 4), BluePrint: row.Piece<uint>(9, 3, of: 4), Attack: row.UInt(10),
        Rate: row.Float(11), Force: row.UInt(12), InstantGems: row.UInt(13), DevelopScore: row.UInt(14)));
}
