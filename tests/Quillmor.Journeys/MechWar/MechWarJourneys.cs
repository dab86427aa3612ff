/*
 * Plays the mech war event through the client's windows and checks what they show against the
 * server's state: the event list, attacks by one player and by two allies, the end of a period,
 * and the pods that milestones pay. Most steps click as a player would, while credit and goods are
 * handed out directly on the server where a battle would add nothing to the test. Standings are
 * kept by period, so 0 is the war that a new game starts in and 1 the one after it. The helpers at
 * the end pick a mech by its force and read forces and mail from the server. A test that reads a
 * mech by its tile needs the mech to be still standing there.
 */
using Quillmor.Client.Items;
using Quillmor.Client.MechWar;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.MechWar;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.MechWar;

public class MechWarJourneys
{
    /// <summary>
    /// Names are taken from the server in its own order, and the list must keep that order across
    /// its pages. This needs more mechs than fit on one page, hence the check on the count before
    /// any clicking.
    /// </summary>
    [Fact]
    public void The_event_list_opens_the_war_with_its_mechs_ten_a_page_its_milestones_and_its_board()
    {
        using var game = Game.NewPlayer();
        var names = game.OnServer(player => MechWarEvent.Bosses(player.World, 0).ConvertAll(boss => boss.Name));
        Assert.True(names.Count > MechWarWin.item_num_max);

        game.Click("EventBtn").Click("Mech war").Expect("MechWarWin").Expect(names[0]);
        Assert.Equal("New mechs appear every 4h.", game.Text("mech_refresh_label"));
        Assert.Equal($"1/{MechWarWin.GetPageNum((uint)names.Count)}", game.Text("mech_page_num"));
        // With ten cells a page, index 9 fills the last cell, item09, and index 10 opens the
        // second page. The later "2/2" holds for 11 to 20 mechs.
        Assert.Equal(names[9], game.Text("mech_grid/item09/dragon_name"));
        game.Click("next_btn").Expect(names[10]);
        Assert.Equal("2/2", game.Text("mech_page_num"));
        game.ExpectNo(names[9]).Click("previous_btn").Expect(names[9]);

        game.Click("Milestones").Expect("achieve_reward_grid/item03").Shot("MechWarWin-milestones");
        // A player who has beaten nothing has 0 points and no row in the ranking, but still gets a
        // line of their own with the rank "00".
        Assert.Equal("0", game.Text("status_obj/point_label"));
        game.Click("Ranking").Expect("Ranking Rewards").ExpectNo("rank_grid/item00");
        Assert.Equal(("00", Game.DefaultPlayerName, "0"),
            (game.Text("my_rank/rank_label"), game.Text("my_rank/char_name"), game.Text("my_rank/medal_label")));
        Assert.Equal("01", game.Text("line00/band_label"));
        game.Click("help_btn").Expect("SettingWin").Expect("Rogue mechs surface").ExpectAgreement();
    }

    /// <summary>
    /// Follows one march from the tile to the rewards. The medals are read from the server's
    /// standings once the fight is over, and that number is then expected in the event window and
    /// on the board.
    /// </summary>
    [Fact]
    public void A_mech_near_the_city_is_bookmarked_attacked_and_pays_its_medals_in_the_report_and_on_the_board()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        // The "is var" pattern matches whatever it is given, so it merely names the mech inside
        // the expression and the default branch is not taken. The position, name and force are
        // copied here because the mech is gone after the fight.
        var (tile, name, force) = game.OnServer(player => Nearest(player) is var boss ? (boss.Position, boss.Name, boss.FullForce) : default);

        game.ClickTile(tile).Expect("MechWarInfoWin").Expect(name);
        // Nobody has attacked yet, so the current force and the full force are the same number.
        Assert.Equal(($"{tile.X},{tile.Y}", Forces(game, force, force)), (game.Text("pos_label"), game.Text("force_label")));
        Assert.StartsWith("Time: ", game.Text("arrival_time_label"), StringComparison.Ordinal);
        game.Click("favorite_btn").Expect("CollectPosWin");
        Assert.Equal(name, game.Find("name_input").Get<TextInput>()!.Text);
        game.Key("Escape").Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("MechWarInfoWin");

