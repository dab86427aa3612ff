namespace Quillmor.Client.Battle;

/// <summary>
/// Has pictures rasterised at its node's scale without showing them, and keeps them for as long as it is on screen. A shot is
/// over sooner than its picture could be made.
/// </summary>
/// <remarks>
/// It orders them once the pictures of the frames before are made, or some frames later at the latest: the first shot comes
/// a second after the scene appears, and a scene that waits for its own pictures would otherwise wait for these too.
/// </remarks>
public sealed class Preload(IEnumerable<string> sprites) : Widget
{
    /// <summary>A third of a second at 60 frames a second, well before the first shot.</summary>
    private const int MostFramesDeferred = 20;

    private readonly string[] names = [.. sprites];
    private int deferred;

    public override float Overhang => 1;

    public static Node At(float scale, IEnumerable<string> sprites) => new Node { Scale = new(scale) }.With(new Preload(sprites));

    public override void Draw(in DrawContext context)
    {
        var library = Stage.Host.Assets.Sprites;
        if (deferred <= MostFramesDeferred)
        {
            if (library.IsBusy && ++deferred <= MostFramesDeferred)
                return;
            deferred = MostFramesDeferred + 1;
        }

        foreach (string sprite in names)
            library.Find(sprite).Raster(context.PixelsPerUnit, context.Gpu);
    }
}
