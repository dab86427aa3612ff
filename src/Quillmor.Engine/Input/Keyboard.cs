namespace Quillmor.Engine;

/// <summary>
/// Routes keys and text: to the focused field, then to the frontmost <see cref="Modal"/>. Nothing behind that modal
/// gets any, unless it <see cref="Modal.PassesClicks"/>.
/// </summary>
public sealed class Keyboard
{
    private readonly Stage stage;
    private readonly InputQueue queue;

    internal Keyboard(Stage stage, InputQueue queue) => (this.stage, this.queue) = (stage, queue);

    /// <summary>A key that no field took while no modal was up.</summary>
    public event Action<KeyStroke>? Unhandled;

    /// <summary>The component that takes typing.</summary>
    public IFocusable? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var former = field;
            field = value;
            if (former is Component { IsDestroyed: false })
                stage.Guard("Leaving a field", () => former.OnFocusChanged(false));
            value?.OnFocusChanged(true);
        }
    }

    public void Press(KeyStroke stroke) => queue.Post(() => Route(stroke), lastOfFrame: stroke.Key is Key.Escape or Key.Enter);

    public void Type(string text) => queue.Post(() => Reachable(out _, out _).Find(each => each == Focus)?.OnText(text));

    internal void BeginFrame()
    {
        if (Focus is Component { IsRunning: false } or { CanFocus: false })
            Focus = null;
    }

    private void Route(KeyStroke stroke)
    {
        var fields = Reachable(out var modal, out var passing);
        int focused = Focus == null ? -1 : fields.IndexOf(Focus);
        if (stroke.Key == Key.Tab && fields.Count > 0)
        {
            int next = stroke.Shift ? Math.Max(focused, 0) - 1 + fields.Count : focused + 1;
            var target = fields[next % fields.Count];
            // A sole field is left and taken again, so that what was typed in it counts as it would on any other field.
            if (target == Focus)
                Focus = null;
            Focus = target;
            return;
        }

        if (focused >= 0 && fields[focused].OnKey(stroke))
            return;
        if (passing != null && stroke.Key is Key.Escape or Key.Enter)
            passing.Handle(stroke);
        else if (modal != null)
            modal.Handle(stroke);
        else
            Unhandled?.Invoke(stroke);
    }

    /// <summary>The fields in front of the frontmost modal, in the order of their layout.</summary>
    /// <param name="passing">The frontmost of those that let clicks through, in front of that modal.</param>
    private List<IFocusable> Reachable(out Modal? modal, out Modal? passing)
    {
        var fields = new List<IFocusable>();
        (modal, passing) = (null, null);
        foreach (var item in stage.Display.Rebuild())
        {
            if (item.Node.Get<Modal>() is { Enabled: true, PassesClicks: true } note)
            {
                passing = note;
            }
            else if (item.Node.Get<Modal>() is { Enabled: true } nearer)
            {
                (modal, passing) = (nearer, null);
                fields.Clear();
            }
            else if (item.Node.Get<IFocusable>() is { CanFocus: true } focusable)
            {
                fields.Add(focusable);
            }
        }

        return fields;
    }
}
