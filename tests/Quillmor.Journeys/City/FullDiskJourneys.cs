using Microsoft.Data.Sqlite;

namespace Quillmor.Journeys.City;

/// <summary>The game on a disk that fills up while it plays, and then has room again.</summary>
public sealed class FullDiskJourneys
{
    private const string Full = "The game could not save: the disk is full.";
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
        FillDisk(game).Skip(TimeSpan.FromMinutes(1)).Wait(10).Expect(Bar);
        Assert.Equal("1", game.Text(Level));

        FillDisk(game, full: false).Wait(6).ExpectNo(Bar);
        Assert.Equal("2", game.Text(Level));
    }

    private static Game FillDisk(Game game, bool full = true)
    {
        game.Servers.Run(_ => game.Servers.Runner.Store.WritesFailWith =
            full ? new SqliteException("database or disk is full", 13) : null);
        return game;
    }
}
