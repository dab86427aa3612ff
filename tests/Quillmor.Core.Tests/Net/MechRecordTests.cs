using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Net;

public class MechRecordTests
{
    [Fact]
    public void The_mech_plants_records_are_packed_at_their_own_widths()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_GET_HATCH_ARMY_QUEUE_T>(5),
            Of<STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T>(8),
            Of<TEHatchArmyUnit>(28),
            Of<CTS_GAMECMD_HATCH_ARMY_T>(17),
            Of<STC_GAMECMD_HATCH_ARMY_T>(32),
            Of<CTS_GAMECMD_HATCH_ARMY_UPGRADE_T>(17),
            Of<STC_GAMECMD_HATCH_ARMY_UPGRADE_T>(36),
            Of<CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T>(13),
            Of<STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T>(28),
            Of<STC_GAMECMD_TE_HATCH_ARMY_T>(20));
    }

    [Fact]
    public void Event_ids_lie_at_their_unaligned_offsets()
    {
        byte[] cancel = Wire.Write(new CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T { nEventID3 = 0x0102030405060708 });
        var upgrade = Wire.Write(new STC_GAMECMD_HATCH_ARMY_UPGRADE_T { nEventID6 = 9, nCostItemUnitNum8 = 3 });
        Assert.Equal((0x0102030405060708ul, 9ul, 3u),
            (BitConverter.ToUInt64(cancel, 5), BitConverter.ToUInt64(upgrade, 20), BitConverter.ToUInt32(upgrade, 32)));
    }
}
