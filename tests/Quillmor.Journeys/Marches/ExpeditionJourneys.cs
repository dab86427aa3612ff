/*
 * Plays the player's marches from launch to homecoming: raids, gathering, sieges, rescues,
 * reinforcements, scouting and launches that are refused. A journey arranges the server's world,
 * sends a fleet with Launch and moves time on with SkipToNextEnd, which stops at the end of
 * whichever of the player's expeditions is next. The number of skips therefore follows the legs of
 * a march: a raid takes one to arrive and one to come home, a gathering one more in between.
 * ExpectAlerts names the full set of icons that may show, so a call without names demands that
 * none does.
 */
using Quillmor.Client.Army;
using Quillmor.Client.WorldMap;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.WorldMap;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Journeys.Marches;

/// <summary>The player's own marches. Each journey ends with the usual comparison of roster and resources.</summary>
public sealed class ExpeditionJourneys
{
    private const string HeadingHome = "Your fleet is heading home.";
    private const string Returned = "Your fleet has returned.";

    [Fact]
    public void A_raid_is_recalled_for_diamonds_and_the_next_brings_plunder_home_across_a_restart()
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>().ExpectAlerts();
        var city = game.CityOf(Neighbour.Name);
        game.Launch("Attack", city).Expect($"under way to ({city.X},{city.Y})").ExpectAlerts("MarchAlert").Wait(5);
        // The strongest fleet of this new player is all the ships there are, so none may be left
        // in port.
        Assert.Equal(0, game.Read(() => SoldierManager.instance.SoldierMap.Values.Sum(it => it.nNum3)));
        Assert.Equal(1u, game.Read(() => MarchManager.instance.GetPVPStatusNum()));

        uint diamonds = game.Diamonds();
        game.OpenSituation().Click("Details").Expect("Attacking").Expect("Load: ");
        game.Click("MarchDetailWin/Recall").Click("Yes").ExpectNo("Fleet details");
        // The recall must cost at least one diamond and may not use up the balance.
        Assert.InRange(game.Diamonds(), 1u, diamonds - 1);
        // A recalled fleet is still listed as attacking, but it cannot be recalled a second time.
        // The two Escapes close the details and then the window beneath.
        game.Click("Details").Expect("Attacking").ExpectNo("Recall").Key("Escape").Key("Escape");
        game.SkipToNextEnd().Expect(Returned).ExpectAlerts();

