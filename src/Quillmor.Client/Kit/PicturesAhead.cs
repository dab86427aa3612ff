using System.Numerics;

namespace Quillmor.Client.Kit;

/// <summary>
/// Has the large pictures of windows that open from this view made on the disk while the player looks at it, at the scale
/// at which those windows draw them, so that their first opening reads them instead of drawing them: a map that fills the
/// screen takes longer to draw than several frames. Its node stands at the root of a view of the windows' own scale. It
/// waits until this view's own pictures are made, holds nothing, and draws nothing.
/// </summary>
/// <param name="pictures">Each picture, and the size at which its window shows it.</param>
public sealed class PicturesAhead(params (string Sprite, Vector2 Size)[] pictures) : Widget
{
    private float orderedFor;

    /// <summary>Drawn even where nothing of it shows.</summary>
    public override float Overhang => 1;

    public static Node Of(params (string Sprite, Vector2 Size)[] pictures) =>
        new Node(nameof(PicturesAhead)).With(new PicturesAhead(pictures)).At(0, 0);

    public override void Draw(in DrawContext context) => Order(context.PixelsPerUnit);

    /// <summary>A window in front hides it, and it goes on.</summary>
    protected override void DrawHidden(in DrawContext context) => Order(context.PixelsPerUnit);

    private void Order(float pixelsPerUnit)
    {
        var library = Stage.Host.Assets.Sprites;
        if (pixelsPerUnit == orderedFor || library.IsBusy)
            return;
        orderedFor = pixelsPerUnit;
        foreach (var (sprite, size) in pictures)
        {
            var picture = library.Find(sprite);
            picture.Prefetch(pixelsPerUnit * Math.Max(size.X / picture.Size.X, size.Y / picture.Size.Y));
        }
    }
}
