using System.Globalization;

namespace Quillmor.Client.Army;

/// <summary>A slider and a number field that keep each other in step, from 0 to a maximum.</summary>
public sealed class CountPicker : View
{
    private Slider num_slider = null!;
    private TextInput num_input = null!;
    private uint max_num;

    public uint Count { get; private set; }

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

    protected override Node Layout() => AmountPicker(out num_slider, out num_input, OnSliderChange, InPutChange, () => max_num);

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
