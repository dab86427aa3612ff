/*
 * Checks the order in which a stage creates, starts, updates and destroys nodes, and how errors,
 * routines and tweens behave across frames. Tests put nodes on the fixture's stage, drive them
 * with Step and read the outcome from the shared Events list, where Tracer writes words such as
 * a.start. AssertEvents compares the whole list in order and then empties it, so an assertion
 * covers just what happened since the last one or since Events.Clear.
 */
using System.Numerics;
namespace Quillmor.Engine.Tests.Scene;

public class LifecycleTests : SceneFixture
{
    [Fact]
    public void A_scene_creates_everything_before_it_starts_anything()
    {
        Stage.Add(Traced("old"));
        Stage.Add(Traced("kept").Set(node => node.SurvivesLoad = true));
        Step();
        Events.Clear();

        Stage.Scenes.Register("next", () => [Traced("a"), Traced("b")]);
        Stage.Scenes.Load("next");
        Step();
        // The load waits for the running frame's updates: old still updates, then goes, and the
        // new nodes are created but not yet started. The node kept survives the load, so it writes
        // no destroy.
        AssertEvents("old.update kept.update old.destroy a.create b.create");

        Step();
        AssertEvents("a.start b.start kept.update a.update b.update");

        Stage.Scenes.Register("extra", () => [Traced("c")]);
        Stage.Scenes.LoadAdditive("extra");
        Step();
        AssertEvents("kept.update a.update b.update c.create");
        Assert.Equal(("next", true, true), (Stage.Scenes.Current, Stage.Scenes.IsLoaded("next"), Stage.Scenes.IsLoaded("extra")));
    }

    [Fact]
    public void What_one_update_creates_starts_before_the_next_update()
    {
        var first = Stage.Add(Traced("first")).Get<Tracer>()!;
        Stage.Add(Traced("second"));
        Step();
        Events.Clear();

        first.OnUpdate = () => Stage.Add(Traced("new"));
        Step();

        // The new node starts inside the frame that made it, ahead of second's update, but gets no
        // update of its own in that frame.
        AssertEvents("first.update new.create new.start second.update");
    }

    [Fact]
    public void A_hidden_node_starts_when_it_is_shown_and_is_found_only_as_a_child()
    {
        var parent = Stage.Add(new Node("parent", Traced("a/b").Hidden()));
        Step();
        AssertEvents("a/b.create");
        Assert.Null(Stage.Find("a/b"));

        parent.FindChild("a/b")!.Active = true;
        Step();
        AssertEvents("a/b.start a/b.update");
        Assert.NotNull(Stage.Find("a/b"));
    }

    [Fact]
    public void A_destroyed_node_is_out_of_play_at_once_and_finished_once_at_the_frames_end()
    {
        var parent = Stage.Add(new Node("parent", Traced("child")));
        Events.Clear();

        // The child is destroyed twice, directly and through its parent, yet may write
        // child.destroy only once.
        parent.Children[0].Destroy();
        parent.Destroy();
        Assert.Null(Stage.Find("child"));
        AssertEvents("");

        Step();
        AssertEvents("child.destroy");
    }

    [Fact]
    public void Calls_by_name_reach_private_methods_and_report_only_a_missing_method()
    {
        Stage.Add(Traced("a"));
        Events.Clear();

        Stage.Call("a", "Start");
        Stage.Call("a", "Receive", 7);
        Stage.Call("nobody", "Receive", 7);
        AssertEvents("a.start a.got7");
        // A node that is not there is passed over in silence; a method missing on a node that was
        // found is a problem.
        Assert.Empty(Problems);

        Stage.Call("a", "Unknown");
        Assert.Contains("Unknown", Assert.Single(Problems).Message);
    }

    [Fact]
    public void An_error_ends_only_the_step_or_routine_it_happens_in()
    {
        var broken = Stage.Add(Traced("broken")).Get<Tracer>()!;
        broken.OnUpdate = () => throw new InvalidOperationException();
        broken.StartRoutine("fails", Every(1, () => throw new InvalidOperationException()));
        Stage.Add(Traced("sound"));

        Stage.Add(Box("", 40, 40).At(100, 0)).Add(new Button
        {
            Bound = () => throw new InvalidOperationException(),
            OnClick = _ => Events.Add("after the error"),
        });

        Step(1);

        // One problem is the routine's, which throws as soon as it is started, and one the
        // update's. The routine does not run again although its second has passed.
        Assert.Equal(2, Problems.Count);
        Assert.Contains("sound.update", Events);

        Events.Clear();
        Stroke(new Vector2(100, 0));
        Assert.Single(Problems, problem => problem.Message.Contains("click"));
        Assert.Contains("sound.update", Events);
        Assert.DoesNotContain("after the error", Events);
    }

    [Fact]
    public void A_routine_steps_at_once_then_by_the_clock_until_stopped_by_name_or_hidden()
    {
        var owner = Stage.Add(new Node()).Add<HitArea>();
        owner.StartRoutine("a", Every(1, Note("a")));
        owner.StartRoutine("b", Every(1, Note("b")));
        AssertEvents("a b");

        Step(0.5);
        AssertEvents("");
        Step(0.5);
        AssertEvents("a b");

        owner.StopRoutine("a");
        // An hour covers 3600 waits, but the routine steps once, not once for each second missed.
        Step(3600);
        AssertEvents("b");

        owner.Visible = false;
        owner.Visible = true;
        Step(1);
        AssertEvents("");
    }

    [Fact]
    public void A_tween_ends_once_however_long_the_frame_and_can_play_back()
    {
        var node = Stage.Add(new Node());
        var tween = MoveTween.Begin(node, 0.05f, new(10, 0), finished: Note("end"), delay: 1);
        Step(0.5);
        Assert.Equal(0, node.X);

        Step(60);
        Step(60);
        AssertEvents("end");
        Assert.Equal(10, node.X);

        tween.Play(forward: false);
        // 0.025 is half of the tween's 0.05, so X is halfway back from 10 to 0. The delay of 1
        // does not hold up the way back.
        Step(0.025);
        Assert.Equal(5, node.X, 0.01f);
    }

    /// <summary>
    /// Acts before it waits, so the first action comes with the start of the routine. The loop has
    /// no end of its own: it runs until the routine is stopped or the action throws.
    /// </summary>
    private static IEnumerable<Wait> Every(double seconds, Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(seconds);
        }
    }

    private Node Traced(string name) => new Node(name).With(new Tracer(Events));

    private sealed class Tracer(List<string> events) : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void OnCreate() => Trace("create");

        protected override void Start() => Trace("start");

        protected override void Update()
        {
            // Written before the callback runs, so the word stands ahead of whatever OnUpdate
            // causes and is there even if it throws.
            Trace("update");
            OnUpdate?.Invoke();
        }

        protected override void OnDestroy() => Trace("destroy");

        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Called by name.")]
        private void Receive(ulong id) => Trace($"got{id}");

        private void Trace(string step) => events.Add($"{Node.Name}.{step}");
    }
}
