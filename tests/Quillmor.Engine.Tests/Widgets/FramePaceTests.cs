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

    /// <summary>What may pause a frame waits for this: a second without input, and no window still on its way.</summary>
    [Fact]
    public void The_player_rests_a_second_after_the_last_input_once_no_window_is_on_its_way()
    {
        Assert.True(Stage.IsAtRest);
        Stage.Pointer.MoveTo(new Vector2(5, 5));
        Pass(Frame);
        Assert.False(Stage.IsAtRest);

        // A window that a reply brings comes into place after the input's second.
        Pass(seconds: 1);
        Assert.True(Stage.IsAtRest);
        Show(new Label(Style, "window"), 20, 10).Node.With(new AlphaTween(0, 1) { Duration = 0.3f, AutoPlay = true, HoldsClicks = true });
        Pass(Frame);
        Assert.False(Stage.IsAtRest);
        Pass(0.3);
        Assert.True(Stage.IsAtRest);

        // Scenery on its way, such as a cart crossing the city, is no reason to wait.
        cloud.Node.With(new MoveTween(Vector2.Zero, new Vector2(50, 0)) { Duration = 10, AutoPlay = true });
        Pass(Frame);
        Assert.True(Stage.IsAtRest);
    }

    private void Draw() => ColorAt(0, 0);
}
