using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Core.Tests.Net;

/// <summary>The research records, with sizes and bytes worked out by hand from their field tables.</summary>
public class ResearchRecordTests
{
    [Fact]
    public void Research_records_have_the_sizes_that_peers_expect()
    {
        ExpectSizes(
            Of<TechnologyUnit>(8),
            Of<ResearchTimeEvent>(24),
            Of<ResearchWaitUnit>(12),
            Of<STC_GAMECMD_GET_TECHNOLOGY_T>(8),
            Of<STC_GAMECMD_GET_RESEARCH_TE_T>(12),
            Of<STC_GAMECMD_RESEARCH_T>(44),
            Of<STC_GAMECMD_DIRECT_RESEARCH_T>(16),
            Of<STC_GAMECMD_CANCEL_TE_RESEARCH_T>(36),
            Of<STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T>(8),
            Of<STC_GAMECMD_RESEARCH_TE_T>(40),
            Of<CTS_GAMECMD_RESEARCH_T>(9),
            Of<CTS_GAMECMD_CANCEL_TE_RESEARCH_T>(13),
            Of<CTS_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T>(9));
        ExpectSizes(
            Of<MagicUnit>(8),
            Of<MagicTimeEvent>(24),
            Of<STC_GAMECMD_GET_MAGIC_T>(8),
            Of<STC_GAMECMD_GET_MAGIC_QUEUE_T>(8),
            Of<STC_GAMECMD_UPGRADE_MAGIC_T>(28),
            Of<STC_UPGRADE_MAGIC_TE_NOTIFY_T>(16),
            Of<STC_GAMECMD_CANCEL_TE_MAGIC_T>(16),
            Of<STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T>(16),
            Of<CTS_GAMECMD_UPGRADE_MAGIC_T>(9),
            Of<CTS_GAMECMD_CANCEL_TE_MAGIC_T>(13));
    }

    [Fact]
    public void Research_records_travel_as_the_bytes_worked_out_by_hand()
    {
        Assert.Equal(Hex("06 2D230000 0100000000000000"), Wire.Write(new CTS_GAMECMD_CANCEL_TE_RESEARCH_T { nEventID3 = 1 }));
        Assert.Equal(Hex("06 F3870000 02000000"), Wire.Write(new CTS_GAMECMD_UPGRADE_MAGIC_T { nExcelID3 = 2 }));

        // A queued research: no event id, its place in the queue, then the amounts spent.
        var queued = Wire.Read<STC_GAMECMD_RESEARCH_T>(Hex(
            "00000000 0000000000000000 03000000 07000000 02000000 10000000 01000000 02000000 03000000 04000000"));
        Assert.Equal((0ul, 3u, 7u, 2u, 16u, 1u, 2u, 3u, 4u), (queued.nEventID2, queued.nQueueID3, queued.nExcelID4,
            queued.nLevel5, queued.nTime6, queued.nIron7, queued.nOil8, queued.nSilicon9, queued.nGold10));

        // The list of what a special research took begins right after the fixed part.
        byte[] started = Hex("00000000 0900000000000000 01000000 02000000 3C000000 01000000 401F0000 05000000");
        var reader = new WireReader(started);
        var reply = reader.Read<STC_GAMECMD_UPGRADE_MAGIC_T>();
        Assert.Equal((9ul, 1u, 2u, 60u), (reply.nEventID2, reply.nExcelID3, reply.nLevel4, reply.nTime5));
        var item = Assert.Single(reader.Read<ItemUnit>(reply.nCostItemUnitNum6));
        Assert.Equal((8000u, 5u), (item.nExcelID1, item.nNum2));
    }
}
