/*
 * Answers the calls about the bag and requests its contents on Start, but leaves the replies and
 * the item changes unapplied. EquipMap and ItemMap are shared static maps that only other code
 * fills.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The bag, as far as the rest of the client calls in.</summary>
public sealed class ItemsManager : Manager<ItemsManager>
{
    public ItemUnit GetItem(uint nExcelID) => default;

    /// <summary>
    /// Returns two new empty lists per call, never null, so a caller may change them without
    /// affecting ItemMap.
    /// </summary>
    public (List<ItemUnit> Held, List<ItemInfo> ForSale) GetItemBySort() => ([], []);
    public void ReqItemDataRst(byte[] body) { }
    public void NewItem(byte[] body) { }
    public void BuyItemRst(byte[] body) { }
    public void UseStatusItemRst(byte[] body) { }
    public void UseResourceItemRst(byte[] body) { }
    public void UseChestItemRst(byte[] body) { }
    public void UseLocateMoveItemRst(byte[] body) { }
    public void UseRandomMoveItemRst(byte[] body) { }
    public void UseModifyNameItemRst(byte[] body) { }
    public void UseRandomChestItemRst(byte[] body) { }
    public void UseArmyChestItemRst(byte[] body) { }
    public void UseExpItemRst(byte[] body) { }
    public void UseChangeHeadItemRst(byte[] body) { }
    public void AddEnergyRst(byte[] body) { }
    public void ReqEquipDataRst(byte[] body) { }
    public void NewEquip(byte[] body) { }

    /// <summary>
    /// Sends two header-only requests, items before equipment; the after-login wait counts on their
    /// replies.
    /// </summary>
    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_GET_ITEM, GAME_MSG.GAMECMD_GET_EQUIPMENT);
    public static Dictionary<ulong, EquipUnit> EquipMap { get; } = [];
    public static Dictionary<uint, ItemUnit> ItemMap { get; } = [];
    /// <summary>
    /// Leaves ItemMap untouched, as SubItem does.
    /// </summary>
    public void AddItem(uint nExcelID, uint nNum) { }
    public void SubItem(uint nExcelID, uint nNum) { }
    public void UseItem(ItemInfo sNowItemInfo, bool buyfirst) { }
}
