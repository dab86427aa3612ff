using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_ARENA_FIGHT_T.enum_rst;
using ChallengeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ARENA_T.enum_rst;
using DefenceResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T.enum_rst;
using InfoResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ARENA_INFO_T.enum_rst;
using UploadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPLOAD_ARENA_T.enum_rst;

namespace Quillmor.Client.Arena;

/// <summary>
/// The mirror of the player's arena: the stored defence, the opponents on offer, a page of the ladder, the fight log, the
/// tries and the pause between challenges. It keeps no timer: the arena window counts the pause down from
/// <see cref="challenge_left_time"/>, and the end time serves the speed-up window.
/// </summary>
public sealed class ArenaManager : Manager<ArenaManager>
{
    /// <summary>Ranking rows a page.</summary>
    public const uint item_num_max = 10;

    public List<ArenaUnit> arena_list = [];
    public List<ArmyDeploy> mirror_list = [];
    public List<ArenaUnit> rank_list = [];
    public List<ArenaCombatLog> challenge_log_list = [];
    public uint total_rank_num;

    /// <summary>Whether the server holds a defence of the player's.</summary>
    public bool upload_troops;

    public uint my_rank;
    public uint left_challenge_times;
    public uint buy_challenge_times;
    public uint challenge_left_time;
    public uint challenge_cd;

    /// <summary>Local seconds since 1970 at which the pause ends.</summary>
    public uint challenge_cd_end;

    public uint challenge_multiple;
    public byte event_open;

    /// <summary>The defence's rows back to back; <c>nSize3</c> counts their bytes.</summary>
    public void UploadMirrorData(ArmyDeploy[] sArmyArray)
    {
        byte[] rows = Wire.WriteAll(sArmyArray);
        TcpMsger.Request(new CTS_GAMECMD_UPLOAD_ARENA_T { nSize3 = rows.Length, nArmyData4 = rows });
    }

    /// <summary>Sent without a look at the diamonds: the server names the price, or refuses.</summary>
    public void BuyChallengeTime() => TcpMsger.Request(new CTS_GAMECMD_BUY_ARENA_FIGHT_T());

    public void GetChallengeData() => TcpMsger.Request(new CTS_GAMECMD_GET_ARENA_INFO_T());

    public void GetMirrorData() => TcpMsger.Request(new CTS_GAMECMD_GET_ARENA_ARMY_DEPLOY_T());

    /// <param name="nPageNum">Counted from 0.</param>
    public void GetRankData(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_ARENA_LIST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetChallengeLog() => TcpMsger.Request(new CTS_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T());

    /// <summary>The overlay waits for the fight's notice, which is no reply of its own, and shows only if the request went out.</summary>
    public void ChallengeTarget(ulong nAccountID)
    {
        if (TcpMsger.SendLogicData(new CTS_GAMECMD_START_COMBAT_ARENA_T { nObjID3 = nAccountID }))
            LoadingManager.instance.ShowLoading();
    }

    /// <summary>Opens the speed-up window on the pause, which the server names by the player's account.</summary>
    public void AccCD() => AccelerateWin.OpenWindow().InitialData(challenge_cd_end, challenge_cd,
        CommonData.player_online_info.AccountID, TIME_EVENT.te_type_arena);

    /// <summary>The pause was finished with diamonds.</summary>
    public void InstanceAcc()
    {
        challenge_left_time = 0;
        challenge_cd_end = Now;
        RefreshArenaWin();
    }

    /// <summary>A speed-up item took that many seconds off the pause.</summary>
    public void AccCDRst(uint nSubTime)
    {
        long rest = (long)challenge_cd_end - Now;
        challenge_left_time = rest > nSubTime ? (uint)(rest - nSubTime) : 0;
        challenge_cd_end = Now + challenge_left_time;
        RefreshArenaWin();
    }

    public void UploadMirrorDataRst(byte[] szBuff)
    {
        switch (Wire.Read<STC_GAMECMD_UPLOAD_ARENA_T>(szBuff).nRst1)
        {
            case UploadResult.RST_OK:
                ArenaWin.is_mirror = true;
                upload_troops = true;
                GetMirrorData();
                KelCmn.ShowPromptWindow(MB_TEXT.UPLOAD_TROOP_OK);
                break;
            case UploadResult.RST_ERR_POSITION:
                KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.NO_ARMY_SELECT.Text());
                break;
        }
    }

    public void BuyChallengeTimeRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_BUY_ARENA_FIGHT_T>(szBuff);
        switch (reply.nRst1)
        {
            case BuyResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
                GetChallengeData();
                break;
            case BuyResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }

    /// <summary>The whole reply is read before anything changes, so one that does not add up changes nothing.</summary>
    public void GetChallengeDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ARENA_INFO_T>();
        if (reply.nRst1 == InfoResult.NOT_UPLOAD)
        {
            upload_troops = false;
            RefreshArenaWin();
            return;
        }

        if (reply.nRst1 != InfoResult.RST_OK)
            return;
        var opponents = reader.Read<ArenaUnit>(reply.nNum10);
        upload_troops = true;
        (my_rank, left_challenge_times, buy_challenge_times) = (reply.nRank2, reply.nLeftFightTimes4, reply.nBuyFightTimes5);
        (challenge_left_time, challenge_cd) = (reply.nFightLeftTime6, reply.nFightCD7);
        (event_open, challenge_multiple) = (reply.EventOpen8, reply.Multiple9);
        challenge_cd_end = Now + challenge_left_time;
        arena_list = [.. opponents];
        RefreshArenaWin();
    }

    public void GetMirrorDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T>();
        if (reply.nRst1 == DefenceResult.NOT_UPLOAD)
            mirror_list = [];
        else if (reply.nRst1 == DefenceResult.RST_OK)
            mirror_list = [.. reader.Read<ArmyDeploy>(reply.nNum2)];
        else
            return;
        RefreshArenaWin();
    }

    public void GetRankDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ARENA_LIST_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_ARENA_LIST_T.enum_rst.RST_OK)
            return;
        rank_list = [.. reader.Read<ArenaUnit>(reply.nNum3)];
        total_rank_num = reply.TotalNum2;
        RefreshArenaWin();
    }

    public void GetChallengeLogRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T.enum_rst.RST_OK)
            return;
        challenge_log_list = [.. reader.Read<ArenaCombatLog>(reply.nNum2)];
        KelCmn.SendMessage(PrefabName.ChallengeLogWin, nameof(ChallengeLogWin.InitialData));
    }

    /// <summary>Only a refusal ends the wait here; a success waits on for the fight, and asks for the lowered tries.</summary>
    public void ChallengeTargetRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_START_COMBAT_ARENA_T>(szBuff).nRst1 != ChallengeResult.RST_OK)
            LoadingManager.instance.HideLoading();
        else
            GetChallengeData();
    }

    /// <summary>A log that does not add up is no fight: it is not replayed, and no result window claims one.</summary>
    public void ComplexCombatLogRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_COMBAT_RESULT_ARENA_T>(szBuff);
        var combat = BattleManager.Instance.CombatDataConvert(reply.Data2);
        LoadingManager.instance.HideLoading();
        if (combat == CombatData.Empty)
            KelCmn.ShowWarnWindow(MB_TEXT.UNKNOWN_ERR);
        else
            BattleManager.Instance.LaunchArenaBattleWin(combat);
    }

    private static uint Now => (uint)DataConvert.Now;

    private static void RefreshArenaWin() => KelCmn.SendMessage(PrefabName.ArenaWin, nameof(ArenaWin.InitialData));
}
