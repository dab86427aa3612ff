/*
 * Plays raids and scouting between cities on a test server, from the launch through the crossing
 * to the reports and the way home, and checks what each side is told, loses and gains. Commander
 * sets up a player, Attack sends the fleet, and Server.Skip or Arrive brings it to its target.
 * Stage changes a player's state directly where a case needs it, and Read looks at state on the
 * server. Heard returns the notices that came since the last look, so the order in which a test
 * listens is part of what it checks.
 */
using Quillmor.LocalServer.City;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_PVP_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Marches;

public class AssaultTests : Sea
{
    [Fact]
    public void A_raid_warns_fights_plunders_up_to_its_load_and_comes_home_across_a_restart()
    {
        var (raider, victim) = (Commander("Raider"), Commander("Victim", garrison: 10));
        // The stock is far above what the fleet can carry: 60 cruisers at 200 each load at most
        // 12,000. The load is therefore what limits the plunder.
        victim.Stage(player => player.Grant(Goods.Resources(iron: 90_000, oil: 30_000)));

        var launch = Attack(raider, CityOf(victim), Cruisers(40, 20)).As<STC_GAMECMD_START_COMBAT_PVP_T>();
        Assert.Equal((Result.RST_OK, Crossing), (launch.nRst1, launch.nMarchTime2));
        Assert.Equal([GAMECMD_GET_SIMPLE_CHAR_ATB], Heard(raider));
        // The ships leave the harbour and the energy point is spent at the launch, not on arrival.
        Assert.Equal((Stock - 60, Energy.Full - 1), (AtHome(raider), raider.Holdings[GoodKind.Energy]));
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_PVP, Heard(victim));
        var threat = Assert.Single(Threats(victim));
        Assert.Equal(("Raider", Crossing), (threat.szName11.ToText(), threat.nMarchTime4));
        Assert.Equal((10u, 14u), (threat.nPeerPosX6, threat.nCombatPosY9));
        // The target of a march may see the attacker's full formation by the event id from its
        // threat list. A stranger is refused the same request in a later test.
        var troops = victim.Ask(new CTS_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T { nEventID3 = threat.nEventID1 });
        Assert.Equal(Cruisers(40, 20), troops.ListAfter<STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T, ArmyDeploy>());

        Server.Skip(Crossing);
        var result = Notice<STC_GAMECMD_COMBAT_RESULT_PVP_T>(raider, GAMECMD_COMBAT_RESULT_PVP);
        Assert.Equal((threat.nEventID1, COMBAT_RST.combat_result_win), (result.nEventID1, result.nCombatResult2));
        Assert.Equal((raider.Id, victim.Id, victim.Id), (result.nAttackerID4, result.nDefenderID5, result.nObjID6));
        Assert.Equal([GAMECMD_COMBAT_RESULT_PVP, GAMECMD_GET_ARMY], Heard(victim)[..2]);
        // Seven of the ten defenders end up wounded, and the garrison is left empty.
        Assert.Equal([new ShipStack(1, 1, 7)], victim.Holdings.Wounded);
        Assert.Empty(victim.Read(player => player.Get<Garrison>().Ships));

        var back = Assert.Single(Marches(raider));
        // The survivors are counted from the returning march, because the test fixes no number for
        // the raider's losses.
        long survivors = Count(raider.Ask(new CTS_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T { nEventID3 = back.nEventID1 })
            .ListAfter<STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T, ArmyDeploy>());
        var loot = Goods.From(LastReport(victim).LootArray!);
        Assert.Equal(MARCH_TYPE.march_type_back, back.nMarchType3);
        // Each survivor carries 200, and the loot may fall short by up to 3 but never exceed the
        // load. With 55 survivors the load is 11,000, so 10,997 to 11,000 passes.
        Assert.InRange((survivors * 200) - Goods.ResourceKinds.Sum(kind => loot.CountOf(kind)), 0, 3);
        // What was taken and what is left must add up to what the victim had, 90,000 of it granted
        // above. The range allows up to 100 iron that came in meanwhile.
        Assert.InRange(victim.Holdings[GoodKind.Iron] + loot.CountOf(GoodKind.Iron), 98_000u, 98_100u);
        // Experience is credited at the battle itself, while the plundered iron is only credited
        // when the fleet is home.
        Assert.Equal((20u, 20u), (loot.CountOf(GoodKind.Experience), raider.Holdings.Experience));

