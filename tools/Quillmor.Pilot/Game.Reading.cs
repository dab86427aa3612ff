namespace Quillmor.Pilot;

public sealed partial class Game
{
    /// <summary>The time on the game's clock for which a target may be late.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Whether a text in front holds this one, or something in front goes by this name, right now.</summary>
    public bool Shows(string text) => Look().Shows(text);

    /// <summary>Fails unless <see cref="Shows"/> comes true within five seconds of the game's time, or the time given.</summary>
    public Game Expect(string text, TimeSpan? within = null) =>
        Await(() => Shows(text), within ?? Patience) ? this : throw Fail($"Expected \"{text}\", but it is not shown");

    /// <summary>Like <see cref="Expect"/>, for the client's text of that id formatted with the arguments.</summary>
    public Game ExpectText(Quillmor.Core.Protocol.CMNCMD.MB_TEXT text, params object?[] arguments) => Expect(Read(() => Quillmor.Client.Shell.KelCmn.Text(text, arguments)));

    /// <summary>Fails unless <see cref="Shows"/> is false right now.</summary>
    public Game ExpectNo(string text) => Shows(text) ? throw Fail($"Expected no \"{text}\", but it is shown") : this;

    /// <summary>Lets time pass until the condition holds, and fails if it does not in the time given.</summary>
    public Game WaitUntil(Func<bool> condition, TimeSpan? within = null) =>
        Await(condition, within ?? Patience) ? this : throw Fail("The awaited condition did not come true");

    /// <summary>What a target prints. The texts of a row or panel are joined by single spaces.</summary>
    public string Text(string target, string? near = null) => TextWithin(Find(target, near));

    /// <summary>The <see cref="Text"/> of every match, in the order of the layout: the rows of a list, say.</summary>
    public IReadOnlyList<string> Texts(string target)
    {
        var screen = Look();
        return [.. screen.LiveNodes.Intersect(new Aim(screen, target).Matches()).Select(TextWithin)];
    }

    /// <summary>The frontmost node that goes by that text or name, to read a sprite, bar or checkbox from.</summary>
    public Node Find(string target, string? near = null)
    {
        Aim aim = null!;
        return Await(() => (aim = new Aim(Look(), target, near)).Matches().Count > 0, Patience)
            ? aim.Matches()[0]
            : throw Fail($"Cannot find \"{target}\": {aim.Obstacle}");
    }

    /// <summary>Every text and control in front, one a line, with its place in pixels and its path.</summary>
    public string Tree() => Look().Describe();

    /// <summary>Writes a PNG of the screen.</summary>
    /// <param name="scale">1 is 1280×720 and 3 is 3840×2160.</param>
    public Game Shot(string file, float scale = 1)
    {
        Album.Shoot(Stage, file, scale);
        return Check();
    }

    private static string TextWithin(Node target) => string.Join(' ', target.SelfAndDescendants()
        .Where(node => node.IsLive).Select(Screen.TextOf).Where(text => !string.IsNullOrEmpty(text)));

    private Screen Look() => new(Stage);

    private bool Await(Func<bool> condition, TimeSpan limit)
    {
        var end = Clock.GetUtcNow() + limit;
        while (!condition())
        {
            if (Clock.GetUtcNow() >= end)
                return false;
            rig.Pass(Rig.WaitingFrameTime);
            Settle();
        }

        return true;
    }
}
