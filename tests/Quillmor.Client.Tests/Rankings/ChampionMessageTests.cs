/*
 * Feeds hand-built reply bytes to the handlers of ChampionManager and checks what its lists, own
 * entries, totals and end time hold afterwards. Each body is a header struct followed by its rows,
 * and the header's nNum3 must match the rows that follow. The manager is a shared instance, so
 * state builds up from one reply to the next within a test, and the order of the calls matters.
 */
using Quillmor.Client.Rankings.Championship;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Rankings;

/// <summary>What the championship keeps of each reply, including those that the local server never sends.</summary>
public sealed class ChampionMessageTests : IDisposable
{
    private const ulong Own = 77, OwnAlliance = 9;

    private readonly KitStage kit = new();

    /// <summary>
    /// The handlers tell an own row by comparing its id with this card, so the card must be in
    /// place before the first reply.
    /// </summary>
    public ChampionMessageTests() => CommonData.player_online_info = new() { AccountID = Own, AllianceID = OwnAlliance };

    public void Dispose()
    {
        // The manager outlives the test, so rows left here would be seen by the next test that
        // reads it.
        ChampionManager.instance.PersonalRankList.Clear();
        ChampionManager.instance.AllianceRankList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void Only_a_first_row_of_the_players_id_is_the_own_entry_and_a_reply_that_does_not_fit_changes_nothing()
    {
        var champion = ChampionManager.instance;
        ChampionshipRankPlayer Player(uint rank, ulong id) => new() { nRank1 = rank, nAccountID2 = id, szName5 = [], szGuildName7 = [] };
        ChampionshipRankGuild Guild(uint rank, ulong id) => new() { nRank1 = rank, nGuildID2 = id, szName5 = [], szLeaderName7 = [] };

        // The own row comes first with rank 4, so it moves to my_rank_data and only the row of
        // player 5 stays in the list. The total of 900 is taken from the header, not from the two
        // rows.
        champion.GetCurrentPersonalRankRst(Message(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T { nTotalNum2 = 900, nNum3 = 2 },
            Player(4, Own), Player(1, 5)));
        Assert.Equal((4u, 900u), (champion.my_rank_data.nRank1, champion.personal_total_num));
        Assert.Equal([5ul], champion.PersonalRankList.Select(row => row.nAccountID2));

        // A second row of the player's id stays in the list, and the own entry is cleared.
        champion.GetHistoryPersonalRankRst(Message(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 2, nNum3 = 2 },
            Player(1, 5), Player(2, Own)));
        Assert.Equal(0u, champion.my_rank_data.nRank1);
        Assert.Equal([5ul, Own], champion.PersonalRankList.Select(row => row.nAccountID2));

        champion.GetCurrentAllianceRankRst(Message(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T { nTotalNum2 = 3, nNum3 = 2 },
            Guild(2, OwnAlliance), Guild(1, 4)));
        Assert.Equal((OwnAlliance, 3u), (champion.my_alliance_rank_data.nGuildID2, champion.alliance_total_num));

        // The header promises two rows and one follows, so the read throws. Had the handler stored
        // anything first, the own alliance, the total of 3 or the single list row checked below
        // would have changed.
        Assert.Throws<WireException>(() => champion.GetHistoryAllianceRankRst(
            Message(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T { nTotalNum2 = 1, nNum3 = 2 }, Guild(1, 4))));
        Assert.Throws<WireException>(() => champion.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T())[..^1]));
        Assert.Equal((OwnAlliance, 3u, 1), (champion.my_alliance_rank_data.nGuildID2, champion.alliance_total_num,
            champion.AllianceRankList.Count));
    }

    [Fact]
    public void A_season_with_no_time_left_has_ended_and_one_with_time_left_runs()
    {
        var champion = ChampionManager.instance;
        champion.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T { nScore2 = 12, nEndLeftTime3 = 0 }));
        Assert.True(champion.HasEnded);
        champion.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T { nScore2 = 12, nEndLeftTime3 = 60 }));
        Assert.False(champion.HasEnded);
        Assert.Equal(12u, champion.score);

        // The longest season the wire can tell of still runs, on a clock of today.
        kit.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 29, 0, 0, 0, TimeSpan.Zero));
        // uint.MaxValue seconds is about 136 years. Read as a signed 32-bit number it would be -1,
        // and the season would seem to be over.
        champion.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T { nEndLeftTime3 = uint.MaxValue }));
        Assert.True(champion.endtime > DataConvert.Now);
    }

    /// <summary>
    /// Lays the rows directly behind the header without setting any count, so a caller can make the
    /// header disagree with the rows on purpose.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
