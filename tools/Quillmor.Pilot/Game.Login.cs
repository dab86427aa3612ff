namespace Quillmor.Pilot;

public sealed partial class Game
{
    public const string DefaultPlayerName = "Marlow";

    /// <summary>Launches the game on a new world and plays through the first screens.</summary>
    public static Game NewPlayer(string name = DefaultPlayerName) =>
        Begin(new Rig(null), servers: true, game => game.Start().CreatePlayer(name));

    /// <summary>Brings another new player into this world.</summary>
    public Game AnotherPlayer(string name) => LaunchAnother().CreatePlayer(name);

    /// <summary>Clicks from the first screen of a first run into the city.</summary>
    public Game CreatePlayer(string name) => throw Fail($"There is no login screen on which to create {name}");
}
