using System.Globalization;

namespace Quillmor.Client.Items;

/// <summary>Asks how many of an item, with a slider and a number field that go as far as the player can pay.</summary>
public abstract class QuantityWindow<T> : Window<T> where T : QuantityWindow<T>
{
    private ItemSummary summary = null!;
    private Slider num_slider = null!;
    private TextInput num_input = null!;
    private Label cost_label = null!;
    private uint price, max_num;

    protected ItemInfo now_item { get; private set; }

    protected string CostText { set => cost_label.Text = value; }

    /// <summary>The number in the field; one too long to read counts as the most.</summary>
    private uint TypedCount => !KelCmn.IsNumeric(num_input.Text)
        ? 0
        : uint.TryParse(num_input.Text, CultureInfo.InvariantCulture, out uint count) ? count : max_num;

    /// <summary>Starts at one piece.</summary>
    /// <param name="funds">What the player has of the currency.</param>
    /// <param name="limit">The most that can be had, whatever the funds.</param>
    protected void Offer(ItemInfo item, uint priceEach, uint funds, uint limit = uint.MaxValue)
    {
        (now_item, price) = (item, priceEach);
        max_num = price > 0 ? Math.Min(limit, funds / price) : 0;
        summary.Show(item);
        num_slider.SetSilently(0);
        ShowCount(1);
    }

    protected void OfferFromShop(ItemInfo item) =>
        Offer(item, KelCmn.GetShopInfo(item.ExcelID).Price, CommonData.player_online_info.Diamond);

    protected abstract void Order(uint count);

    protected virtual string DescribeCost(ulong cost) => $"{cost}";

    protected override void OnEnter() => Confirm();

    protected Node QuantityDialog(string title, string currencySprite, Node button) =>
        Dialog(title, DismissPanel,
            Column(
                Embed(out summary),
                AmountPicker(out num_slider, out num_input, OnSliderChange, InPutChange, () => max_num),
                Inset(Row(Muted("Total").Growing(), Amount(currencySprite, out cost_label)))).Spaced(8),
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

    private void ShowCount(uint count) => (num_input.Text, CostText) = ($"{count}", DescribeCost((ulong)count * price));
}
