/*
 * Lets the player pick a resource and an amount and passes both to MarketManager as a request to
 * the alliance. OpenWindow fills the limits and stocks through InitialData, which also sets the
 * maximum that later input is held to. From then on the slider and the number field both write one
 * shared amount, and picking a resource sets it back to 0. RequestAllianceTrade reads only that
 * amount and the chosen type, not the controls.
 */
namespace Quillmor.Client.Market;

/// <summary>Asks the alliance for an amount of one resource, up to what the market's level allows a request.</summary>
[Template(PrefabName.MarketAllianceRequestWin)]
public sealed class MarketAllianceRequestWin : Window<MarketAllianceRequestWin>
{
    /// <summary>
    /// Fixed offsets of the resource list from the top left of its layer. They are not measured
    /// from the dialog, so they do not follow when its rows are moved or resized.
    /// </summary>
    private const float MenuTop = 124, MenuLeft = 8;

    private Label iron_label = null!, oil_label = null!, silicon_label = null!, gold_label = null!;
    private Label now_market_lv_label = null!, next_market_lv_label = null!, now_max_req_label = null!, next_max_req_label = null!;
    private Label now_req_num_label = null!, next_req_num_label = null!, req_num_label = null!, lookingfor_res_label = null!;
    private Node lookingfor_obj = null!;
    private Slider lookingfor_res_slider = null!;
    private TextInput lookingfor_res_input = null!;
    private RESOURCE_TYPE lookingfor_res_type = RESOURCE_TYPE.IRON;
    /// <summary>
    /// True when the next press of the resource button opens the list, so it is kept opposite to
    /// whether the list is showing.
    /// </summary>
    private bool pop_lookingfor = true;
    private uint req_res_num, req_max_num;

