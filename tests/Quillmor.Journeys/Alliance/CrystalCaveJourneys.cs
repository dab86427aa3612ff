using Quillmor.Client.Alliance;
using Quillmor.LocalServer.Alliance;

namespace Quillmor.Journeys.Alliance;

/// <summary>The crystal caves: taken from their keepers and from rivals, garrisoned, paying crystals, and sent home.</summary>
public class CrystalCaveJourneys
{
    private const string Scene = PrefabName.AllianceCrystalScene, Keepers = PrefabName.AllianceCaveNPCWin;
    private const string Defenders = PrefabName.AllianceCaveDefenderWin;

    [Fact]
    public void From_the_event_list_a_player_takes_a_cave_from_its_keepers_and_watches_the_crystals_grow()
    {
        using var game = Open(Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>());
        game.Click("EventBtn").Click("Crystal caves").Expect(Scene).Expect("Caves reset in");
        Assert.Equal(10, game.Find("cave_root").Children.Count(child => child.Active));

        game.Click(Cave(0)).Expect(Keepers).Expect("50/15m");
        game.Click("attack_btn").Click("Max Force").Click("Set Sail").Expect("Skip").Click("Skip").Wait(1);
        game.Expect("Defender: Cave Keepers Lv.1").Click("BattleLogWin/close_btn").ExpectNo(Keepers).Expect(Scene);
        Assert.Equal(InAnAlliance.Name, game.Text("cave_root/item00/station_label"));
        uint cave = game.OnServer(CrystalCaveContest.GarrisonCaveOf);
        Assert.Equal(1u, cave);

        game.Click(Cave(0)).Expect(Defenders).Expect(Game.DefaultPlayerName).Expect("Change fleet").Expect("Call home");
        Assert.Equal(("1", "0"), (game.Text("item04/position_label"), game.Text("item04/crystal_label")));
        game.ExpectNo("Garrison").ExpectNo("Attack");
        game.Skip(TimeSpan.FromMinutes(15)).Wait(2);
        Assert.Equal("50", game.Text("item04/crystal_label"));
        Assert.Equal(50u, game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.CRYSTAL)));

        game.Key("Escape").Key("Escape").ExpectNo(Scene);
        game.Inside(() => AllianceCrystalWin.OpenWindow().InitialData()).Expect("ten crystal caves").Expect("Caves reset in");
        Assert.Equal(InAnAlliance.Name, game.Text("cave_grid/item00/station_label"));
        game.Key("Escape").ExpectAgreement();
    }

    /// <summary>A cave's marker by its slot; the stars of later markers bear the same names as the markers.</summary>
    private static string Cave(int slot) => $"cave_root/item{slot:D2}/stars";

    private static Game Open(Game game) =>
        game.Skip(TimeSpan.FromSeconds(game.OnServer(player => CrystalCaveContest.SecondsToOpen(player.World))));
}