        // Read after the recalled fleet is home, so that the comparison at the end measures the
        // second raid alone.
        uint iron = game.Iron();
        game.Launch("Attack", city).SkipToNextEnd().Expect("Victory! Your fleet is heading home.");
        game.Click("Mail").Click("System").Expect($"Victory over {Neighbour.Name}");
        // The restart falls while the plunder is at sea, so the client has to learn of the march
        // again when it logs in.
        game.Restart().LogIn().ExpectAlerts("MarchAlert").SkipToNextEnd().Expect(Returned);
        Assert.True(game.Iron() > iron + 100);
    }

    [Theory]
    [InlineData(combat_type_worldres, "started gathering", true)]
    [InlineData(combat_type_worldres, "started gathering", false)]
    [InlineData(combat_type_diamond_ore, "started mining", true)]
    [InlineData(combat_type_diamond_ore, "started mining", false)]
    public void Gatherers_come_home_when_recalled_or_done(COMBAT_TYPE kind, string notice, bool recall)
    {
        using var game = Game.NewPlayer();
        var site = PlaceSite(game, kind);
        var (x, y) = (site.X, site.Y);
        // The first skip ends the voyage out. The two minutes after it stop inside the gathering,
        // which another skip to the next end would finish.
        game.Launch("Attack", site).SkipToNextEnd().Expect(notice).ExpectAlerts("MarchAlert").Skip(TimeSpan.FromMinutes(2));
        Assert.NotEqual(0ul, game.Read(() => MarchManager.instance.GetCollectEvent(x, y)));
        Assert.True(game.Holds(site));

        // A field states its yield by the hour and a mine by the minute.
        game.OpenSituation().Click("Details").Expect(kind == combat_type_worldres ? " per hour, " : " per minute, ");
        // Accepts a plain or a shortened number, such as "300 per" or "1.2K per".
        Assert.Matches(@"^\d+(\.\d+)?K? per", game.Text("MarchDetailWin/collect_label"));
        // The details of a gathering offer no recall; the button clicked below belongs to the list
        // behind them, so the details are closed first.
        game.ExpectNo("Recall").Key("Escape");

        // Either way the fleet is only on its way home afterwards, so the march flag stays and one
        // more skip is needed before the site counts as given up.
        if (recall)
            game.Click("Recall").Expect(HeadingHome);
        else
            game.SkipToNextEnd();
        game.ExpectAlerts("MarchAlert").SkipToNextEnd().Expect(Returned);
        Assert.Equal(0ul, game.Read(() => MarchManager.instance.GetCollectEvent(x, y)));
        Assert.False(game.Holds(site));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_occupation_is_seen_from_both_sides_until_it_is_recalled_or_full(bool recall)
    {
        using var game = Game.NewPlayer();
        // The victim's shield has to go first, since an attack on a shielded city is refused.
        using var victim = game.AnotherPlayer("Wren").Arrange(player => player.BreakShield());
        var city = victim.Home();
        game.Launch("Besiege", city);
        // The victim's map is brought to the city now because Burns reads the map as it stands and
        // does not move it.
        victim.ShowTile(city).ExpectAlerts("DefenseAlert");
        game.SkipToNextEnd().Expect("looting the besieged city").ExpectAlerts("MarchAlert");
        victim.ExpectAlerts("SiegeAlert");
        Assert.Equal(1u, game.Read(() => MarchManager.instance.GetSiegeStatusNum()));
        Assert.Equal((true, true), (game.Burns(city), victim.Burns(city)));

        // The recall comes five minutes into the occupation, before it would end by itself; the
        // other case lets it run to its end. Both must put out the flames on both players' maps.
        if (recall)
            game.Skip(TimeSpan.FromMinutes(5)).OpenSituation().Click("Details").Click("SiegeDetailWin/Recall").Click("Yes");
        else
            game.SkipToNextEnd();
        game.Expect(HeadingHome).ExpectAlerts("MarchAlert").SkipToNextEnd().Expect(Returned).ExpectAlerts();
        victim.ExpectAlerts();
        Assert.Equal((false, false), (game.Burns(city), victim.Burns(city)));
    }

    [Fact]
    public void A_victim_beats_the_occupier_back_with_ships_of_their_own()
    {
        using var game = Game.NewPlayer();
        using var victim = game.AnotherPlayer("Wren").Arrange<Armada>().Arrange(player => player.BreakShield());
        game.Launch("Besiege", victim.Home()).SkipToNextEnd();
        // While besieged, the victim cannot attack elsewhere. The refusal itself leads to the
        // siege window, where the fleet for the counter-attack is chosen.
        victim.Launch("Attack", game.Home()).Expect("Break the siege before").Click("Break the siege");
        // The victim's siege icon goes with the victory, while the march flag remains on both
        // sides.
        victim.Click("Beat back").Click("Max force").Click("march_btn").WinReplay().ExpectAlerts("MarchAlert");
        game.ExpectAlerts("MarchAlert");
    }

    [Fact]
    public void A_speed_up_brings_the_arrival_forward_on_both_sides()
    {
        using var game = Game.NewPlayer();
        game.Arrange(player => Characters.CreateComputer(player.World, Neighbour.Name, headId: 2, new Position(20, 20)));
        game.Launch("Attack", game.CityOf(Neighbour.Name));
        // Single also holds the journey to one march: it throws if there is none or a second one.
        long arrival = game.OnServer(player => player.Timers<March>().Single().EndsAt);
        game.OpenSituation().Click("operate_btn").Click("AccelerateWin/Use");

        long sooner = game.OnServer(player => player.Timers<March>().Single().EndsAt);
        Assert.True(sooner < arrival);
        // The client keeps its own copy of the arrival, which must follow the server's after the
        // speed-up. One second either way is allowed.
        Assert.InRange(game.Read(() => MarchManager.instance.MarchMap.Values.Single().nMarchTime4) - sooner, -1, 1);
    }

    [Fact]
    public void A_fleet_rescues_an_ally_and_then_guards_the_city_until_either_player_sends_it_home()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>();
        using var ally = game.AnotherPlayer("Wren").Arrange<Besieged>().Arrange<InAnAlliance>();
        game.Launch("Rescue", ally.Home());
        ally.ExpectAlerts("SiegeAlert", "AssistAlert").Click("AssistAlert").Expect("Rescue");
        // The first skip ends in the battle at the ally's city and the second brings the fleet
        // home, as a rescue does not stay.
        game.SkipToNextEnd().Expect("Victory!").SkipToNextEnd().Expect(Returned);
        // The ally's open list keeps the row of the fleet that arrived until it is refreshed, so
        // the icons are compared only once the row is gone.
        ally.Expect("Reinforcements").WaitUntil(() => !ally.Shows("item00")).ExpectAlerts();

        // Guarding lasts until someone ends it. Here the ally does, and the sender then sees the
        // fleet on its way back.
        game.Launch("Assist", ally.Home()).SkipToNextEnd().ExpectAlerts("MarchAlert");
        ally.Click("Troops").Click("Send home").ExpectAlerts();
        game.ExpectAlerts("MarchAlert").SkipToNextEnd().Expect(Returned);

        game.Launch("Assist", ally.Home()).SkipToNextEnd();
        game.OpenSituation().Click("Details").Expect("Reinforcing").ExpectNo("Recall").Key("Escape");
        // The sender recalls from the list, as the details have just shown no such button.
        game.Click("Recall").Expect(HeadingHome).ExpectAlerts("MarchAlert");
        ally.ExpectAlerts();
        game.SkipToNextEnd().Expect(Returned);
    }

    [Theory]
    [InlineData(combat_type_worldres)]
    [InlineData(combat_type_diamond_ore)]
    public void Gatherers_are_warned_of_a_rival_and_lose_their_site(COMBAT_TYPE kind)
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        var site = PlaceSite(game, kind);
        // The rival is launched only after the player's fleet has reached the site, so that it
        // meets gatherers and not a free site.
        game.Launch("Attack", site).SkipToNextEnd().Arrange(player =>
        {
            var rival = player.World.FindPlayer(Neighbour.Name)!;
            var ships = Fleet.Deploy(new(SoldierKind.Carrier, 5, 20), new(SoldierKind.Cruiser, 5, 20));
            // The rival is granted the same ships that it sends, so the march does not depend on
            // what it owned before.
            rival.Grant(ships.ToShips());
            SiteMarches.Launch(rival, site, ships);
        });
        game.ExpectAlerts("MarchAlert", "DefenseAlert").Click("DefenseAlert").Expect($"[{site.X},{site.Y}]");
        // The skip goes to the rival's arrival and not to the player's next end, which could be
        // the end of the gathering. The row must leave the list before the icons are compared.
        game.SkipToArrival().Expect("Incoming attacks").WaitUntil(() => !game.Shows("item00")).ExpectNo("Your fleet").ExpectAlerts("MarchAlert");
        Assert.False(game.Holds(site));
    }

    [Fact]
    public void Scouts_cost_gold_and_bring_a_report_of_a_city_a_field_or_a_mine_that_is_also_mailed()
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        var city = game.CityOf(Neighbour.Name);
        foreach (var tile in new[] { city, PlaceSite(game, combat_type_worldres), PlaceSite(game, combat_type_diamond_ore) })
        {
            // Gold is read once the tile's window is open and before the scouts are paid for, anew
            // for each tile, so each of the three must cost something.
            uint gold = game.ClickTile(tile).Read(() => CommonData.player_online_info.Gold);
            Assert.Contains($"[{tile.X},{tile.Y}]", game.Click("Scout").Click("Yes").Text("result_title"));
            Assert.True(game.Gold() < gold);
            game.Key("Escape").Key("Escape");
        }

        game.Click("Mail").Click("System").Click($"Scout report: {Neighbour.Name}");
        Assert.EndsWith(" 5", game.Expect($"{Neighbour.Name}[{city.X},{city.Y}]").Text("Pos0"));
    }

    [Fact]
    public void A_shield_a_lack_of_energy_an_allys_site_and_a_march_too_many_are_each_explained()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>().Arrange<InAnAlliance>();
        var (city, field) = (game.CityOf(Neighbour.Name), PlaceSite(game, combat_type_worldres));
        // The shield lasts 600 seconds, and no step up to the two refusals skips time.
        game.Arrange(player => player.World.FindPlayer(Neighbour.Name)!.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, 600));
        long gold = game.Read(() => CommonData.player_online_info.Gold);
        game.ClickTile(city).Click("Scout").Click("Yes").Expect("protected by a Peace Shield and cannot be scouted").Click("OK").Key("Escape");
        // Scouts that are refused must not be paid for.
        Assert.Equal(gold, game.Read(() => CommonData.player_online_info.Gold));
        game.Launch("Attack", city).Expect("protected by a Peace Shield").Click("OK");

        // Charges exactly the balance, which leaves no energy at all and makes the next launch ask
        // for more.
        game.Arrange(player => player.TryCharge(Goods.Energy(player.Balance(GoodKind.Energy))));
        game.Launch("Attack", field).Expect("enough energy").Click("Yes").Find("UseItemWin");
        game.Key("Escape").Arrange(player =>
        {
            // Without some energy the next launch would end in the same question again.
            player.Grant(Goods.Energy(5));
            var ally = player.World.FindPlayer(InAnAlliance.Member)!;
            // The ally takes the field before the player's fleet arrives, and allies do not fight
            // over a site.
            SiteMarches.Begin(ally, (SiteTile)player.World.Map.At(field)!, MarchSteps.Raiders);
        });
        game.Launch("Attack", field).SkipToNextEnd().Expect("There was no battle");
        // No march is skipped to its end here, so they add up until one is more than the player's
        // VIP level allows.
        game.Launch("Attack", field).Launch("Attack", field).Expect("raise your VIP level");
    }

    [Fact]
    public void A_field_that_is_gathered_empty_leaves_the_map()
    {
        using var game = Game.NewPlayer();
        var field = PlaceSite(game, combat_type_worldres);
        // With so little stock the field runs out and ends the gathering: the first skip below
        // arrives, the second empties the field.
        game.Arrange(player => ((SiteTile)player.World.Map.At(field)!).Stock = 50);
        game.Launch("Attack", field).SkipToNextEnd().SkipToNextEnd().Expect(HeadingHome).Wait(3);
        // The place now offers what open water does, a move of the city. The wait before it gives
        // the map time to drop the field.
        game.Click(TiledStorgeSlot.NameOf(field.X, field.Y)).Expect("Move City");
    }

    [Theory]
    [InlineData(combat_type_rescue)]
    [InlineData(combat_type_pvp)]
    public void A_city_stops_burning_when_the_players_occupiers_are_driven_out(COMBAT_TYPE by)
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        using var other = game.AnotherPlayer("Wren").Arrange<Armada>();
        var city = game.CityOf(Neighbour.Name);
        // A rescue is for allies, so the neighbour founds a guild and admits the other player. The
        // plain attack needs no such tie.
        if (by == combat_type_rescue)
            other.Arrange(player => Guilds.Establish(player.World.FindPlayer(Neighbour.Name)!, "Black Reef").Admit(player));
        Assert.True(game.Launch("Besiege", city).SkipToNextEnd().Burns(city));

        other.Launch(by == combat_type_rescue ? "Rescue" : "Attack", city);
        // The player is warned although the march goes to the neighbour's city, because the
        // player's ships hold it. That also makes it the arrival that SkipToArrival finds.
        game.ExpectAlerts("MarchAlert", "DefenseAlert").SkipToArrival().ExpectAlerts("MarchAlert");
        Assert.Equal((false, false), (game.Burns(city), other.Burns(city)));
    }

    /// <summary>
    /// Puts a level 1 iron field or, for any other kind than combat_type_worldres, a mine near the
    /// player. The position is handed out through the captured variable, so it is right only
    /// because the arrangement has run by the time it is returned.
    /// </summary>
    private static Position PlaceSite(Game game, COMBAT_TYPE kind)
    {
        Position tile = default;
        game.Arrange(player => tile = NearbySites.Place(player, kind == combat_type_worldres
            ? ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1)
            : MineTile.New(player.Tables, level: 1)));
        return tile;
    }
}
