/*
 * Plays the Pirate Crisis event through a game client against a local server, and checks that the
 * labels on screen match what the server holds. Each journey sets the world up with Arrange, acts
 * by clicks, moves time on with Skip or SkipToNextEnd, then compares game.Text with values read
 * through OnServer. The helpers at the end choose a target city, weaken it so that a fleet can
 * take it, and read back boards, lists and mail. They drive the same game as the journey, so the
 * windows must be closed before one that clicks is called.
 */
using Quillmor.Client.Army;
using Quillmor.Client.SeaEvents.PirateCrisis;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.SeaEvents.PirateCrisis;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.SeaEvents;

public class PirateCrisisJourneys
{
    /// <summary>
    /// Standings, alliance standings and the event calendar are all looked up by this key, so the
    /// server reads below see the same event that the window shows.
    /// </summary>
    private const uint ExcelId = PirateCrisisEvent.ExcelId;

    [Fact]
    public void The_event_list_opens_the_crisis_with_its_cities_ten_a_page_its_rewards_its_boards_and_its_help()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // The allies score before the window is opened, so the boards have rows while the player
        // still has no points.
        var allies = AlliesTakeCities(game, 2);
        // Read after the allies' marches, since a taken city no longer stands and would shift
        // every place after it.
        var cities = game.OnServer(player => CitiesNearestFirst(player).ConvertAll(city => city.Name));
        // Without more than one page of cities the pager steps below would have nothing to turn
        // to.
        Assert.True(cities.Count > PirateCrisisWin.item_num_max);

        game.Click("EventBtn").Click("Pirate Crisis").Expect("PirateCrisisWin").Expect("Sink the last defenders");
        Assert.Equal("0", game.Text("grail_label"));
        Assert.StartsWith(cities[0], game.Text("city_grid/item00/city_name"), StringComparison.Ordinal);
        Assert.Equal($"1/{PirateCrisisWin.GetPageNum((uint)cities.Count)}", game.Text("city_page_num"));
        game.Click("city_pager/next_btn").Expect("city_grid/item00");
        // Page one holds indexes 0 to 9, so index 10, the eleventh city, opens page two. The "2/2"
        // below holds for 11 to 20 cities.
        Assert.StartsWith(cities[10], game.Text("city_grid/item00/city_name"), StringComparison.Ordinal);
        Assert.Equal("2/2", game.Text("city_page_num"));
        game.Click("city_pager/previous_btn");
        Assert.StartsWith(cities[0], game.Text("city_grid/item00/city_name"), StringComparison.Ordinal);

        game.Click("Rewards").Expect("Personal rewards");
        // A band of a single rank is padded to three digits, while a band of several is written as
        // a plain range.
        Assert.Equal(("001", "4~10"), (game.Text("personal_reward_grid/line00/band_label"), game.Text("personal_reward_grid/line03/band_label")));

