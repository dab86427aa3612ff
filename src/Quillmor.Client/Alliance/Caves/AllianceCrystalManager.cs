using AttackResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T.enum_rst;
using DefendersResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T.enum_rst;
using DefendResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DEFEND_GLOBAL_MINE_T.enum_rst;
using DeployResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T.enum_rst;
using GuardsResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T.enum_rst;
using ListResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_LIST_T.enum_rst;
using Reason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T.enum_reason;
using RecallResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T.enum_rst;
using StatusResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T.enum_rst;

namespace Quillmor.Client.Alliance;

/// <summary>
/// The client's view of the crystal cave contest. It sends every request of the contest and opens, refreshes or closes its
/// windows; the server decides every cave and garrison, and after each action the lists are asked again. Each reply is read
/// whole before anything is kept, so one that does not add up changes nothing.
/// </summary>
public sealed class AllianceCrystalManager : Manager<AllianceCrystalManager>
{
    /// <summary>The cave markers of the scene.</summary>
    public const uint STAGE_MAX = 10;

    /// <summary>The caves of the last list, in its order.</summary>
    public List<GlobalMine> CrystalCaveList { get; } = [];

    /// <summary>The garrison of the cave whose defenders came last, by position.</summary>
    public Dictionary<uint, GlobalMinePlayer> CaveDefenderMap { get; } = [];

    /// <summary>The ships of the player's own garrison, which the picker of a change counts as the player's.</summary>
    public ArmyDeploy[] my_deploy_array { get; set; } = [];

    /// <summary>On the client's clock, in seconds since 1970.</summary>
    public int reset_time { get; private set; }

    public int buff_time { get; private set; }

    public int reward_time { get; private set; }

    public uint defender_postion { get; private set; }

    public string now_alliance_name { get; private set; } = "";

    public ulong now_alliance_id { get; private set; }

    /// <summary>The cave that the player garrisons, 0 for none.</summary>
    public uint occupy_cave_id { get; set; }

    /// <summary>Whether the player has a position in the cave whose defenders came last.</summary>
    public bool occupy_this_cave { get; private set; }

    /// <summary>The cave of the player's last attack or garrison.</summary>
    public uint now_cave_id { get; private set; }

    public void GetStatus() => TcpMsger.SendLogicData(new CTS_GAMECMD_GLOBAL_MINE_GET_STATUS_T());

    /// <summary>Refreshes the whole contest. The list's reply opens the cave scene when it is not open.</summary>
    public void GetCrystalCave(bool bShowLoading)
    {
        GetStatus();
        (occupy_cave_id, now_alliance_name, now_alliance_id) = (0, "", 0);
        if (bShowLoading)
            TcpMsger.Request(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T());
        else
            TcpMsger.SendLogicData(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T());
    }

