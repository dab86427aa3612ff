using Quillmor.Client.Army;
using Quillmor.Client.Battle;
using Quillmor.Client.Net;
using Quillmor.Client.WorldMap;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Marches;

/// <summary>The steps that the journeys of marches share.</summary>
internal static class MarchSteps
{
    private static readonly string[] AllAlerts = ["MarchAlert", "SiegeAlert", "DefenseAlert", "AssistAlert"];

    public static ArmyDeploy[] Raiders => Fleet.Deploy(new(SoldierKind.Cruiser, 1, 20), new(SoldierKind.Destroyer, 1, 10));

    public static Position CityOf(this Game game, string name) =>
        game.OnServer(player => player.World.FindPlayer(name)!.Character.Position);

    /// <summary>Clicks a tile and that action of its window, and sends the strongest fleet.</summary>
    public static Game Launch(this Game game, string action, Position tile)
    {
        game.ClickTile(tile).Click(action).Click("Max force").Click("march_btn");
        return game.Shows("end your Peace Shield") ? game.Click("Yes") : game;
    }

    public static Game OpenSituation(this Game game) => game.Click("MarchAlert").Click("Situation");

    /// <summary>Skips to the moment at which the next of the player's marches, gatherings and occupations ends.</summary>
    public static Game SkipToNextEnd(this Game game) => game.Skip(TimeSpan.FromSeconds(
        game.OnServer(player => player.Timers<Expedition>().Min(it => it.SecondsLeft(player.World)))));

    /// <summary>Skips to the moment at which the next march that is bound for the player arrives.</summary>
    public static Game SkipToArrival(this Game game) => game.Skip(TimeSpan.FromSeconds(
        game.OnServer(player => player.Threats.Concat(player.ComingHelp).Min(it => it.SecondsLeft(player.World)))));

    /// <summary>Holds the warning icons to those named, and the client's seven lists to the server's.</summary>
    public static Game ExpectAlerts(this Game game, params string[] shown)
    {
        Assert.Equal(shown.Order(), AllAlerts.Where(name => game.Stage.Find(name) != null).Order());
        Assert.Equal(
            game.OnServer(it => (it.Timers<March>().Count, it.Threats.Count, it.Timers<Gathering>().Count,
                it.SentReinforcements.Count, it.Guests.Count + it.ComingHelp.Count,
                it.Timers<Occupation>().Count, it.Occupation?.OwnerId ?? 0)),
            game.Read(() => Counts(MarchManager.instance)));
        return game;
    }

    /// <summary>Skips the replay of a counter-siege, whose victory closes the windows of the siege.</summary>
    public static Game WinReplay(this Game game) => game.Click("Skip").WaitUntil(() =>
        game.Read(() => BattleLogWin.Opened != null && BesiegedWarnWin.Opened == null && AssistCounterSiegeWin.Opened == null));

    public static bool Pulses(this Game game, string alert) => game.Find(alert).Get<ScaleTween>()!.IsPlaying;

    /// <summary>Lets a message arrive that the local server would not send here.</summary>
    public static Game Receive(this Game game, GAME_MSG command, byte[] body) =>
        game.Inside(() => GameLogicMsg.HandlerOf(command)!(body));

    /// <summary>Whether the map, as it stands, shows flames on that city.</summary>
    public static bool Burns(this Game game, Position city) => game.IsMarked(city, "city_fire");

    /// <summary>Whether the map, as it stands, marks that site as the player's.</summary>
    public static bool Holds(this Game game, Position site) => game.IsMarked(site, "occupy_self");

    private static bool IsMarked(this Game game, Position tile, string sprite) =>
        game.Wait(0.2).Find(TiledStorgeSlot.NameOf(tile.X, tile.Y)).SelfAndDescendants()
            .Any(node => node.IsLive && node.Get<Sprite>()?.SpriteName?.StartsWith(sprite, StringComparison.Ordinal) == true);

    private static (int, int, int, int, int, int, ulong) Counts(MarchManager it) => (it.MarchMap.Count, it.DefList.Count,
        it.CollectMap.Count, it.SentAssistMap.Count, it.ReceivedAssistList.Count, it.SiegeMap.Count, it.Besieged_Info.EnemyID);
}
