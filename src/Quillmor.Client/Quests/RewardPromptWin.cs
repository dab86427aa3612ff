using System.Numerics;

namespace Quillmor.Client.Quests;

/// <summary>
/// The banner that tells what a reward brought. It slides in at the top of the screen, in front of the message that may
/// go with it, and slides out by itself, by a click on it, or when that message is closed.
/// </summary>
[Template(PrefabName.RewardPromptWin)]
public sealed class RewardPromptWin : PopupWindow<RewardPromptWin>
{
    public const double AutoCloseSeconds = 1.5;

    /// <summary>A reward of any kind: the banner tells of experience and goods as often as of diamonds.</summary>
    private const string RewardIcon = "gift_icon";

    private static readonly Vector2 ShownAt = new(0, 132);
    private static readonly Vector2 HiddenAt = new(0, 190);

    private readonly MoveTween position_tween = new(HiddenAt, ShownAt) { Duration = 0.3f, Ease = Ease.Out };
    private Label pop_text = null!;

    protected override float? FixedDepth => PopupDepth.Reward;

    protected override bool HasVeil => false;

    protected override bool Blocks => false;

    protected override bool IsKept => true;

    /// <summary>The banner, made on first use and kept.</summary>
    public static RewardPromptWin? Banner => KelCmn.GetObjFromPrefab(PrefabName.RewardPromptWin)?.Get<RewardPromptWin>();

    /// <summary>Shows the text. With <paramref name="bAutoClose"/> it goes after a moment, counted from this show.</summary>
    public void ShowRewardWin(string strReward, bool bAutoClose)
    {
        pop_text.Text = strReward;
        RevealPanel();
        position_tween.Play(forward: true);
        if (bAutoClose)
            CloseAfter(AutoCloseSeconds);
    }

    public override void DismissPanel()
    {
        position_tween.Play(forward: false);
        base.DismissPanel();
    }

    protected override Node Content() =>
        Layers(
            Popup(Row(Icon(RewardIcon, 14), Text(out pop_text).Lines(3).Growing()))
                .Wide(300).Tappable(DismissPanel).With(position_tween));
}
