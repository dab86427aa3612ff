using System.Numerics;

namespace Quillmor.Engine.Tests.Scene;

public class InputRoutingTests : SceneFixture
{
    [Fact]
    public void The_layer_then_the_depth_then_the_order_decides_what_is_hit()
    {
        var below = Stage.Add(new Node()).Add(new Camera { Size = 360, Layer = -1 });
        Stage.Add(Box("map", 50, 50).At(0, 0, -10).Clickable().Set(node => node.SeenBy = below));
        Stage.Add(Box("near", 50, 50).At(0, 0, -2).Clickable());
        Stage.Add(Box("first", 50, 50).Clickable());
        Stage.Add(Box("second", 50, 50).Clickable());

        while (Stage.Pick(Stage.ScreenSize / 2) is { } hit)
        {
            Events.Add(hit.Node.Name);
            hit.Enabled = false;
        }

        AssertEvents("near second first map");
    }

    [Fact]
    public void A_click_runs_the_bound_action_and_the_latest_callback_unless_it_became_a_drag()
    {
        var button = Stage.Add(Box("", 100, 100)).Add(new Button { Bound = Note("bound"), OnClick = _ => Events.Add("old") });
        button.OnClick = _ => Events.Add("callback");

        Stroke(Vector2.Zero, new(3, 0));
        AssertEvents("bound callback");

        Stroke(Vector2.Zero, new(30, 0), Vector2.Zero);
        AssertEvents("");
    }

    [Fact]
    public void A_modal_keeps_clicks_and_keys_from_what_lies_behind_it()
    {
        var field = Stage.Add(Box("", 100, 100).Clickable(Note("click"))).Add(new Field(Events));
        Stroke(Vector2.Zero);
        Stage.Keyboard.Type("before");
        Step();
        AssertEvents("click before");

        Stage.Add(new Node().At(0, 0, -2).With(new Modal { OnEscape = Note("back") }));
        Stage.Add(new Node().At(0, 0, -3).With(new Modal { OnEscape = Note("front") }));
        Stage.Keyboard.Type("behind");
        Stage.Keyboard.Press(new KeyStroke(Key.Escape));
        Stroke(Vector2.Zero);

        AssertEvents("front");
        Assert.NotSame(field, Stage.Keyboard.Focus);
    }

    [Fact]
    public void The_later_clicks_of_a_burst_reach_only_the_control_that_its_first_found()
    {
        var step = Stage.Add(Box("", 100, 100)).Add(new HitArea { OnClick = _ => Events.Add("more") });
        Click(1, 2, 3);
        AssertEvents("more more more");

        // A row that its first click removes lets the next one move up under the pointer.
        step.OnClick = node =>
        {
            Events.Add("claimed");
            node.Destroy();
            Stage.Add(Box("", 100, 100).Clickable(Note("next claimed")));
        };
        Click(1, 2, 3);
        AssertEvents("claimed");
        Click(1);
        AssertEvents("next claimed");
    }

    /// <summary>
    /// A paid control that comes under a resting pointer takes no press meant for what stood there, and shows that it waits,
    /// until the pointer moves; any other takes the next press at once.
    /// </summary>
    [Fact]
    public void Only_a_paid_control_that_comes_under_a_resting_pointer_waits_for_the_pointer_to_move()
    {
        bool paid = false;
        int withheld = 0;

        // What the first press on "use" leaves under the pointer, and what a second press there clicks with the pointer
        // still and after it has moved, when the controls are paid.
        var cases = new (string What, Action<Node> Change, string Still, string Moved)[]
        {
            ("the control, which stays", _ => { }, "use use", "use use"),
            ("what lay behind it", spot => spot.Destroy(), "use", "use ground"),
            ("a control that appears in its place", spot => Replace(spot, "buy", "Buy and use"), "use", "use buy"),
            ("a control that moves there", spot => (spot.Active, Stage.Find("next")!.Y) = (false, 0), "use", "use next"),
            ("the same row built again", spot => Replace(spot, "use", "Dock Lv.2"), "use use", "use use"),
            ("the row of another entry", spot => Replace(spot, "use", "Harbour Lv.1"), "use", "use use"),
        };

        foreach (var (what, change, still, moved) in cases)
        {
            foreach (var (paidNow, moves) in new[] { (true, false), (true, true), (false, false) })
            {
                paid = paidNow;
                Stage.Add(Box("ground", 300, 300).At(0, 0, 1).With(Area("ground")));
                Stage.Add(Box("next", 100, 100).At(0, -200).With(Area("next")));
                var spot = Stage.Add(Row("use", "Dock Lv.1"));
                Click(1);
                change(spot);
                Step();

                // A drawn frame, whose picture the next one's hover is picked from.
                Stage.OnScreen();
                Step();
                bool waits = paid && still != moved;
                string how = $"{what}, {(paid ? "paid" : "free")}, the pointer {(moves ? "moved" : "still")}";
                var under = (Button)Stage.Pointer.Hovered!;
                Assert.True((waits, waits ? ButtonState.Normal : ButtonState.Hover) == (under.AwaitsAim, under.State), $"{how}: {under.State}");
                int before = withheld;
                if (moves)
                    Click(1);
                else
                    PressInPlace();
                string expected = paid && !moves ? still : moved;
                Assert.True(string.Join(' ', Events) == expected, $"{how}: {string.Join(' ', Events)}");
                Assert.Equal(waits && !moves ? before + 1 : before, withheld);
                Events.Clear();
                foreach (var node in Stage.Root.Children.ToList())
                    node.Destroy();
                Step();
            }
        }

        void Replace(Node spot, string name, string caption)
        {
            spot.Destroy();
            Stage.Add(Row(name, caption));
        }

        Node Row(string name, string caption) =>
            new Node(name, new Node().With(new Label(Widgets.WidgetFixture.Style, caption))).Sized(100, 100).At(0, 0).With(Area(name));

        Button Area(string name)
        {
            var area = new Button { Bound = Note(name), Spends = paid };
            area.PressWithheld += () => withheld++;
            return area;
        }
    }

