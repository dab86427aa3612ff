/*
 * Feeds thirteen ranking boards a reply that carries the player's own row twice, and checks where
 * each copy ends up. Cases maps a board's name to a function that builds the reply with Page and
 * Reply, hands it to the manager and returns the own rank and the listed rows. The theory runs
 * once for each key and compares the result with place 5 and ranks 1 to 10. The managers are
 * shared instances, so each function feeds its reply before it reads anything back.
 */
using Quillmor.Client.Events;
using Quillmor.Client.MechWar;
using Quillmor.Client.Rankings;
using Quillmor.Client.Rankings.Championship;
using Quillmor.Client.SeaEvents.MysticWaters;
using Quillmor.Client.SeaEvents.PirateCrisis;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Events;

/// <summary>
/// Every board that holds the player's row apart: the own row comes first, and the page behind it holds the player's place
/// as well, so that a player at place 5 sees ten rows with their own among them.
/// </summary>
public sealed class OwnRowTests : IDisposable
{
    /// <summary>
    /// Both ids lie outside 101 to 110, the range Page gives to the other rows, so the own row
    /// cannot be mistaken for another.
    /// </summary>
    private const ulong Own = 77, OwnAlliance = 9;
    private const uint Place = 5;

    private readonly KitStage kit = new();

    /// <summary>
    /// Sets the signed-in player whose account and alliance ids the own rows carry.
    /// </summary>
    public OwnRowTests() => CommonData.player_online_info = new()
    {
        AccountID = Own,
        AllianceID = OwnAlliance,
        CharName = "Marlow",
        AllianceName = "Seawall",
        Level = 4,
    };

    /// <summary>
    /// A property and not a field, so Cases is read on demand, after it was filled; an initializer
    /// placed above it would find null.
    /// </summary>
    public static TheoryData<string> Boards => [.. Cases.Keys];

