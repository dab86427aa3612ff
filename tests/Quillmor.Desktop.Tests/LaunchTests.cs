namespace Quillmor.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_a_display_the_game_ends_at_once_with_one_line_that_says_so()
    {
        using var game = ChildProcess.Game(folder, videoDriver: "dummy");

        var (exitCode, errors) = game.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
