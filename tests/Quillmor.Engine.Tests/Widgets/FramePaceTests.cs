using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

public sealed class FramePaceTests : WidgetFixture
{
    private const double Frame = 0.05;
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Label cloud;

    public FramePaceTests()
    {
        cloud = Show(new Label(Style, "cloud"), 40, 10);
        Pass(seconds: 2);
        Draw();
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(20, 50)]
    [InlineData(60, 33.3)]
    [InlineData(600, 16.7)]
    public void A_screen_on_which_only_slow_things_move_is_drawn_less_often(float pixelsPerSecond, double milliseconds)
    {
        for (int i = 0; i < 3; i++)
        {
            cloud.Node.X += pixelsPerSecond * (float)Frame;
            Pass(Frame);
            Draw();
            Assert.Equal(milliseconds, Stage.FramePeriod(Refresh).TotalMilliseconds, 0.1);
        }
    }

    [Fact]
    public void A_crawl_over_a_long_time_leaves_the_calm_pace_at_its_longest()
    {
        // Less than a pixel in months, as a frame drawn again after the window was minimised that long may find.
        cloud.Node.X += 1e-5f;
        Pass(seconds: TimeSpan.FromDays(120).TotalSeconds);
        Draw();
        Assert.Equal(50, Stage.FramePeriod(Refresh).TotalMilliseconds, 0.1);
    }

    [Fact]
    public void A_playing_clip_is_drawn_when_its_next_page_is_due()
    {
        // A page every 40 ms; the frame comes 3 ms after it is due.
        var clip = cloud.Node.Add(new Node { Width = 10, Height = 10 }).Add<FrameAnimation>();
        clip.Play(new Clip(["", SpriteLibrary.Transparent], Rate: 25, Loops: true));
        Pass();
        Draw();
        Pass(0.01);
        Draw();
        Assert.Equal(33, Stage.FramePeriod(Refresh).TotalMilliseconds, 0.1);

        // The page that turned is drawn, and the wait is for the next one; a clip that has stopped leaves the
        // calm pace.
        Pass(0.035);
        Draw();
        Assert.Equal(38, Stage.FramePeriod(Refresh).TotalMilliseconds, 0.1);
        clip.Stop();
        for (int i = 0; i < 2; i++)
        {
            Pass(Frame);
            Draw();
        }

        Assert.Equal(50, Stage.FramePeriod(Refresh).TotalMilliseconds, 0.1);
    }

    public static TheoryData<string> Changes => ["text", "tint", "fade", "new node", "gone", "input", "held"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_other_change_or_input_brings_back_the_full_pace(string change)
    {
        Action act = change switch
        {
            "text" => () => cloud.Text = "rain",
            "tint" => () => cloud.Tint = SKColors.Gray,
            "fade" => () => cloud.Node.Alpha = 0.5f,
            "new node" => () => Show(new Label(Style, "gull"), 20, 10),
            "gone" => () => cloud.Node.Destroy(),
            "input" => () => Stage.Pointer.MoveTo(new Vector2(5, 5)),
            _ => () => Stage.Pointer.Press(),
        };
        act();
        Pass(Frame);
        Draw();
        Assert.Equal(Refresh, Stage.FramePeriod(Refresh));

        // What changes once is drawn once at the full pace; input keeps it for a second, and a held button for as long as
        // it is held.
        Pass(Frame);
        Draw();
        Assert.Equal(change is "input" or "held", Stage.FramePeriod(Refresh) == Refresh);
        Pass(seconds: 1);
        Draw();
        Assert.Equal(change is "held", Stage.FramePeriod(Refresh) == Refresh);
    }

    /// <summary>
    /// What may pause a frame waits for this: a second without input, no window still on its way, and a screen calm enough
    /// that the frame would stay on it longer than a refresh anyway.
    /// </summary>
    [Fact]
    public void The_player_rests_a_second_after_the_last_input_while_no_window_comes_and_nothing_moves_quickly()
    {
        Assert.True(RestsAfter(Frame));
        Stage.Pointer.MoveTo(new Vector2(5, 5));
        Assert.False(RestsAfter(Frame));
        Assert.False(RestsAfter(0.9));
        Assert.True(RestsAfter(0.2));

        // A window that a reply brings comes into place after the input's second, and it may do so slowly.
        var window = Show(new Label(Style, "window"), 20, 10).Node;
        window.With(new MoveTween(new Vector2(0, -3), Vector2.Zero) { Duration = 0.3f, AutoPlay = true, HoldsClicks = true });
        Assert.False(RestsAfter(Frame));
        Assert.False(RestsAfter(Frame));
        Assert.True(RestsAfter(0.3));

        // Scenery that crosses slowly on a tween of its own, as a cart crosses the city, is no reason to wait.
        cloud.Node.With(new MoveTween(Vector2.Zero, new Vector2(50, 0)) { Duration = 10, AutoPlay = true });
        Assert.True(RestsAfter(Frame));
        Assert.True(RestsAfter(Frame));

        // A view that pans by itself, as the city to a building that the guide points at, is watched until it stands.
        MoveTween.Begin(cloud.Node, 0.2f, new Vector2(90, 0));
        Assert.False(RestsAfter(Frame));
        Assert.False(RestsAfter(Frame));
        Pass(0.2);
        Draw();
        Assert.True(RestsAfter(Frame));
    }

    private bool RestsAfter(double seconds)
    {
        Pass(seconds);
        Draw();
        return Stage.IsAtRest(Refresh);
    }

    private void Draw() => ColorAt(0, 0);
}