    public void GetCaveDefenderList(uint nCaveID) => TcpMsger.Request(new CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID3 = nCaveID });

    public void GetDefenderDeploy(uint nCaveID, uint nPosition) =>
        TcpMsger.Request(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T { nID3 = nCaveID, nPosition4 = nPosition });

    public void GetCaveNPC(uint nCaveID) => TcpMsger.Request(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T { nID3 = nCaveID });

    /// <summary>The overlay waits for the fight's log, which follows an accepted attack.</summary>
    public void StartCombat(uint nCaveID, ArmyDeploy[] army_array)
    {
        byte[] troops = Wire.WriteAll(army_array);
        if (TcpMsger.SendLogicData(new CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T { nID3 = nCaveID, nSize4 = troops.Length, nArmyData5 = troops }))
            LoadingManager.instance.ShowLoading();
        now_cave_id = nCaveID;
    }

    public void RecallArmy(uint nCaveID, uint nPosition) =>
        TcpMsger.Request(new CTS_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nID3 = nCaveID, nPosition4 = nPosition });

    /// <summary>Changes the player's own position, or garrisons a position that is not the player's.</summary>
    public void DefendArmy(uint nCaveID, uint nPosition, ArmyDeploy[] army_array)
    {
        now_cave_id = nCaveID;
        byte[] troops = Wire.WriteAll(army_array);
        if (CaveDefenderMap.TryGetValue(nPosition, out var holder) && holder.nCharID1 == CommonData.player_online_info.AccountID)
        {
            TcpMsger.Request(new CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T
            {
                nID3 = nCaveID,
                nPosition4 = nPosition,
                nSize5 = troops.Length,
                nArmyData6 = troops,
            });
        }
        else
        {
            TcpMsger.Request(new CTS_GAMECMD_DEFEND_GLOBAL_MINE_T
            {
                nID3 = nCaveID,
                nPosition4 = nPosition,
                nSize5 = troops.Length,
                nArmyData6 = troops,
            });
        }
    }

    public void DeployTroopsRst() => SoldierDeployWin.StartBattleCallBack = null;

    /// <summary>A status of no garrison also forgets the ships of the last one, which are back in the roster.</summary>
    public void GetStatusRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T>(body);
        if (reply.nRst1 != StatusResult.RST_OK)
            return;
        occupy_cave_id = reply.nID3;
        if (reply.nID3 == 0)
            my_deploy_array = [];
    }

    public void GetCrystalCaveRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GLOBAL_MINE_GET_LIST_T>();
        if (head.nRst1 != ListResult.RST_OK)
        {
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.EVENT_NOT_START.Text());
            CloseCaveWindows(PrefabName.AllianceCrystalScene);
            return;
        }

        var caves = reader.Read<GlobalMine>(head.nNum4);
        (reset_time, buff_time) = (DataConvert.EndAfter(head.nRegenMineLeftTime2), DataConvert.EndAfter(head.nRefreshBufLeftTime3));
        CrystalCaveList.Clear();
        CrystalCaveList.AddRange(caves);

        // Opening an open window would bring it in front of the defender window, the report or the replay.
        if (AllianceCrystalScene.Opened is { } scene)
            scene.InitialData();
        else
            AllianceCrystalScene.OpenWindow().InitialData();
    }

    /// <summary>Of two records of one position, the later stands.</summary>
    public void GetCaveDefenderListRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T>();
        var defenders = head.nRst1 == DefendersResult.RST_OK ? reader.Read<GlobalMinePlayer>(head.nNum8) : [];
        occupy_this_cave = false;
        if (head.nRst1 != DefendersResult.RST_OK)
        {
            GetCrystalCave(bShowLoading: false);
            return;
        }

        (now_alliance_name, now_alliance_id) = (DataConvert.BytesToStr(head.szGuildName6), head.nGuildID4);
        reward_time = DataConvert.EndAfter(head.nAwardLeftTime3);
        CaveDefenderMap.Clear();
        foreach (var defender in defenders)
        {
            if (defender.nCharID1 == CommonData.player_online_info.AccountID)
                (occupy_cave_id, occupy_this_cave, defender_postion) = ((uint)head.nID2, true, defender.nPosition5);
            CaveDefenderMap[defender.nPosition5] = defender;
        }

        if (defenders.Length == 0)
            GetCrystalCave(bShowLoading: false);
        KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(AllianceCaveDefenderWin.InitialData));
    }

    public void GetCaveNPCRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T>();
        if (head.nRst1 != GuardsResult.RST_OK)
        {
            GetCrystalCave(bShowLoading: false);
            return;
        }

        // The guards are read before the window opens: a list cut short opens nothing.
        var guards = reader.Read<ArmyDeploy>(head.nNum4);
        AllianceCaveNPCWin.OpenWindow().InitialData(guards);
    }

    /// <summary>The player's own position opens the deployment for a change; another's opens a view of its ships.</summary>
    public void GetDefenderDeployRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T>();
        if (head.nRst1 != DeployResult.RST_OK)
            return;
        var ships = reader.Read<ArmyDeploy>(head.nNum8);
        if (head.nCharID4 == CommonData.player_online_info.AccountID)
        {
            my_deploy_array = ships;
            SoldierDeployWin.OpenWindow()
                .InitialAllianceCrystalDeployData(head.nID2, head.nPosition3, COMBAT_TYPE.combat_type_alliance_crystal_deploy, ships);
            SoldierDeployWin.StartBattleCallBack = DeployTroopsRst;
            return;
        }

        MarchDetailWin.combat_type = COMBAT_TYPE.combat_type_alliance_crystal_deploy;
        var detail = MarchDetailWin.OpenWindow();
        detail.march_status_title = $"{MB_TEXT.DEFENDER_TITLE.Text()} {DataConvert.BytesToStr(head.szName7)}";
        detail.InitialData(ships);
    }

    /// <summary>A success waits for the fight's log.</summary>
    public void StartBattleRst(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T>(body).nRst1;
        if (result == AttackResult.RST_OK)
            return;
        LoadingManager.instance.HideLoading();
        switch (result)
        {
            case AttackResult.RST_GUILD_HAVE_MINE:
                KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_ATTACK_OTHER_CAVE);
                KelCmn.SendMessage(PrefabName.AllianceCaveNPCWin, nameof(Window.DismissPanel));
                KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(Window.DismissPanel));
                break;
            case AttackResult.RST_NO_GUILD:
                KelCmn.ShowWarnWindow(MB_TEXT.ALLIANCE_CRYSTAL_NO_ALLIANCE);
                break;
            default:
                GetCrystalCave(bShowLoading: false);
                GetCaveDefenderList(now_cave_id);
                break;
        }
    }

    /// <summary>
    /// With no fight the windows of the cave close; a fight's log, which fills the rest of the body, is replayed. A log that
    /// does not add up is no fight to show: nothing is replayed and no result claims one, and the cave is asked again.
    /// </summary>
    public void ComplexCombatLogRst(byte[] body)
    {
        var reason = Wire.Read<STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T>(body).nNoCombatReason1;
        var combat = reason == Reason.reason_none
            ? BattleManager.Instance.CombatDataConvert(body[Wire.SizeOf<STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T>()..])
            : CombatData.Empty;
        LoadingManager.instance.HideLoading();
        if (reason == Reason.reason_no_guild)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.ALLIANCE_CRYSTAL_NO_ALLIANCE);
            return;
        }

        if (combat != CombatData.Empty)
        {
            BattleManager.Instance.LaunchAllianceCrystalBattleWin(combat);
        }
        else
        {
            if (reason == Reason.reason_none)
                KelCmn.ShowWarnWindow(MB_TEXT.UNKNOWN_ERR);
            KelCmn.SendMessage(PrefabName.AllianceCaveNPCWin, nameof(Window.DismissPanel));
            KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(Window.DismissPanel));
            GetCrystalCave(bShowLoading: false);
        }

        GetCaveDefenderList(now_cave_id);
    }

    public void RecallArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T>(body);
        if (reply.nRst1 != RecallResult.RST_OK)
            return;
        CaveDefenderMap.Remove(reply.nPosition3);
        EndGarrison();
        GetCrystalCave(bShowLoading: false);
        KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(Window.DismissPanel));
    }

    public void ChangeDefendArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T>(body);
        if (reply.nRst1 == STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T.enum_rst.RST_OK)
            GetCaveDefenderList(reply.nID2);
    }

    public void DefendArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DEFEND_GLOBAL_MINE_T>(body);
        switch (reply.nRst1)
        {
            case DefendResult.RST_OK:
                occupy_cave_id = reply.nID2;
                GetCaveDefenderList(reply.nID2);
                break;
            case DefendResult.RST_OCCUPIED_ONE:
                KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_ATTACK_OTHER_CAVE);
                break;
            default:
                GetCrystalCave(bShowLoading: false);
                GetCaveDefenderList(now_cave_id);
                break;
        }
    }

    /// <summary>The player's garrison was beaten out of its cave.</summary>
    public void BattleNotify(byte[] body)
    {
        var notice = Wire.Read<STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T>(body);
        if (notice.nCombatResult1 != STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T.GarrisonBeaten)
            return;
        EndGarrison();
        GetCrystalCave(bShowLoading: false);
        KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(Window.DismissPanel));
    }

    /// <summary>The server has sent the garrisons home, at a regeneration or at the close.</summary>
    public void EventOverNotify(byte[] body)
    {
        EndGarrison();
        GetStatus();
        GetCrystalCave(bShowLoading: false);
    }

    protected override void Start() => GetStatus();

    /// <summary>
    /// The garrison is over: its ships are back in the roster, so neither the picker nor the strongest deployment may count
    /// them again, and the situation lists drop the cave's row.
    /// </summary>
    private void EndGarrison()
    {
        (occupy_cave_id, my_deploy_array) = (0, []);
        KelCmn.SendMessage(PrefabName.SoldierDeployWin, nameof(SoldierDeployWin.InitialData));
        KelCmn.SendMessage(PrefabName.ArmyInfoWin, nameof(ArmyInfoWin.InitialData));
    }

    private static void CloseCaveWindows(string scene)
    {
        KelCmn.SendMessage(PrefabName.AllianceCaveDefenderWin, nameof(Window.DismissPanel));
        KelCmn.SendMessage(PrefabName.AllianceCaveNPCWin, nameof(Window.DismissPanel));
        KelCmn.SendMessage(scene, nameof(Window.DismissPanel));
    }
}
