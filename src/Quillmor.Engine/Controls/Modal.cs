using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Takes every click and key that nothing in front of it takes, whatever the size of its node.</summary>
public sealed class Modal : HitArea
{
    public Action? OnEscape { get; set; }

    public Action? OnEnter { get; set; }

    internal override bool Contains(Vector2 point) => true;

    internal void Handle(KeyStroke stroke)
    {
        if (stroke.Key == Key.Escape)
            OnEscape?.Invoke();
        else if (stroke.Key == Key.Enter)
            OnEnter?.Invoke();
    }
}
