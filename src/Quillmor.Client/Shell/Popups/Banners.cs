/*
 * Shows short news on a narrow plaque that closes by itself and neither veils nor blocks what lies
 * beneath. Each banner builds its plaque in Content, and the base's RevealPanel opens it and sets
 * the closing time, so an override or overload has to end in that call. The level banner also
 * keeps its headline transparent until ScaleFinish starts the headline's movement.
 */
using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>A piece of news that passes by itself and is in nobody's way meanwhile.</summary>
public abstract class Banner<T>(double seconds) : PopupWindow<T> where T : Banner<T>
{
    private const float Width = 180;
    private const float EmblemSize = 64;

    protected override float? FixedDepth => PopupDepth.Banner;

    protected override bool HasVeil => false;

    protected override bool Blocks => false;

    /// <summary>
    /// The closing time is set on each reveal: 2 seconds for a new level, 1.5 for a battle's
    /// outcome.
    /// </summary>
    public override void RevealPanel()
    {
        base.RevealPanel();
        CloseAfter(seconds);
    }

    protected static Node Plaque(string emblem, Node headline, string line) => Plaque(emblem, headline, Muted(line).Centered());

    protected static Node Plaque(string emblem, Node headline, Node line, params ReadOnlySpan<Node> more) =>
        Popup([Icon(emblem, EmblemSize).Aligned(x: Align.Center), headline, line, .. more]).Wide(Width);
}

/// <summary>The commander has gained a level.</summary>
[Template(PrefabName.LevelUpWin)]
public sealed class LevelUpWin() : Banner<LevelUpWin>(seconds: 2)
{
    /// <summary>
    /// Lifts the headline from y -10 to 0 in 0.3 seconds, passing its place briefly before it
    /// settles.
    /// </summary>
    private readonly MoveTween font_position = new(new Vector2(0, -10), Vector2.Zero) { Duration = 0.3f, Ease = Ease.Overshoot };
    private Label pop_title = null!, pop_text = null!;

    // A reward beside the promotion, which nothing fills: it stays hidden.
    private Node reward_obj = null!;
    private GoodsView reward_item = null!;

    /// <summary>
    /// Writes the level before revealing; the overload without a level would leave the headline's
    /// text as it was.
    /// </summary>
    public void RevealPanel(uint level)
    {
        KelCmn.SendMessage(PrefabName.PromptWin, nameof(PromptWin.UnRevealPanel));
        SoundManager.PlayPlayerLevelupMusic();
        pop_title.Text = $"Level {level}";
        RevealPanel();
    }

    public void PlayFontAnim()
    {
        // The tween sits on the headline, so its node is the one that Content made transparent;
        // without this the movement would run unseen.
        font_position.Node.Alpha = 1;
        font_position.Restart();
    }

    protected override void ScaleFinish() => PlayFontAnim();

    protected override Node Content()
    {
        // Transparent rather than hidden, so that the plaque keeps its height.
        var figure = Headline(out pop_title).With(font_position);
        figure.Alpha = 0;
        return Plaque("emblem_level_up", figure, Muted(out pop_text, "You have been promoted, Commander.").Centered(),
            Row(Embed(out reward_item)).Centered().Hidden().Keep(out reward_obj));
    }
}

/// <summary>A battle was won.</summary>
[Template(PrefabName.YouWonWin)]
public sealed class YouWonWin() : Banner<YouWonWin>(seconds: 1.5)
{
    public override void RevealPanel()
    {
        SoundManager.PlayPlayerLevelupMusic();
        base.RevealPanel();
    }

    protected override Node Content() => Plaque("emblem_victory", Headline("Victory"), "The day is yours.");
}

/// <summary>A battle was lost.</summary>
[Template(PrefabName.YouLostWin)]
public sealed class YouLostWin() : Banner<YouLostWin>(seconds: 1.5)
{
    /// <summary>
    /// Inherits the plain reveal, so unlike a victory it starts no music here.
    /// </summary>
    protected override Node Content() => Plaque("emblem_defeat", Headline("Defeat").Toned(Tone.Bad), "Refit and sail again.");
}
