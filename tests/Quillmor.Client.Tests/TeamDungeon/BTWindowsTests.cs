using Quillmor.Client.TeamDungeon;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.TeamDungeon;

/// <summary>The room, battle and fleet windows of the dungeon, fed what a server may send, sound or not.</summary>
public sealed class BTWindowsTests : IDisposable
{
    private const ulong Own = 77, Mate = 78, Team = 5;
    private const uint Stage = 1;

    private readonly KitStage kit = KitStage.WithShippedTables();

    public BTWindowsTests()
    {
        CommonData.player_online_info = new() { AccountID = Own, Level = 20 };
        var dungeon = BTManager.instance;
        dungeon.bt_status = new() { nInstanceID2 = Team, nCreatorID10 = Mate, nStage7 = Stage, nLeftNum5 = 1 };
        dungeon.member_list.Clear();
        dungeon.member_list.AddRange([Member(Mate), Member(Own)]);
    }

    public void Dispose()
    {
        var dungeon = BTManager.instance;
        dungeon.member_list.Clear();
        dungeon.loot_list.Clear();
        (dungeon.bt_status, dungeon.level_status) = (default, default);
        dungeon.open_room_win = dungeon.open_bt_win = false;
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    private static BuriedTreasureTeam Member(ulong account, uint status = 0) =>
        new() { nAccountID1 = account, szName3 = [], szGuildName10 = [], nStatus6 = status };

    private static string TextOf(Node root, params string[] path) =>
        path.Aggregate(root, (node, name) => node.FindChild(name)!).Get<Label>()!.Text;

    private static bool IsActive(Node root, string name) => root.FindChild(name)!.Active;

    /// <summary>A member whom the leaving captain hands the team to gets the start button there and then.</summary>
    [Fact]
    public void A_member_made_captain_by_a_leaving_one_can_start()
    {
        var room = BTRoomWin.OpenWindow();
        Assert.False(IsActive(room.Node, "start_btn"));

        BTManager.instance.QuitBTRst(Wire.Write(new STC_GAMECMD_EXIT_BURIED_TREASURE_T { PlayerID2 = Mate, NewLeader3 = Own }));
        kit.Pass();
        Assert.True(IsActive(room.Node, "start_btn"));
        Assert.Equal([true, false], Enumerable.Range(0, 2).Select(k => IsActive(room.Node, $"item{k:D2}")));
    }

    /// <summary>A full team is the common case: its five rows show at once, none of them cut by the list's edge.</summary>
    [Fact]
    public void The_room_shows_a_full_team_without_scrolling()
    {
        var dungeon = BTManager.instance;
        dungeon.member_list.AddRange([Member(1), Member(2), Member(3)]);
        var room = BTRoomWin.OpenWindow();
        kit.Pass();
        var view = room.Node.FindChild("member_grid")!.Parent!.ScreenBounds;
        var last = room.Node.FindChild("item04")!.ScreenBounds;
        Assert.InRange(last.Min.Y, view.Min.Y, view.Max.Y);
        Assert.InRange(last.Max.Y, view.Min.Y, view.Max.Y);
    }

    public static TheoryData<string, byte[]> GoneTeams => new()
    {
        { "destroy notice", Wire.Write(new STC_GAMECMD_DESTROY_BURIED_TREASURE_T()) },
        { "status without a team", Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T { nLeftNum5 = 1 }) },
    };

    /// <summary>Nothing of a team that is gone stays up with buttons that would fail without a word.</summary>
    [Theory]
    [MemberData(nameof(GoneTeams))]
    public void A_team_that_is_gone_takes_its_room_and_the_fleet_window_with_it(string news, byte[] reply)
    {
        BTRoomWin.OpenWindow();
        BTArmyInfoWin.OpenWindow().InitialData("Selkie", Mate, 10, []);
        var dungeon = BTManager.instance;
        if (news == "destroy notice")
            dungeon.DestroyBTRst(reply);
        else
            dungeon.ReqBTStatusRst(reply);
        kit.Pass();
        Assert.Null(BTRoomWin.Opened);
        Assert.Null(BTArmyInfoWin.Opened);
        Assert.Equal(0ul, dungeon.bt_status.nInstanceID2);
    }

