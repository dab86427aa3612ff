namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// The team dungeon's mirror of what the server last said: the player's status, a stage's teams, a team's members, the
/// run's levels and loot. It sends every dungeon request, takes every reply and notice, and refreshes the dungeon's
/// windows by name. It keeps no timer: the windows count down against the end times it holds.
/// </summary>
public sealed partial class BTManager : Manager<BTManager>
{
    /// <summary>The members of a full team.</summary>
    public const int item_num_max = TeamDungeonRules.TeamMax;

    private const string PromptBattle = "prompt_battle", PromptFull = "prompt_full", Prompt = "prompt";

    public STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T bt_status;

    /// <summary>The local time at which the team's forming time runs out.</summary>
    public int team_left_time;

    /// <summary>The next status reply opens the dungeon window that fits it.</summary>
    public bool open_bt_win;

    /// <summary>The stage being looked at, which the team list and a new team are for.</summary>
    public uint now_stage;

    /// <summary>The main screen's dungeon badge; with none bound the badge steps do nothing.</summary>
    public Sprite? prompt_icon { get; set; }

    public List<BuriedTreasureList> team_list { get; } = [];

    /// <summary>The members of the team whose data came last: the player's own, or a listed team's.</summary>
    public List<BuriedTreasureTeam> member_list { get; } = [];

    public List<BuriedTreasureLoot> loot_list { get; } = [];

    /// <summary>The fleet of the last member-army reply, whoever's it was.</summary>
    public ArmyDeploy[] my_deploy_array { get; set; } = [];

    /// <summary>The last level status, its march-back time made a local time.</summary>
    public STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T level_status;

    /// <summary>The next team-data reply of a forming team opens the room.</summary>
    public bool open_room_win;

    /// <summary>What the next member-army reply does with the player's own fleet: show it, or place it anew.</summary>
    public bool check_or_deploy;

    private static ulong Own => CommonData.player_online_info.AccountID;

    /// <summary>Whether the player's team has set out: its run goes on, with or without a fleet out fighting.</summary>
    public bool IsRunning => bt_status.nInstanceStatus9 is (uint)BTInstanceStatus.Running or (uint)BTInstanceStatus.Fighting;

    /// <summary>Whether the player has ships in the dungeon: placed in a forming team, at home in a run, or fighting.</summary>
    public bool HasFleetIn =>
        bt_status.nStatus4 is (uint)BTMemberStatus.Deployed or (uint)BTMemberStatus.Ready or (uint)BTMemberStatus.InBattle;

    public void ReqBTStatus() => TcpMsger.Request(new CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T());

