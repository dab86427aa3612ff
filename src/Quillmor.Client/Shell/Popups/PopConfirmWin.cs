namespace Quillmor.Client.Shell;

/// <summary>
/// Asks before something is spent or lost. Enter confirms and Esc declines. The dialog is gone before the callback runs, so
/// a callback may ask a second question.
/// </summary>
[Template(PrefabName.PopConfirmWin)]
public sealed class PopConfirmWin : PopupWindow<PopConfirmWin>
{
    private const string UsualTitle = "Confirm";

    private Label Text1 = null!, title_label = null!;
    private PushButton Button1 = null!, Button2 = null!;

    /// <summary>The one dialog, which survives scene loads until it is dismissed.</summary>
    public static PopConfirmWin instance => Opened ?? OpenWindow();

    protected override float? FixedDepth => PopupDepth.Question;

    /// <summary>Asks a question, in place of one that is still open. Only "Yes" runs <paramref name="on"/>.</summary>
    public void ShowPopWin(string strText, Action<Node>? on) => Ask(strText, on, mayDecline: true);

    /// <summary>Asks a question, under a title of its own, whose two answers each do something, as their buttons say.</summary>
    /// <param name="no">Its action may be null, for an answer that only closes the dialog.</param>
    public void ShowChoice(string title, string strText, (string Caption, Action Then) yes, (string Caption, Action? Then) no)
    {
        Ask(strText, _ => yes.Then(), mayDecline: true);
        title_label.Text = title;
        Button1.Caption = yes.Caption;
        (Button2.Caption, Button2.OnClick) = (no.Caption, _ => no.Then?.Invoke());
    }

    /// <summary>The form with one button.</summary>
    public void ShowConfirmWin(string strText, Action<Node>? on) => Ask(strText, on, mayDecline: false);

    public void Popup() => RevealPanel();

    public void Dismiss() => DismissPanel();

    /// <summary>Moves the dialog that far behind its usual depth.</summary>
    public void Depth(float fDepth) => Node.Z = PopupDepth.Question + fDepth;

    protected override void OnCreate() => SoleDialog.Keep(this);

    protected override void OnEscape() => (Button2.Visible ? Button2 : Button1).Click();

    protected override void OnEnter() => Button1.Click();

    protected override Node Content() =>
        Dialog(Title(out title_label, UsualTitle), onClose: null, Message(Text(out Text1).Centered()),
            TextButton(out Button2, "No", Dismiss).Quiet(),
            TextButton(out Button1, "Yes", Dismiss));

    private void Ask(string question, Action<Node>? on, bool mayDecline)
    {
        (Text1.Text, title_label.Text) = (question, UsualTitle);
        (Button1.OnClick, Button1.Caption) = (on, mayDecline ? "Yes" : "OK");
        (Button2.OnClick, Button2.Caption, Button2.Visible) = (null, "No", mayDecline);
        Popup();
    }
}
