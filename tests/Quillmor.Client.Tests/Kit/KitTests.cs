/*
 * Drives the gallery and the bare countdowns on a KitStage, whose clock moves only when a test
 * passes time. Most tests open a window, act by click, key or property, let the stage settle
 * through Pass, and then read the controls or the shared list of depths. The countdown tests
 * collect what the callbacks report and compare the whole sequence, so a second reported twice or
 * left out fails them.
 */
namespace Quillmor.Client.Tests.Kit;

public sealed class KitTests : IDisposable
{
    private readonly KitStage game = new();

    /// <summary>
    /// Disposing the stage also asserts that no problem was reported, so each test here can fail at
    /// its end even when its own assertions hold.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_page_of_the_gallery_fits_its_frame()
    {
        var gallery = GalleryWin.OpenWindow();
        foreach (var tab in gallery.upgrade_tab.Group!.Boxes)
        {
            // Checking the box switches the page without a click; the second passed afterwards
            // gives the layout and any movement time to settle before labels are measured.
            tab.Checked = true;
            game.Pass(1);
            game.Shoot($"Kit_{tab.Node.Name}");
            var labels = game.Stage.OnScreen().Select(placed => placed.Node.Get<Label>()).OfType<Label>();
            // Compares the texts and not a count, so that a failure names the labels that are cut
            // off.
            Assert.Empty(labels.Where(label => label.IsCutOff).Select(label => label.Text));
        }

        gallery.upgrade_tab.Checked = true;
        // The height follows from the width at 16 to 9, so this shot is 3840 by 2160.
        game.Shoot("Kit_4K", width: 3840);
        QuestionWin.OpenWindow();
        game.Pass(1);
        game.Shoot("Kit_dialog");
    }

    [Fact]
    public void Tabs_and_close_button_lie_where_the_guide_points()
    {
        var gallery = GalleryWin.OpenWindow();
        int sounds = 0;
        Ui.ClickSound = () => sounds++;

        // Clicks a fixed place, not a named node, because the place itself is under test. At 2.25
        // pixels to a unit it lies 112.5 and 222.75 pixels from the centre.
        game.Click(game.Pixel(50, 99));
        Assert.Equal((true, 1, 1), (gallery.form_tab.Checked, gallery.TabChanges, sounds));
        Assert.Equal((true, false), (gallery.form_tab.Page!.Active, gallery.upgrade_tab.Page!.Active));
        // Allows one pixel between the button's centre and the expected point, which leaves room
        // for rounding.
        Assert.InRange((game.Stage.Find("close_btn")!.ScreenBounds.Center - game.Pixel(211, 130)).Length(), 0, 1);
        game.Click("close_btn");
        Assert.Null(GalleryWin.Opened);
    }

    [Fact]
    public void Windows_stack_block_what_is_behind_and_give_their_depth_back()
    {
        var gallery = GalleryWin.OpenWindow();
        var question = QuestionWin.OpenWindow();
        // The click lands on the tab's place on the screen, but the dialog in front keeps it from
        // the gallery, so the tab stays unchecked.
        game.Click("list_tab");
        Assert.Equal((false, true), (gallery.list_tab.Checked, question.IsFrontmost));

        // Opening a window that is already open returns the same one and brings it to the front.
        // Two windows still hold just two depths, and Esc then closes the gallery, not the dialog.
        Assert.Same(gallery, GalleryWin.OpenWindow());
        Assert.Equal([-3, -4], CommonData.DepthList);
        game.Press(Key.Escape);
        Assert.Equal((true, true), (gallery.IsDestroyed, question.IsFrontmost));

        // A second dismissal must not release the depth that another window has taken since.
        var next = GalleryWin.OpenWindow();
        gallery.DismissPanel();
        Assert.True(next.IsFrontmost);
    }

    /// <summary>A window closes alone: one opened over it stays in front when code closes it, and Esc then closes that one.</summary>
    [Fact]
    public void A_window_opened_over_another_stays_when_that_one_closes()
    {
        var gallery = GalleryWin.OpenWindow();
        var question = QuestionWin.OpenWindow();

        // The gallery lies behind here, so this closes a window that is not the frontmost; its
        // depth alone must go.
        gallery.DismissPanel();

        Assert.Equal((false, true), (question.IsDestroyed, question.IsFrontmost));
        Assert.Single(CommonData.DepthList);
        game.Press(Key.Escape);
        Assert.Null(QuestionWin.Opened);
    }

