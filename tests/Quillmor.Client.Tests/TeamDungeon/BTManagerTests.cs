/*
 * Feeds encoded server replies straight to the manager's handlers and checks the state it mirrors
 * and the windows it opens or closes. The constructor puts the player, as captain, in a team of
 * two; Dispose clears that state again, because BTManager.instance outlives the test. Wire.Write
 * turns a reply's head into bytes, and replies with rows get these appended. Where only the
 * closing of a window matters, a plain node with a Closable takes its name on the stage.
 */
using Quillmor.Client.Battle;
using Quillmor.Client.TeamDungeon;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.CMNCMD;
using EndReason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.Client.Tests.TeamDungeon;

/// <summary>The dungeon manager's mirror, fed replies that the local server may or may not send.</summary>
public sealed class BTManagerTests : IDisposable
{
    private const ulong Own = 77, Mate = 78, Team = 5;

    private readonly KitStage kit = KitStage.WithShippedTables();

    /// <summary>
    /// Each test starts in a forming team with one try left. The player is member 0 and the
    /// teammate member 1, an order that comparisons of the whole list rely on.
    /// </summary>
    public BTManagerTests()
    {
        CommonData.player_online_info = new() { AccountID = Own, Level = 20 };
        var dungeon = BTManager.instance;
        dungeon.bt_status = new() { nInstanceID2 = Team, nCreatorID10 = Own, nLeftNum5 = 1 };
        dungeon.member_list.Clear();
        dungeon.member_list.AddRange([Member(Own), Member(Mate)]);
    }

    public void Dispose()
    {
        var dungeon = BTManager.instance;
        dungeon.member_list.Clear();
        dungeon.loot_list.Clear();
        dungeon.bt_status = default;
        dungeon.open_room_win = dungeon.open_bt_win = false;
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    private static BuriedTreasureTeam Member(ulong account) => new() { nAccountID1 = account, szName3 = [], szGuildName10 = [] };

    /// <summary>
    /// Null when no warning is up, so comparing it with a text also checks that the window opened.
    /// </summary>
    private string? Warning => kit.Stage.Find(PrefabName.PopWarnWin)?.FindChild("pop_text")?.Get<Label>()?.Text;

    /// <summary>A teammate's placement marks that member only; the player's own status moves with the player's own.</summary>
    [Fact]
    public void A_placement_marks_the_member_it_names_and_the_players_status_only_for_the_player()
    {
        var dungeon = BTManager.instance;
        // nRst1 is left at its default, which the handler takes as success. The member's status
        // becomes 1, and the force fills both the full and the remaining figure.
        dungeon.ReqDeployTroopsRst(Wire.Write(new STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nAccountID2 = Mate, nArmyForce3 = 300 }));
        Assert.Equal(0u, dungeon.bt_status.nStatus4);
        Assert.Equal((1u, 300u, 300u), (dungeon.GetTeamMemberInfo(Mate).nStatus6, dungeon.GetTeamMemberInfo(Mate).nArmyForce7,
            dungeon.GetTeamMemberInfo(Mate).nLeftArmyForce8));

        dungeon.ReqDeployTroopsRst(Wire.Write(new STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nAccountID2 = Own, nArmyForce3 = 90 }));
        Assert.Equal((1u, 90u), (dungeon.bt_status.nStatus4, dungeon.GetTeamMemberInfo(Own).nArmyForce7));

