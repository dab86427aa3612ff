using BuildResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUILD_BUILDING_T.enum_rst;
using ConvertResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T.enum_rst;
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_BUILD_BUILDING_T.enum_rst;
using QueueResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_BUILD_QUEUE_T.enum_rst;

namespace Quillmor.Client.City;

// What the player asks of the server, each request followed by the handler of its reply. A result code that its handler does
// not name shows nothing.
public sealed partial class BuildingManager
{
    private const int CastleGuideStep = 3;
    private const int CastleGuideQuest = 4;

    /// <summary>The site of the castle, whose levels no other building's level holds back.</summary>
    private const uint CastleSite = 1;

    /// <summary>The kind of the building whose instant build waits for the player's answer.</summary>
    public uint now_building_type;

    /// <summary>The auto id of the building whose instant build waits for the player's answer.</summary>
    public uint now_build_auto_id;

    private static ref CMN_PLAYER_CARD_INFO Card => ref CommonData.player_online_info;

    /// <summary>
    /// Whether the castle and the stocks allow the level after <paramref name="nLevel"/>. The cap is not asked, nor gold.
    /// </summary>
    public bool CheckCanBuild(uint nExcelID, uint nLevel)
    {
        var next = Tables.NextLevel(nExcelID, nLevel);
        return (next.BeginID == CastleSite || CastleLevel >= nLevel + 1)
            && Card.Iron >= next.Iron && Card.Oil >= next.Oil && Card.Silicon >= next.Silicon;
    }

    /// <summary>Whether a building of that level is still below the server's cap.</summary>
    public static bool HasNextLevel(uint level) => level < CityRules.LevelCap(KelCmn.GetServerControl(GAME_FEATURE.CITYHALL));

    /// <summary>The time that windows show for a level. The server may make it shorter by a running boost.</summary>
    public static int BuildSeconds(BuildingInfo level) =>
        (int)CityRules.BuildSeconds(level, speed: 1 + TechnologyManager.instance.GetTechAddRate(TechId.Construction));

    public void ReqBuild(uint nBuildingType, uint nAutoID) =>
        TcpMsger.Request(new CTS_GAMECMD_BUILD_BUILDING_T { nExcelID3 = nBuildingType, nAutoID4 = nAutoID });

