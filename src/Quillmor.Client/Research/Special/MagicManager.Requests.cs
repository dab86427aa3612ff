/*
 * Sends the requests for special techs and applies each reply to MagicTechMap,
 * ResearchingSpecialTechMap and the bag. A reply opens with a fixed header, and its counts tell
 * how many records follow, so one WireReader must read the header first and the records after it.
 * Start asks for both lists, and CheckTechPrompt lights no prompt until data_num shows that both
 * have come. Handlers change the maps and the bag before they call ShowChanges, because the redraw
 * reads its levels, jobs and stocks from there.
 */
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_MAGIC_T.enum_rst;

namespace Quillmor.Client.Research;

// Each request, followed by the handler of its reply. Other result codes show nothing.
public sealed partial class MagicManager
{
    public void GetSpecialTechInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_MAGIC_T());

    public void GetSpecialTechInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        // The inner read runs first: it takes the header off the front of the body and yields the
        // number of units for the outer read.
        var units = reader.Read<MagicUnit>(reader.Read<STC_GAMECMD_GET_MAGIC_T>().nNum2);
        MagicTechMap.Clear();
        foreach (var unit in units)
            MagicTechMap[unit.nExcelID1] = unit;
        // CheckTechPrompt wants data_num to be exactly 2, and Start sets it back to 0 before it
        // asks for the two lists.
        data_num++;
        CheckTechPrompt();
    }

    public void GetResearchingSpecialTech() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_MAGIC_QUEUE_T());

    public void GetResearchingSpecialTechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_MAGIC_QUEUE_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_MAGIC_QUEUE_T.enum_rst.RST_OK)
        {
            var jobs = reader.Read<MagicTimeEvent>(reply.nResearchingNum2);
            ResearchingSpecialTechMap.Clear();
            // The server sends seconds left, the map keeps an end time: 300 left at clock 1,000 is
            // stored as 1,300.
            foreach (var job in jobs)
                ResearchingSpecialTechMap[job.nEventID1] = job with { nLeftTime4 = (uint)DataConvert.Now + job.nLeftTime4 };
        }

        // Counted for a refused list too, or data_num would stop at 1 and the prompts would stay
        // dark.
        data_num++;
        ShowChanges();
    }

    public void ResearchSpecialTech(uint nExcelID) => TcpMsger.Request(new CTS_GAMECMD_UPGRADE_MAGIC_T { nExcelID3 = nExcelID });

    public void ResearchSpecialTechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_UPGRADE_MAGIC_T>();
        // A full queue gets its warning here and then leaves through the next check, like other
        // refusals.
        if (reply.nRst1 == Result.RST_TE_QUEUE_FULL)
            KelCmn.ShowWarnWindow(MB_TEXT.DESTROYER_ONLY_ONE_QUEUE);
        if (reply.nRst1 != Result.RST_OK)
            return;

        DestroyerWin.ShowResarchTechUI = false;
        ResearchingSpecialTechMap.TryAdd(reply.nEventID2, new MagicTimeEvent
        {
            nEventID1 = reply.nEventID2,
            nExcelID2 = reply.nExcelID3,
            nLevel3 = reply.nLevel4,
            nLeftTime4 = (uint)DataConvert.Now + reply.nTime5,
            nTotalTime5 = reply.nTime5,
        });
        // The bag is charged before the redraw, because CheckStatus counts the medals and
        // blueprints held there.
        ItemsManager.instance.SubItemArray(reader.Read<ItemUnit>(reply.nCostItemUnitNum6));
        ShowChanges();
        if (reply.nExcelID3 == SpecialTechId.Missile)
            MissileWin.Opened?.DismissPanel();
        else if (reply.nExcelID3 == SpecialTechId.Bomber)
            BomberWin.Opened?.DismissPanel();
    }

    public void CancelResearchSpecialTech(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_MAGIC_T { nEventID3 = nEventID });

    public void CancelResearchSpecialTechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_CANCEL_TE_MAGIC_T>();
        if (reply.nRst1 != STC_GAMECMD_CANCEL_TE_MAGIC_T.enum_rst.RST_OK)
            return;
        ResearchingSpecialTechMap.Remove(reply.nEventID2);
        ItemsManager.instance.AddItemArray(reader.Read<ItemUnit>(reply.nItemUnitNum3));
        ShowChanges();
    }

    public void InstantResearchSpecialTech(uint nExcelID) =>
        TcpMsger.Request(new CTS_GAMECMD_DIRECT_UPGRADE_MAGIC_T { nExcelID3 = nExcelID });

    public void InstantResearchSpecialTechRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T>(body);
        if (reply.nRst1 == InstantResult.DIAMOND_NOT_ENOUGH)
            KelCmn.ShowRechargePromptWindow();
        if (reply.nRst1 != InstantResult.RST_OK)
            return;

        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
        Reach(reply.nExcelID2, reply.nLevel3);
    }

    /// <summary>The server's notice that the research has finished.</summary>
    public void SpecialResearchEnd(byte[] body)
    {
        var notice = Wire.Read<STC_UPGRADE_MAGIC_TE_NOTIFY_T>(body);
        // Removed before Reach, whose redraw lights a prompt only if no research is left in the
        // map.
        ResearchingSpecialTechMap.Remove(notice.nEventID1);
        Reach(notice.nExcelID2, notice.nLevel3);
    }

    /// <summary>
    /// Takes the level from the server as it is and does not add to the old one, so the same notice
    /// twice leaves the same level.
    /// </summary>
    private void Reach(uint tech, uint level)
    {
        UpdateTechMap(tech, level);
        ShowChanges();
        KelCmn.ShowPromptWindow(MB_TEXT.TECH_RESEARCH_OK, level, KelCmn.GetSpecialTechDescFromMb(tech).Name);
        SoldierManager.instance.UploadArmyShadow();
    }
}
