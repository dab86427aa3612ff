using System.Numerics;
using Quillmor.Client.City;
using SkiaSharp;

namespace Quillmor.Journeys.City;

/// <summary>Speaks to the two maps as the guide does, and reads how they lie on the screen.</summary>
internal static class CityScreenProbe
{
    private const float PaintedPixelsPerUnit = 8;
    private const byte HalfOpaque = 128;

    public const string CityMap = MainCity.NodeName, FarmMap = FarmCity.NodeName;

    extension(Game game)
    {
        public Game Tell(string map, string message, BuildingSort sort)
        {
            game.Stage.Call(map, message, (int)sort);
            return game;
        }

        public Node Part(string map, string name) => game.Stage.Find(map)!.FindChild(name)!;

        public Vector2 Pan(string map) => game.Part(map, "MainCityObj").XY;

        public float Zoom(string map) => game.Stage.Find(map)!.SeenBy!.Size;

        /// <summary>Whether the map's picture reaches all four edges of the screen.</summary>
        public bool Covers(string map) =>
            game.Part(map, "MainCityBg").Children[0].ScreenBounds.Contains(new Bounds(Vector2.Zero, game.Stage.ScreenSize));

        /// <summary>The guide's arrows that are on the screen.</summary>
        public List<Node> Arrows() => [.. game.Stage.Root.SelfAndDescendants()
            .Where(node => node.IsLive && node.Name.EndsWith("_arrow", StringComparison.Ordinal))
            .Where(node => node.Children.Any(picture => picture.IsLive))
            .Where(node => new Bounds(Vector2.Zero, game.Stage.ScreenSize).Contains(node.ToScreen.Translation))];

        /// <summary>
        /// Asserts that one arrow is shown, and that it <see cref="PointsAt"/> the target: over its middle across, with
        /// the point that it paints, at both ends of its bob, on the target where a click would reach it.
        /// </summary>
        public void ExpectArrowAt(string target, string? near = null)
        {
            var faults = game.PointsAt(Assert.Single(game.Arrows()), game.Find(target, near));
            Assert.True(faults == "", $"The arrow at '{target}' {faults}.");
        }

        /// <summary>What keeps the arrow from pointing at the node, as a player sees it; "" when nothing does.</summary>
        public string PointsAt(Node arrow, Node wanted)
        {
            var owner = game.ControlOf(wanted);
            var control = owner.ScreenBounds;
            var faults = new List<string>();
            // An arrow turned to come from the left or the right stands across the middle of the control's height.
            int across = Math.Abs(Math.Abs(game.Read(() => arrow.Rotation.Z)) - 90) < 1 ? 1 : 0;
            foreach (var (end, point) in game.PaintedPoints(arrow))
            {
                string at = $"{end} its point, at {point},";
                if (Math.Abs(point[across] - control.Center[across]) >= control.Size[across] / 4)
                    faults.Add($"{at} stands off the middle");
                var hit = game.Stage.Pick(point);
                if (!control.Contains(point))
                    faults.Add($"{at} lies outside");
                else if (hit is null or Modal || !(hit.Node.IsWithin(wanted) || hit.Node == owner))
                    faults.Add($"{at} lies where a click hits '{hit?.Node}'");
            }

            return faults.Count == 0 ? "" : $"(from {control.Min} to {control.Max}): {string.Join("; ", faults)}";
        }

        /// <summary>The control that a click on the node works, or the node itself where it lies on none.</summary>
        private Node ControlOf(Node node)
        {
            for (var each = node; each != null; each = each.Parent)
            {
                if (each.Get<HitArea>() is { } and not Modal)
                    return each;
            }

            return node;
        }

        /// <summary>The screen's box of what the arrow paints, through its whole bob.</summary>
        public Bounds PaintedSpan(Node arrow)
        {
            var icon = arrow.Children.Single(child => child.Get<Sprite>() != null);
            var (painted, natural) = game.PaintedShare(icon.Get<Sprite>()!.SpriteName);
            var drawn = natural * Math.Min(icon.Size.X / natural.X, icon.Size.Y / natural.Y);
            // A picture's rows run down from its top, while y runs up.
            var box = new Bounds(
                (new Vector2(painted.Min.X, 1 - painted.Max.Y) - new Vector2(0.5f)) * drawn,
                (new Vector2(painted.Max.X, 1 - painted.Min.Y) - new Vector2(0.5f)) * drawn);
            var bob = icon.Get<MoveTween>()!;
            var toScreen = arrow.ToScreen;
            Bounds At(Vector2 offset) => new Bounds(box.Min + offset, box.Max + offset).Transform(toScreen);
            return At(bob.From).Union(At(bob.To));
        }

        /// <summary>
        /// Where the arrow's point is painted at the two ends of its bob: the lowest painted pixel of one that points
        /// down, the highest of one that points up, in the middle of its painted width.
        /// </summary>
        private IEnumerable<(string End, Vector2 Point)> PaintedPoints(Node arrow)
        {
            var icon = arrow.Children.Single(child => child.Get<Sprite>() != null);
            var sprite = icon.Get<Sprite>()!;
            var (painted, natural) = game.PaintedShare(sprite.SpriteName);
            var drawn = natural * Math.Min(icon.Size.X / natural.X, icon.Size.Y / natural.Y);
            bool up = sprite.SpriteName.EndsWith("_up", StringComparison.Ordinal);
            // A picture's rows run down from its top, while y runs up.
            var point = (new Vector2(painted.Center.X, 1 - (up ? painted.Min.Y : painted.Max.Y)) - new Vector2(0.5f)) * drawn;
            var bob = icon.Get<MoveTween>()!;
            string far = bob.To.Y > bob.From.Y ? "at the top of its bob" : "at the bottom of its bob";
            var toScreen = arrow.ToScreen;
            return
            [
                ("at rest", Vector2.Transform(bob.From + point, toScreen)),
                (far, Vector2.Transform(bob.To + point, toScreen)),
            ];
        }

        /// <summary>
        /// The part of a picture whose pixels are at least half opaque, as shares of its width and height from its top left.
        /// </summary>
        private (Bounds Painted, Vector2 Natural) PaintedShare(string spriteName)
        {
            var picture = game.Stage.Host.Assets.Sprites.Find(spriteName);
            var raster = picture.Raster(PaintedPixelsPerUnit)!;
            using var bitmap = SKBitmap.FromImage(raster.Image);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int y = 0; y < bitmap.Height; y++)
            {
                for (int x = 0; x < bitmap.Width; x++)
                {
                    if (bitmap.GetPixel(x, y).Alpha < HalfOpaque)
                        continue;
                    (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x + 1, y + 1)));
                }
            }

            var size = new Vector2(bitmap.Width, bitmap.Height);
            return (new Bounds(min / size, max / size), picture.Size);
        }
    }
}
