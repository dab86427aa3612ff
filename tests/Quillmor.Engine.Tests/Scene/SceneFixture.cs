using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Quillmor.Engine.Tests.Scene;

/// <summary>A stage on a clock of its own, whose camera shows one unit as one pixel.</summary>
public abstract class SceneFixture
{
    private readonly FakeTimeProvider clock = new();

    protected SceneFixture()
    {
        Stage = new Stage(new StageHost { Time = clock });
        Stage.Camera.Size = Stage.ScreenSize.Y / 2;
        Stage.ProblemReported += Problems.Add;
    }

    protected Stage Stage { get; }

    protected List<Problem> Problems { get; } = [];

    /// <summary>What has happened so far, as the test's components write it down.</summary>
    protected List<string> Events { get; } = [];

    protected static Node Box(string name, float width, float height) => new Node(name).Sized(width, height);

    protected void Step(double seconds = 0)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        do
            Stage.Step();
        while (Stage.HasPendingWork);
    }

    /// <summary>Presses at the first point, moves through the others and releases; (0, 0) is the screen's centre.</summary>
    protected void Stroke(params Vector2[] points) => StrokeCounted(1, points);

    /// <inheritdoc cref="Stroke(Vector2[])"/>
    /// <param name="clicks">The press's place in a double or triple click, as the desktop counts them.</param>
    protected void StrokeCounted(int clicks, params Vector2[] points)
    {
        MoveOnto(points[0]);
        Stage.Pointer.Press(clicks);
        foreach (var point in points.Skip(1))
            Stage.Pointer.MoveTo(Stage.Camera.WorldToScreen(point));
        Stage.Pointer.Release();
        Step();
    }

    /// <summary>Moves the pointer onto a point, from beside it if it rests there already, as a hand aims at a control.</summary>
    protected void MoveOnto(Vector2 point)
    {
        var screen = Stage.Camera.WorldToScreen(point);
        Stage.Pointer.MoveTo(screen + new Vector2(1, 1));
        Stage.Pointer.MoveTo(screen);
    }

    protected Action Note(string what) => () => Events.Add(what);

    protected void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Events));
        Events.Clear();
    }
}
