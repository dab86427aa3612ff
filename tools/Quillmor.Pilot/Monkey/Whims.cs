namespace Quillmor.Pilot;

/// <summary>One thing to do, and how the Pilot's commands would say it.</summary>
internal sealed record Whim(string Command, Action Act);

/// <summary>Thinks up the monkey's next action. It prefers the controls that it has tried least, and so gets deep.</summary>
internal sealed class Whims(Game game, Random dice)
{
    private static readonly string[] Keys =
        ["Enter", "Enter", "Tab", "Shift+Tab", "Backspace", "Delete", "Left", "Up", "Home", "End", "Ctrl+A", "Ctrl+X", "Ctrl+V"];

    private static readonly string[] Texts =
    [
        "0", "1", "7", "25", "200", "399", "-3", "1.5", "4294967296", "99999999999999999999", " ", "Ahoy", Neighbour.Name,
        InAnAlliance.Name, "Žofie 海軍 ⚓🚢", "[ff0000]red[-] [", "'; \"%s\\ {", new('W', 300),
        string.Concat(Enumerable.Repeat("All hands on deck. ", 30)),
    ];

    private static readonly int[] SkippedSeconds = [5, 5, 20, 20, 60, 60, 300, 300, 1800, 7200, 30_000, 90_000];

    private readonly Dictionary<string, int> tries = [];

    /// <summary>How many different controls have been clicked.</summary>
    public int ControlsTried => tries.Count;

    public Whim Next()
    {
        if (game.Stage.Keyboard.Focus != null && dice.Next(3) > 0)
            return dice.Next(2) == 0 ? Type(Any(Texts)) : Press(Any(Keys));
        return dice.Next(100) switch
        {
            < 74 => ClickAControl(),
            < 78 => Click(AnyPixel(), "anywhere"),
            < 83 => Drag(SomePixel(), AnyPixel()),
            < 88 => Wheel(SomePixel(), dice.Next(-6, 5)),
            < 92 => Press("Escape"),
            < 94 => Press(Any(Keys)),
            < 97 => Wait(dice.Next(1, 8) / 4.0),
            _ => Skip(Any(SkippedSeconds)),
        };
    }

    public Whim Press(string key) => new($"key {key}", () => game.Key(key));

    public Whim Wait(double seconds) => new($"wait {seconds}", () => game.Wait(seconds));

    /// <summary>Never "Quit": a new client would hide what the old one has leaked.</summary>
    public Whim ClickAControl()
    {
        // The least of exponential draws picks each control in proportion to its rate; namesakes share one.
        var chosen = Controls().Where(control => !control.Name.EndsWith("'Quit'")).GroupBy(control => control.Name)
            .OrderBy(alike => -Math.Log(1 - dice.NextDouble()) * Math.Sqrt(1 + tries.GetValueOrDefault(alike.Key)))
            .Select(alike => Any([.. alike])).FirstOrDefault(IsReachable);
        if (chosen == null)
            return Wait(1);
        tries[chosen.Name] = tries.GetValueOrDefault(chosen.Name) + 1;
        return Click(chosen.Pixel, chosen.Name);
    }

    private bool IsReachable(Control control) =>
        game.Stage.Pick(control.Pixel with { Y = game.Stage.ScreenSize.Y - control.Pixel.Y })?.Node == control.Node;

    private Whim Click(Vector2 at, string what) => new($"click {at.X:0} {at.Y:0} ({what})", () => game.Click(at.X, at.Y));

    private Whim Drag(Vector2 from, Vector2 to) =>
        new($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0}", () => game.Drag(from.X, from.Y, to.X, to.Y));

    private Whim Wheel(Vector2 at, int notches) => new($"wheel {at.X:0} {at.Y:0} {notches}", () => game.Wheel(at.X, at.Y, notches));

    private Whim Type(string text) => new($"type {text}", () => game.Type(text));

    private Whim Skip(int seconds) => new($"skip {seconds}", () => game.Skip(TimeSpan.FromSeconds(seconds)));

    private List<Control> Controls() => Control.On(new Screen(game.Stage));

    /// <summary>On a control, for the sliders and the rows of lists, if there is one.</summary>
    private Vector2 SomePixel() => Controls() is [_, ..] controls ? Any(controls).Pixel : AnyPixel();

    private Vector2 AnyPixel() => new(dice.Next((int)game.Stage.ScreenSize.X), dice.Next((int)game.Stage.ScreenSize.Y));

    private T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
