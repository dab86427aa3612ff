/*
 * Answers the mech war's windows from state that other classes keep, and changes none of it
 * itself. The status and the two player boards come from the event calendar and the standings,
 * while the boss list, the boss detail and the two alliance boards read the boss tiles. Every
 * request looks its data up afresh, so rows can move between one page and the next when a boss
 * falls or medals are earned.
 */
using static Quillmor.LocalServer.MechWar.MechWarEvent;

namespace Quillmor.LocalServer.MechWar;

/// <summary>What the mech war's windows ask for: the status, the bosses that stand, and the boards.</summary>
internal static class MechWarBoards
{
    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_GET_STATUS)]
    internal static STC_GAMECMD_WORLD_BOSS_GET_STATUS_T Status(Player player)
    {
        // Outside a run both values stay 0. The seconds left are capped before the cast, so a very
        // long run shows the largest value and does not wrap.
        var moment = EventCalendar.MomentOf(player.World, ExcelId);
        return new()
        {
            nScore2 = moment.IsRunning ? Standings.PointsOf(player, ExcelId, moment.Run) : 0,
            nEndLeftTime3 = moment.IsRunning ? (uint)Math.Min(moment.SecondsLeft, uint.MaxValue) : 0,
        };
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_GET_CITY_LIST)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T> List(
        Player player, CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T request)
    {
        var world = player.World;
        List<BossTile> standing = RunningRun(world) is { } run ? Bosses(world, run).FindAll(boss => boss.IsStanding) : [];
        // A size of 0 becomes 1, and 500 becomes 20.
        uint size = Math.Clamp(request.nPageSize4, 1, MostBossRows);
        // Pages count from 0. The product is taken as a long because a huge page number would
        // overflow a uint, and the check against the count comes before the cast to int. With 12
        // bosses and a size of 5, page 1 skips 5 and shows the 6th to the 10th, and page 3 skips
        // 15 and is empty.
        long skip = (long)request.nPage3 * size;
        List<WorldBossCityListUnit> page = skip >= standing.Count
            ? []
            : [.. standing.Skip((int)skip).Take((int)size).Select(boss => ListRowOf(world, boss))];
        return new STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nTotalNum2 = (uint)standing.Count, nNum3 = (uint)page.Count }
            .With(page);
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_GET_CITY)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_GET_CITY_T> Detail(Player player, CTS_GAMECMD_WORLD_BOSS_GET_CITY_T request)
    {
        // A fallen boss, or one of another run, is refused just like an empty tile.
        var boss = StandingAt(player.World, new(request.nPosX3, request.nPosY4))
            ?? throw Refuse(STC_GAMECMD_WORLD_BOSS_GET_CITY_T.enum_rst.RST_NOT_EXIST);
        // Built from the list's row, so that both windows work out name, place and force in the
        // same way.
        var row = ListRowOf(player.World, boss);
        var detail = new WorldBossCityDetail
        {
            szName2 = row.szName2,
            nPosX3 = row.nPosX3,
            nPosY4 = row.nPosY4,
            nLevel5 = row.nLevel5,
            nArmyForce6 = row.nArmyForce6,
            nTotalArmyForce7 = row.nTotalArmyForce7,
            nCombatArmyUnitNum8 = (uint)boss.Army.Length,
        };
        return new STC_GAMECMD_WORLD_BOSS_GET_CITY_T().WithBytes(Wire.Write(detail));
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T> Alliances(
        Player player, CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T request)
    {
        var world = player.World;
        // Reads the stored tile without asking whether the boss stands, so the board can still be
        // read while a fallen boss waits to return. A tile without a boss gives an empty board.
        var boss = world.Map.StoredAt(new(request.nPosX3, request.nPosY4)) as BossTile;
        int most = (int)Math.Min(request.nNum5, MostAllianceRows);
        // Equal medals are ordered by the lower id and still get ranks of their own: 50, 50 and 30
        // become 1, 2 and 3. An alliance that is no longer found keeps its row with an empty name.
        var rows = (boss?.AllianceMedals ?? []).Where(it => it.Value > 0).OrderByDescending(it => it.Value).ThenBy(it => it.Key)
            .Take(most).Select((it, place) => new WorldBossCityRankGuild
            {
                nRank1 = (uint)place + 1,
                nGuildID2 = it.Key,
                nScore3 = it.Value,
                szName5 = (world.Of<Guild>().Find(it.Key)?.Name ?? "").ToUtf8(),
            }).ToList();
        return new STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T> Members(
        Player player, CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T request)
    {
        var world = player.World;
        ulong alliance = player.Character.AllianceId;
        var boss = world.Map.StoredAt(new(request.nPosX3, request.nPosY4)) as BossTile;
        // Members are matched by the alliance they are in now, whereas the alliance's total stays
        // where it was earned. A player who earns 30 and then changes alliance takes the 30 to the
        // new one's member list, but not to its total. The test for alliance 0 keeps players
        // without an alliance from being listed as each other's members.
        var rows = alliance == 0 || boss == null ? [] : boss.PlayerMedals
            .Where(it => it.Value > 0 && world.FindPlayer(it.Key)?.Character.AllianceId == alliance)
            .OrderByDescending(it => it.Value).ThenBy(it => it.Key)
            .Select(it => new WorldBossCityRankGuildMember
            {
                nCharID1 = it.Key,
                nScore2 = it.Value,
                szName4 = world.Player(it.Key).Character.Name.ToUtf8(),
            }).ToList();
        return new STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T { nNum2 = rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T> Current(
        Player player, CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T request)
    {
        // Ranked from the run under way; between runs the board is empty.
        var ranking = RunningRun(player.World) is { } run ? Standings.Rank(player.World, ExcelId, run) : [];
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T> Last(
        Player player, CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T request)
    {
        // Asks for the final standings whether or not a run is under way, so this board does not
        // depend on the calendar.
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    /// <summary>The asker's own row first when they are on the board, then the page; no row has rank 0.</summary>
    private static List<WorldBossRankPlayer> PageOf(Player player, List<Standing> ranking, uint page, uint size)
    {
        uint most = Standings.PageSizeOf(player.World, CMN_DEF.MECH_WAR_RANK);
        // A size of 0 means the full page that the rank settings allow, and a larger size is cut
        // to it.
        uint rows = size == 0 ? most : Math.Min(size, most);
        long skip = (long)page * rows;
        var own = ranking.Find(row => row.Id == player.Id);
        // The own row comes on top of the page, so a reply can hold one row more than the page
        // size, and the asker twice if the page includes them. For rank 3, page 1 at size 10 gives
        // rank 3 and then 11 to 20, which is 11 rows.
        IEnumerable<Standing> shown = [.. own != null ? [own] : Array.Empty<Standing>(),
            .. skip >= ranking.Count ? [] : ranking.Skip((int)skip).Take((int)rows)];
        return [.. shown.Select(row => new WorldBossRankPlayer
        {
            nRank1 = row.Rank,
            nCharID2 = row.Id,
            nScore3 = row.Points,
            szName5 = row.Name.ToUtf8(),
            szGuildName7 = row.AllianceName.ToUtf8(),
        })];
    }

    /// <summary>
    /// The present force is worked out from the army that is left, while the total is the one
    /// stored when the boss was placed, so the two differ once ships are lost.
    /// </summary>
    private static WorldBossCityListUnit ListRowOf(World world, BossTile boss) => new()
    {
        szName2 = boss.Name.ToUtf8(),
        nPosX3 = boss.Position.X,
        nPosY4 = boss.Position.Y,
        nLevel5 = boss.Level,
        nArmyForce6 = BossArmies.ForceOf(world.Tables, boss.Army),
        nTotalArmyForce7 = boss.FullForce,
    };
}
