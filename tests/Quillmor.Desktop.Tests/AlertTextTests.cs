/*
 * Checks how AlertText breaks a reason into lines of limited width and number, and which icon and
 * title GameWindow puts over each kind of alert. The texts are compared line by line after a split
 * at the line feeds, and no window is opened.
 */
namespace Quillmor.Desktop.Tests;

/// <summary>The system's message box shows lines as they are given, so they must fit a small screen, and its button too.</summary>
public sealed class AlertTextTests
{
    public static TheoryData<string, string[]> Reasons => new()
    {
        { "The data folder is in use. Is the game running already?", ["The data folder is in use.", "Is the game running already?"] },
        {
            $"The path of the data folder /home/{new string('a', 100)}/{new string('b', 30)} is too long. Name another.",
            [
                "The path of the data folder", $"/home/{new string('a', 36)}", new string('a', 42), $"{new string('a', 22)}/",
                $"{new string('b', 30)} is too", "long.", "Name another.",
            ]
        },
        {
            $"Nothing answers at http://127.0.0.1:9/{new string('x', 50)}?a=1&b=2 on this computer.",
            [
                "Nothing answers at", $"http://127.0.0.1:9/{new string('x', 23)}", $"{new string('x', 27)}?a=1&b=2 on",
                "this computer.",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_sentence_begins_a_line_and_a_long_path_is_cut_after_a_separator(string reason, string[] lines) =>
        Assert.Equal(lines, AlertText.Of(reason).Split('\n'));

    [Fact]
    public void A_reason_too_long_for_a_small_screen_keeps_its_beginning_and_its_end()
    {
        // 400 words overflow any small box, so the middle has to be dropped.
        string reason = $"The world cannot be opened: {string.Join(' ', Enumerable.Range(1, 400).Select(i => $"word{i}"))}. Start again.";

        string[] lines = AlertText.Of(reason).Split('\n');

        Assert.Equal(AlertText.Lines, lines.Length);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, AlertText.Width));
        // The first line stops at word2 with 39 characters, as " word3" would make 45. The dots
        // take the middle line, and the closing advice survives.
        Assert.Equal(("The world cannot be opened: word1 word2", "...", "Start again."), (lines[0], lines[(AlertText.Lines - 1) / 2], lines[^1]));
    }

    /// <summary>Only a fault reads as one: a quit that could not save is a warning, under a title that says what was left undone.</summary>
    [Fact]
    public void A_quit_that_could_not_save_is_headed_as_a_warning_and_only_a_fault_as_an_error()
    {
        Assert.Equal((SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, "Quillmor could not save"), GameWindow.Heading(AlertKind.Unsaved));
        // The expected pairs stand in the order of the kinds below.
        Assert.Equal(
            [(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quillmor cannot start"), (SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Quillmor has stopped")],
            new[] { AlertKind.CannotStart, AlertKind.Stopped }.Select(GameWindow.Heading));
    }
}
