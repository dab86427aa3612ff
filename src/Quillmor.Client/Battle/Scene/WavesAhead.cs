using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>
/// In a window that leads to a fight, has the battle's waves laid while the player reads it, at the scale at which the
/// battle's sea will draw them: its node stands where the sea stands in the battle's window, at the root of a window of the
/// same scale. The tile and the sheet are ordered in the frames after the window's first, so behind its own pictures. The
/// sheet is kept on the disk, and the battle reads it, so that it appears a sheet's laying sooner; a sheet kept before is
/// not laid again. It draws nothing.
/// </summary>
public sealed class WavesAhead : Widget
{
    private Func<bool>? step;
    private float stepOf;
    private bool done;

    /// <summary>Drawn even where nothing of it shows.</summary>
    public override float Overhang => 1;

    public static Node At() => new Node(nameof(WavesAhead)).With(new WavesAhead()).At(0, 0);

    public override void Draw(in DrawContext context) => Step(context.PixelsPerUnit, context.Gpu);

    /// <summary>A window's panel in front of it hides it, and it goes on.</summary>
    protected override void DrawHidden(in DrawContext context) => Step(context.PixelsPerUnit, context.Gpu);

    /// <remarks>On a graphics card the battle lays its sheet at once, and keeps none.</remarks>
    private void Step(float pixelsPerUnit, GRContext? gpu)
    {
        if (gpu != null)
            return;
        if (step == null || stepOf != pixelsPerUnit)
            (step, stepOf, done) = (BattleSea.LayAhead(Stage.Host.Assets.Sprites, pixelsPerUnit), pixelsPerUnit, false);
        done = done || step();
    }
}
