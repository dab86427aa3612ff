using System.Numerics;
using Quillmor.Client.Player;

namespace Quillmor.Journeys.Commander;

/// <summary>The ways into the commander's windows, and a check of where their controls lie.</summary>
internal static class CommanderSteps
{
    private const float ScreenHeight = 320;

    extension(Game game)
    {
        public Game OpenCommander() => game.Inside(() => CharInfoWin.OpenWindow());

        public Game OpenKingdom() => game.Inside(() => KingdomStatusWin.OpenWindow());

        public Game OpenVip() => game.Inside(() => VIPInfoWin.OpenWindow());

        /// <summary>Clicks where a guide's arrow points, in screen units from the centre.</summary>
        public Game ClickAtArrow(float x, float y)
        {
            var screen = game.Stage.ScreenSize;
            var pixel = (screen / 2) + (new Vector2(x, -y) * screen.Y / ScreenHeight);
            return game.Click(pixel.X, pixel.Y);
        }
    }
}
