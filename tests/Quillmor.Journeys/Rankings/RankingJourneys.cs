/*
 * Checks the ranking window, opened from the force figure, against boards that the server computes
 * or that a test writes itself. The window starts on a list of boards, each with its champion; a
 * click opens one board with its pages and the player's own row, and the back button returns to
 * the list. Expected names, places and forces are read on the server, and forces are then
 * formatted by the client's own function so that the texts can be compared. The tests cover
 * paging, an empty board, a place in the middle, a force that grows and the periods of force sunk.
 */
using System.Globalization;
using Quillmor.Client.Rankings;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Rankings;

namespace Quillmor.Journeys.Rankings;

public class RankingJourneys
{
    [Fact]
    public void The_force_figure_opens_the_boards_with_their_champions_and_a_board_pages_and_opens_a_players_card()
    {
        using var game = Game.NewPlayer();
        // Leader, page count and own force are taken from the server before the window opens. The
        // board counts at most 200 rows, so 350 commanders at ten rows a page would still give 20
        // pages.
        var (leader, pages, ownForce) = game.OnServer(player =>
        {
            var board = ForceBoards.Board(player.World, figures => figures.Fleet);
            return (player.World.Player(board[0].Id).Character.Name, RankWin.GetPageNum((uint)Math.Min(board.Count, 200)),
                player.FleetForce());
        });
        // The paging below needs a second page, so a world too small for it fails here with a
        // plain cause.
        Assert.True(pages > 1);

        game.Click("ForcePlate").Expect("RankWin").Expect("Strongest fleet").Expect("Force sunk");
        // The champion's name may arrive after the window itself is up, so it is waited for and
        // not read at once.
        game.WaitUntil(() => game.Text("Rank1MaxForce/champion_name") == leader);

        game.Click("Rank1MaxForce").Expect("force_obj/my_row");
        Assert.Equal(($"1/{pages}", Game.DefaultPlayerName, game.Read(() => KelCmn.GetNumStr(ownForce))),
            (game.Text("page_num"), game.Text("force_obj/my_row/name_label"), game.Text("force_obj/my_row/force_label")));
        Assert.Equal(("1", leader), (game.Text("force_grid/item00/rank_label"), game.Text("force_grid/item00/name_label")));
        game.Click("next_btn").WaitUntil(() => game.Text("page_num") == $"2/{pages}");
        // Ranks run on over the pages: ten rows fill the first, so the second begins with 11.
        Assert.Equal("11", game.Text("force_grid/item00/rank_label"));
        game.Click("previous_btn").WaitUntil(() => game.Text("page_num") == $"1/{pages}");

        game.Click("force_grid/item00").Expect("PlayerSmpInfoWin").Expect(leader).Key("Escape");
        // The boards have back buttons of the same name, so the click says which board it means.
        game.Click("back_btn", near: "force_obj").Expect("Campaign stars");

        // The total board shares the rows and the own row, under its own title.
        game.Click("Rank1TotalForce").Expect("Total force").Expect("force_obj/my_row");
        uint total = game.OnServer(player => player.TotalForce());
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(total)), game.Text("force_obj/my_row/force_label"));
        game.Click("back_btn", near: "force_obj");

        // Nobody has campaign stars: the own row alone, unranked.
        game.Click("Rank3Campaign").Expect("vp_obj/my_row").ExpectNo("vp_grid/item00");
        // Rank 0 is how the own row shows that it has no place, and an empty board still counts as
        // one page.
        Assert.Equal(("0", "1/1"), (game.Text("vp_obj/my_row/rank_label"), game.Text("page_num")));
        game.Click("my_row", near: "vp_obj").Expect("PlayerSmpInfoWin").Expect(Game.DefaultPlayerName).Key("Escape");
        game.Click("back_btn", near: "vp_obj");

        game.Click("help_btn").Expect("SettingWin").Expect("Force measures the strength of your fleet").ExpectAgreement();
    }

    [Fact]
    public void The_own_row_names_the_place_and_the_page_holds_that_place_too_at_the_top_and_in_the_middle()
    {
        using var game = Game.NewPlayer();

        // The only commander with campaign stars leads the board, above the page and at its head.
        game.Arrange<CampaignVeteran>();
        game.Click("ForcePlate").Expect("RankWin").Click("Rank3Campaign").Expect("vp_obj/my_row");
        Assert.Equal(("1", "1", Game.DefaultPlayerName, "1/1"), (game.Text("vp_obj/my_row/rank_label"),
            game.Text("vp_grid/item00/rank_label"), game.Text("vp_grid/item00/name_label"), game.Text("page_num")));
        game.Click("back_btn", near: "vp_obj");

        // Four commanders sank more and seven less: place 5, the fifth of the page's ten rows.
        var rivals = game.OnServer(player =>
        {
            // The tallies are cleared first, so that only the twelve written here are on the
            // board. The first four rivals get 9000 down to 8997, the player 5000, and the other
            // seven 2996 down to 2990. All the values differ, so the order does not hang on how
            // ties are broken.
            var tallies = KillBoards.TalliesOf(player.World);
            tallies.Commanders.Clear();
            var others = player.World.Players.Where(other => other.Character.IsComputer).Take(11).ToList();
            foreach (var (k, rival) in others.Index())
                tallies.Commanders[rival.Id] = new KillTally { AllTime = k < 4 ? 9000 - (ulong)k : 3000 - (ulong)k };
            tallies.Commanders[player.Id] = new KillTally { AllTime = 5000 };
            return others.Select(rival => rival.Character.Name).ToList();
        });
        game.Click("Rank4TroopKill").Expect("troop_kill_obj/my_row");
        // Twelve commanders at ten rows a page make two pages.
        Assert.Equal(("5", "1/2"), (game.Text("troop_kill_obj/my_row/rank_label"), game.Text("page_num")));
        Assert.Equal([.. Enumerable.Range(1, RankWin.item_num_max).Select(place => $"{place}")],
            Enumerable.Range(0, RankWin.item_num_max).Select(k => game.Text($"troop_kill_grid/item{k:D2}/rank_label")));
        // Row indexes start at 0, so place 5 is item04. The player stands between the last of the
        // four stronger rivals and the first of the seven weaker ones.
        Assert.Equal((rivals[3], Game.DefaultPlayerName, rivals[4]), (game.Text("troop_kill_grid/item03/name_label"),
            game.Text("troop_kill_grid/item04/name_label"), game.Text("troop_kill_grid/item05/name_label")));
        game.Click("next_btn").WaitUntil(() => game.Text("page_num") == "2/2");
        // Place 11 is the tenth rival, because the player takes up one place above: index 9 of 11,
        // the last but one. The own row keeps its 5 while the page changes.
        Assert.Equal(("5", "11", rivals[^2]), (game.Text("troop_kill_obj/my_row/rank_label"),
            game.Text("troop_kill_grid/item00/rank_label"), game.Text("troop_kill_grid/item00/name_label")));
        game.ExpectAgreement();
    }

    [Fact]
    public void Ships_trained_move_the_own_figure_and_place_on_the_strongest_fleet_board_when_it_is_opened_again()
    {
        using var game = Game.NewPlayer();
        (uint Place, string Force) OwnRow()
        {
            // Each call opens the window anew and closes it again, so the second reading cannot
            // come from a board left open since the first.
            game.Click("ForcePlate").Expect("RankWin").Click("Rank1MaxForce").Expect("force_obj/my_row");
            // The place is parsed because the two places are compared as numbers; as text, "9"
            // would come after "10".
            var row = (uint.Parse(game.Text("force_obj/my_row/rank_label"), CultureInfo.InvariantCulture),
                game.Text("force_obj/my_row/force_label"));
            game.Key("Escape").ExpectNo("RankWin");
            return row;
        }

        var before = OwnRow();
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "40").Click("Train");
        // The barracks are closed before the clock moves, and the two hours outlast the training,
        // so the ships have joined the fleet when the force is read.
        game.Wait(1).Key("Escape").Key("Escape").Skip(TimeSpan.FromHours(2)).Wait(1);
        ulong force = game.OnServer(player => player.FleetForce());

        var after = OwnRow();
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(force)), after.Force);
        Assert.NotEqual(before.Force, after.Force);
        // A better place is a smaller number. The comparison is strict, so the forty ships must
        // carry the player past at least one other commander.
        Assert.True(after.Place < before.Place, $"from {before.Place} to {after.Place}");
        game.ExpectAgreement();
    }

    [Fact]
    public void A_won_fight_puts_the_player_on_the_board_of_force_sunk_for_all_time_and_this_week_but_not_last_week()
    {
        using var game = Game.NewPlayer();
        using var rival = game.AnotherPlayer("Selkie");
        // The force sunk is worked out from the losing fleet after the fight, which gives the
        // figure that the own row must show.
        ulong sunk = game.OnServer(player => KillBoards.SunkForce(player.Tables, player.World.Fight(COMBAT_TYPE.combat_type_pvp,
            Fleet.Of(player, Fleet.Deploy(new ShipStack(4, 3, 400))),
            Fleet.Of(player.World.FindPlayer("Selkie")!, Fleet.Deploy(new ShipStack(1, 1, 100)))).Defender.Army));

        game.Click("ForcePlate").Expect("RankWin");
        game.WaitUntil(() => game.Text("Rank4TroopKill/champion_name") == Game.DefaultPlayerName);
        game.Click("Rank4TroopKill").Expect("troop_kill_obj/my_row");
        // The board opens on all time without a choice of period, and the fight is counted there
        // at once.
        Assert.Equal(("1", RankWin.AllTimeOption, game.Read(() => KelCmn.GetNumStr(sunk))),
            (game.Text("troop_kill_obj/my_row/rank_label"), game.Text("kill_type_label"), game.Text("troop_kill_obj/my_row/force_label")));

        // The fight belongs to this week, so last week's board has no place for the player and the
        // own row falls to 0. The wait covers the time until the new period's rows are in.
        game.Click("period_btn").Click(RankWin.LastWeekOption).WaitUntil(() => game.Text("troop_kill_obj/my_row/rank_label") == "0");
        Assert.Equal(RankWin.LastWeekOption, game.Text("kill_type_label"));
        // The other option is no longer on the screen, which shows that the list of periods closed
        // with the choice.
        game.ExpectNo(RankWin.CurrentWeekOption);
        game.Click("period_btn").Click(RankWin.CurrentWeekOption).WaitUntil(() => game.Text("troop_kill_obj/my_row/rank_label") == "1");

        // Back and in again: the board is all time once more, and says so.
        game.Click("back_btn", near: "troop_kill_obj").Click("Rank4TroopKill").Expect("troop_kill_obj/my_row");
        Assert.Equal(RankWin.AllTimeOption, game.Text("kill_type_label"));

        // The other player finds the fighter on the board and opens the card from the row.
        rival.Click("ForcePlate").Click("Rank4TroopKill").Expect("troop_kill_grid/item00");
        // The fighter leads the board, so the first row is the one whose card must carry the
        // player's name.
        rival.Click("troop_kill_grid/item00").Expect("PlayerSmpInfoWin").Expect(Game.DefaultPlayerName);
        game.ExpectAgreement();
        rival.ExpectAgreement();
    }
}
