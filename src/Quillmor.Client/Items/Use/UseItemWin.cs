/*
 * Offers one item at a time. An Initial method picks the item, title and need; Show fills the
 * labels and stores the item and price that a later click acts on. Show also leaves just one of
 * the two buttons active, by whether the bag falls short, and either click ends in Use, which
 * calls the manager for that item.
 */
namespace Quillmor.Client.Items;

/// <summary>Spends the item for energy, fleet command or new tries, or buys what is lacking.</summary>
[Template(PrefabName.UseItemWin)]
public sealed partial class UseItemWin : Window<UseItemWin>
{
    private ItemExcelID reset_type;
    private uint item_price;
    /// <summary>
    /// Null until the first Show; keeps the arguments so that a change of the bag can repeat the
    /// call.
    /// </summary>
    private (ItemExcelID Item, MB_TEXT Title, uint? Need)? shown;

    public void InitialVPData() => Show(ItemExcelID.VP_RESET, MB_TEXT.SURE_RESET_VP);

    public void InitialBTData() => Show(ItemExcelID.BT_RESET, MB_TEXT.SURE_RESET_BT);

    public void InitialEnergyData() => Show(ItemExcelID.ADD_ENERGY, MB_TEXT.ADD_ENERGY_TITLE, need: 1);

    public void InitialComData()
    {
        // The need is read for the level after the present one: at level 2, the entry for 3.
        uint nextLevel = SkillManager.instance.GetSkillInfo(SkillId.Command).nLevel2 + 1;
        Show(ItemExcelID.ADD_COM, MB_TEXT.ADD_COM_TITLE, KelCmn.GetSkillInfoFromMb(SkillId.Command, nextLevel).ItemNum);
    }

    /// <param name="need">Null for the resets, which take one item and do not say so.</param>
    private void Show(ItemExcelID item, MB_TEXT title, uint? need = null)
    {
        shown = (item, title, need);
        // Only the shortfall is priced: needing 5 and holding 3 at a price of 10 gives 20, and
        // nothing lacking gives 0.
        var (have, lacking) = Held(item, need);
        (reset_type, item_price) = (item, KelCmn.GetShopInfo((uint)item).Price * lacking);

        title_label.Text = title.Text();
        summary.Show(KelCmn.GetItemInfo((uint)item));
        have_num_label.Text = have;
        need_num_label.Text = need == null ? "" : MB_TEXT.NEED_NUM.Text(need);
        diamond_num_label.Text = $"{item_price}";
        (use_btn.Node.Active, buy_use_btn.Active) = (lacking == 0, lacking > 0);
    }

    /// <summary>What the bag holds of the item, red where it falls short of the need, and how many are lacking.</summary>
    private static (string Have, uint Lacking) Held(ItemExcelID item, uint? need)
    {
        uint owned = ItemsManager.instance.GetItem((uint)item).nNum2;
        // The subtraction is signed, so a surplus goes negative and saturates to 0: need 1, owned
        // 4 gives -3, then 0. A null need counts as 1.
        uint lacking = uint.CreateSaturating((long)(need ?? 1) - owned);
        return (MB_TEXT.HAVE_NUMBER.Text(lacking > 0 && need != null ? $"[ff0000]{owned}[-]" : $"{owned}"), lacking);
    }

    /// <summary>The window is filled again whenever the bag changes.</summary>
    protected override void OnCreate() =>
        have_num_label.Node.FollowsStock("item offer", () => Offered(have_num_label.Text, !use_btn.Node.Active),
            () => shown is var (item, _, need) ? Offered(Held(item, need).Have, Held(item, need).Lacking > 0) : "",
            () =>
            {
                if (shown is var (item, title, need))
                    Show(item, title, need);
            });

    /// <summary>
    /// Puts the drawn state and the state worked out from the bag into the same form, so the two
    /// can be compared.
    /// </summary>
    private static string Offered(string have, bool buy) => $"{have}, {(buy ? "buy and use" : "use")}";

    private void UseItem() => Use(buyFirst: false);

    private void BuyUseItem()
    {
        if (KelCmn.CheckDiamonds(item_price))
            Use(buyFirst: true);
    }

    private void Use(bool buyFirst)
    {
        // An item without a case here does nothing when clicked, so a new opener needs one too.
        switch (reset_type)
        {
            case ItemExcelID.ADD_COM:
                SkillManager.instance.AddComWithItem(buyFirst);
                break;
            case ItemExcelID.VP_RESET:
                VPManager.instance.ResetTryNum((byte)(buyFirst ? 1 : 0));
                break;
            case ItemExcelID.BT_RESET:
                BTManager.instance.ResetTryNum(buyFirst);
                break;
            case ItemExcelID.ADD_ENERGY:
                ItemsManager.instance.AddEnergy(1, buyFirst);
                break;
        }
    }
}
