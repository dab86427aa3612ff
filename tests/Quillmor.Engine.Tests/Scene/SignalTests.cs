/*
 * Checks that a signal's listeners live no longer than the nodes they are subscribed with.
 * Handlers write into the fixture's Events list, so the words found after a Raise show who heard
 * it and in what order. Most of the tests take no step after Destroy, because a listener must fall
 * silent at once and not at the frame's end.
 */
using System.Runtime.CompilerServices;

namespace Quillmor.Engine.Tests.Scene;

public class SignalTests : SceneFixture
{
    [Fact]
    public void A_listener_hears_until_its_node_or_one_above_it_is_destroyed()
    {
        var signal = new Signal<int>();
        var window = Stage.Add(new Node("window", new Node("row")));
        var row = window.Children[0];
        var other = Stage.Add(new Node("other"));
        signal.Subscribe(window, value => Events.Add($"window{value}"));
        signal.Subscribe(row, value => Events.Add($"row{value}"));
        signal.Subscribe(other, value => Events.Add($"other{value}"));

        signal.Raise(1);
        AssertEvents("window1 row1 other1");

        window.Destroy();
        signal.Raise(2);

        AssertEvents("other2");
        Assert.Equal(1, signal.Count);
    }

    [Fact]
    public void Subscribing_again_changes_nothing_and_unsubscribing_ends_it()
    {
        var signal = new Signal();
        var node = Stage.Add(new Node("window"));
        // Kept in a variable because each call of Note returns a different delegate, and the
        // signal could not match a second one with the first.
        var heard = Note("heard");
        signal.Subscribe(node, heard);
        signal.Subscribe(node, heard);

        signal.Raise();
        AssertEvents("heard");

        signal.Unsubscribe(node, heard);
        signal.Raise();
        AssertEvents("");

        node.Destroy();
        signal.Subscribe(node, heard);
        signal.Raise();
        AssertEvents("");
    }

    [Fact]
    public void A_listener_may_destroy_its_node_while_the_signal_is_raised()
    {
        var signal = new Signal();
        var first = Stage.Add(new Node("first"));
        var second = Stage.Add(new Node("second"));
        signal.Subscribe(first, () => Events.Add("first"));
        signal.Subscribe(first, () => second.Destroy());
        signal.Subscribe(second, () => Events.Add("second"));

        signal.Raise();
        signal.Raise();

        // The second node is destroyed halfway through the first Raise, before its turn, so it
        // does not hear even that one.
        AssertEvents("first first");
    }

    [Fact]
    public void The_signal_keeps_nothing_of_a_destroyed_node()
    {
        var signal = new Signal();
        var gone = SubscribeAndDestroy(signal);
        Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.TryGetTarget(out _));
        Assert.Equal(0, signal.Count);
    }

    /// <summary>
    /// Must not be inlined: the node would then be a local of the test itself and could stay
    /// reachable during the collection. The handler captures the node, so a signal that kept the
    /// handler would keep the node alive too.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> SubscribeAndDestroy(Signal signal)
    {
        var node = Stage.Add(new Node("window"));
        signal.Subscribe(node, () => Events.Add(node.Name));
        node.Destroy();
        return new WeakReference<Node>(node);
    }
}
