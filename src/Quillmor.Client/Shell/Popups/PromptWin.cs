namespace Quillmor.Client.Shell;

/// <summary>
/// A short message. It passes by itself and lets clicks through, or it stays until any click or key closes it; a click beside
/// it also reaches what lies beneath.
/// </summary>
[Template(PrefabName.PromptWin)]
public sealed class PromptWin : PopupWindow<PromptWin>
{
    private const double AutoCloseSeconds = 1;
    private const float ParkedY = 6;
    private const float Width = 240;

    /// <summary>Just under the top bar, where a passing message hides little of what the player is working on.</summary>
    private const float PassingY = 104;

    private Label pop_text = null!;
    private Node box = null!;
    private bool is_open = true;
    private bool staysOpen;

    protected override float? FixedDepth => PopupDepth.Prompt;

    protected override bool HasVeil => false;

    protected override bool IsKept => true;

    protected override bool Blocks => staysOpen;

    public void RevealPanel(bool bAutoClose, string strContent)
    {
        (pop_text.Text, staysOpen, is_open) = (strContent, !bAutoClose, true);
        box.Parent!.Y = bAutoClose ? PassingY : 0;
        RevealPanel();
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

    protected override void OnEscape() => UnRevealPanel();

    protected override void OnEnter() => UnRevealPanel();

    /// <summary>A click beside the message closes it and still does what it was aimed at.</summary>
    protected override void OnClickOutside()
    {
        bool onMessage = box.ScreenBounds.Contains(Stage.Pointer.Position);
        UnRevealPanel();
        if (!onMessage)
            PassClickOn();
    }

    // The amber outline sets it off from a window behind it, which no veil darkens.
    protected override Node Content() =>
        Popup(Strong(out pop_text).Centered()).On(Theme.Selection with { Radius = Theme.WindowRadius }).Wide(Width)
            .Keep(out box);
}
