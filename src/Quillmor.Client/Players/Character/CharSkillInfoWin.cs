namespace Quillmor.Client.Players;

/// <summary>What a skill gives, and what its next level needs.</summary>
[Template(PrefabName.CharSkillInfoWin)]
public sealed class CharSkillInfoWin : CharTipWin<CharSkillInfoWin>
{
    private Label tech_name = null!, effect_label = null!, char_need_label = null!, medal_need_label = null!;
    private SkillDesc now_skill;

    public void InitialData(SkillDesc skill)
    {
        now_skill = skill;
        medal_need_label.Node.FollowsStock("skill's needs", Shown, Fresh, Draw).Follow();
    }

    /// <summary>The whole tip from the skill's level now: the level and the bag may change while it is open.</summary>
    private void Draw()
    {
        var progress = SkillProgress.Of(now_skill.SkillID);
        tech_name.Text = KelCmn.GetLevelStr(now_skill.Name, progress.Level);
        effect_label.Text = progress.Describe(now_skill);
        (char_need_label.Text, medal_need_label.Text) = Needs(progress);
    }

    private string Shown() => $"{tech_name.Text}: {char_need_label.Text} / {medal_need_label.Text}";

    private string Fresh() => SkillProgress.Of(now_skill.SkillID) is var progress && Needs(progress) is var (level, items)
        ? $"{KelCmn.GetLevelStr(now_skill.Name, progress.Level)}: {level} / {items}"
        : "";

    /// <summary>The commander's level and the items that the next level needs, each red while it falls short.</summary>
    private static (string Level, string Items) Needs(SkillProgress progress) => (
        RedUnless(progress.LevelSuffices, MB_TEXT.SKILL_NEED_CHAR_LEVEL.Text(progress.Next.CharLevel)),
        RedUnless(progress.ItemsSuffice, MB_TEXT.SKILL_NEED_MEDAL.Text(progress.Next.ItemNum)));

    protected override Node Content() =>
        Tip(Title(out tech_name), Muted(out effect_label),
            Inset(Heading("Next level"), Text(out char_need_label), Text(out medal_need_label)));

    private static string RedUnless(bool met, string text) => met ? text : $"[ff0000]{text}[-]";
}
