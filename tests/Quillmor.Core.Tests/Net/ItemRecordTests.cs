/*
 * Compares requests with hand-written bytes and reads replies back from them, so that a changed
 * width, order or command number shows up. Numbers travel with the low byte first and without
 * padding. Variable lists lie behind the fixed part of a record, either read as a field of it or
 * as separate records, and Wire.SizeOf leaves them out.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Core.Tests.Net;

/// <summary>The bag's and the armoury's records, byte for byte as the server reads and writes them.</summary>
public class ItemRecordTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the bytes written and the bytes expected. A
    /// request opens with 06 and a four-byte command that the record supplies itself, so 89130000
    /// is 0x1389, or 5001. Fields a row does not set go out as zero, such as the last byte of the
    /// peace shield. Equipment ids take 8 bytes where item ids take 4, and the alliance name is
    /// sent as a length of 5 and its bare bytes, with no terminator.
    /// </summary>
    public static TheoryData<string, byte[], string> Requests => new()
    {
        { "the bag", Wire.Write(new CTS_GAMECMD_GET_ITEM_T()), "06 89130000" },
        { "the statuses", Wire.Write(new CTS_GAMECMD_GET_STATUS_T()), "06 993A0000" },
        { "3 medals", Wire.Write(new CTS_GAMECMD_BUY_ITEM_T { nExcelID3 = 8000, nNum4 = 3 }), "06 8B130000 401F0000 03000000" },
        {
            "2 of an offer",
            Wire.Write(new CTS_GAMECMD_BUY_IN_TIMED_STORE_T { nType3 = 1, nExcelID4 = 1101, nNum5 = 2 }),
            "06 F2550000 01000000 4D040000 02000000"
        },
        {
            "energy, bought first",
            Wire.Write(new CTS_GAMECMD_USE_ITEM_ENERGY_T { nExcelID3 = 100001, nNum4 = 1, bBuyFirst5 = 1 }),
            "06 F9130000 A1860100 01000000 01"
        },
        {
            "a peace shield",
            Wire.Write(new CTS_GAMECMD_USE_ITEM_STATUS_T { nExcelID3 = 1101, nNum4 = 1 }),
            "06 EC130000 4D040000 01000000 00"
        },
        {
            "a bought move to (120, 245)",
            Wire.Write(new CTS_GAMECMD_USE_ITEM_MOVE_T { nExcelID3 = 6000, nPosX4 = 120, nPosY5 = 245, bBuyFirst6 = 1 }),
            "06 F0130000 70170000 78000000 F5000000 01"
        },
        { "a random move", Wire.Write(new CTS_GAMECMD_USE_ITEM_MOVE_RAND_T { nExcelID3 = 6001 }), "06 F1130000 71170000" },
        {
            "an alliance name",
            Wire.Write(new CTS_GAMECMD_CHANGE_NAME_T
            {
                nType3 = CTS_GAMECMD_CHANGE_NAME_T.enum_rst.type_guild_name, Len4 = 5, szName5 = "Tides"u8.ToArray(),
            }),
            "06 F2130000 02000000 05000000 5469646573"
        },
        {
            "the third portrait",
            Wire.Write(new CTS_GAMECMD_CHANGE_HEAD_ID_T { nExcelID3 = 7002, nHeadID4 = 3 }),
            "06 F7130000 5A1B0000 03000000 00"
        },
        { "wearing", Wire.Write(new CTS_GAMECMD_EQUIP_EQUIPMENT_T { nEquipID3 = 0x0102 }), "06 71170000 0201000000000000" },
        {
            "fusing two",
            Wire.Write(new CTS_GAMECMD_FUSE_EQUIPMENT_T { nEquipID3 = 9, nNum4 = 2, EquipArray5 = [7, 8] }),
            "06 76170000 0900000000000000 02000000 0700000000000000 0800000000000000"
        },
    };

    /// <summary>
    /// The label and the actual bytes are put in the message because a bare comparison of sequences
    /// would say only that it was false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_go_out_field_by_field(string what, byte[] sent, string expected) =>
        Assert.True(Hex(expected).SequenceEqual(sent), $"{what}: {Convert.ToHexString(sent)}");

    [Fact]
    public void Replies_and_their_lists_are_read_at_their_own_widths()
    {
        // The sizes are checked apart from the values because a wrong width at the end of a record
        // could pass unseen when only the earlier fields are compared.
        ExpectSizes(
            Of<STC_GAMECMD_BUY_ITEM_T>(16),
            Of<STC_GAMECMD_GET_ITEM_T>(8),
            Of<STC_GAMECMD_NEW_ITEM_T>(4),
            Of<STC_GAMECMD_USE_ITEM_STATUS_T>(21),
            Of<STC_GAMECMD_USE_ITEM_RESOURCE_T>(17),
            Of<STC_GAMECMD_USE_ITEM_BOX_T>(16),
            Of<STC_GAMECMD_USE_ITEM_MOVE_T>(21),
            Of<STC_GAMECMD_USE_ITEM_MOVE_RAND_T>(16),
            Of<STC_GAMECMD_CHANGE_NAME_T>(44),
            Of<STC_GAMECMD_USE_ITEM_BOX_RAND_T>(20),
            Of<STC_GAMECMD_USE_ITEM_ARMY_T>(12),
            Of<STC_GAMECMD_USE_ITEM_EXP_T>(17),
            Of<STC_GAMECMD_CHANGE_HEAD_ID_T>(17),
            Of<STC_GAMECMD_USE_ITEM_ENERGY_T>(17));
        // Five four-byte numbers and one single byte make 21. The byte stands before the last
        // number, so nDiamond6 starts at offset 17, unaligned.
        var moved = Wire.Read<STC_GAMECMD_USE_ITEM_MOVE_T>(Hex("00000000 70170000 78000000 F5000000 01 32000000"));
        Assert.Equal((120u, 245u, (byte)1, 50u), (moved.nPosX3, moved.nPosY4, moved.bBuyFirst5, moved.nDiamond6));
        // The name fills 32 bytes: 4 letters and 28 zeros, written as 56 digits. With three
        // numbers of 4 bytes that makes 44, and ToText must drop the padding to give "Nemo".
        var renamed = Wire.Read<STC_GAMECMD_CHANGE_NAME_T>(Hex("00000000 01000000 4E656D6F" + new string('0', 56) + "581B0000"));
        Assert.Equal(("Nemo", 7000u), (renamed.szName4.ToText(), renamed.nItemExcelID5));

        var bought = Wire.Read<STC_GAMECMD_BUY_ITEM_T>(Hex("00000000 401F0000 05000000 FA000000"));
        Assert.Equal((8000u, 5u, 250u), (bought.nExcelID2, bought.nNum3, bought.nDiamond4));

        // The fixed part is 4 + 8 + 4 + 4 + 4 = 24 bytes, and its last number, 3, counts the ids
        // that follow. Three ids of 8 bytes bring the whole to 48.
        byte[] fused = Hex("00000000 0900000000000000 03000000 05000000 03000000"
            + "0100000000000000 0200000000000000 0300000000000000");
        var fuse = Wire.Read<STC_GAMECMD_FUSE_EQUIPMENT_T>(fused);
        Assert.Equal((48, 9ul, 3u, 5u), (fused.Length, fuse.nEquipID2, fuse.nLevel3, fuse.nExp4));
        Assert.Equal([1ul, 2ul, 3ul], fuse.EquipArray6);

        EquipUnit piece = new() { nEquipID1 = 1, nExcelID2 = 102, nLevel3 = 4, nExp4 = 6 };
        // This list is not a field of the notice: the pieces are written behind it as records of
        // their own, 4 + 2 × 20 = 44 bytes.
        byte[] notice = [.. Wire.Write(new STC_GAMECMD_NEW_EQUIPMENT_T { nNum1 = 2 }), .. Wire.WriteAll([piece, piece])];
        Assert.Equal((44, 20, 24), (notice.Length, Wire.SizeOf<EquipUnit>(), Wire.SizeOf<CharEquip>()));
        var reader = new WireReader(notice);
        // The inner Read runs first, since an argument is evaluated before the call. It moves the
        // reader past the notice and gives the 2 that tells the outer Read how many pieces to
        // take.
        Assert.Equal([piece, piece], reader.Read<EquipUnit>(reader.Read<STC_GAMECMD_NEW_EQUIPMENT_T>().nNum1));
    }
}
