using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Net;

/// <summary>The records in which the map travels, byte for byte as the server sends and reads them.</summary>
public class MapRecordTests
{
    [Fact]
    public void The_map_records_have_the_sizes_that_the_server_expects()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_BROWSE_WORLD_T>(21),
            Of<STC_GAMECMD_BROWSE_WORLD_T>(32),
            Of<SimpleCityCard>(91),
            Of<WorldResSimpleInfo>(17),
            Of<ExtTileUnit>(15),
            Of<CTS_GAMECMD_OPERATE_MOVE_CITY_T>(13),
            Of<STC_GAMECMD_OPERATE_MOVE_CITY_T>(4),
            Of<CTS_GAMECMD_GET_WORLD_RES_CARD_T>(13),
            Of<STC_GAMECMD_WORLD_RES_CLEAR_T>(8),
            Of<CTS_GAMECMD_POSITION_MARK_DEL_RECORD_T>(13),
            Of<STC_GAMECMD_POSITION_MARK_GET_RECORD_T>(8));

        Assert.Equal((16, 21),
            (Wire.Write(new PositionMark()).Length, Wire.Write(new CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T()).Length));
    }

    [Fact]
    public void A_browse_reply_is_read_list_after_list_with_names_and_signed_data_whole()
    {
        string fullName = new('x', SimpleCityCard.Len2);
        var head = new STC_GAMECMD_BROWSE_WORLD_T { nCityNum6 = 2, nResNum7 = 1, nExtTileUnitNum8 = 1 };
        SimpleCityCard[] cities = [new() { szName3 = fullName.ToUtf8() }, new() { szName3 = [65, 66, 0, 67] }];
        var field = new WorldResSimpleInfo { nPosX1 = 7, nType3 = RESOURCE_TYPE.GOLD };
        var special = new ExtTileUnit { nExtData4 = -1 };
        byte[] reply = [.. Wire.Write(head), .. Wire.WriteAll(cities), .. Wire.Write(field), .. Wire.Write(special)];

        Assert.Equal(32 + 182 + 17 + 15, reply.Length);
        Assert.Equal(7u, BitConverter.ToUInt32(reply, 214));
        Assert.Equal([0xFF, 0xFF], reply[(231 + 9)..(231 + 11)]);

        var reader = new WireReader(reply);
        var read = reader.Read<STC_GAMECMD_BROWSE_WORLD_T>();
        Assert.Equal([fullName, "AB"], reader.Read<SimpleCityCard>(read.nCityNum6).Select(city => city.szName3.ToText()));
        Assert.Equal(RESOURCE_TYPE.GOLD, reader.Read<WorldResSimpleInfo>(read.nResNum7).Single().nType3);
        Assert.Equal(-1, reader.Read<ExtTileUnit>(read.nExtTileUnitNum8).Single().nExtData4);
    }

    [Fact]
    public void A_bookmark_name_counts_its_bytes_and_travels_without_an_end()
    {
        byte[] name = "Ørevik".ToUtf8();
        var request = new CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T { nPosX3 = 5, nPosY4 = 123, nLength6 = name.Length, szName7 = name };
        byte[] bytes = Wire.Write(request);

        Assert.Equal(7, name.Length);
        Assert.Equal(21 + 7, bytes.Length);
        Assert.Equal(name, bytes[21..]);
    }
}
