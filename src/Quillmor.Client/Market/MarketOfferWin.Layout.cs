/*
 * Builds the offer window's controls and hands them, through out parameters, to the fields that
 * the rest of MarketOfferWin reads and writes. Buttons, sliders and amount fields call that part's
 * handlers, which write the results back into the labels. The fields are null until Layout has
 * run, so nothing may touch them earlier.
 */
namespace Quillmor.Client.Market;

partial class MarketOfferWin
{
    /// <summary>Until an amount changes, the figures say nothing.</summary>
    private const string NoFigure = "–";
    /// <summary>
    /// Fixed distances from the window's corner, not measured from the buttons: the asked list
    /// starts 84 - 58 = 26 below the offered one. A change to the rows' heights or order has to be
    /// matched here.
    /// </summary>
    private const float MenuTop = 58, AskedMenuTop = 84, MenuLeft = 44;

    private Label iron_label = null!, oil_label = null!, silicon_label = null!, gold_label = null!;
    private Label offering_res_label = null!, lookingfor_res_label = null!;
    /// <summary>
    /// capacity_label is also state: while it reads NoFigure, the window takes the figures as not
    /// yet drawn and leaves them so when the stock changes.
    /// </summary>
    private Label benefit_label = null!, caravan_label = null!, capacity_label = null!;
    private Slider offering_res_slider = null!, lookingfor_res_slider = null!;
    private TextInput offering_res_input = null!, lookingfor_res_input = null!;
    private Node offering_obj = null!, lookingfor_obj = null!;

    /// <summary>
    /// The menus come after the dialog so that they lie in front of it. The closing Set needs the
    /// labels that the calls before it have filled. The captions match the iron and oil that
    /// InitialData chooses.
    /// </summary>
    protected override Node Layout() =>
        Layers(
            Dialog("New offer", DismissPanel,
                Column(
                    Row(
                        Pill(KelCmn.GetIronIconName(), out iron_label), Pill(KelCmn.GetOilIconName(), out oil_label),
                        Pill(KelCmn.GetSiliconIconName(), out silicon_label), Pill(KelCmn.GetGoldIconName(), out gold_label)),
                    Heading("You offer"),
                    Row(
                        MarketControls.ResourceButton(out offering_res_label, PopOffering, KelCmn.GetResName(RESOURCE_TYPE.IRON),
                            nameof(offering_res_label)),
                        SliderBar(out offering_res_slider, OfferingSliderChange).Growing(),
                        MarketControls.AmountField(out offering_res_input, OfferingInPutChange, nameof(offering_res_input))),
                    Heading("You ask"),
                    Row(
                        MarketControls.ResourceButton(out lookingfor_res_label, PopLookingFor, KelCmn.GetResName(RESOURCE_TYPE.OIL),
                            nameof(lookingfor_res_label)),
                        SliderBar(out lookingfor_res_slider, LookingforSliderChange).Growing(),
                        MarketControls.AmountField(out lookingfor_res_input, LookingforInPutChange, nameof(lookingfor_res_input))),
                    StatRow("Ratio", out benefit_label),
                    StatRow("Caravans free/needed", out caravan_label),
                    StatRow("Most/offered", out capacity_label)),
                TextButton("Make offer", ReqMakeOffer)),
            Menu(MenuTop, MarketControls.ResourceList(out offering_obj, MarketControls.Resources, SelectOffering, nameof(offering_obj))),
            Menu(AskedMenuTop,
                MarketControls.ResourceList(out lookingfor_obj, MarketControls.Resources, SelectLookingFor, nameof(lookingfor_obj))))
        .Set(_ => (benefit_label.Text, caravan_label.Text, capacity_label.Text) = (NoFigure, NoFigure, NoFigure));

    /// <summary>A drop-down under its resource, in front of the rest.</summary>
    private static Node Menu(float top, Node list) => Column(Space(top), Row(Space(MenuLeft), list)).Aligned(Align.Start, Align.Start);
}
