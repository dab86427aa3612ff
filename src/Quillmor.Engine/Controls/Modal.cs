using System.Numerics;

namespace Quillmor.Engine;

/// <summary>
/// Takes every click and key that nothing in front of it takes, whatever the size of its node. One that comes up ends the
/// double or triple click under way: the rest of it was not aimed at what the modal brings.
/// </summary>
public sealed class Modal : HitArea
{
    public Action? OnEscape { get; set; }

    public Action? OnEnter { get; set; }

    /// <summary>
    /// Lets every click through to what lies beneath, and leaves the fields beneath in reach: it answers only the Esc or
    /// Enter that no field takes. A message that stays in front without holding the screen has one.
    /// </summary>
    public bool PassesClicks { get; set; }

    internal override bool Contains(Vector2 point) => !PassesClicks;

    protected override void OnShow() => EndBurst();

    protected override void OnEnabledChanged()
    {
        base.OnEnabledChanged();
        EndBurst();
    }

    internal void Handle(KeyStroke stroke)
    {
        if (stroke.Key == Key.Escape)
            OnEscape?.Invoke();
        else if (stroke.Key == Key.Enter)
            OnEnter?.Invoke();
    }

    private void EndBurst()
    {
        if (IsRunning)
            Stage.Pointer.EndBurst();
    }
}
