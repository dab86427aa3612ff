/*
 * Pins the byte layout of the records for launches, scouting, fight results and occupations. One
 * test fixes the sizes of the fixed parts; the others write whole requests with Wire and compare
 * them as hex text. A launch is a five-byte command head, its target fields, the troops' length in
 * bytes and then the troops, so army is built first and its length is copied into the size field.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The records of launches, fights and occupations, whose layout the game server shares.</summary>
public sealed class MarchRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // Troops are not counted: a launch listed at 17 or 21 bytes grows by 20 for each
        // ArmyDeploy it carries. Sizes such as 9 for the assist result show that fields are packed
        // without padding. A field added, removed or widened in one of these records changes its
        // number here.
        ExpectSizes(
            Of<CTS_GAMECMD_START_COMBAT_PVP_T>(21),
            Of<CTS_GAMECMD_START_COMBAT_WORLDRES_T>(17),
            Of<CTS_GAMECMD_START_COMBAT_RESCUE_T>(25),
            Of<CTS_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T>(17),
            Of<CTS_GAMECMD_START_COMBAT_COUNTER_T>(21),
            Of<CTS_GAMECMD_START_COMBAT_CUP_WAR_T>(17),
            Of<CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T>(17),
            Of<CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T>(17),
            Of<CTS_GAMECMD_START_COMBAT_CALL_BOSS_T>(17),
            Of<STC_GAMECMD_START_COMBAT_PVP_T>(8),
            Of<STC_GAMECMD_START_COMBAT_WORLDRES_T>(8),
            Of<STC_GAMECMD_START_COMBAT_RESCUE_T>(8),
            Of<STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T>(4),
            Of<STC_GAMECMD_START_COMBAT_COUNTER_T>(4),
            Of<STC_GAMECMD_START_COMBAT_CUP_WAR_T>(8),
            Of<STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T>(8),
            Of<STC_GAMECMD_START_COMBAT_WORLD_BOSS_T>(8),
            Of<STC_GAMECMD_START_COMBAT_CALL_BOSS_T>(8),
            Of<CTS_GAMECMD_SCOUT_PLAYER_T>(13),
            Of<CTS_GAMECMD_SCOUT_WORLDRES_T>(13),
            Of<CTS_GAMECMD_SCOUT_DIAMOND_ORE_T>(13),
            Of<STC_GAMECMD_COMBAT_RESULT_PVP_T>(44),
            Of<STC_GAMECMD_COMBAT_RESULT_WORLDRES_T>(32),
            Of<STC_GAMECMD_COMBAT_RESULT_DIAMOND_ORE_T>(32),
            Of<STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T>(16),
            Of<STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T>(16),
            Of<STC_GAMECMD_COMBAT_RESULT_CALL_BOSS_T>(16),
            Of<STC_GAMECMD_COMBAT_RESULT_ASSIST_DEFENDER_T>(9),
            Of<STC_GAMECMD_COMBAT_RESULT_RESCUE_T>(16),
            Of<STC_GAMECMD_COMBAT_RESULT_COUNTER_T>(12),
            Of<STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T>(8),
            Of<STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL_T>(16),
            Of<CTS_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T>(5),
            Of<CTS_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T>(5),
            Of<CTS_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T>(13),
            Of<CTS_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T>(13),
            Of<STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T>(92),
            Of<STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T>(12),
            Of<STC_GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL_T>(8),
            Of<STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T>(12),
            Of<STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T>(12),
            Of<STC_GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_DEFEND_T>(8),
            Of<SelfOccupy>(76),
            Of<ArmyDeploy>(20));
    }

    [Fact]
    public void A_plunder_request_carries_its_troops_after_their_length_in_bytes()
    {
        // The five fields hold different kinds of values, and 500 needs two bytes, so the hex text
        // below also shows the byte order: F4010000.
        ArmyDeploy[] troops = [new() { nRow1 = 1, nCol2 = 1, nExcelID3 = 2, nLevel4 = 3, nNum5 = 500 }];
        byte[] army = Wire.WriteAll(troops);

        byte[] request = Wire.Write(new CTS_GAMECMD_START_COMBAT_PVP_T
        {
            nPosX3 = 123,
            nPosY4 = 45,
            nMode5 = PVP_TYPE.combat_pvp_mode_loot,
            nSize6 = army.Length,
            ArmyData7 = army,
        });

        // In order: 06 and the command number, 7B for x 123, 2D for y 45, 1 for the loot mode, 14
        // for the 20 bytes of troops, then the stack's row, column, id, level and count. That
        // makes 21 + 20 = 41 bytes.
        Assert.Equal(
            "06A82F00007B0000002D000000010000001400000001000000010000000200000003000000F4010000",
            Convert.ToHexString(request));
    }

    [Fact]
    public void Event_marches_differ_only_in_their_command_and_a_counter_siege_without_ships_ends_at_its_count()
    {
        // One stack serves all four requests, with the same target, so that only the command
        // number can differ between them.
        byte[] army = Wire.WriteAll([new ArmyDeploy { nExcelID3 = 1, nLevel4 = 1, nNum5 = 7 }]);
        byte[][] requests =
        [
            Wire.Write(new CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T { nPosX3 = 200, nPosY4 = 17, nSize5 = army.Length, nArmyData6 = army }),
            Wire.Write(new CTS_GAMECMD_START_COMBAT_CUP_WAR_T { nPosX3 = 200, nPosY4 = 17, nSize5 = army.Length, nArmyData6 = army }),
            Wire.Write(new CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T { nPosX3 = 200, nPosY4 = 17, nSize5 = army.Length, nArmyData6 = army }),
            Wire.Write(new CTS_GAMECMD_START_COMBAT_CALL_BOSS_T { nPosX3 = 200, nPosY4 = 17, nSize5 = army.Length, nArmyData6 = army }),
        ];

        // C832 in the command number and C8 in the x field are separate values: the first is
        // 0x32C8, the second is 200.
        Assert.Equal("06C8320000C800000011000000140000000000000000000000010000000100000007000000", Convert.ToHexString(requests[0]));
        // Bytes 1 to 4 hold the command number, after the leading 06. The expected numbers follow
        // the order of the array above.
        Assert.Equal(
            ["C8320000", "64320000", "58340000", "8A340000"],
            requests.Select(request => Convert.ToHexString(request[1..5])));
        // From byte 5 on, the four must match. Together with the full text of the first request,
        // this fixes the whole of the other three.
        Assert.All(requests, request => Assert.Equal(requests[0][5..], request[5..]));

        // The assist id takes eight bytes, so 258, or 0x0102, becomes 0201 and six zero bytes.
        // With no troops set, the size is 0 and the request stops at its 21 fixed bytes.
        byte[] counter = Wire.Write(new CTS_GAMECMD_START_COMBAT_COUNTER_T { nID3 = 3, nAssistID4 = 258 });
        Assert.Equal("06" + "F4330000" + "03000000" + "0201000000000000" + "00000000", Convert.ToHexString(counter));
    }

}
