using System.Numerics;
using Quillmor.Client.City;

namespace Quillmor.Journeys.City;

/// <summary>Speaks to the two maps as the guide does, and reads how they lie on the screen.</summary>
internal static class CityScreenProbe
{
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
            .Where(node => new Bounds(Vector2.Zero, game.Stage.ScreenSize).Contains(node.ToScreen.Translation))];

        /// <summary>Asserts that one arrow is shown, and that a click at its tip would hit the target.</summary>
        public void ExpectArrowAt(string target, string? near = null)
        {
            var tip = Assert.Single(game.Arrows()).ToScreen.Translation;
            var (wanted, hit) = (game.Find(target, near), game.Stage.Pick(tip));
            Assert.True(
                hit is not (null or Modal) && (hit.Node.IsWithin(wanted) || hit == wanted.GetInParents<HitArea>()),
                $"The arrow at {tip} points at '{hit?.Node}', but '{target}' lies at {wanted.ScreenBounds}.");
        }
    }
}
