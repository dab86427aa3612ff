namespace Quillmor.Client.Shell;

/// <summary>A notice after which the game cannot go on.</summary>
[Template(nameof(QuitWin))]
public sealed class QuitWin : PopupWindow<QuitWin>
{
    private Label pop_text = null!;

    protected override float? FixedDepth => PopupDepth.Fatal;

    protected override bool IsKept => true;

    public void RevealPanel(string strContent)
    {
        pop_text.Text = strContent;
        RevealPanel();
    }

    public void QuitGame()
    {
        DismissPanel();
        Stage.Quit();
    }

    // Nothing behind it works, so it is not to be waved away.
    protected override void OnEscape()
    {
    }

    protected override void OnEnter() => QuitGame();

    protected override Node Content() =>
        Dialog("Notice", onClose: null, Message(Text(out pop_text).Centered()), TextButton("Quit", QuitGame));
}