        Server.Restart(downSeconds: 10);
        // The client from before the restart is replaced, as its connection belonged to the
        // stopped server.
        raider = Server.LogInAgain(raider);
        uint iron = raider.Read(player => player.Balance(GoodKind.Iron));
        // The ten seconds of downtime count as travel, so the march goes on by the clock and not
        // by the server's running time.
        Assert.Equal(Crossing - 10, Assert.Single(Marches(raider)).nMarchTime4);
        Server.Skip(Crossing - 10);
        // Only the first four notices are compared, in their order; later ones are left open.
        Assert.Equal([GAMECMD_GET_ARMY, GAMECMD_UPLOAD_SHADOW, GAMECMD_GET_SIMPLE_CHAR_ATB, GAMECMD_MARCH_BACK_PVP], Heard(raider)[..4]);
        Assert.Equal(Stock - 60 + survivors, AtHome(raider));
        // Iron was read just before the arrival, so the difference is the loot plus at most 50.
        // The arithmetic is unsigned, so a shortfall can't pass as a small negative number.
        Assert.InRange(raider.Holdings[GoodKind.Iron] - iron - loot.CountOf(GoodKind.Iron), 0u, 50u);
    }

    [Fact]
    public void The_warehouse_keeps_its_share_and_a_beaten_raid_takes_nothing()
    {
        // Fort's 200 ships meet only ten, which makes the second raid a sure defeat, while Open
        // has no garrison at all.
        var (raider, open, fort) = (Commander("Raider"), Commander("Open"), Commander("Fort", garrison: [100, 100]));
        open.Stage(player => player.Grant(Goods.Resources(iron: 20_000)));

        Arrive(Attack(raider, CityOf(open), Cruisers(100, 100, 100)), raider);
        // The fleet could load 300 times 200, or 60,000, so it is the protected share and not the
        // load that stops the plunder here.
        Assert.Equal(open.Read(CityOutput.ProtectedOf), open.Holdings[GoodKind.Iron]);
        Assert.Equal("Overrun by Raider", Assert.Single(Mails(open, MAIL_FLAG.MAIL_FLAG_COMBAT)).Title);

        Arrive(Attack(raider, CityOf(fort), Cruisers(10)), raider);
        var result = Notice<STC_GAMECMD_COMBAT_RESULT_PVP_T>(fort, GAMECMD_COMBAT_RESULT_PVP);
        Assert.Equal(COMBAT_RST.combat_result_lose, result.nCombatResult2);
        Assert.Empty(LastReport(raider).LootArray!);
        Assert.Equal(Goods.Experience(20).ToLoot(), LastReport(fort).LootArray!);
        // No ship survives the defeat, so there is no march back, and seven of the ten turn up
        // among the wounded.
        Assert.Empty(Marches(raider));
        Assert.Equal((7u, 20u), (Assert.Single(raider.Holdings.Wounded).Count, fort.Holdings.Experience));
        // Each reader's title tells the side he fought on: a lost attack and a lost defence never read alike.
        Assert.Equal("Held off Raider", Assert.Single(Mails(fort, MAIL_FLAG.MAIL_FLAG_COMBAT)).Title);
        Assert.Equal(["Victory over Open", "Defeat by Fort"], Mails(raider, MAIL_FLAG.MAIL_FLAG_COMBAT).Select(mail => mail.Title));
    }

    [Fact]
    public void A_launch_is_checked_and_a_refused_one_costs_nothing_not_even_the_shield()
    {
        var (raider, rival) = (Commander("Raider", alliance: 7), Commander("Rival"));
        var (ally, sheltered) = (Commander("Ally", alliance: 7), Commander("Sheltered"));
        // The raider's shield is there to show that refused launches leave it up; the other one
        // makes a target that can't be attacked.
        foreach (var client in new[] { raider, sheltered })
            client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, 3600));
        // Each case below changes one thing in an otherwise good launch. Repeated places, row 2,
        // column 3 and stacks of 0 or 116 fail as positions. Stacks of 115 pass that check, so the
        // 501 ships of the longest list are refused for their number instead. The raider's own
        // city gets the same code as an ally's.
        var (city, one) = (CityOf(rival), Cruisers(1)[0]);
        (Position, ArmyDeploy[], Result)[] cases =
        [
            (new(400, 3), [one], Result.RST_OBJ_NOT_EXIST),
            (CityOf(raider), [one], Result.RST_CAN_NOT_ATTACK_GUILD),
            (CityOf(ally), [one], Result.RST_CAN_NOT_ATTACK_GUILD),
            (CityOf(sheltered), [one], Result.RST_OBJ_IN_PROTECT),
            (city, [], Result.RST_NO_ARMY),
            (city, [one, one], Result.RST_ERR_ARMY_POSITION),
            (city, [one with { nRow1 = 2 }], Result.RST_ERR_ARMY_POSITION),
            (city, [one with { nCol2 = 3 }], Result.RST_ERR_ARMY_POSITION),
            (city, Cruisers(0), Result.RST_ERR_ARMY_POSITION),
            (city, Cruisers(116), Result.RST_ERR_ARMY_POSITION),
            (city, Cruisers(115, 115, 115, 115, 41), Result.RST_ARMY_NOT_ENOUGH),
            (city, [one with { nLevel4 = 2 }], Result.RST_ARMY_NOT_ENOUGH),
        ];
        foreach (var (target, ships, code) in cases)
            Assert.Equal(code, (Result)Code(Attack(raider, target, ships)));
        // The stated size agrees with the 21 bytes sent, so the refusal is not about a mismatch
        // between the two.
        var torn = new CTS_GAMECMD_START_COMBAT_PVP_T { nPosX3 = city.X, nPosY4 = city.Y, nSize6 = 21, ArmyData7 = new byte[21] };
        Assert.Equal(Result.RST_ERR_ARMY_POSITION, (Result)Code(raider.Ask(torn)));
        Assert.Equal(-2, Code(raider.Ask(new CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T())));
        Assert.Equal((Stock, true), (AtHome(raider), raider.Read(player => player.IsShielded)));

        // One point of energy is left, enough for the next launch but not for the one after it.
        raider.Stage(player => player.TryCharge(Goods.Energy(Energy.Full - 1)));
        Assert.Equal(0, Code(Attack(raider, city, [one])));
        Assert.False(raider.Read(player => player.IsShielded));
        Assert.Equal(Result.RST_COST_ENERGY_FAIL, (Result)Code(Attack(raider, city, [one])));
        raider.Stage(player => player.Grant(Goods.Energy(5)));
        Assert.Equal(0, Code(Attack(raider, city, [one])));
        // Two marches are out and energy remains from the grant, so only the full queue can refuse
        // this launch.
        Assert.Equal(Result.RST_MARCH_QUEUE_FULL, (Result)Code(Attack(raider, city, [one])));
    }

    [Fact]
    public void A_march_is_sped_up_and_recalled_by_its_owner_only_and_the_target_is_told()
    {
        var (raider, victim, stranger) = (Commander("Raider"), Commander("Victim"), Commander("Stranger"));
        raider.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.MARCH_ACC, 3600));
        float boost = raider.Read(player => player.Rates(Bonus.MarchSpeed).Factor);
        Attack(raider, CityOf(victim), Cruisers(10));
        var march = Assert.Single(Marches(raider));
        var recall = new CTS_GAMECMD_RECALL_ARMY_T { nEventID3 = march.nEventID1 };
        // The total may be rounded up by as much as a second. The minimum keeps the upper bound
        // below Crossing, so a march that got no boost fails.
        Assert.InRange(march.nTotalTime5, Crossing / boost, Math.Min(Crossing - 1, (Crossing / boost) + 1));
        Assert.Equal(-1, Code(victim.Ask(recall)));
        Assert.Equal(-1, Code(stranger.Ask(new CTS_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T { nEventID3 = march.nEventID1 })));

        Server.Skip(4);
        // Earlier notices are drained here, so that the next look hears only what the shortening
        // sends.
        victim.Notices();
        raider.Stage(player => player.FindTimer(TIME_EVENT.te_type_combat, march.nEventID1)!.Shorten(player.World, 3));
        Assert.Equal([GAMECMD_COMBAT_NOTIFY_PVP], Heard(victim));

        uint diamonds = raider.Holdings[GoodKind.Diamond];
        var reply = raider.Ask(recall).As<STC_GAMECMD_RECALL_ARMY_T>();
        // The way back takes as long as the way already covered: 4 seconds skipped and 3 cut from
        // the timer make 7. The recall costs five diamonds.
        Assert.Equal((7u, 5u, diamonds - 5), (reply.nMarchTime3, reply.nDiamond4, raider.Holdings[GoodKind.Diamond]));
        Assert.Equal([GAMECMD_RECALL_ARMY_NOTIFY], Heard(victim));
        Assert.Empty(Threats(victim));
        var back = Assert.Single(Marches(raider));
        Assert.Equal(MARCH_TYPE.march_type_back_no_combat, back.nMarchType3);
        // A march already on its way home can't be recalled, and its owner gets a different code
        // from the one a foreigner gets.
        Assert.Equal(-2, Code(raider.Ask(recall with { nEventID3 = back.nEventID1 })));

        raider.Ask(new CTS_GAMECMD_ACCELERATE_T { nEventID3 = back.nEventID1, nType4 = TIME_EVENT.te_type_combat });
        // The clock isn't skipped here, so it is the acceleration that brings the fleet home.
        Assert.Contains(GAMECMD_MARCH_BACK_PVP, Heard(raider));
        Assert.Equal(Stock, AtHome(raider));
    }

    [Fact]
    public void An_assault_on_a_city_that_has_become_an_allys_turns_back_without_a_fight()
    {
        var (raider, victim) = (Commander("Raider", alliance: 7), Commander("Victim"));
        Attack(raider, CityOf(victim), Cruisers(10));
        // The alliance changes after the launch was accepted, so only a second check on arrival
        // can prevent the fight.
        victim.Stage(player => player.Character.AllianceId = 7);
        Server.Skip(Crossing);

        var result = Notice<STC_GAMECMD_COMBAT_RESULT_PVP_T>(raider, GAMECMD_COMBAT_RESULT_PVP);
        Assert.Equal((COMBAT_RST.combat_result_none, Crossing), (result.nCombatResult2, result.nMarchTime3));
        Assert.Equal(combat_type_pvp, Assert.Single(Marches(raider)).nCombatType2);
        Assert.Empty(Mails(victim, MAIL_FLAG.MAIL_FLAG_COMBAT));
    }

    [Fact]
    public void A_scout_costs_gold_shows_who_would_fight_and_is_mailed()
    {
        var (scout, owner, occupier) = (Commander("Scout"), Commander("Owner", garrison: 2), Commander("Occupier"));
        var request = new CTS_GAMECMD_SCOUT_PLAYER_T { nPosX3 = CityOf(owner).X, nPosY4 = CityOf(owner).Y };
        uint gold = scout.Holdings[GoodKind.Gold];

        var reply = scout.Ask(request);
        var report = reply.As<STC_GAMECMD_SCOUT_PLAYER_T>();
        Assert.Equal(scout.Read(player => player.Tables.DetectInfo_Map[20]), report.nGoldCost2);
        Assert.Equal((gold - report.nGoldCost2, owner.Holdings[GoodKind.Oil]), (scout.Holdings[GoodKind.Gold], report.nOil12));
        Assert.Equal(Cruisers(2), reply.ListAfter<STC_GAMECMD_SCOUT_PLAYER_T, ArmyDeploy>());
        // The mailed report holds the same bytes as the reply, so it can be read as the same
        // message.
        Assert.Equal(reply.Body, Assert.Single(Mails(scout, MAIL_FLAG.MAIL_FLAG_SCOUT_PLAYER)).Data);

        Besiege(occupier, owner, 50);
        // This refunds the first scouting, so the second can be paid for.
        scout.Stage(player => player.Grant(Goods.Resources(gold: report.nGoldCost2)));
        report = scout.Ask(request).As<STC_GAMECMD_SCOUT_PLAYER_T>();
        Assert.Equal(STC_GAMECMD_SCOUT_PLAYER_T.city_status_rst.defender_type_occupier, report.bAssistDefender17);
        // During an occupation the defender shown is the occupier, while the city is still named
        // after its owner.
        Assert.Equal(("Occupier", "Owner"), (report.szName7.ToText(), report.szObjName19.ToText()));

        scout.Stage(player => player.TryCharge(Goods.Resources(gold: player.Balance(GoodKind.Gold))));
        // The gold stays at nothing from here on, so the -1 and -3 below also show that the target
        // and its shield are checked before the price.
        Assert.Equal(-2, Code(scout.Ask(request)));
        Assert.Equal(-1, Code(scout.Ask(request with { nPosX3 = 400 })));
        owner.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, 60));
        Assert.Equal(-3, Code(scout.Ask(request)));
    }
}
