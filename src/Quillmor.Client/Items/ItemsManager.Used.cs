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
        SubItem(reply.nExcelID2, reply.nNum3);
        if (reply.bBuyFirst4 == 1)
            PlayerInfo.SubDiamonds(reply.nDiamond5);
        UseItemRst(reply.nExcelID2);
    }

    public void UseChestItemRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_USE_ITEM_BOX_T>();
        if (reply.nRst1 != STC_GAMECMD_USE_ITEM_BOX_T.enum_rst.RST_OK)
            return;
        SubItem(reply.nExcelID2, reply.nNum3);
        UseItemRst(reply.nExcelID2, Given(reader, reply.nItemUnitNum4, ContentKind.Item));
    }

    public void UseRandomChestItemRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_USE_ITEM_BOX_RAND_T>();
        if (reply.nRst1 != STC_GAMECMD_USE_ITEM_BOX_RAND_T.enum_rst.RST_OK)
            return;
        SubItem(reply.nExcelID2, reply.nNum3);
        var items = Given(reader, reply.nItemUnitNum4, ContentKind.Item);
        UseItemRst(reply.nExcelID2, [.. items, .. Given(reader, reply.nEquipUnitNum5, ContentKind.Equipment)]);
    }

    /// <summary>Its reply names no ships: such a chest leaves nothing to chance, so what it holds is what it gave.</summary>
    public void UseArmyChestItemRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_USE_ITEM_ARMY_T>(body) is not { nRst1: STC_GAMECMD_USE_ITEM_ARMY_T.enum_rst.RST_OK } reply)
            return;
        SubItem(reply.nExcelID2, reply.nNum3);
        uint chests = reply.nNum3;
        var given = KelCmn.GetItemInfo(reply.nExcelID2).Contents()
            .Select(stack => stack with { Count = uint.CreateSaturating((ulong)stack.Count * chests) });
        UseItemRst(reply.nExcelID2, [.. given]);
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <param name="given">What a chest gave, named below the item used. The bag learns of it by notice.</param>
    private static void UseItemRst(uint nExcelID, IReadOnlyCollection<ChestEntry>? given = null)
    {
        ItemsWin.Opened?.InitialData();
        KingdomStatusWin.Opened?.InitialData();
        string used = MB_TEXT.USE_ITEM_OK.Text(KelCmn.GetItemInfo(nExcelID).Name);
        if (given is { Count: > 0 })
        {
            string entries = QuestRewards.GetEntriesStr(given.Select(entry => (ChestItem.Describe(entry).Name, entry.Count)));
            used += $"\n{MB_TEXT.DRAW_RESULT.Text(entries)}";
        }

        KelCmn.ShowPromptWindow(bAutoClose: true, used);
    }

    /// <summary>
    /// The units that a chest's reply lists behind its fixed part, each an id and a count; among the items, ids 1 to 4 are the
    /// resources. A list that the bytes do not hold is passed over: the chest was opened all the same.
    /// </summary>
    private static List<ChestEntry> Given(WireReader reader, uint count, ContentKind kind)
    {
        if (count > reader.Remaining / Wire.SizeOf<ItemUnit>())
            return [];
        return
        [
            .. reader.Read<ItemUnit>(count).Select(unit =>
                new ChestEntry(kind == ContentKind.Item ? ItemRules.KindOfId(unit.nExcelID1) : kind, unit.nExcelID1, unit.nNum2)),
        ];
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
}
