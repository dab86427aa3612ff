using Quillmor.Client.Shell;

namespace Quillmor.Pilot;

public sealed partial class Game
{
    public const string DefaultPlayerName = "Marlow";

    /// <summary>Launches the game on a new world and plays through the first screens.</summary>
    public static Game NewPlayer(string name = DefaultPlayerName) =>
        Begin(new Rig(null), servers: true, game => game.Start().CreatePlayer(name));

    /// <summary>A new player at the start of the newbie guide, whose dialog is open over the city.</summary>
    public static Game Newcomer(string name = DefaultPlayerName) =>
        Begin(new Rig(null) { SkipsNewbieGuide = false }, servers: true, game => game.Start().CreatePlayer(name));

    /// <summary>Launches the game on a new world at its first screen, for whom the newbie guide comes as to anyone.</summary>
    public static Game Arrival() => Begin(new Rig(null) { SkipsNewbieGuide = false }, servers: true, game => game.Start());

    /// <summary>A new player who has logged in again to a <see cref="DevelopedCity"/>.</summary>
    public static Game InDevelopedCity(string name = DefaultPlayerName, uint level = DevelopedCity.UsualLevel) =>
        NewPlayer(name).Arrange(new DevelopedCity { Level = level }.Arrange).Restart().LogIn();

    /// <summary>Brings another new player into this world.</summary>
    public Game AnotherPlayer(string name) => LaunchAnother().CreatePlayer(name);

    /// <summary>Clicks from the first screen of a first run into the city.</summary>
    public Game CreatePlayer(string name) =>
        AwaitServer().Click("term_check_box").Click("start_btn").Fill("char_name", name).Click("CreateChar").ExpectMainScene();

    /// <summary>Presses Start on the title screen of a later run, which leads straight into the city.</summary>
    public Game LogIn() => AwaitServer().Click("start_btn").ExpectMainScene();

    /// <summary>
    /// Waits until the title screen has loaded its tables and chosen a server. Start and the terms show from its first frame,
    /// so their presence says nothing of that; the server's name does.
    /// </summary>
    public Game AwaitServer() => WaitUntil(() => Text("server_name_label") != "");

    /// <summary>
    /// The login is over when the main scene has had every reply that it waits for, the news is read, and the events list
    /// of the day's first login has been looked at. An offer to bind a mail address without the events list stays open.
    /// </summary>
    public Game ExpectMainScene()
    {
        if (Stage.Scenes.Current != MainScene.Name)
            throw Fail("The login did not succeed");

        // The overlay's time-out names the replies that are missing.
        if (Stage.Find(LoadingBg.TemplatePath) != null)
            Wait(TimeSpan.FromSeconds(LoadingManager.TimeOut + 1));

        // The news, the events list and the offer to bind a mail address come with replies of their own, in any order, so
        // they are closed from the front. The offer stays open where no events list came with it.
        bool events = Stage.Find(PrefabName.EventWin) != null;
        while (FrontLoginWindow(events) is { } close)
            Click(close);
        return this;
    }

    private static readonly (string Window, string Close)[] LoginWindows =
    [
        (PrefabName.AnnounceWin, "Carry on"),
        (PrefabName.RegisterAccountWin, "RegisterAccountWin/close_btn"),
        (PrefabName.EventWin, "EventWin/close_btn"),
    ];

    private string? FrontLoginWindow(bool withEvents)
    {
        Node? front = new Screen(Stage).FrontWindow;
        return LoginWindows.FirstOrDefault(each => front != null && Stage.Find(each.Window) == front
            && (withEvents || each.Window != PrefabName.RegisterAccountWin)).Close;
    }
}
