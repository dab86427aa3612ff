namespace Quillmor.Engine;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>A hit area with the four states of a button. Its looks follow <see cref="HitArea.StateChanged"/>.</summary>
public class Button : HitArea
{
    public ButtonState State =>
        !Enabled ? ButtonState.Disabled : IsPressed ? ButtonState.Pressed : IsHovered && !AwaitsAim ? ButtonState.Hover : ButtonState.Normal;
}
