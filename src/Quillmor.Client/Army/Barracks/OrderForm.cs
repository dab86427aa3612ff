namespace Quillmor.Client.Army;

/// <summary>
/// What training and upgrading share: a number of ships, what they cost, and a button for each way to pay. Its host places the
/// three pieces.
/// </summary>
/// <param name="noneChosen">The warning for a press with no number.</param>
/// <param name="noTime">Stands for the time while no ships are chosen.</param>
internal sealed class OrderForm(MB_TEXT noneChosen, string noTime = "")
    : CostForm(noneChosen, STRANDVALE_EVENT_TYPE.TRAINTROOPS, noTime, rowHeight: 21)
{
    private Label instant_diamond_label = null!;
    private ShipPrice price;
    private float speed;

    protected override (uint Iron, uint Oil, uint Silicon, uint Gold) Each => (price.Iron, price.Oil, price.Silicon, price.Gold);

    protected override float PointsEach => price.DevelopPoints;

    /// <summary>Starts over at no ships. If not one can be ordered, it shows the price of one.</summary>
    /// <param name="limit">The most ships, however rich the player is, as it stands now.</param>
    public void Reset(ShipPrice each, Func<uint>? limit = null)
    {
        (price, speed) = (each, 1 + KelCmn.GetBarrackInfo(BuildingManager.BarrackLevel).TrainAcc);
        Offer(() => CommonData.player_online_info is var card
            ? Math.Min(limit?.Invoke() ?? uint.MaxValue, each.MostFor(card.Iron, card.Oil, card.Silicon, card.Gold))
            : 0);
    }

    /// <summary>The cost rows above the slider and its number field.</summary>
    public Node Costs() => Column([.. ResourceRows(), DevelopPointRow(), Spacer(), Slider()]).Spaced(3).Growing();

    /// <summary>It takes only diamonds, so it is never disabled.</summary>
    public Node InstantButton(Action<uint> order) =>
        Column(
            TextButton(MB_TEXT.INSTANT_UPGRADE.Text(), () => Submit(order)).Diamond().Named("instant_btn"),
            DiamondPrice(out instant_diamond_label).Tall(PriceLineHeight));

    protected override uint SecondsFor(uint count) => price.SecondsFor(count, speed);

    protected override void ShowMore() => instant_diamond_label.Text = $"{price.DiamondsFor(Count)}";
}
