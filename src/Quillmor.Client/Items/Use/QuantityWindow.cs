using System.Globalization;

namespace Quillmor.Client.Items;

/// <summary>Asks how many of an item, with a slider and a number field that go as far as the player can pay.</summary>
public abstract class QuantityWindow<T> : Window<T> where T : QuantityWindow<T>
{
    private ItemSummary summary = null!;
    private Slider num_slider = null!;
    private TextInput num_input = null!;
    private Label cost_label = null!, cost_caption = null!;
    private const string TotalCaption = "Total";

    /// <summary>The name of the cost label of the windows that are paid in diamonds.</summary>
    protected const string DiamondLabel = "diamond_label";

    private uint price, max_num;
    private Func<uint> funds = None, limit = None;

    protected ItemInfo now_item { get; private set; }

    /// <summary>What the cost label shows: the cost of the count chosen, or what the player holds as the offer opens.</summary>
    protected Label CostLabel => cost_label;

    /// <summary>What stands before the cost label.</summary>
    protected string CostCaption { set => cost_caption.Text = value; }

    /// <summary>The number in the field; one too long to read counts as the most.</summary>
    private uint TypedCount => !KelCmn.IsNumeric(num_input.Text)
        ? 0
        : uint.TryParse(num_input.Text, CultureInfo.InvariantCulture, out uint count) ? count : max_num;

    /// <summary>
    /// Starts at one piece and writes no cost: each offer fills the cost label in its own way, or leaves it. The most follows the
    /// funds while the window is open.
    /// </summary>
    /// <param name="funds">What the player has of the currency.</param>
    /// <param name="limit">The most that can be had, whatever the funds; none for no limit.</param>
    protected void Offer(ItemInfo item, uint priceEach, Func<uint> funds, Func<uint>? limit = null)
    {
        (now_item, price, this.funds, this.limit) = (item, priceEach, funds, limit ?? Unlimited);
        max_num = Most();
        summary.Show(item);
        num_slider.SetSilently(0);
        num_input.Text = "1";
    }

    /// <summary>Opens on the player's diamonds, which the label follows until a count is chosen.</summary>
    protected void OfferFromShop(ItemInfo item)
    {
        Offer(item, KelCmn.GetShopInfo(item.ExcelID).Price, () => CommonData.player_online_info.Diamond);
        cost_caption.Text = "You have";
        cost_label.ShowFigure(PlayerFigure.Diamonds);
    }

    protected override void OnCreate() =>
        num_slider.Node.FollowsStock("most", () => $"up to {max_num}", () => $"up to {Most()}", FollowFunds);

    protected abstract void Order(uint count);

    /// <summary>Writes the cost of the count chosen into the cost label.</summary>
    protected virtual void ShowCost(ulong cost)
    {
        cost_label.ShowFigure(null);
        (cost_caption.Text, cost_label.Text) = (TotalCaption, $"{cost}");
    }

    protected override void OnEnter() => Confirm();

    /// <param name="costLabel">What the cost label is called: it names the currency, diamonds or medals.</param>
    protected Node QuantityDialog(string title, string currencySprite, string costLabel, Node button) =>
        Dialog(title, DismissPanel,
            Column(
                Embed(out summary),
                AmountPicker(out num_slider, out num_input, OnSliderChange, InPutChange, () => max_num),
                Inset(Row(Muted(out cost_caption, "").Growing(), Amount(currencySprite, out cost_label, costLabel)))).Spaced(8),
            button);

    protected void Confirm()
    {
        if (TypedCount > 0)
            Order(TypedCount);
    }

    private void OnSliderChange() => ShowCount(Math.Max(1, (uint)((decimal)num_slider.Value * max_num)));

    private void InPutChange()
    {
        uint count = Math.Min(TypedCount, max_num);
        num_slider.SetSilently(count == 0 ? 0 : (float)count / max_num);
        ShowCount(count);
    }

    private uint Most() => price > 0 ? Math.Min(limit(), funds() / price) : 0;

    /// <summary>The number stays unless it is now beyond the most; then it is the most, or the one piece that an offer starts at.</summary>
    private void FollowFunds()
    {
        uint before = max_num;
        max_num = Most();
        if (max_num == before)
            return;
        uint count = TypedCount > max_num ? Math.Max(1, max_num) : TypedCount;
        num_slider.SetSilently(max_num == 0 ? 0 : Math.Min(1, (float)count / max_num));
        if (count != TypedCount)
            ShowCount(count);
    }

    private static uint None() => 0;

    private static uint Unlimited() => uint.MaxValue;

    private void ShowCount(uint count)
    {
        num_input.Text = $"{count}";
        ShowCost((ulong)count * price);
    }
}
