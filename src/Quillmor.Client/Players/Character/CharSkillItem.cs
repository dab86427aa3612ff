/*
 * Draws one skill row and keeps its raise button in step with what the player can afford.
 * InitialData stores the skill and draws it from fresh progress; OnCreate registers a comparison
 * of the button as shown with the button as it should be, and a refill through InitialData. The
 * button asks SkillManager for the upgrade, and a tap on the row opens the skill's tip.
 */
namespace Quillmor.Client.Players;

/// <summary>One skill in the commander's window: its effect, its level and the button that raises it.</summary>
public sealed class CharSkillItem : View
{
    private const float RowHeight = 42;
    private const float PictureSize = 34;

    private Sprite tech_icon = null!;
    private Label tech_name = null!, tech_level_label = null!, effect_label = null!;
    private PushButton add_btn = null!;
    /// <summary>
    /// Its SkillID is 0 until InitialData runs, which the callbacks in OnCreate take to mean that
    /// the row has nothing to follow yet.
    /// </summary>
    private SkillDesc now_skill_desc;

    /// <summary>The button that raises the skill, at which the guide points.</summary>
    public Node RaiseButton => add_btn.Node;

    public void InitialData(SkillDesc skill)
    {
        now_skill_desc = skill;
        var progress = SkillProgress.Of(skill.SkillID);
        tech_icon.SpriteName = skill.IconName;
        tech_name.Text = skill.Name;
        tech_level_label.Text = KelCmn.GetLevelStr(progress.Level);
        effect_label.Text = progress.Describe(skill);
        add_btn.Enabled = CanRaise(progress);
    }

    /// <summary>The button follows the commander's level and the bag.</summary>
    protected override void OnCreate() =>
        add_btn.Node.FollowsStock("skill button", () => now_skill_desc.SkillID == 0 ? "" : Openness(add_btn.Enabled),
            () => now_skill_desc.SkillID == 0 ? "" : Openness(CanRaise(SkillProgress.Of(now_skill_desc.SkillID))),
            () =>
            {
                if (now_skill_desc.SkillID != 0)
                    InitialData(now_skill_desc);
            });

    /// <summary>
    /// All three must hold: at the last level the button stays disabled however many items the bag
    /// has.
    /// </summary>
    private static bool CanRaise(SkillProgress progress) => progress is { HasNext: true, LevelSuffices: true, ItemsSuffice: true };

    /// <summary>
    /// Both sides of the comparison in OnCreate use these words, so they differ only when the
    /// button's state does.
    /// </summary>
    private static string Openness(bool open) => open ? "enabled" : "disabled";

    protected override Node Layout() =>
        CardRow(
            Icon(out tech_icon, size: PictureSize),
            Column(Row(Strong(out tech_name).Lines(1), Heading(out tech_level_label)), Muted(out effect_label).Lines(1))
                .Spaced(2).Growing(),
            IconButton(out add_btn, "plus_icon", AddTechPoint).Faced())
            .Padded(Theme.Gap).Tall(RowHeight).Tappable(OpenInfoWin);

    private void AddTechPoint()
    {
        // Only sends the request; the row's level and effect change when InitialData next draws
        // it.
        SkillManager.instance.UpgradeSkill(now_skill_desc.SkillID, bUseDiamond: false);
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    /// <summary>
    /// Hands over the description alone, as the tip works out the level and needs for itself.
    /// </summary>
    private void OpenInfoWin() => CharSkillInfoWin.OpenWindow().InitialData(now_skill_desc);
}
