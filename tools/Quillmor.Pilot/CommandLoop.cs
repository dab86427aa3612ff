/*
 * Reads commands line by line and carries each out on the game. Run cuts a line into a verb and
 * its arguments, Split takes trailing numbers off the arguments, and Execute picks the action from
 * the verb and the shape of what is left. A failed command is reported and remembered in the
 * result, but does not stop the lines after it.
 */
using System.Globalization;
using Quillmor.LocalServer.Runtime;

namespace Quillmor.Pilot;

/// <summary>Plays a game from lines of text, one command a line.</summary>
public sealed class CommandLoop(Game game, TextWriter output)
{
    public const string Help = """
        Commands, one a line on standard input. A TARGET is a visible text, a node path, or X Y in pixels of 1280x720.
          click TARGET [near TARGET]    type TEXT          key NAME (Escape, Enter, Ctrl+A, ...)
          drag TARGET RIGHT DOWN        drag X Y TO_X TO_Y wheel TARGET NOTCHES
          wait SECONDS (every frame)    skip SECONDS       stage NAME
          expect TEXT                   text TARGET        tree
          shot FILE                     new-player [NAME]  restart
          tile COLUMN ROW (clicks a tile of the world map)
        """;

    /// <summary>Ten years. Far more would overflow the clocks.</summary>
    private const float MostSeconds = 10 * 365 * TimeSpan.SecondsPerDay;

    /// <summary>Runs to the end of the input; empty lines and those beginning with "#" are passed over.</summary>
    /// <returns>Whether every command succeeded. One that fails says why, and the next is still run.</returns>
    public bool Run(TextReader input, TextWriter errors)
    {
        bool succeeded = true;
        // Only the end of the input gives null and ends the loop; an empty line is still a string
        // and goes on to the pattern below.
        while (input.ReadLine()?.Trim() is { } line)
        {
            try
            {
                // "click Play now" becomes the verb "click" and the rest "Play now"; a lone "tree"
                // has no rest and gets empty arguments. An empty line has no first character to
                // match, so it is skipped like a "#".
                if (line.Split(' ', 2, StringSplitOptions.TrimEntries) is [[not '#', ..] verb, .. var rest])
                    Execute(verb, rest.FirstOrDefault() ?? "");
            }
            catch (Exception error)
                when (error is GameFailure or Refusal or IOException or UnauthorizedAccessException or ArgumentException)
            {
                // Only the exception types listed above count as a failed command; any other
                // leaves Run and ends the session.
                errors.WriteLine($"failed: {line}\n{error.Message}");
                succeeded = false;
            }
        }

        return succeeded;
    }

    /// <summary>Takes up to <paramref name="most"/> numbers off the end of the arguments.</summary>
    private static (string Target, float[] Numbers) Split(string arguments, int most)
    {
        string[] words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Reads from the last word backwards until one is not a finite number, then restores the
        // order. "List -3" gives the target "List" and [-3]. Quotes keep a number in the target:
        // in "Shop 2" -3 the word 2" does not parse, so the target is Shop 2.
        float[] numbers = [.. words.Reverse().Take(most).Select(Number).TakeWhile(float.IsFinite).Reverse()];
        return (Unquote(string.Join(' ', words[..^numbers.Length])), numbers);
    }

    /// <summary>
    /// NaN marks a word that is no number, which is where Split stops. The invariant culture reads
    /// "0.5" alike on every machine.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) ? value : float.NaN;

    /// <summary>
    /// Both quotes are needed, so a single quote mark alone stays as it is.
    /// </summary>
    private static string Unquote(string text) => text is ['"', .. var inner, '"'] ? inner : text;

    private void Execute(string verb, string arguments)
    {
        // The order of the arms matters. "click 10 20" is taken as a pixel before the text arms
        // are tried, while "click 7" has too few numbers and clicks the text "7". Arguments that
        // fit no arm, such as a negative wait, end in the last one, whose failure carries the help
        // text. The result is discarded: the arms return a game only so that the switch can be an
        // expression.
        _ = (verb, Split(arguments, most: verb == "drag" ? 4 : 3)) switch
        {
            ("click", ("", [var x, var y])) => game.Click(x, y),
            ("click", _) when arguments.Split(" near ") is [var target, var near] => game.Click(Unquote(target), Unquote(near)),
            ("click", _) when arguments != "" => game.Click(Unquote(arguments)),
            ("type", _) => game.Type(Unquote(arguments)),
            ("key", _) => game.Key(arguments),
            ("drag", ("", [var x, var y, var toX, var toY])) => game.Drag(x, y, toX, toY),
            ("drag", ([_, ..] target, [var right, var down])) => game.Drag(target, right, down),
            ("wheel", ("", [var x, var y, var notches])) => game.Wheel(x, y, notches),
            ("wheel", ([_, ..] target, [var notches])) => game.Wheel(target, notches),
            ("tile", ("", [>= 0 and var x, >= 0 and var y])) => game.ClickTile((uint)x, (uint)y),
            ("wait", ("", [>= 0 and <= MostSeconds and var seconds])) => game.Wait(TimeSpan.FromSeconds(seconds)),
            ("skip", ("", [>= 0 and <= MostSeconds and var seconds])) => game.Skip(TimeSpan.FromSeconds(seconds)),
            ("stage", _) => Arrange(arguments),
            ("expect", _) when arguments != "" => game.Expect(Unquote(arguments)),
            ("text", _) => Print(game.Text(Unquote(arguments)) + "\n"),
            ("tree", _) => Print(game.Tree()),
            ("shot", _) when arguments != "" => game.Shot(Unquote(arguments)),
            ("new-player", _) => game.CreatePlayer(arguments == "" ? Game.DefaultPlayerName : arguments),
            ("restart", _) => game.Restart(),
            _ => throw new GameFailure(Help),
        };
    }

    /// <summary>The client learns of buildings only as it logs in.</summary>
    private Game Arrange(string stage)
    {
        game.Arrange(stage);
        // Only the stage that maps to DevelopedCity restarts the client and logs in, after the
        // stage is arranged; the others leave it running.
        return Stages.ByName[stage] == typeof(DevelopedCity) ? game.Restart().LogIn() : game;
    }

    /// <summary>
    /// Adds no line break, so the caller supplies one where it is wanted. Returning the game lets
    /// it stand as an arm of the switch.
    /// </summary>
    private Game Print(string text)
    {
        output.Write(text);
        return game;
    }
}