        // A refused placement still carries a force; the teammate must keep the 300 from before
        // and not take the 1.
        dungeon.ReqDeployTroopsRst(Wire.Write(new STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T
        {
            nRst1 = STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T.enum_rst.RST_ARMY_NOT_ENOUGH,
            nAccountID2 = Mate,
            nArmyForce3 = 1,
        }));
        Assert.Equal(300u, dungeon.GetTeamMemberInfo(Mate).nArmyForce7);
    }

    /// <summary>A won run leaves its loot to the level rows and opens no result window.</summary>
    [Fact]
    public void A_won_run_fills_the_loot_by_level_and_a_lost_one_says_so_and_both_leave_the_team()
    {
        var dungeon = BTManager.instance;
        var battle = kit.Stage.Add(new Node(PrefabName.BTBattleWin).With(new Closable()));
        // Entries are parted by commas and read as type*amount*extra. The empty second entry gives
        // no row but still uses up its level, so the next one lands on level 3. Text after the
        // zero byte is dropped, although the length counts it.
        byte[] loot = "4*1000*0,,6*2*8007\0junk"u8.ToArray();
        dungeon.BattleCountDownEnd(Wire.Write(new STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T
        {
            bDestroyed1 = 255,
            nDestroyReason2 = (uint)EndReason.destroy_reason_win,
            nLootLen3 = loot.Length,
            szLoot4 = loot,
        }));
        Assert.Equal([(1u, 4u, 1000u, 0u), (3u, 6u, 2u, 8007u)],
            dungeon.loot_list.Select(entry => (entry.nLevel1, entry.nType2, entry.nNum4, entry.nExtData3)));
        Assert.Equal((0ul, 0u, 0u), (dungeon.bt_status.nInstanceID2, dungeon.bt_status.nStatus4, dungeon.bt_status.nInstanceStatus9));
        Assert.Null(kit.Stage.Find<BTResultWin>());
        // The battle window must stay up after a win, since its level rows are where the loot is
        // shown.
        Assert.True(battle.Active);

        // The win has just cleared the team's id, so it is put back; otherwise the check after the
        // lost run would pass without any change.
        dungeon.bt_status = dungeon.bt_status with { nInstanceID2 = Team };
        dungeon.BattleCountDownEnd(Wire.Write(new STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T
        {
            bDestroyed1 = 1,
            nDestroyReason2 = (uint)EndReason.destroy_reason_fail,
            nLootLen3 = loot.Length,
            szLoot4 = loot,
        }));
        Assert.Equal(0ul, dungeon.bt_status.nInstanceID2);
        Assert.NotNull(kit.Stage.Find<PopConfirmWin>());
    }

    /// <summary>
    /// bDestroyed1 stays zero here, and that alone decides: the reason says won and there is loot
    /// text, yet the team stays and its run status becomes 1.
    /// </summary>
    [Fact]
    public void A_march_back_that_goes_on_readies_every_member_and_ignores_its_loot_text()
    {
        var dungeon = BTManager.instance;
        // Gives the teammate a status of 3 beside the player's 0, so that the two 2s below show
        // both members being set.
        dungeon.ModifyTeamMemberInfo(Mate, 3, 40);
        dungeon.BattleCountDownEnd(Wire.Write(new STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T
        {
            nDestroyReason2 = (uint)EndReason.destroy_reason_win,
            nLootLen3 = 5,
            szLoot4 = "6*1*1"u8.ToArray(),
        }));
        Assert.Equal([2u, 2u], dungeon.member_list.Select(member => member.nStatus6));
        Assert.Empty(dungeon.loot_list);
        Assert.Equal((Team, 1u), (dungeon.bt_status.nInstanceID2, dungeon.bt_status.nInstanceStatus9));
    }

    /// <summary>A log that does not add up replays no fight, so no won or lost window follows: the player is told instead.</summary>
    [Fact]
    public void A_fight_log_that_cannot_be_read_is_not_replayed()
    {
        // Another test's replay may have left its callback behind; this reply must not set one.
        BattleScene.EndBattleCallback = null;
        BTManager.instance.GetBattleLogRst(Wire.Write(new STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T { nCombatLogSize2 = 3, LogBuff3 = [1, 2, 3] }));
        Assert.Equal(MB_TEXT.UNKNOWN_ERR.Text(), Warning);
        Assert.Null(BattleScene.EndBattleCallback);
    }

    /// <summary>The room opens once, with the first team data of a forming team, and never while a run is on.</summary>
    [Fact]
    public void The_wish_to_open_the_room_waits_for_a_forming_teams_data()
    {
        var dungeon = BTManager.instance;
        // The second request does not ask for the room, and it must not take back the wish of the
        // first.
        dungeon.ReqTeamInfo(bOpenRoom: true, Team, bShowLoading: false);
        dungeon.ReqTeamInfo(bOpenRoom: false, Team, bShowLoading: false);
        Assert.True(dungeon.open_room_win);

        // Lays out the reply as the handler reads it: a head whose nNum4 gives the number of rows,
        // then the rows themselves.
        static byte[] Reply(params BuriedTreasureTeam[] rows) =>
        [
            .. Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nCreatorID2 = Mate, nEndLeftTime3 = 60, nNum4 = (uint)rows.Length }),
            .. Wire.WriteAll(rows),
        ];
        // With a run on, the reply still replaces captain and members, but the wish stays pending;
        // back at status 0, the next reply uses it up.
        dungeon.bt_status = dungeon.bt_status with { nInstanceStatus9 = 1 };
        dungeon.ReqTeamInfoRst(Reply(Member(Mate)));
        Assert.True(dungeon.open_room_win);
        Assert.Equal(Mate, dungeon.bt_status.nCreatorID10);
        Assert.Equal([Mate], dungeon.member_list.Select(member => member.nAccountID1));

        dungeon.bt_status = dungeon.bt_status with { nInstanceStatus9 = 0 };
        dungeon.ReqTeamInfoRst(Reply(Member(Mate), Member(Own)));
        Assert.False(dungeon.open_room_win);
        // One byte short, the single row cannot be read. The two members of the reply before must
        // remain, so the list may only be replaced once all rows are decoded.
        Assert.Throws<WireException>(() => dungeon.ReqTeamInfoRst(Reply(Member(Own))[..^1]));
        Assert.Equal(2, dungeon.member_list.Count);
    }

    [Fact]
    public void Leaving_kicks_and_a_new_captain_change_the_mirror_as_the_notice_says()
    {
        var dungeon = BTManager.instance;
        // The notice names both who left and who leads now: the teammate's row goes and the player
        // is captain of a team of one.
        dungeon.QuitBTRst(Wire.Write(new STC_GAMECMD_EXIT_BURIED_TREASURE_T { PlayerID2 = Mate, NewLeader3 = Own }));
        Assert.Equal((Own, 1), (dungeon.bt_status.nCreatorID10, dungeon.member_list.Count));

        // The refusal names the player as the one leaving, yet only the warning appears and the
        // team's id is kept.
        dungeon.QuitBTRst(Wire.Write(new STC_GAMECMD_EXIT_BURIED_TREASURE_T { nRst1 = STC_GAMECMD_EXIT_BURIED_TREASURE_T.enum_rst.RST_START, PlayerID2 = Own }));
        Assert.Equal((MB_TEXT.NOT_QUIT_WHEN_BATTLE.Text(), Team), (Warning, dungeon.bt_status.nInstanceID2));

        // When the one sent away is the player, the whole mirror of the team is emptied, not just
        // the player's row.
        dungeon.FireMemberRst(Wire.Write(new STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID2 = Own }));
        Assert.Equal((0ul, 0), (dungeon.bt_status.nInstanceID2, dungeon.member_list.Count));
    }

    /// <summary>
    /// A team that is gone, or that the player was sent away from, takes its room and a fleet window opened from it along,
    /// not the battle window alone.
    /// </summary>
    [Fact]
    public void A_team_that_is_gone_closes_the_battle_window_the_room_and_a_fleet_window()
    {
        var dungeon = BTManager.instance;
        var windows = new[] { PrefabName.BTBattleWin, PrefabName.BTRoomWin, PrefabName.BTArmyInfoWin };
        // Adds new nodes on each call, because every round leaves the earlier ones closed.
        Node[] Open() => [.. windows.Select(name => kit.Stage.Add(new Node(name).With(new Closable())))];

        var open = Open();
        dungeon.DestroyBTRst(Wire.Write(new STC_GAMECMD_DESTROY_BURIED_TREASURE_T()));
        Assert.All(open, window => Assert.False(window.Active));
        Assert.Equal(0ul, dungeon.bt_status.nInstanceID2);

        // The team's id is already zero from the round before. A status reply without a team must
        // close the windows all the same, so closing cannot depend on the mirror still holding
        // one.
        open = Open();
        dungeon.ReqBTStatusRst(Wire.Write(new STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T { nMaxStage3 = 2 }));
        Assert.All(open, window => Assert.False(window.Active));
        Assert.Equal(2u, dungeon.bt_status.nMaxStage3);

        open = Open();
        dungeon.FireMemberRst(Wire.Write(new STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID2 = Own }));
        Assert.All(open, window => Assert.False(window.Active));
    }

    /// <summary>
    /// Lets a test see a window being closed: DismissPanel switches its node off, so Active tells
    /// the outcome. The other two methods are empty, so they leave no trace on the node.
    /// </summary>
    private sealed class Closable : Component
    {
        public void DismissPanel() => Node.Active = false;

        public void BattleEnd()
        {
        }

        public void InitialRewardData()
        {
        }
    }

    /// <summary>A reply whose rows do not fit its bytes is given up whole: no list, status or window changes.</summary>
    [Fact]
    public void A_reply_cut_short_in_its_rows_changes_nothing()
    {
        var dungeon = BTManager.instance;
        // Each list gets something to lose: an empty one would look unchanged even if a handler
        // cleared it.
        dungeon.team_list.Clear();
        dungeon.team_list.Add(new BuriedTreasureList { nInstanceID1 = 9, szLeaderName6 = [] });
        dungeon.loot_list.Add(new BuriedTreasureLoot { nLevel1 = 1, nType2 = 4, nNum4 = 10 });
        dungeon.check_or_deploy = true;
        // The lists are copied, since comparing a list with itself would hide a change made in
        // place.
        var (status, teams, members, loot, level, endsAt) = (dungeon.bt_status, dungeon.team_list.ToArray(),
            dungeon.member_list.ToArray(), dungeon.loot_list.ToArray(), dungeon.level_status, dungeon.team_left_time);
        // The head announces a row, but only three bytes follow, too few for one; the handler has
        // to throw before it stores anything from the head.
        static byte[] Cut<T>(T head) where T : struct => [.. Wire.Write(head), .. new byte[3]];

        Assert.Throws<WireException>(() => dungeon.ReqTeamListRst(Cut(new STC_GAMECMD_GET_BURIED_TREASURE_LIST_T { nNum2 = 1 })));
        Assert.Throws<WireException>(() => dungeon.ReqTeamInfoRst(Cut(new STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T
        {
            nCreatorID2 = Mate,
            nEndLeftTime3 = 600,
            nNum4 = 1,
        })));
        Assert.Throws<WireException>(() => dungeon.ReqLevelDataRst(Cut(new STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T
        {
            nInstanceStatus3 = 2,
            nLevel4 = 3,
            nNum6 = 1,
        })));
        // The count is negative here instead of too high, and it must be refused with the same
        // exception.
        Assert.Throws<WireException>(() => dungeon.ReqArmyInfoRst(Cut(new STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T
        {
            nObjID2 = Mate,
            szObjName4 = [],
            nNum6 = -1,
        })));
        Assert.Throws<WireException>(() => dungeon.CheckLevelTroopsRst(Cut(new STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T
        {
            Level2 = 1,
            nNum3 = 1,
        })));

        Assert.Equal((status, level, endsAt), (dungeon.bt_status, dungeon.level_status, dungeon.team_left_time));
        Assert.Equal(teams, dungeon.team_list);
        Assert.Equal(members, dungeon.member_list);
        Assert.Equal(loot, dungeon.loot_list);
        // These two replies would open a window on success, so the rows have to be read before the
        // window is made.
        Assert.Null(kit.Stage.Find<BTArmyInfoWin>());
        Assert.Null(kit.Stage.Find<BTLevelTroopWin>());
        // Dispose does not empty team_list, so the row added above is taken out here.
        dungeon.team_list.Clear();
    }

    /// <summary>A reset sets the tries to one whatever it cost; one whose item rows do not fit changes nothing.</summary>
    [Fact]
    public void A_reset_gives_one_try_and_a_cut_one_changes_nothing()
    {
        var dungeon = BTManager.instance;
        dungeon.bt_status = dungeon.bt_status with { nLeftNum5 = 0 };
        var useItem = kit.Stage.Add(new Node(PrefabName.UseItemWin).With(new Closable()));
        // Announces one item row and gives four bytes for it. The tries start at 0, so a reset
        // applied too early would show as 1.
        byte[] cut = [.. Wire.Write(new STC_GAMECMD_RESET_BURIED_TREASURE_T { nNum4 = 1 }), .. new byte[4]];
        Assert.Throws<WireException>(() => dungeon.ResetTryNumRst(cut));
        Assert.Equal(0u, dungeon.bt_status.nLeftNum5);
        Assert.True(useItem.Active);

        // No item rows at all is a valid reply: the tries still become 1 and the item window
        // closes.
        dungeon.ResetTryNumRst(Wire.Write(new STC_GAMECMD_RESET_BURIED_TREASURE_T()));
        Assert.Equal(1u, dungeon.bt_status.nLeftNum5);
        Assert.False(useItem.Active);

        dungeon.ResetTryNumRst(Wire.Write(new STC_GAMECMD_RESET_BURIED_TREASURE_T
        {
            nRst1 = STC_GAMECMD_RESET_BURIED_TREASURE_T.enum_rst.RST_HAVE_LEFT_NUM,
        }));
        Assert.Equal(MB_TEXT.VP_TRYNUM_NOT_ZERO.Text(), Warning);
        // The first warning is closed so that the next check reads the text of the new one.
        kit.Stage.Find<PopWarnWin>()!.DismissPanel();

        // A bag that the server finds without the map names the item that is lacking.
        dungeon.ResetTryNumRst(Wire.Write(new STC_GAMECMD_RESET_BURIED_TREASURE_T
        {
            nRst1 = STC_GAMECMD_RESET_BURIED_TREASURE_T.enum_rst.RST_ITEM_NOT_ENOUGH,
        }));
        Assert.Equal("You need this item: Treasure Map.", Warning);
    }
}
