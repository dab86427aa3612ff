namespace Quillmor.Pilot;

public sealed partial class Game
{
    private const int DragSteps = 6;

    /// <summary>Frames for which a drag rests before it lets go, so that no list glides on.</summary>
    private const int RestingFrames = 12;

    /// <summary>The time between the clicks of a <see cref="Burst(string, int, string?)"/>: a quick hand's.</summary>
    private static readonly TimeSpan BurstGap = TimeSpan.FromMilliseconds(40);

    private Pointer Pointer => Stage.Pointer;

    /// <summary>Clicks a text or a named node where a person would, scrolling its list if need be.</summary>
    /// <param name="near">Picks, of several matches, the one in the same row or panel as this other target.</param>
    public Game Click(string target, string? near = null) => ClickAt(Locate("click", target, near, aim => aim.ForClick()));

    /// <summary>Clicks a pixel of the 1280×720 screen, counted from the top left.</summary>
    public Game Click(float x, float y) => ClickAt(FromPixel(x, y));

    /// <summary>Rests the pointer on a target where a click would go, and leaves it there.</summary>
    public Game Point(string target, string? near = null)
    {
        Pointer.MoveTo(Locate("point at", target, near, aim => aim.ForClick()));
        return Settle();
    }

    /// <summary>
    /// Clicks where the pointer rests, with the pointer still: a paid control that has come there since it last moved or
    /// pressed takes no click.
    /// </summary>
    public Game ClickInPlace()
    {
        Pointer.Press();
        Pointer.Release();
        return Settle();
    }

    /// <summary>
    /// Clicks a target so many times, <see cref="BurstGap"/> apart, with the pointer still, as the double or triple click
    /// that the desktop counts; it waits for nothing between the clicks, and each lands on whatever has come there since.
    /// </summary>
    public Game Burst(string target, int clicks = 2, string? near = null)
    {
        var point = Locate("click", target, near, aim => aim.ForClick());
        return Burst(BurstGap, Enumerable.Repeat(() => point, clicks));
    }

    /// <summary>
    /// Clicks each target in turn, so long after the one before, waiting for nothing in between; a click on the spot of the
    /// one before is the next click of a double or triple click.
    /// </summary>
    public Game Burst(TimeSpan apart, params string[] targets) =>
        Burst(apart, targets.Select(target => (Func<Vector2>)(() => Locate("click", target, null, aim => aim.ForClick()))));

    private Game Burst(TimeSpan apart, IEnumerable<Func<Vector2>> points)
    {
        (Vector2 Point, int Clicks)? last = null;
        foreach (var aim in points)
        {
            if (last != null)
            {
                for (var left = apart; left > TimeSpan.Zero; left -= Rig.FrameTime)
                    rig.Pass(left < Rig.FrameTime ? left : Rig.FrameTime);
            }

            var point = aim();
            int clicks = last is { } before && before.Point == point ? before.Clicks + 1 : 1;
            if (clicks == 1)
                MoveOnto(point);
            Pointer.Press(clicks);
            Pointer.Release();
            rig.Pass(TimeSpan.Zero);
            last = (point, clicks);
        }

        return Settle();
    }

    /// <summary>Types into the field that has the focus.</summary>
    public Game Type(string text)
    {
        if (Stage.Keyboard.Focus == null)
            throw Fail($"Cannot type \"{text}\": no field has the focus");
        Stage.Keyboard.Type(text);
        return Settle();
    }

    /// <summary>Clicks a field and replaces its text.</summary>
    public Game Fill(string field, string text) =>
        text == "" ? Click(field).Key("Ctrl+A").Key("Delete") : Click(field).Key("Ctrl+A").Type(text);

    /// <summary>Presses a key such as "Escape", "Enter", "Shift+Tab" or "Ctrl+V".</summary>
    public Game Key(string name)
    {
        string[] parts = name.ToLowerInvariant().Split('+');
        if (!Enum.TryParse(parts[^1] == "esc" ? "escape" : parts[^1], ignoreCase: true, out Key key) || !Enum.IsDefined(key))
            throw new GameFailure($"There is no key \"{name}\". There are: {string.Join(", ", Enum.GetNames<Key>())}.");
        Stage.Keyboard.Press(new KeyStroke(key, parts.Contains("shift"), parts.Contains("ctrl")));
        return Settle();
    }

    /// <summary>Drags from the middle of a target by so many pixels to the right and down.</summary>
    public Game Drag(string target, float right, float down)
    {
        var from = Locate("drag", target, null, aim => aim.Centre());
        return DragBetween(from, from + new Vector2(right, -down));
    }

    public Game Drag(float fromX, float fromY, float toX, float toY) => DragBetween(FromPixel(fromX, fromY), FromPixel(toX, toY));

    /// <param name="notches">Positive is away from the player, which scrolls a list towards its start.</param>
    public Game Wheel(string target, float notches) =>
        WheelAt(Locate("turn the wheel over", target, null, aim => aim.Centre()), notches);

    /// <inheritdoc cref="Wheel(string, float)"/>
    public Game Wheel(float x, float y, float notches) => WheelAt(FromPixel(x, y), notches);

    /// <summary>Minimises the window, or restores it.</summary>
    public Game Minimise(bool minimised = true)
    {
        Stage.Paused = minimised;
        return Settle();
    }

    internal Vector2 FromPixel(float x, float y) => new(x, Stage.ScreenSize.Y - y);

    private Game ClickAt(Vector2 point)
    {
        MoveOnto(point);
        Pointer.Press();
        Pointer.Release();
        return Settle();
    }

    /// <summary>
    /// Moves the pointer onto a point as a hand aims at what it will click there: from beside it, when it rests there already.
    /// A paid control that has come under a pointer at rest takes no click until the pointer moves.
    /// </summary>
    private void MoveOnto(Vector2 point)
    {
        if (Pointer.Position == point)
            Pointer.MoveTo(point + Vector2.One);
        Pointer.MoveTo(point);
    }

    private Game WheelAt(Vector2 point, float notches)
    {
        Pointer.MoveTo(point);
        Pointer.Wheel(notches);
        return Settle();
    }

    private Game DragBetween(Vector2 from, Vector2 to)
    {
        Pointer.MoveTo(from);
        Pointer.Press();
        for (int step = 0; step <= DragSteps + RestingFrames; step++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, Math.Min(1, (float)step / DragSteps)));
            rig.Pass(Rig.FrameTime);
        }

        Pointer.Release();
        return Settle();
    }

    private Vector2 Locate(string verb, string target, string? near, Func<Aim, Vector2?> find)
    {
        Aim aim = null!;
        Vector2? point = null;
        return Await(() => (point = find(aim = new Aim(Look(), target, near))) != null, Patience)
            ? point!.Value
            : throw Fail($"Cannot {verb} \"{target}\": {aim.Obstacle}");
    }
}
