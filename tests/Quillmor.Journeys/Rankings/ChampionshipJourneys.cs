/*
 * Checks the championship window against fights that are run straight on the server, where the
 * helper at the end returns the points each one scored. A test first lets its commanders fight,
 * then opens the window from the event list and compares the score, the boards and the own row
 * with those points. Alliance membership is arranged before the fights wherever the alliance board
 * matters. One test moves the clock past the end of the season, and another fills the board beyond
 * one page to follow the paging.
 */
using Quillmor.Client.Rankings.Championship;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Rankings;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Rankings;

public class ChampionshipJourneys
{
    [Fact]
    public void The_event_list_opens_the_championship_with_its_rules_score_table_rewards_and_boards()
    {
        using var game = Game.NewPlayer();
        // The fight comes before the window is opened, so the score is already there when the
        // window asks for it.
        uint score = game.OnServer(player => Fight(player, "Selkie"));

        game.Click("EventBtn").Click("Championship").Expect("ChampionWin").Expect("Sink the ships of other commanders");
        Assert.Equal($"{score}", game.Text("score_label"));
        Assert.NotEqual("", game.Text("left_time"));
        Assert.Equal("+2", game.Text("score_grid/item00/score_num"));
        game.Expect("every city that you occupy scores 40");

        game.Click("reward_tab").Expect("Personal rewards");
        // The first line stands for rank 1 alone, and the fourth for a band of ranks, 4 to 10.
        Assert.Equal(("001", "4~10"), (game.Text("personal_reward_grid/line00/band_label"), game.Text("personal_reward_grid/line03/band_label")));
        Assert.Equal("001", game.Text("alliance_reward_grid/line00/band_label"));

        game.Click("personal_tab").Expect("Current Ranking");
        // The player is the only scorer, so the own row is first and the board has a single page.
        Assert.Equal(("01", Game.DefaultPlayerName, $"{score}"), (game.Text("personal_obj/my_row/rank_label"),
            game.Text("personal_obj/my_row/char_name"), game.Text("personal_obj/my_row/score_label")));
        Assert.Equal("1/1", game.Text("page_num"));

        // Without an alliance the alliance board has no own row.
        game.Click("alliance_tab").Expect("alliance_obj");
        Assert.DoesNotContain("alliance_obj/my_row", game.Tree(), StringComparison.Ordinal);
        game.Click("help_btn").Expect("EventIntroWin").Expect("crowns the fiercest captains").ExpectAgreement();
    }

    [Fact]
    public void Two_allies_find_each_other_and_add_up_on_the_alliance_board()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        using var ally = game.AnotherPlayer("Selkie").Arrange<InAnAlliance>();
        // Both clients share one world: the first fight creates the commander Loner and the second
        // finds the same one. The points are kept apart here because the alliance row must show
        // their sum.
        uint mine = game.OnServer(player => Fight(player, "Loner"));
        uint theirs = ally.OnServer(player => Fight(player, "Loner"));

