/*
 * Follows the develop contest from earning points to its rewards, through the client's windows and
 * the server's standings. Points come either from real actions, such as building and training, or
 * straight from DevelopEvent.Award on the server, which lets a test pick exact totals. The tests
 * then open the contest from the event list and compare what it shows with Standings and with the
 * mail that the server holds. Those about the end of the contest skip time by DevelopRuns.
 */
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Events;

public class DevelopJourneys
{
    /// <summary>
    /// A new player finds the contest running, and skipping this long takes the game past its end.
    /// </summary>
    private static readonly TimeSpan DevelopRuns = TimeSpan.FromDays(2);

    [Fact]
    public void Building_researching_and_training_earn_the_points_that_their_windows_show()
    {
        using var game = Game.NewPlayer();
        // Each points label is read before the action is confirmed, because its window closes or
        // changes afterwards.
        string castle = game.Click("Castle").Text("develop_point_label");
        game.Click("Upgrade").ExpectNo("CastleInfoWin");
        game.Click("University").Click("Technology").Click("item00");
        string research = game.Text("develop_point_label");
        game.Click("Research").Key("Escape");
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "10");
        string training = game.Text("develop_point_label");
        game.Click("Train").ExpectNo("TrainSoldierPanel").Key("Escape");

        // The labels carry a leading plus, which is cut off before adding: "+30", "+20" and "+10"
        // would give 60. The check above zero keeps three empty promises from passing as a match.
        uint expected = new[] { castle, research, training }.Select(points => uint.Parse(points.TrimStart('+'))).Aggregate(0u, (a, b) => a + b);
        Assert.True(expected > 0);
        game.Click("EventBtn").Click("Develop contest").Expect("VedurudEveduzWin");
        Assert.Equal($"{expected}", game.Text("status_obj/point_label"));
        Assert.Equal(expected, game.OnServer(player => Standings.PointsOf(player, DevelopEvent.ExcelId, 0)));
    }

    [Fact]
    public void Milestones_mark_what_is_reached_and_pay_it_by_mail_at_once()
    {
        using var game = Game.NewPlayer();
        // 350 points reach the first two of the four milestones and leave the other two open,
        // which gives the marks and the two mails below.
        game.Arrange(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.BUILD, 350));
        game.Click("EventBtn").Click("Develop contest").Click("Milestones").Expect("item03");
        Assert.Equal(["duihao", "duihao", "xhao", "xhao"], Marks(game));
        Assert.Equal("350", game.Text("status_obj/point_label"));
        Assert.Equal(2, MailTitles(game).Count(title => title == "Develop contest: points reached"));
        // The rules send the player to the mail, where those rewards wait to be claimed.
        game.Click("How to earn");
        Assert.Contains("milestone reached sends its reward by mail at once, to claim there", game.Text("rule_desc"));

        // Kinds that the event does not list earn nothing.
        game.Arrange(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.MECH_TROOPS, 5000));
        // The 5000 points of the unlisted kind must leave the total at 350.
        Assert.Equal(350u, game.OnServer(player => Standings.PointsOf(player, DevelopEvent.ExcelId, 0)));
    }

    [Fact]
    public void Two_players_rank_each_other_and_the_final_ranking_and_rank_rewards_follow_the_end()
    {
        using var game = Game.NewPlayer();
        using var rival = game.AnotherPlayer("Selkie");
        game.Arrange(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.RESEARCH, 120));
        rival.Arrange(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.RESEARCH, 90));

        // The rival opens the ranking after both awards, so it already holds 120 against 90
        // points.
        rival.Click("EventBtn").Click("Develop contest").Click("Ranking").Expect("Ranking Rewards");
        Assert.Equal(("02", "Selkie", "90"), (rival.Text("my_rank/rank_label"), rival.Text("my_rank/char_name"),
            rival.Text("my_rank/point_label")));
        Assert.Equal((Game.DefaultPlayerName, "01"), (rival.Text("rank_grid/item00/char_name"), rival.Text("rank_grid/item00/rank_label")));
        Assert.Equal("01", rival.Text("line00/band_label"));
        Assert.True(game.Read(() => VedurudEveduzManager.instance.start_event));

        // One Escape closes the ranking and the other the contest window, so that the later clicks
        // start from the main view.
        rival.Key("Escape").Key("Escape");
        // Only one game skips, yet both clients must see the end, as the two players share a
        // world.
        game.Skip(DevelopRuns).Wait(1);
        Assert.False(game.Read(() => VedurudEveduzManager.instance.start_event));
        Assert.False(rival.Read(() => VedurudEveduzManager.instance.start_event));
        Assert.Contains("Develop contest: rank 1", MailTitles(game));
        Assert.Contains("Develop contest: rank 2", MailTitles(rival));

        // The ended contest can still be opened from the list, and its ranking keeps the places
        // reached.
        rival.Click("EventBtn").Click("Develop contest").Expect("This event has ended.").Click("Ranking");
        Assert.Equal("02", rival.Text("my_rank/rank_label"));
        Assert.Equal(Game.DefaultPlayerName, rival.Text("rank_grid/item00/char_name"));
    }

    [Fact]
    public void An_unranked_player_sees_their_own_row_as_00_and_the_plus_lines_follow_the_notices()
    {
        using var game = Game.NewPlayer();
        // Nobody has points yet, so the grid is empty and only the player's own row appears, with
        // rank 0 written as "00".
        game.Click("EventBtn").Click("Develop contest").Click("Ranking").Expect("my_rank").ExpectNo("rank_grid/item00");
        Assert.Equal(("00", Game.DefaultPlayerName, "0"), (game.Text("my_rank/rank_label"), game.Text("my_rank/char_name"),
            game.Text("my_rank/point_label")));
        game.Key("Escape").Key("Escape").Click("Castle").Expect("develop_point_label").Key("Escape");

        // The castle window offers points only while the contest runs. They go after two days and
        // are back after five more, when the next run has begun.
        game.Skip(DevelopRuns).Wait(1).Click("Castle").ExpectNo("develop_point_label").Key("Escape");
        game.Skip(TimeSpan.FromDays(5)).Wait(1).Click("Castle").Expect("develop_point_label");
    }

    [Fact]
    public void The_help_opens_the_develop_topic()
    {
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Click("Develop contest").Click("help_btn").Expect("SettingWin").Expect("Development Event");
    }

    /// <summary>
    /// Gives the sprite names of the four milestone icons in the order of their rows.
    /// </summary>
    private static string[] Marks(Game game) =>
        [.. Enumerable.Range(0, 4).Select(k => game.Find($"achieve_reward_grid/item{k:D2}/finish_icon").Get<Sprite>()!.SpriteName)];

    /// <summary>
    /// The world's mail holds every player's letters, so it is narrowed to the owner. Duplicate
    /// titles stay in the list, which lets a test count them.
    /// </summary>
    private static List<string> MailTitles(Game game) => game.OnServer(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList());
}