    public void ReqTeamList() => TcpMsger.Request(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = now_stage });

    public void CreateTeam() => TcpMsger.Request(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = now_stage });

    public void JoinTeam(ulong nInstanceID) => TcpMsger.Request(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = nInstanceID });

    /// <param name="bForceExit">From a started run; the room leaves without.</param>
    public void QuitBT(bool bForceExit) =>
        TcpMsger.Request(new CTS_GAMECMD_EXIT_BURIED_TREASURE_T { bForceExit3 = (byte)(bForceExit ? 1 : 0) });

    public void FireMember(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID3 = nAccountID });

    public void ReqDeployTroops(ArmyDeploy[] sArmyArray)
    {
        byte[] army = Wire.WriteAll(sArmyArray);
        TcpMsger.Request(new CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nSize3 = army.Length, ArmyBuff4 = army });
    }

    public void ReqStartBT() => TcpMsger.Request(new CTS_GAMECMD_START_BURIED_TREASURE_T());

    /// <param name="bBuyUse">Pay the reset item's price in diamonds rather than spend one.</param>
    public void ResetTryNum(bool bBuyUse) =>
        TcpMsger.Request(new CTS_GAMECMD_RESET_BURIED_TREASURE_T { bUseDiamond3 = (byte)(bBuyUse ? 1 : 0) });

    /// <param name="bOpenRoom">Open the room with the reply; a pending wish to open it is never withdrawn here.</param>
    public void ReqTeamInfo(bool bOpenRoom, ulong nInstance, bool bShowLoading)
    {
        var request = new CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nInstanceID3 = nInstance };
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
        open_room_win |= bOpenRoom;
    }

    public void ReqLevelData() => TcpMsger.Request(new CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T());

    public void CheckLevelTroops() => TcpMsger.Request(new CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T());

    /// <param name="bShowOnly">Show the fleet; without, the player's own is loaded to be placed anew.</param>
    public void ReqArmyInfo(bool bShowOnly, ulong nAccountID)
    {
        check_or_deploy = bShowOnly;
        TcpMsger.Request(new CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T { nObjID3 = nAccountID });
    }

    /// <summary>The overlay waits for the fight's outcome, not for this reply.</summary>
    public void AttackBT(ulong nAccountID)
    {
        if (TcpMsger.SendLogicData(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = nAccountID }))
            LoadingManager.instance.ShowLoading();
    }

    public void GetBattleLog() => TcpMsger.Request(new CTS_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T());

    /// <summary>The way in: the status reply opens the window that fits it.</summary>
    public void OpenBTStageWin()
    {
        ReqBTStatus();
        open_bt_win = true;
        if (bt_status.nInstanceStatus9 == (uint)BTInstanceStatus.Forming && member_list.Count != item_num_max)
            HidePrompt();
    }

    public void OpenResetTryNumWin() => UseItemWin.OpenWindow().InitialBTData();

    public void SureResetTryNum(Node? objGame) => OpenResetTryNumWin();

    /// <summary>Shows the badge that fits the status; it never hides it.</summary>
    public void CheckPrompt()
    {
        if (prompt_icon == null || CommonData.player_online_info.Level < KelCmn.GetCmnDefNum(CMN_DEF.WC_NEED_PLAYER_LEVEL))
            return;
        string? badge = bt_status.nInstanceStatus9 switch
        {
            (uint)BTInstanceStatus.Running or (uint)BTInstanceStatus.Fighting => PromptBattle,
            (uint)BTInstanceStatus.Forming when member_list.Count == item_num_max && CheckMeInTeam() => PromptFull,
            (uint)BTInstanceStatus.Forming when bt_status.nLeftNum5 != 0 => Prompt,
            _ => null,
        };
        if (badge == null)
            return;
        prompt_icon.SpriteName = badge;
        prompt_icon.Visible = true;
    }

    public bool CheckMeInTeam() => member_list.Exists(member => member.nAccountID1 == Own);

    /// <summary>The first member with that account, or an all-zero row.</summary>
    public BuriedTreasureTeam GetTeamMemberInfo(ulong nAccountID) => member_list.Find(member => member.nAccountID1 == nAccountID);

    public void ModifyTeamMemberInfo(ulong nAccountID, uint nStatus, uint nForce)
    {
        int at = member_list.FindIndex(member => member.nAccountID1 == nAccountID);
        if (at >= 0)
            member_list[at] = member_list[at] with { nStatus6 = nStatus, nArmyForce7 = nForce, nLeftArmyForce8 = nForce };
    }

    public void ModifyTeamMemberStatus(uint nStatus)
    {
        for (int at = 0; at < member_list.Count; at++)
            member_list[at] = member_list[at] with { nStatus6 = nStatus };
    }

    public void DeleteTeamMember(ulong nAccountID)
    {
        int at = member_list.FindIndex(member => member.nAccountID1 == nAccountID);
        if (at >= 0)
            member_list.RemoveAt(at);
    }

    /// <summary>The loot of a won run, one piece a level; a piece that cannot be read gives nothing and keeps its level.</summary>
    public void AnalyzeLootStr(string strLoot)
    {
        loot_list.Clear();
        loot_list.AddRange(TeamDungeonRules.ReadLootText(strLoot));
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(BTBattleWin.InitialRewardData));
    }

    public void DeployTroopsRst() => SoldierDeployWin.StartBattleCallBack = null;

    public void CloseBTWin(Node? objGame) => KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(Window.DismissPanel));

    protected override void OnCreate() => HidePrompt();

    protected override void Start() => ReqBTStatus();

    private void EnterTeam(ulong nInstanceID)
    {
        bt_status.nInstanceID2 = nInstanceID;
        KelCmn.SendMessage(PrefabName.BTStageWin, nameof(Window.DismissPanel));
        KelCmn.SendMessage(PrefabName.BTTeamListWin, nameof(Window.DismissPanel));
        OpenBTStageWin();
    }

    private void OfferReset() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_RESET_BATTLE_NUM.Text(), SureResetTryNum);

    private void LeaveTeam()
    {
        bt_status.nInstanceStatus9 = (uint)BTInstanceStatus.Forming;
        bt_status.nStatus4 = (uint)BTMemberStatus.NotDeployed;
        bt_status.nInstanceID2 = 0;
    }

    private void HidePrompt()
    {
        if (prompt_icon != null)
            prompt_icon.Visible = false;
    }

    private static void CloseTeamWindows()
    {
        KelCmn.SendMessage(PrefabName.BTBattleWin, nameof(Window.DismissPanel));
        KelCmn.SendMessage(PrefabName.BTRoomWin, nameof(Window.DismissPanel));
        KelCmn.SendMessage(PrefabName.BTArmyInfoWin, nameof(Window.DismissPanel));
    }
}