    /// <summary>
    /// A press beside a message that holds the screen lands on its veil; once the message goes, the paid control that the
    /// player saw beneath it takes the next press where the pointer rests, and one that has taken its place since does not.
    /// </summary>
    [Fact]
    public void A_control_that_a_modal_covered_takes_a_resting_press_once_the_modal_goes_unless_another_took_its_place()
    {
        foreach (var (replaced, clicked) in new[] { (false, "use"), (true, "") })
        {
            var spot = Stage.Add(Box("use", 100, 100).With(Paid("use")));
            var message = Stage.Add(new Node().At(0, 0, -1).With(new Modal()));
            Click(1);
            AssertEvents("");

            message.Destroy();
            if (replaced)
            {
                spot.Destroy();
                Stage.Add(Box("buy", 100, 100).With(Paid("buy")));
            }

            Step();
            PressInPlace();
            AssertEvents(clicked);
            foreach (var node in Stage.Root.Children.ToList())
                node.Destroy();
            Step();
        }
    }

    [Fact]
    public void A_turn_of_the_wheel_or_a_window_that_opens_where_the_pointer_was_moved_lets_a_resting_pointer_buy()
    {
        _ = List(20, paid: true);
        Click(1, at: new Vector2(0, -30));
        Stage.Pointer.Wheel(-1);
        Step(1);
        PressInPlace();
        AssertEvents("row4 row5");

        // The window rises into place under a pointer that has just moved there.
        var window = Stage.Add(new Node().At(0, 0, -1).With(new Modal())
            .With(new MoveTween(new Vector2(0, -60), Vector2.Zero) { Duration = 0.2f, AutoPlay = true, HoldsClicks = true }));
        window.Add(Box("", 40, 40).With(Paid("upgrade")));
        Stage.Pointer.MoveTo(Stage.Camera.WorldToScreen(Vector2.Zero));
        Step(0.1);
        Step(0.1);
        Step();
        PressInPlace();
        AssertEvents("upgrade");
    }

    [Fact]
    public void A_modal_that_comes_up_ends_the_burst_under_way_but_for_a_step()
    {
        var wait = Stage.Add(new Node().At(0, 0, -1).With(new Modal()).Hidden());
        var passing = Stage.Add(new Node().At(0, 0, -1).With(new Modal { Enabled = false }).Hidden());

        // Each comes up and goes again before the next press, as the wait for a quick reply does.
        foreach (var (modal, repeats, clicked) in new[]
                 {
                     (wait, false, "buy"), (wait, true, "buy buy buy"), (passing, false, "buy buy buy"),
                 })
        {
            var button = Stage.Add(Box("", 100, 100).With(new HitArea { Repeats = repeats }));
            button.Get<HitArea>()!.OnClick = _ =>
            {
                Events.Add("buy");
                modal.Active = true;
                modal.Active = false;
            };
            Click(1, 2, 3);
            AssertEvents(clicked);
            button.Destroy();
        }

        // A modal that is enabled where it stands comes up as well.
        passing.Active = true;
        Stage.Add(Box("", 100, 100).At(0, 0, -2).Clickable(Note("buy")));
        Click(1);
        passing.Get<Modal>()!.Enabled = true;
        passing.Get<Modal>()!.Enabled = false;
        Click(2);
        AssertEvents("buy");
    }

