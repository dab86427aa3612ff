/*
 * Pins the byte-level behaviour of DataConvert's static helpers with literal inputs and results.
 * One test covers numbers, text and checksums, one the frame that PackageData builds, and one the
 * reading of records and counted lists. The tests share no state and need no order, so a failing
 * line points at the helper it calls.
 */
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Tests.Net;

public class DataConvertWireTests
{
    [Fact]
    public void Bytes_are_taken_low_byte_first_and_only_as_far_as_they_go()
    {
        // Bytes 1 to 4 make one int with 1 lowest; 5, 6 and 7 cannot fill another and are dropped.
        Assert.Equal((int[])[0x04030201], DataConvert.ArrayByteToVariable([1, 2, 3, 4, 5, 6, 7], typeof(int[])));
        Assert.Null(DataConvert.ArrayByteToVariable([1, 2, 3, 4], typeof(float[])));
        Assert.Equal(("127.0.0.1", "255.255.255.255"), (DataConvert.IntToIP(0x0100007F), DataConvert.IntToIP(-1)));
        Assert.Equal([65], DataConvert.StrAdd0([65, 0, 66]));
        Assert.Empty(DataConvert.StrAdd0([0, 65]));
        byte[] unterminated = [65, 66];
        // With no zero to cut at, the same array comes back, not a copy, so a caller that writes
        // to the result changes its input.
        Assert.Same(unterminated, DataConvert.StrAdd0(unterminated));
        Assert.Equal([0x53, 0xC3, 0xA9, 0x61], DataConvert.StrToBytes("Séa"));
        Assert.Equal("Séa", DataConvert.BytesToStr([.. DataConvert.StrToBytes("Séa"), 0, 0x41]));
        // The second argument limits the count: only abc is summed, without the d, and a negative
        // count gives 0.
        Assert.Equal((0x352441C2, 0), (DataConvert.CRC32("abcd"u8.ToArray(), 3), DataConvert.CRC32([1], -1)));
        Assert.Equal((0x20, 0x92, 0), (DataConvert.CRC8("123456789"u8.ToArray()), DataConvert.CRC8("abc"u8.ToArray()), DataConvert.CRC8([])));
    }

    [Fact]
    public void A_frame_other_than_data_carries_its_record_unchanged()
    {
        byte[] record = [.. Enumerable.Range(1, 20).Select(value => (byte)value)];

        foreach (var subCommand in new[] { SUBCMD.CLIENT_CLS4Web_DATA, SUBCMD.CLS4Web_CLIENT_DATA })
        {
            byte[] frame = DataConvert.PackageData(record, 258, MSG_HEAD.MSG_EXCHANGE_KEY, subCommand);
            // The length 21 counts the kind byte and the 20 record bytes, but not itself or the
            // id; 258 is written as 2, 1, 0, 0. The subcommand leaves no trace.
            Assert.Equal([21, 0, 0, 0, 2, 1, 0, 0, 1, .. record], frame);
        }

        Assert.Equal(Convert.FromHexString("010000000201000002"), DataConvert.PackageData([], 258, MSG_HEAD.MSG_KA, 0));
    }

    [Fact]
    public void A_list_is_read_element_by_element_and_fails_whole()
    {
        byte[] marks = Convert.FromHexString("0A000000 14000000 01000000 02000000 6162".Replace(" ", ""));

        var mark = DataConvert.ByteToStruct<PositionMark>([.. marks, 0xEE], out int size);
        Assert.Equal((10u, "ab", 18), (mark.nPosX1, mark.szName5.ToText(), size));
        Assert.Empty(DataConvert.ByteToStructArray<PositionMark>([], 0));
        Assert.Single(DataConvert.ByteToStructArrayByOffset<PositionMark>([0xEE, .. marks], 1, 1));
        // Two records need 36 bytes and marks holds 18, so the call throws instead of returning
        // the one that fits.
        Assert.Throws<WireException>(() => DataConvert.ByteToStructArray<PositionMark>(marks, 2));
        Assert.Throws<WireException>(() => DataConvert.ByteToStructArray<PositionMark>(marks, -1));
        Assert.Throws<WireException>(() => DataConvert.ByteToStructArrayByOffset<PositionMark>(marks, 1, marks.Length + 1));
        Assert.Equal(44, KelCmn.GetSizeofSimpleStructure<CAAFS4Web_CLIENT_CAAFS4WebINFO_T>());

        // Records of no bytes would make a list as long as any count from the wire out of nothing.
        Assert.Equal((0, 0), (DataConvert.StructToByte(new STC_GAMECMD_NEW_MAIL_T()).Length, KelCmn.GetSizeofSimpleStructure<STC_GAMECMD_NEW_MAIL_T>()));
        Assert.Throws<WireException>(() => DataConvert.ByteToStructArray<STC_GAMECMD_NEW_MAIL_T>([], int.MaxValue));
    }
}
