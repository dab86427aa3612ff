using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

/// <summary>The sizes of frames. The close button's centre lies 16 units from the right edge and 14 from the top.</summary>
public static class FrameSize
{
    /// <summary>Puts the close button at (211, 130) and the tabs at y 99, where the guide's arrows point.</summary>
    public static readonly Vector2 Standard = new(454, 288);

    /// <summary>Puts the close button at (158, 133).</summary>
    public static readonly Vector2 Narrow = new(348, 294);

    public static readonly Vector2 Medium = new(360, 232);

    /// <summary>Nearly the whole screen, for a map.</summary>
    public static readonly Vector2 Full = new(553, 304);
}

public static partial class Ui
{
    /// <summary>The name of a frame's close button.</summary>
    public const string CloseButtonName = "close_btn";

    private const float TitleBarHeight = 28;
    private const float AccentLineHeight = 0.8f;
    private const float TabsInset = 6;
    private const float DialogWidth = 260;
    private const float DialogMinBodyHeight = 32;

    /// <summary>The tallest that a message stands in a dialog: with its title and buttons the dialog still fits the screen.</summary>
    private const float TallestMessage = 180;

    /// <summary>A window's frame: title bar, close button and a body that fills the rest.</summary>
    /// <param name="onClose">Null leaves the close button out.</param>
    /// <param name="corner">Stands beside the close button.</param>
    /// <param name="tabs">What <see cref="Tabs"/> makes. With pages of their own they need no body.</param>
    /// <param name="size">One of <see cref="FrameSize"/>, or any other.</param>
    public static Node Frame(out Label title, Action? onClose, Node? body = null, Node? corner = null, Node? tabs = null,
        Vector2? size = null, [CallerArgumentExpression(nameof(title))] string field = "")
    {
        var content = Column().Spaced(TabsInset).Growing();
        if (tabs != null)
            content.Add(tabs.Growing(body == null ? 1 : 0));
        if (body != null)
            content.Add(body.Growing());
        content.Padded(new Insets(Theme.Margin, tabs == null ? Theme.Margin : TabsInset, Theme.Margin, Theme.Margin));
        var frame = Chrome(Title(out title, "", field), onClose, corner, content);
        frame.Size = size ?? FrameSize.Standard;
        return frame;
    }

    /// <summary>A frame whose title never changes.</summary>
    public static Node Frame(
        string title, Action? onClose, Node? body = null, Node? corner = null, Node? tabs = null, Vector2? size = null)
    {
        var frame = Frame(out var title_label, onClose, body, corner, tabs, size);
        title_label.Text = title;
        return frame;
    }

    /// <summary>A small frame, as tall as its content, with buttons along the bottom.</summary>
    public static Node Dialog(string title, Action? onClose, Node body, params ReadOnlySpan<Node> buttons) =>
        Dialog(Title(title), onClose, body, buttons);

    /// <summary>A dialog whose title is a node, such as <c>Title(out title_label)</c>.</summary>
    public static Node Dialog(Node title, Action? onClose, Node body, params ReadOnlySpan<Node> buttons)
    {
        body.MinSize = Vector2.Max(body.MinSize, new Vector2(0, DialogMinBodyHeight));

        // A body shorter than that, such as one field, stands in the middle of the height rather than at its top.
        if (body.Get<Flow>() is { Along: Align.Start, Direction: FlowDirection.Column } flow)
            flow.Along = Align.Center;
        var content = Column(body).Spaced(Theme.Margin).Padded(Theme.Margin);
        if (!buttons.IsEmpty)
            content.Add(Buttons(buttons));
        return Chrome(title, onClose, corner: null, content).Wide(DialogWidth);
    }

    /// <summary>
    /// A dialog's text, of any length: one that names a path, an address or an error wraps within the dialog, and past the
    /// height that keeps the dialog and its buttons on the screen it scrolls.
    /// </summary>
    public static Node Message(Node text)
    {
        var column = Column(text).Padded(new Insets(ThumbLane, 0, 0, 0));
        column.MinSize = new Vector2(0, DialogMinBodyHeight);
        column.Get<Flow>()!.Along = Align.Center;
        var scroll = Scroll(column);
        scroll.MaxSize = new Vector2(float.PositiveInfinity, TallestMessage);
        return scroll;
    }

    /// <summary>A column in a window's box with no title bar: a tip, a banner. A click on it counts as one outside.</summary>
    public static Node Popup(params ReadOnlySpan<Node> children) =>
        Column(children).Padded(Theme.Margin).On(Theme.Window).On(Theme.WindowEdge);

    private static Node Chrome(Node title, Action? onClose, Node? corner, Node content)
    {
        var bar = Row(title.Growing()).Padded(new Insets(Theme.Margin, 0, Theme.Gap, 0)).On(Theme.TitleBar).Growing();
        if (corner != null)
            bar.Add(corner);
        if (onClose != null)
            bar.Add(IconButton(KitSprites.Close, onClose).Named(CloseButtonName));
        var head = Column(bar, new Node().On(Theme.AccentLine).Tall(AccentLineHeight)).Spaced(0).Tall(TitleBarHeight);

        // The hit area keeps a click on the frame from counting as one outside the window.
        return Layers(Column(head, content).Spaced(0), new Node().On(Theme.WindowEdge)).On(Theme.Window).With(new HitArea());
    }
}
