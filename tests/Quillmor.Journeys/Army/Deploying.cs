using Quillmor.Client.Army;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Army;

/// <summary>The steps that the journeys through the deployment window share.</summary>
internal static class Deploying
{
    extension(Game game)
    {
        /// <summary>Opens the window as a tile's window does.</summary>
        public Game DeployAgainst(Position tile, COMBAT_TYPE type)
        {
            var (x, y) = (tile.X, tile.Y);
            return game.Inside(() => SoldierDeployWin.OpenWindow().InitialMarchData(x, y, type)).Expect("Deploy fleet");
        }

        /// <summary>Puts ships of that name into an empty position, through the picker.</summary>
        public Game Place(int position, string ship, string count) =>
            game.Click($"Pos{position}").Click($"SelectSoldierWin/{ship}").Fill("num_input", count).Key("Enter");

        /// <summary>The count at each of the six positions, with a dash for an empty one.</summary>
        public string Counts() => string.Join(' ', Enumerable.Range(0, SoldierManager.MaxTroopNum)
            .Select(position => game.Text($"Pos{position}") is var text && text == "Add ships" ? "-" : text.Split(' ')[^1]));
    }
}
