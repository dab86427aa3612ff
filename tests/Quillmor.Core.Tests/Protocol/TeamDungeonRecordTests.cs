/*
 * Pins the team dungeon's records as bytes: fixed sizes, the hex text of the requests, and the
 * places where troops, rows, text and logs begin after a fixed part. The samples are joined from
 * Wire.Write and Wire.WriteAll, then checked at chosen offsets or read back. A reader takes the
 * head first, because the head supplies the count and the reader's position decides where the rows
 * start. Counts are in rows, but sizes of troops, loot text and logs are in bytes.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The team dungeon's records, whose layout the game server shares.</summary>
public sealed class TeamDungeonRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // The exit and reset requests are 6 bytes, a five-byte head and one flag byte without
        // padding. The placement request's 9 bytes end at its size field, and the march back
        // reply's 9 are a flag, a reason and a length; what follows those is not counted.
        ExpectSizes(
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T>(5),
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T>(9),
            Of<CTS_GAMECMD_CREATE_BURIED_TREASURE_T>(9),
            Of<CTS_GAMECMD_JOIN_BURIED_TREASURE_T>(13),
            Of<CTS_GAMECMD_EXIT_BURIED_TREASURE_T>(6),
            Of<CTS_GAMECMD_RESET_BURIED_TREASURE_T>(6),
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T>(13),
            Of<CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(13),
            Of<CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>(9),
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T>(13),
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T>(5),
            Of<CTS_GAMECMD_START_BURIED_TREASURE_T>(5),
            Of<CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>(5),
            Of<CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T>(13),
            Of<CTS_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T>(5),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T>(48),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T>(8),
            Of<STC_GAMECMD_CREATE_BURIED_TREASURE_T>(12),
            Of<STC_GAMECMD_JOIN_BURIED_TREASURE_T>(20),
            Of<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(20),
            Of<STC_GAMECMD_DESTROY_BURIED_TREASURE_T>(4),
            Of<STC_GAMECMD_RESET_BURIED_TREASURE_T>(13),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T>(20),
            Of<STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(12),
            Of<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>(16),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T>(52),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T>(12),
            Of<STC_GAMECMD_START_BURIED_TREASURE_T>(4),
            Of<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>(24),
            Of<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>(12),
            Of<STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T>(20),
            Of<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>(9),
            Of<STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T>(8),
            Of<BuriedTreasureList>(52),
            Of<BuriedTreasureTeam>(92),
            Of<BuriedTreasureLoot>(16));
    }

    [Fact]
    public void Requests_go_out_as_the_server_reads_them()
    {
        // The texts stand in the order of the requests below, so a new request needs its text at
        // the same place. The exit request appears twice to show its flag as 01 when set and 00
        // when left out. The ids take eight bytes, low byte first, while a stage takes four. The
        // two fight commands at the end, 9C31 and 9F31, lie outside the range of the others.
        Assert.Equal(
            ["06E6370000", "06E537000003000000", "06DC37000003000000", "06DD370000" + "0807060504030201",
                "06DE37000001", "06DE37000000", "06E437000001", "06E7370000" + "0900000000000000",
                "06DF370000" + "0A00000000000000", "06EA370000" + "0B00000000000000", "06E9370000",
                "06E2370000", "06E8370000", "069C310000" + "0C00000000000000", "069F310000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T()),
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 3 }),
                Wire.Write(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 3 }),
                Wire.Write(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = 0x0102030405060708 }),
                Wire.Write(new CTS_GAMECMD_EXIT_BURIED_TREASURE_T { bForceExit3 = 1 }),
                Wire.Write(new CTS_GAMECMD_EXIT_BURIED_TREASURE_T()),
                Wire.Write(new CTS_GAMECMD_RESET_BURIED_TREASURE_T { bUseDiamond3 = 1 }),
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nInstanceID3 = 9 }),
                Wire.Write(new CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID3 = 10 }),
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T { nObjID3 = 11 }),
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T()),
                Wire.Write(new CTS_GAMECMD_START_BURIED_TREASURE_T()),
                Wire.Write(new CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T()),
                Wire.Write(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = 12 }),
                Wire.Write(new CTS_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T()),
            }.Select(Convert.ToHexString));
    }

    /// <summary>The size counts bytes, twenty a stack: one stack makes 29 bytes, six make 129.</summary>
    [Theory]
    [InlineData(1, 29)]
    [InlineData(6, 129)]
    public void A_placement_counts_its_fleet_in_bytes(int stacks, int length)
    {
        // Slots fill rows of three: slot 4 gives row 4 / 3 = 1 and column 4 % 3 = 1.
        var rows = Enumerable.Range(0, stacks)
            .Select(slot => new ArmyDeploy { nRow1 = (uint)(slot / 3), nCol2 = (uint)(slot % 3), nExcelID3 = 1, nLevel4 = 1, nNum5 = 5 });
        byte[] army = Wire.WriteAll(rows);
        // The fixed part is 9 bytes, so one stack gives 9 + 20 = 29 and six give 9 + 120 = 129.
        byte[] request = Wire.Write(new CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nSize3 = army.Length, ArmyBuff4 = army });

        // The size field starts at byte 5, right after the command head, and must hold 20 or 120,
        // not 1 or 6.
        Assert.Equal((length, stacks * 20), (request.Length, BitConverter.ToInt32(request, 5)));
        // Everything from byte 9 on is troops, so reading to the end must give back the number of
        // stacks put in.
        Assert.Equal(stacks, new WireReader(request[9..]).ReadToEnd<ArmyDeploy>().Count);
    }

    /// <summary>Members follow the 20-byte head 92 bytes apart; a full name has no end mark and is read whole.</summary>
    [Fact]
    public void Team_rows_follow_the_head_and_full_names_are_read_whole()
    {
        // The name takes up the whole field, 32 bytes, so its end is known from the field's width
        // alone.
        byte[] full = [.. Enumerable.Repeat((byte)'K', BuriedTreasureTeam.Len2)];
        // The second member has no guild name, which must read back as empty text and not as a
        // remnant of the first member's Reef.
        BuriedTreasureTeam[] members =
        [
            new() { nAccountID1 = 7, szName3 = full, nStatus6 = 1, nArmyForce7 = 900, szGuildName10 = "Reef"u8.ToArray() },
            new() { nAccountID1 = 8, szName3 = "Ona"u8.ToArray(), nLeftArmyForce8 = 40 },
        ];
        byte[] reply =
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nCreatorID2 = 7, nEndLeftTime3 = 60, nNum4 = 2 }),
            .. Wire.WriteAll(members),
        ];
        // The second member's account id is at byte 112, which holds only if the head is 20 bytes
        // and the row 92.
        Assert.Equal(8ul, BitConverter.ToUInt64(reply, 20 + 92));

        var reader = new WireReader(reply);
        var head = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T>();
        // The count is cast because Read takes an int, while this head's count field has another
        // type.
        var rows = reader.Read<BuriedTreasureTeam>((int)head.nNum4);
        Assert.Equal((7ul, new string('K', 32), "Reef", 900u, "Ona", "", 40u),
            (head.nCreatorID2, rows[0].szName3.ToText(), rows[0].szGuildName10.ToText(), rows[0].nArmyForce7,
                rows[1].szName3.ToText(), rows[1].szGuildName10.ToText(), rows[1].nLeftArmyForce8));
    }

    /// <summary>Rows start right after each fixed part: 8 for the team list, 24 for the level status, 52 for a member's fleet.</summary>
    [Fact]
    public void Rows_start_right_after_each_fixed_part()
    {
        // Three rows are used so that the third starts at 8 + 2 * 52 = 112, and an error in the
        // row width counts twice. The whole list is 8 + 3 * 52 = 164 bytes.
        byte[] list =
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_LIST_T { nNum2 = 3 }),
            .. Wire.WriteAll(Enumerable.Range(1, 3).Select(i => new BuriedTreasureList { nInstanceID1 = (ulong)i, szLeaderName6 = "Cap"u8.ToArray() })),
        ];
        Assert.Equal((164, 3ul), (list.Length, BitConverter.ToUInt64(list, 112)));

        // The loot row starts at byte 24. Its item number 8007 comes back only if the reader
        // stands exactly there after the head.
        byte[] level =
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T { nInstanceStatus3 = 1, nLevel4 = 2, nNum6 = 1 }),
            .. Wire.Write(new BuriedTreasureLoot { nLevel1 = 1, nType2 = (uint)BuriedTreasureLoot.loot_type.loot_type_item, nExtData3 = 8007, nNum4 = 2 }),
        ];
        var levelReader = new WireReader(level);
        var status = levelReader.Read<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>();
        Assert.Equal(8007u, levelReader.Read<BuriedTreasureLoot>(status.nNum6)[0].nExtData3);

        // The fixed part holds a name in its middle, and the single stack follows at byte 52; the
        // stack's last field, 9, shows that the row was read from its true start.
        byte[] army =
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T { nObjID2 = 5, szObjName4 = "Ona"u8.ToArray(), nLeftArmyForce5 = 30, nNum6 = 1 }),
            .. Wire.Write(new ArmyDeploy { nRow1 = 1, nCol2 = 2, nExcelID3 = 4, nLevel4 = 1, nNum5 = 9 }),
        ];
        var armyReader = new WireReader(army);
        var head = armyReader.Read<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T>();
        Assert.Equal(("Ona", 30u, 9u), (head.szObjName4.ToText(), head.nLeftArmyForce5, armyReader.Read<ArmyDeploy>(head.nNum6)[0].nNum5));
    }

    /// <summary>Counted rows that the bytes do not hold fail the read, as does a negative count.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void Rows_that_the_bytes_do_not_hold_fail_the_read(int counted, int sent)
    {
        // The count is written as given, without a check against the rows, which lets the test
        // build a reply that contradicts itself.
        byte[] reply =
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T { nNum6 = counted }),
            .. Wire.WriteAll(Enumerable.Repeat(new BuriedTreasureLoot { nLevel1 = 1 }, sent)),
        ];
        var reader = new WireReader(reply);
        // The head is read outside the assertion, so it must succeed. The exception has to come
        // from the rows: two of 16 bytes need 32 where 16 are left, and a count of -1 fails though
        // no bytes are missing.
        var head = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>();
        Assert.Throws<WireException>(() => reader.Read<BuriedTreasureLoot>(head.nNum6));
    }

    [Fact]
    public void The_march_back_and_the_fight_log_carry_their_text_and_log_after_the_head()
    {
        byte[] loot = "6*2*8007,,4*100*0"u8.ToArray();
        // The record is written and read back in one step, so the reader has to use nLootLen3,
        // here 17, to know how much text follows the 9 fixed bytes.
        var back = Wire.Read<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>(Wire.Write(new STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T
        {
            bDestroyed1 = 1,
            nDestroyReason2 = (uint)STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst.destroy_reason_win,
            nLootLen3 = loot.Length,
            szLoot4 = loot,
        }));
        // The win reason must be sent as 1, and the empty entry between the two commas is kept as
        // it stands.
        Assert.Equal((1u, "6*2*8007,,4*100*0"), (back.nDestroyReason2, back.szLoot4.ToText()));

        byte[] log = Wire.Write(new STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T { nCombatLogSize2 = 3, LogBuff3 = [1, 2, 3] });
        // The reply has no command head: the first four bytes are a field left at zero, then comes
        // the log's length of 3 and its three bytes, unchanged.
        Assert.Equal("00000000" + "03000000" + "010203", Convert.ToHexString(log));
    }
}
