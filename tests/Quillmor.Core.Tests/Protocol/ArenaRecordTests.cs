using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The arena's records, whose layout the game server shares.</summary>
public sealed class ArenaRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_GET_ARENA_INFO_T>(5),
            Of<CTS_GAMECMD_GET_ARENA_ARMY_DEPLOY_T>(5),
            Of<CTS_GAMECMD_BUY_ARENA_FIGHT_T>(5),
            Of<CTS_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T>(5),
            Of<CTS_GAMECMD_GET_ARENA_LIST_T>(13),
            Of<CTS_GAMECMD_UPLOAD_ARENA_T>(9),
            Of<CTS_GAMECMD_START_COMBAT_ARENA_T>(13),
            Of<STC_GAMECMD_UPLOAD_ARENA_T>(4),
            Of<STC_GAMECMD_BUY_ARENA_FIGHT_T>(8),
            Of<STC_GAMECMD_GET_ARENA_INFO_T>(37),
            Of<STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T>(8),
            Of<STC_GAMECMD_GET_ARENA_LIST_T>(12),
            Of<STC_GAMECMD_START_COMBAT_ARENA_T>(4),
            Of<STC_GAMECMD_COMBAT_RESULT_ARENA_T>(4),
            Of<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T>(8),
            Of<ArenaUnit>(56),
            Of<ArenaCombatLog>(16));
    }

    /// <summary>The contest flag sits at 28 with no padding, so the multiple starts at 29 and the count at 33.</summary>
    [Fact]
    public void The_info_reply_packs_its_byte_flag_and_its_opponents_follow_at_56_bytes_each()
    {
        byte[] full = [.. Enumerable.Repeat((byte)'K', ArenaUnit.Len3)];
        ArenaUnit[] rivals = [new() { nRank1 = 4, nAccountID2 = 77, szName4 = full, nTotalArmyForce7 = 9 },
            new() { nRank1 = 5, szName4 = "Ada"u8.ToArray(), nLevel5 = 12 }];
        var head = new STC_GAMECMD_GET_ARENA_INFO_T { nRank2 = 6, EventOpen8 = 1, Multiple9 = 3, nNum10 = 2 };
        byte[] reply = [.. Wire.Write(head), .. Wire.WriteAll(rivals)];

        Assert.Equal(37 + (2 * 56), reply.Length);
        Assert.Equal(((byte)1, 3u, 2u), (reply[28], BitConverter.ToUInt32(reply, 29), BitConverter.ToUInt32(reply, 33)));
        var reader = new WireReader(reply);
        var rows = reader.Read<ArenaUnit>(reader.Read<STC_GAMECMD_GET_ARENA_INFO_T>().nNum10);
        Assert.Equal((new string('K', 32), 77ul, 9u, "Ada", 12u),
            (rows[0].szName4.ToText(), rows[0].nAccountID2, rows[0].nTotalArmyForce7, rows[1].szName4.ToText(), rows[1].nLevel5));
    }

    [Fact]
    public void Requests_go_out_as_the_server_reads_them()
    {
        ArmyDeploy[] defence = [new() { nExcelID3 = 1, nLevel4 = 1, nNum5 = 5 },
            new() { nRow1 = 1, nCol2 = 1, nExcelID3 = 2, nLevel4 = 1, nNum5 = 3 }];
        byte[] rows = Wire.WriteAll(defence);
        Assert.Equal(
            ["0609520000" + "28000000" + Convert.ToHexString(rows), "0609520000" + "00000000",
                "060D520000" + "02000000" + "0A000000", "0638310000" + "0403020100000000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_UPLOAD_ARENA_T { nSize3 = rows.Length, nArmyData4 = rows }),
                Wire.Write(new CTS_GAMECMD_UPLOAD_ARENA_T()),
                Wire.Write(new CTS_GAMECMD_GET_ARENA_LIST_T { nPage3 = 2, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_START_COMBAT_ARENA_T { nObjID3 = 0x01020304 }),
            }.Select(Convert.ToHexString));
        Assert.Equal(49, 9 + rows.Length);
    }

    /// <summary>Each row of the log is as long as its two arrays; the next starts on the byte after.</summary>
    [Fact]
    public void Log_rows_of_any_length_follow_one_another()
    {
        ArenaCombatLog[] log =
        [
            new() { nID1 = 1, nTime2 = 100, nTextLen3 = 5, Text4 = "Won!\0"u8.ToArray(), nCombatLogSize5 = 100, CombatLog6 = new byte[100] },
            new() { nID1 = 2, nCombatLogSize5 = 40, CombatLog6 = [.. Enumerable.Repeat((byte)7, 40)] },
        ];
        byte[] reply = [.. Wire.Write(new STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T { nNum2 = 2 }), .. Wire.WriteAll(log)];

        Assert.Equal(185, reply.Length);
        Assert.Equal(2u, BitConverter.ToUInt32(reply, 129));
        var reader = new WireReader(reply);
        var rows = reader.Read<ArenaCombatLog>(reader.Read<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T>().nNum2);
        Assert.Equal(("Won!", 100, "", 40, (byte)7),
            (rows[0].Text4.ToText(), rows[0].CombatLog6.Length, rows[1].Text4.ToText(), rows[1].CombatLog6.Length, rows[1].CombatLog6[39]));
    }

    [Fact]
    public void A_log_row_that_runs_past_the_reply_is_refused()
    {
        byte[] reply = [.. Wire.Write(new STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T { nNum2 = 1 }),
            .. Wire.Write(new ArenaCombatLog { nTextLen3 = 4, Text4 = "Lost"u8.ToArray(), nCombatLogSize5 = 20, CombatLog6 = new byte[20] })];
        var reader = new WireReader(reply[..^1]);
        uint count = reader.Read<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T>().nNum2;
        Assert.Throws<WireException>(() => reader.Read<ArenaCombatLog>(count));
    }
}
