/*
 * Pins the alliance sea boss's records as bytes: fixed sizes, the hex text of four requests, and
 * the places of fields and rows in two replies. The samples are written with Wire, and the ranking
 * page is also read back through a WireReader. The rows are found by size alone, so a wrong record
 * size would misplace the rows after it.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The alliance sea boss's records, whose layout the game server shares.</summary>
public sealed class MysticWatersRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // Sizes such as 17, 33 and 61 are odd because a single byte is packed among wider fields.
        // The rows that follow a reply's head are not part of its size.
        ExpectSizes(
            Of<CTS_GAMECMD_CALL_BOSS_GET_STATUS_T>(5),
            Of<CTS_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>(5),
            Of<CTS_GAMECMD_CALL_BOSS_DONATE_T>(13),
            Of<CTS_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T>(5),
            Of<CTS_GAMECMD_CALL_BOSS_GET_CITY_T>(13),
            Of<CTS_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T>(21),
            Of<CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T>(13),
            Of<CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T>(13),
            Of<CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T>(13),
            Of<CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T>(13),
            Of<STC_GAMECMD_CALL_BOSS_GET_STATUS_T>(12),
            Of<STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>(33),
            Of<STC_GAMECMD_CALL_BOSS_DONATE_T>(17),
            Of<STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T>(8),
            Of<STC_GAMECMD_CALL_BOSS_GET_CITY_T>(4),
            Of<STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T>(12),
            Of<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T>(12),
            Of<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T>(12),
            Of<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T>(12),
            Of<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T>(12),
            Of<CallBossDonationRank>(48),
            Of<CallBossCityDetail>(61),
            Of<CallBossCityRankPlayer>(80),
            Of<CallBossRankPlayer>(80),
            Of<CallBossRankGuild>(80));
    }

    [Fact]
    public void Requests_go_out_as_the_server_reads_them()
    {
        // The first text is split in the middle of a byte; joined, it reads 06, the command, x 10,
        // y 20, page 0 and page size 10. In the last, oil is written as 2, and 88130000 is 5000.
        Assert.Equal(
            ["06928700000A000000140000000000000" + "00A000000", "06918700000A00000014000000", "068D870000000000000A000000",
                "0693870000" + "02000000" + "88130000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T { nPosX3 = 10, nPosY4 = 20, nPage5 = 0, nPageSize6 = 10 }),
                Wire.Write(new CTS_GAMECMD_CALL_BOSS_GET_CITY_T { nPosX3 = 10, nPosY4 = 20 }),
                Wire.Write(new CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nPage3 = 0, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = Quillmor.Core.Protocol.CMNCMD.RESOURCE_TYPE.OIL, nResNum4 = 5000 }),
            }.Select(Convert.ToHexString));
    }

    /// <summary>The donation reply packs its byte without padding, and rows follow one another at 80 bytes.</summary>
    [Fact]
    public void The_donation_reply_packs_tight_and_a_third_row_begins_at_byte_172()
    {
        byte[] reply = Wire.Write(new STC_GAMECMD_CALL_BOSS_DONATE_T { bIsBossGen2 = 1, nScore3 = 0x01020304 });
        // The flag sits at byte 4, so the score takes bytes 5 to 8, low byte first. Padding after
        // the flag would move the score to byte 8 and break the match.
        Assert.Equal([4, 3, 2, 1], reply[5..9]);

        // The name fills its field, leaving no zero to mark its end; the reader must stop at the
        // field's width and not run on into what follows.
        byte[] full = [.. Enumerable.Repeat((byte)'W', CallBossRankPlayer.Len4)];
        CallBossRankPlayer[] rows = [new() { nRank1 = 1 }, new() { nRank1 = 2 }, new() { nRank1 = 3, szName5 = full, szGuildName7 = "Sea"u8.ToArray() }];
        byte[] page = [.. Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nNum3 = 3 }), .. Wire.WriteAll(rows)];
        // The head is 12 bytes and the three rows 240. The third row begins at 12 + 2 * 80 = 172,
        // where the low byte of its rank, 3, is found.
        Assert.Equal(252, page.Length);
        Assert.Equal(3, page[172]);
        var reader = new WireReader(page);
        // The inner read takes the head first, which supplies the count and leaves the reader at
        // the first row.
        var read = reader.Read<CallBossRankPlayer>(reader.Read<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T>().nNum3);
        Assert.Equal((new string('W', 32), "Sea"), (read[2].szName5.ToText(), read[2].szGuildName7.ToText()));
    }
}
