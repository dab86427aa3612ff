using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

public static partial class Ui
{
    private const float TabsHeight = 22;
    private const float SubTabHeight = 16;
    private const float BoxSize = 12;
    private const float RadioDotSize = 5;
    private const float SwitchWidth = 26;
    private const float SwitchHeight = 14;
    private const float SwitchKnobSize = 10;

    private static readonly Vector2[] TickStroke = [new(-2.8f, 0), new(-0.8f, -2.1f), new(2.9f, 2.2f)];

    /// <summary>A row of <see cref="Tab"/>s of equal width, above their pages. The first is chosen, silently.</summary>
    /// <param name="onChange">Called once when another tab has been chosen, by a click or from code.</param>
    public static Node Tabs(Action? onChange, params ReadOnlySpan<Node> tabs)
    {
        foreach (var tab in tabs)
            Dress(tab.Growing(), Theme.ButtonText with { Size = Theme.Body.Size }, Theme.IdleTab, Theme.ChosenTab);
        return WithPages(Row(tabs).Spaced(2).Padded(2).On(Theme.Inset).Tall(TabsHeight), onChange, tabs);
    }

    /// <summary>Like <see cref="Tabs"/>, as small pills: a second level, or the filter of a list.</summary>
    public static Node SubTabs(Action? onChange, params ReadOnlySpan<Node> tabs)
    {
        foreach (var tab in tabs)
            Dress(tab.Growing(), Theme.SmallButtonText, Theme.IdleSubTab, Theme.ChosenSubTab);
        return WithPages(Row(tabs).Tall(SubTabHeight), onChange, tabs);
    }

    /// <summary>One of <see cref="Tabs"/> or <see cref="SubTabs"/>.</summary>
    /// <param name="page">Shown while the tab is chosen. Tabs that refill one shared list have none.</param>
    public static Node Tab(
        out Checkbox tab, string caption, Node? page = null, [CallerArgumentExpression(nameof(tab))] string field = "") =>
        Row(Text(caption).Lines(1).Centered()).Centered().Padded(new Insets(Theme.Gap, 0)).Aligned(y: Align.Stretch)
            .With(tab = NewCheckbox(onClick: null, page: page)).Named(NameOf(field));

    /// <summary>A box with a tick, and its caption.</summary>
    /// <param name="onClick">Hears clicks only; <see cref="Checkbox.Changed"/> hears code too.</param>
    public static Node Check(out Checkbox box, string caption = "", Action? onClick = null,
        [CallerArgumentExpression(nameof(box))] string field = "") =>
        Marked(box = NewCheckbox(onClick), Mark(TickStroke), radius: 3, caption, field);

    /// <summary>A box with a tick that a click leaves as it is: <paramref name="onClick"/> asks, and code sets it.</summary>
    public static Node HeldCheck(out Checkbox box, string caption, Action onClick,
        [CallerArgumentExpression(nameof(box))] string field = "")
    {
        box = new HeldCheckbox { Bound = onClick };
        box.Clicking += PlayClickSound;
        return Marked(box, Mark(TickStroke), radius: 3, caption, field);
    }

    /// <summary>A round box, of which one in the group is on.</summary>
    public static Node Radio(out Checkbox box, RadioGroup group, string caption = "", Action? onClick = null,
        [CallerArgumentExpression(nameof(box))] string field = "")
    {
        box = NewCheckbox(onClick);
        box.Group = group;
        return Marked(box, new Node().On(Theme.Knob).Sized(RadioDotSize, RadioDotSize), PanelStyle.Round, caption, field);
    }

    /// <summary>A setting that is on or off.</summary>
    /// <param name="onClick">Hears clicks only; <see cref="Checkbox.Changed"/> hears code too.</param>
    public static Node Switch(out Checkbox box, Action? onClick = null, [CallerArgumentExpression(nameof(box))] string field = "")
    {
        var toggle = box = NewCheckbox(onClick);
        var knob = new Node().On(Theme.Knob).Sized(SwitchKnobSize, SwitchKnobSize);
        var track = Layers(knob).Padded((SwitchHeight - SwitchKnobSize) / 2).Sized(SwitchWidth, SwitchHeight);
        FollowChecked(toggle, track, PanelStyle.Round, () => knob.AlignX = toggle.Checked ? Align.End : Align.Start);
        return track.With(toggle).Named(NameOf(field));
    }

    /// <summary>An amber outline to lay over what is chosen. It starts hidden.</summary>
    public static Node SelectionMark(out Node mark, [CallerArgumentExpression(nameof(mark))] string field = "") =>
        mark = new Node(NameOf(field)).On(Theme.Selection).Hidden();

    private static Checkbox NewCheckbox(Action? onClick, Node? page = null)
    {
        var box = new Checkbox { Bound = onClick, Page = page };
        box.Clicking += PlayClickSound;
        return box;
    }

    private static Node WithPages(Node bar, Action? onChange, ReadOnlySpan<Node> tabs)
    {
        var group = new RadioGroup();
        var pages = Layers().Growing();
        foreach (var tab in tabs)
        {
            var box = tab.Get<Checkbox>()!;
            box.Group = group;
            if (box.Page != null)
                pages.Add(box.Page);
        }

        group.Boxes[0].SetSilently(true);
        group.Changed += onChange;
        return pages.Children.Count == 0 ? Column(bar) : Column(bar, pages).Spaced(TabsInset).Growing();
    }

    private static void Dress(Node tab, TextStyle style, ButtonLook idle, ButtonLook chosen)
    {
        var (box, label) = (tab.Get<Checkbox>()!, tab.GetInChildren<Label>()!);
        var face = tab.Add(new Panel(idle.Face));
        label.Style = style;
        Follow(box, () =>
        {
            var look = box.Checked ? chosen : idle;
            face.Style = Theme.Face(look, box.Checked ? ButtonState.Normal : box.State);
            label.Color = box.Enabled || box.Checked ? look.Ink : Theme.HintColor;
        });
    }

    private static Node Marked(Checkbox box, Node mark, float radius, string caption, string field)
    {
        var square = new Node("", mark.At(0, 0)).Sized(BoxSize, BoxSize);
        FollowChecked(box, square, radius, () => mark.Active = box.Checked);
        var row = caption == "" ? Row(square) : Row(square, Text(caption));
        return row.With(box).Named(NameOf(field)).Aligned(x: Align.Start);
    }

    private static void FollowChecked(Checkbox box, Node shape, float radius, Action showValue)
    {
        var face = shape.Add(new Panel(Theme.Unchecked.Face));
        Follow(box, () =>
        {
            var look = !box.Enabled ? Theme.DisabledButton : box.Checked ? Theme.OrdinaryButton : Theme.Unchecked;
            face.Style = Theme.Face(look, box.State) with { Radius = radius };
            showValue();
        });
    }

    private static void Follow(HitArea control, Action restyle)
    {
        control.StateChanged += restyle;
        restyle();
    }
}

/// <summary>A checkbox that only code ticks or clears.</summary>
internal sealed class HeldCheckbox : Checkbox
{
    protected override void OnClicked()
    {
    }
}
