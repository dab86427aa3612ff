/*
 * Answers the Mystic Waters windows, one handler per message, each building its reply from the
 * world as it stands. The round, the donors and the standing boss come from MysticWatersEvent,
 * while the boards come from Standings and AllianceStandings, or from the boss itself for the
 * medals won on it. Donate hands its request to MysticWatersEvent, which charges the player and
 * may raise the boss, then reads the round again for the reply. The boards rank everyone first and
 * leave the cut to OwnThenPage, so a row keeps its rank whichever page it is sent on.
 */
using static Quillmor.LocalServer.Events.EventPages;
using static Quillmor.LocalServer.SeaEvents.MysticWaters.MysticWatersEvent;
using AllianceStanding = Quillmor.LocalServer.Events.AllianceStanding;
using GuildResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst;

namespace Quillmor.LocalServer.SeaEvents.MysticWaters;

/// <summary>What the Mystic Waters windows ask for: the status, the alliance's round, donations, the bosses and the boards.</summary>
internal static class MysticWatersBoards
{
    /// <summary>Outside a period: 0 s, and the score of the period that ended.</summary>
    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_STATUS)]
    internal static STC_GAMECMD_CALL_BOSS_GET_STATUS_T Status(Player player)
    {
        var (points, left) = EventPages.StatusOf(player, ExcelId);
        return new() { nScore2 = points, nEndLeftTime3 = left };
    }

    /// <summary>
    /// Alliance membership is tested before the period, the other way round from
    /// MysticWatersEvent.Donate: a player with no alliance outside a period gets NOT_IN_GUILD here,
    /// but ACTIVITY_NOT_OPEN on donating.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_GUILD_STATUS)]
    internal static STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T GuildStatus(Player player)
    {
        var world = player.World;
        ulong alliance = player.Character.AllianceId;
        if (alliance == 0)
            return new() { nRst1 = GuildResult.NOT_IN_GUILD };
        if (RunningRun(world) is null)
            return new() { nRst1 = GuildResult.ACTIVITY_NOT_OPEN };
        // Looking stores nothing. Until the first donation of a period the alliance has no current
        // round, so this shows what round 1 needs and 0 donated; the round itself begins with a
        // donation.
        var (needed, donated) = RoundState(world, alliance);
        // Without a standing boss the position, level and forces stay 0, and bIsBossGen9 at 0
        // tells the client to ignore them.
        var status = new STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T { nMaxResNum7 = needed, nCurResNum8 = donated };
        if (BossOf(world, alliance) is { } boss)
        {
            (status.nPosX2, status.nPosY3, status.nLevel4) = (boss.Position.X, boss.Position.Y, boss.Level);
            (status.nArmyForce5, status.nTotalArmyForce6, status.bIsBossGen9) = (ForceLeft(world, boss), boss.FullForce, 1);
        }
        return status;
    }

    /// <summary>The client books nothing: the charge sends the new totals.</summary>
    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_DONATE)]
    internal static STC_GAMECMD_CALL_BOSS_DONATE_T Donate(Player player, CTS_GAMECMD_CALL_BOSS_DONATE_T request)
    {
        // The amount charged can be less than the amount asked for, as it is cut to what the round
        // still needs: with 1000 needed and 900 donated, a request for 300 charges 100.
        var (_, summoned) = MysticWatersEvent.Donate(player, request.nResType3, request.nResNum4);
        // Read after the donation, so it includes it. A donation that raises the boss still shows
        // a full round, because the next one begins only when the boss has sunk.
        var (needed, donated) = RoundState(player.World, player.Character.AllianceId);
        // The run can be taken without a test, since the donation above is refused when none is
        // under way.
        return new()
        {
            bIsBossGen2 = summoned ? (byte)1 : (byte)0,
            nScore3 = Standings.PointsOf(player, ExcelId, RunningRun(player.World)!.Value),
            nCurResNum4 = donated,
            nMaxResNum5 = needed,
        };
    }

    /// <summary>
    /// Lists every donor of the current round without paging, by amount given and not by medals.
    /// Outside a period the list is empty rather than refused.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_DONATION_RANK)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T> Donors(Player player)
    {
        var world = player.World;
        ulong alliance = player.Character.AllianceId;
        if (alliance == 0)
            throw Refuse(STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T.enum_rst.NOT_IN_GUILD);
        // "is var" matches whatever it is given, so it only names the card for use inside the
        // expression, and the default branch is not reached.
        var rows = DonorsOf(world, alliance).ConvertAll(donor => world.Player(donor.Id).Character is var card
            ? new CallBossDonationRank { nCharID1 = donor.Id, nLevel2 = card.Level, nResNum3 = donor.Amount, szName5 = card.Name.ToUtf8() }
            : default);
        return new STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_CITY)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_CITY_T> Boss(Player player, CTS_GAMECMD_CALL_BOSS_GET_CITY_T request)
    {
        var world = player.World;
        // The same refusal covers an empty tile, a boss that no longer stands, one from another
        // run and an event that is not running. The player's alliance plays no part.
        var boss = StandingAt(world, new(request.nPosX3, request.nPosY4))
            ?? throw Refuse(STC_GAMECMD_CALL_BOSS_GET_CITY_T.enum_rst.RST_NOT_EXIST);
        var stacks = Fleet.Of(world.Tables, new Guards(boss.Name, boss.Level), boss.Army).Preview();
        var detail = new CallBossCityDetail
        {
            szName2 = boss.Name.ToUtf8(),
            nPosX3 = boss.Position.X,
            nPosY4 = boss.Position.Y,
            nLevel5 = boss.Level,
            nArmyForce6 = ForceLeft(world, boss),
            nTotalArmyForce7 = boss.FullForce,
            nLeftScore8 = boss.MedalsLeft,
            nCombatArmyUnitNum9 = (uint)stacks.Length,
        };
        // The stacks follow the detail directly in the bytes, so nCombatArmyUnitNum9 must match
        // the number written here.
        return new STC_GAMECMD_CALL_BOSS_GET_CITY_T().WithBytes([.. Wire.Write(detail), .. Wire.WriteAll(stacks)]);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T> BossBoard(
        Player player, CTS_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T request)
    {
        var world = player.World;
        // Unlike the boss's own window, this asks neither for a running period nor for a standing
        // boss, and a tile without one gives an empty board instead of a refusal.
        var boss = world.Map.StoredAt(new(request.nPosX3, request.nPosY4)) as SummonedBoss;
        // Equal medals are split by the lower id and do not share a rank: 50, 50 and 20 become
        // ranks 1, 2 and 3. Players with 0 medals are left out before ranks are given.
        var ranking = (boss?.PlayerMedals ?? []).Where(it => it.Value > 0).OrderByDescending(it => it.Value).ThenBy(it => it.Key)
            .Select((it, place) => world.Player(it.Key).Character is var card
                ? new CallBossCityRankPlayer
                {
                    nRank1 = (uint)place + 1,
                    nCharID2 = it.Key,
                    nScore3 = it.Value,
                    szName5 = card.Name.ToUtf8(),
                    szGuildName7 = card.AllianceName.ToUtf8(),
                }
                : default).ToList();
        var rows = OwnThenPage(ranking, row => row.nCharID2 == player.Id, request.nPage5, request.nPageSize6);
        // The total counts the whole board, while nNum3 counts only the rows sent with this reply.
        return new STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T> Players(Player player, CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T request)
    {
        // Between periods this board is empty; the ended period's ranking is served by
        // LastPlayers.
        var ranking = RunningRun(player.World) is { } run ? Standings.Rank(player.World, ExcelId, run) : [];
        var rows = PlayerPage(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T> LastPlayers(
        Player player, CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T request)
    {
        // No run is passed, so this board does not depend on a period being under way.
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PlayerPage(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_GUILD)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T> Alliances(Player player, CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T request)
    {
        var ranking = RunningRun(player.World) is { } run ? AllianceStandings.Rank(player.World, ExcelId, run) : [];
        var rows = AlliancePage(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST)]
    internal static Message<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T> LastAlliances(
        Player player, CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T request)
    {
        var ranking = AllianceStandings.Final(player.World, ExcelId);
        var rows = AlliancePage(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    /// <summary>The force that the boss has left, never above its full force.</summary>
    public static uint ForceLeft(World world, SummonedBoss boss) => Math.Min(boss.FullForce, BossArmies.ForceOf(world.Tables, boss.Army));

    /// <summary>
    /// Serves both the running and the last board, whose replies share this row type.
    /// </summary>
    private static List<CallBossRankPlayer> PlayerPage(Player player, List<Standing> ranking, uint page, uint size) =>
        OwnThenPage(ranking.ConvertAll(row => new CallBossRankPlayer
        {
            nRank1 = row.Rank,
            nCharID2 = row.Id,
            nScore3 = row.Points,
            szName5 = row.Name.ToUtf8(),
            szGuildName7 = row.AllianceName.ToUtf8(),
        }), row => row.nCharID2 == player.Id, page, size);

    private static List<CallBossRankGuild> AlliancePage(Player player, List<AllianceStanding> ranking, uint page, uint size)
    {
        var world = player.World;
        // A player without an alliance has id 0, which must not count as owning a row, hence the
        // test for 0 below.
        ulong own = player.Character.AllianceId;
        // The leader is looked up in the world for every ranked alliance, before the page is cut,
        // whereas name and points come from the standing.
        return OwnThenPage(ranking.ConvertAll(row => new CallBossRankGuild
        {
            nRank1 = row.Rank,
            nGuildID2 = row.AllianceId,
            nScore3 = row.Points,
            szName5 = row.Name.ToUtf8(),
            szLeaderName7 = LeaderOf(world, row.AllianceId).ToUtf8(),
        }), row => own != 0 && row.nGuildID2 == own, page, size);
    }
}
