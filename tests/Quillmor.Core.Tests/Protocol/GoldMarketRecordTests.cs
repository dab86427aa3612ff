/*
 * Pins the gold market's records as bytes: their fixed sizes, the command numbers of the requests,
 * and a page reply made of a head and its deals. The samples are written with Wire, then compared
 * as hex text or read back through a WireReader, whose head read yields the count for the deal
 * read that follows.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The gold market's records, numbered from the older list of commands that the game server still reads.</summary>
public sealed class GoldMarketRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_GET_GOLD_DEAL_T>(13),
            Of<CTS_GAMECMD_GET_SELF_GOLD_DEAL_T>(5),
            Of<CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>(13),
            Of<CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T>(17),
            Of<CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T>(13),
            Of<STC_GAMECMD_GET_GOLD_DEAL_T>(16),
            Of<STC_GAMECMD_GET_SELF_GOLD_DEAL_T>(8),
            Of<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>(16),
            Of<STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T>(16),
            Of<STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T>(8),
            Of<GoldMarketDeal_T>(28));
    }

    [Fact]
    public void Requests_go_out_as_game_commands_under_their_own_numbers()
    {
        // The expected texts stand in the same order as the requests below them. Numbers are
        // written low byte first, so B80B0000 is 3000, and a transaction id takes eight bytes,
        // which turns 0x0102030405060708 into 0807060504030201.
        Assert.Equal(
            ["06" + "49000000" + "00000000" + "0A000000", "06" + "4A000000", "06" + "BE000000" + "B80B0000" + "07000000",
                "06" + "BF000000" + "0807060504030201" + "01000000", "06" + "C0000000" + "0500000000000000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_GET_GOLD_DEAL_T { nPage3 = 0, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_GET_SELF_GOLD_DEAL_T()),
                Wire.Write(new CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T { nGold3 = 3000, nPrice4 = 7 }),
                Wire.Write(new CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T { nTransactionID3 = 0x0102030405060708, nMoneyType4 = 1 }),
                Wire.Write(new CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T { nTransactionID3 = 5 }),
            }.Select(Convert.ToHexString));
    }

    /// <summary>A seller's id is read with all its 64 bits, so that an id above 32 bits is still told apart.</summary>
    [Fact]
    public void A_page_reply_is_its_head_and_then_its_deals()
    {
        // The two account ids share their low 32 bits, 2, so a reader that dropped the upper half
        // would make them equal and fail the comparison below.
        GoldMarketDeal_T[] deals =
        [
            new() { nTransactionID1 = 1, nGold2 = 3000, nPrice3 = 7, nTotalPrice4 = 21, nAccountID5 = 0x1_0000_0002 },
            new() { nTransactionID1 = 2, nGold2 = 1000, nPrice3 = 5, nTotalPrice4 = 5, nAccountID5 = 2 },
        ];
        byte[] page = [.. Wire.Write(new STC_GAMECMD_GET_GOLD_DEAL_T { nTotalNum3 = 12, nNum4 = 2 }), .. Wire.WriteAll(deals)];
        Assert.Equal(16 + (2 * 28), page.Length);

        var reader = new WireReader(page);
        var head = reader.Read<STC_GAMECMD_GET_GOLD_DEAL_T>();
        Assert.Equal(12u, head.nTotalNum3);
        // The deals are compared as whole values, so a shift in any field that is set shows up
        // here.
        Assert.Equal(deals, reader.Read<GoldMarketDeal_T>(head.nNum4));
        // Starting at byte 16 skips the head. One byte short, 55 bytes remain where two deals need
        // 56, so the read throws and does not return the one deal that is complete.
        Assert.Throws<WireException>(() => new WireReader(page[..^1], 16).Read<GoldMarketDeal_T>(2));
    }
}
