namespace Quillmor.Client.Players;

/// <summary>A skill's level, with the table's rows for it and for the next; all zero where there is none.</summary>
public readonly record struct SkillProgress(uint Level, SkillInfo Now, SkillInfo Next)
{
    public bool HasNext => Next.ExcelID != 0;

    public bool LevelSuffices => CommonData.player_online_info.Level >= Next.CharLevel;

    public bool ItemsSuffice => ItemsManager.instance.GetItem(Next.ItemID).nNum2 >= Next.ItemNum;

    public static SkillProgress Of(uint skill)
    {
        uint level = SkillManager.instance.GetSkillInfo(skill).nLevel2;
        return new(level, KelCmn.GetSkillInfoFromMb(skill, level), KelCmn.GetSkillInfoFromMb(skill, level + 1));
    }

    /// <summary>The skill's description, with its present effect as a percentage.</summary>
    public string Describe(SkillDesc skill) => KelCmn.Format(skill.Desc, Formulas.Percent(Now.Effect));
}
