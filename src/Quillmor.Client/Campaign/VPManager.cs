using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_VICTOR_PATH_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_VICTORPATH_T.enum_rst;

namespace Quillmor.Client.Campaign;

/// <summary>
/// The mirror of the player's campaign: the highest open stage, the tries left and the stars won. Its windows read the
/// fields and are refreshed by name.
/// </summary>
public sealed class VPManager : Manager<VPManager>
{
    public const uint LEVEL_MAX = CampaignRules.LevelMax;
    public const uint STAGE_MAX = CampaignRules.StageMax;

    /// <summary>The stage whose stars were asked for last, which every star reply is shown for.</summary>
    public uint now_stage;

    public uint max_stage = 1;
    public uint try_num;
    public uint total_star_num;

    public void GetVPStatus() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T());

    public void GetTotalStar() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T());

    public void OpenVPSceneWin(uint nStage)
    {
        now_stage = nStage;
        GetVPLevelStar(nStage, bShowLoading: true);
    }

    public void GetVPLevelStar(uint nStage, bool bShowLoading)
    {
        var request = new CTS_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage3 = nStage };
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
    }

    /// <summary>After a won level: the stage's stars, which open the next level, and the campaign's.</summary>
    public void RefreshVpStageData()
    {
        GetVPLevelStar(now_stage, bShowLoading: false);
        GetTotalStar();
    }

    /// <summary>Tries are the server's to count: at none it refuses, and the refusal leads to the reset.</summary>
    public void StartCombat(uint nStage, uint nLevel, ArmyDeploy[] sArmyDeployArray)
    {
        byte[] troops = Wire.WriteAll(sArmyDeployArray);
        var request = new CTS_GAMECMD_START_COMBAT_VICTORPATH_T
        {
            nStage3 = nStage,
            nLevel4 = nLevel,
            nSize5 = troops.Length,
            nArmyData6 = troops,
        };
        if (TcpMsger.SendLogicData(request))
            LoadingManager.instance.ShowLoading();
    }

    public void OpenResetTryNumWin() => UseItemWin.OpenWindow().InitialVPData();

    public void SureResetTryNum(Node? objGame) => OpenResetTryNumWin();

    /// <param name="buy_use">1 to buy the item with diamonds, 0 to take it from the bag.</param>
    public void ResetTryNum(byte buy_use) => TcpMsger.Request(new CTS_GAMECMD_RESET_VICTOR_PATH_T { bUseDiamond3 = buy_use });

    public void GetVPStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_VICTOR_PATH_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_GET_VICTOR_PATH_STATUS_T.enum_rst.RST_OK)
            return;
        max_stage = Math.Max(reply.nStage4, 1);
        try_num = reply.nLeftNum2;
        if (reply.nLevel5 == LEVEL_MAX && max_stage < STAGE_MAX)
            max_stage++;

        // A status that comes unasked, at the turn of the day, finds the windows open.
        VPLaunchWin.Opened?.RefreshTotalStar();
        VPStageWin.Opened?.RefreshTryNum();
    }

    public void GetVPLevelStarRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_VICTOR_PATH_STAR_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_VICTOR_PATH_STAR_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<VictorPathLevelStar>(reply.nNum3);
        (VPStageWin.Opened ?? VPStageWin.OpenWindow()).InitialData(now_stage, rows);
    }

    public void GetTotalStarRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T.enum_rst.RST_OK)
            return;
        total_star_num = reply.nTotalStar2;
        KelCmn.SendMessage(PrefabName.VPLaunchWin, nameof(VPLaunchWin.RefreshTotalStar));
    }

    /// <summary>A success keeps the overlay up for the fight that follows.</summary>
    public void StartBattleRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_START_COMBAT_VICTORPATH_T>(szBuff).nRst1;
        if (result != StartResult.RST_OK)
        {
            LoadingManager.instance.HideLoading();
            if (result == StartResult.RST_NO_LEFT_NUM)
                PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_RESET_BATTLE_NUM.Text(), SureResetTryNum);
            return;
        }

        if (try_num > 0)
            try_num--;
        KelCmn.SendMessage(PrefabName.VPLaunchWin, nameof(VPLaunchWin.RefreshTotalStar));
        NewbieQuestManager.instance.FinishNewbieQuest(NewbieQuestManager.attack_victorpath_key);
        NewbieQuestManager.instance.WhetherCompleteNowQuest();
    }

    /// <summary>
    /// Has no result code: what follows the stars is the log. A log that does not add up changes nothing, and the overlay
    /// runs to its time-out as for a fight that never came.
    /// </summary>
    public void ComplexCombatLogRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T>(szBuff);
        var combat = BattleManager.Instance.CombatDataConvert(szBuff[Wire.SizeOf<STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T>()..]);
        // A log that does not add up is no fight: nothing changes, and the overlay runs to its time-out.
        if (ReferenceEquals(combat, CombatData.Empty))
            return;
        BattleManager.Instance.LaunchVPBattleWin(combat, reply.nStar1);
        LoadingManager.instance.HideLoading();
    }

    /// <summary>
    /// The whole reply is read before anything changes, so one that does not add up changes nothing and leaves the use-item
    /// window open; any reply read whole closes it, last.
    /// </summary>
    public void ResetTryNumRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_RESET_VICTOR_PATH_T>();
        var spent = reply.nRst1 == ResetResult.RST_OK && reply.bUseDiamond2 == 0 ? reader.Read<ItemUnit>(reply.nNum4) : [];
        Apply(reply, spent);
        KelCmn.SendMessage(PrefabName.UseItemWin, nameof(Window.DismissPanel));
    }

    protected override void Start()
    {
        GetVPStatus();
        GetTotalStar();
    }

    private void Apply(STC_GAMECMD_RESET_VICTOR_PATH_T reply, ItemUnit[] spent)
    {
        switch (reply.nRst1)
        {
            case ResetResult.RST_OK:
                break;
            case ResetResult.LEFT_NUM_NOT_0:
                KelCmn.ShowWarnWindow(MB_TEXT.VP_TRYNUM_NOT_ZERO);
                return;
            case ResetResult.RESET_NUM_0:
                KelCmn.ShowLackVipWin(MB_TEXT.VP_RESET_NUM_USEUP.Text());
                return;
            case ResetResult.ITEM_NOT_ENOUGH:
                KelCmn.ShowWarnWindow(MB_TEXT.NO_ITEM_USE, KelCmn.GetItemInfo((uint)ItemExcelID.VP_RESET).Name);
                return;
            default:
                return;
        }

        try_num = CommonMB.VictorPath_Cfg.AddNum;
        if (reply.bUseDiamond2 != 0)
        {
            PlayerInfoManager.instance.SubDiamonds(reply.nDiamond3);
        }
        else
        {
            ItemsManager.instance.SubItemArray(spent);
        }

        KelCmn.ShowPromptWindow(bAutoClose: true, MB_TEXT.RESET_NUM_OK.Text());
        KelCmn.SendMessage(PrefabName.VPStageWin, nameof(VPStageWin.RefreshStarData));
        KelCmn.SendMessage(PrefabName.VPLaunchWin, nameof(VPLaunchWin.RefreshTotalStar));
    }
}
