namespace Quillmor.Client.Market;

/// <summary>Chooses an amount of gold and a price. It has no step that sends the offer.</summary>
[Template(PrefabName.SellGoldWin)]
public sealed class SellGoldWin : Window<SellGoldWin>
{
    /// <summary>The "cmndef" ids of the lowest lord level that may sell gold, and of the smallest sale, which is also its step.</summary>
    private const int LordLevelDefine = 22, SaleStepDefine = 23;

    private const uint LowestPrice = 5, HighestPrice = 10;

    private Label own_gold = null!, sell_max = null!, sell_min = null!, desc_label = null!;
    private Slider num_slider = null!;
    private TextInput num_input = null!, price_input = null!;
    private uint max_gold_num;
    private int min_gold_num, lord_lv_min;

    /// <summary>{0} a lord level, {1} an amount of gold.</summary>
    private string describe_str = "";

    public void RevealPanel()
    {
        min_gold_num = KelCmn.GetCmnDefNum((CMN_DEF)SaleStepDefine);
        lord_lv_min = KelCmn.GetCmnDefNum((CMN_DEF)LordLevelDefine);
        num_input.Text = "0";
        num_slider.Value = 0;
        price_input.Text = $"{HighestPrice}";
        var card = CommonData.player_online_info;
        own_gold.Text = $"{card.Gold}";
        int cap = KelCmn.GetGoldSellNumByCharLevel(card.Level);
        sell_min.Text = KelCmn.GetNumStr((uint)min_gold_num);
        max_gold_num = Math.Min((uint)cap, card.Gold);
        sell_max.Text = KelCmn.GetNumStr(max_gold_num);
        var next = KelCmn.GetNextLevelGoldSell(card.Level);
        desc_label.Text = next.LordLevel != 0
            ? KelCmn.Format(describe_str, next.LordLevel, KelCmn.GetNumStr((uint)next.GoldSellMax))
            : KelCmn.Format(describe_str, card.Level, KelCmn.GetNumStr((uint)cap));
    }

    public void OnSliderChange()
    {
        int amount = (int)(num_slider.Value * max_gold_num);
        amount = min_gold_num == 0 ? 0 : amount / min_gold_num * min_gold_num;
        num_input.Text = $"{amount}";
    }

    public void InPutChange()
    {
        if (!KelCmn.IsNumeric(num_input.Text) || max_gold_num == 0)
        {
            num_input.Text = "0";
            num_slider.Value = 0;
            return;
        }

        uint amount = Math.Min(MarketRules.ParseAmount(num_input.Text), max_gold_num);
        amount = min_gold_num == 0 ? 0 : amount / (uint)min_gold_num * (uint)min_gold_num;
        num_slider.Value = (float)amount / max_gold_num;
        num_input.Text = $"{amount}";
    }

    /// <summary>A price is 5 to 10; a number too long for 32 bits is above that.</summary>
    public void PriceInputChange() => price_input.Text = KelCmn.IsNumeric(price_input.Text)
        ? $"{Math.Clamp(MarketRules.ParseAmount(price_input.Text), LowestPrice, HighestPrice)}"
        : $"{LowestPrice}";

    protected override void OnCreate()
    {
        base.OnCreate();
        describe_str = desc_label.Text;
    }

    protected override Node Layout() =>
        Dialog("Sell gold", DismissPanel,
            Column(
                StatRow("Your gold", out own_gold),
                StatRow("Smallest sale", out sell_min),
                StatRow("Largest sale", out sell_max),
                Row(SliderBar(out num_slider, OnSliderChange).Growing(),
                    MarketControls.AmountField(out num_input, InPutChange, nameof(num_input))),
                Row(Muted("Price"), Spacer(), MarketControls.AmountField(out price_input, PriceInputChange, nameof(price_input))),
                Paragraph(out desc_label, "From lord level {0} you may sell up to {1} gold.")));
}

/// <summary>Buys one gold offer. Nothing fills it yet.</summary>
[Template(PrefabName.TradeMarketBuyGoldWin)]
public sealed class TradeMarketBuyGoldWin : Window<TradeMarketBuyGoldWin>
{
    private Label unit_price_label = null!, total_price_label = null!, DiamondNum = null!, desc_label = null!;
    /// <summary>The offer to buy and what it costs; no step sets them yet.</summary>
    public uint total_price { get; set; }

    public uint unit_price { get; set; }

    public uint moneytype { get; set; }

    public ulong transaction_id { get; set; }

    /// <summary>Takes the offer's prices and id, and as yet does nothing with them.</summary>
    public void RevealPanel(uint TotalPrice, uint UnitPrice, ulong TransactionId)
    {
    }

    public void BuyGold()
    {
        if (CommonData.player_online_info.Diamond < total_price)
            KelCmn.ShowRechargePromptWindow();
        else
            TradeMarketManager.instance.ReqBuyGoldSale(transaction_id, moneytype);
    }

    protected override Node Layout() =>
        Dialog("Buy gold", DismissPanel,
            Column(
                StatRow("Price of one", out unit_price_label),
                StatRow("Price of all", out total_price_label),
                Row(Icon("diamond_icon", 14), Number(out DiamondNum)),
                Paragraph(out desc_label, "Gold bought from another commander comes by mail.")),
            TextButton("Buy", BuyGold).Diamond());
}
