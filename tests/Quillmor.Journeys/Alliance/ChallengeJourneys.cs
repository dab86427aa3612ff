/*
 * Drives the alliance challenge through the client's screen and checks what it shows against the
 * local server's state. A journey arranges a player with ships, an alliance or wealth, opens the
 * map with OpenMap, fights by way of Attack, Max force, Set sail and Skip, and then compares
 * labels, sprites and progress bars with the server's figures. Outgunned and Full supply the
 * losing fleet and the strength of an unworn stage, while Probe reads node state that has no text.
 * Steps rely on the windows left open by earlier ones, so their order matters.
 */
using Quillmor.Client.Config;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Alliance;

/// <summary>The alliance's challenge: its map, a stage and its enemy, the fight and its replay, the tries and the chests.</summary>
public class ChallengeJourneys
{
    private const string Map = PrefabName.GuildInstanceScene, StageWindow = PrefabName.GuildInstanceStageWin;

    /// <summary>Stage 1's chest, as its row gives it.</summary>
    private const uint ChestItem = 3003, ChestCount = 2;

    /// <summary>
    /// Outgunned leaves up to this many ships in a stack: a stack of 10 is charged 6, while one of
    /// 3 is charged max(0, 3 - 4) = 0 and stays whole.
    /// </summary>
    private const int FewShips = 4;

    /// <summary>The pilot drags in six steps: 5 pixels a step are less than 3 units and move nothing, 50 move the map.</summary>
    private const float SlowDrag = 30, FastDrag = 300, PixelsPerUnit = 720f / 320;

    [Fact]
    public void A_member_drags_the_map_wins_the_first_stage_claims_its_chest_and_loses_the_next()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>();
        OpenMap(game).Expect("Stage0").ExpectNo("Stage1");

        // The node is found once, while the map is in front, and MapX reads its X afresh inside
        // the client at each call, even later when the stage window covers the map.
        var content = MapContent(game);
        float MapX(Game game) => game.Read(() => content.X);
        float startX = MapX(game);
        // The drags begin on the stage's marker, so the absent stage window also shows that a drag
        // is not taken for a click.
        game.Drag("Stage0", -SlowDrag, 0).ExpectNo(StageWindow);
        Assert.Equal(startX, MapX(game));
        game.Drag("Stage0", -FastDrag, 0).ExpectNo(StageWindow);
        // 300 pixels at 2.25 pixels a unit are 133.3 units to the left.
        Assert.Equal(startX - (FastDrag / PixelsPerUnit), MapX(game), 0.5f);
        // 600 pixels to the right are about 266.7 units, twice the way just dragged, yet the map
        // must come to rest at exactly 0.
        game.Drag(600, 300, 1200, 300);
        Assert.Equal(0, MapX(game));

        game.Click("Stage0").Expect(StageWindow).Expect("Stage 1");
        Assert.Equal(("Development +10      Speed-up (15m)+2", "Tries left: 3"),
            (game.Text("reward_label"), game.Text("try_num_label")));
        Assert.Equal("12/12", game.Text("Pos0/soldier_num_label"));
        Assert.Equal("15/15", game.Text("Pos1/soldier_num_label"));
        game.Expect("Pos2/Empty").Expect("Pos5/Empty");
        // A drag that starts on the open stage window must not reach the map beneath it.
        game.Drag("reward_label", -FastDrag, 0);
        Assert.Equal(0, MapX(game));

        game.Click("Attack").Click("Max force").Click("Set sail").ExpectNo(StageWindow).Expect("Skip").Click("Skip");
        game.Expect("Victory").Expect("Development +10").Wait(2.5).ExpectNo("LevelUpWin").Click("OK").Wait(0.5);
        Assert.True(game.Probe("Stage0/box_icon", node => node.Active));
        Assert.Equal("draw_box2", game.Probe("Stage0/box_icon", node => node.Get<Sprite>()!.SpriteName));
        Assert.True(game.Probe("Stage1", node => node.Active));
        Assert.Equal(10u, game.OnServer(player => player.Membership!.Contribution));

        // With the stage won and its chest unclaimed, a click on the marker claims the chest
        // instead of opening the stage window. Once the icon is the open box, a further click
        // hands out nothing.
        game.Click("Stage0").Expect("You received Speed-up (15m)*2").Wait(3);
        Assert.Equal("draw_box2_open", game.Probe("Stage0/box_icon", node => node.Get<Sprite>()!.SpriteName));
        Assert.Equal(ChestCount, game.OnServer(player => player.Bag.Items.GetValueOrDefault(ChestItem)));
        game.Click("Stage0").ExpectNo("You received");

