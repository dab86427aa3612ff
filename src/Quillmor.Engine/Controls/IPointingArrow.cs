namespace Quillmor.Engine;

/// <summary>
/// A picture that points at one control, such as a guide's arrow. It shows the way to that control and must leave what
/// lies around it in sight.
/// </summary>
public interface IPointingArrow
{
    /// <summary>The control pointed at, while the arrow is shown there.</summary>
    Node? Pointee { get; }

    /// <summary>The box on the screen that the picture passes over while it is shown, moving as it does.</summary>
    Bounds? Sweep { get; }
}
