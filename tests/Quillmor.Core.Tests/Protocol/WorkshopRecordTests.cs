/*
 * Pins the byte layout of workshop messages: the exact bytes that Wire.Write gives for requests,
 * and the sizes that Wire.SizeOf gives for replies and the units they carry. The expected values
 * are literals, so a field added, dropped or resized in one of these records fails here.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;

namespace Quillmor.Core.Tests.Protocol;

public class WorkshopRecordTests
{
    [Fact]
    public void Requests_are_packed_behind_their_five_byte_head()
    {
        // Numbers follow the five head bytes in little-endian order, four bytes each: 1101 is
        // 0x44D and goes out as 4D 04 00 00, ahead of the 3.
        Assert.Equal(Convert.FromHexString("068C1300004D04000003000000"),
            Wire.Write(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = 1101, nNum4 = 3 }));
        Assert.Equal(Convert.FromHexString("060C62000005000000"), Wire.Write(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 5 }));
        // Five head bytes and eight for the ulong make 13; an event ID of 32 bits would give 9.
        Assert.Equal(13, Wire.Write(new CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T { nEventID3 = ulong.MaxValue }).Length);
    }

    [Fact]
    public void Replies_and_units_have_the_sizes_that_their_tails_are_found_by()
    {
        Assert.Equal([48, 12, 24, 12, 36, 40], [
            Wire.SizeOf<STC_GAMECMD_MAKE_ITEM_T>(), Wire.SizeOf<STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T>(),
            Wire.SizeOf<TEMakeItemUnit>(), Wire.SizeOf<MakeItemWaitQueueUnit>(),
            Wire.SizeOf<STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T>(), Wire.SizeOf<STC_GAMECMD_TE_MAKE_ITEM_T>()]);
        Assert.Equal([44, 24, 12, 16, 24, 20, 12, 12], [
            Wire.SizeOf<STC_GAMECMD_MAKE_EQUIPMENT_T>(), Wire.SizeOf<TEMakeEquipUnit>(),
            Wire.SizeOf<STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T>(), Wire.SizeOf<STC_GAMECMD_TE_MAKE_EQUIPMENT_T>(),
            Wire.SizeOf<STC_GAMECMD_MAKE_DIAMOND_T>(), Wire.SizeOf<TEMakeDiamondUnit>(),
            Wire.SizeOf<STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T>(), Wire.SizeOf<STC_GAMECMD_TE_MAKE_DIAMOND_T>()]);
    }
}