        // The first skip ends the march out, where the fight takes place; the second, further
        // down, ends the march home. Medals and the report are thus checked before the fleet is
        // back.
        game.SkipToNextEnd().Wait(1);
        uint medals = game.OnServer(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 0));
        Assert.True(medals > 0);
        Assert.Contains($"Victory over {name}", MailTitles(game));
        // The wounded of the fight and of the armada keep the march icon up.
        game.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAlerts("MarchAlert");

        game.Click("SceneSwitch").Click("EventBtn").Click("Mech war").Expect("MechWarWin");
        Assert.Equal($"{medals}", game.Text("status_obj/point_label"));
        // The beaten mech has left the list, so its name must not show.
        game.ExpectNo(name).Click("Milestones").Expect("achieve_reward_grid/item03");
        game.Click("Ranking").Expect("Ranking Rewards");
        Assert.Equal(("01", $"{medals}"), (game.Text("my_rank/rank_label"), game.Text("my_rank/medal_label")));
        game.ExpectAgreement();
    }

    /// <summary>
    /// Both players belong to the same alliance and attack in turn. The second must see the damage
    /// and medals of the first before attacking, and the first must see the sum after it.
    /// </summary>
    [Fact]
    public void Two_allies_march_on_one_mech_and_each_sees_the_others_damage_and_both_in_the_alliance_record()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>();
        using var ally = game.AnotherPlayer("Selkie").Arrange<Armada>().Arrange<InAnAlliance>();
        // The strongest mech is chosen because it has to survive an attack: the force checks below
        // look it up on its tile again after each march.
        var tile = game.OnServer(player => Strongest(player).Position);

        game.ClickTile(tile).Expect("MechWarInfoWin").Click("attack_btn").Click("Max force").Click("march_btn");
        game.SkipToNextEnd().Wait(1);
        uint first = game.OnServer(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 0));
        Assert.True(first > 0);

        ally.ClickTile(tile).Expect("MechWarInfoWin");
        uint full = FullForceAt(ally, tile);
        // Without lasting damage from the first attack, the force label would read the same before
        // and after, and the comparison below would prove nothing.
        Assert.True(ForceAt(ally, tile) < full);
        Assert.Equal(Forces(ally, ForceAt(ally, tile), full), ally.Text("force_label"));
        // The ally hasn't fought yet, so the alliance's medals are exactly those that the first
        // player won.
        Assert.Equal((InAnAlliance.Name, $"{first}"), (ally.Text("my_rank/alliance_name"), ally.Text("my_rank/own_medal_label")));
        ally.Click("attack_btn").Click("Max force").Click("march_btn");
        ally.SkipToNextEnd().Wait(1);
        uint second = ally.OnServer(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 0));

        // The tile is clicked again so that the window opens on the state after the ally's fight.
        game.Wait(1).ClickTile(tile).Expect("MechWarInfoWin");
        Assert.Equal(Forces(game, ForceAt(game, tile), full), game.Text("force_label"));
        Assert.Equal($"{first + second}", game.Text("my_rank/own_medal_label"));
        game.Click("record_btn").Expect("MechWarAllianceRecordWin").Expect("Selkie").Expect(Game.DefaultPlayerName);
        // The record is sorted by medals, and which player wins more depends on the fights, so the
        // expected first row is worked out here. On equal medals the first attacker is expected on
        // top.
        var best = first >= second ? (Game.DefaultPlayerName, first) : ("Selkie", second);
        Assert.Equal(("1", best.Item1, $"{best.Item2}"), (game.Text("rank_grid/item00/rank_label"),
            game.Text("rank_grid/item00/name_label"), game.Text("rank_grid/item00/medal_label")));
        Assert.Equal("2", game.Text("rank_grid/item01/rank_label"));
        game.ExpectAgreement();
        ally.ExpectAgreement();
    }

    /// <summary>
    /// Medals are credited without a battle, which makes the numbers exact: 25 medals pass two
    /// milestones, bring two mails and give rank 1 on a board with no rival.
    /// </summary>
    [Fact]
    public void The_war_ends_with_rank_rewards_and_the_last_board_and_a_new_period_starts_empty()
    {
        using var game = Game.NewPlayer();
        game.Arrange(player => MechWarEvent.Credit(player, Nearest(player), 25));
        Assert.Equal(2, MailTitles(game).Count(title => title == "Mech war: medals reached"));

        var plan = game.OnServer(player => EventCalendar.PlanOf(player.World, MechWarEvent.ExcelId)!.Value);
        // Two skips walk through the calendar. The first lasts as long as the war and stops at its
        // end; the second covers the rest of the cycle and stops where period 1 begins.
        game.Skip(TimeSpan.FromSeconds(plan.Length)).Wait(1);
        Assert.Contains("Mech war: rank 1", MailTitles(game));
        // The end of the war clears the surviving mechs off the map.
        Assert.Equal(0, game.OnServer(player => player.World.Of<Tile>().All().Count(tile => tile is BossTile)));

        game.Click("EventBtn").Click("Mech war").Expect("This event has ended.").Click("Ranking").Expect("Ranking Rewards");
        // Between two wars the window still shows the board of the one that ended.
        Assert.Equal(("01", "25"), (game.Text("my_rank/rank_label"), game.Text("my_rank/medal_label")));
        game.Key("Escape").Key("Escape");

        game.Skip(TimeSpan.FromSeconds(plan.Cycle - plan.Length)).Wait(1);
        Assert.True(game.OnServer(player => MechWarEvent.Bosses(player.World, 1).Count) > MechWarWin.item_num_max);
        // Points belong to their period, so the 25 medals of period 0 don't count in period 1,
        // while fresh mechs are already there.
        Assert.Equal(0u, game.OnServer(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 1)));
        game.ExpectAgreement();
    }

    /// <summary>
    /// The pod goes from a milestone's mail to the bag and from there into the fleet. Opening it is
    /// tried twice, first with too few medals on the server and then with enough.
    /// </summary>
    [Fact]
    public void A_milestone_pays_a_pod_which_the_bag_hatches_into_mechs()
    {
        using var game = Game.NewPlayer();
        game.Arrange(player =>
        {
            MechWarEvent.Credit(player, Nearest(player), 20);
            player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 25));
        });
        // Looks for the pod among the mails' awards before anything is claimed, which proves that
        // it comes from the milestone.
        Assert.Contains(game.OnServer(player => player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id)
            .SelectMany(mail => mail.Award).ToList()), good => good is { Kind: GoodKind.Item, Id: (uint)ItemExcelID.NORMAL_DRAGON_EGG });
        game.Click("Mail").Click("System");
        // Several mails may hold awards, so claiming goes on until no button is left.
        while (game.Shows("Claim"))
            game.Click("Claim").Wait(1);
        game.Click("close_btn");
        // Read after the claims, because awards may change the stock that the window is about to
        // show.
        uint medals = game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2);

        game.Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "Mech Pod").Expect("UseDragonEggWin");
        Assert.Equal($"10/{medals}", game.Text("UseDragonEggWin/medal_label"));

        // Medals spent behind the client's back: the refusal says nothing and leaves the pod and the window as they were.
        uint pods = game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.NORMAL_DRAGON_EGG));
        // The client still believes it has the medals and therefore lets the player click; it is
        // the server that refuses.
        game.Arrange(player => player.Bag.Items[(uint)ItemExcelID.MEDAL] = 0);
        game.Click("UseDragonEggWin/Open").Expect("UseDragonEggWin").ExpectNo(PrefabName.PopWarnWin).ExpectNo(PrefabName.PromptWin);
        Assert.Equal(pods, game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.NORMAL_DRAGON_EGG)));
        // Puts back the same number, so that the server's stock matches what the client shows
        // before the second try.
        game.Arrange(player => player.Bag.Items[(uint)ItemExcelID.MEDAL] = medals);
        game.Click("UseDragonEggWin/Open").Expect("The pod is open. New mechs have joined your fleet!").ExpectNo("UseDragonEggWin");
        // Opening costs the 10 medals that the label announced, and the refused try took none.
        Assert.Equal(medals - 10, game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2));
        Assert.Equal(2u, game.OnServer(player => (uint)player.Roster.Ships.Where(stack => stack is { Kind: 4, Level: 105 })
            .Sum(stack => stack.Count)));
        game.ExpectNo("ItemsWin/Mech Pod").ExpectAgreement();
    }

    /// <summary>The weakest mech, and of those the nearest: the one that a new city gets beside it.</summary>
    private static BossTile Nearest(Player player) => MechWarEvent.Bosses(player.World, 0)
        .OrderBy(boss => boss.FullForce).ThenBy(boss => boss.Position.DistanceTo(player.Character.Position)).First();

    /// <summary>
    /// Sorts by full force, not by what is left, so damage doesn't change the choice; equal mechs
    /// are told apart by their distance to the player's city.
    /// </summary>
    private static BossTile Strongest(Player player) => MechWarEvent.Bosses(player.World, 0)
        .OrderByDescending(boss => boss.FullForce).ThenBy(boss => boss.Position.DistanceTo(player.Character.Position)).First();

    /// <summary>
    /// The client's own formatter builds the expected text, so shortened numbers match the label.
    /// It runs inside Read, like other access to client code.
    /// </summary>
    private static string Forces(Game game, uint force, uint full) =>
        game.Read(() => $"{KelCmn.GetNumStr(force)}/{KelCmn.GetNumStr(full)}");

    /// <summary>
    /// Computed from the army as it stands now, so it falls with the damage, unlike the full force.
    /// If the mech is gone from the tile, the lookup fails and the test with it.
    /// </summary>
    private static uint ForceAt(Game game, Position tile) =>
        game.OnServer(player => BossArmies.ForceOf(player.Tables, ((BossTile)player.World.Map.At(tile)!).Army));

    private static uint FullForceAt(Game game, Position tile) => game.OnServer(player => ((BossTile)player.World.Map.At(tile)!).FullForce);

    /// <summary>
    /// Read from the server's mail, so a title counts even if the client hasn't opened its mailbox.
    /// </summary>
    private static List<string> MailTitles(Game game) => game.OnServer(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList());
}
