/*
 * Prepares an order of one item, or of diamonds from one crystal recipe, on the same widgets. Each
 * RevealPanel sets its own recipe, resets the other to default and shows the matching cost lines;
 * after that a non-zero ID in now_info or now_crystal_info tells RefreshResourceUI and
 * ReqMakeProps which mode is on. StartAmount hands the mode's maximum to the picker, whose changes
 * run RefreshResourceUI for the costs and the time. The button sends the amount to
 * WorkshopManager.
 */
namespace Quillmor.Client.Production;

/// <summary>
/// The page of <see cref="WorkshopWin"/> on which items are made for gold and medals, or diamonds cut from crystals. The
/// mode is the recipe that is set. A stock turns red when it would not pay for one more than the chosen amount.
/// </summary>
public sealed class MakePropsPanel : View
{
    private const float RowHeight = 30;

    public Action? OnClose;

    private Sprite props_icon = null!;
    private Label props_name = null!, have_props_label = null!, props_desc = null!, make_time_label = null!;
    private CostLine gold_row = null!, medal_row = null!, crystal_row = null!;
    private CountPicker picker = null!;
    private PushButton make_btn = null!;
    /// <summary>
    /// Filled for crystals only, since the time of an item job does not use its Acc.
    /// </summary>
    private WorkShopInfo workshop_info;

    public WorkShopItem now_info { get; private set; }

    /// <summary>What the player holds of the thing made, in the words of the panel and its list.</summary>
    internal static string HaveNumber(ulong count) => MB_TEXT.HAVE_NUMBER.Text(count);

    public WorkShopCrystalItem now_crystal_info { get; private set; }

    private static uint Medals => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2;

    public void RevealPanel(WorkShopItem item)
    {
        WorkshopWin.ShowMakingPropsUI = true;
        (now_info, now_crystal_info) = (item, default);
        (gold_row.Node.Active, medal_row.Node.Active, crystal_row.Node.Active) = (true, true, false);
        var info = KelCmn.GetItemInfo(item.ExcelID);
        (props_icon.SpriteName, props_name.Text, props_desc.Text) = (info.IconName, info.Name, KelCmn.GetItemDesc(info));
        have_props_label.ShowItem(item.ExcelID, HaveNumber);
        // The maximum is passed as a function bound to this item, so it reads the stocks of the
        // moment whenever it is called.
        StartAmount(() => GetMaxMakeNum(item));
    }

    /// <summary>
    /// now_info has to be emptied here: the item is tested first, so one left over would be priced
    /// and ordered in place of the crystal recipe.
    /// </summary>
    public void RevealPanel(WorkShopCrystalItem crystal)
    {
        workshop_info = KelCmn.GetWorkshopInfo(BuildingManager.WorkShopLevel);
        WorkshopWin.ShowMakingPropsUI = true;
        (now_info, now_crystal_info) = (default, crystal);
        (gold_row.Node.Active, medal_row.Node.Active, crystal_row.Node.Active) = (false, false, true);
        (props_icon.SpriteName, props_name.Text) = (KelCmn.GetDiamondIconName(), MB_TEXT.DIAMOND.Text());
        have_props_label.ShowFigure(PlayerFigure.Diamonds, HaveNumber);
        props_desc.Text = MB_TEXT.GEM_COMBINE_DESC.Text();
        StartAmount(() => GetMaxMakeNum(crystal));
    }

    /// <summary>A price of 0 pays for nothing.</summary>
    public static uint GetMaxMakeNum(WorkShopItem item) => Math.Min(
        WorkshopRules.Times(CommonData.player_online_info.Gold, item.Gold), WorkshopRules.Times(Medals, item.Medal));

    public static uint GetMaxMakeNum(WorkShopCrystalItem crystal) =>
        WorkshopRules.Times(ItemsManager.instance.GetItem(crystal.CrystalID).nNum2, crystal.CrystalNum);

