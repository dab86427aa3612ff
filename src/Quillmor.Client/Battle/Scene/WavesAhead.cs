using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>
/// In a window that leads to a fight, has the battle's waves laid while the player reads it, once the window's own pictures
/// are made, at the scale at which the battle's sea will draw them: its node stands where the sea stands in the battle's
/// window, at the root of a window of the same scale. The sheet is kept on the disk, and the battle reads it, so that it
/// appears a sheet's laying sooner; a sheet kept before is not laid again. It draws nothing.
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
        var library = Stage.Host.Assets.Sprites;
        if (gpu != null)
            return;
        if (step == null || stepOf != pixelsPerUnit)
        {
            // The window's own pictures come first.
            if (library.IsBusy)
                return;
            (step, stepOf, done) = (BattleSea.LayAhead(library, pixelsPerUnit), pixelsPerUnit, false);
        }

        done = done || step();
    }
}
