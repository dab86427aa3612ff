using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Hears the button go down on its node or any node beneath it, and come up again wherever that is.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>Gets the drags that begin on its node or beneath it, unless a nearer handler takes them.</summary>
public interface IDragHandler
{
    /// <param name="step">The pointer's movement in screen pixels; see <see cref="Node.ScreenStepToLocal"/>.</param>
    void OnDrag(Vector2 step);
}

/// <summary>Gets the wheel over its node or beneath it, unless a nearer handler takes it.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    /// <returns>False to leave it to a handler further up.</returns>
    bool OnWheel(float notches);
}

/// <summary>A component that takes the keyboard when it is clicked or reached with Tab. Its node needs a hit area.</summary>
public interface IFocusable
{
    bool CanFocus { get; }

    void OnFocusChanged(bool focused);

    /// <returns>False to leave the key to the window.</returns>
    bool OnKey(KeyStroke stroke);

    void OnText(string text);
}
