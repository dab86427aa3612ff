/*
 * Checks the stages an alliance fights together through real requests to an in-process server: who
 * may attack, what a fight leaves behind, who may claim a chest and when tries and runs start
 * over. The constructor puts member and ally in one guild and leaves loner outside, so a test can
 * act as one client and look through another to tell shared state from a player's own. Requests go
 * through Attack, Fight, Status, Enemy and Claim, while Stage and Read reach into the server's
 * world for setups and values that no request offers. Stage progress belongs to the guild; tries
 * and claimed chests belong to the player.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Award = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T.enum_rst;
using Buy = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_ELITE_CHALLENGE_T.enum_rst;
using EventKind = Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T.event_type;
using StageInfo = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T.enum_rst;
using Start = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Alliance;

public sealed class GuildInstanceTests : IDisposable
{
    /// <summary>
    /// These numbers repeat what the server and its tables are expected to hold, so a change to the
    /// tries, the price or the first stage's reward there has to be matched here.
    /// </summary>
    private const uint Cruiser = 1, TriesADay = 3, Price = 50, MostBought = 5, StageOneDev = 10, StageOneItem = 3003;

    /// <summary>Ships enough to clear any of the first stages, and too few to clear one.</summary>
    private const uint Armada = 400, Handful = 6;

    private readonly TestServer server = new();
    private readonly TestClient member, ally, loner;

    /// <summary>
    /// xUnit builds a new instance for each test, so no wear, tries or claims carry over from one
    /// test to the next. The guild has to exist before ally can be enrolled in it.
    /// </summary>
    public GuildInstanceTests()
    {
        (member, ally, loner) = (server.NewPlayer("Member"), server.NewPlayer("Ally"), server.NewPlayer("Loner"));
        member.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Kestrels");
            guild.Enrol(player.World.Player(ally.Id));
        });
        // The ships are granted at level 3, the default level of Stack, so an attack built without
        // a level draws on these.
        foreach (var client in new[] { member, ally, loner })
            client.Stage(player => player.Grant(Goods.Ships(Cruiser, 3, Armada)));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The size field counts the bytes of the serialized ships, not the stacks; with no ships it is
    /// 0 and the array is empty.
    /// </summary>
    private static CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T Attack(uint stage, params ArmyDeploy[] ships)
    {
        byte[] troops = Wire.WriteAll(ships);
        return new() { nStage3 = stage, nSize4 = troops.Length, nArmyData5 = troops };
    }

    private static ArmyDeploy Stack(uint count, uint row = 0, uint column = 0, uint level = 3) =>
        new() { nRow1 = row, nCol2 = column, nExcelID3 = Cruiser, nLevel4 = level, nNum5 = count };

    private static Start Fight(TestClient client, CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T request) =>
        client.Ask(request).As<STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T>().nRst1;

    /// <summary>
    /// Head and list come out of one reply, so they describe the same moment.
    /// </summary>
    private static (STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T Head, EliteChallengeStageStatus[] Stages) Status(TestClient client)
    {
        var reply = client.Ask(new CTS_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T());
        return (reply.As<STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T>(),
            reply.ListAfter<STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T, EliteChallengeStageStatus>());
    }

    private static CombatArmyUnit[] Enemy(TestClient client, uint stage) =>
        client.Ask(new CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T { nStage3 = stage })
            .ListAfter<STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T, CombatArmyUnit>();

    private static Received Claim(TestClient client, uint stage) =>
        client.Ask(new CTS_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T { nStage3 = stage });

    /// <summary>
    /// Returns the stage's untouched counts, one for each of the six positions. A position without
    /// an enemy becomes 0 instead of being dropped, so the index stays the position.
    /// </summary>
    private static uint[] FullCounts(TestClient client, uint stage) => client.Read(player =>
    {
        var row = player.Tables.GetGuildInstanceInfo(stage);
        return Enumerable.Range(0, 6).Select(position => row.FullCountAt(position) ?? 0).ToArray();
    });

    [Fact]
    public void Without_an_alliance_the_status_lists_nothing_and_every_other_request_is_refused()
    {
        var (head, stages) = Status(loner);
        Assert.Equal((0, TriesADay, 0u), ((int)head.nRst1, head.nLeftNum2, head.nStageStatusNum4));
        Assert.Empty(stages);
        Assert.Equal(StageInfo.NOT_IN_GUILD, loner.Ask(new CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T { nStage3 = 1 })
            .As<STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T>().nRst1);
        Assert.Equal(Start.RST_NOT_IN_GUILD, Fight(loner, Attack(1, Stack(Armada))));
        Assert.Equal(Award.RST_NOT_IN_GUILD, Claim(loner, 1).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>().nRst1);
        // The refused requests must not have used up a try.
        Assert.Equal(TriesADay, loner.Holdings.InstanceTries);
    }

    [Fact]
    public void A_start_is_refused_in_the_order_of_its_checks_and_costs_nothing()
    {
        var before = (member.Holdings.Ships.Sum(stack => stack.Count), member.Holdings[GoodKind.Energy]);
        // Row 2 lies outside the grid. The same request is reused below with its data cut to 19
        // bytes, which has to be refused with a code and not break the server.
        var offGrid = Attack(1, Stack(1, row: 2));
        (CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T Request, Start Expected)[] cases =
        [
            (Attack(2, Stack(1)), Start.RST_NO_LEVEL),
            (Attack(99, Stack(1)), Start.RST_NO_LEVEL),
            (Attack(1), Start.RST_NEED_ARMY),
            (offGrid, Start.RST_ERR_POSITION),
            (offGrid with { nSize4 = 19, nArmyData5 = offGrid.nArmyData5[..19] }, Start.RST_ERR_POSITION),
            (Attack(1, Stack(1), Stack(1)), Start.RST_ERR_POSITION),
            (Attack(1, Stack(Armada + 1)), Start.RST_ARMY_NOT_ENOUGH),
            (Attack(1, Stack(1, level: 5)), Start.RST_ARMY_NOT_ENOUGH),
        ];
        // The requests are sent one after another as the sequence is read. Stage 2 is refused
        // because stage 1 still stands, and 401 ships are one more than the 400 granted; level 5
        // fails because the grant was of level 3.
        Assert.Equal(cases.Select(it => it.Expected), cases.Select(it => Fight(member, it.Request)));
        // With the tries gone, an attack that is otherwise valid is sent, so only the missing try
        // can be what refuses it.
        member.Stage(player => GuildInstances.TriesOf(player).TriesLeft = 0);
        Assert.Equal(Start.RST_NO_LEFT_NUM, Fight(member, Attack(1, Stack(Armada))));
        Assert.Equal(before, (member.Holdings.Ships.Sum(stack => stack.Count), member.Holdings[GoodKind.Energy]));
        Assert.DoesNotContain(member.Notices(), notice => notice.Command == GAMECMD_COMBAT_RESULT_ELITECHALLENGE);
    }

    [Fact]
    public void A_lost_fight_wears_the_stage_down_for_every_member_and_the_log_fills_the_push()
    {
        uint[] full = FullCounts(member, 1);
        // The stage info leaves out empty positions, so the zeros of FullCounts are dropped before
        // comparing.
        Assert.Equal(full.Where(count => count > 0), Enemy(member, 1).Select(unit => unit.nNum7));

        Assert.Equal(Start.RST_OK, Fight(member, Attack(1, Stack(Handful))));
        var push = member.Notices().Single(notice => notice.Command == GAMECMD_COMBAT_RESULT_ELITECHALLENGE);
        Assert.Equal(1u, push.As<STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T>().nStage1);
        // The push starts with the stage number, a four-byte uint, and the combat log takes up the
        // rest; the slice skips those four bytes.
        var log = CombatData.FromLog(push.Body[sizeof(uint)..]);
        Assert.False(log.AttackerWon);
        Assert.Equal(COMBAT_TYPE.combat_type_elite_challenge, log.nCombatType);

        // Asked by ally, who has not fought: the losses member caused must show here too.
        var standing = Enemy(ally, 1);
        Assert.True(standing.Sum(unit => (long)unit.nNum7) < full.Sum(count => (long)count));
        Assert.All(standing, unit => Assert.True(unit.fAtk5 > 0 && unit.fDef6 > 0));
        var (head, stages) = Status(ally);
        var stage = Assert.Single(stages);
        Assert.Equal((1u, 0, 0), (stage.nStage1, stage.bFinished4, stage.bFetched5));
        // The range includes both ends, so the stage must have lost some force and still have some
        // left.
        Assert.InRange(stage.nLeftForce3, 1u, stage.nTotalForce2 - 1);
        // The fight cost member one try, 3 - 1 = 2, while ally keeps all 3, although both see the
        // same worn stage.
        Assert.Equal((TriesADay - 1, TriesADay), (Status(member).Head.nLeftNum2, head.nLeftNum2));
        Assert.Equal($"1: {stage.nLeftForce3}/{stage.nTotalForce2}", ally.Holdings.InstanceStage);
    }

    [Fact]
    public void A_win_clears_the_stage_for_the_alliance_and_each_member_claims_its_chest_once()
    {
        // Read before the fight, because the guild may already have points and only the gain of 10
        // is checked.
        uint points = member.Read(player => player.Guild!.Points);
        Assert.Equal(Start.RST_OK, Fight(member, Attack(1, Stack(Armada))));
        Assert.True(CombatData.FromLog(member.Notices().Single(notice => notice.Command == GAMECMD_COMBAT_RESULT_ELITECHALLENGE)
            .Body[sizeof(uint)..]).AttackerWon);

        // The same 10 goes both to the guild's points and to the contribution of the member who
        // won.
        Assert.Equal((points + StageOneDev, StageOneDev), member.Read(player => (player.Guild!.Points, player.Membership!.Contribution)));
        Assert.Contains(member.Read(player => player.World.Of<Chronicle>().Find(player.Guild!.Id)!.Lines),
            line => line.Kind == EventKind.guild_event_elite_challenge && line.Text.Contains("Member cleared stage 1", StringComparison.Ordinal));
        // Stage 2 appears in the list as soon as stage 1 is cleared, and a cleared stage cannot be
        // attacked again, not even by another member.
        Assert.Equal([(1u, (byte)1), (2u, (byte)0)], Status(ally).Stages.Select(stage => (stage.nStage1, stage.bFinished4)));
        Assert.Equal(Start.RST_NO_LEVEL, Fight(ally, Attack(1, Stack(Armada))));

        // Stage 2 is open but not cleared, so its chest is refused; any code other than zero will
        // do.
        Assert.NotEqual(0, (int)Claim(ally, 2).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>().nRst1);
        var claimed = Claim(ally, 1).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>();
        Assert.Equal((Award.RST_OK, 1u), (claimed.nRst1, claimed.nStage2));
        Assert.Equal(Award.RST_FETCHED, Claim(ally, 1).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>().nRst1);
        Assert.Equal(2u, ally.Holdings.Items.GetValueOrDefault(StageOneItem));
        // Ally's claim marks the chest as fetched for ally alone; member, who won the fight, still
        // has one to claim.
        Assert.Equal(((byte)1, (byte)0), (Status(ally).Stages[0].bFetched5, Status(member).Stages[0].bFetched5));
    }

    [Fact]
    public void A_try_costs_the_price_up_to_the_days_limit_and_a_new_day_refills_them()
    {
        // Spends the whole balance, so that the first purchase fails for want of diamonds and not
        // because of the day's limit.
        member.Stage(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        Assert.Equal(Buy.DIAMOND_NOT_ENOUGH, member.Ask(GAMECMD_RESET_ELITE_CHALLENGE).As<STC_GAMECMD_RESET_ELITE_CHALLENGE_T>().nRst1);
        member.Stage(player => player.Grant(Goods.Diamonds(1000)));
        // Six purchases are asked for, one over the limit of 5. ToArray sends them once; without
        // it, each later look at the replies would send them again.
        var bought = Enumerable.Range(0, (int)MostBought + 1)
            .Select(_ => member.Ask(GAMECMD_RESET_ELITE_CHALLENGE).As<STC_GAMECMD_RESET_ELITE_CHALLENGE_T>()).ToArray();
        Assert.All(bought[..^1], reply => Assert.Equal((Buy.RST_OK, Price), (reply.nRst1, reply.nDiamond2)));
        Assert.Equal(Buy.NO_RESET_NUM_LEFT, bought[^1].nRst1);
        // Bought tries are added to the free ones, 3 + 5 = 8, and the refused sixth costs nothing:
        // 1000 - 5 * 50 = 750.
        Assert.Equal((TriesADay + MostBought, 1000 - (MostBought * Price)),
            (Status(member).Head.nLeftNum2, member.Holdings[GoodKind.Diamond]));

        server.Skip(TimeSpan.SecondsPerDay);
        Assert.Equal((TriesADay, 0u), (Status(member).Head.nLeftNum2, Status(member).Head.nResetNum3));
        // The limit had been reached the day before, so a successful purchase shows that the count
        // of purchases was reset as well.
        Assert.Equal(Buy.RST_OK, member.Ask(GAMECMD_RESET_ELITE_CHALLENGE).As<STC_GAMECMD_RESET_ELITE_CHALLENGE_T>().nRst1);
    }

    [Fact]
    public void Once_the_last_stage_falls_the_run_starts_over_on_the_next_day_with_its_chests_claimable_again()
    {
        // Puts the guild one ship away from the end of the run: all stages but the last are
        // cleared, and the last has a single ship in its first position.
        member.Stage(player =>
        {
            var stages = player.Tables.GuildInstanceInfo_List;
            var instance = player.World.Of<GuildInstance>().Add(player.Guild!.Id, new GuildInstance());
            instance.Cleared.AddRange(stages.Take(stages.Count - 1).Select(stage => stage.ID));
            instance.Standing[stages[^1].ID] = [1, 0, 0, 0, 0, 0];
        });
        uint last = member.Read(player => player.Tables.GuildInstanceInfo_List[^1].ID);
        // Stage 1's chest is claimed in the old run on purpose. The same claim at the end can
        // succeed only if the new run has forgotten it.
        Assert.Equal(Award.RST_OK, Claim(member, 1).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>().nRst1);
        Assert.Equal(Start.RST_OK, Fight(member, Attack(last, Stack(Armada))));
        Assert.All(Status(member).Stages, stage => Assert.Equal(1, stage.bFinished4));
        Assert.Equal("", member.Holdings.InstanceStage);

        server.Skip(TimeSpan.SecondsPerDay);
        // The new run lists stage 1 alone, unfinished and at full force.
        var fresh = Assert.Single(Status(member).Stages);
        Assert.Equal((1u, 0, fresh.nTotalForce2), (fresh.nStage1, fresh.bFinished4, fresh.nLeftForce3));
        Assert.Equal(Start.RST_OK, Fight(member, Attack(1, Stack(Armada))));
        Assert.Equal(Award.RST_OK, Claim(member, 1).As<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>().nRst1);
    }

    [Fact]
    public void A_computer_run_member_never_clears_the_stage_in_progress()
    {
        var rival = member.Read(player =>
        {
            var computer = Characters.CreateComputer(player.World, "Drone", headId: 1);
            player.Guild!.Enrol(computer);
            computer.Grant(Goods.Ships(Cruiser, 3, Armada));
            return computer.Id;
        });
        // The rival's own challenge spends one try. The stage is then attacked again with 200
        // ships through Start, and after both fights stage 1 must be worn down but still standing,
        // so that clearing it is left to others.
        member.Stage(player => GuildInstances.Challenge(player.World.Player(rival)));
        Assert.Equal(TriesADay - 1, member.Read(player => GuildInstances.PeekTries(player.World.Player(rival)).TriesLeft));
        member.Stage(player => GuildInstances.Start(player.World.Player(rival), Attack(1, Stack(Armada / 2))));

        var stage = Assert.Single(Status(member).Stages);
        Assert.Equal((1u, 0), (stage.nStage1, stage.bFinished4));
        Assert.InRange(stage.nLeftForce3, 1u, stage.nTotalForce2 - 1);
    }
}