    public static TheoryData<int, uint, uint, string[]> LevelRows => new()
    {
        { 2, 3, 1, ["Cleared", "Cleared", "Ready", "To come", "To come"] },
        { 7, 0, 0, ["Cleared", "Cleared", "Cleared", "Cleared", "Cleared"] },
        { 0, 9, 1, ["To come", "To come", "To come", "To come", "To come"] },
        { 1, 0, 2, ["Cleared", "To come", "To come", "To come", "To come"] },
        { 4, 5, 2, ["Cleared", "Cleared", "Cleared", "Cleared", "Under attack"] },
    };

    /// <summary>
    /// The rows are the stage's five levels: more loot than that, or a level that names no row, fills no more. Each row has
    /// one figure, the level's force or countdown or the amount of its loot, and one caption that says which; the icon
    /// beside the figure is the force's, or the clock's while the level is fought.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelRows))]
    public void The_battle_window_shows_five_levels_whatever_the_loot_and_the_level_number(
        int loot, uint level, uint state, string[] rows)
    {
        var dungeon = BTManager.instance;
        dungeon.bt_status = dungeon.bt_status with { nInstanceStatus9 = 1 };
        dungeon.loot_list.AddRange(Enumerable.Range(1, loot).Select(k => new BuriedTreasureLoot
        {
            nLevel1 = (uint)k,
            nType2 = (uint)LootKind.Gold,
            nNum4 = 100,
        }));
        dungeon.level_status = new() { nLevel4 = level, nInstanceStatus3 = state, nLeftArmyForce5 = 42, nMarchBackLeftTime2 = (uint)DataConvert.Now + 9 };
        var battle = BTBattleWin.OpenWindow();
        kit.Pass();
        battle.InitialLevelData();
        var grid = battle.Node.FindChild("level_grid")!;
        Assert.Equal(5, grid.Children.Count);
        Assert.Equal(rows, grid.Children.Select(LevelState));
        static string[] Shown(Node row) => [.. row.SelfAndDescendants()
            .Where(node => node.IsLive && !string.IsNullOrEmpty(node.Get<Label>()?.Text)).Select(node => node.Name)];
        Assert.Equal(rows.Select(it => it == "Cleared" ? new[] { "cleared_label", "reward_num" } : ["state_label", "force_label"]),
            grid.Children.Select(Shown));
        Assert.Equal(rows.Select(it => it == "Under attack" ? "clock_icon" : "attack_icon"),
            grid.Children.Select(row => row.FindChild("force_bg")!.Get<Sprite>()!.SpriteName));
        Assert.Equal(rows.Select((it, k) => it switch
        {
            "Cleared" => $"Level {k + 1} cleared",
            "Ready" => $"Level {k + 1}: ready to attack",
            "Under attack" => $"Level {k + 1}: battle under way",
            _ => $"Level {k + 1}",
        }), grid.Children.Select(row => TextOf(row, row.FindChild("reward_obj")!.Active ? "cleared_label" : "state_label")));
        if (state == 1 && level == 3)
            Assert.Equal("42", TextOf(grid.Children[2], "force_label"));
    }

    /// <summary>What a level row shows: its loot, or the level open to an attack, under attack or still to come.</summary>
    private static string LevelState(Node row) =>
        row.FindChild("reward_obj")!.Active ? "Cleared"
        : !row.FindChild("level_icon")!.Get<PushButton>()!.Enabled ? "To come"
        : row.Get<BTLevelItem>()!.can_battle ? "Ready" : "Under attack";

