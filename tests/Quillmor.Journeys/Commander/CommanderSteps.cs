using System.Numerics;

namespace Quillmor.Journeys.Commander;

/// <summary>The ways into the commander's windows, by the points that the guide pins.</summary>
internal static class CommanderSteps
{
    private const float ScreenHeight = 320;

    extension(Game game)
    {
        public Game OpenCommander() => game.ClickAtArrow(-254, 135).Expect("CharInfoWin");

        public Game OpenKingdom() => game.ClickAtArrow(122, 135).Expect("KingdomStatusWin");

        public Game OpenVip() => game.Click("CommanderCard/vip_label");

        /// <summary>Clicks where a guide's arrow points, in screen units from the centre.</summary>
        public Game ClickAtArrow(float x, float y)
        {
            var screen = game.Stage.ScreenSize;
            var pixel = (screen / 2) + (new Vector2(x, -y) * screen.Y / ScreenHeight);
            return game.Click(pixel.X, pixel.Y);
        }
    }
}
