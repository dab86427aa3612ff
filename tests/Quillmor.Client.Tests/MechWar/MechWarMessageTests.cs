/*
 * Feeds hand-made messages to the handlers of the mech war's shared manager and checks what it
 * keeps, then checks the small calculations of the mech war's window and rows. Message joins a
 * head and its units into the bytes a handler reads, with the count in the head set separately by
 * each test. The manager outlives a test, so Dispose empties its lists and resets the account that
 * the constructor set.
 */
using Quillmor.Client.MechWar;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.MechWar;

/// <summary>What the local server never sends, but another might.</summary>
public sealed class MechWarMessageTests : IDisposable
{
    /// <summary>
    /// The account that the tests play as; a ranking row with this number can be the player's own.
    /// </summary>
    private const ulong Own = 77;

    private readonly KitStage kit = new();

    public MechWarMessageTests() => CommonData.player_online_info = new() { AccountID = Own };

    public void Dispose()
    {
        var war = MechWarManager.instance;
        // The manager is one shared instance, so rows left here would be seen by whichever test
        // uses it next.
        war.MechList.Clear();
        war.RankList.Clear();
        war.MechRankList.Clear();
        war.AllianceMemberRankList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void A_list_that_does_not_fit_or_counts_below_zero_changes_nothing()
    {
        var war = MechWarManager.instance;
        var city = new WorldBossCityListUnit { szName2 = "Mech Lv.1 (1,2)".ToUtf8(), nArmyForce6 = 5, nTotalArmyForce7 = 10 };
        var rank = new WorldBossRankPlayer { nRank1 = 1, nCharID2 = Own, nScore3 = 9, szName5 = [], szGuildName7 = [] };
        var guild = new WorldBossCityRankGuild { nRank1 = 1, nGuildID2 = 4, szName5 = "Seawall".ToUtf8() };
        var member = new WorldBossCityRankGuildMember { nCharID1 = 2, nScore2 = 3, szName4 = "Selkie".ToUtf8() };
        (Action<byte[]> Handler, byte[] Body)[] messages =
        [
            (war.GetMechListRst, Message(new STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nTotalNum2 = 11, nNum3 = 2 }, city, city)),
            (war.GetCurrentRankRst, Message(new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nNum3 = 2 }, rank, rank with { nRank1 = 2, nCharID2 = 5 })),
            (war.GetRankForMechRst, Message(new STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T { nNum2 = 1 }, guild)),
            (war.GetRankForAllianceMemberRst, Message(new STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T { nNum2 = 1 }, member)),
        ];
        // Whole messages go in first, so that there is something a bad one could spoil.
        foreach (var (handler, body) in messages)
            handler(body);

        // One byte short, the last unit no longer fits the count in the head, and the handler has
        // to throw before it changes its list.
        Assert.All(messages, message => Assert.Throws<WireException>(() => message.Handler(message.Body[..^1])));
        // A count below zero must be refused even though a complete unit follows it.
        Assert.Throws<WireException>(() => war.GetRankForAllianceMemberRst(
            Message(new STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T { nNum2 = -1 }, member)));
        // Here the first count is valid and only the second is negative, so each has to be checked
        // for itself.
        Assert.Throws<WireException>(() => war.HatchDragonEggRst(
            Message(new STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T { nExcelID2 = 40001, nNum3 = 1, nExtCostItemUnitNum4 = -1 },
                new ItemUnit())));

        // These are still the values of the whole messages: two mechs of a stated total of 11.
        Assert.Equal((2, 11u), (war.MechList.Count, war.mech_total_num));
        Assert.Equal((Own, 9u), (war.my_rank_data.nCharID2, war.my_rank_data.nScore3));
        // The leading row was the player's own and went to my_rank_data, so the list keeps only
        // the row of account 5.
        Assert.Equal([5ul], war.RankList.Select(row => row.nCharID2));
        Assert.Equal("Seawall", war.MechRankList.Single().szName5.ToText());
        Assert.Equal("Selkie", war.AllianceMemberRankList.Single().szName4.ToText());
    }

    [Fact]
    public void Only_a_first_row_of_the_players_own_is_their_row()
    {
        var war = MechWarManager.instance;
        var other = new WorldBossRankPlayer { nRank1 = 1, nCharID2 = 5, szName5 = [], szGuildName7 = [] };
        // The player's row comes second here, so it stays an ordinary row: both remain in the list
        // and my_rank_data keeps account 0.
        war.GetHistoryRankRst(Message(new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T { nNum3 = 2 }, other,
            other with { nRank1 = 2, nCharID2 = Own }));
        Assert.Equal((0ul, 2), (war.my_rank_data.nCharID2, war.RankList.Count));

        // The head counts no rows although one follows. The count decides: the list is emptied and
        // the surplus bytes raise no error.
        war.GetHistoryRankRst(Message(new STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T { nNum3 = 0 }, other));
        Assert.Equal((0ul, 0), (war.my_rank_data.nCharID2, war.RankList.Count));
    }

    /// <summary>
    /// 12345 / 1000 is 12.345, and the fraction is dropped. A ratio of zero gives no medals instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(12345u, 1000f, 12u)]
    [InlineData(12345u, 0f, 0u)]
    public void A_mech_is_worth_its_remaining_force_in_medals(uint force, float ratio, uint medals) =>
        Assert.Equal(medals, MechWarItem.MedalsOf(force, ratio));

    [Fact]
    public void Pages_shares_and_markers_stay_at_their_start_when_there_is_nothing_to_measure()
    {
        // Ten rows fill a page, so 11 need a second, and an empty list still has one page.
        Assert.Equal([1, 1, 2], new uint[] { 0, 10, 11 }.Select(MechWarWin.GetPageNum));
        Assert.Equal((0.5f, 0f), (MechWarItem.ShareOf(5, 10), MechWarItem.ShareOf(5, 0)));
        // 100 of 600 points puts the marker at a sixth of the bar, cut to a whole number, and the
        // full 600 at its very end.
        Assert.Equal([(int)(100 / 600f * MechWarWin.BarLength), MechWarWin.BarLength],
            new uint[] { 100, 600 }.Select(points => MechWarWin.MarkerX(points, 600, MechWarWin.BarLength)));
        // With a top value of zero there is no scale, and the marker stays at the start.
        Assert.Equal(0, MechWarWin.MarkerX(100, 0, MechWarWin.BarLength));
    }

    /// <summary>
    /// Writes the units straight after the head and never sets the head's count from them, which
    /// lets a test make the two disagree.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