    /// <summary>
    /// Hooks the visible cost lines up again for each new amount, because their callbacks hold the
    /// n they were made with. With neither recipe set it returns and leaves the time as it was.
    /// </summary>
    public void RefreshResourceUI()
    {
        uint n = picker.Count;
        int seconds;
        if (now_info.ExcelID != 0)
        {
            gold_row.Follow(PlayerFigure.Gold, CostLine.StockAgainst((ulong)now_info.Gold * n),
                gold => ShowStock(gold_row, now_info.Gold, n, gold));
            medal_row.FollowItem((uint)ItemExcelID.MEDAL, CostLine.StockAgainst((ulong)now_info.Medal * n),
                medals => ShowStock(medal_row, now_info.Medal, n, medals));
            seconds = int.CreateSaturating(WorkshopRules.ItemSeconds(n, now_info.MakeTime));
        }
        else if (now_crystal_info.CrystalID != 0)
        {
            crystal_row.FollowItem((uint)ItemExcelID.CRYSTAL, CostLine.StockAgainst((ulong)now_crystal_info.CrystalNum * n),
                crystals => ShowStock(crystal_row, now_crystal_info.CrystalNum, n, crystals));
            // MakeTime is signed here; cast as it is, -1 would become 4,294,967,295 seconds, so a
            // negative time counts as 0.
            seconds = int.CreateSaturating(
                WorkshopRules.BoostedSeconds(n, (uint)Math.Max(0, now_crystal_info.MakeTime), workshop_info.Acc));
        }
        else
        {
            return;
        }

        make_time_label.Text = KelCmn.GetTimeStrFromSec(seconds);
    }

    /// <summary>Has no caller: the rows show the stocks.</summary>
    public void ShowResourceUI()
    {
        gold_row.Have.Text = KelCmn.GetNumStr(CommonData.player_online_info.Gold);
        medal_row.Have.Text = $"{Medals}";
    }

    /// <summary>The amount is not held against the maximum: the server decides.</summary>
    public void ReqMakeProps()
    {
        // An amount of 0 ends here, before a request is sent.
        if (!KelCmn.Demand(picker.Count > 0, MB_TEXT.MAKE_ITEM_NUM_IS_NULL))
            return;
        // The gem request carries just the amount; in this method the crystal's ID serves only to
        // tell the mode.
        if (now_info.ExcelID != 0)
            WorkshopManager.instance.ReqMakeProps(now_info.ExcelID, picker.Count);
        else if (now_crystal_info.CrystalID != 0)
            WorkshopManager.instance.ReqMakeGem(picker.Count);
    }

    public void CloseMakePropsWin() => OnClose?.Invoke();

    /// <summary>
    /// Builds the cost lines of both modes; RevealPanel then shows or hides them. The fields are
    /// filled here, so the layout comes first.
    /// </summary>
    protected override Node Layout() =>
        Frame(out props_name, onClose: CloseMakePropsWin,
            body: Panes(
                Column(
                    Layers(Showcase(out props_icon), Row(OverArt(out have_props_label)).Padded(Theme.Gap)
                        .Aligned(Align.End, Align.Start)).Growing(),
                    Muted(out props_desc)).Spaced(6).Wide(170),
                Column(
                    CostHeader("Cost"),
                    BuildSheet.ResourceRow(out gold_row, RESOURCE_TYPE.GOLD, RowHeight),
                    CostRow(out medal_row, KelCmn.GetItemInfo((uint)ItemExcelID.MEDAL).IconName,
                        KelCmn.GetItemInfo((uint)ItemExcelID.MEDAL).Name ?? "").Tall(RowHeight),
                    CostRow(out crystal_row, KelCmn.GetItemInfo((uint)ItemExcelID.CRYSTAL).IconName,
                        KelCmn.GetItemInfo((uint)ItemExcelID.CRYSTAL).Name ?? "").Tall(RowHeight),
                    Spacer(),
                    CountPicker.Embedded(out picker, "make_num_input"),
                    Buttons(Amount("clock_icon", out make_time_label), TextButton(out make_btn, "Make", ReqMakeProps)))
                    .Spaced(3).Growing()));

    /// <summary>If not one can be made, the panel shows the price of one. The most follows the stocks and the bag.</summary>
    private void StartAmount(Func<uint> most)
    {
        picker.Changed = RefreshResourceUI;
        picker.OfferPaid(most, make_btn);
    }

    /// <summary>
    /// At 100 each and an amount of 3, a stock of 350 covers the 300 needed, so paid holds, but not
    /// 400, so room does not. For paid, an amount of 0 is judged as 1, so a stock of 50 is then
    /// unpaid.
    /// </summary>
    private static void ShowStock(CostLine row, uint each, uint n, ulong stock)
    {
        var (needText, stockText) = KelCmn.NeedAndHave((ulong)each * n, stock);
        // The 1ul widens n before the addition, so the largest uint does not wrap to 0.
        row.ShowOrder(needText, stockText, paid: stock >= (ulong)each * Math.Max(n, 1u), room: stock >= (ulong)each * (n + 1ul));
    }
}
