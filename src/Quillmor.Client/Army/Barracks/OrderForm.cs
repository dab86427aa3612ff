namespace Quillmor.Client.Army;

/// <summary>
/// What training and upgrading share: a number of ships, what they cost, and a button for each way to pay. Its host places the
/// three pieces.
/// </summary>
/// <param name="noneChosen">The warning for a press with no number.</param>
/// <param name="noTime">Stands for the time while no ships are chosen.</param>
internal sealed class OrderForm(MB_TEXT noneChosen, string noTime = "")
{
    private const float RowHeight = 21;

    /// <summary>The line beneath the buttons, which lifts them to where the guide's arrow points.</summary>
    public const float PriceLineHeight = 12;

    private CostLine iron_row = null!, oil_row = null!, silicon_row = null!, gold_row = null!;
    private Label train_time_label = null!, instant_diamond_label = null!, develop_point_label = null!;
    private Node time_line = null!, develop_point_obj = null!;
    private CountPicker picker = null!;
    private PushButton order_btn = null!;
    private ShipPrice price;
    private float speed;

    /// <summary>The chosen share of the most ships.</summary>
    public float Share { set => picker.Share = value; }

    private uint Count => picker.Count;

    /// <summary>Starts over at no ships. If not one can be ordered, it shows the price of one.</summary>
    /// <param name="limit">The most ships, however rich the player is.</param>
    public void Reset(ShipPrice each, uint limit = uint.MaxValue)
    {
        var card = CommonData.player_online_info;
        uint most = Math.Min(limit, each.MostFor(card.Iron, card.Oil, card.Silicon, card.Gold));
        (price, speed) = (each, 1 + KelCmn.GetBarrackInfo(BuildingManager.BarrackLevel).TrainAcc);
        (order_btn.Enabled, picker.Changed) = (most > 0, RefreshResourceUI);
        picker.Offer(Math.Max(1, most), chosen: most > 0 ? 0u : 1u);
    }

    /// <summary>The cost rows above the slider and its number field.</summary>
    public Node Costs() =>
        Column(
            CostHeader("Cost"),
            ResourceRow(out iron_row, RESOURCE_TYPE.IRON),
            ResourceRow(out oil_row, RESOURCE_TYPE.OIL),
            ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON),
            ResourceRow(out gold_row, RESOURCE_TYPE.GOLD),
            StatRow("Development points", out develop_point_label).Keep(out develop_point_obj),
            Spacer(),
            Embed(out picker)).Spaced(3).Growing();

    public Node OrderButton(string caption, Action<uint> order) =>
        Column(
            TextButton(out order_btn, caption, () => Submit(order)),
            Amount("clock_icon", out train_time_label).Tall(PriceLineHeight).Keep(out time_line));

    /// <summary>It takes only diamonds, so it is never disabled.</summary>
    public Node InstantButton(Action<uint> order) =>
        Column(
            TextButton(MB_TEXT.INSTANT_UPGRADE.Text(), () => Submit(order)).Diamond().Named("instant_btn"),
            DiamondPrice(out instant_diamond_label).Tall(PriceLineHeight));

    private static Node ResourceRow(out CostLine row, RESOURCE_TYPE resource) =>
        BuildSheet.ResourceRow(out row, resource, RowHeight);

    private void Submit(Action<uint> order)
    {
        if (KelCmn.Demand(Count > 0, noneChosen))
            order(Count);
    }

    private void RefreshResourceUI()
    {
        var card = CommonData.player_online_info;
        ShowCost(iron_row, price.Iron, card.Iron);
        ShowCost(oil_row, price.Oil, card.Oil);
        ShowCost(silicon_row, price.Silicon, card.Silicon);
        ShowCost(gold_row, price.Gold, card.Gold);

        train_time_label.Text =
            Count > 0 ? KelCmn.GetTimeStrFromSec(int.CreateSaturating(price.SecondsFor(Count, speed))) : noTime;
        time_line.Alpha = train_time_label.Text == "" ? 0 : 1;
        instant_diamond_label.Text = $"{price.DiamondsFor(Count)}";
        develop_point_obj.Active =
            VedurudEveduzManager.instance.start_event && KelCmn.IsEventOpenOfStrandvale(STRANDVALE_EVENT_TYPE.TRAINTROOPS);
        develop_point_label.Text = $"+{(uint)(price.DevelopPoints * Count)}";
    }

    /// <summary>
    /// A stock is marked short, in red and with a cross, when it would not pay for one ship more: that marks what sets the
    /// maximum.
    /// </summary>
    private void ShowCost(CostLine row, ulong each, uint stock) =>
        row.Show(KelCmn.GetNumStr(each * Count), KelCmn.GetNumStr(stock), met: stock >= each * (Count + 1ul));
}
