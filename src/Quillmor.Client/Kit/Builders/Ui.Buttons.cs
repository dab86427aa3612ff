using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillmor.Client.Kit;

public static partial class Ui
{
    private const float ButtonMinWidth = 64;
    private const float MarkStroke = 1.4f;
    private const float IconButtonInset = 4;
    private const float PagerLabelWidth = 44;

    /// <summary>Plays the sound of a click. Every button, tab and checkbox of the kit calls it.</summary>
    public static Action? ClickSound { get; set; }

    /// <summary>The ordinary button. <see cref="Styling"/> has its variants.</summary>
    public static Node TextButton(
        string caption, Action? onClick, [CallerArgumentExpression(nameof(onClick))] string action = "") =>
        TextButton(out _, caption, onClick).Named(ActionName(action));

    /// <inheritdoc cref="TextButton(string, Action, string)"/>
    public static Node TextButton(out PushButton button, string caption = "", Action? onClick = null,
        [CallerArgumentExpression(nameof(button))] string field = "")
    {
        var node = Holding(button = new PushButton(Theme.OrdinaryButton) { Bound = onClick }, field);
        button.Caption = caption;
        node.MinSize = new Vector2(ButtonMinWidth, 0);
        return node.Tall(Theme.ControlHeight).Padded(new Insets(8, 0));
    }

    /// <summary>A picture that is a button, with no face until the pointer is over it.</summary>
    public static Node IconButton(string sprite, Action? onClick, float size = Theme.ControlHeight,
        [CallerArgumentExpression(nameof(onClick))] string action = "") =>
        IconButton(out _, sprite, onClick, size).Named(ActionName(action));

    /// <inheritdoc cref="IconButton(string, Action, float, string)"/>
    public static Node IconButton(out PushButton button, string sprite, Action? onClick = null, float size = Theme.ControlHeight,
        [CallerArgumentExpression(nameof(button))] string field = "") =>
        Holding(button = new PushButton(Theme.BareButton) { Bound = onClick }, field)
            .WithIcon(sprite, size - (2 * IconButtonInset)).Sized(size, size);

    /// <summary>Buttons of equal width along the bottom of a window.</summary>
    public static Node Buttons(params ReadOnlySpan<Node> buttons)
    {
        foreach (var button in buttons)
            button.Growing().Aligned(y: Align.End);
        return Row(buttons).Spaced(Theme.Margin);
    }

    /// <summary>"Previous", the page's number, "next".</summary>
    public static Node Pager(
        out Label page, Action onPrevious, Action onNext, [CallerArgumentExpression(nameof(page))] string field = "")
    {
        var previous = MarkButton("previous_btn", onPrevious, Chevron(pointsTo: -1));
        var next = MarkButton("next_btn", onNext, Chevron(pointsTo: 1));
        return Row(previous, Text(out page, "", field).Lines(1).Centered().Wide(PagerLabelWidth), next).Packed(Align.Center)
            .With(new PagerEnds(page, previous.Get<PushButton>()!, next.Get<PushButton>()!));
    }

    internal static void PlayClickSound() => ClickSound?.Invoke();

    /// <summary>A step of a pager or an amount, which takes each click of a double or triple click.</summary>
    private static Node MarkButton(string name, Action onClick, params Vector2[][] strokes) =>
        new Node(name, Mark(strokes).At(0, 0))
            .With(new PushButton(Theme.QuietButton) { Bound = onClick, Repeats = true })
            .Sized(Theme.SmallControlHeight, Theme.SmallControlHeight);

    private static Node Mark(params Vector2[][] strokes) => new Node().With(new Polyline(SKColors.White, MarkStroke, strokes));

    private static Vector2[] Chevron(int pointsTo) =>
        [new(-1.5f * pointsTo, 3.5f), new(2 * pointsTo, 0), new(-1.5f * pointsTo, -3.5f)];

    /// <summary>The name of the method that a button calls; a lambda gives none.</summary>
    private static string ActionName(string argument) => argument.Contains("=>") || argument == "null" ? "" : NameOf(argument);
}
