using static Quillmor.Core.Protocol.CMNCMD.ItemExcelID;
using UseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_STATUS_T.enum_rst;

namespace Quillmor.Client.Items;

// The replies to items that turn into goods or a status. They book what was spent; the gain arrives by notice.
public sealed partial class ItemsManager
{
    private static readonly ItemExcelID[] OreItems =
        [ORE_RATE_1DAY, ORE_RATE_WEEK, ORE_ITEM_10K, ORE_ITEM_30K, ORE_ITEM_150K, ORE_ITEM_2000K, ORE_ITEM_6000K];

    public void UseStatusItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_STATUS_T>(body);
        if (!BookUse(reply.nRst1, reply.nExcelID2, reply.nNum3, reply.nDiamond5))
            return;
        KingdomStatusManager.Instance.ReqStatusInfo();
        UseItemRst(reply.nExcelID2);
        MarchManager.instance.GetCollectSituation();
        NewBieFinishUseItem(reply.nExcelID2);
        CheckProtectItem(reply.nExcelID2);
    }

    public void UseResourceItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_RESOURCE_T>(body);
        if (!BookUse((UseResult)reply.nRst1, reply.nExcelID2, reply.nNum3, reply.nDiamond5))
            return;
        UseItemRst(reply.nExcelID2);
        NewBieFinishUseItem(reply.nExcelID2);
    }

    public void AddEnergyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_ENERGY_T>(body);
        if (!BookUse((UseResult)reply.nRst1, reply.nExcelID2, reply.nNum3, reply.nDiamond5))
            return;
        KelCmn.ShowPromptWindow(MB_TEXT.ADD_ENERGY_OK);
        UseItemWin.Opened?.InitialEnergyData();
        ItemsWin.Opened?.InitialData();
    }

    public void UseExpItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_EXP_T>(body);
        if (reply.nRst1 != STC_GAMECMD_USE_ITEM_EXP_T.enum_rst.RST_OK)
            return;
        if (reply.bBuyFirst4 == 1)
            PlayerInfo.SubDiamonds(reply.nDiamond5);
        UseUp(reply.nExcelID2, reply.nNum3);
    }

    public void UseChestItemRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_USE_ITEM_BOX_T>(body) is { nRst1: STC_GAMECMD_USE_ITEM_BOX_T.enum_rst.RST_OK } reply)
            UseUp(reply.nExcelID2, reply.nNum3);
    }

    public void UseRandomChestItemRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_USE_ITEM_BOX_RAND_T>(body) is { nRst1: STC_GAMECMD_USE_ITEM_BOX_RAND_T.enum_rst.RST_OK } reply)
            UseUp(reply.nExcelID2, reply.nNum3);
    }

    public void UseArmyChestItemRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_USE_ITEM_ARMY_T>(body) is not { nRst1: STC_GAMECMD_USE_ITEM_ARMY_T.enum_rst.RST_OK } reply)
            return;
        UseUp(reply.nExcelID2, reply.nNum3);
        SoldierManager.instance.UploadArmyShadow();
    }

    private static void UseItemRst(uint nExcelID)
    {
        ItemsWin.Opened?.InitialData();
        KingdomStatusWin.Opened?.InitialData();
        KelCmn.ShowPromptWindow(MB_TEXT.USE_ITEM_OK, KelCmn.GetItemInfo(nExcelID).Name);
    }

    private static void NewBieFinishUseItem(uint nExcelID)
    {
        var guide = NewbieQuestManager.instance;
        if (guide.finish_newbie || !OreItems.Contains((ItemExcelID)nExcelID))
            return;
        guide.HideUIPromptArrow();
        guide.FinishNewbieQuest(NewbieQuestManager.use_ore_item);
        guide.WhetherCompleteNowQuest();
        guide.GuideCloseStatusWin();
    }

    /// <summary>The map's cached tile still shows the city without its shield.</summary>
    private static void CheckProtectItem(uint nExcelID)
    {
        if (ItemRules.IsShield(nExcelID))
            TiledStorgeCacheData.instance.GPSRefreshAllUnit();
    }

    /// <summary>
    /// For the items that can be bought as they are used; their replies share the codes. A bought one is taken from the bag all
    /// the same, which is harmless: it is offered only while none is held.
    /// </summary>
    private bool BookUse(UseResult result, uint itemId, uint count, uint diamonds)
    {
        if (result == UseResult.RST_LACK_DIAMOND)
            KelCmn.ShowRechargePromptWindow();
        if (result != UseResult.RST_OK)
            return false;
        PlayerInfo.SubDiamonds(diamonds);
        SubItem(itemId, count);
        return true;
    }

    private void UseUp(uint itemId, uint count)
    {
        SubItem(itemId, count);
        UseItemRst(itemId);
    }
}
