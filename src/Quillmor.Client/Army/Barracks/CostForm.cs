namespace Quillmor.Client.Army;

/// <summary>
/// What the order forms of the barracks and the mech plant share: a number picked on a slider, the resource rows that say
/// what so many cost and which stock runs short first, the time and the development points of the order, and the button that
/// places it. Each form adds its own costs and places the pieces.
/// </summary>
/// <param name="noneChosen">The warning for a press with no number.</param>
/// <param name="developEvent">The kind of work that the development event scores.</param>
/// <param name="noTime">Stands for the time while nothing is chosen.</param>
/// <param name="rowHeight">The height of each cost row.</param>
internal abstract class CostForm(MB_TEXT noneChosen, STRANDVALE_EVENT_TYPE developEvent, string noTime, float rowHeight)
{
    /// <summary>The line beneath the buttons, which lifts them to where the guide's arrow points.</summary>
    public const float PriceLineHeight = 12;

    private CostLine iron_row = null!, oil_row = null!, silicon_row = null!, gold_row = null!;
    private Label train_time_label = null!, develop_point_label = null!;
    private Node time_line = null!, develop_point_obj = null!;
    private CountPicker picker = null!;
    private PushButton order_btn = null!;

    /// <summary>The button that places the order.</summary>
    public Node Order => order_btn.Node;

    /// <summary>The chosen share of the most.</summary>
    public float Share { set => picker.Share = value; }

    protected float RowHeight => rowHeight;

    protected uint Count => picker.Count;

    /// <summary>What one costs of each resource.</summary>
    protected abstract (uint Iron, uint Oil, uint Silicon, uint Gold) Each { get; }

    /// <summary>The development points of one.</summary>
    protected abstract float PointsEach { get; }

    /// <param name="timeName">The name of the time's label, which an upgrade calls its own.</param>
    public Node OrderButton(string caption, Action<uint> order, string timeName = nameof(train_time_label)) =>
        Column(
            TextButton(out order_btn, caption, () => Submit(order)),
            Amount("clock_icon", out train_time_label, timeName).Tall(PriceLineHeight).Keep(out time_line));

    /// <summary>The header of the costs and a row for each resource.</summary>
    protected Node[] ResourceRows() =>
    [
        CostHeader("Cost"),
        BuildSheet.ResourceRow(out iron_row, RESOURCE_TYPE.IRON, rowHeight),
        BuildSheet.ResourceRow(out oil_row, RESOURCE_TYPE.OIL, rowHeight),
        BuildSheet.ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON, rowHeight),
        BuildSheet.ResourceRow(out gold_row, RESOURCE_TYPE.GOLD, rowHeight),
    ];

    /// <summary>The points that the order earns, shown only while the development event scores its kind of work.</summary>
    protected Node DevelopPointRow() => StatRow("Development points", out develop_point_label).Keep(out develop_point_obj);

    /// <summary>The slider and its number field.</summary>
    /// <param name="inputName">The name of the number field, where the form's window gives it one.</param>
    protected Node Slider(string? inputName = null) => CountPicker.Embedded(out picker, inputName);

    /// <summary>The seconds that so many take.</summary>
    protected abstract uint SecondsFor(uint count);

    /// <summary>Shows what the form's own costs come to for the chosen number.</summary>
    protected abstract void ShowMore();

    /// <summary>
    /// Starts over at no number. If not one can be ordered, it shows the price of one and a disabled button. The most
    /// follows the stocks and the roster while the form is open.
    /// </summary>
    /// <param name="most">How many the stocks pay for now.</param>
    protected void Offer(Func<uint> most)
    {
        picker.Changed = Refresh;
        picker.OfferPaid(most, order_btn);
    }

    protected void Submit(Action<uint> order)
    {
        if (KelCmn.Demand(Count > 0, noneChosen))
            order(Count);
    }

    /// <summary>
    /// A stock is red when it would not pay for one more: that marks what sets the maximum. Its mark tells a stock that pays
    /// for the number and no more from one that does not pay for it.
    /// </summary>
    /// <param name="plain">Writes both numbers in full, as items are counted, rather than in the short form of resources.</param>
    protected void ShowCost(CostLine row, ulong each, ulong stock, bool plain = false)
    {
        ulong need = each * Count;
        var (needText, stockText) = plain ? ($"{need}", $"{stock}") : KelCmn.NeedAndHave(need, stock);
        row.ShowOrder(needText, stockText,
            paid: stock >= each * Math.Max(Count, 1u), room: stock >= each * (Count + 1ul));
    }

    /// <summary>A resource's line, which the stock follows while the form is open.</summary>
    private void FollowCost(CostLine row, PlayerFigure stock, ulong each) =>
        row.Follow(stock, CostLine.StockAgainst(each * Count), held => ShowCost(row, each, held));

    private void Refresh()
    {
        var each = Each;
        FollowCost(iron_row, PlayerFigure.Iron, each.Iron);
        FollowCost(oil_row, PlayerFigure.Oil, each.Oil);
        FollowCost(silicon_row, PlayerFigure.Silicon, each.Silicon);
        FollowCost(gold_row, PlayerFigure.Gold, each.Gold);
        ShowMore();

        train_time_label.Text = Count > 0 ? KelCmn.GetTimeStrFromSec(int.CreateSaturating(SecondsFor(Count))) : noTime;
        time_line.Alpha = train_time_label.Text == "" ? 0 : 1;
        develop_point_obj.Active = VedurudEveduzManager.instance.start_event && KelCmn.IsEventOpenOfStrandvale(developEvent);
        develop_point_label.Text = $"+{(uint)(PointsEach * Count)}";
    }
}