        // The fleet is cut down on the server between the two fights, so the second stage is worn
        // but survives. Three tries less the won and the lost fight leave the 1 that the stage
        // window shows afterwards.
        game.Arrange(Outgunned);
        game.Click("Stage1").Expect("Stage 2").Click("Attack").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip");
        game.Expect("Defeat").Click("close_btn", near: "Defeat").Wait(0.5);
        Assert.True(game.Probe("Stage1/blood_slider", node => node.Get<ProgressBar>()!.Value) < 1);
        game.Click("Stage1").Expect("Tries left: 1").Key("Escape");

        game.Click("close_btn", near: "Alliance Challenge").ExpectNo(Map).Click("Events").Click("Challenges");
        game.Expect($"{Game.DefaultPlayerName} cleared stage 1 of the challenge.").ExpectAgreement();
    }

    /// <summary>
    /// A won stage asks for nothing: the alliance window that lies open beneath the map keeps the winner's contribution of its
    /// opening, and the next opening counts the stage's development beside a donation's, as after a new start: the server
    /// keeps both.
    /// </summary>
    [Fact]
    public void A_won_stage_counts_in_the_winners_contribution_from_the_next_opening_of_the_alliance_window()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>().Arrange<Rich>();
        // The row with the lowest DonateNum is the day's first donation, which is the one that the
        // single click on Res01 makes.
        var (stage, donation) = game.Read(() => (KelCmn.GetGuildInstanceInfo(1).Dev,
            CommonMB.GuildDonationInfo_Map.Values.OrderBy(row => row.DonateNum).First().DevAdd));
        game.Click("Alliance").Click("Donate").Click("guild_donate_btn").Click("Res01/donate_btn").Click("PromptWin/box")
            .Key("Escape").Key("Escape").ExpectNo("GuildDonateWin");
        game.Click("Challenge").Expect(Map).Wait(0.5).Click("Stage0").Click("Attack").Click("Max force").Click("Set sail")
            .Expect("Skip").Click("Skip").Expect("Victory").Wait(2.5).Click("OK").Wait(0.5);
        game.Click("close_btn", near: "Alliance Challenge").ExpectNo(Map).Click("Members");
        // The page still lacks the stage's share while the server already holds the sum; the two
        // asserts together pin down that gap, which closes when the window is opened again.
        Assert.Equal($"{donation}", game.Text("dev_label", near: Game.DefaultPlayerName));
        Assert.Equal(donation + stage, game.OnServer(player => player.Membership!.Contribution));
        game.Key("Escape").Click("Alliance").Click("Members");
        Assert.Equal($"{donation + stage}", game.Text("dev_label", near: Game.DefaultPlayerName));
        game.Shot("GuildInfoWin-members");

        game.Restart().LogIn().Click("Alliance").Click("Members");
        Assert.Equal($"{donation + stage}", game.Text("dev_label", near: Game.DefaultPlayerName));
        game.ExpectAgreement();
    }

    [Fact]
    public void Without_tries_the_attack_is_disabled_and_a_bought_try_costs_diamonds_up_to_the_days_limit()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Taking the whole diamond balance along with the tries makes the purchase fail for want
        // of money first. After the grant of 1000 the same button works and leaves 1000 - 50 =
        // 950.
        game.Arrange(player =>
        {
            GuildInstances.TriesOf(player).TriesLeft = 0;
            player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond)));
        });
        OpenMap(game).Click("Stage0").Expect("Tries left: 0");
        Assert.False(game.Probe("attack_btn", node => node.GetInChildren<HitArea>()!.Enabled));

        game.Click("Buy a try").Expect("Buy another try for 50 diamonds?").Click("Yes");
        game.Expect("You do not have enough diamonds.").Key("Escape").Key("Escape");
        game.Arrange(player => player.Grant(Goods.Diamonds(1000)));
        game.Wait(0.5).Click("Buy a try").Click("Yes").Expect("Tries left: 1");
        Assert.True(game.Probe("attack_btn", node => node.GetInChildren<HitArea>()!.Enabled));
        Assert.Equal(950u, game.OnServer(player => player.Balance(GoodKind.Diamond)));

        // One try is already bought, so the passes for 1 to 4 expect 2 to 5 tries left. The sixth
        // purchase, after the loop, is refused and the count stays at 5.
        for (int bought = 1; bought < 5; bought++)
            game.Click("Buy a try").Click("Yes").Expect($"Tries left: {bought + 1}");
        game.Click("Buy a try").Click("Yes").Expect("You cannot buy any more tries today.").Click("OK");
        Assert.Equal("Tries left: 5", game.Text("try_num_label"));
        game.ExpectAgreement();
    }

    [Fact]
    public void Two_members_wear_down_one_stage_and_each_sees_the_others_damage()
    {
        // The weaker player has to fight first: the stage must be worn and still standing when the
        // ally opens it with a full armada.
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange(Outgunned);
        using var ally = game.AnotherPlayer("Selkie").Arrange<Armada>().Arrange<InAnAlliance>();

        OpenMap(game).Click("Stage0").Click("Attack").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip");
        game.Expect("Defeat").Click("close_btn", near: "Defeat").Wait(0.5);
        string worn = game.OnServer(GuildInstances.InProgressText);
        // An untouched first stage would read as its number followed by the full strength twice; a
        // different text means that the server kept the damage.
        Assert.NotEqual(game.OnServer(player => $"1: {Full(player)}/{Full(player)}"), worn);

        OpenMap(ally).Click("Stage0").Expect("Stage 1");
        Assert.NotEqual("12/12", ally.Text("Pos0/soldier_num_label"));
        Assert.True(ally.Probe("Stage0/blood_slider", node => node.Get<ProgressBar>()!.Value) < 1);
        ally.Click("Attack").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip").Expect("Victory").Click("OK");

        // OpenMap starts at the alliance button, so the map and the window beneath it are closed
        // first. The reopened map shows the next stage and the chest although it was the ally who
        // won.
        game.Click("close_btn", near: "Alliance Challenge");
        OpenMap(game.Key("Escape")).Expect("Stage1");
        Assert.True(game.Probe("Stage0/box_icon", node => node.Active));
        game.ExpectAgreement();
        ally.ExpectAgreement();
    }

    /// <summary>The map's content, found from the close control of the bar over it while the map is in front.</summary>
    private static Node MapContent(Game game) => game.Probe("close_btn", close => close.Parent!.Parent!.FindChild("scene_obj")!);

    /// <summary>The tries refill at the server's turn of the day, which a map left open past it shows.</summary>
    [Fact]
    public void A_map_left_open_past_the_turn_of_the_day_shows_the_tries_refilled()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => GuildInstances.TriesOf(player).TriesLeft = 0);
        OpenMap(game).Click("Stage0").Expect("Tries left: 0").Key("Escape");

        game.Skip(TimeSpan.FromDays(1)).Wait(0.5).ExpectAgreement().Click("Stage0");
        // The expected count is read from the server instead of being written out, so the journey
        // does not depend on how many tries a new day grants.
        Assert.Equal($"Tries left: {game.OnServer(player => GuildInstances.TriesOf(player).TriesLeft)}", game.Text("try_num_label"));
    }

    /// <summary>
    /// The alliance button must be within reach, as it is the first click. The half second gives
    /// the map time to come up before a journey clicks or measures it.
    /// </summary>
    private static Game OpenMap(Game game) => game.Click("Alliance").Click("Challenge").Expect(Map).Wait(0.5);

    /// <summary>Leaves the player a few ships of each kind, which wear a stage down but cannot clear it.</summary>
    private static void Outgunned(Player player) => player.TryCharge(Goods.Sum(player.Roster.Ships.Select(stack =>
        Goods.Ships(stack.Kind, stack.Level, Math.Max(0, stack.Count - FewShips)))));

    /// <summary>
    /// Works out the strength of the first stage's whole army with the server's own rules and
    /// tables, so the comparison follows a change of the stage's row.
    /// </summary>
    private static uint Full(Player player)
    {
        var stage = player.Tables.GuildInstanceInfo_List[0];
        return GuildInstances.ForceOf(player.Tables, GuildInstances.FullArmy(player.Tables, stage));
    }
}

/// <summary>
/// Lets a journey check sprite names, progress values and enabled states. The node is looked up
/// first, and the function then runs on it through the game's Read, so that what comes back is a
/// plain value taken inside the client.
/// </summary>
internal static class Looking
{
    /// <summary>Reads a node of the screen inside the client.</summary>
    public static T Probe<T>(this Game game, string target, Func<Node, T> read, string? near = null)
    {
        var node = game.Find(target, near);
        return game.Read(() => read(node));
    }
}