    [Fact]
    public void A_quick_second_flick_of_a_list_drags_it_on_whatever_row_has_come_under_the_pointer()
    {
        var (list, _) = List(40);

        // The desktop counts the second press as the second click of a double click.
        StrokeCounted(1, new(0, -30), new(0, 10));
        StrokeCounted(2, new(0, -30), new(0, 10));
        Assert.Equal(80, list.Offset, 0.01f);

        // A drag begins no double click: the quick clicks after it are a first and a second on the row now there.
        Click([3, 4], new Vector2(0, -30));
        AssertEvents("row8 row8");
    }

    [Fact]
    public void A_later_press_of_a_burst_drags_a_map_but_clicks_only_what_the_first_found()
    {
        var map = Stage.Add(new Node().With(new Panner()));
        map.Add(Box("", 1000, 1000).Clickable(Note("ground")));
        map.Add(Box("", 20, 20).Clickable(Note("farm")));
        map.Add(Box("", 20, 20).At(0, -40).Clickable(Note("mine")));
        var note = Stage.Add(Box("", 10, 10).At(200, 200)).Add(new Field(Events));
        map.Add(Box("", 20, 20).At(0, -80)).Add(new HitArea
        {
            OnClick = node =>
            {
                Events.Add("claimed");
                node.Destroy();
                Stage.Keyboard.Focus = note;
            },
        });

        // The second flick begins on the mine that the first brought under the pointer.
        StrokeCounted(1, Vector2.Zero, new(0, 40));
        StrokeCounted(2, Vector2.Zero, new(0, 40));
        Assert.Equal(new Vector2(0, 80), map.XY);

        // Once the first click has taken the chest away and put a note in focus, the rest of the gesture clicks nothing and
        // leaves the focus, but drags the ground.
        Click(1, 2);
        StrokeCounted(3, Vector2.Zero, new(0, 40));
        Assert.Equal(new Vector2(0, 120), map.XY);
        AssertEvents("claimed");
        Assert.Same(note, Stage.Keyboard.Focus);
    }

    [Fact]
    public void Nothing_takes_a_press_while_a_tween_that_holds_clicks_brings_it_into_place()
    {
        Stage.Add(Box("", 100, 100).Clickable(Note("beneath")));
        var window = Stage.Add(new Node().At(0, 0, -1).With(new Modal { Bound = Note("beside") })
            .With(new AlphaTween(0, 1) { Duration = 0.2f, AutoPlay = true, HoldsClicks = true }));
        window.Add(Box("", 40, 40).Clickable(Note("upgrade")));
        var fading = window.Add(Box("", 20, 20).At(60, 0).Clickable(Note("sliding")))
            .With(new AlphaTween(0, 1) { Duration = 5, AutoPlay = true });

        ClickOnAndBeside();
        AssertEvents("");

        Step(0.2);
        ClickOnAndBeside();
        Click(1, at: new Vector2(60, 0));
        AssertEvents("upgrade beside sliding");
        Assert.True(fading.Get<AlphaTween>()!.IsPlaying);
    }

    [Fact]
    public void A_modal_takes_no_click_beside_its_window_until_all_that_it_holds_stands_in_place()
    {
        var window = Stage.Add(new Node().At(0, 0, -1).With(new Modal { Bound = Note("beside") })
            .With(new AlphaTween(0, 1) { Duration = 0.1f, AutoPlay = true, HoldsClicks = true }));
        window.Add(Box("", 40, 40).Clickable(Note("yes")))
            .With(new ScaleTween(0.9f, 1) { Duration = 0.3f, AutoPlay = true, HoldsClicks = true });

        Step(0.2);
        ClickOnAndBeside();
        AssertEvents("");

        Step(0.1);
        ClickOnAndBeside();
        AssertEvents("yes beside");
    }

    [Fact]
    public void Tabs_fire_once_after_their_pages_have_switched()
    {
        var group = new RadioGroup();
        var tabs = Enumerable.Range(0, 2)
            .Select(i => Stage.Add(Box("", 40, 40).At(i * 50, 0)).Add(new Checkbox { Group = group, Page = new Node() }))
            .ToList();
        group.Changed += () => Events.Add(string.Concat(tabs.Select(tab => tab.Page!.Active ? '1' : '0')));

        tabs[0].SetSilently(true);
        Stroke(new Vector2(50, 0));
        Stroke(new Vector2(50, 0));
        tabs[0].Checked = true;

        AssertEvents("01 10");
    }