    /// <summary>
    /// Hides the inherited OpenWindow, so that a caller going through this type gets a window
    /// already filled.
    /// </summary>
    public static new MarketAllianceRequestWin OpenWindow()
    {
        var window = Window<MarketAllianceRequestWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    /// <summary>This level's limits beside the next level's; the highest level repeats its own.</summary>
    public void InitialData()
    {
        var manager = MarketManager.instance;
        var now = manager.now_market_info;
        // A level of 0 in the result means there is no entry for the next level, and the current
        // one then fills both columns.
        var next = KelCmn.GetMarketInfo(BuildingManager.MarketLevel + 1);
        if (next.Level == 0)
            next = now;
        (now_market_lv_label.Text, next_market_lv_label.Text) = ($"{now.Level}", $"{next.Level}");
        (now_max_req_label.Text, next_max_req_label.Text) =
            (KelCmn.GetNumStr(now.AllianceTradeCapacity), KelCmn.GetNumStr(next.AllianceTradeCapacity));
        (now_req_num_label.Text, next_req_num_label.Text) =
            (KelCmn.GetNumStr(now.AllianceTradeNum), KelCmn.GetNumStr(next.AllianceTradeNum));
        // Compared before subtracting because both counts are unsigned: with 3 allowed and 5
        // finished, 3 - 5 would wrap to 4294967294, where this gives 0. With 3 allowed and 1
        // finished it gives 2, shown as "2/3".
        uint left = manager.finish_requst_num < now.AllianceTradeNum ? now.AllianceTradeNum - manager.finish_requst_num : 0;
        req_num_label.Text = MarketControls.Yellowed($"{left}/{now.AllianceTradeNum}", left == 0);
        req_max_num = now.AllianceTradeCapacity;
        // The stocks of the opening: a request asks the alliance and takes nothing of them.
        var card = CommonData.player_online_info;
        foreach (var (label, stock) in ((Label, uint)[])[(iron_label, card.Iron), (oil_label, card.Oil), (silicon_label, card.Silicon), (gold_label, card.Gold)])
            label.Text = KelCmn.GetNumStr(stock);
        lookingfor_obj.Active = false;
        (pop_lookingfor, lookingfor_res_type) = (true, RESOURCE_TYPE.IRON);
        lookingfor_res_slider.Value = 0;
        lookingfor_res_input.Text = "0";
    }

    public void PopLookingFor()
    {
        lookingfor_obj.Active = pop_lookingfor;
        pop_lookingfor = !pop_lookingfor;
    }

    /// <summary>
    /// The pressed node's name is what identifies the resource, so the list's nodes need names that
    /// GetResType understands. The list is open when this runs, so flipping the flag makes the next
    /// press open it again.
    /// </summary>
    public void SelectLookingFor(Node objGame)
    {
        lookingfor_obj.Active = false;
        pop_lookingfor = !pop_lookingfor;
        // Set before RefreshSelectRes, which takes the button's caption from this field.
        lookingfor_res_type = KelCmn.GetResType(objGame.Name);
        RefreshSelectRes();
        RrefreshLookingfor();
    }

    public void RefreshSelectRes() => lookingfor_res_label.Text = KelCmn.GetResName(lookingfor_res_type);

    public void RrefreshLookingfor()
    {
        lookingfor_res_slider.Value = 0;
        lookingfor_res_input.Text = "0";
        // Cleared last, so the amount ends at 0 even if setting the two controls runs their change
        // handlers.
        req_res_num = 0;
    }

    public void LookingforSliderChange() =>
        req_res_num = MarketControls.SlidAmount(lookingfor_res_slider, lookingfor_res_input, least: 0, req_max_num);

    /// <summary>
    /// Rounded down to a step first, then held to the maximum, which a typed amount above it gives itself. A field that ends up
    /// at "0" keeps the amount as it was.
    /// </summary>
    public void LookingforInPutChange() => req_res_num =
        MarketControls.TypedAmount(lookingfor_res_input, lookingfor_res_slider, least: 0, req_max_num) ?? req_res_num;

    /// <summary>Whether a request is left is the server's to say.</summary>
    public void RequestAllianceTrade()
    {
        // An amount of 0 is stopped here with a warning and nothing is sent.
        if (req_res_num != 0)
            MarketManager.instance.RequestAllianceTrade(lookingfor_res_type, req_res_num);
        else
            KelCmn.ShowWarnWindow(MB_TEXT.RES_REQUEST_NULL);
    }

    /// <summary>
    /// The resource list lies in a second layer over the dialog, so opening it does not push the
    /// dialog's rows apart.
    /// </summary>
    protected override Node Layout() =>
        Layers(
            Dialog("Ask your alliance", DismissPanel,
                Column(
                    Row(
                        Pill(KelCmn.GetIronIconName(), out iron_label), Pill(KelCmn.GetOilIconName(), out oil_label),
                        Pill(KelCmn.GetSiliconIconName(), out silicon_label), Pill(KelCmn.GetGoldIconName(), out gold_label)),
                    Table(3,
                        Space(), Caption("Now").Right(), Caption("Next").Right(),
                        Caption("Market level"), Number(out now_market_lv_label), Number(out next_market_lv_label),
                        Caption("Largest request"), Number(out now_max_req_label), Number(out next_max_req_label),
                        Caption("Requests a day"), Number(out now_req_num_label), Number(out next_req_num_label)),
                    StatRow("Requests left", out req_num_label),
                    Row(
                        MarketControls.ResourceButton(out lookingfor_res_label, PopLookingFor, KelCmn.GetResName(RESOURCE_TYPE.IRON),
                            nameof(lookingfor_res_label)),
                        SliderBar(out lookingfor_res_slider, LookingforSliderChange).Growing(),
                        MarketControls.AmountField(out lookingfor_res_input, LookingforInPutChange, nameof(lookingfor_res_input)))),
                TextButton("Ask", RequestAllianceTrade)),
            Column(Space(MenuTop), Row(Space(MenuLeft),
                    MarketControls.ResourceList(out lookingfor_obj, MarketControls.Resources, SelectLookingFor, nameof(lookingfor_obj))))
                .Aligned(Align.Start, Align.Start));
}
