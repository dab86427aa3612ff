using System.Numerics;

namespace Quillmor.Engine;

/// <summary>An orthographic view of the nodes that are <see cref="Node.SeenBy"/> it, centred on its own node.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units: a smaller size shows things larger.</summary>
    public float Size { get; set; } = 1;

    /// <summary>A higher layer is drawn and picked in front of a lower one, whatever the depths. The stage's own is 0.</summary>
    public int Layer { get; set; }

    /// <summary>From world units to screen pixels, whose origin is the lower left corner.</summary>
    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.ToWorld.Translation)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Stage.ScreenSize / 2);

    private float PixelsPerUnit => Stage.ScreenSize.Y / (2 * Size);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 ScreenToWorld(Vector2 point) => ((point - (Stage.ScreenSize / 2)) / PixelsPerUnit) + Node.ToWorld.Translation;
}