        game.Click("Personal").Expect("Current Ranking");
        // A player without points has no place on the board, and the row shows that as "00" with a
        // score of 0.
        Assert.Equal(("00", Game.DefaultPlayerName, "0"),
            (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/char_name"), game.Text("personal_obj/my_row/score_label")));
        // AlliesTakeCities returns the server's ranking, so its first entry must be the top row of
        // the board.
        Assert.Equal(allies[0].Name, game.Text("personal_grid/item00/char_name"));
        Assert.Equal($"{allies[0].Points}", game.Text("personal_grid/item00/score_label"));

        game.Click("Alliance").Expect("alliance_obj/my_row");
        uint ours = game.OnServer(player => AllianceStandings.PointsOf(player.World, player.Character.AllianceId, ExcelId, 0));
        // The list on the left covers the whole world's ranking and not only the alliance, so the
        // sums agree only while nobody outside it has scored.
        Assert.Equal(allies.Sum(ally => ally.Points), (int)ours);
        Assert.Equal(("01", InAnAlliance.Name, $"{ours}"), (game.Text("alliance_obj/my_row/rank_label"),
            game.Text("alliance_obj/my_row/alliance_name"), game.Text("alliance_obj/my_row/score_label")));
        Assert.Equal(InAnAlliance.Chief, game.Text("alliance_obj/my_row/leader_name"));

        game.Click("help_btn").Expect("EventIntroWin").Expect("Only the fleet that sinks the last defenders");
        game.ExpectAgreement();
    }

    [Fact]
    public void A_city_near_home_is_bookmarked_attacked_taken_for_its_grail_points_and_struck_again_from_its_report()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>();
        // The var pattern matches whatever it is given; it is there to name the city within one
        // expression, and the default branch is not reached.
        var (tile, name, level) = game.OnServer(player => Outpost(player) is var city ? (city.Position, city.Name, city.Level) : default);
        // The table row for the city's level gives the grail points that the reward, the
        // standings, the mail and the boards must all repeat.
        var row = game.Read(() => KelCmn.GetHolyCityInfo(level));

        // The first switch leaves the city and the second reaches the world map, where tiles can
        // be clicked. One more switch later leads back to the city.
        game.Click("SceneSwitch").Click("SceneSwitch").ClickTile(tile).Expect("PirateShipWin").Expect(name);
        Assert.Equal($"{tile.X},{tile.Y}", game.Text("pos_label"));
        Assert.StartsWith("Time: ", game.Text("arrival_time_label"), StringComparison.Ordinal);
        Assert.Equal(($"{row.GrailNum}", "5"), (game.Text("reward_obj/item00/count"), game.Text("reward_obj/item01/count")));
        Assert.Equal("40/40", game.Text("Pos0/soldier_num_label"));
        game.Click("favorite_btn").Expect("CollectPosWin");
        Assert.Equal(name, game.Find("name_input").Get<TextInput>()!.Text);
        game.Key("Escape");

        // The alliance's other members have worn the city down to a few ships.
        game.Arrange(player => WearDown(player, tile));
        // The window is opened afresh after the city is worn down, so the label is compared with
        // the army as it now stands.
        game.Key("Escape").ClickTile(tile).Expect("PirateShipWin");
        Assert.Equal(Forces(game, tile), game.Text("force_label"));
        game.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("PirateShipWin");
        // The callback is held by the class and not by one window, so closing the window does not
        // by itself show that it was cleared.
        Assert.Null(game.Read(() => SoldierDeployWin.StartBattleCallBack));

        // The first end is the battle at the city and the second, further down, is the fleet's
        // return. Points and the city's removal are checked between the two, as they must not wait
        // for the ships to come home.
        game.SkipToNextEnd().Wait(1);
        Assert.Equal(row.GrailNum, game.OnServer(player => Standings.PointsOf(player, ExcelId, 0)));
        Assert.Null(game.OnServer(player => PirateCrisisEvent.StandingAt(player.World, tile)));
        game.SkipToNextEnd().Expect("Your fleet has returned.");

        game.Click("SceneSwitch").Click("Mail").Click("System").Click($"Victory over {name}").Expect("award_obj");
        Assert.StartsWith($"+{row.GrailNum} +5", game.Text("award_obj"), StringComparison.Ordinal);
        game.Click("Attack").Expect("SoldierDeployWin");
        // If the window were not open, the default tuple would fail the comparison instead of
        // throwing on null. The position must come from the report, since the city itself is
        // already gone from that tile.
        Assert.Equal((COMBAT_TYPE.combat_type_cup_war, tile.X, tile.Y),
            game.Read(() => SoldierDeployWin.Opened is { } deploy ? (deploy.now_combat_type, deploy.now_posx, deploy.now_posy) : default));
        game.Key("Escape").Key("Escape").Key("Escape");

        game.Click("EventBtn").Click("Pirate Crisis").Expect("PirateCrisisWin");
        Assert.Equal($"{row.GrailNum}", game.Text("grail_label"));
        game.Click("Personal").Expect("Current Ranking");
        // The rank is taken from the server because others may have scored too. Single also
        // demands that the player is listed exactly once, and D2 pads the number as the label
        // does, so 3 reads "03".
        uint rank = game.OnServer(player => Standings.Rank(player.World, ExcelId, 0).Single(it => it.Id == player.Id).Rank);
        Assert.Equal(($"{rank:D2}", $"{row.GrailNum}"), (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/score_label")));
        game.ExpectAgreement();
    }

    [Fact]
    public void Two_members_take_cities_and_see_their_alliance_climb_the_alliance_board()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>();
        using var ally = game.AnotherPlayer("Selkie").Arrange<Armada>().Arrange<InAnAlliance>();
        game.Arrange(player =>
        {
            // Two computer-run alliances lead at first, with more than one city but less than two.
            var leaders = player.World.Players.Where(it => it.Character.IsComputer && it.Character.AllianceId is not 0
                && it.Character.AllianceId != player.Character.AllianceId).DistinctBy(it => it.Character.AllianceId).Take(2).ToList();
            // The leaders were picked one to an alliance. Two from the same alliance would give it
            // 30 points and leave one rival instead of two, so the first city would bring rank 02
            // and not 03.
            foreach (var leader in leaders)
                PirateCrisisEvent.Credit(leader, 0, 15);
        });

        // Read before any march, for the rank of an alliance without points.
        List<string> ranks = [AllianceRow(game).Rank];
        foreach (var member in new[] { game, ally })
        {
            // Outpost looks only at cities still standing, so the second member cannot be sent to
            // the one that the first has taken.
            var tile = member.OnServer(player => Outpost(player).Position);
            member.Arrange(player => WearDown(player, tile));
            member.Click("SceneSwitch").Click("SceneSwitch").ClickTile(tile).Expect("PirateShipWin")
                .Click("attack_btn").Click("Max force").Click("march_btn");
            // Points come with the battle, so the fleet's way home is not waited for. The switch
            // returns to the city, where AllianceRow finds the event button.
            member.SkipToNextEnd().Wait(1).Click("SceneSwitch");
            ranks.Add(AllianceRow(member).Rank);
        }

        // No points gives "00". One city is worth less than the 15 of each leader, which puts the
        // alliance third; two cities are worth more than 15 and put it first.
        Assert.Equal(["00", "03", "01"], ranks);
        uint sum = game.OnServer(player => AllianceStandings.PointsOf(player.World, player.Character.AllianceId, ExcelId, 0));
        // Both members took a level 1 city, as Outpost offers no other, so the total is twice that
        // level's points.
        Assert.Equal(2 * game.Read(() => KelCmn.GetHolyCityInfo(1).GrailNum), sum);
        Assert.Equal(("01", $"{sum}"), AllianceRow(ally));
        Assert.Equal(("01", $"{sum}"), AllianceRow(game));

        // Each lists the cities nearest to it first; those that both list stand the same for both.
        var (mine, theirs) = (PirateCities(game), PirateCities(ally));
        var both = mine.Keys.Intersect(theirs.Keys).ToList();
        // Two empty sequences would compare as equal, so the check below means something only if
        // the lists share a city.
        Assert.NotEmpty(both);
        Assert.Equal(both.Select(city => mine[city]), both.Select(city => theirs[city]));
        game.ExpectAgreement();
        ally.ExpectAgreement();
    }

    [Fact]
    public void A_period_ends_with_its_last_boards_and_rank_rewards_by_mail_and_a_scout_shows_grail_points_only_while_it_runs()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        var neighbour = game.Nearest<CityTile>();
        game.Arrange(player =>
        {
            // With 40 points against the neighbour's 25 the player ends the period first, which
            // the reward mails below rely on.
            PirateCrisisEvent.Credit(player, 0, 40);
            var owner = player.World.Map.OwnerOfCityAt(neighbour)!;
            PirateCrisisEvent.Credit(owner, 0, 25);
            player.Grant(Goods.Resources(gold: 100000));
        });
        game.Click("SceneSwitch").Click("SceneSwitch").ClickTile(neighbour).Click("Scout").Click("Yes").Find("DetectResultWin");
        Assert.Equal("25", game.Text("champion_point_label"));
        game.Key("Escape").Key("Escape").Click("SceneSwitch");

        var plan = game.OnServer(player => EventCalendar.PlanOf(player.World, ExcelId)!.Value);
        // Skipping the full length, not just what is left of it, lands past the end however much
        // of the period has already gone by.
        game.Skip(TimeSpan.FromSeconds(plan.Length)).Wait(1);
        Assert.Contains("Pirate Crisis: rank 1", MailTitles(game));
        Assert.Contains("Pirate Crisis: alliance rank 1", MailTitles(game));
        // The filter lets every city through, so an empty result means that none outlives the
        // period.
        Assert.Empty(game.OnServer(player => PirateCrisisEvent.Cities(player.World, _ => true)));

        game.Click("EventBtn").Click("Pirate Crisis").Expect("This event has ended.").ExpectNo("Ends in");
        Assert.Equal("40", game.Text("grail_label"));
        game.Click("Personal").Expect("Previous Ranking");
        Assert.Equal(("01", "40"), (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/score_label")));
        game.Click("Alliance").Expect("Previous Ranking");
        // The alliance has just the player's 40. Had the neighbour been a member, its 25 would
        // have made this 65.
        Assert.Equal(("01", "40"), (game.Text("alliance_obj/my_row/rank_label"), game.Text("alliance_obj/my_row/score_label")));
        game.Key("Escape").Key("Escape");

        // The same city is scouted again, and the result window must be found first: a missing
        // label proves nothing while the window is not there.
        game.Click("SceneSwitch").Click("SceneSwitch").ClickTile(neighbour).Click("Scout").Click("Yes").Find("DetectResultWin");
        game.ExpectNo("champion_point_label");
        game.ExpectAgreement();
    }

    /// <summary>Computer-run members of the player's alliance take cities by the rules that people march by.</summary>
    private static List<(string Name, uint Points)> AlliesTakeCities(Game game, int how)
    {
        game.Arrange(player =>
        {
            // Guild must not be null, so the player has to be in an alliance first. Take gives
            // fewer than asked, without an error, when the alliance has too few computer-run
            // members.
            var allies = player.Guild!.Members.Select(member => player.World.Player(member.Id))
                .Where(it => it.Character.IsComputer).Take(how).ToList();
            foreach (var ally in allies)
            {
                var city = Outpost(ally);
                WearDown(ally, city.Position);
                // Ships and energy are granted before the launch, and the ships match the deployed
                // stack exactly: the same kind, the same 3 and the same 20.
                ally.Grant(Goods.Ships(SoldierKind.Cruiser, 3, 20) + Goods.Energy(5));
                PirateMarches.Launch(ally, city.Position, Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 3, 20)));
            }
        });
        // Time enough for the marches to arrive and be fought; the ranking read next depends on
        // their results.
        game.Skip(TimeSpan.FromMinutes(30)).Wait(1);
        return game.OnServer(player => Standings.Rank(player.World, ExcelId, 0).ConvertAll(row => (row.Name, row.Points)));
    }

