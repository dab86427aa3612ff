using System.Numerics;
using Quillmor.Engine;

namespace Quillmor.Desktop.Tests;

public sealed class FrameLoopTests
{
    private const int SpareSteps = 3;

    /// <summary>
    /// A burst of messages gets steps of its own within a frame, but the release of a press waits for the next frame, as a
    /// click would otherwise land in the frame of its press, before anything was drawn pressed.
    /// </summary>
    [Fact]
    public void Steps_for_a_backlog_leave_the_release_of_a_press_to_the_next_frame()
    {
        var stage = new Stage(new StageHost());
        stage.Pointer.MoveTo(new Vector2(5, 5));
        stage.Pointer.Press();
        stage.Pointer.Release();

        FrameLoop.Step(stage, hasBacklog: () => true, Spare());
        Assert.Equal((1, true), (stage.FrameCount, stage.Pointer.IsDown));

        FrameLoop.Step(stage, hasBacklog: () => true, Spare());
        Assert.Equal((2 + SpareSteps, false), (stage.FrameCount, stage.Pointer.IsDown));
    }

    private static Func<bool> Spare()
    {
        int left = SpareSteps;
        return () => left-- > 0;
    }
}
