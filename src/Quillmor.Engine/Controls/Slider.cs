using System.Numerics;

namespace Quillmor.Engine;

/// <summary>A bar that the player sets by pressing or dragging.</summary>
public sealed class Slider : ProgressBar, IPressHandler, IDragHandler
{
    /// <summary>Raised at once when the value changes, from code too.</summary>
    public event Action<float>? Changed;

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
            FollowPointer();
    }

    void IDragHandler.OnDrag(Vector2 step) => FollowPointer();

    protected override void OnAttach()
    {
        base.OnAttach();
        if (Node.Get<HitArea>() == null)
            Node.Add<HitArea>();
    }

    protected override void OnValueChanged() => Changed?.Invoke(Value);

    private void FollowPointer()
    {
        float fromLeft = Node.ScreenToLocal(Stage.Pointer.Position).X + (Node.Size.X / 2) - Padding.Left;
        Value = fromLeft / (Node.Size.X - Padding.Total.X);
    }
}