    /// <summary>The nearest outpost, the lowest level, which a new city gets beside it.</summary>
    private static PirateCityTile Outpost(Player player) => PirateCrisisEvent.Standing(player.World)
        .Where(city => city.Level == 1).MinBy(city => city.Position.DistanceTo(player.Character.Position))!;

    /// <summary>
    /// Cities equally far away are ordered by id, so the expected order does not hang on how the
    /// server happens to list them.
    /// </summary>
    private static List<PirateCityTile> CitiesNearestFirst(Player player) => [.. PirateCrisisEvent.Standing(player.World)
        .OrderBy(city => city.Position.DistanceTo(player.Character.Position)).ThenBy(city => city.Id)];

    /// <summary>Leaves a few ships of the first stack.</summary>
    private static void WearDown(Player player, Position tile)
    {
        var city = PirateCrisisEvent.StandingAt(player.World, tile)!;
        // The new army holds only a changed copy of the first stack, so the other stacks are gone
        // as well. The city needs at least one stack for this to work.
        city.Army = [city.Army[0] with { nNum5 = 3 }];
    }

    private static string Forces(Game game, Position tile)
    {
        // The strengths are worked out on the server and then formatted by the client's own
        // GetNumStr, so the text can be compared with the label directly. With no city on the tile
        // both numbers are 0.
        var (force, full) = game.OnServer(player => PirateCrisisEvent.StandingAt(player.World, tile) is { } city
            ? (PirateCrisisEvent.ForceOf(player.Tables, city.Army), city.FullForce) : default);
        return game.Read(() => $"{KelCmn.GetNumStr(force)}/{KelCmn.GetNumStr(full)}");
    }

