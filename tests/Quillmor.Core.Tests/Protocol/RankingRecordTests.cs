/*
 * Pins the records of the leaderboards and the championship as bytes: fixed sizes, the hex text of
 * five requests, and pages of rows read back. A page is a head with a count, then that many rows
 * of fixed width. The tests join the two by hand and read them with one WireReader, head first,
 * since the head gives the count and moves the reader to the first row.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The leaderboards' and the championship's records, whose layout the game server shares.</summary>
public sealed class RankingRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // Paged requests are 13 bytes, the five-byte head with page and page size, and those
        // without fields are 5. The killed-force row is 88 bytes where the other two army and star
        // rows are 84, so the row types cannot stand in for one another.
        ExpectSizes(
            Of<CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T>(13),
            Of<CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T>(13),
            Of<CTS_GAMECMD_GET_RANK_ARMY_FORCE_T>(13),
            Of<CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>(13),
            Of<CTS_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T>(13),
            Of<CTS_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T>(13),
            Of<CTS_GAMECMD_GET_RANK_ALL_CHAMPION_T>(5),
            Of<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T>(12),
            Of<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T>(12),
            Of<STC_GAMECMD_GET_RANK_ARMY_FORCE_T>(12),
            Of<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>(12),
            Of<STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T>(12),
            Of<STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T>(12),
            Of<STC_GAMECMD_GET_RANK_ALL_CHAMPION_T>(8),
            Of<RankArmyForceUnit>(84),
            Of<RankVictorPathStarUnit>(84),
            Of<RankKilledArmyForceUnit>(88),
            Of<RankChampion>(52),
            Of<CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T>(13),
            Of<CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T>(13),
            Of<CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T>(13),
            Of<CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T>(13),
            Of<CTS_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>(5),
            Of<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T>(12),
            Of<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T>(12),
            Of<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T>(12),
            Of<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T>(12),
            Of<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>(12),
            Of<ChampionshipRankGuild>(80),
            Of<ChampionshipRankPlayer>(80));
    }

    [Fact]
    public void Requests_go_out_as_the_server_reads_them()
    {
        // The texts follow the order of the requests below. The number after 06 is four bytes, low
        // byte first, so 51460000 is command 0x4651; the next four bytes are the page, then 0A for
        // a page size of 10.
        Assert.Equal(
            ["065146000000000000" + "0A000000", "065346000002000000" + "0A000000", "06D4490000",
                "06C15D000001000000" + "0A000000", "06C55D0000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nPage3 = 0, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPage3 = 2, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_GET_RANK_ALL_CHAMPION_T()),
                Wire.Write(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T { nPage3 = 1, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_CHAMPIONSHIP_GET_STATUS_T()),
            }.Select(Convert.ToHexString));
    }

    /// <summary>Rows follow one another at their fixed width; a full name is read whole, a short one to its first zero.</summary>
    [Fact]
    public void Rows_follow_one_another_and_names_end_at_the_first_zero()
    {
        byte[] full = [.. Enumerable.Repeat((byte)'K', 32)];
        // Five thousand million is above the 32-bit limit of 4,294,967,295, so it comes back whole
        // only from a 64-bit field. The first name fills its 32 bytes with no zero, and the second
        // has a z after its zero, which must not show in the text.
        RankKilledArmyForceUnit[] kills =
        [
            new() { nRank1 = 1, szName3 = full, nKilledArmyForce7 = 5_000_000_000, nCharID8 = 7 },
            new() { nRank1 = 2, szName3 = [(byte)'A', (byte)'b', 0, (byte)'z'], nCharID8 = 8 },
        ];
        byte[] page = [.. Wire.Write(new STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nTotalNum2 = 2, nNum3 = 2 }), .. Wire.WriteAll(kills)];
        Assert.Equal(12 + (2 * 88), page.Length);

        var reader = new WireReader(page);
        // The argument is worked out before the outer read starts, so the 12-byte head is consumed
        // first and the rows begin at byte 12.
        var rows = reader.Read<RankKilledArmyForceUnit>(reader.Read<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>().nNum3);
        // The second row's name and id also prove the 88-byte step, since a wrong width would
        // misplace them.
        Assert.Equal((new string('K', 32), 5_000_000_000ul, "Ab", 8ul),
            (rows[0].szName3.ToText(), rows[0].nKilledArmyForce7, rows[1].szName3.ToText(), rows[1].nCharID8));

        // The champions' head is 8 bytes and holds just a count after its first field, unlike the
        // 12-byte heads of the paged lists.
        byte[] champions = [.. Wire.Write(new STC_GAMECMD_GET_RANK_ALL_CHAMPION_T { nNum2 = 1 }),
            .. Wire.Write(new RankChampion { nType1 = RankChampion.enum_type.rank_killed_force_last_week, szName4 = "Ann".ToUtf8() })];
        var champion = new WireReader(champions);
        // Comparing with a cast 6 fixes the number sent for last week's killed force, so
        // reordering the enum would fail here.
        Assert.Equal((RankChampion.enum_type)6, champion.Read<RankChampion>(champion.Read<STC_GAMECMD_GET_RANK_ALL_CHAMPION_T>().nNum2)[0].nType1);

        // A count that claims more rows than the bytes hold is refused before anything is read.
        var cut = new WireReader(page[..^1]);
        // With one byte cut, 175 bytes follow the head where two rows need 176. The head itself
        // still reads, so the exception comes from the rows.
        Assert.Throws<WireException>(() => cut.Read<RankKilledArmyForceUnit>(cut.Read<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>().nNum3));
    }
}
