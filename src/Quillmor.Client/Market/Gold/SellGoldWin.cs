namespace Quillmor.Client.Market;

/// <summary>Chooses an amount of gold and a price, and puts the gold up. The gold leaves the stores while the offer stands.</summary>
[Template(PrefabName.SellGoldWin)]
public sealed class SellGoldWin : Window<SellGoldWin>
{
    private Label own_gold = null!, sell_max = null!, sell_min = null!, desc_label = null!, total_label = null!;
    private Slider num_slider = null!;
    private TextInput num_input = null!, price_input = null!;
    private uint max_gold_num;
    private int min_gold_num, lord_lv_min;

    /// <summary>{0} a lord level, {1} an amount of gold.</summary>
    private string describe_str = "";

    public void RevealPanel()
    {
        min_gold_num = KelCmn.GetCmnDefNum(GoldMarketRules.SaleStepDefine);
        lord_lv_min = KelCmn.GetCmnDefNum(GoldMarketRules.LordLevelDefine);
        num_input.Text = "0";
        num_slider.Value = 0;
        price_input.Text = $"{GoldMarketRules.HighestPrice}";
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
        ShowTotal();
    }

    /// <summary>
    /// Sends the offer. A commander below the lowest level, or with no cap in the sale-cap table, is told the level to reach;
    /// an amount of 0 asks for one, or says that the stores hold less than the smallest sale.
    /// </summary>
    public void SellGold()
    {
        uint level = CommonData.player_online_info.Level;
        if (level < lord_lv_min || KelCmn.GetGoldSellNumByCharLevel(level) <= 0)
        {
            int first = (int)KelCmn.GetNextLevelGoldSell(0).LordLevel;
            KelCmn.ShowWarnWindow(MB_TEXT.GOLD_SELL_LEVEL_LOW, Math.Max(lord_lv_min, first));
            return;
        }

        uint amount = KelCmn.IsNumeric(num_input.Text) ? MarketRules.ParseAmount(num_input.Text) : 0;
        if (amount == 0)
        {
            bool poor = CommonData.player_online_info.Gold < (uint)Math.Max(1, min_gold_num);
            KelCmn.ShowWarnWindow(poor ? MB_TEXT.GOLD_NOT_ENOUGH : MB_TEXT.GOLD_SELL_AMOUNT_NONE);
            return;
        }

        TradeMarketManager.instance.ReqSellGold(amount, Price());
    }

    public void OnSliderChange()
    {
        int amount = (int)(num_slider.Value * max_gold_num);
        amount = min_gold_num == 0 ? 0 : amount / min_gold_num * min_gold_num;
        num_input.Text = $"{amount}";
        ShowTotal();
    }

    public void InPutChange()
    {
        if (!KelCmn.IsNumeric(num_input.Text) || max_gold_num == 0)
        {
            num_input.Text = "0";
            num_slider.Value = 0;
            ShowTotal();
            return;
        }

        uint amount = Math.Min(MarketRules.ParseAmount(num_input.Text), max_gold_num);
        amount = min_gold_num == 0 ? 0 : amount / (uint)min_gold_num * (uint)min_gold_num;
        num_slider.Value = (float)amount / max_gold_num;
        num_input.Text = $"{amount}";
        ShowTotal();
    }

    /// <summary>
    /// Holds the price within the market's lowest and highest; a number too long for 32 bits counts as above the highest, and
    /// anything not a number as the lowest.
    /// </summary>
    public void PriceInputChange()
    {
        price_input.Text = KelCmn.IsNumeric(price_input.Text)
            ? $"{GoldMarketRules.ClampPrice(MarketRules.ParseAmount(price_input.Text))}"
            : $"{GoldMarketRules.LowestPrice}";
        ShowTotal();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        describe_str = desc_label.Text;
    }

    protected override Node Layout() =>
        Dialog("Sell gold", DismissPanel,
            Column(
                StatRow("Your gold", out own_gold, KelCmn.GetGoldIconName()),
                StatRow("Smallest sale", out sell_min),
                StatRow("Largest sale", out sell_max),
                Row(SliderBar(out num_slider, OnSliderChange).Growing(),
                    MarketControls.AmountField(out num_input, InPutChange, nameof(num_input))),
                Row(Muted($"Diamonds for each {TradeMarketWin.StepText} gold ({GoldMarketRules.LowestPrice} to {GoldMarketRules.HighestPrice})"), Spacer(),
                    MarketControls.AmountField(out price_input, PriceInputChange, nameof(price_input))),
                StatRow("You receive", out total_label, "diamond_icon"),
                Paragraph(out desc_label, "From commander level {0} you may sell up to {1} gold at once.")),
            TextButton("Put up for sale", SellGold));

    /// <summary>The price typed, within its bounds.</summary>
    private uint Price() => KelCmn.IsNumeric(price_input.Text)
        ? GoldMarketRules.ClampPrice(MarketRules.ParseAmount(price_input.Text))
        : GoldMarketRules.LowestPrice;

    private void ShowTotal()
    {
        uint amount = KelCmn.IsNumeric(num_input.Text) ? MarketRules.ParseAmount(num_input.Text) : 0;
        total_label.Text = $"{GoldMarketRules.TotalPrice(amount, Price(), (uint)Math.Max(0, min_gold_num))}";
    }
}

/// <summary>Buys one gold offer for diamonds. The gold is in the stores at once; the seller is paid and told by mail.</summary>
[Template(PrefabName.TradeMarketBuyGoldWin)]
public sealed class TradeMarketBuyGoldWin : Window<TradeMarketBuyGoldWin>
{
    private Label gold_label = null!, unit_price_label = null!, total_price_label = null!, DiamondNum = null!;

    public uint total_price { get; set; }

    public uint unit_price { get; set; }

    public uint moneytype { get; set; }

    public ulong transaction_id { get; set; }

    /// <summary>Takes the offer that a row of the list shows; it is paid in diamonds.</summary>
    public void RevealPanel(uint TotalPrice, uint UnitPrice, ulong TransactionId, uint Gold)
    {
        (total_price, unit_price, transaction_id, moneytype) = (TotalPrice, UnitPrice, TransactionId, (uint)GoldMarketMoney.Diamond);
        gold_label.Text = $"{Gold}";
        unit_price_label.Text = $"{UnitPrice}";
        total_price_label.Text = $"{TotalPrice}";
        DiamondNum.ShowFigure(PlayerFigure.Diamonds);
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
                StatRow("Gold", out gold_label, KelCmn.GetGoldIconName()),
                StatRow($"Diamonds for each {TradeMarketWin.StepText} gold", out unit_price_label, "diamond_icon"),
                StatRow("Price", out total_price_label, "diamond_icon"),
                StatRow("Your diamonds", out DiamondNum, "diamond_icon"),
                Paragraph("The gold is yours at once. The seller is paid and told by mail.")),
            TextButton("Buy", BuyGold).Diamond());
}
