namespace Quillmor.Client.Market;

/// <summary>
/// Puts an offer on the market: an amount of one resource for an amount of another. The offered amount is bounded by the stock
/// and by what the free caravans carry, the asked amount by the ratios of the market's table, as the server bounds them.
/// </summary>
[Template(PrefabName.MarketOfferWin)]
public sealed partial class MarketOfferWin : Window<MarketOfferWin>
{
    /// <summary>What an amount's field shows for nothing.</summary>
    private const string NoAmount = "0";

    private RESOURCE_TYPE offering_res_type, lookingfor_res_type;
    private bool pop_offer = true, pop_lookingfor = true;
    private uint from_res_num, to_res_num, offering_max_num, lookingfor_max_num, lookingfor_min_num;
    private MarketInfo now_info;

    private static MarketManager Manager => MarketManager.instance;

    public static new MarketOfferWin OpenWindow()
    {
        var window = Window<MarketOfferWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    public void InitialData()
    {
        ShowStocks();
        (offering_obj.Active, lookingfor_obj.Active) = (false, false);
        (pop_offer, pop_lookingfor) = (true, true);
        (offering_res_type, lookingfor_res_type) = (RESOURCE_TYPE.IRON, RESOURCE_TYPE.OIL);
        RefreshSelectRes();
        RereshMaxResNum();
        offering_res_slider.Value = 0;
        offering_res_input.Text = NoAmount;
        lookingfor_res_slider.Value = 0;
        lookingfor_res_input.Text = NoAmount;
    }

    public void PopOffering() => pop_offer = Toggle(offering_obj, pop_offer);

    public void PopLookingFor() => pop_lookingfor = Toggle(lookingfor_obj, pop_lookingfor);

    /// <summary>
    /// Another resource to offer starts the offer, the ask and its range again. The figures, drawn as the slider went back to
    /// nothing, are drawn again with the new resource's most.
    /// </summary>
    public void SelectOffering(Node entry)
    {
        offering_obj.Active = false;
        pop_offer = !pop_offer;
        offering_res_type = KelCmn.GetResType(entry.Name);
        from_res_num = 0;
        offering_res_slider.Value = 0;
        RefreshTopRes();
        RefreshSelectRes();
        if (capacity_label.Text != NoFigure)
            RefreshBenefit();
    }

    /// <summary>Another resource to ask for keeps both amounts.</summary>
    public void SelectLookingFor(Node entry)
    {
        lookingfor_obj.Active = false;
        pop_lookingfor = !pop_lookingfor;
        lookingfor_res_type = KelCmn.GetResType(entry.Name);
        RefreshSelectRes();
    }

    public void OfferingSliderChange() =>
        Offer(MarketControls.SlidAmount(offering_res_slider, offering_res_input, least: 0, offering_max_num));

    /// <summary>A field that ends up at "0" keeps the offer as it was.</summary>
    public void OfferingInPutChange()
    {
        if (MarketControls.TypedAmount(offering_res_input, offering_res_slider, least: 0, offering_max_num) is { } offer)
            Offer(offer);
    }

    public void LookingforSliderChange()
    {
        to_res_num = MarketControls.SlidAmount(lookingfor_res_slider, lookingfor_res_input, lookingfor_min_num, lookingfor_max_num);
        RefreshBenefit();
    }

    /// <summary>
    /// The ask is what the field shows: a text that is no number puts the slider at the least ask, or leaves the field at "0"
    /// and nothing asked where the slider was there already. The figures are drawn for that ask, not for the slider's step.
    /// </summary>
    public void LookingforInPutChange()
    {
        var typed = MarketControls.TypedAmount(lookingfor_res_input, lookingfor_res_slider, lookingfor_min_num, lookingfor_max_num);
        if (typed is { } ask)
            to_res_num = ask;
        else if (lookingfor_res_input.Text == NoAmount)
            to_res_num = 0;
        RefreshBenefit();
    }

    public void ReqMakeOffer()
    {
        if (from_res_num == 0 || to_res_num == 0)
            KelCmn.ShowWarnWindow(MB_TEXT.TRADE_RES_CANNOT_NULL);
        else if (offering_res_type == lookingfor_res_type)
            KelCmn.ShowWarnWindow(MB_TEXT.TRADE_RES_CANNOT_SAME);
        else
            Manager.AddResourceDeal(offering_res_type, from_res_num, lookingfor_res_type, to_res_num);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        now_info = KelCmn.GetMarketInfo(BuildingManager.MarketLevel);
        offering_res_slider.Node.FollowsStock("most offer",
            () => $"up to {offering_max_num}" + (from_res_num > offering_max_num ? $", {from_res_num} offered" : "") + MostShown(),
            () => $"up to {OfferMax() ?? offering_max_num}" + MostShown(OfferMax() ?? offering_max_num), FollowStock);
    }

    /// <summary>What "Most/offered" reads, or would read with that most; nothing before the figures are first drawn.</summary>
    private string MostShown(uint? most = null) => capacity_label.Text == NoFigure
        ? ""
        : $", reads {(most is { } it ? MostOffered(it) : capacity_label.Text)}";

    private string MostOffered(uint most) => $"{KelCmn.GetNumStr(most)}/{KelCmn.GetNumStr(from_res_num)}";

    /// <summary>The most that the stock and the free caravans allow, as a fresh choice of the resource works it out.</summary>
    private uint? OfferMax() => offering_res_type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD
        ? MarketRules.OfferMax(MarketControls.Holding(offering_res_type), Manager.left_caravan_num, now_info.Capacity)
        : null;

    /// <summary>
    /// The most follows the stock. The offer stays where it was, and comes down to the most, which sets the ask back as any
    /// new offer does, when the stock no longer covers it.
    /// </summary>
    private void FollowStock()
    {
        uint before = offering_max_num;
        RereshMaxResNum();
        if (offering_max_num == before)
            return;
        if (from_res_num > offering_max_num)
        {
            offering_res_slider.SetSilently(offering_max_num == 0 ? 0 : 1);
            offering_res_input.Text = KelCmn.GetNumStr(offering_max_num);
            Offer(offering_max_num);
        }
        else
        {
            offering_res_slider.SetSilently(offering_max_num == 0 ? 0 : from_res_num / (float)offering_max_num);
            if (capacity_label.Text != NoFigure)
                RefreshBenefit();
        }
    }

    private void Offer(uint amount)
    {
        from_res_num = amount;
        RefreshTopRes();
        RrefreshLookingforMaxMin(amount);
    }

    private static bool Toggle(Node list, bool open)
    {
        list.Active = open;
        return !open;
    }

    private void RefreshSelectRes()
    {
        offering_res_label.Text = KelCmn.GetResName(offering_res_type);
        lookingfor_res_label.Text = KelCmn.GetResName(lookingfor_res_type);
        RereshMaxResNum();
    }

    /// <summary>The stock in whole steps, and no more than the free caravans carry.</summary>
    private void RereshMaxResNum()
    {
        if (OfferMax() is { } most)
            offering_max_num = most;
    }

    /// <summary>What stays of the offered resource; nothing when the stock fell below the offer since it was entered.</summary>
    private void RefreshTopRes() => ShowStocks(offering_res_type);

    /// <summary>Each stock follows the player's figure; the offered one, less the offer.</summary>
    private void ShowStocks(RESOURCE_TYPE offered = RESOURCE_TYPE.ALL)
    {
        foreach (var type in (RESOURCE_TYPE[])[RESOURCE_TYPE.IRON, RESOURCE_TYPE.OIL, RESOURCE_TYPE.SILICON, RESOURCE_TYPE.GOLD])
            StockLabel(type)!.ShowFigure(ShownFigure.OfResource(type), type == offered ? Remaining : KelCmn.GetNumStr);
    }

    private string Remaining(ulong holding) => KelCmn.GetNumStr(holding >= from_res_num ? holding - from_res_num : 0);

    private Label? StockLabel(RESOURCE_TYPE type) => type switch
    {
        RESOURCE_TYPE.IRON => iron_label,
        RESOURCE_TYPE.OIL => oil_label,
        RESOURCE_TYPE.SILICON => silicon_label,
        RESOURCE_TYPE.GOLD => gold_label,
        _ => null,
    };

    /// <summary>A new offer sets the ask back to nothing within its new range.</summary>
    private void RrefreshLookingforMaxMin(uint offer)
    {
        lookingfor_res_slider.Value = 0;
        lookingfor_res_input.Text = NoAmount;
        to_res_num = 0;
        (lookingfor_min_num, lookingfor_max_num) = MarketRules.AskedRange(CommonMB.MarketConfig_Cfg, offer);
        RefreshBenefit();
    }

    private void RefreshBenefit()
    {
        benefit_label.Text = KelCmn.GetFloatStr(MarketRules.Benefit(from_res_num, to_res_num), 1);
        caravan_label.Text = $"{Manager.left_caravan_num}/{MarketRules.CaravansFor(from_res_num, now_info.Capacity)}";
        capacity_label.Text = MostOffered(offering_max_num);
    }
}
