using System.Globalization;

namespace Quillmor.Client.Army;

/// <summary>A slider and a number field that keep each other in step, from 0 to a maximum.</summary>
public sealed class CountPicker : View
{
    private Slider num_slider = null!;
    private TextInput num_input = null!;
    private uint max_num;
    private Func<uint>? paid_most;
    private PushButton? order_btn;
    private Func<bool> allowed = Always;
    private bool paid;

    public uint Count { get; private set; }

    /// <summary>The most that can be chosen.</summary>
    public uint Most => max_num;

    public Action? Changed { get; set; }

    /// <summary>Moves the slider, from 0 to 1.</summary>
    public float Share { set => num_slider.Value = value; }

    /// <summary>A picker whose number field takes the name that its window gives it, or the picker's own.</summary>
    public static Node Embedded(out CountPicker picker, string? inputName = null)
    {
        var node = Embed(out picker);
        if (inputName != null)
            picker.num_input.Node.Name = inputName;
        return node;
    }

    /// <summary>Sets the maximum, and chooses it unless another number is given.</summary>
    public void Offer(uint most, uint? chosen = null)
    {
        max_num = most;
        Choose(chosen ?? most);
    }

    /// <summary>
    /// Offers as many as the stocks pay for, from none, with the order's button on; while they pay for not one, the price of
    /// one with the button off. It follows the stocks while it is open, as a new offer would: the number chosen stays unless
    /// it is now beyond the most, and a change between paying for one and not starts it over.
    /// </summary>
    /// <param name="most">How many the stocks pay for now.</param>
    /// <param name="allowed">Whether the order may be placed at all, however rich the player is.</param>
    public void OfferPaid(Func<uint> most, PushButton order, Func<bool>? allowed = null)
    {
        (paid_most, order_btn, this.allowed) = (most, order, allowed ?? Always);
        Node.FollowsStock("amount", ShownOffer, () => Described(PaidOffer()), FollowStock);
        StartOver(most());
    }

    protected override Node Layout() => AmountPicker(out num_slider, out num_input, OnSliderChange, InPutChange, () => max_num);

    private void StartOver(uint most)
    {
        (paid, order_btn!.Enabled) = (most > 0, most > 0 && allowed());
        Offer(Math.Max(1, most), chosen: most > 0 ? 0u : 1u);
    }

    private void FollowStock()
    {
        if (paid_most == null)
            return;
        uint most = paid_most();
        if (most == 0 || !paid)
        {
            StartOver(most);
            return;
        }

        (max_num, order_btn!.Enabled) = (most, allowed());
        Choose(Math.Min(Count, most));
    }

    /// <summary>The most and the button that a fresh offer gives.</summary>
    private (uint Most, bool Open) PaidOffer() => paid_most!() is var most && most > 0 ? (most, allowed()) : (1, false);

    private string ShownOffer() =>
        Described((max_num, order_btn!.Enabled)) + (Count > max_num ? $", {Count} chosen" : "");

    private static string Described((uint Most, bool Open) offer) =>
        $"up to {offer.Most}, {(offer.Open ? "can order" : "cannot order")}";

    private static bool Always() => true;

    private void OnSliderChange() => Show(Math.Min((uint)(num_slider.Value * max_num), max_num));

    /// <summary>A number too long to read is above any maximum.</summary>
    private void InPutChange() => Choose(!KelCmn.IsNumeric(num_input.Text)
        ? 0
        : uint.TryParse(num_input.Text, CultureInfo.InvariantCulture, out uint typed) ? Math.Min(typed, max_num) : max_num);

    private void Choose(uint count)
    {
        num_slider.SetSilently(count == 0 ? 0 : (float)count / max_num);
        Show(count);
    }

    private void Show(uint count)
    {
        (Count, num_input.Text) = (count, $"{count}");
        Changed?.Invoke();
    }
}
