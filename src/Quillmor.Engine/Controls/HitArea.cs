using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Makes its node's box take the pointer, while it is enabled. A node has at most one.</summary>
public class HitArea : Component
{
    /// <summary>Raised when hover, press or <see cref="Component.Enabled"/> changes, for the looks to follow.</summary>
    public event Action? StateChanged;

    /// <summary>Raised first on every click, for what goes with the control rather than its purpose, such as a sound.</summary>
    public event Action? Clicking;

    /// <summary>The action bound in the layout. It runs before <see cref="OnClick"/>.</summary>
    public Action? Bound { get; set; }

    /// <summary>The callback set from code, which replaces the earlier one. It is given the clicked node.</summary>
    public Action<Node>? OnClick { get; set; }

    /// <summary>
    /// Whether each click of a double or triple click on it counts, although a modal has come up since the first, as the
    /// wait for the reply to that click: a step such as a pager's arrow, whose every press asks for one more.
    /// </summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Whether a click on it spends what the player has paid for, such as a purchase. Such a control takes no press once
    /// it has come under the resting pointer, which aimed at what stood there before (<see cref="Pointer.HasComeUnder"/>),
    /// until the pointer moves; meanwhile it <see cref="AwaitsAim"/>. Any other control takes the next press at once.
    /// </summary>
    public bool Spends { get; set; }

    /// <summary>
    /// Whether it <see cref="Spends"/> and has come under the resting pointer, so that a press would click nothing until
    /// the pointer moves. It does not light up as hovered meanwhile.
    /// </summary>
    public bool AwaitsAim { get; internal set => SetState(ref field, value); }

    /// <summary>Raised on a press that clicked nothing because the control <see cref="AwaitsAim"/>, for it to say why.</summary>
    public event Action? PressWithheld;

    /// <summary>Narrows the box to a shape: given a point in the node's units, says whether it is inside.</summary>
    public Func<Vector2, bool>? Shape { get; set; }

    public bool IsHovered { get; internal set => SetState(ref field, value); }

    public bool IsPressed { get; internal set => SetState(ref field, value); }

    /// <summary>
    /// Whether the area is something a player works, a button, a field or a slider, rather than one that only keeps
    /// the pointer from what lies behind it, or a list that scrolls.
    /// </summary>
    public bool IsControl => this is Button || Bound != null || OnClick != null
        || Node.Components.Any(component => component is IFocusable or (IPressHandler and not ScrollPanel));

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        // The bound action may close the window and clear the callback, which must still run.
        var callback = OnClick;
        Stage.Guard($"A click on '{Node}'", () =>
        {
            Clicking?.Invoke();
            OnClicked();
            Bound?.Invoke();
            callback?.Invoke(Node);
        });
    }

    internal void WithholdPress() => Stage.Guard($"A press withheld from '{Node}'", () => PressWithheld?.Invoke());

    internal virtual bool Contains(Vector2 point) =>
        Bounds.Around(Node.SettledSize).Contains(point) && Shape?.Invoke(point) != false;

    /// <summary>The control's own answer to a click, before the bound action.</summary>
    protected virtual void OnClicked()
    {
    }

    protected override void OnEnabledChanged() => NotifyStateChanged();

    protected void NotifyStateChanged() => StateChanged?.Invoke();

    private void SetState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        NotifyStateChanged();
    }
}