    [Fact]
    public void Only_the_step_of_the_first_checked_tab_runs_and_none_where_no_tab_is_checked()
    {
        var tabs = Enumerable.Range(0, 3).Select(i => Stage.Add(Box("", 40, 40).At(i * 50, 0)).Add(new Checkbox())).ToList();
        (Checkbox, Action) Step(int tab) => (tabs[tab], () => Events.Add($"{tab}"));

        Assert.False(Checkbox.RunChecked(Step(0), Step(1), Step(2)));
        tabs[1].SetSilently(true);
        tabs[2].SetSilently(true);
        Assert.True(Checkbox.RunChecked(Step(0), Step(1), Step(2)));

        AssertEvents("1");
    }

    [Fact]
    public void A_slider_follows_a_captured_pointer_and_notifies_only_real_changes()
    {
        var slider = Stage.Add(Box("", 100, 10)).Add<Slider>();
        slider.Changed += value => Events.Add($"{value:0.##}");

        Stroke(new(-25, 0), new(900, 300));
        slider.Value = 2;
        slider.SetSilently(0.1f);
        slider.Value = 0.5f;

        AssertEvents("0.25 1 0.5");
    }

    /// <summary>A text as tall as its box but for a rounding error, as a wrapped message comes out, fits: no thumb.</summary>
    [Theory]
    [InlineData(0.0001f, 0)]
    [InlineData(1, 1)]
    public void Content_longer_than_its_panel_by_a_rounding_error_fits_and_shows_no_thumb(float over, float range)
    {
        var thumb = new Node().Wide(4);
        var list = Stage.Add(Box("", 100, 100)).Add(new ScrollPanel(Box("", 80, 100 + over)) { Thumb = thumb });
        Step();

        Assert.Equal(range, list.Range, 0.001f);
        Assert.Equal(range > 0, thumb.Size.Y > 0);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_and_clipped_rows_take_no_clicks()
    {
        var (list, rows) = List(20);

        Stroke(new Vector2(0, -60));
        Stroke(new(0, -20), new(0, 40));
        Assert.Equal(60, list.Offset, 0.01f);

        Stage.Pointer.Wheel(-100);
        Stroke(new Vector2(0, -40));
        AssertEvents("row19");

        Stroke(new(48, -40), new(48, 60));
        Assert.Equal(0, list.Offset);

        list.Reveal(rows.Children[9]);
        Assert.Equal(100, list.Offset, 0.01f);
        list.Reveal(rows.Children[2]);
        Assert.Equal(40, list.Offset, 0.01f);
    }

    /// <summary>A list of so many rows, 20 high, in a box 100 high, each of which notes its clicks.</summary>
    /// <param name="paid">Whether its rows spend, and so wait for a resting pointer to move.</param>
    private (ScrollPanel List, Node Rows) List(int count, bool paid = false)
    {
        var rows = new Node().With(new Grid());
        for (int i = 0; i < count; i++)
            rows.Add(Box("", 80, 20).With(Paid($"row{i}", paid)));
        return (Stage.Add(Box("", 100, 100)).Add(new ScrollPanel(rows) { Thumb = new Node().Wide(4) }), rows);
    }

    private HitArea Paid(string name, bool paid = true) => new() { Bound = Note(name), Spends = paid };

    /// <summary>Presses and releases where the pointer rests.</summary>
    private void PressInPlace()
    {
        Stage.Pointer.Press();
        Stage.Pointer.Release();
        Step(0.04);
    }

    /// <summary>Clicks the window in the middle, then beside it.</summary>
    private void ClickOnAndBeside()
    {
        Click(1);
        Click(1, at: new Vector2(80, 80));
    }

    /// <summary>Presses and releases at one point for each count given, as the desktop counts a double or triple click.</summary>
    private void Click(params int[] counts) => Click(counts, Vector2.Zero);

    private void Click(int count, Vector2 at) => Click([count], at);

    private void Click(int[] counts, Vector2 at)
    {
        MoveOnto(at);
        foreach (int count in counts)
        {
            Stage.Pointer.Press(count);
            Stage.Pointer.Release();
            Step(0.04);
        }
    }

    /// <summary>Moves its node as far as the pointer drags, as a map does.</summary>
    private sealed class Panner : Component, IPressHandler, IDragHandler
    {
        public void OnPress(bool pressed)
        {
        }

        public void OnDrag(Vector2 step) => Node.XY += Node.ScreenStepToLocal(step);
    }

    private sealed class Field(List<string> events) : Component, IFocusable
    {
        public bool CanFocus => true;

        public void OnFocusChanged(bool focused)
        {
        }

        public bool OnKey(KeyStroke stroke) => true;

        public void OnText(string text) => events.Add(text);
    }
}
