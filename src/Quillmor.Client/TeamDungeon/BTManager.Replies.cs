/*
 * Turns the server's team dungeon messages into changes of BTManager's state, then opens,
 * refreshes or closes the windows that show it. A handler typically reads the fixed reply, stops
 * if the result is not OK, reads the rows that follow it, and only then stores them. Entering a
 * team is a chain: a create or join reply leads to a status request, whose reply asks for the team
 * data, whose reply opens the room; open_bt_win and open_room_win carry that wish from step to
 * step. A fight goes from the attack's outcome to its log, asked for by the team's creator, and
 * ends when the fleet is back.
 */
using AttackRst = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T.enum_rst;
using CreateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_BURIED_TREASURE_T.enum_rst;
using EndReason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst;
using ExitResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXIT_BURIED_TREASURE_T.enum_rst;
using JoinResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_JOIN_BURIED_TREASURE_T.enum_rst;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_BURIED_TREASURE_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.Client.TeamDungeon;

// The replies and notices of the team dungeon.
public sealed partial class BTManager
{
    /// <summary>
    /// Stores the player's status and, if OpenBTStageWin asked for it, opens the window that fits;
    /// otherwise it only brings the badge and the team data up to date. A refused reply leaves the
    /// old status and the pending open_bt_win as they were.
    /// </summary>
    public void ReqBTStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T.enum_rst.RST_OK)
            return;
        // The whole status is replaced, so values set locally since the last reply, such as the
        // creator or the tries left, give way to the server's.
        bt_status = reply;
        bool inTeam = reply.nInstanceID2 != 0;
        if (open_bt_win)
        {
            // The wish is used up here, so that a later status reply that nobody asked a window
            // for opens none.
            open_bt_win = false;
            switch ((BTInstanceStatus)reply.nInstanceStatus9)
            {
                case BTInstanceStatus.Running or BTInstanceStatus.Fighting:
                    now_stage = reply.nStage7;
                    BTBattleWin.OpenWindow();
                    break;
                // Must stand before the plain Forming case, which also matches a player in a team
                // and would open the stage list instead of the room.
                case BTInstanceStatus.Forming when inTeam:
                    now_stage = reply.nStage7;
                    // The room does not open yet: this sets open_room_win, and ReqTeamInfoRst
                    // opens it once the members are there to be shown.
                    ReqTeamInfo(bOpenRoom: true, reply.nInstanceID2, bShowLoading: true);
                    break;
                case BTInstanceStatus.Forming:
                    BTStageWin.OpenWindow().InitialData();
                    break;
            }

            return;
        }

        // This reply may be the last that the login waits for, whose end sets the badge before the reply is stored.
        CheckPrompt();
        if (inTeam)
        {
            // Sent without the loading overlay, as the player did not ask for it. Passing false
            // does not cancel a room opening that is still pending.
            ReqTeamInfo(bOpenRoom: false, reply.nInstanceID2, bShowLoading: false);
            return;
        }

        // After a re-login the team may be gone: nothing of it stays up with buttons that would fail without a word.
        CloseTeamWindows();
    }

    public void ReqTeamListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_LIST_T.enum_rst.RST_OK)
            return;
        // The rows are read before the old list is cleared, so a reply cut short leaves the list
        // as it was.
        var rows = reader.Read<BuriedTreasureList>(reply.nNum2);
        team_list.Clear();
        team_list.AddRange(rows);
        KelCmn.SendMessage(PrefabName.BTTeamListWin, nameof(BTTeamListWin.InitialData));
    }

    public void CreateTeamRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CREATE_BURIED_TREASURE_T>(szBuff);
        // With no tries left the player is offered a reset, and the next test then ends the
        // method, since this result is not OK either.
        if (reply.nRst1 == CreateResult.RST_NO_LEFT_NUM)
            OfferReset();
        if (reply.nRst1 != CreateResult.RST_OK)
            return;
        // Stores the team's id, closes the stage and team list windows, and asks for the status
        // again with open_bt_win set, which leads on to the room.
        EnterTeam(reply.nInstanceID2);
    }

    /// <summary>
    /// Takes the player's own join as well as a teammate's; the account in the reply tells them
    /// apart.
    /// </summary>
    public void JoinTeamRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_JOIN_BURIED_TREASURE_T>(szBuff);
        switch (reply.nRst1)
        {
            // The guarded case has to come first: the plain RST_OK below is for somebody else who
            // joined the player's team, where only the member rows need fetching again.
            case JoinResult.RST_OK when reply.nAccountID2 == Own:
                EnterTeam(reply.nInstanceID3);
                break;
            case JoinResult.RST_OK:
                ReqTeamInfo(bOpenRoom: false, bt_status.nInstanceID2, bShowLoading: false);
                break;
            case JoinResult.RST_INSTANCE_START:
                KelCmn.ShowWarnWindow(MB_TEXT.TEAM_IN_COMBAT);
                ListAfresh();
                break;
            case JoinResult.RST_TEAM_FULL or JoinResult.RST_TEAM_FULL_1:
                KelCmn.ShowWarnWindow(MB_TEXT.TEAM_IS_FULL);
                ListAfresh();
                break;
            case JoinResult.RST_INSTANCE_NOT_EXISTS:
                KelCmn.ShowWarnWindow(MB_TEXT.TEAM_DISBAND);
                ListAfresh();
                break;
            case JoinResult.RST_NO_LEFT_NUM:
                OfferReset();
                break;
        }
    }

    /// <summary>
    /// A team refused because it set out, filled up or broke up since the list came: the list is asked for again, so that it
    /// no longer offers that team as one to join.
    /// </summary>
    private void ListAfresh()
    {
        if (BTTeamListWin.Opened != null)
            ReqTeamList();
    }

    /// <summary>
    /// The whole reply is read before anything changes, so that one cut short leaves the use-item window and the tries as
    /// they were; whatever its result, the window closes after it.
    /// </summary>
    public void ResetTryNumRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_RESET_BURIED_TREASURE_T>();
        // Item rows are read only for a reset that succeeded and was paid with items; otherwise
        // the array is empty, and ApplyReset takes no items.
        var spent = reply.nRst1 == ResetResult.RST_OK && reply.bUseDiamond2 == 0 ? reader.Read<ItemUnit>(reply.nNum4) : [];
        ApplyReset(reply, spent);
        KelCmn.SendMessage(PrefabName.UseItemWin, nameof(Window.DismissPanel));
    }

    /// <summary>
    /// Replaces the member rows, creator and end time, then picks the windows by the status already
    /// held in bt_status, which this reply does not carry. So the status has to be current before
    /// the team data are handled.
    /// </summary>
    public void ReqTeamInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T.enum_rst.RST_OK)
            return;
        // The count is unsigned, so it is capped before the cast: 3,000,000,000 becomes
        // 2,147,483,647 instead of a negative number.
        var rows = reader.Read<BuriedTreasureTeam>((int)Math.Min(reply.nNum4, int.MaxValue));
        bt_status.nCreatorID10 = reply.nCreatorID2;
        // The server sends the time left, while the windows count down to an end time: with Now at
        // 1000 and 300 left, 1300 is stored.
        team_left_time = DataConvert.Now + (int)Math.Min(reply.nEndLeftTime3, int.MaxValue);
        member_list.Clear();
        member_list.AddRange(rows);
        if (IsRunning)
        {
            KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.InitialTeamData));
            KelCmn.SendMessage(PrefabName.BTTeamInfoWin, nameof(BTTeamInfoWin.InitialData));
        }
        else if (bt_status.nInstanceStatus9 == (uint)BTInstanceStatus.Forming && open_room_win)
        {
            // Lowered before the window opens, so that the next team data refresh the open room
            // through the branch below.
            open_room_win = false;
            BTRoomWin.OpenWindow();
        }
        else if (bt_status.nInstanceStatus9 == (uint)BTInstanceStatus.Forming)
        {
            KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(BTRoomWin.InitialData));
            KelCmn.SendMessage(PrefabName.BTTeamInfoWin, nameof(BTTeamInfoWin.InitialData));
        }

        // Comes after the rows are stored, because the full-team badge depends on the number of
        // members and on the player being among them.
        CheckPrompt();
    }

    /// <summary>A teammate's placement changes that member's row only: the player's own status is the player's.</summary>
    public void ReqDeployTroopsRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T.enum_rst.RST_OK)
            return;
        if (reply.nAccountID2 == Own)
            bt_status.nStatus4 = (uint)BTMemberStatus.Deployed;
        // Writes the new force as both the full and the remaining strength of that row; an account
        // without a row changes nothing.
        ModifyTeamMemberInfo(reply.nAccountID2, (uint)BTMemberStatus.Deployed, reply.nArmyForce3);
        KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(BTRoomWin.InitialData));
    }

    public void ReqArmyInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T.enum_rst.RST_OK)
            return;
        my_deploy_array = reader.Read<ArmyDeploy>(reply.nNum6);
        // Another player's fleet is only ever shown. The player's own goes on to the placing
        // window when ReqArmyInfo was called with bShowOnly false.
        if (check_or_deploy || reply.nObjID2 != Own)
        {
            BTArmyInfoWin.OpenWindow().InitialData(reply.szObjName4.ToText(), reply.nObjID2, reply.nLeftArmyForce5, my_deploy_array);
            return;
        }

        SoldierDeployWin.OpenWindow().InitialBTData(COMBAT_TYPE.combat_type_bt_deploy, my_deploy_array);
        // DeployTroopsRst sets this callback back to null when it runs, so it serves one
        // placement.
        SoldierDeployWin.StartBattleCallBack = DeployTroopsRst;
    }

    public void QuitBTRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(szBuff);
        // Only these two refusals are explained to the player; other failures end below without a
        // word.
        if (reply.nRst1 is ExitResult.RST_IN_COMBAT or ExitResult.RST_START)
            KelCmn.ShowWarnWindow(MB_TEXT.NOT_QUIT_WHEN_BATTLE);
        if (reply.nRst1 != ExitResult.RST_OK)
            return;
        if (reply.PlayerID2 == Own)
        {
            // The badge is hidden outright, because CheckPrompt can show or change it but never
            // hides it.
            HidePrompt();
            LeaveTeam();
            KelCmn.SendMessage(PrefabName.BTArmyInfoWin, nameof(Window.DismissPanel));
            KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(Window.DismissPanel));
            KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(Window.DismissPanel));
            KelCmn.SendMessage(PrefabName.SoldierDeployWin, nameof(SoldierDeployWin.InitialData));
            KelCmn.SendMessage(PrefabName.ArmyInfoWin, nameof(ArmyInfoWin.InitialData));
            return;
        }

        // Zero means that the leader has not changed, so the creator already held is kept.
        if (reply.NewLeader3 != 0)
            bt_status.nCreatorID10 = reply.NewLeader3;
        // The row goes before the refreshes and the badge check, which work from member_list: a
        // team that was full must no longer count as full.
        DeleteTeamMember(reply.PlayerID2);
        KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(BTRoomWin.InitialData));
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.InitialTeamData));
        CheckPrompt();
    }

    public void FireMemberRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T.enum_rst.RST_OK)
            return;
        if (reply.nObjID2 == Own)
        {
            // A fleet window opened from the room goes with it: its buttons are for a team that the player is no longer in.
            LeaveTeam();
            CloseTeamWindows();
            // Without this the old rows, with the player still among them, could make the
            // CheckPrompt below show the full-team badge.
            member_list.Clear();
        }
        else
        {
            DeleteTeamMember(reply.nObjID2);
            // The open fleet window may be showing the member who was just removed.
            KelCmn.SendMessage(PrefabName.BTArmyInfoWin, nameof(Window.DismissPanel));
            KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(BTRoomWin.InitialData));
            KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.InitialTeamData));
        }

        CheckPrompt();
    }

    public void ReqStartBTRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_START_BURIED_TREASURE_T>(szBuff).nRst1;
        if (result == StartResult.RST_PLAYER_NOT_READY)
            KelCmn.ShowWarnWindow(MB_TEXT.SOME_MEMBER_NOT_DEPLOY);
        if (result != StartResult.RST_OK)
            return;
        // The start is recorded here without waiting for a status reply: from now on IsRunning is
        // true, and team data go to the battle window instead of the room.
        bt_status.nStatus4 = (uint)BTMemberStatus.Ready;
        bt_status.nInstanceStatus9 = (uint)BTInstanceStatus.Running;
        KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(BTRoomWin.StartBTRst));
        CheckPrompt();
    }

    public void ReqLevelDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<BuriedTreasureLoot>(reply.nNum6);
        // The stored copy holds an end time in place of the time left: with Now at 1000 and 60
        // left, it becomes 1060. The raw reply must not be stored, as the windows count against
        // local time.
        level_status = reply with { nMarchBackLeftTime2 = (uint)DataConvert.Now + reply.nMarchBackLeftTime2 };
        loot_list.Clear();
        loot_list.AddRange(rows);
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.InitialLevelData));
    }

    public void CheckLevelTroopsRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<CombatArmyUnit>(reply.nNum3);
        // The window takes the full counts from the level table by bt_status.nStage7 and this
        // level, so the stage held in bt_status has to be that of the run.
        BTLevelTroopWin.OpenWindow().InitialBTArmy(reply.Level2, rows);
    }

    /// <summary>Closes the room and a fleet window opened from it as well: the team they show is gone.</summary>
    public void DestroyBTRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_DESTROY_BURIED_TREASURE_T>(szBuff).nRst1 != STC_GAMECMD_DESTROY_BURIED_TREASURE_T.enum_rst.RST_OK)
            return;
        // The battle window is told that the fight is over before CloseTeamWindows dismisses it.
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.BattleEnd));
        LeaveTeam();
        HidePrompt();
        CloseTeamWindows();
    }

    public void AttackBTRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>(szBuff).nRst1;
        // An accepted attack keeps the overlay that AttackBT put up; AttackResult takes it down
        // when the outcome arrives. A refusal brings no outcome, so the overlay is removed below.
        if (result == AttackRst.RST_OK)
            return;
        LoadingManager.instance.HideLoading();
        if (result == AttackRst.RST_NO_ARMY_LEFT)
            KelCmn.ShowWarnWindow(MB_TEXT.MEMBER_HAVE_NO_TROOP);
    }

    /// <summary>
    /// A notice of a fight's outcome, with no result code to test. It fetches the level rows again,
    /// marks the fighting member's row and starts the battle display for that member.
    /// </summary>
    public void AttackResult(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T>(szBuff);
        LoadingManager.instance.HideLoading();
        ReqLevelData();
        ModifyTeamMemberInfo(reply.nObjID3, (uint)BTMemberStatus.InBattle, reply.nLeftArmyForce4);
        // Only the team's creator asks for the log, so the replay that GetBattleLogRst launches
        // follows from this notice for that player alone.
        if (bt_status.nCreatorID10 == Own)
            GetBattleLog();
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.StartBattle), reply.nObjID3);
    }

    /// <summary>A log that cannot be read is no fight: nothing is replayed, and so no result is shown for it.</summary>
    public void GetBattleLogRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T.enum_rst.RST_OK)
            return;
        var combat = BattleManager.Instance.CombatDataConvert(reply.LogBuff3);
        if (combat == CombatData.Empty)
        {
            LoadingManager.instance.HideLoading();
            KelCmn.ShowWarnWindow(MB_TEXT.UNKNOWN_ERR);
            return;
        }

        BattleManager.Instance.LaunchBTBattleWin(combat);
    }

    /// <summary>The fleet is back; a run that is over leaves its loot in the level rows, or says that it was lost.</summary>
    public void BattleCountDownEnd(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>(szBuff);
        // Ends the Fighting state for a run that goes on; if the run is over, LeaveTeam below sets
        // the status back to Forming.
        bt_status.nInstanceStatus9 = (uint)BTInstanceStatus.Running;
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.BattleEnd));
        // Zero means that the run goes on: the level rows are fetched again and the members' rows
        // all return to Ready.
        if (reply.bDestroyed1 == 0)
        {
            ReqLevelData();
            ModifyTeamMemberStatus((uint)BTMemberStatus.Ready);
            return;
        }

        LeaveTeam();
        // A win keeps the battle window open to show the loot read from the text; any other end
        // shows a message whose confirmation closes that window.
        if (reply.nDestroyReason2 == (uint)EndReason.destroy_reason_win)
            AnalyzeLootStr(reply.szLoot4.ToText());
        else
            PopConfirmWin.instance.ShowConfirmWin(MB_TEXT.YOU_LOST_TROOP_BT_CLOSE.Text(), CloseBTWin);
        HidePrompt();
    }

    /// <summary>
    /// Books a reset that the server has already carried out. Only RST_OK gets past the switch; the
    /// other results return with the tries, diamonds and items untouched.
    /// </summary>
    private void ApplyReset(STC_GAMECMD_RESET_BURIED_TREASURE_T reply, ItemUnit[] spent)
    {
        switch (reply.nRst1)
        {
            case ResetResult.RST_OK:
                break;
            case ResetResult.RST_HAVE_LEFT_NUM:
                KelCmn.ShowWarnWindow(MB_TEXT.VP_TRYNUM_NOT_ZERO);
                return;
            case ResetResult.RST_NO_RESET_NUM:
                KelCmn.ShowLackVipWin(MB_TEXT.VP_RESET_NUM_USEUP.Text());
                return;
            case ResetResult.RST_ITEM_NOT_ENOUGH:
                KelCmn.ShowWarnWindow(MB_TEXT.NO_ITEM_USE, KelCmn.GetItemInfo((uint)ItemExcelID.BT_RESET).Name);
                return;
            default:
                return;
        }

        // Takes the price from the local stock in the way it was paid: the diamonds named in the
        // reply, or the item rows read after it.
        if (reply.bUseDiamond2 != 0)
        {
            PlayerInfoManager.instance.SubDiamonds(reply.nDiamond3);
        }
        else
        {
            ItemsManager.instance.SubItemArray(spent);
        }

        // A reset gives one try, not a full set; it is set before the stage window is refreshed,
        // so that the window shows it.
        bt_status.nLeftNum5 = 1;
        KelCmn.ShowPromptWindow(bAutoClose: true, MB_TEXT.RESET_NUM_OK.Text());
        KelCmn.SendMessage(PrefabName.BTStageWin, nameof(BTStageWin.InitialData));
    }
}
