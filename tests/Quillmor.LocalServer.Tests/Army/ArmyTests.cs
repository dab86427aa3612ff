/*
 * Tests what a commander does with ships through requests to the city server: training, upgrading,
 * healing, setting a garrison and measuring force. Each barracks runs one order and keeps others
 * waiting, and Train and Upgrade return the whole reply so that tests can follow its event and
 * queue ids. Ships move between the roster, the orders, the wounded and the garrison, and most
 * checks are sums over these places together with the resources paid. The expected numbers rest on
 * the fixture's starting fleet and on Develop(10) in the constructor, so a change to either shifts
 * many of them.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.Tests.City;
using HealResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_HEAL_ARMY_T.enum_rst;
using OrderResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONSCRIPT_ARMY_T.enum_rst;
using SaveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONFIG_WALL_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Army;

/// <summary>
/// Both barracks are at level 10, and the commander leads 20 ships a position. The roster has 20 cruisers and 10 destroyers.
/// </summary>
public class ArmyTests : CityFixture
{
    private const uint Cruiser = SoldierKind.Cruiser, Destroyer = SoldierKind.Destroyer;
    private const uint First = BuildingAutoID.BARRACK_1, Second = BuildingAutoID.BARRACK_2;

    /// <summary>
    /// Reading the notices also empties them, so those caused by the setup do not turn up in the
    /// lists the tests check.
    /// </summary>
    public ArmyTests()
    {
        Develop(10);
        Client.Notices();
    }

    /// <summary>
    /// Each row breaks one rule, and the castle stands for a site that trains no ships. The count
    /// 1u &lt;&lt; 31 guards against overflow: at 130 iron a cruiser the cost is 65 * 2^32, which
    /// would wrap to 0 in 32 bits and make the order free.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 1, First, OrderResult.RST_ARMY_LEVEL_ERR)]
    [InlineData(SoldierKind.Carrier, 105, 1, First, OrderResult.RST_ARMY_LEVEL_ERR)]
    [InlineData(Cruiser, 4, 1, First, OrderResult.RST_BARRACK_LEVEL)]
    [InlineData(Cruiser, 1, 1, Castle, OrderResult.RST_BARRACK_LEVEL)]
    [InlineData(Cruiser, 1, 0, First, OrderResult.RST_SRC_ARMY_NUM)]
    [InlineData(Cruiser, 1, 1u << 31, First, OrderResult.RST_RES)]
    public void A_refused_order_costs_nothing_and_cannot_be_bought_either(
        uint kind, uint level, uint count, uint site, OrderResult code)
    {
        var before = (Iron, Diamonds);

        Assert.Equal(code, Train(count, site, kind, level).nRst1);
        var instant =
            new CTS_GAMECMD_DIRECT_CONSCRIPT_ARMY_T { nExcelID3 = kind, nLevel4 = level, nNum5 = count, nAutoID6 = site };
        // The instant purchase need not give the same code as the order, only something other than
        // the zero value.
        Assert.NotEqual(default, Client.Ask(instant).As<STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T>().nRst1);

        Assert.Equal(before, (Iron, Diamonds));
    }

    [Fact]
    public void Each_barracks_has_its_own_queue_and_the_finish_notice_starts_the_next_order()
    {
        uint iron = Iron;
        var (running, waiting) = (Train(10), Train(5));
        // Ten cruisers cost 1300 iron and five cost 650. All 1950 are gone at once, so a waiting
        // order is paid when it is placed and not when it starts.
        Assert.Equal((62u, 1300u, iron - 1950), (running.nUseTime7, running.nIron8, Iron));
        Assert.Equal(OrderResult.RST_WAIT_QUEUE_FULL, Train(1).nRst1);
        // An event id other than 0 means that the order is already running: the second barracks
        // does not wait for the first.
        Assert.NotEqual(0ul, Train(100, Second).nEventID5);
        // This order waits at the second barracks. Its queue id must be neither 0 nor the one
        // waiting at the first, so ids do not repeat between the two.
        Assert.DoesNotContain(Train(1, Second).nQueueID6, (uint[])[0, waiting.nQueueID6]);

        Server.Skip(seconds: 62);

        var notices = Client.Notices();
        var finish = notices.Single(it => it.Command == GAMECMD_TRAIN_ARMY_TE).As<STC_GAMECMD_TRAIN_ARMY_TE_T>();
        // One notice both ends the running order and starts the waiting one, whose 31 seconds are
        // half of the 62 for twice as many ships.
        Assert.Equal((running.nEventID5, waiting.nQueueID6, 31u), (finish.nEventID1, finish.nNewQueueID5, finish.nNewTime11));
        Assert.NotEqual(0ul, finish.nNewEventID10);
        // The roster is not pushed along with the finish notice, though the ten new ships are
        // already in it: 20 + 10 = 30.
        Assert.DoesNotContain(notices, it => it.Command == GAMECMD_GET_ARMY);
        Assert.Equal(30u, Ships(Cruiser, 1));
    }

    [Fact]
    public void The_time_follows_the_named_barracks_and_a_training_boost()
    {
        // Only the second barracks is lowered to level 1, so any difference in time must come from
        // the site named in the order.
        Client.Stage(player => player.City.Sites[Second] = player.City.Sites[Second] with { Level = 1 });
        Assert.Equal((616u, 777u), (Train(100).nUseTime7, Train(100, Second).nUseTime7));
        Assert.Equal(OrderResult.RST_BARRACK_LEVEL, Train(1, Second, level: 2).nRst1);

        Client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.TRAIN_ACC, seconds: 600));

        // Without the boost the same order at this barracks took 616 seconds, so anything below
        // that shows the boost at work.
        Assert.InRange(Train(100).nUseTime7, 1u, 615u);
    }

    [Fact]
    public void A_cancelled_upgrade_gives_its_ships_back_at_their_old_level_but_no_resources()
    {
        // The roster has 20 cruisers, so 21 are too many, and an upgrade may not skip from level 1
        // to level 3.
        Assert.Equal(STC_GAMECMD_UPGRADE_ARMY_T.enum_rst.RST_SRC_ARMY_NUM, Upgrade(21).nRst1);
        Assert.Equal(STC_GAMECMD_UPGRADE_ARMY_T.enum_rst.RST_ARMY_LEVEL_ERR, Upgrade(1, to: 3).nRst1);
        // The two orders take 12 + 8 = 20 cruisers. Both leave the roster at once, including those
        // of the order that only waits.
        var (running, waiting) = (Upgrade(12), Upgrade(8));
        Assert.Equal((12u * 90, 0u), (running.nIron9, Ships(Cruiser, 1)));
        // Read after both upgrades are paid, so an unchanged value at the end means that
        // cancelling refunded no iron.
        uint iron = Iron;

        // The waiting order is cancelled first, so nothing is left to start when the running one
        // is cancelled and the new event id is 0.
        var cancelWaiting = new CTS_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T { nQueueID3 = waiting.nQueueID7, nAutoID4 = First };
        var second = Client.Ask(cancelWaiting).As<STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T>();
        // Cancelling the same order twice must be refused, or its eight ships would be given back
        // twice.
        Assert.NotEqual(default, Client.Ask(cancelWaiting).As<STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T>().nRst1);
        var first = Client.Ask(new CTS_GAMECMD_CANCEL_TE_TRAIN_ARMY_T { nEventID3 = running.nEventID6 })
            .As<STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T>();

        Assert.Equal((ArmyOrderType.upgrade_army, 1u, 1u, 0ul),
            (first.nType3, first.nLevel5, second.nLevel5, first.nNewEventID7));
        Assert.Equal((20u, iron), (Ships(Cruiser, 1), Iron));
    }

    /// <summary>Ships in an upgrade still count in the player's force, but they are no fleet that a rival must answer.</summary>
    [Fact]
    public void Ships_in_an_upgrade_keep_the_force_but_leave_the_fleet_that_rivals_size_against()
    {
        (uint Fleet, uint Fieldable) Forces() => Client.Read(player => (player.FleetForce(), player.FieldableForce()));
        var before = Forces();
        Assert.Equal(before.Fleet, before.Fieldable);

        // Together the two orders hold all 20 cruisers, so only the destroyers can still be
        // fielded: the fieldable force falls but does not reach 0.
        Upgrade(12);
        Upgrade(8);

        var during = Forces();
        Assert.Equal(before.Fleet, during.Fleet);
        Assert.InRange(during.Fieldable, 1u, before.Fleet - 1);
    }

    [Fact]
    public void Healing_takes_one_currency_and_only_the_wounded()
    {
        Client.Stage(player => player.Grant(Goods.Wounded(Cruiser, 1, 30)));
        STC_GAMECMD_HEAL_ARMY_T Heal(uint count, byte diamonds) => Client
            .Ask(new CTS_GAMECMD_HEAL_ARMY_T { nExcelID3 = Cruiser, nLevel4 = 1, nNum5 = count, bUseDiamond6 = diamonds })
            .As<STC_GAMECMD_HEAL_ARMY_T>();

        // Ten ships cost 130 gold and eleven cost 2 diamonds. They are healed in this order and
        // leave 30 - 21 = 9 wounded for the refusals below.
        var (forGold, forDiamonds) = (Heal(10, 0), Heal(11, 1));
        Assert.Equal((130u, 0u, 0u, 2u), (forGold.nGold6, forGold.nDiamond5, forDiamonds.nGold6, forDiamonds.nDiamond5));
        SpendAll(GoodKind.Gold);
        SpendAll(GoodKind.Diamond);

        // Ten is one more than the wounded left, and that is reported even though the gold is gone
        // too. Nine would be possible, so those two fail only for the empty currency.
        Assert.Equal(
            [HealResult.RST_NO_HURT_ARMY, HealResult.RST_GOLD, HealResult.RST_DIAMOND],
            [Heal(10, 0).nRst1, Heal(9, 0).nRst1, Heal(9, 1).nRst1]);
        // The refused requests changed nothing: 20 + 10 + 11 = 41 ships and 9 wounded.
        Assert.Equal((41u, 9u), (Ships(Cruiser, 1), Client.Holdings.Wounded.Single().Count));
    }

    [Fact]
    public void A_new_garrison_draws_on_the_old_one_and_the_roster_goes_out_before_the_reply()
    {
        uint Force() => Client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>().nNewForce2;
        // Puts all 20 cruisers on the wall, so the roster has none left for the next garrison.
        Assert.Equal(SaveResult.RST_OK, Save(Cruisers(0, 20)));
        Client.Notices();

        // The 15 ships can come only from the old garrison, which returns to the roster first.
        // Send is used instead of Ask so that the reply stays among the notices and its place
        // after the roster can be checked.
        Client.Send(Garrison(Cruisers(5, 8), Cruisers(1, 7)));

        Assert.Equal([GAMECMD_GET_ARMY, GAMECMD_UPLOAD_SHADOW, GAMECMD_CONFIG_WALL], Client.Notices().Select(it => it.Command));
        // The limits are 20 ships a position, positions 0 to 5, no position twice, and no more
        // ships than roster and garrison hold together: 20 + 1 is one too many.
        Assert.Equal(SaveResult.RST_ARMY_POS_TOO_MANY, Save(Cruisers(0, 21)));
        Assert.Equal(SaveResult.RST_ARMY_POS_ERR, Save(Cruisers(6, 1)));
        Assert.Equal(SaveResult.RST_ARMY_POS_ERR, Save(Cruisers(2, 1), Cruisers(2, 1)));
        Assert.Equal(SaveResult.RST_ARMY_NOT_ENOUGH, Save(Cruisers(0, 20), Cruisers(1, 1)));
        // The refused saves left the last accepted garrison in place, with its stacks in the order
        // they were sent.
        Assert.Equal([Cruisers(5, 8), Cruisers(1, 7)],
            Client.Ask(GAMECMD_GET_WALL).ListAfter<STC_GAMECMD_GET_WALL_T, ArmyDeploy>());
        // Garrisoned ships still count in the force: 15 on the wall, 5 cruisers and 10 destroyers
        // on the roster make 30 ships, at 10 each 300.
        Assert.Equal((5u, 300u), (Ships(Cruiser, 1), Force()));
    }

    [Fact]
    public void The_strongest_force_stops_at_six_full_positions_and_the_total_does_not()
    {
        // Makes 1000 ships in all, worth 10 each. The strongest force has room for 6 * 20 = 120 of
        // them, hence 1200, while the total of 10,000 counts them all.
        Client.Stage(player => player.Grant(Goods.Ships(Destroyer, 1, 970)));

        var reply = Client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>();

        Assert.Equal((1200u, 10_000u), (reply.nNewForce2, reply.nNewTotalForce3));
    }

    /// <summary>The pick weighs each kind under its own research, as the force of that stack alone would be.</summary>
    [Fact]
    public void The_strongest_force_weighs_each_kind_under_its_own_research()
    {
        Client.Stage(player =>
        {
            player.Grant(Goods.Ships(Destroyer, 1, 970));
            Technologies.SetLevel(player, TechId.For(Cruiser, PropertyType.ATK), 5);
            Technologies.SetLevel(player, TechId.For(Destroyer, PropertyType.DEF), 3);
        });

        // Works out the expected force separately: each stack is weighed alone in position 0 under
        // the player's research, the strongest fleet is picked by those weights, and the force of
        // that fleet is taken.
        var (shown, alone) = Client.Read(player =>
        {
            var each = player.Roster.Ships.Select(stack => stack.ToUnit()).ToList();
            var fleet = ArmyRules.StrongestFleet(each, player.Command, stack => player.ForceOf([stack.At(0)]));
            return (player.FleetForce(), player.ForceOf([.. fleet.Select(ArmyRules.At)]));
        });

        Assert.Equal(alone, shown);
        // Without research the same ships come to 1200, so a higher value shows that the research
        // was counted.
        Assert.True(shown > 1200u);
    }

    [Fact]
    public void A_commander_with_a_garrison_has_one_force_on_the_city_screen_and_the_card_and_the_total_on_the_map()
    {
        Assert.Equal(SaveResult.RST_OK, Save(Cruisers(5, 8), Cruisers(1, 7)));
        // More kinds than six positions hold, so that every ship counts for more than the strongest fleet.
        Client.Stage(player =>
        {
            // Adds destroyers of levels 1 to 4 and cruisers of levels 2 to 5, ten of each. With
            // the level 1 cruisers that makes nine different stacks for six positions.
            for (uint level = 1; level <= 4; level++)
                player.Grant(Goods.Ships(Destroyer, level, 10) + Goods.Ships(Cruiser, level + 1, 10));
        });
        var (id, at) = Client.Read(player => (player.Id, player.Character.Position));

        var force = Client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>();
        // The area starts at the commander's own position and reaches one further each way, which
        // is enough to include the city.
        var map = new WireReader(Client.Ask(new CTS_GAMECMD_BROWSE_WORLD_T
        {
            nPosXBegin3 = at.X,
            nPosYBegin4 = at.Y,
            nPosXEnd5 = at.X + 1,
            nPosYEnd6 = at.Y + 1,
        }).Body);
        // The inner Read is evaluated first, so the reader passes the head and takes the number of
        // cities from it before it reads that many cards.
        var cities = map.Read<SimpleCityCard>(map.Read<STC_GAMECMD_BROWSE_WORLD_T>().nCityNum6);
        var card = Client.Ask(new CTS_GAMECMD_GET_PLAYER_CARD_T { nAccountID3 = id }).As<STC_GAMECMD_GET_PLAYER_CARD_T>();

        // The two forces must differ, or the next checks could not tell which one the map and the
        // card show.
        Assert.True(force.nNewTotalForce3 > force.nNewForce2, $"{force.nNewTotalForce3} > {force.nNewForce2}");
        Assert.Equal(force.nNewTotalForce3, cities.Single(city => city.nAccountID1 == id).nTotalArmyForce10);
        Assert.Equal(force.nNewForce2, card.nArmyForce9);
    }

    private static ArmyDeploy Cruisers(int position, uint count) => new ShipStack(Cruiser, 1, count).ToUnit().At(position);

    /// <summary>
    /// The size is the length in bytes of the serialized ships, not the number of stacks.
    /// </summary>
    private static CTS_GAMECMD_CONFIG_WALL_T Garrison(params ArmyDeploy[] ships) =>
        new() { nSize4 = Wire.WriteAll(ships).Length, nArmyData5 = Wire.WriteAll(ships) };

    private SaveResult Save(params ArmyDeploy[] ships) => Client.Ask(Garrison(ships)).As<STC_GAMECMD_CONFIG_WALL_T>().nRst1;

    /// <summary>
    /// A kind and level missing from the roster counts as 0 ships, which the tests rely on once all
    /// of them are in orders or on the wall.
    /// </summary>
    private uint Ships(uint kind, uint level) =>
        Client.Holdings.Ships.FirstOrDefault(it => (it.Kind, it.Level) == (kind, level)).Count;

    private STC_GAMECMD_CONSCRIPT_ARMY_T Train(uint count, uint site = First, uint kind = Cruiser, uint level = 1) => Client
        .Ask(new CTS_GAMECMD_CONSCRIPT_ARMY_T { nExcelID3 = kind, nLevel4 = level, nNum5 = count, nAutoID6 = site })
        .As<STC_GAMECMD_CONSCRIPT_ARMY_T>();

    /// <summary>
    /// Upgrades start from level 1 at the first barracks, so two calls in a row give one running
    /// and one waiting order.
    /// </summary>
    private STC_GAMECMD_UPGRADE_ARMY_T Upgrade(uint count, uint to = 2) => Client.Ask(
        new CTS_GAMECMD_UPGRADE_ARMY_T { nExcelID3 = Cruiser, nFromLevel4 = 1, nToLevel5 = to, nNum6 = count, nAutoID7 = First })
        .As<STC_GAMECMD_UPGRADE_ARMY_T>();
}
