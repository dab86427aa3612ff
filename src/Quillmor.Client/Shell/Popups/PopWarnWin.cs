namespace Quillmor.Client.Shell;

/// <summary>Says why something cannot be done. Enter and Esc press its one button.</summary>
[Template(PrefabName.PopWarnWin)]
public sealed class PopWarnWin : PopupWindow<PopWarnWin>
{
    private Label pop_text = null!;
    private PushButton Button = null!;

    protected override float? FixedDepth => PopupDepth.Warning;

    protected override bool IsKept => true;

    /// <summary>Shows a warning with no callback: an earlier warning's would be wrong for it.</summary>
    public void RevealPanel(string content)
    {
        pop_text.Text = content;
        Button.OnClick = null;
        RevealPanel();
    }

    /// <summary>Runs <paramref name="func"/> when the warning on show is closed.</summary>
    public void SetCallBack(Action<Node>? func) => Button.OnClick = func;

    protected override void OnEscape() => Button.Click();

    protected override void OnEnter() => Button.Click();

    protected override Node Content() =>
        Dialog("Notice", onClose: null, Message(Text(out pop_text).Centered()), TextButton(out Button, "OK", DismissPanel));
}
