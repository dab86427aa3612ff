using System.Reflection;
using CsCheck;
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Core.Tests.Net;

public class WireTests
{
    private static readonly byte[] Info = Hex("5B 01 312E322E33" + new string('0', 54) + "FEFF 00000000 03000000 414243");


    [Fact]
    public void Every_record_of_the_protocol_is_well_formed()
    {
        var check = typeof(WireTests).GetMethod(nameof(CheckRecord), BindingFlags.NonPublic | BindingFlags.Static)!;
        var records = typeof(Wire).Assembly.GetExportedTypes()
            .Where(type => type is { IsValueType: true, IsEnum: false } && type.Namespace!.StartsWith("Quillmor.Core.Protocol"))
            .ToList();

        Assert.Contains(typeof(CMN_MSG_HEAD_T), records);
        Assert.All(records, type => check.MakeGenericMethod(type).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null));
    }

    [Fact]
    public void Records_have_the_sizes_that_peers_expect()
    {
        RecordSizes.ExpectSizes(
            RecordSizes.Of<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(5),
            RecordSizes.Of<CAAFS4Web_CLIENT_GOTOCLS4Web_T>(15),
            RecordSizes.Of<CAAFS4Web_CLIENT_CAAFS4WebINFO_T>(44),
            RecordSizes.Of<ZEP_CLIENT_LPGAMEPLAY_LOGIN_T>(109),
            RecordSizes.Of<ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID_T>(73),
            RecordSizes.Of<ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T>(139),
            RecordSizes.Of<ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T>(138),
            RecordSizes.Of<ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T>(37),
            RecordSizes.Of<STC_GAMECMD_GET_CHAR_ATB_T>(303),
            RecordSizes.Of<STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T>(48),
            RecordSizes.Of<STC_GAMECMD_GET_PLAYER_CARD_T>(101),
            RecordSizes.Of<STC_GAMECMD_GET_PLAYERCARD_T>(270));
    }

    /// <summary>The bytes were worked out by hand from the field tables, so that no shared code stands behind both sides.</summary>
    [Fact]
    public void Real_records_travel_as_the_bytes_worked_out_by_hand()
    {
        byte[] head = Hex("05000000 02010000");
        Assert.Equal(head, Wire.Write(new CMN_MSG_HEAD_T { nSize1 = 5, CntrID2 = 258 }));
        Assert.Equal((5, 258), (Wire.Read<CMN_MSG_HEAD_T>(head).nSize1, Wire.Read<CMN_MSG_HEAD_T>(head).CntrID2));
        Assert.Equal((8, 1, 5), (Wire.SizeOf<CMN_MSG_HEAD_T>(), Wire.SizeOf<CMN_MSG_BASE_T>(), Wire.SizeOf<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>()));

        byte[] search = Hex("06 2A270000 536561" + new string('0', 58));
        Assert.Equal(search, Wire.Write(new CTS_GAMECMD_SEARCH_GUILD_T { szName4 = "Sea".ToUtf8() }));
        byte[] longName = new byte[40];
        Array.Fill(longName, (byte)'x');
        Assert.Equal([.. search[..5], .. longName[..32]], Wire.Write(new CTS_GAMECMD_SEARCH_GUILD_T { szName4 = longName }));

        var goTo = Wire.Read<CAAFS4Web_CLIENT_GOTOCLS4Web_T>(Hex("5D 4E1F 7F000001 16000000 0B000000"));
        Assert.Equal((8014, 22, 11), (goTo.nPort2, goTo.nPassword4, goTo.nClientID5));
        Assert.Equal(-2, Wire.Read<CAAFS4Web_CLIENT_GOTOCLS4Web_T>(Hex("5D FEFF 00000000 00000000 00000000")).nPort2);

        Assert.Empty(Wire.Write(new STC_GAMECMD_NEW_MAIL_T()));
        var empty = new WireReader([]);
        empty.Read<STC_GAMECMD_NEW_MAIL_T>();
        Assert.Equal((0, 0), (Wire.SizeOf<STC_GAMECMD_NEW_MAIL_T>(), empty.Position));
    }

    [Fact]
    public void A_reply_with_a_list_is_its_fixed_part_then_elements_of_their_own_lengths()
    {
        byte[] reply = Hex("00000000 02000000  0A000000 14000000 01000000 02000000 6162  2C010000 04000000 02000000 00000000");
        var reader = new WireReader(reply);
        var head = reader.Read<STC_GAMECMD_POSITION_MARK_GET_RECORD_T>();
        Assert.Equal((8, 8), (Wire.SizeOf<STC_GAMECMD_POSITION_MARK_GET_RECORD_T>(), reader.Position));

        var marks = reader.Read<PositionMark>(head.nNum2);

        Assert.Equal(
            [(10u, 20u, PositionMark.mark_type.res, "ab"), (300u, 4u, PositionMark.mark_type.friend, "")],
            marks.Select(mark => (mark.nPosX1, mark.nPosY2, mark.nType3, mark.szName5.ToText())));
        Assert.Equal(reply.Length, reader.Position);
        Assert.Equal(reply[8..], Wire.WriteAll(marks));
        Assert.Throws<WireException>(() => new WireReader(reply, 8).Read<PositionMark>(3));
    }

    [Fact]
    public void Fields_travel_by_position_little_endian_and_without_gaps()
    {
        var record = new Shuffled { nLast5 = -2, fRate1 = 1.5f, nSmall2 = -1, nNum3 = 2, Ids4 = [1, 0x0102030405060708, 9] };
        byte[] bytes = Hex("0000C03F FF 02000000 0100000000000000 0807060504030201 FEFF");

        Assert.Equal(bytes, Wire.Write(record));
        Assert.Equivalent(record with { Ids4 = record.Ids4[..2] }, Wire.Read<Shuffled>(bytes), strict: true);
        Assert.Throws<WireException>(() => Wire.Write(record with { nNum3 = 4 }));
        Assert.Throws<WireException>(() => Wire.Write(record with { nNum3 = -1 }));
    }

    [Theory]
    [InlineData("Sea", "Sea")]
    [InlineData("0123456789012345678901234567890123456789", "01234567890123456789012345678901")]
    [InlineData("0123456789012345678901234567890é", "0123456789012345678901234567890\uFFFD")]
    public void A_fixed_width_text_is_padded_or_cut(string sent, string received)
    {
        byte[] bytes = Wire.Write(new ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T { szName3 = sent.ToUtf8(), nHeadID4 = 2 });

        Assert.Equal([4, .. sent.ToUtf8().Concat(new byte[32]).Take(32), 2, 0, 0, 0], bytes);
        Assert.Equal(received, Wire.Read<ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T>(bytes).szName3.ToText());
    }

    [Fact]
    public void A_record_is_read_to_its_end_and_no_further()
    {
        var reader = new WireReader([.. Info, 0xAA]);
        var info = reader.Read<CAAFS4Web_CLIENT_CAAFS4WebINFO_T>();

        Assert.Equal(("1.2.3", -2, "ABC", 47), (info.szVer4.ToText(), info.nQueueSize5, info.info8.ToText(), reader.Position));
        for (int length = 0; length < Info.Length; length++)
            Assert.Throws<WireException>(() => Wire.Read<CAAFS4Web_CLIENT_CAAFS4WebINFO_T>(Info[..length]));
    }

    [Fact]
    public void Each_element_of_a_list_takes_its_own_length()
    {
        byte[] list = Hex("0A000000 02000000 6162 2C010000 00000000");

        var marks = new WireReader([0xEE, .. list], offset: 1).Read<Mark>(2);

        Assert.Equal([(10, "ab"), (300, "")], marks.Select(mark => (mark.nPosX1, mark.szName3.ToText())));
        Assert.Equal(list, Wire.WriteAll(marks));
        Assert.Equal(2, new WireReader(list).ReadToEnd<Mark>().Count);
        Assert.Empty(new WireReader([]).Read<Mark>(0));
        Assert.Throws<WireException>(() => new WireReader(list, list.Length + 1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void A_bad_count_fails_before_anything_is_made(int count)
    {
        byte[] bytes = [0, 0, 0, 0, .. BitConverter.GetBytes(count), 1, 2, 3];
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<WireException>(() => new WireReader(bytes).Read<Mark>(count));
        Assert.Throws<WireException>(() => Wire.Read<Mark>(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    [Fact]
    public void Random_bytes_are_a_record_or_a_wire_error() =>
        Gen.OneOf(Gen.Byte, Gen.Const((byte)0), Gen.Const((byte)0)).Array[0, 60].Sample(bytes =>
            Record.Exception(() => Wire.Read<Shuffled>(bytes)) is null or WireException, iter: 2000);

    [Fact]
    public void A_record_that_breaks_the_numbering_cannot_travel()
    {
        Assert.Throws<WireException>(() => Wire.Write(new Gap { nOne1 = 1, nThree3 = 3 }));
        Assert.Throws<WireException>(() => Wire.Write(new Uncounted { nNum1 = 0, szText2 = [] }));
    }

    [Fact]
    public void A_field_of_another_type_is_passed_over()
    {
        Assert.Equal([7, 9], Wire.Write(new Mixed { nFirst1 = 7, bFlag2 = true, Text3 = "x", nLast4 = 9 }));
        Assert.Equal(new Mixed { nFirst1 = 7, nLast4 = 9 }, Wire.Read<Mixed>([7, 9]));
    }

    private static void CheckRecord<T>() where T : struct
    {
        // A field of any other type would silently stay at home.
        Assert.All(typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance), field => Assert.InRange(
            Type.GetTypeCode(field.FieldType.GetElementType() ?? field.FieldType), TypeCode.SByte, TypeCode.Single));
        byte[] bytes = Wire.Write(new T());
        Assert.Equal(Wire.SizeOf<T>(), bytes.Length);
        Assert.Equal(bytes, Wire.Write(Wire.Read<T>(bytes)));
        if (!typeof(T).Name.StartsWith("CTS_GAMECMD_"))
            return;

        Assert.Equal(Wire.GameCommand, bytes[0]);
        Assert.True(Wire.CommandOf<T>() != 0, $"{typeof(T).Name} must start out with its command number.");
    }

    private record struct Shuffled
    {
        public short nLast5;
        public float fRate1;
        public sbyte nSmall2;
        public int nNum3;
        public ulong[] Ids4;
    }

    public struct Mark
    {
        public int nPosX1;
        public int nLength2;
        public byte[] szName3;
    }

    private struct Mixed
    {
        public byte nFirst1;
        public bool bFlag2;
        public string Text3;
        public byte nLast4;
    }

    private struct Gap
    {
        public int nOne1;
        public int nThree3;
    }

    private struct Uncounted
    {
        public uint nNum1;
        public byte[] szText2;
    }
}
