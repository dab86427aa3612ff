using AwardResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T.enum_rst;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_ELITE_CHALLENGE_T.enum_rst;
using StageResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T.enum_rst;
using StatusResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T.enum_rst;

namespace Quillmor.Client.Alliance;

/// <summary>
/// The client's side of the alliance instance: the player's tries and the stage last attacked. It sends the requests and
/// hands the replies to the stage map, the stage window and the replay. Every reply is read whole before anything changes.
/// </summary>
public sealed class GuildInstanceManager : Manager<GuildInstanceManager>
{
    /// <summary>The tries left, as of the last status; a bought try adds one. The client never lowers it itself.</summary>
    public uint left_num;

    /// <summary>The stage of the last attack sent, which labels the replay of the next fight.</summary>
    public uint now_stage;

    /// <summary>Whether a status has come in, so that <see cref="left_num"/> is the server's figure.</summary>
    public bool status_known { get; private set; }

    /// <summary>The server's day, in its own zone, of the last status: the tries refill when it turns.</summary>
    private long status_day;

    private static long ServerDay =>
        ((long)DataConvert.Now - BuildingManager.WorldTimeModify + BuildingManager.TimeOffset) / TimeSpan.SecondsPerDay;

    public void OpenInstanceScene()
    {
        GuildInstanceScene.OpenWindow();
        GetInstanceInfo(bShowLoading: true);
    }

    public void GetInstanceInfo(bool bShowLoading) => Send(new CTS_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T(), bShowLoading);

    /// <summary>Asks once for a new status when the server's day has turned since the last, which refilled the tries.</summary>
    public void AskAgainOnANewDay()
    {
        if (!status_known || ServerDay <= status_day)
            return;
        status_day = ServerDay;
        GetInstanceInfo(bShowLoading: false);
    }

    public void GetInstanceDetailInfo(uint nStage) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T { nStage3 = nStage });

    public void GetReward(uint nStage) => TcpMsger.Request(new CTS_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T { nStage3 = nStage });

    public void AddChallengeTry() => TcpMsger.Request(new CTS_GAMECMD_RESET_ELITE_CHALLENGE_T());

    /// <summary>The overlay stays up, with no command to wait for, until the fight's log arrives.</summary>
    public void StartCombat(uint nStage, ArmyDeploy[] szArmyArray)
    {
        now_stage = nStage;
        byte[] troops = Wire.WriteAll(szArmyArray);
        var request = new CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T { nStage3 = nStage, nSize4 = troops.Length, nArmyData5 = troops };
        if (TcpMsger.SendLogicData(request))
            LoadingManager.instance.ShowLoading();
    }

    /// <summary>
    /// A map that is closed drops the stages; only the tries change, and an open stage window shows them, as it does after
    /// the map asks again at the turn of the day.
    /// </summary>
    public void GetInstanceInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T>();
        if (reply.nRst1 != StatusResult.RST_OK)
            return;
        var stages = reader.Read<EliteChallengeStageStatus>(reply.nStageStatusNum4);
        (left_num, status_known, status_day) = (reply.nLeftNum2, true, ServerDay);
        GuildInstanceScene.Opened?.InitialData(stages);
        GuildInstanceStageWin.Opened?.RefreshTryNum();
    }

    public void GetInstanceDetailInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T>();
        if (reply.nRst1 != StageResult.RST_OK)
            return;
        var army = reader.Read<CombatArmyUnit>(reply.nNumCombatArmyInfo3);
        GuildInstanceStageWin.OpenWindow().InitialArmy(reply.nStage2, army);
    }

    /// <summary>A stage without a row, or a reward that is not "id*count", names no item: the chest opens without a prompt.</summary>
    public void GetRewardRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T>(szBuff);
        if (reply.nRst1 != AwardResult.RST_OK)
            return;
        KelCmn.SendMessage(PrefabName.GuildInstanceScene, nameof(GuildInstanceScene.SetStageGotReard), reply.nStage2);
        if (KelCmn.GetGuildInstanceInfo(reply.nStage2).RewardOf() is var (item, count))
            KelCmn.ShowPromptWindow(MB_TEXT.DRAW_RESULT, $"{KelCmn.GetItemInfo(item).Name}*{count}");
    }

    /// <summary>The diamonds fall by what the server charged; the totals that follow the reply confirm them.</summary>
    public void AddChallengeTryRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_RESET_ELITE_CHALLENGE_T>(szBuff);
        switch (reply.nRst1)
        {
            case BuyResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
                left_num++;
                KelCmn.SendMessage(PrefabName.GuildInstanceStageWin, nameof(GuildInstanceStageWin.RefreshTryNum));
                break;
            case BuyResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
            case BuyResult.NO_RESET_NUM_LEFT:
                KelCmn.ShowWarnWindow(MB_TEXT.CANNOT_BUY_GUILD_CHALLENGE);
                break;
        }
    }

    /// <summary>A success keeps the overlay up for the fight that follows; a refusal other than "no tries" asks the status again.</summary>
    public void StartBattleRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T>(szBuff).nRst1;
        if (result == StartResult.RST_OK)
            return;
        LoadingManager.instance.HideLoading();
        if (result == StartResult.RST_NO_LEFT_NUM)
            KelCmn.ShowWarnWindow(MB_TEXT.WC_TRY_NUM_FULL);
        else
            GetInstanceInfo(bShowLoading: false);
    }

    /// <summary>
    /// Has no result code: the stage comes first, and the rest is the log. The replay names the stage attacked. A log that
    /// does not add up is no fight to show: nothing is replayed and no result claims one, and the status is asked again,
    /// since the try was spent all the same.
    /// </summary>
    public void ComplexCombatLogRst(byte[] szBuff)
    {
        // Read for its size alone: a body too short for the stage is malformed.
        _ = Wire.Read<STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T>(szBuff);
        var combat = BattleManager.Instance.CombatDataConvert(szBuff[Wire.SizeOf<STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T>()..]);
        if (combat == CombatData.Empty)
        {
            LoadingManager.instance.HideLoading();
            KelCmn.ShowWarnWindow(MB_TEXT.UNKNOWN_ERR);
            GetInstanceInfo(bShowLoading: false);
            return;
        }

        BattleManager.Instance.LaunchGIBattleWin(combat, now_stage);
        LoadingManager.instance.HideLoading();
    }

    private static void Send<T>(T request, bool bShowLoading) where T : struct
    {
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
    }
}