    /// <summary>The first page of the pirates' cities as the client lists them, by name and place, with the strength left.</summary>
    private static Dictionary<string, string> PirateCities(Game game)
    {
        game.Click("EventBtn").Click("Pirate Crisis").Expect("PirateCrisisWin").Click("Pirate cities").Wait(0.5);
        // The position is part of the key because ToDictionary throws on a repeated key, and
        // cities may share a name. An entry has the form "Name 12,34" with the value "300/900".
        var cities = game.Read(() => PirateCrisisManager.instance.PirateCityList.ToDictionary(
            city => $"{DataConvert.BytesToStr(city.szName2)} {city.nPosX3},{city.nPosY4}", city => $"{city.nArmyForce6}/{city.nTotalArmyForce7}"));
        game.Key("Escape").Key("Escape");
        Assert.NotEmpty(cities);
        return cities;
    }

    /// <summary>
    /// Opens the board anew on each call and closes both windows again, so it can be called
    /// repeatedly from the city. The values are the label texts, with the rank padded as shown.
    /// </summary>
    private static (string Rank, string Score) AllianceRow(Game game)
    {
        game.Click("EventBtn").Click("Pirate Crisis").Expect("PirateCrisisWin").Click("Alliance").Expect("alliance_obj/my_row");
        var row = (game.Text("alliance_obj/my_row/rank_label"), game.Text("alliance_obj/my_row/score_label"));
        game.Key("Escape").Key("Escape");
        return row;
    }

    /// <summary>
    /// Reads the server's mail store and not the client's list, so no mail window has to be open
    /// and the order of the titles means nothing.
    /// </summary>
    private static List<string> MailTitles(Game game) => game.OnServer(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList());
}
