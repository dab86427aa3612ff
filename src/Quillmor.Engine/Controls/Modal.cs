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

    internal override bool Contains(Vector2 point) => true;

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