    [Fact]
    public void The_amount_picker_steps_its_field_and_stops_at_zero()
    {
        var gallery = GalleryWin.OpenWindow();
        game.Click("form_tab");
        game.Click("more_btn");
        // The gallery starts the field at 40, so one step up gives 41 and one counted edit.
        Assert.Equal(("41", 1), (gallery.amount_input.Text, gallery.AmountEdits));
        gallery.amount_input.Text = "1";
        game.Click("less_btn");
        Assert.Equal("0", gallery.amount_input.Text);
        Assert.Equal((false, true), (Step("less_btn").Enabled, Step("more_btn").Enabled));
        // 100 is the limit that the gallery gives its picker, so only the way down stays open.
        gallery.amount_input.Text = "100";
        Assert.Equal((true, false), (Step("less_btn").Enabled, Step("more_btn").Enabled));

        Button Step(string name)
        {
            // Lets the stage step first, so that the buttons have taken in a text that was
            // assigned just before.
            game.Pass();
            return game.Stage.Find(name)!.Get<Button>()!;
        }
    }

    [Fact]
    public void A_countdown_replaces_the_last_catches_up_after_hiding_and_ends_once()
    {
        var node = game.Stage.Add(new Node());
        long now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        List<string> heard = [];
        // Beginning again on the same node drops this countdown, so its "replaced" is never heard
        // although its second passes.
        Countdown.Begin(node, now + 1, _ => { }, () => heard.Add("replaced"));
        Countdown.Begin(node, now + 60, left => heard.Add($"{left}"), () => heard.Add("end"));
        game.Pass(0.5);
        game.Pass(0.5);
        // While the node is inactive the countdown reports nothing. Its end passes within the
        // hour, so once shown again it goes from 59 straight to 0 and then ends, without the
        // seconds between.
        node.Active = false;
        game.Pass(3600);
        node.Active = true;
        game.Pass();
        game.Pass(1);
        Assert.Equal(["60", "59", "0", "end"], heard);
    }

    [Fact]
    public void A_countdown_that_rests_shows_zero_for_its_last_second_unless_it_had_ended_already()
    {
        var timer = new CountdownView();
        game.Stage.Add(new Node().With(timer).Sized(200, 20));
        game.Pass();
        long now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        List<(string, float)> seen = [];
        void Look()
        {
            game.Pass();
            // Single also checks that the view holds exactly one label and one bar.
            seen.Add((timer.Node.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().Single().Text,
                timer.Node.SelfAndDescendants().Select(node => node.Get<ProgressBar>()).OfType<ProgressBar>().Single().Value));
        }

        // The bar shows the share that has passed: with 2 of 4 seconds left it is 1 - 2/4 = 0.5,
        // then 0.75, then 1. The fourth look comes after the end and finds the resting text.
        timer.RunToRest(now + 2, 4, left => $"{left}s", "done");
        foreach (int _ in Enumerable.Range(0, 4))
        {
            Look();
            game.Pass(1);
        }

        // The loop has moved the clock four seconds past the time read above, so this run has
        // already ended and must show its resting text without a "0s".
        timer.RunToRest(now, 4, left => $"{left}s", "done");
        Look();
        Assert.Equal([("2s", 0.5f), ("1s", 0.75f), ("0s", 1f), ("done", 1f), ("done", 1f)], seen);
    }

    /// <remarks>One that counts to its final state ends at once in its very last second too.</remarks>
    [Theory]
    [InlineData(2, false, "2 1 0 end")]
    [InlineData(0, false, "0 end")]
    [InlineData(-1, false, "end")]
    [InlineData(2, true, "2 1 0 end")]
    [InlineData(0, true, "end")]
    public void A_countdown_to_its_end_shows_zero_for_its_last_second_and_one_whose_end_has_passed_ends_at_once(
        int secondsLeft, bool final, string heard)
    {
        var node = game.Stage.Add(new Node());
        game.Pass();
        long now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        List<string> seen = [];
        (final ? (Action<Node, long, Action<int>, Action>)Countdown.BeginToFinal : Countdown.BeginToEnd)(
            node, now + secondsLeft, left => seen.Add($"{left}"), () => seen.Add("end"));
        // No time has passed since the countdown began, so exactly its first report must have been
        // made within the call itself.
        Assert.Equal(heard.Split(' ')[..1], seen);

        // The longest case needs three seconds to end; the fourth shows that nothing is heard
        // after it.
        foreach (int _ in Enumerable.Range(0, 4))
            game.Pass(1);
        Assert.Equal(heard, string.Join(' ', seen));
    }

    [Fact]
    public void An_idle_window_allocates_nothing()
    {
        var gallery = GalleryWin.OpenWindow();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        var canvas = surface.Canvas;
        foreach (var tab in gallery.upgrade_tab.Group!.Boxes)
        {
            game.Click(tab.Node.Name);
            game.Pass(1);
            // The first frame may still allocate for things made once, so its count is dropped and
            // only the second has to be zero.
            BytesOfAFrame();
            Assert.Equal(0, BytesOfAFrame());
        }

        long BytesOfAFrame()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Steps the stage directly, not through Pass, so the clock stands still and the
            // gallery's timer has no new second to write.
            game.Stage.Step();
            game.Stage.Draw(canvas, SkiaSharp.SKRect.Create(1280, 720));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
