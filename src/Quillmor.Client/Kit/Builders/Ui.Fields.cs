using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

public static partial class Ui
{
    private const float FieldHeight = 20;
    private const float FieldMinWidth = 40;
    private const float TextAreaMinHeight = 56;
    private const float NumberFieldWidth = 52;
    private const int NumberFieldDigits = 10;
    private const float SliderTrackHeight = 5;
    private const float SliderKnobSize = 12;

    /// <summary>A field of one line.</summary>
    /// <param name="maxBytes">The most that can be typed, in UTF-8.</param>
    /// <param name="onEnter">Takes Enter, which otherwise goes on to the window.</param>
    public static Node TextField(out TextInput input, string hint = "", int maxBytes = int.MaxValue, Action? onEnter = null,
        [CallerArgumentExpression(nameof(input))] string field = "") =>
        Boxed(input = new TextInput(Theme.Body) { Hint = hint, MaxBytes = maxBytes, OnEnter = onEnter }, field).Tall(FieldHeight);

    /// <summary>A field that shows dots.</summary>
    public static Node PasswordField(out TextInput input, string hint = "", int maxBytes = int.MaxValue, Action? onEnter = null,
        [CallerArgumentExpression(nameof(input))] string field = "") =>
        Boxed(input = new TextInput(Theme.Body) { Hint = hint, MaxBytes = maxBytes, OnEnter = onEnter, Masked = true }, field)
            .Tall(FieldHeight);

    /// <summary>A field of several lines, in which Enter begins a new one.</summary>
    public static Node TextArea(out TextInput input, string hint = "", int maxBytes = int.MaxValue,
        [CallerArgumentExpression(nameof(input))] string field = "") =>
        Boxed(input = new TextInput(Theme.Body) { Hint = hint, MaxBytes = maxBytes, Multiline = true }, field)
            .Set(area => area.MinSize = new Vector2(FieldMinWidth, TextAreaMinHeight));

    /// <summary>A short field for digits.</summary>
    /// <param name="onEdit">Called for each change by the player, never for one from code.</param>
    public static Node NumberField(out TextInput input, Action? onEdit = null, int maxDigits = NumberFieldDigits,
        [CallerArgumentExpression(nameof(input))] string field = "")
    {
        input = new TextInput(Theme.Strong) { DigitsOnly = true, MaxLength = maxDigits, Horizontal = Align.Center };
        input.Edited += onEdit;
        return Boxed(input, field).Sized(NumberFieldWidth, FieldHeight);
    }

    /// <summary>A knob on a track, from 0 to 1.</summary>
    /// <param name="onChange">Called for each change, from code too.</param>
    public static Node SliderBar(
        out Slider slider, Action? onChange = null, [CallerArgumentExpression(nameof(slider))] string field = "")
    {
        var fill = new Node().On(Theme.Bar(Tone.Accent)).Tall(SliderTrackHeight);
        var knob = new Node().On(Theme.Knob).Sized(SliderKnobSize, SliderKnobSize);
        var track = new Node().On(Theme.Field).Tall(SliderTrackHeight);
        slider = new Slider { Fill = fill, Knob = knob, Padding = new Insets(SliderKnobSize / 2, 0) };
        slider.Changed += _ => onChange?.Invoke();
        return new Node(NameOf(field), track, fill, knob) { MinSize = new Vector2(FieldMinWidth, 0) }
            .With(slider).Tall(Theme.SmallControlHeight);
    }

    /// <summary>"Less", a slider, "more" and a number field. The two callbacks keep slider and field in step.</summary>
    /// <param name="onEdit">The player typed, or stepped the field by one. It is where the number is held to its limits.</param>
    /// <param name="most">The limit that <paramref name="onEdit"/> holds the number to; "more" is greyed out there.</param>
    public static Node AmountPicker(out Slider slider, out TextInput input, Action onSlide, Action onEdit, Func<uint> most,
        [CallerArgumentExpression(nameof(slider))] string sliderField = "",
        [CallerArgumentExpression(nameof(input))] string inputField = "")
    {
        var numberField = NumberField(out input, onEdit, field: inputField);
        var number = input;
        Vector2[] dash = [new(-3.5f, 0), new(3.5f, 0)];
        var less = MarkButton("less_btn", () => Step(-1), dash);
        var more = MarkButton("more_btn", () => Step(1), dash, [new(0, -3.5f), new(0, 3.5f)]);
        return Row(less, SliderBar(out slider, onSlide, sliderField).Growing(), more, numberField)
            .With(new StepEnds(input, most, less.Get<PushButton>()!, more.Get<PushButton>()!));

        void Step(int by)
        {
            long present = long.TryParse(number.Text, CultureInfo.InvariantCulture, out long typed) ? typed : 0;
            number.Text = Math.Max(0, present + by).ToString(CultureInfo.InvariantCulture);
            onEdit();
        }
    }

    private static Node Boxed(TextInput input, string field)
    {
        var box = new Panel(Theme.Field);
        (input.HintColor, input.CaretColor, input.Padding) = (Theme.HintColor, Theme.AccentColor, new Insets(6, Theme.Gap));
        input.FocusChanged += focused => box.Style = focused ? Theme.FocusedField : Theme.Field;
        return Holding(box, field).With(input).Set(node => node.MinSize = new Vector2(FieldMinWidth, 0));
    }
}
