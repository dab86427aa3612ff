/*
 * Checks what happens when fleets meet at a city: occupation, reinforcement, counter attack and
 * rescue. The tests build on Sea: commanders settle in its harbours, Besiege and Arrive bring a
 * fleet to its goal, and the replies' codes, the pushed notices and the stored state are compared
 * for each player involved. Some situations that the commands would refuse are set up directly in
 * the world with Stage. Time passes through Skip or a restart, and a check for a notice has to
 * come before a list is asked for, which would drop it.
 */
using Quillmor.Core.Battle;
using Quillmor.LocalServer.City;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_RST;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.LocalServer.Tests.Marches;

public class SiegeTests : Sea
{
    /// <summary>
    /// Commanders who share this id are allies; the default of 0 stands for no alliance.
    /// </summary>
    private const ulong Alliance = 7;

    [Fact]
    public void An_occupation_lowers_the_output_while_it_lasts_and_ends_at_its_load()
    {
        var (occupier, victim) = (Commander("Occupier"), Commander("Victim"));
        victim.Stage(player =>
        {
            Buildings.Develop(player, 3);
            player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)));
        });
        uint output = victim.Read(player => CityOutput.YieldOf(player, GoodKind.Iron).PerHour);
        Besiege(occupier, victim, 36);
        // Read when the occupation has just begun, so that the difference below covers the
        // occupation and the 10 seconds after it, and nothing earlier.
        uint before = victim.Read(player => player.Balance(GoodKind.Iron));
        var row = Assert.Single(Occupied(occupier));
        // 36 cruisers carry 200 each, which makes a load of 7200.
        Assert.Equal((victim.Id, 7200u), (row.nCharID1, row.nLoad6));
        // The load is filled by four resources at the same hourly rate, so the total time is the
        // load divided by four times that rate. The tolerance allows for rounding to whole
        // seconds.
        Assert.Equal(row.nLoad6, 4.0 * row.nIronProduce7 * row.nTotalTime12 / 3600, tolerance: 4);

        // Offline, nothing books the victim's output before the occupation's own end.
        Server.Restart(downSeconds: row.nTotalTime12 + 10);
        // The victim keeps 0.7 of its output for the length of the occupation and the full output
        // for the 10 seconds after it. Booking the whole span at one rate would miss this sum.
        double made = output * ((0.7 * row.nTotalTime12) + 10) / 3600;
        // The load of 7200 is shared equally among the four resources.
        Assert.Equal([.. Goods.Resources(1800, 1800, 1800, 1800)], CargoOf(occupier));
        Assert.Equal(made, victim.Read(player => player.Balance(GoodKind.Iron)) - before, tolerance: 2);
        // Stored state can be read right after the restart, but asking the server takes a new
        // login.
        Assert.Equal(0ul, OccupierOf(Server.LogInAgain(victim)));
    }

    [Fact]
    public void A_siege_bars_marches_and_ends_by_recall_or_by_a_shield()
    {
        var (occupier, victim) = (Commander("Occupier", Alliance), Commander("Victim"));
        var (comrade, other) = (Commander("Comrade", Alliance), Commander("Other"));
        Besiege(occupier, victim, 36);
        // Four attacks are refused, each with its own code: on a city one already occupies, on a
        // city an ally occupies, by the victim on its occupier, and by the victim on anyone else.
        Assert.Equal(-8, Code(Attack(occupier, CityOf(victim), Cruisers(1))));
        Assert.Equal(-9, Code(Attack(comrade, CityOf(victim), Cruisers(1))));
        Assert.Equal(-98, Code(Attack(victim, CityOf(occupier), Cruisers(1))));
        Assert.Equal(-99, Code(Attack(victim, CityOf(other), Cruisers(1))));
        var troops = new CTS_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T { nObjID3 = victim.Id };
        Assert.Equal(Cruisers(36), victim.Ask(troops).ListAfter<STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T, ArmyDeploy>());
        // The occupying fleet is shown to the victim and to its owner, but not to an outsider.
        Assert.Equal((0, -1), (Code(occupier.Ask(troops)), Code(other.Ask(troops))));

        Server.Skip(600);
        var recall = new CTS_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T { nObjID3 = victim.Id };
        Assert.Equal((-1, 0), (Code(victim.Ask(recall)), Code(occupier.Ask(recall))));
        Assert.Contains(GAMECMD_CITY_OCCUPY_RECALL_ARMY_NOTIFY, Heard(victim));
        // Ten minutes bring 300 of each, 1200 of a possible 7200, so it is the recall that ends
        // this siege and not a full load.
        Assert.Equal([.. Goods.Resources(300, 300, 300, 300)], CargoOf(occupier));

        Besiege(comrade, victim, 36);
        Attack(other, CityOf(victim), Cruisers(5));
        // While the city is occupied, an attack on it is listed as a threat to the occupier.
        Assert.Single(Threats(comrade));
        // The shield has two effects at once: the fleet in the city is sent home, and the attack
        // still on its way turns back.
        victim.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, 3600));
        Assert.Contains(GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL, Heard(comrade));
        Assert.Contains(GAMECMD_AUTO_RECALL_ARMY_NOTIFY, Heard(other));
        Assert.Equal((0ul, 0), (OccupierOf(victim), Threats(victim).Length));
    }

    [Fact]
    public void An_occupier_cannot_raise_a_shield_and_only_a_free_city_moves_away_from_what_is_coming()
    {
        var (occupier, victim, raider) = (Commander("Occupier"), Commander("Victim"), Commander("Raider"));
        var move = new CTS_GAMECMD_USE_ITEM_MOVE_T { nExcelID3 = 6000, nPosX4 = 0, nPosY5 = 0 };
        var shield = new CTS_GAMECMD_USE_ITEM_STATUS_T { nExcelID3 = 1101, nNum4 = 1 };
        Besiege(occupier, victim, 36);
        // The same move is refused to the occupied victim here and granted to the free occupier
        // below.
        Assert.Equal(-99, Code(victim.Ask(move)));
        Assert.NotEqual(0, Code(occupier.Ask(shield)));

        Attack(raider, CityOf(occupier), Cruisers(5));
        // The move takes the target away from the raider, whose march turns back without a fight.
        Assert.Equal(0, Code(occupier.Ask(move)));
        Assert.Contains(GAMECMD_AUTO_RECALL_ARMY_NOTIFY, Heard(raider));
        Assert.Equal(MARCH_TYPE.march_type_back_no_combat, Assert.Single(Marches(raider)).nMarchType3);
        Assert.Equal(0, Code(victim.Ask(shield)));
    }

    [Theory]
    [InlineData(false, false, combat_type_pvp_assist_defender)]
    [InlineData(false, true, combat_type_occupy_assist_defender)]
    [InlineData(true, false, combat_type_pvp_occupier)]
    [InlineData(true, true, combat_type_occupy_occupier)]
    public void Another_players_fleet_in_the_city_fights_in_place_of_the_garrison(bool isOccupier, bool occupy, COMBAT_TYPE type)
    {
        var (attacker, owner) = (Commander("Attacker"), Commander("Owner", Alliance));
        var third = Commander("Third", isOccupier ? 0 : Alliance);
        // With this set, a reinforcement defends as soon as it arrives; the test sends no request
        // that would choose it.
        owner.Stage(player => player.Get<Garrison>().AcceptsReinforcements = true);
        var ships = Cruisers(10);
        Arrive(isOccupier ? Attack(third, CityOf(owner), ships, occupy: true) : Reinforce(third, owner, ships), third);
        // The garrison is set only now, because an occupier's 10 cruisers would otherwise have had
        // to beat it first. Its 200 cruisers would outnumber the attacker's 50, so the outcome
        // also shows that they took no part.
        owner.Stage(player => player.Get<Garrison>().Ships = Cruisers(100, 100));
        // Notice accepts exactly one result, so what the first arrival pushed has to go.
        Array.ForEach([owner, third], client => client.Notices());

        Arrive(Attack(attacker, CityOf(owner), Cruisers(50), occupy), attacker);

        foreach (var client in new[] { attacker, owner, third })
        {
            var result = Notice<STC_GAMECMD_COMBAT_RESULT_PVP_T>(client, GAMECMD_COMBAT_RESULT_PVP);
            // All three players get the same result: the defender is the owner of the fleet that
            // fought, while the object is the owner of the city.
            Assert.Equal((type, third.Id, owner.Id), (result.nCombatType7, result.nDefenderID5, result.nObjID6));
            Assert.Equal((type, "Owner"), (LastReport(client).nCombatType, LastReport(client).szObjName));
        }

        // The beaten fleet is gone from both of its owner's lists, and 7 of its 10 cruisers count
        // as wounded.
        Assert.Equal((0, 0, 7u), (Sent(third).Length, Occupied(third).Length, third.Holdings.Wounded.Single().Count));
        // Only an attack in occupy mode leaves the attacker in the city; after a loot the city is
        // free, even if it was occupied before.
        Assert.Equal(occupy ? attacker.Id : 0, OccupierOf(owner));
        Assert.Equal(Cruisers(100, 100), owner.Read(player => player.Get<Garrison>().Ships));
    }

    [Fact]
    public void Reinforcements_arrive_one_is_chosen_and_either_player_sends_them_home()
    {
        var (ally, host, stranger) = (Commander("Ally", Alliance), Commander("Host", Alliance), Commander("Stranger"));
        // Help is refused from someone who is neither friend nor ally, and to one's own city.
        Assert.Equal((-6, -7), (Code(Reinforce(stranger, host, Cruisers(1))), Code(Reinforce(host, host, Cruisers(1)))));
        Reinforce(ally, host, Cruisers(10));
        Reinforce(ally, host, Cruisers(20));
        Assert.Contains(GAMECMD_NOTIFY_ASSIST_DEFENDER, Heard(host));
        // A fleet on its way has no id yet, so both rows show 0 and are told apart by their force,
        // which is 10 for each cruiser.
        Assert.Equal([(0u, 100u, Crossing), (0u, 200u, Crossing)],
            Help(host).Select(it => (it.nID2, it.nArmyForce5, it.nLeftTime6)));
        Assert.Empty(Threats(host));

        Server.Skip(Crossing);
        Assert.Contains(GAMECMD_COMBAT_ARRIVE_ASSIST_DEFENDER, Heard(host));
        // Two fleets of this ally are already in the city, and a third is refused.
        Assert.Equal(-4, Code(Reinforce(ally, host, Cruisers(1))));
        // The ids exist only after the arrival, which is why they are read here.
        uint[] ids = [.. Sent(ally).Select(sent => sent.nID2)];
        Assert.Equal([(ids[0], 0), (ids[1], 0)], Help(host).Select(it => (it.nID2, (int)it.nStatus10)));
        foreach (uint id in ids)
            host.Ask(new CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T { nID3 = id, nStatus4 = 1 });
        // Both were chosen in turn, and choosing the second has released the first: a city has one
        // chosen defender at most.
        Assert.Equal([0, 1], Help(host).Select(it => (int)it.nStatus10));
        var query = new CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T { nObjID3 = host.Id, nID4 = ids[1] };
        Assert.Equal(Cruisers(20), ally.Ask(query).ListAfter<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T, ArmyDeploy>());
        var hostQuery = new CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T { nDefenderID3 = ally.Id, nID4 = ids[1] };
        // The host may look at the guest's ships, but a stranger who sends the same query may not.
        Assert.Equal((0, -1), (Code(host.Ask(hostQuery)), Code(stranger.Ask(hostQuery))));

        var recall = new CTS_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T { nObjID3 = host.Id, nID4 = ids[0] };
        // Only the sender can recall a fleet; the host has a request of its own for sending it
        // back, used below.
        Assert.Equal((-20, 0), (Code(stranger.Ask(recall)), Code(ally.Ask(recall))));
        var recalled = Notice<STC_GAMECMD_RECALL_ARMY_NOTIFY_T>(host, GAMECMD_RECALL_ARMY_NOTIFY);
        Assert.Equal(combat_type_assist_defender, recalled.nCombatType2);
        host.Ask(new CTS_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T { nDefenderID3 = ally.Id, nID4 = ids[1] });
        // Equality, not Contains: apart from mail, these two notices in this order are all that
        // the ally has been sent since its list was last read.
        Assert.Equal([GAMECMD_GET_SENT_ASSIST_DEFENDER, GAMECMD_AUTO_RECALL_ARMY_NOTIFY], Heard(ally));
        Server.Skip(Crossing);
        Assert.Equal((2, Stock), (Heard(ally).Count(it => it == GAMECMD_MARCH_BACK_ASSIST_DEFENDER), AtHome(ally)));

        host.Stage(player =>
        {
            // Stranger's fleets are stationed directly, as the command would refuse them, until
            // one place is left.
            while (player.Guests.Count < Reinforcements.MostPerCity - 1)
                Reinforcements.Station(player.World.Player(stranger.Id), player, Cruisers(1));
        });
        // The first march takes the last place while it is still on its way, so the second is
        // refused although the city is not yet full.
        Assert.Equal((0, -21), (Code(Reinforce(ally, host, Cruisers(1))), Code(Reinforce(ally, host, Cruisers(1)))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_friendship_sends_home_the_help_that_no_alliance_keeps_and_a_stranger_may_not_defend(bool byHost)
    {
        var (host, friend, ally) = (Commander("Host", Alliance), Commander("Friend"), Commander("Ally", Alliance));
        // Both become friends of the host, but only the ally also shares its alliance. That is the
        // difference the deletion below brings out.
        foreach (var other in new[] { friend, ally })
        {
            other.Ask(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = host.Id });
            host.Ask(new CTS_GAMECMD_APPROVE_FRIEND_T { nObjID3 = other.Id });
        }

        Arrive(Reinforce(friend, host, Cruisers(10)), friend);
        Arrive(Reinforce(host, friend, Cruisers(20)), host);
        Arrive(Reinforce(ally, host, Cruisers(30)), ally);
        uint chosen = Help(host).Single(it => it.nAccountID1 == friend.Id).nID2;
        // The friend's fleet is made the defender, so that the test also covers the removal of a
        // chosen one.
        Assert.Equal(0, Code(host.Ask(new CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T { nID3 = chosen, nStatus4 = 1 })));
        Array.ForEach([host, friend, ally], client => client.Notices());

        foreach (var other in new[] { friend, ally })
        {
            // Either side may end the friendship, and the outcome has to be the same.
            var (one, two) = byHost ? (host, other) : (other, host);
            one.Ask(new CTS_GAMECMD_DELETE_FRIEND_T { nFriendID3 = two.Id });
        }

        // The ally's ships stay: the alliance still ties them. Both sides hear of the help that leaves.
        Assert.Contains(GAMECMD_GET_RECEIVED_ASSIST_DEFENDER, Heard(host));
        Assert.Contains(GAMECMD_AUTO_RECALL_ARMY_NOTIFY, Heard(friend));
        Assert.Equal([(ally.Id, 0)], Help(host).Select(it => (it.nAccountID1, (int)it.nStatus10)));
        // The help goes both ways, so the host's own fleet has left the friend's city too.
        Assert.Empty(Help(friend));
        Assert.Equal([host.Id], Sent(ally).Select(it => it.nAccountID1));
        Server.Skip(Crossing);
        Assert.Equal((Stock, Stock), (AtHome(friend), AtHome(host)));

        // Ships left from before, whose owner is no friend or ally now, are not taken as the defender, and may be let go.
        var stranger = Commander("Stranger");
        host.Stage(player => Reinforcements.Station(player.World.Player(stranger.Id), player, Cruisers(5)));
        uint stale = Help(host).Single(it => it.nAccountID1 == stranger.Id).nID2;
        // Status 1, which chooses the fleet, is refused with -10, while status 0, which releases
        // it, is accepted. The requests go out in this order as the sequence is compared.
        Assert.Equal([-10, 0], new byte[] { 1, 0 }.Select(status =>
            Code(host.Ask(new CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T { nID3 = stale, nStatus4 = status }))));
        Assert.All(Help(host), it => Assert.Equal(0, it.nStatus10));
    }

    [Fact]
    public void A_defender_whose_owner_may_no_longer_help_stays_but_defends_no_more_once_the_world_starts_again()
    {
        var (host, stranger) = (Commander("Host", Alliance), Commander("Stranger"));
        var (other, ally) = (Commander("Other", Alliance), Commander("Ally", Alliance));
        // Both guests are made defenders directly in the world. The stranger has no tie to its
        // host, whereas the ally shares an alliance with the other city's owner.
        foreach (var (guest, city) in new[] { (stranger, host), (ally, other) })
            city.Stage(player => Reinforcements.Station(player.World.Player(guest.Id), player, Cruisers(5)).Defends = true);

        Server.Restart();
        // The restart takes the role of defender from the stranger but leaves its fleet in the
        // city; below, the ally keeps both.
        Assert.Equal([(stranger.Id, 0)], Help(Server.LogInAgain(host)).Select(it => (it.nAccountID1, (int)it.nStatus10)));
        Assert.Equal([(ally.Id, 1)], Help(Server.LogInAgain(other)).Select(it => (it.nAccountID1, (int)it.nStatus10)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_counter_siege_is_answered_with_its_log_and_counts_as_the_citys_own_win(bool byGuest)
    {
        var (occupier, victim, ally) = (Commander("Occupier"), Commander("Victim", Alliance), Commander("Ally", Alliance));
        // The ally has to arrive before the siege, since an occupied city takes no reinforcements.
        // Its 100 cruisers do not stop the 30 that follow, because nobody has chosen them to
        // defend.
        Arrive(Reinforce(ally, victim, Cruisers(100)), ally);
        Besiege(occupier, victim, 30);
        var guest = Assert.Single(Help(victim));
        Assert.Equal(-2, Code(victim.Ask(new CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T { nID3 = guest.nID2, nStatus4 = 1 })));
        // A counter attack needs ships of one's own or a guest that exists: an empty fleet gives
        // -2 and an unknown guest id gives -4.
        Assert.Equal((-2, -4), (Code(Counter(victim, [])), Code(Counter(victim, [], guest with { nID2 = 99 }))));

        Counter(victim, Cruisers(10));
        Assert.False(Replay(victim).AttackerWon);
        // 30 cruisers carry 6000, so a smaller load shows that the failed counter attack still
        // cost the occupier ships.
        Assert.True(Assert.Single(Occupied(occupier)).nLoad6 < 6000);

        Assert.Equal(0, Code(byGuest ? Counter(victim, [], guest) : Counter(victim, Cruisers(100))));
        var combat = Replay(victim);
        // The victim counts as the attacker even when the ships are the ally's.
        Assert.Equal((true, victim.Id), (combat.AttackerWon, combat.AttackerAccountID));
        Assert.Equal(byGuest ? combat_type_counter_assist_defender : combat_type_counter, combat.nCombatType);
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER, Heard(occupier));
        Assert.Equal(byGuest, Heard(ally).Contains(GAMECMD_COMBAT_NOTIFY_COUNTER_ASSIST));
        Assert.Equal(0ul, OccupierOf(victim));

        // With nobody left to fight, the request still succeeds, and the notice gives the reason
        // why there was no combat.
        Assert.Equal(0, Code(Counter(victim, Cruisers(1))));
        Assert.Equal(1, (int)Notice<STC_GAMECMD_COMBAT_RESULT_COUNTER_T>(victim, GAMECMD_COMBAT_RESULT_COUNTER).nNoCombatReason1);
    }

    [Fact]
    public void A_rescue_is_seen_by_both_sides_and_frees_the_city_and_a_late_one_turns_back()
    {
        var (rescuer, victim, occupier) = (Commander("Rescuer", Alliance), Commander("Victim", Alliance), Commander("Occupier"));
        // There is nothing to rescue while the city is free.
        Assert.Equal(-2, Code(Rescue(rescuer, victim, Cruisers(100))));
        Besiege(occupier, victim, 30);
        // A commander who is not in the victim's alliance may not rescue it, and an occupied city
        // takes no reinforcements, even from an ally.
        Assert.Equal((-6, -21), (Code(Rescue(occupier, victim, Cruisers(1))), Code(Reinforce(rescuer, victim, Cruisers(1)))));

        Rescue(rescuer, victim, Cruisers(100));
        Server.Skip(5);
        Rescue(rescuer, victim, Cruisers(1));
        // Two rescues are under way, and a third is refused.
        Assert.Equal(-5, Code(Rescue(rescuer, victim, Cruisers(1))));
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_RESCUE, Heard(victim));
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_RESCUE_DEFEND, Heard(occupier));
        Assert.Equal(combat_type_rescue, Threats(occupier)[0].nCombatType2);
        // The victim sees the rescue in its list of help and not among its threats, while the
        // occupier sees it as a threat.
        Assert.Equal((ReceivedAssistDefender.assist_type.type_resuce, 0), (Help(victim)[0].nType11, Threats(victim).Length));

        // The first rescue has 25 of its 30 seconds left and wins. The second started 5 seconds
        // later, so it arrives 5 seconds after that, finds the city free and has no fight.
        foreach (var (seconds, result) in new[] { (Crossing - 5, combat_result_win), (5u, combat_result_none) })
        {
            Server.Skip(seconds);
            var notice = Notice<STC_GAMECMD_COMBAT_RESULT_RESCUE_T>(rescuer, GAMECMD_COMBAT_RESULT_RESCUE);
            Assert.Equal(result, notice.nCombatResult2);
        }

        Assert.Contains(GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE, Heard(victim));
        Assert.Contains(GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_DEFEND, Heard(occupier));
        Assert.Equal((0ul, "Victim"), (OccupierOf(victim), LastReport(occupier).szObjName));
        // The second rescue has just turned round and needs a full Crossing; the first is home 5
        // seconds before it.
        Server.Skip(Crossing);
        Assert.Equal(2, Heard(rescuer).Count(command => command == GAMECMD_MARCH_BACK_RESCUE));
    }

    /// <summary>
    /// Uses up the notices, so each counter attack has to be replayed before the next one, or
    /// Single would find two results.
    /// </summary>
    private static CombatData Replay(TestClient client)
    {
        var notices = client.Notices();
        Assert.Contains(notices, notice => notice.Command == GAMECMD_GET_ARMY);
        var result = Assert.Single(notices, notice => notice.Command == GAMECMD_COMBAT_RESULT_COUNTER);
        // The battle log follows directly behind the fixed head of the result, so the head's size
        // is cut off first.
        return CombatData.FromLog(result.Body[Wire.SizeOf<STC_GAMECMD_COMBAT_RESULT_COUNTER_T>()..]);
    }
}