    /// <summary>Each board: feeds it a reply of the own row at place 5 and the first page, and reads back its own row and page.</summary>
    private static readonly Dictionary<string, Func<ulong, (uint Own, (uint Rank, ulong Id)[] Page)>> Cases = new()
    {
        ["strongest fleet"] = id =>
        {
            var ranks = RankManager.instance;
            // The 11 counts the own row and the ten of the page, so it has to change together with
            // Page. The total of 30 is larger than what this one page brings.
            ranks.GetMaxForceRankInfoRst(Reply(new STC_GAMECMD_GET_RANK_ARMY_FORCE_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new RankArmyForceUnit { nRank1 = rank, nAccountID8 = row, szName3 = [], szGuildName5 = [] })));
            // The own row comes from its separate field and the page from the list, so a row put
            // in the wrong one of the two shows up.
            return (ranks.my_force_rank_data.nRank1, [.. ranks.MaxForceRankList.Select(row => (row.nRank1, row.nAccountID8))]);
        },
        ["total force"] = id =>
        {
            var ranks = RankManager.instance;
            ranks.GetTotalForceRankInfoRst(Reply(new STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new RankArmyForceUnit { nRank1 = rank, nAccountID8 = row, szName3 = [], szGuildName5 = [] })));
            // The own row is read from the same field as for the strongest fleet, but the page
            // from a list of its own.
            return (ranks.my_force_rank_data.nRank1, [.. ranks.TotalForceRankList.Select(row => (row.nRank1, row.nAccountID8))]);
        },
        ["campaign stars"] = id =>
        {
            var ranks = RankManager.instance;
            ranks.GetVPRankInfoRst(Reply(new STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new RankVictorPathStarUnit { nRank1 = rank, nAccountID8 = row, szName3 = [], szGuildName5 = [] })));
            return (ranks.my_vp_rank_data.nRank1, [.. ranks.VpRankList.Select(row => (row.nRank1, row.nAccountID8))]);
        },
        ["force sunk"] = id =>
        {
            var ranks = RankManager.instance;
            // These rows name the player by nCharID8 where the boards above use nAccountID8; the
            // test puts the same id in either.
            ranks.GetThisWeekTroopKillRankRst(Reply(new STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new RankKilledArmyForceUnit { nRank1 = rank, nCharID8 = row, szName3 = [], szGuildName5 = [] })));
            return (ranks.my_troop_kill_data.nRank1, [.. ranks.TroopKillRankList.Select(row => (row.nRank1, row.nCharID8))]);
        },
        ["championship"] = id =>
        {
            var champion = ChampionManager.instance;
            champion.GetCurrentPersonalRankRst(Reply(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new ChampionshipRankPlayer { nRank1 = rank, nAccountID2 = row, szName5 = [], szGuildName7 = [] })));
            // The player's own row and the alliance's are held in separate fields of this manager,
            // which the next case relies on.
            return (champion.my_rank_data.nRank1, [.. champion.PersonalRankList.Select(row => (row.nRank1, row.nAccountID2))]);
        },
        ["championship alliances"] = _ =>
        {
            var champion = ChampionManager.instance;
            // The id passed in is the player's, so it is ignored and the rows carry the alliance's
            // id instead.
            champion.GetHistoryAllianceRankRst(Reply(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T { nTotalNum2 = 30, nNum3 = 11 },
                Page(OwnAlliance, (rank, row) => new ChampionshipRankGuild { nRank1 = rank, nGuildID2 = row, szName5 = [], szLeaderName7 = [] })));
            return (champion.my_alliance_rank_data.nRank1, [.. champion.AllianceRankList.Select(row => (row.nRank1, row.nGuildID2))]);
        },
        ["arena ranking event"] = id =>
        {
            var contest = CompetitionManager.instance;
            contest.GetCurrentRankRst(Reply(new STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new ActivityArenaRankPlayer { nRank1 = rank, nAccountID2 = row, szName5 = [], szGuildName7 = [] })));
            return (contest.my_rank_data.nRank1, [.. contest.RankList.Select(row => (row.nRank1, row.nAccountID2))]);
        },
        ["develop event"] = id =>
        {
            var develop = VedurudEveduzManager.instance;
            // The reply is that of the past ranking, and its rows are read back from RankList.
            develop.GetHistoryRankRst(Reply(new STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new ActivityDevelopRankPlayer { nRank1 = rank, nAccountID2 = row, szName5 = [], szGuildName7 = [] })));
            return (develop.my_rank_data.nRank1, [.. develop.RankList.Select(row => (row.nRank1, row.nAccountID2))]);
        },
        ["mech war"] = id =>
        {
            var war = MechWarManager.instance;
            // The rows carry a character id here, which is filled with the same value as the
            // account id elsewhere.
            war.GetCurrentRankRst(Reply(new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new WorldBossRankPlayer { nRank1 = rank, nCharID2 = row, szName5 = [], szGuildName7 = [] })));
            return (war.my_rank_data.nRank1, [.. war.RankList.Select(row => (row.nRank1, row.nCharID2))]);
        },
        ["mystic waters"] = id =>
        {
            var waters = MysticWatersManager.instance;
            waters.GetCurrentPersonalRankRst(Reply(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new CallBossRankPlayer { nRank1 = rank, nCharID2 = row, szName5 = [], szGuildName7 = [] })));
            return (waters.my_rank_data.nRank1, [.. waters.PersonalRankList.Select(row => (row.nRank1, row.nCharID2))]);
        },
        ["mystic waters alliances"] = _ =>
        {
            var waters = MysticWatersManager.instance;
            // As with the championship, the alliance's id goes into the rows, and the own row is
            // read from the alliance field.
            waters.GetCurrentAllianceRankRst(Reply(new STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nTotalNum2 = 30, nNum3 = 11 },
                Page(OwnAlliance, (rank, row) => new CallBossRankGuild { nRank1 = rank, nGuildID2 = row, szName5 = [], szLeaderName7 = [] })));
            return (waters.my_alliance_rank_data.nRank1, [.. waters.AllianceRankList.Select(row => (row.nRank1, row.nGuildID2))]);
        },
        ["pirate crisis"] = id =>
        {
            var crisis = PirateCrisisManager.instance;
            // This case feeds the past ranking of players and the next one the current ranking of
            // alliances, both on the same manager.
            crisis.GetHistoryPersonalRankRst(Reply(new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 30, nNum3 = 11 }, Page(id,
                (rank, row) => new CupWarRankPlayer { nRank1 = rank, nAccountID2 = row, szName5 = [], szGuildName7 = [] })));
            return (crisis.my_rank_data.nRank1, [.. crisis.PersonalRankList.Select(row => (row.nRank1, row.nAccountID2))]);
        },
        ["pirate crisis alliances"] = _ =>
        {
            var crisis = PirateCrisisManager.instance;
            crisis.GetCurrentAllianceRankRst(Reply(new STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T { nTotalNum2 = 30, nNum3 = 11 },
                Page(OwnAlliance, (rank, row) => new CupWarRankGuild { nRank1 = rank, nGuildID2 = row, szName5 = [], szLeaderName7 = [] })));
            return (crisis.my_alliance_rank_data.nRank1, [.. crisis.AllianceRankList.Select(row => (row.nRank1, row.nGuildID2))]);
        },
    };

    /// <summary>
    /// The player's data is static and would otherwise carry over into other tests.
    /// </summary>
    public void Dispose()
    {
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_player_in_the_middle_of_a_page_keeps_their_place_among_its_rows(string board)
    {
        var (own, page) = Cases[board](Own);
        Assert.Equal(Place, own);
        // Eleven rows went in and ten come out, so the leading own row was taken off; had it
        // stayed, the ranks would begin 5, 1, 2.
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => (uint)rank), page.Select(row => row.Rank));
        // The expected id hangs on the board's name: a key for an alliance board has to end in
        // "alliances".
        ulong ownId = board.EndsWith("alliances", StringComparison.Ordinal) ? OwnAlliance : Own;
        // Rows are in rank order from 1, so place 5 is at index 4. This fails if the own row is
        // removed from the page by its id and not by its position.
        Assert.Equal(ownId, page[Place - 1].Id);
    }

    /// <summary>The own row at <see cref="Place"/>, then the first page, which holds it at that place too.</summary>
    private static T[] Page<T>(ulong own, Func<uint, ulong, T> row) =>
        [row(Place, own), .. Enumerable.Range(1, 10).Select(rank => row((uint)rank, rank == Place ? own : 100 + (ulong)rank))];

    /// <summary>
    /// The rows follow the head directly; their number is stated in the head alone, and nothing
    /// here checks that the two agree.
    /// </summary>
    private static byte[] Reply<THead, TRow>(THead head, TRow[] rows) where THead : struct where TRow : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(rows)];
}
