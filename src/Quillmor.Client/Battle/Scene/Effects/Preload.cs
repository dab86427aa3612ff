namespace Quillmor.Client.Battle;

/// <summary>
/// Has pictures rasterised at its node's scale without showing them, and keeps them for as long as it is on screen. A shot is
/// over sooner than its picture could be made.
/// </summary>
public sealed class Preload(IEnumerable<string> sprites) : Widget
{
    private readonly string[] names = [.. sprites];

    public override float Overhang => 1;

    public static Node At(float scale, IEnumerable<string> sprites) => new Node { Scale = new(scale) }.With(new Preload(sprites));

    public override void Draw(in DrawContext context)
    {
        foreach (string sprite in names)
            Stage.Host.Assets.Sprites.Find(sprite).Raster(context.PixelsPerUnit, context.Gpu);
    }
}
