using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quillmor.Pilot;

/// <summary>
/// Takes a picture of each window and scene, the first time that it stands in front after an action. A picture with
/// something across it, or with a list that has no rows, serves only until there is a clear and full one, from this game
/// or any other that shares the folder. A window that then comes to show something else while open, such as a list that
/// a reply fills, another tab or a result, is taken again, into a numbered picture beside the first, up to a few of each
/// window in a run. It holds only live nodes: a destroyed one is let go at the next picture or scene, so a long game keeps
/// nothing of what it closed.
/// </summary>
internal sealed partial class Album
{
    /// <summary>The pictures of one window that a run takes once it has a clear one, that one included.</summary>
    private const int MostPictures = 4;

    /// <summary>The looks of a window that a run remembers, to tell a new one from one that was seen.</summary>
    private const int MostRemembered = 16;

    /// <summary>A look is new when at least this share of the texts and pictures of the two differs, and at least two do.</summary>
    private const int NewShare = 8;

    private const int LeastNew = 2;

    /// <summary>What each window has looked like in this run's pictures, and how many more it has had, for every game.</summary>
    private static readonly ConcurrentDictionary<string, Looks> Seen = new();

    private readonly List<(string Name, Node[] Nodes)> waiting = [];

    /// <summary>The windows that have their clear picture, watched for a new look while they stay open.</summary>
    private readonly List<(string Name, Node[] Nodes)> watched = [];

    private readonly string folder;

    /// <summary>The live nodes that were there before the latest scene, which are no part of its picture.</summary>
    private readonly HashSet<Node> known;

    /// <summary>The windows and scenes that have a clear picture.</summary>
    private readonly HashSet<string> taken = [];

    public Album(Stage stage, string folder)
    {
        this.folder = folder;
        known = [.. stage.Root.Children];
        stage.Templates.Instantiated += node =>
        {
            known.Add(node);
            if (!taken.Contains(node.Name))
                waiting.Add((node.Name, [node]));
            else
                watched.Add((node.Name, [node]));
        };
        stage.Scenes.Loaded += scene =>
        {
            LetGoOfDestroyed();
            Node[] added = [.. stage.Root.Children.Where(known.Add)];
            if (!taken.Contains(scene))
                waiting.Add((scene, added));
        };
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits { get; }

    /// <summary>Draws the stage into a PNG file, <paramref name="scale"/> times its own size.</summary>
    public static void Shoot(Stage stage, string file, float scale = 1)
    {
        var size = stage.ScreenSize * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        stage.Draw(surface.Canvas, SKRect.Create(size.X, size.Y));
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        AtomicFile.Write(file, png.AsSpan());
    }

    public void ShootWhatIsNew(Screen screen)
    {
        LetGoOfDestroyed();
        var frontmost = screen.Frontmost;
        foreach (var (name, nodes) in waiting.Where(each => each.Nodes.Any(screen.IsInFront)).ToList())
        {
            string file = FileOf(name);
            bool good = nodes.Any(frontmost.IsWithin) && !ShowsAnEmptyList(nodes);
            if (good || !File.Exists(file))
                Shoot(screen.Stage, file);
            if (good && taken.Add(name))
            {
                Seen.GetOrAdd(name, _ => new Looks()).Remember(Look(screen, nodes));
                waiting.RemoveAll(each => each.Name == name);
                watched.Add((name, nodes));
            }
        }

        foreach (var (name, nodes) in watched.Where(each => each.Nodes.Any(frontmost.IsWithin) && !ShowsAnEmptyList(each.Nodes)))
        {
            if (Seen.GetOrAdd(name, _ => new Looks()).TakeIfNew(Look(screen, nodes)) is { } number)
                Shoot(screen.Stage, FileOf($"{name}~{number}"));
        }
    }

    /// <summary>
    /// What the window shows, cheaply: the texts in front within it, with their figures left out so that a clock or a
    /// count that moves on is no new look, and the names of its pictures.
    /// </summary>
    private static HashSet<int> Look(Screen screen, Node[] nodes) =>
    [
        .. screen.Front.Where(item => item.Node.IsLive && Array.Exists(nodes, item.Node.IsWithin))
            .Select(item => item.Node.Get<Widget>() switch
            {
                Label { Enabled: true } label => Digits.Replace(label.PlainText, "#"),
                Sprite { Enabled: true } sprite => "\u0001" + sprite.SpriteName,
                _ => null,
            })
            .OfType<string>()
            .Select(text => text.GetHashCode(StringComparison.Ordinal)),
    ];

    private string FileOf(string name) => Path.Combine(folder, name.Replace('/', '_') + ".png");

    /// <summary>Whether a list among the nodes has no rows, which its line for that marks, whether or not it says so.</summary>
    private static bool ShowsAnEmptyList(Node[] nodes) =>
        nodes.Any(node => node.SelfAndDescendants().Any(each => each.Get<Grid>() is { WhenEmpty.IsLive: true }));

    private void LetGoOfDestroyed()
    {
        known.RemoveWhere(node => node.IsDestroyed);
        waiting.RemoveAll(each => each.Nodes.All(node => node.IsDestroyed));
        watched.RemoveAll(each => each.Nodes.All(node => node.IsDestroyed));
    }

    /// <summary>The looks of one window that the run has pictures of, and how many pictures it has.</summary>
    private sealed class Looks
    {
        private readonly List<HashSet<int>> remembered = [];
        private int pictures = 1;

        public void Remember(HashSet<int> look)
        {
            lock (remembered)
            {
                if (remembered.Count < MostRemembered)
                    remembered.Add(look);
            }
        }

        /// <summary>The number of the next picture when the look is like none seen and the window may have another.</summary>
        public int? TakeIfNew(HashSet<int> look)
        {
            lock (remembered)
            {
                if (pictures >= MostPictures || remembered.Exists(seen => !Differs(seen, look)))
                    return null;
                remembered.Add(look);
                return ++pictures;
            }
        }

        private static bool Differs(HashSet<int> seen, HashSet<int> look)
        {
            int shared = seen.Count(look.Contains);
            int changed = seen.Count + look.Count - (2 * shared);
            return changed >= LeastNew && changed * NewShare >= seen.Count + look.Count - shared;
        }
    }
}
