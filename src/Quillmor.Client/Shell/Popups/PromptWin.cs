using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>
/// A short message. It passes by itself and lets clicks through, or it stays until a click on it, Esc or Enter closes it;
/// a click beside one that stays does what it would do without it, and the message stays.
/// </summary>
[Template(PrefabName.PromptWin)]
public sealed class PromptWin : PopupWindow<PromptWin>
{
    private const double AutoCloseSeconds = 1;
    private const float ParkedY = 6;
    private const float Width = 240;

    /// <summary>
    /// The widths at which a passing message is tried, from its own down: wrapped narrower, a long one finds room beside a
    /// window that leaves none above or below it.
    /// </summary>
    private static readonly float[] Widths = [Width, 200, 160, 128, 100];

    /// <summary>The room around a passing message's text, which is kept small so that it finds room between texts.</summary>
    private static readonly Insets PassingPadding = new(Theme.Margin, Theme.Gap + 2);

    private Label pop_text = null!;
    private Node box = null!;

    /// <summary>On a message that stays, and takes the click that closes it; a passing message has it off.</summary>
    private HitArea collider = null!;
    private bool is_open = true;
    private bool staysOpen;

    /// <summary>The texts beneath, read again only when they may have changed, as the message looks every frame.</summary>
    private TextsBeneath? beneath;

    protected override float? FixedDepth => PopupDepth.Prompt;

    protected override bool HasVeil => false;

    protected override bool IsKept => true;

    protected override bool Blocks => staysOpen;

    public void RevealPanel(bool bAutoClose, string strContent)
    {
        (pop_text.Text, staysOpen, is_open) = (strContent, !bAutoClose, true);
        box.Padded(bAutoClose ? PassingPadding : Theme.Margin);
        (box.Parent!.XY, box.Parent.MaxSize) = (Vector2.Zero, new Vector2(Width, float.PositiveInfinity));
        RevealPanel();
        collider.Enabled = staysOpen;

        // A passing message goes to the highest clear place; one that stays keeps to the middle while that hides no text.
        MoveClear(keep: !bAutoClose);
        if (bAutoClose)
            CloseAfter(AutoCloseSeconds);
        else
            StopCloseCountdown();
    }

    public void UnRevealPanel()
    {
        is_open = false;
        DismissPanel();
    }

    protected override void ScaleFinish()
    {
        base.ScaleFinish();
        if (!is_open)
            Node.Y = ParkedY;
    }

    /// <summary>Whatever changes beneath a message, such as a list that is drawn again, it keeps out of the way of the texts.</summary>
    protected override void LateUpdate()
    {
        if (is_open && box.IsLive)
            MoveClear(keep: true);
    }

    protected override void OnEscape() => UnRevealPanel();

    protected override void OnEnter() => UnRevealPanel();

    /// <summary>A message that stays holds nothing beneath it: only the keys that no field takes close it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Get<Modal>()!.PassesClicks = true;
    }

    /// <summary>
    /// The widest shape of a passing message that has a clear place, and that place, in the message's units; null when the
    /// screen has room for none.
    /// </summary>
    /// <param name="box">The message's plate.</param>
    internal static (float Width, Vector2 Place)? ClearRoom(Stage stage, Node message, Node box) =>
        ClearRoom(stage, message, box, ClearPlace.TextsInFront(stage, message).Texts);

    /// <inheritdoc cref="ClearRoom(Stage, Node, Node)"/>
    /// <param name="texts">The screen boxes of the texts in front.</param>
    private static (float Width, Vector2 Place)? ClearRoom(Stage stage, Node message, Node box, IReadOnlyList<Bounds> texts)
    {
        foreach (float width in Widths)
        {
            if (ClearPlace.Find(stage, message, texts, box.Measure(width)) is { } place)
                return (width, place);
        }

        return null;
    }

    /// <summary>
    /// Puts a message where it hides no text, so that it never covers what it reports, wrapped narrower where only that has
    /// room; on a screen full of text it stands in the middle at its own width.
    /// </summary>
    /// <param name="keep">Stays where it is while that is clear.</param>
    private void MoveClear(bool keep)
    {
        var holder = box.Parent!;
        var texts = (beneath ??= new TextsBeneath(Node)).Read(Stage);
        if (keep && ClearPlace.IsClear(Node, texts, box.Size, holder.XY))
            return;
        var room = ClearRoom(Stage, Node, box, texts);
        (holder.MaxSize, holder.XY) = (new Vector2(room?.Width ?? Width, float.PositiveInfinity), room?.Place ?? Vector2.Zero);
    }

    // The amber outline sets it off from a window behind it, which no veil darkens; the window's own backing keeps it
    // readable over anything. It is as wide as its text, up to a limit.
    protected override Node Content() =>
        Popup(Strong(out pop_text).Centered()).On(Theme.Selection with { Radius = Theme.WindowRadius })
            .Set(node => node.MaxSize = new Vector2(Width, float.PositiveInfinity))
            .With(collider = new HitArea { Bound = UnRevealPanel, Enabled = false }).Keep(out box);
}
