namespace Quillmor.Client.Battle;

/// <summary>
/// Has pictures rasterised at its node's scale without showing them. A shot is over sooner than its picture could be made.
/// </summary>
public sealed class Preload(IEnumerable<string> sprites) : Widget
{
    public override float Overhang => 1;

    public static Node At(float scale, IEnumerable<string> sprites) => new Node { Scale = new(scale) }.With(new Preload(sprites));

    public override void Draw(in DrawContext context)
    {
        foreach (string sprite in sprites)
            Stage.Host.Assets.Sprites.Find(sprite).Raster(context.PixelsPerUnit);
        Enabled = false;
    }
}
