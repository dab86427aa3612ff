/*
 * Turns the use of a bag item into a request to the server, or opens the window that collects the
 * player's choice first. UseItem picks the path by the item's type and id; ChangeNameWin and
 * ChangeHeadWin later call the sending methods here with the choice made. Senders return without
 * waiting for a result. The class's Rst methods read the replies, and on success take the item
 * from ItemMap and subtract diamonds where the use can be paid so.
 */
namespace Quillmor.Client.Items;

// What using an item asks of the server, or which window asks the player first. Nothing changes before the reply.
public sealed partial class ItemsManager
{
    /// <summary>Uses one of the item.</summary>
    /// <param name="buyfirst">Pays diamonds in place of the item. Only statuses, resources and experience can be had so.</param>
    public void UseItem(ItemInfo sNowItemInfo, bool buyfirst)
    {
        uint id = sNowItemInfo.ExcelID;
        // The guard on STATUS runs while the arm is being chosen, not when the action is invoked.
        // With one attack march out, a shield fails MayRaiseShield, matches no later arm and ends
        // as null, so the player sees the warning and nothing is sent.
        Action? use = ((UseItemType)sNowItemInfo.UseType, (ItemExcelID)id) switch
        {
            (UseItemType.STATUS, _) when !ItemRules.IsShield(id) || MayRaiseShield() => () => UseStatusItem(id, 1, buyfirst),
            (UseItemType.RESOURCE, _) => () => UseResourceItem(id, 1, buyfirst),
            (UseItemType.EXP, _) => () => UseExpItem(id, 1, buyfirst),
            (UseItemType.CHEST, _) => () => UseChestItem(id, 1),
            (UseItemType.RANDOMCHEST, _) => () => UseRandomChestItem(id, 1),
            (UseItemType.ARMYCHEST, _) => () => UseArmyChestItem(id, 1),
            (UseItemType.RANDOMMOVE, _) => () => UseRandomMoveItem(id),
            (UseItemType.MOVECITY, _) => () => MoveCityWin.OpenWindow(),
            (UseItemType.CHANGEHEAD, _) => () => ChangeHeadWin.OpenWindow(),
            (UseItemType.DRAGON_EGG, _) => () => UseDragonEggWin.OpenWindow().InitialData(sNowItemInfo),
            (UseItemType.CHANGENAME, ItemExcelID.MODIFY_CHAR_NAME) => () => ChangeNameWin.OpenWindow().InitialCharData(),
            (UseItemType.CHANGENAME, ItemExcelID.MODIFY_GUILD_NAME) => () => ChangeNameWin.OpenWindow().InitialGuildData(),
            (UseItemType.MEDAL, ItemExcelID.ADD_COM) => SkillManager.instance.OpenAddComWin,
            (UseItemType.MEDAL, ItemExcelID.VP_RESET) => VPManager.instance.OpenResetTryNumWin,
            (UseItemType.MEDAL, ItemExcelID.BT_RESET) => BTManager.instance.OpenResetTryNumWin,
            _ => null,
        };
        // Null also covers types without an arm, such as ACC, and a MEDAL item whose id is none of
        // the three listed: nothing happens.
        use?.Invoke();
    }

    public void UseStatusItem(uint nExcelID, uint nNum, bool bBuyFirst) => TcpMsger.Request(
        new CTS_GAMECMD_USE_ITEM_STATUS_T { nExcelID3 = nExcelID, nNum4 = nNum, bBuyFirst5 = Convert.ToByte(bBuyFirst) });

    public void UseResourceItem(uint nExcelID, uint nNum, bool bBuyFirst) => TcpMsger.Request(
        new CTS_GAMECMD_USE_ITEM_RESOURCE_T { nExcelID3 = nExcelID, nNum4 = nNum, bBuyFirst5 = Convert.ToByte(bBuyFirst) });

    /// <summary>
    /// UseExpItemRst subtracts diamonds only if the reply's own bBuyFirst4 is 1, whereas the status
    /// and resource replies subtract nDiamond5 on every success.
    /// </summary>
    public void UseExpItem(uint nExcelID, uint nNum, bool bBuy) => TcpMsger.Request(
        new CTS_GAMECMD_USE_ITEM_EXP_T { nExcelID3 = nExcelID, nNum4 = nNum, bBuyFirst5 = Convert.ToByte(bBuy) });

    public void AddEnergy(uint nNum, bool bBuyFirst) => TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_ENERGY_T
    {
        nExcelID3 = (uint)ItemExcelID.ADD_ENERGY,
        nNum4 = nNum,
        bBuyFirst5 = Convert.ToByte(bBuyFirst),
    });

    public void UseChestItem(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_BOX_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void UseRandomChestItem(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_BOX_RAND_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void UseArmyChestItem(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_ARMY_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void UseRandomMoveItem(uint nExcelID) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_MOVE_RAND_T { nExcelID3 = nExcelID });

    /// <summary>
    /// Needs a target position, which UseItem does not have; for a MOVECITY item it opens
    /// MoveCityWin instead.
    /// </summary>
    public void UseLocateMoveItem(uint nExcelID, uint nPosX, uint nPosY, bool bBuyFirst) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_MOVE_T
        {
            nExcelID3 = nExcelID,
            nPosX4 = nPosX,
            nPosY5 = nPosY,
            bBuyFirst6 = Convert.ToByte(bBuyFirst),
        });

    /// <summary>
    /// Sends the name as given: ChangeNameWin checks its characters and byte length beforehand, and
    /// lets an empty one through.
    /// </summary>
    public void UseModifyNameItem(ChangeNameType nType, string strName)
    {
        // Len4 must count bytes, not characters: "Zoé" has three characters but takes four bytes
        // in UTF-8.
        byte[] name = strName.ToUtf8();
        // The cast carries the number over unchanged, so ChangeNameType and the protocol's enum
        // must keep the same values.
        TcpMsger.Request(new CTS_GAMECMD_CHANGE_NAME_T
        {
            nType3 = (CTS_GAMECMD_CHANGE_NAME_T.enum_rst)nType,
            Len4 = name.Length,
            szName5 = name,
        });
    }

    /// <summary>
    /// ChangeHeadWin reads nHeadID from the chosen portrait's name, so "head3" sends 3.
    /// </summary>
    public void UseChangeHeadItem(uint nHeadID) =>
        TcpMsger.Request(new CTS_GAMECMD_CHANGE_HEAD_ID_T { nExcelID3 = (uint)ItemExcelID.MODIFY_HEAD_ICON, nHeadID4 = nHeadID });

    /// <summary>Warns of the first kind of march that forbids a peace shield.</summary>
    private static bool MayRaiseShield() =>
        KelCmn.Demand(MarchManager.instance.GetPVPStatusNum() == 0, MB_TEXT.NOT_PEACESHIELD_ATTACK)
        && KelCmn.Demand(MarchManager.instance.GetSiegeStatusNum() == 0, MB_TEXT.NOT_PEACESHIELD_SIEGE)
        && KelCmn.Demand(MarchManager.instance.GetRescueStatusNum() == 0, MB_TEXT.NOT_PEACESHIELD_RESCUE);
}