    public void ReqBuidRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_BUILD_BUILDING_T>(body);
        switch (reply.nRst1)
        {
            case BuildResult.RST_OK:
                RefreshResource(reply.nIron8, reply.nOil9, reply.nSilicon10);
                var job = JobOf(reply);
                Track(job)?.BuildBeginCountdown(job);
                ShowChanges();
                break;
            case BuildResult.RST_BUILDING_LEVEL_MAX or BuildResult.RST_BUILDING_LEVEL_ERR:
                KelCmn.ShowWarnWindow(MB_TEXT.BUILDING_TOP_LEVEL);
                break;
            case BuildResult.RST_BUILD_QUEUE_FULL:
                LackBuildQueueWin.OpenWindow().InitialData(reply.nExcelID4, reply.nLevel6, reply.nAutoID5);
                break;
            case BuildResult.RST_RES_NOT_ENOUGH:
                KelCmn.ShowWarnWindow(MB_TEXT.RES_NOT_ENOUGH);
                break;
        }
    }

    public void RefreshResource(uint nIron, uint nOil, uint nSilicon)
    {
        Card.Spend(nIron, nOil, nSilicon);
        PlayerInfoManager.instance.RefreshPlayerDataUI();
    }

    /// <summary>
    /// Keeps the building and asks before it spends the diamonds, unless the guide is leading the player through it. A later
    /// call takes the place of the building that waits.
    /// </summary>
    public void ReqInstantBuild(uint nBuildingType, uint nAutoID)
    {
        (now_building_type, now_build_auto_id) = (nBuildingType, nAutoID);
        if (Card.NewbieGuideStep == CastleGuideStep && !NewbieQuestManager.instance.CheckFinishQuest(CastleGuideQuest, 0))
            SureInstantBuild(null);
        else
            PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_INSTANT_BUILD.Text(InstantPrice(nBuildingType, nAutoID)), SureInstantBuild);
    }

    /// <summary>
    /// The price of the next level at once, as the building's window shows it, so that the question still names it when the
    /// window that showed it has closed. The price that counts is the server's.
    /// </summary>
    private uint InstantPrice(uint kind, uint autoId)
    {
        uint level = Find(kind, autoId)?.now_level ?? LevelOf(kind);
        return (uint)KelCmn.GetBuildingInfoFromMb((int)kind, (int)level + 1).DiamondPrice;
    }

    /// <summary>Builds the building that waits at once.</summary>
    public void SureInstantBuild(object? obj) =>
        TcpMsger.Request(new CTS_GAMECMD_DIRECT_BUILD_BUILDING_T { nExcelID3 = now_building_type, nAutoID4 = now_build_auto_id });

    public void ReqInstantBuildRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DIRECT_BUILD_BUILDING_T>(body);
        switch (reply.nRst1)
        {
            case InstantResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
                Finish(reply.nExcelID2, reply.nAutoID3, reply.nType5);
                break;
            case InstantResult.RST_BUILDING_LEVEL_MAX or InstantResult.RST_BUILDING_LEVEL_ERR:
                KelCmn.ShowWarnWindow(MB_TEXT.BUILDING_TOP_LEVEL);
                break;
            case InstantResult.RST_DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }

    public void CancelBuild(ulong nEventID) => TcpMsger.Request(new CTS_GAMECMD_CANCEL_BUILD_BUILDING_T { nEventID3 = nEventID });

    /// <summary>Any refund arrives afterwards, with the player's new totals.</summary>
    public void CancelBuildRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_BUILD_BUILDING_T>(body);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_BUILD_BUILDING_T.enum_rst.RST_OK)
            return;
        Find(reply.nExcelID3, reply.nAutoID4)?.CancelBuildRst();
        BuildingTeMap.Remove(reply.nEventID2);
        ShowChanges();
    }

    public void DestroyBuilding(uint nAutoID) => TcpMsger.Request(new CTS_GAMECMD_DESTROY_BUILDING_T { nAutoID3 = nAutoID });

    public void DestroyBuildingRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DESTROY_BUILDING_T>(body);
        if (reply.nRst1 != STC_GAMECMD_DESTROY_BUILDING_T.enum_rst.RST_OK || !CityRules.IsPlotKind(reply.nExcelID2))
            return;
        Res_Map.GetValueOrDefault(reply.nAutoID3)?.DestroyBuildingRst(reply.nExcelID2);
        ShowChanges();
    }

    /// <summary>Offers the next queue, or says why it is not for sale.</summary>
    public void BuyBuildQueue()
    {
        int vipNeeded = KelCmn.GetNextVipAddBuildQueue((int)Card.AddBuildNum);
        uint price = KelCmn.GetBuildingQueuePrice(Card.AddBuildNum + 1);
        if (Card.Vip < vipNeeded)
            KelCmn.ShowLackVipWin(MB_TEXT.BUY_BUILDQUEUE_VIP_LEVEL.Text(vipNeeded));
        else if (KelCmn.Demand(price > 0, MB_TEXT.BUILDING_QUEUE_MAX))
            PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_BUY_BUILD_QUEUE.Text(price), SureBuyBuildQueue);
    }

    /// <summary>Buys the next queue, with no question asked.</summary>
    public void SureBuyBuildQueue(object? obj) => TcpMsger.Request(new CTS_GAMECMD_BUY_BUILD_QUEUE_T());

    public void BuyBuildQueueRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_BUY_BUILD_QUEUE_T>(body);
        switch (reply.nRst1)
        {
            case QueueResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond3);
                Card.AddBuildNum += reply.nBuildQueue2 - Card.TotalBuildNum;
                Card.TotalBuildNum = reply.nBuildQueue2;
                KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.BUY_BUILDINGQUEUE_OK.Text(reply.nBuildQueue2));
                break;
            case QueueResult.CANNOT_BUY:
                KelCmn.ShowLackVipWin(MB_TEXT.BUY_BUILDQUEUE_VIP_LEVEL.Text(KelCmn.GetNextVipBuyBuildQueue((int)Card.Vip)));
                break;
            case QueueResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }

        ShowBuildingQueue();
    }

    public void ChangeResBuildingType(uint nAutoID, uint nChangeType) =>
        TcpMsger.Request(new CTS_GAMECMD_TRANSFER_RESOURCE_BUILDING_T { nAutoID3 = nAutoID, nDstExcelID4 = nChangeType });

    public void ChangeResBuildingTypeRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T>(body);
        switch (reply.nRst1)
        {
            case ConvertResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
                Res_Map.GetValueOrDefault(reply.nAutoID2)?.ChangeResType(reply.nDstExcelID3);
                ResBuildingInfoWin.Opened?.DismissPanel();
                ChangeResBuildingWin.Opened?.DismissPanel();
                KelCmn.ShowPromptWindow(MB_TEXT.CHANGE_RES_TYPE_OK);
                break;
            case ConvertResult.SRC_NOT_RESOURCE:
                // Convert shows on a plot at work as well, so the refusal of that click says why it was turned down.
                KelCmn.ShowWarnWindow(MB_TEXT.CHANGE_RES_TYPE_BUSY);
                break;
            case ConvertResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }

    private static BuildingTEUnit JobOf(STC_GAMECMD_BUILD_BUILDING_T reply) => new()
    {
        nEventID1 = reply.nEventID2,
        nLeftTime2 = (uint)DataConvert.Now + reply.nUseTime3,
        nTotalTime3 = reply.nUseTime3,
        nAutoID4 = reply.nAutoID5,
        nExcelID5 = reply.nExcelID4,
        nLevel6 = reply.nLevel6,
        nType7 = reply.nType7,
    };
}