        game.Click("EventBtn").Click("Championship").Expect("ChampionWin").Click("alliance_tab").Expect("Current Ranking");
        Assert.Equal(("01", InAnAlliance.Name, $"{mine + theirs}"), (game.Text("alliance_obj/my_row/rank_label"),
            game.Text("alliance_obj/my_row/alliance_name"), game.Text("alliance_obj/my_row/score_label")));
        ally.Click("EventBtn").Click("Championship").Expect("ChampionWin").Click("personal_tab").Expect(Game.DefaultPlayerName);
        game.ExpectAgreement();
        ally.ExpectAgreement();
    }

    [Fact]
    public void After_the_season_the_window_tells_of_its_end_and_the_boards_show_the_season_that_ended()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        uint mine = game.OnServer(player => Fight(player, "Loner"));
        // The remaining seconds are read after the fight, so the skip lands on the end of the
        // season with the score already counted. The short wait lets the season's end reach the
        // client.
        long left = game.OnServer(player => EventCalendar.MomentOf(player.World, Championship.ExcelId).SecondsLeft);
        game.Skip(TimeSpan.FromSeconds(left)).Wait(1);
        // The mails of the whole world are filtered by owner, so a rank mailed to somebody else
        // cannot satisfy the checks below.
        var titles = game.OnServer(player => player.World.Of<Mail>().All()
            .Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList());
        Assert.Contains("Championship: rank 1", titles);
        Assert.Contains("Championship: alliance rank 1", titles);

        game.Click("EventBtn").Click("Championship").Expect("ChampionWin").Expect("This event has ended.");
        Assert.DoesNotContain("status_obj", game.Tree(), StringComparison.Ordinal);
        // The score of the ended season stays in the window, though the running status is gone
        // from it.
        Assert.Equal($"{mine}", game.Text("score_label"));
        game.Click("personal_tab").Expect("Previous Ranking");
        Assert.Equal(("01", $"{mine}"), (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/score_label")));
        game.Click("alliance_tab").Expect("Previous Ranking").Expect(InAnAlliance.Name);
        Assert.Equal($"{mine}", game.Text("alliance_obj/my_row/score_label"));
        game.ExpectAgreement();
    }

    [Fact]
    public void Boards_of_more_than_ten_scorers_page_on_and_back_and_a_new_tab_starts_again_at_the_first_page()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        var (scorers, alliances, place) = game.OnServer(player =>
        {
            Fight(player, "Loner");
            // Up to 14 computer commanders fight as well. They are picked from those in an
            // alliance, so that the alliance board gets rows beside the player's own.
            foreach (var rival in player.World.Players.Where(other => other.Character.IsComputer && other.Character.AllianceId != 0).Take(14))
                Fight(rival, "Loner");
            // FindIndex counts from 0 and places count from 1. A player missing from the ranking
            // gives -1 and so place 0, which the range check below refuses.
            var personal = Standings.Running(player, Championship.ExcelId).Ranking;
            return (personal.Count, Championship.AlliancesOf(player.World, personal).Count,
                personal.FindIndex(row => row.Id == player.Id) + 1);
        });
        // Checks the setup itself: with ten scorers or fewer there would be no second page to turn
        // to.
        Assert.True(scorers > 10);
        // Among equal scores the older accounts come first: the player is on the second page.
        Assert.InRange(place, ChampionWin.item_num_max + 1, scorers);
        string pages = $"{ChampionWin.GetPageNum(scorers)}";

        game.Click("EventBtn").Click("Championship").Expect("ChampionWin").Click("personal_tab").Expect("personal_obj/my_row");
        // The wanted page count comes from the window's own calculation. With 15 scorers at ten
        // rows a page it is 2.
        Assert.Equal(($"1/{pages}", "01"), (game.Text("page_num"), game.Text("personal_grid/item00/rank_label")));
        Assert.Equal("10", game.Text("personal_grid/item09/rank_label"));
        game.Click("next_btn").WaitUntil(() => game.Text("page_num") == $"2/{pages}");
        Assert.Equal("11", game.Text("personal_grid/item00/rank_label"));
        // The own row above names the place, and the page holds it in its turn.
        string row = $"personal_grid/item{place - ChampionWin.item_num_max - 1:D2}";
        // The row index starts again at 0 on the second page: place 12 gives 12 - 10 - 1 = 1, thus
        // item01. The own row and this row must show the same place.
        Assert.Equal(($"{place:D2}", $"{place:D2}", Game.DefaultPlayerName), (game.Text("personal_obj/my_row/rank_label"),
            game.Text($"{row}/rank_label"), game.Text($"{row}/char_name")));
        // This is the first index past the last scorer. With 15 scorers the second page fills
        // item00 to item04, so item05 must not be there, not even as a row left over from the full
        // first page.
        Assert.DoesNotContain($"personal_grid/item{scorers - ChampionWin.item_num_max:D2}", game.Tree(), StringComparison.Ordinal);
        game.Click("previous_btn").WaitUntil(() => game.Text("page_num") == $"1/{pages}");

        // Goes to the second page once more, since a change of tab from the first page could not
        // show that the page number is reset.
        game.Click("next_btn").WaitUntil(() => game.Text("page_num") == $"2/{pages}");
        game.Click("alliance_tab").Expect("alliance_obj/my_row");
        Assert.Equal($"1/{ChampionWin.GetPageNum(alliances)}", game.Text("page_num"));
        Assert.Equal(InAnAlliance.Name, game.Text("alliance_obj/my_row/alliance_name"));
        game.ExpectAgreement();
    }

    /// <summary>A fight that the player wins against a commander of that name, made if there is none; what it scores.</summary>
    private static uint Fight(Player player, string enemyName)
    {
        // A name that is known already is used again, so several fights in one world can share an
        // enemy.
        var enemy = player.World.FindPlayer(enemyName) ?? Characters.CreateComputer(player.World, enemyName, 1);
        // The points come from the defender's army as the fight leaves it, worked out with the
        // server's own tables. The tests therefore compare the window with a computed score and
        // hold no fixed number.
        return Championship.ScoreFor(player.Tables, player.World.Fight(COMBAT_TYPE.combat_type_pvp,
            Fleet.Of(player, Fleet.Deploy(new ShipStack(4, 3, 400))),
            Fleet.Of(enemy, Fleet.Deploy(new ShipStack(1, 1, 100)))).Defender.Army);
    }
}
