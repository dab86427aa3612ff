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

    /// <summary>The settings are checked while the window opens, or fails to; either way a bad one is the line that ends the game.</summary>
    [Theory]
    [InlineData("dummy")]
    [InlineData("offscreen")]
    public void A_bad_setting_ends_the_game_with_one_line_that_names_it(string videoDriver)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "keySwaps": [[0, 1], [2, 16]] }""");
        using var game = ChildProcess.Game(folder, videoDriver);

        var (exitCode, errors) = game.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains("\"keySwaps\" in", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void With_a_folder_for_shots_the_driver_keeps_a_picture_of_each_scene_and_window_by_its_path()
    {
        string shots = Path.Combine(folder, "shots");
        using var pilot = ChildProcess.Pilot(Path.Combine(folder, "data"), shots, "new-player", "click Items", "text ItemsWin/diamond_label");
        pilot.EndInput();

        Assert.Equal((0, ""), pilot.AwaitEnd());
        string[] files = [.. Directory.GetFiles(shots).Select(Path.GetFileName)!];
        Assert.Contains("mainscene.png", files);
        Assert.Contains("Items_ItemsWin.png", files);
    }
}
