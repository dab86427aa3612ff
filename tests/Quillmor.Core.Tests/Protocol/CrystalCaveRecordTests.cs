/*
 * Pins the byte layout of the crystal caves' requests and replies by writing sample records with
 * Wire and comparing lengths, hex text and values read back. The first test fixes the sizes of the
 * fixed parts, on which the other two build: troops follow a request's fixed part, and player rows
 * follow a reply's. A WireReader keeps its position between reads, so the head has to be read
 * before its rows.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The crystal caves' records, whose layout the game server shares.</summary>
public sealed class CrystalCaveRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        // The sizes leave out troops and rows that follow. A request with no fields is 5 bytes,
        // one command byte and a four-byte number, while a reply has no such head, which is why
        // the recall notice can be 0 bytes.
        ExpectSizes(
            Of<CTS_GAMECMD_GLOBAL_MINE_GET_STATUS_T>(5),
            Of<CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T>(5),
            Of<CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T>(9),
            Of<CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T>(9),
            Of<CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T>(13),
            Of<CTS_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T>(13),
            Of<CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T>(13),
            Of<CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T>(17),
            Of<CTS_GAMECMD_DEFEND_GLOBAL_MINE_T>(17),
            Of<STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T>(12),
            Of<STC_GAMECMD_GLOBAL_MINE_GET_LIST_T>(16),
            Of<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T>(60),
            Of<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T>(60),
            Of<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T>(16),
            Of<STC_GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY_T>(0),
            Of<STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T>(4),
            Of<STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T>(4),
            Of<STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T>(12),
            Of<STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T>(12),
            Of<STC_GAMECMD_DEFEND_GLOBAL_MINE_T>(12),
            Of<STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T>(4),
            Of<GlobalMine>(60),
            Of<GlobalMinePlayer>(56));
    }

    /// <summary>The size field counts bytes, not stacks.</summary>
    [Fact]
    public void A_request_of_three_stacks_carries_their_sixty_bytes_after_its_head()
    {
        // Three stacks of 20 bytes make 60, and that byte length goes into the size field. Writing
        // 3 there would announce less than one stack.
        byte[] troops = Wire.WriteAll(Enumerable.Range(0, 3).Select(col => new ArmyDeploy { nCol2 = (uint)col, nNum5 = 5 }));
        // The first request has a 13-byte fixed part, so 13 + 60 = 73; the other two have 17, so
        // 77.
        Assert.Equal((73, 77, 77), (
            Wire.Write(new CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T { nID3 = 1, nSize4 = troops.Length, nArmyData5 = troops }).Length,
            Wire.Write(new CTS_GAMECMD_DEFEND_GLOBAL_MINE_T { nSize5 = troops.Length, nArmyData6 = troops }).Length,
            Wire.Write(new CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T { nSize5 = troops.Length, nArmyData6 = troops }).Length));
        // Only the first 13 bytes are compared: command, id 1, then 3C, which is 60, low byte
        // first.
        Assert.Equal("0690330000" + "01000000" + "3C000000",
            Convert.ToHexString(Wire.Write(new CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T { nID3 = 1, nSize4 = 60, nArmyData5 = troops })[..13]));
    }

    [Fact]
    public void A_name_that_fills_its_field_is_read_whole_and_bytes_after_the_last_row_are_ignored()
    {
        byte[] full = [.. Enumerable.Repeat((byte)'K', GlobalMinePlayer.Len2)];
        GlobalMinePlayer[] rows = [new() { nCharID1 = 1, szName3 = full, nPosition5 = 5 }, new() { nPosition5 = 1, szName3 = [] }];
        // The two 9s stand after the last counted row; the reader takes two rows and leaves them
        // alone.
        byte[] body = [.. Wire.Write(new STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nNum8 = 2 }), .. Wire.WriteAll(rows), 9, 9];
        Assert.Equal(60 + (2 * 56) + 2, body.Length);

        var reader = new WireReader(body);
        // The inner read runs first and moves the reader past the 60-byte head, so the rows start
        // at the right byte.
        var read = reader.Read<GlobalMinePlayer>(reader.Read<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T>().nNum8);
        Assert.Equal((new string('K', 32), 5u, "", 1u),
            (read[0].szName3.ToText(), read[0].nPosition5, read[1].szName3.ToText(), read[1].nPosition5));
    }
}
