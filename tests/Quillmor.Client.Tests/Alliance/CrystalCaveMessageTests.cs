using Quillmor.Client.Alliance;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;

namespace Quillmor.Client.Tests.Alliance;

/// <summary>The garrison's ships, the defender map and the countdowns, against replies that the local server never sends.</summary>
public sealed class CrystalCaveMessageTests : IDisposable
{
    private const ulong Own = 77, Other = 78;

    private static readonly ArmyDeploy[] Ships = [new() { nExcelID3 = 1, nLevel4 = 1, nNum5 = 30 }];

    private readonly KitStage kit = new();

    public CrystalCaveMessageTests() => CommonData.player_online_info = new() { AccountID = Own, AllianceID = 5 };

    public void Dispose()
    {
        var caves = AllianceCrystalManager.instance;
        (caves.my_deploy_array, caves.occupy_cave_id) = ([], 0);
        caves.CaveDefenderMap.Clear();
        caves.CrystalCaveList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    public static TheoryData<string, byte[], bool> Endings => new()
    {
        { "a recall", Wire.Write(new STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nID2 = 3, nPosition3 = 2 }), true },
        { "a beaten garrison", Wire.Write(new STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T { nCombatResult1 = 1 }), true },
        { "a held garrison", Wire.Write(new STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T { nCombatResult1 = 0 }), false },
        { "the garrisons sent home", [], true },
        { "a status of no garrison", Wire.Write(new STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T { nID3 = 0 }), true },
        { "a status of a garrison", Wire.Write(new STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T { nID3 = 3 }), false },
        { "a failed recall", Wire.Write(new STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nRst1 = STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T.enum_rst.RST_IN_COMBAT }), false },
    };

    /// <summary>The ships of a garrison that has ended are back in the roster; the picker must not offer them twice.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void The_garrisons_ships_are_forgotten_exactly_when_it_is_known_to_be_over(string what, byte[] body, bool forgotten)
    {
        var caves = AllianceCrystalManager.instance;
        (caves.my_deploy_array, caves.occupy_cave_id) = (Ships, 3);
        Action<byte[]> handler = what switch
        {
            "a recall" or "a failed recall" => caves.RecallArmyRst,
            "a beaten garrison" or "a held garrison" => caves.BattleNotify,
            "the garrisons sent home" => caves.EventOverNotify,
            _ => caves.GetStatusRst,
        };
        handler(body);
        Assert.Equal(forgotten ? [] : Ships, caves.my_deploy_array);
        kit.TakeProblems();
    }

    [Fact]
    public void The_refresh_of_the_caves_keeps_the_garrisons_ships_and_a_position_named_twice_keeps_the_later_holder()
    {
        var caves = AllianceCrystalManager.instance;
        caves.my_deploy_array = Ships;
        caves.GetCrystalCave(bShowLoading: false);
        Assert.Equal(Ships, caves.my_deploy_array);

        GlobalMinePlayer first = new() { nCharID1 = Other, nPosition5 = 2, szName3 = "Selkie".ToUtf8() };
        var head = new STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID2 = 3, nGuildID4 = 5, nNum8 = 2 };
        byte[] body = [.. Wire.Write(head), .. Wire.WriteAll([first, first with { nCharID1 = Own, szName3 = "Marlow".ToUtf8() }])];
        Assert.Throws<WireException>(() => caves.GetCaveDefenderListRst(body[..^1]));
        Assert.Empty(caves.CaveDefenderMap);

        caves.GetCaveDefenderListRst(body);
        Assert.Equal("Marlow", Assert.Single(caves.CaveDefenderMap).Value.szName3.ToText());
        Assert.Equal((3u, true, 2u), (caves.occupy_cave_id, caves.occupy_this_cave, caves.defender_postion));
        kit.TakeProblems();
    }

    /// <summary>A server that keeps answering no time left would otherwise be asked in every frame.</summary>
    [Fact]
    public void A_countdown_with_no_time_left_shows_0s_at_once_and_waits_a_second_before_it_asks()
    {
        string shown = "";
        using var steps = CaveBuff.Countdown(DataConvert.Now - 5, text => shown = text, "Caves reset in {0}", percent: null)
            .GetEnumerator();
        Assert.True(steps.MoveNext());
        Assert.Equal(("Caves reset in 0s", Wait.Seconds(1)), (shown, steps.Current));

        Assert.Equal((10u, MB_TEXT.GARRISON_ATK_BUFF.Text()), CaveBuff.Of(new GlobalMine { fAtkBuf5 = 0.1f, fDefBuf6 = 0.2f }, 3));
        Assert.Equal((25u, MB_TEXT.GARRISON_DEF_BUFF.Text()), CaveBuff.Of(new GlobalMine { fDefBuf6 = 0.25f }, 3));
        Assert.Equal((3u, ""), CaveBuff.Of(new GlobalMine(), 3));
    }
}
