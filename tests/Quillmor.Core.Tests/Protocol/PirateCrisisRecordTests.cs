/*
 * Pins the pirate crisis records as bytes: four requests in full, the sizes of the replies and
 * their rows, and a city name field filled partly or wholly. The samples go through Wire alone,
 * and each test stands by itself.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;

namespace Quillmor.Core.Tests.Protocol;

public class PirateCrisisRecordTests
{
    [Fact]
    public void Requests_carry_their_page_or_cell_behind_the_five_byte_head()
    {
        Assert.Equal(Convert.FromHexString("0601860000"), Wire.Write(new CTS_GAMECMD_CUP_WAR_GET_STATUS_T()));
        // The page is left unset and is still written, as four zero bytes before the page size of
        // 10.
        Assert.Equal(Convert.FromHexString("0602860000000000000A000000"),
            Wire.Write(new CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nPageSize4 = 10 }));
        Assert.Equal(Convert.FromHexString("0603860000780000002D000000"),
            Wire.Write(new CTS_GAMECMD_CUP_WAR_GET_CITY_T { nPosX3 = 120, nPosY4 = 45 }));
        Assert.Equal(Convert.FromHexString("06FE850000000000000A000000"),
            Wire.Write(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nPageSize4 = 10 }));
    }

    [Fact]
    public void Replies_and_rows_have_the_sizes_that_their_rows_are_found_by()
    {
        // The city reply and the list row, 61 and 53 bytes, are not multiples of four, so padding
        // would change both sizes.
        Assert.Equal([12, 12, 61, 53, 12, 12, 12, 12, 80, 80], [
            Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_STATUS_T>(), Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T>(),
            Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_CITY_T>(), Wire.SizeOf<CupWarCityListUnit>(),
            Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T>(), Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T>(),
            Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T>(), Wire.SizeOf<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T>(),
            Wire.SizeOf<CupWarRankGuild>(), Wire.SizeOf<CupWarRankPlayer>()]);
    }

    /// <summary>
    /// Skerry leaves 27 zero bytes behind it; the second name is exactly 33 bytes and leaves none.
    /// </summary>
    [Theory]
    [InlineData("Skerry")]
    [InlineData("A name of thirty-three bytes long")]
    public void A_city_name_fills_its_33_bytes_with_zeros_or_wholly(string name)
    {
        var bytes = Wire.Write(new CupWarCityListUnit { szName2 = name.ToUtf8(), nPosX3 = 7 });
        Assert.Equal(53, bytes.Length);
        // The x field starts at byte 33, straight after the name, whatever the name's length.
        Assert.Equal(7u, BitConverter.ToUInt32(bytes, 33));
        Assert.Equal(name, Wire.Read<CupWarCityListUnit>(bytes).szName2.ToText());
    }
}
