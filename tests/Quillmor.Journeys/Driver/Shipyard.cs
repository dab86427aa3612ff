using System.Numerics;
using SkiaSharp;

namespace Quillmor.Journeys.Driver;

/// <summary>A tiny window to try the driver on, laid out in screen pixels: a status line, a field and a long list.</summary>
internal sealed class Shipyard : View
{
    private const int Ships = 30;

    private Label status = null!;

    public static TextStyle Style => new(App.Stage.Host.Assets.Fonts["Inter-Medium"], 20, SKColors.White);

    public static Game Open() => Game.Blank().Inside(() =>
    {
        App.Stage.Camera.Size = App.Stage.ScreenSize.Y / 2;
        App.Stage.Add(new Node("Test/Shipyard").With(new Shipyard()));
    });

    public static Node Text(string text) => new Node().With(new Label(Style, text));

    /// <summary>Puts nodes in front of the shipyard, in a window that takes all clicks.</summary>
    public static void Cover(params ReadOnlySpan<Node> content)
    {
        var cover = new Node("Cover", content).At(0, 0, z: -1);
        App.Stage.Add(cover.With(new Modal { OnEscape = cover.Destroy }));
    }

    /// <summary>Like <see cref="Cover"/>, in a window whose layout is a plate of that size at the middle of the screen.</summary>
    public static void CoverWithPlate(Vector2 size, params Node[] content)
    {
        var cover = new Node("Cover").At(0, 0, z: -1);
        App.Stage.Add(cover.With(new Modal { OnEscape = cover.Destroy }).With(new Plate(size, content)));
    }

    /// <summary>Like <see cref="Cover"/>, in a window whose layout stacks these layers in a box of that size at the middle.</summary>
    public static void CoverWithLayers(Vector2 size, params Node[] layers)
    {
        var cover = new Node("Cover").At(0, 0, z: -1);
        App.Stage.Add(cover.With(new Modal { OnEscape = cover.Destroy }).With(new Stack(size, layers)));
    }

    /// <summary>A plate of that size, named.</summary>
    public static Node NamedPlate(string name, Vector2 size, params Node[] content) =>
        new Node(name, content).With(new Panel(new PanelStyle(SKColors.Navy))).Sized(size.X, size.Y);

    protected override Node Layout() => new Node("",
        Text("Launch"),
        Text("idle").Keep(out status),
        new Node("Name").With(new TextInput(Style)).Sized(300, 30),
        new Node("Ships").With(new ScrollPanel(Rows())).Sized(300, 200))
        .With(Column());

    private static Flow Column() => new(FlowDirection.Column);

    private Node Rows() => new Node("", [.. Enumerable.Range(1, Ships).Select(Row)]).With(Column());

    private Node Row(int ship)
    {
        var launch = new Button { Bound = () => status.Text = $"launched {ship}", Enabled = ship != 2 };
        return new Node("Row", Text($"Ship {ship}").Wide(150), new Node("", Text("Launch")).With(new Overlay()).With(launch))
            .With(new Flow(FlowDirection.Row)).Tall(40);
    }

    private sealed class Plate(Vector2 size, Node[] content) : View
    {
        protected override Node Layout() => NamedPlate("plate", size, content);
    }

    private sealed class Stack(Vector2 size, Node[] layers) : View
    {
        protected override Node Layout() => new Node("layers", layers).With(new Overlay()).Sized(size.X, size.Y);
    }
}
