using Microsoft.Data.Sqlite;
using Quillmor.Core;
using Quillmor.LocalServer.Runtime;

namespace Quillmor.Journeys.City;

/// <summary>The game on a disk that fills up while it plays, and then has room again.</summary>
public sealed class FullDiskJourneys
{
    private const string Full = "The game could not save: the disk is full.";
    private const string NotSaving = "The game cannot save the world: the disk that holds it is full.";
    private const string Bar = "CastleObj/time_slider";
    private const string Level = "CastleObj/level_label";

    [Fact]
    public void An_upgrade_on_a_full_disk_is_told_at_once_and_one_due_meanwhile_ends_once_there_is_room()
    {
        using var game = Game.NewPlayer();
        uint iron = game.Iron();

        FillDisk(game).Click("Castle").Click("Upgrade").Expect(Full).ExpectNo("LoadingBg").ExpectNo(Bar);
        Assert.Equal(iron, game.Iron());
        game.ExpectAgreement().Click("OK").Key("Escape");

        FillDisk(game, full: false).Click("Castle").Click("Upgrade").Expect(Bar);
        // The end that falls due meanwhile cannot be saved, which is told at once, and once.
        FillDisk(game).Skip(TimeSpan.FromMinutes(1)).Wait(10);
        game.Expect(NotSaving).Expect("The game's own folder").Shot("FullDisk_WorldNotSaved.png").Click("OK");
        game.Wait(10).ExpectNo(NotSaving).Expect(Bar);
        Assert.Equal("1", game.Text(Level));

        FillDisk(game, full: false).Wait(6).ExpectNo(Bar);
        Assert.Equal("2", game.Text(Level));
    }

    /// <summary>
    /// Beside pictures kept in the game's folder, the first word names none to delete, as the game deletes them itself; a
    /// disk that is still full a retry later sends the player to free space, with the folder as it is by then.
    /// </summary>
    [Fact]
    public void A_world_that_cannot_be_saved_beside_kept_pictures_is_told_what_is_true_as_it_is_shown()
    {
        using var game = Game.NewPlayer().Click("Castle").Click("Upgrade").Expect(Bar);
        string cache = Directory.CreateDirectory(Path.Combine(game.DataFolder, GameFolders.PictureCache)).FullName;
        File.WriteAllBytes(Path.Combine(cache, "sheet.png"), new byte[64 * 1024]);

        FillDisk(game).Skip(TimeSpan.FromMinutes(1)).Wait(1);
        game.Expect("It is making room by deleting the pictures that it keeps").ExpectNo("may be deleted")
            .Shot("FullDisk_MakingRoom.png").Click("OK");

        Directory.Delete(cache, recursive: true);
        game.Wait(WorldRunner.SecondsBetweenRetries + 1).Expect(NotSaving).Expect("Free some space on it").ExpectNo("pictures");
    }

    [Fact]
    public void A_login_on_a_full_disk_is_told_as_a_full_disk_and_goes_through_once_there_is_room()
    {
        using var game = Game.NewPlayer().Restart(closedFor: TimeSpan.FromMinutes(1));

        FillDisk(game).AwaitServer().Click("start_btn");
        game.Expect("The game could not save: the disk that holds its world is full.").Shot("FullDisk_LogIn.png").Click("OK");

        FillDisk(game, full: false).Click("start_btn").ExpectMainScene();
    }

    private static Game FillDisk(Game game, bool full = true)
    {
        game.Servers.Run(_ => game.Servers.Runner.Store.WritesFailWith =
            full ? new SqliteException("database or disk is full", 13) : null);
        return game;
    }
}
