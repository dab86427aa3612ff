/*
 * Shows one skill's level and effect over the character level and items that its next level needs.
 * Content creates the labels, which InitialData then fills from the skill's progress. The level's
 * colour is settled there, while the item line is tied to the stock and worked out again through
 * ItemNeed.
 */
namespace Quillmor.Client.Player;

/// <summary>What a skill gives, and what its next level needs.</summary>
[Template(PrefabName.CharSkillInfoWin)]
public sealed class CharSkillInfoWin : CharTipWin<CharSkillInfoWin>
{
    private Label tech_name = null!, effect_label = null!, char_need_label = null!, medal_need_label = null!;
    private SkillDesc now_skill;

    public void InitialData(SkillDesc skill)
    {
        // Kept before the item line is followed, because ItemNeed takes its skill from this field.
        now_skill = skill;
        var progress = SkillProgress.Of(skill.SkillID);
        tech_name.Text = KelCmn.GetLevelStr(skill.Name, progress.Level);
        effect_label.Text = progress.Describe(skill);
        char_need_label.Text = RedUnless(progress.LevelSuffices, MB_TEXT.SKILL_NEED_CHAR_LEVEL.Text(progress.Next.CharLevel));
        medal_need_label.Node.FollowsStock("skill's item", () => medal_need_label.Text, ItemNeed, () => medal_need_label.Text = ItemNeed())
            .Follow();
    }

    /// <summary>The items the next level needs, red while the bag holds too few.</summary>
    private string ItemNeed()
    {
        // Progress is read afresh, since a value kept from InitialData would miss later changes to
        // the bag.
        var progress = SkillProgress.Of(now_skill.SkillID);
        return RedUnless(progress.ItemsSuffice, MB_TEXT.SKILL_NEED_MEDAL.Text(progress.Next.ItemNum));
    }

    protected override Node Content() =>
        Tip(Title(out tech_name), Muted(out effect_label),
            Inset(Heading("Next level"), Text(out char_need_label), Text(out medal_need_label)));

    private static string RedUnless(bool met, string text) => met ? text : $"[ff0000]{text}[-]";
}
