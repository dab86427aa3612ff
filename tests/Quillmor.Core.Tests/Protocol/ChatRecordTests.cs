using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The chat's records, whose layout the game server shares: counted texts, and names in fixed fields of 32 bytes.</summary>
public sealed class ChatRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_CHAT_WORLD_T>(13),
            Of<CTS_GAMECMD_CHAT_GUILD_T>(13),
            Of<CTS_GAMECMD_CHAT_PRIVATE_T>(49),
            Of<CTS_GAMECMD_GET_CHAT_WORLD_T>(5),
            Of<CTS_GAMECMD_GET_CHAT_GUILD_T>(5),
            Of<STC_GAMECMD_CHAT_WORLD_T>(92),
            Of<STC_GAMECMD_CHAT_PRIVATE_T>(128),
            Of<STC_GAMECMD_WORLD_NOTIFY_T>(12),
            Of<STC_GAMECMD_CHAR_IS_ONLINE_T>(9));
    }

    [Fact]
    public void A_line_carries_its_text_and_report_behind_their_counts_and_a_whisper_always_a_whole_name_field()
    {
        byte[] hello = "hello".ToUtf8();
        Assert.Equal("06FB2A0000" + "05000000" + "68656C6C6F" + "00000000",
            Convert.ToHexString(Wire.Write(new CTS_GAMECMD_CHAT_WORLD_T { nTextLen3 = 5, szText4 = hello })));
        Assert.Equal("06FA2A0000" + "02000000" + "6869" + "03000000" + "010203", Convert.ToHexString(Wire.Write(
            new CTS_GAMECMD_CHAT_GUILD_T { nTextLen3 = 2, szText4 = "hi".ToUtf8(), nExtDataLen5 = 3, szExtData6 = [1, 2, 3] })));

        byte[] whisper = Wire.Write(new CTS_GAMECMD_CHAT_PRIVATE_T { nPeerAccountID3 = 7, nTextLen6 = 2, szText7 = "hi".ToUtf8() });
        Assert.Equal(49 + 2, whisper.Length);
        Assert.Equal(new byte[32], whisper[13..45]);
        byte[] longName = Wire.Write(new CTS_GAMECMD_CHAT_PRIVATE_T { szTo5 = new string('n', 40).ToUtf8() });
        Assert.Equal((49, new string('n', 32)), (longName.Length, longName[13..45].ToText()));
    }

    [Fact]
    public void Names_that_fill_their_fields_read_back_whole_and_a_report_comes_back_byte_for_byte()
    {
        string full = new('K', 32), shorter = new('S', 31);
        byte[] report = [.. Enumerable.Range(0, 300).Select(i => (byte)i)];
        byte[] body = Wire.Write(new STC_GAMECMD_CHAT_WORLD_T
        {
            szFrom3 = full.ToUtf8(),
            szFromGuildName5 = shorter.ToUtf8(),
            nAccountID6 = 9,
            nTextLen9 = 5,
            szText10 = "ahoy!".ToUtf8(),
            nExtDataLen11 = report.Length,
            szExtData12 = report,
        });
        Assert.Equal(92 + 5 + 300, body.Length);
        Assert.Equal(0, body[36 + 31]);

        var line = Wire.Read<STC_GAMECMD_CHAT_WORLD_T>(body);
        Assert.Equal((full, shorter, 9ul, "ahoy!"), (line.szFrom3.ToText(), line.szFromGuildName5.ToText(), line.nAccountID6,
            line.szText10.ToText()));
        Assert.Equal(report, line.szExtData12);

        byte[] plain = Wire.Write(new STC_GAMECMD_CHAT_WORLD_T { nTextLen9 = 5, szText10 = "ahoy!".ToUtf8() });
        Assert.Equal((97, 0), (plain.Length, Wire.Read<STC_GAMECMD_CHAT_WORLD_T>(plain).nExtDataLen11));
        Assert.Equal(12, Wire.Write(new STC_GAMECMD_WORLD_NOTIFY_T { szText4 = [] }).Length);
    }
}