    /// <summary>
    /// A stack off the 2 × 3 grid gets no place; where the level's row gives no full count for a place, the stack's own
    /// count is its full one. An empty place of a member's fleet shows nothing.
    /// </summary>
    [Fact]
    public void Troop_windows_leave_out_places_off_the_grid_and_take_a_missing_full_count_as_full()
    {
        CombatArmyUnit Unit(uint row, uint col, uint num) => new() { nRow1 = row, nCol2 = col, nExcelID3 = 1, nLevel4 = 1, nNum7 = num };
        var full = KitStage.ShippedTables.GetBTLevelInfoFromMb(Stage, 1).ArmyNumList;
        Assert.True(full.Count < 5);

        var troops = BTLevelTroopWin.OpenWindow();
        troops.InitialBTArmy(1, [Unit(0, 0, 5), Unit(1, 1, 37), Unit(0, 3, 9), Unit(2, 0, 9)]);
        Assert.Equal($"5/{full[0]}", TextOf(troops.Node, "Pos0", "soldier_num_label"));
        Assert.Equal("37/37", TextOf(troops.Node, "Pos4", "soldier_num_label"));
        Assert.True(troops.Node.FindChild("Pos4")!.FindChild("soldier_num_label")!.IsLive);
        Assert.Equal("", TextOf(troops.Node, "Pos3", "soldier_num_label"));

        // Filled again for a campaign level, each stack counts as whole and the earlier defenders are gone.
        troops.InitialVPArmy(new VictorPathInfo { Name = "Reef", Level = 3 }, [Unit(0, 1, 60)]);
        Assert.Equal(("Reef(Lv3)", "60/60"), (TextOf(troops.Node, "title_label"), TextOf(troops.Node, "Pos1", "soldier_num_label")));
        Assert.False(troops.Node.FindChild("Pos4")!.FindChild("soldier_num_label")!.IsLive);

        ArmyDeploy Stack(uint row, uint col) => new() { nRow1 = row, nCol2 = col, nExcelID3 = 1, nLevel4 = 1, nNum5 = 3 };
        var fleet = BTArmyInfoWin.OpenWindow();
        fleet.InitialData("Selkie", Mate, 10, [Stack(0, 0), Stack(1, 2), Stack(1, 3), Stack(5, 0)]);
        Assert.Equal("Selkie(10)", TextOf(fleet.Node, "name_label"));
        string[] counts = ["3", "", "", "", "", "3"];
        Assert.Equal(counts, Enumerable.Range(0, 6).Select(k => TextOf(fleet.Node, $"Pos{k}", "count")));
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal("", TextOf(fleet.Node, $"Pos{k}", "note")));
    }

    /// <summary>The captain's mark takes no room from the name: the members' names stand in one column.</summary>
    [Fact]
    public void The_battle_windows_member_names_line_up_with_and_without_the_captains_mark()
    {
        var battle = BTBattleWin.OpenWindow();
        kit.Pass();
        battle.InitialTeamData();
        kit.Pass();
        var rows = battle.Node.FindChild("battle_member_grid")!.Children;
        Assert.Equal([true, false], rows.Take(2).Select(row => row.FindChild("captain_icon")!.Active));
        Assert.Equal(rows[0].FindChild("name_label")!.ScreenBounds.Min.X, rows[1].FindChild("name_label")!.ScreenBounds.Min.X);
    }

    public static TheoryData<ulong, ulong, uint, bool, bool> FleetButtons => new()
    {
        { Own, Mate, 0, false, true },
        { Own, Mate, 1, false, false },
        { Own, Own, 0, true, false },
        { Mate, Own, 0, true, false },
        { Mate, Mate, 0, false, false },
    };

    /// <summary>The player leaves from the own fleet; the captain of a forming team kicks from another's.</summary>
    [Theory]
    [MemberData(nameof(FleetButtons))]
    public void The_fleet_window_offers_leaving_and_kicking_to_whom_they_belong(
        ulong captain, ulong shown, uint teamState, bool quit, bool fire)
    {
        var dungeon = BTManager.instance;
        dungeon.bt_status = dungeon.bt_status with { nCreatorID10 = captain, nInstanceStatus9 = teamState };
        var fleet = BTArmyInfoWin.OpenWindow();
        fleet.InitialData("Someone", shown, 1, []);
        Assert.Equal((quit, fire), (IsActive(fleet.Node, "quit_btn"), IsActive(fleet.Node, "fire_btn")));
    }
}
