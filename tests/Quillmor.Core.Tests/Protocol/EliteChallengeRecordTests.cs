/*
 * Checks the alliance challenge's records as bytes, and the parsing of the star-separated text in
 * its stage rows. The record tests write samples with Wire and compare sizes, hex text and the
 * troops that follow the fixed part. The parsing tests need no bytes: they build a
 * GuildInstanceInfo through Row and ask it for a reward, a full count or a level, where null means
 * that the text gives none.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The alliance challenge's records, whose layout the game server shares, and the reading of its stage rows.</summary>
public sealed class EliteChallengeRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // EliteChallengeStageStatus is 14 bytes, not a multiple of four, so padding at its end
        // would shift the rows after the first.
        ExpectSizes(
            Of<CTS_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T>(5),
            Of<CTS_GAMECMD_RESET_ELITE_CHALLENGE_T>(5),
            Of<CTS_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>(9),
            Of<CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T>(9),
            Of<CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T>(13),
            Of<STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T>(16),
            Of<STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T>(12),
            Of<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>(8),
            Of<STC_GAMECMD_RESET_ELITE_CHALLENGE_T>(8),
            Of<STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T>(4),
            Of<STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T>(4),
            Of<EliteChallengeStageStatus>(14),
            Of<CombatArmyUnit>(28));
    }

    [Fact]
    public void A_start_without_troops_is_thirteen_bytes_and_one_with_a_stack_carries_it_whole()
    {
        // The stage 7 and a size of 0 follow the five-byte head; troops left unset add no bytes.
        Assert.Equal("06D430000007000000" + "00000000", Convert.ToHexString(Wire.Write(
            new CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T { nStage3 = 7 })));
        byte[] stack = Wire.Write(new ArmyDeploy { nRow1 = 1, nCol2 = 2, nExcelID3 = 3, nLevel4 = 4, nNum5 = 5 });
        byte[] request = Wire.Write(new CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T { nStage3 = 1, nSize4 = stack.Length, nArmyData5 = stack });
        // One stack adds its 20 bytes after the 13 fixed ones, unchanged and in the same field
        // order.
        Assert.Equal(13 + 20, request.Length);
        Assert.Equal(stack, request[13..]);
    }

    [Theory]
    [InlineData("3003*2", true, 3003u, 2u)]
    [InlineData("", false, 0u, 0u)]
    [InlineData("3003", false, 0u, 0u)]
    [InlineData("3003*2*1", false, 0u, 0u)]
    [InlineData("x*2", false, 0u, 0u)]
    [InlineData("3003*-2", false, 0u, 0u)]
    public void A_reward_names_an_item_only_when_it_is_two_numbers(string text, bool named, uint item, uint count)
    {
        // One number, three numbers, a word or a negative count all give null, not a partly filled
        // reward.
        var reward = Row(itemStr: text).RewardOf();
        Assert.Equal(named, reward != null);
        Assert.Equal(named ? (item, count) : default, reward ?? default);
    }

    [Fact]
    public void A_full_count_is_the_second_of_its_positions_pair_and_nothing_where_the_list_gives_none()
    {
        // Position p takes entries 2p and 2p + 1, so position 1 reads level 2 and count 15. At
        // position 2 the level x is no number and gives null, yet its count 9 still stands.
        // Position 3 lies past the end.
        var row = Row(armyLevelStr: "1*12*2*15*x*9");
        Assert.Equal([12u, 15u, 9u, null], Enumerable.Range(0, 4).Select(position => row.FullCountAt(position)));
        Assert.Equal([1u, 2u, null, null], Enumerable.Range(0, 4).Select(position => row.LevelAt(position)));
        // A default row was given no list at all, and the answer is still null, not an exception.
        Assert.Null(default(GuildInstanceInfo).FullCountAt(0));
    }

    private static GuildInstanceInfo Row(string armyLevelStr = "", string itemStr = "") =>
        new(1, 10, armyLevelStr, itemStr, 1, 0, 0);
}
