using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

public sealed class CoverTests : WidgetFixture
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v10H0z" fill="#00ff00"/></svg>""";

    private static readonly PanelStyle Window = new(SKColors.Navy) { Radius = 6, Shadow = 4, Edge = SKColors.White };

    public static TheoryData<string, bool> Windows => new()
    {
        { "opaque over it", false },
        { "translucent", true },
        { "fading in", true },
        { "beside it", true },
        { "behind it", true },
        { "turned", true },
    };

    /// <summary>A window 120 units square over the middle of the 200 of the stage, and a thing 10 square at its centre.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void What_lies_wholly_behind_an_opaque_window_is_not_drawn(string window, bool drawn)
    {
        var thing = new Counted();
        var place = Stage.Add(new Node { Size = new(10, 10) }.With(thing)).At(window == "beside it" ? 58 : 0, 0);
        var style = window == "translucent" ? Window with { Top = SKColors.Navy.WithAlpha(250), Bottom = SKColors.Navy } : Window;
        var frame = Stage.Add(new Node { Size = new(120, 120), Alpha = window == "fading in" ? 0.95f : 1 }.With(new Panel(style)));
        if (window == "behind it")
            place.Z = -1;
        if (window == "turned")
            frame.Rotation = new(0, 0, 10);

        var middle = ColorAt(0, 0);

        Assert.Equal(drawn ? 1 : 0, thing.Drawn);
        if (!drawn)
            Assert.Equal(SKColors.Navy, middle);
    }

    [Fact]
    public void A_picture_behind_an_opaque_window_keeps_its_raster_and_shows_at_once_when_the_window_goes()
    {
        AddArt("square", Square);
        Stage.Add(new Node().With(new Sprite("square")));
        var window = Stage.Add(new Node { Size = new(120, 120) }.With(new Panel(Window)));

        // Pictures that no frame of a sweep asks for are let go; two sweeps make sure.
        for (int frame = 0; frame < 601; frame++)
            Assert.Equal(SKColors.Navy, ColorAt(0, 0));
        window.Destroy();
        Pass();

        Assert.Equal(1, Stage.Host.Assets.Sprites.RastersHeld.Count);
        Assert.Equal(SKColors.Lime, ColorAt(0, 0));
    }

    /// <summary>
    /// A window's backdrop, a large picture, is let go a couple of frames after the last sprite that shows it goes (its window
    /// destroyed or hidden), rather than at a sweep seconds later; while another window shows it, it stays. A small picture
    /// waits for its sweep, as the next window may show it.
    /// </summary>
    [Fact]
    public void A_large_picture_is_let_go_soon_after_the_last_sprite_that_shows_it_goes()
    {
        const int Zoom = 4; // 800 pixels a side: 2.5 MB a raster.
        AddArt("square", Square);
        AddArt("dot", Square);
        AddArt("backdrop", Square.Replace("#00ff00", "#000080"));
        Stage.Add(new Node { Size = new(200, 200) }.With(new Sprite("square")));
        var windows = Enumerable.Range(0, 2).Select(_ => Stage.Add(new Node { Size = new(200, 200) }.With(new Sprite("backdrop"))))
            .ToList();
        windows[1].Add(new Node { Size = new(10, 10) }.With(new Sprite("dot")));
        Draw();
        Assert.Equal(3, Stage.Host.Assets.Sprites.RastersHeld.Count);

        windows[0].Destroy();
        Draw();
        Assert.Equal(3, Stage.Host.Assets.Sprites.RastersHeld.Count);

        windows[1].Active = false;
        Draw();
        Assert.Equal(2, Stage.Host.Assets.Sprites.RastersHeld.Count);
        Assert.Equal(SKColors.Lime, ColorAt(0, 0, Zoom));

        void Draw()
        {
            Pass();
            for (int frame = 0; frame < 3; frame++)
                ColorAt(0, 0, Zoom);
        }
    }

    /// <summary>
    /// A large picture that a frame asks for within those two, as a window shown again at once or another window behind an
    /// opaque one, stays, and the window shows it at once.
    /// </summary>
    [Theory]
    [InlineData("shown again after a frame")]
    [InlineData("shown behind an opaque window")]
    public void A_large_picture_asked_for_again_before_it_goes_stays(string how)
    {
        AddArt("backdrop", Square.Replace("#00ff00", "#000080"));
        var window = Stage.Add(new Node { Size = new(200, 200) }.With(new Sprite("backdrop")));
        if (how == "shown behind an opaque window")
        {
            Stage.Add(new Node { Size = new(200, 200) }.With(new Sprite("backdrop"))).At(0, 0, -1);
            Stage.Add(new Node { Size = new(120, 120) }.With(new Panel(Window)));
        }

        var held = new List<int> { Draw() };
        window.Active = false;
        held.Add(Draw());
        if (how == "shown again after a frame")
            window.Active = true;
        for (int frame = 0; frame < 3; frame++)
            held.Add(Draw());

        Assert.Equal([1, 1, 1, 1, 1], held);

        int Draw()
        {
            Pass();
            ColorAt(0, 0, zoom: 4);
            return Stage.Host.Assets.Sprites.RastersHeld.Count;
        }
    }

    private sealed class Counted : Widget
    {
        public int Drawn { get; private set; }

        public override void Draw(in DrawContext context) => Drawn++;
    }
}
