namespace Quillmor.Client.Events;

/// <summary>One offer of the timed shop: what it is, what is left, what it costs and when it ends, and its buy button.</summary>
public sealed class LimitItemDetailPanel : View
{
    private const int PropertySlots = 4;
    private const string NoTimeLeft = "00:00:00";
    private const float ShowcaseHeight = 84;

    private Sprite item_icon = null!;
    private Label name_label = null!, desc_label = null!, own_label = null!, price_label = null!;
    private Label buy_label = null!, total_label = null!, time_label = null!;
    private PushButton buy_btn = null!;
    private Node info_btn = null!, equip_property_obj = null!;
    private readonly Node[] property_slots = new Node[PropertySlots];
    private readonly Sprite[] property_icons = new Sprite[PropertySlots];
    private readonly Label[] property_labels = new Label[PropertySlots];

    public LimitShopWin shop_win { get; set; } = null!;

    public TimedStoreUnit now_data { get; private set; }

    /// <summary>The item's row; all zero for a piece of equipment.</summary>
    public ItemInfo now_info { get; private set; }

    /// <summary>
    /// Fills the panel from the offer and the bag as they are now. What the player holds is read here only: the list that every
    /// purchase asks for draws the panel again.
    /// </summary>
    public void InitialData(TimedStoreUnit offer)
    {
        now_data = offer;
        price_label.Text = $"{offer.Price8}";
        if ((TimedStoreType)offer.nType1 == TimedStoreType.ts_type_item)
            ShowItem(offer.nExcelID2);
        else
            ShowEquipment(offer.nExcelID2);

        bool buyable = true;
        if (offer.nBoughtNum5 < offer.nLimitNum6)
        {
            buy_label.Text = $"{offer.nBoughtNum5}/{offer.nLimitNum6}";
        }
        else if (offer.nLimitNum6 != 0)
        {
            buy_label.Text = LimitShopItem.Reddened($"{offer.nBoughtNum5}/{offer.nLimitNum6}", true);
            buyable = false;
        }
        else
        {
            buy_label.Text = MB_TEXT.UNLIMITED.Text();
        }

        total_label.Text = LimitShopItem.StockText(offer);
        buyable &= offer.nLeftNum3 > 0;
        buy_btn.Enabled = buyable;
        RestartRoutine(nameof(CountDown), CountDown(offer.nLeftTime7));
    }

    public void BuyItem()
    {
        if (CommonData.player_online_info.Diamond < now_data.Price8)
        {
            KelCmn.ShowRechargePromptWindow();
            return;
        }

        if (now_info.ShowType != (int)ItemType.EquipMaterial)
        {
            LimitShopManager.instance.BuyShopItem(now_data.nType1, now_data.nExcelID2, 1);
            return;
        }

        uint allowed = now_data.nLimitNum6 == 0 ? now_data.nLeftNum3
            : Math.Min(now_data.nLeftNum3, now_data.nLimitNum6 - now_data.nBoughtNum5);
        BuyEquipMaterialWin.OpenWindow().InitialLimitShopData(now_info, now_data, (int)Math.Min(allowed, int.MaxValue));
    }

    public void ShowChestDetail() => ChestInfoWin.OpenWindow().InitialData(KelCmn.GetItemInfo(now_data.nExcelID2));

    public void CloseItemDetailPanel() => shop_win.CloseItemDetailPanel();

    protected override Node Layout()
    {
        var properties = Column().Spaced(2);
        for (int k = 0; k < PropertySlots; k++)
        {
            var icon = Icon(out property_icons[k], size: Theme.SmallIconSize);
            properties.Add(Row(icon, Text(out property_labels[k]).Toned(Tone.Good))
                .Spaced(3).Packed(Align.Start).Named($"Property{k + 1}").Keep(out property_slots[k]));
        }

        return Panes(
            Column(
                Showcase(out item_icon).Tall(ShowcaseHeight),
                Strong(out name_label),
                Paragraph(out desc_label),
                properties.Keep(out equip_property_obj),
                Spacer(),
                TextButton("Contents", ShowChestDetail).Quiet().Small().Aligned(x: Align.Start).Keep(out info_btn)),
            Column(
                StatRow("Bought", out buy_label),
                StatRow("In stock", out total_label),
                StatRow("You hold", out own_label),
                StatRow("Ends in", out time_label),
                Spacer(),
                Buttons(
                    Column(TextButton("Back", CloseItemDetailPanel).Quiet()),
                    Column(DiamondPrice(out price_label).PaidBy(() => buy_btn), TextButton(out buy_btn, "Buy", BuyItem).Diamond()))));
    }

    private void ShowItem(uint id)
    {
        now_info = KelCmn.GetItemInfo(id);
        own_label.Text = ShownFigure.Plain(ShownFigure.Count(id));
        (item_icon.SpriteName, name_label.Text) = (now_info.IconName ?? "", now_info.Name ?? "");
        desc_label.Text = KelCmn.GetItemDesc(now_info);
        info_btn.Active = now_info.ShowType == (int)ItemType.Chest;
        equip_property_obj.Active = false;
    }

    /// <summary>The properties are those of a new piece, at level 1. A slot shows only while it has one.</summary>
    private void ShowEquipment(uint id)
    {
        now_info = default;
        var desc = KelCmn.GetEquipDesc(id);
        (item_icon.SpriteName, name_label.Text) = (desc.IconName ?? "", desc.Name ?? "");
        own_label.Text = ShownFigure.Plain(ItemsManager.instance.GetEquipNum(id));
        desc_label.Text = MB_TEXT.PROPERTY_TITLE.Text();
        info_btn.Active = false;
        equip_property_obj.Active = true;
        var found = KelCmn.GetEquipValidProperty(KelCmn.GetEquipInfo(id, 1));
        for (int k = 0; k < PropertySlots; k++)
        {
            property_slots[k].Active = k < found.Count;
            if (k < found.Count)
                (property_icons[k].SpriteName, property_labels[k].Text) = (found[k].icon_name, $"+{found[k].num}");
        }
    }

    /// <summary>
    /// Asks for the list again a second after an offer that had time left shows its last second at zero, and at once for one
    /// shown with no time left: the server lists only offers that still run, so the list that comes drops it.
    /// </summary>
    private IEnumerable<Wait> CountDown(long endTime)
    {
        int left = DataConvert.SecondsUntil(endTime);
        if (left < 1)
        {
            time_label.Text = NoTimeLeft;
            LimitShopManager.instance.GetShopData();
            yield break;
        }

        for (; ; left = DataConvert.SecondsUntil(endTime))
        {
            time_label.Text = KelCmn.GetFullTimeStrFromSec(left);
            yield return Wait.Seconds(1);
            if (left == 0)
                break;
        }

        time_label.Text = NoTimeLeft;
        LimitShopManager.instance.GetShopData();
    }
}
