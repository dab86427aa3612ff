using System.Diagnostics.CodeAnalysis;

namespace Quillmor.Engine;

/// <summary>A field that the player types into. Text set from code raises no event and is not held to the limits.</summary>
public sealed partial class TextInput(TextStyle style) : Widget, IFocusable
{
    private readonly TextEditor editor = new();
    private bool submitted;

    /// <summary>The player changed the text.</summary>
    public event Action? Edited;

    /// <summary>The player is done: Enter in a field of one line, or the loss of focus.</summary>
    public event Action? Submitted;

    /// <summary>Editing began or ended.</summary>
    public event Action<bool>? FocusChanged;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            if (editor.Text == (value ?? ""))
                return;
            editor.Reset(value ?? "");
            Reshape();
        }
    }

    /// <summary>Takes Enter in a field of one line, after <see cref="Submitted"/>. Without it the window gets the key.</summary>
    public Action? OnEnter { get; set; }

    /// <summary>The most the player can enter, in bytes of UTF-8.</summary>
    public int MaxBytes { get; set; } = int.MaxValue;

    /// <summary>The most the player can enter, as <see cref="string.Length"/> counts.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public bool Multiline { get; init; }

    /// <summary>Shows dots, and lets nothing be copied out.</summary>
    public bool Masked { get; init; }

    /// <summary>Takes only 0 to 9, and selects all when it gets the focus, so that typing replaces the number.</summary>
    public bool DigitsOnly { get; init; }

    /// <summary>Shows and scrolls its text, but takes no focus.</summary>
    public bool Locked { get; set; }

    public bool HasFocus { get; private set; }

    public bool CanFocus => Enabled && !Locked;

    public void Focus() => Stage.Keyboard.Focus = CanFocus ? this : Stage.Keyboard.Focus;

    void IFocusable.OnFocusChanged(bool focused)
    {
        HasFocus = focused;
        selectedByFocus = focused && DigitsOnly;
        editor.Select(selectedByFocus ? 0 : editor.Caret, selectedByFocus ? Text.Length : editor.Caret);
        CaretMoved();
        FocusChanged?.Invoke(focused);
        if (!focused && !submitted)
            Commit();
    }

    void IFocusable.OnText(string text) => Enter(text);

    bool IFocusable.OnKey(KeyStroke stroke)
    {
        bool collapses = !stroke.Shift && editor.Selection != "";
        switch (stroke.Key)
        {
            case Key.Enter when !Multiline: return Submit();
            case Key.Enter: Enter("\n"); break;
            case Key.Backspace: Erase(editor.Before(stroke.Control)); break;
            case Key.Delete: Erase(editor.After(stroke.Control)); break;
            case Key.Left: MoveCaret(collapses ? editor.SelectionStart : editor.Before(stroke.Control), stroke.Shift); break;
            case Key.Right: MoveCaret(collapses ? editor.SelectionEnd : editor.After(stroke.Control), stroke.Shift); break;
            case Key.Up: MoveCaret(IndexBesideCaret(lineStep: -1, 0), stroke.Shift); break;
            case Key.Down: MoveCaret(IndexBesideCaret(lineStep: 1, 0), stroke.Shift); break;
            case Key.Home or Key.End when stroke.Control: MoveCaret(stroke.Key == Key.End ? Text.Length : 0, stroke.Shift); break;
            case Key.Home: MoveCaret(IndexBesideCaret(lineStep: 0, float.NegativeInfinity), stroke.Shift); break;
            case Key.End: MoveCaret(IndexBesideCaret(lineStep: 0, float.PositiveInfinity), stroke.Shift); break;
            case Key.A when stroke.Control: editor.Select(0, Text.Length); break;
            case Key.C when stroke.Control: Copy(cut: false); break;
            case Key.X when stroke.Control: Copy(cut: true); break;
            case Key.V when stroke.Control: Enter(Stage.Host.Clipboard.Text); break;
            default: return false;
        }

        return true;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        if (Node.Get<HitArea>() == null)
            Node.Add<HitArea>();
    }

    /// <summary>What was typed counts once, with Enter or on leaving the field, until it is typed again.</summary>
    private void Commit()
    {
        submitted = true;
        Submitted?.Invoke();
    }

    private bool Submit()
    {
        Commit();
        OnEnter?.Invoke();
        return OnEnter != null;
    }

    private void Enter(string typed)
    {
        string allowed = string.Concat(typed.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ')
            .Where(c => DigitsOnly ? char.IsAsciiDigit(c) : c == '\n' || !char.IsControl(c)));
        if (allowed != "")
            ReplaceSelection(allowed);
    }

    private void Erase(int upTo)
    {
        if (editor.Selection == "")
            editor.MoveTo(upTo, select: true);
        ReplaceSelection("");
    }

    private void Copy(bool cut)
    {
        if (Masked || editor.Selection == "")
            return;
        Stage.Host.Clipboard.Text = editor.Selection;
        if (cut)
            ReplaceSelection("");
    }

    private void ReplaceSelection(string typed)
    {
        string former = Text;
        editor.Replace(typed, MaxBytes, MaxLength);
        selectedByFocus = false;
        CaretMoved();
        if (Text == former)
            return;
        submitted = false;
        Reshape();
        Edited?.Invoke();
    }

    private void MoveCaret(int index, bool select)
    {
        editor.MoveTo(index, select);
        CaretMoved();
    }
}
