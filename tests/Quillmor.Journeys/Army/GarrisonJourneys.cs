using Quillmor.Client.Army;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Army;

public class GarrisonJourneys
{
    [Fact]
    public void A_garrison_is_filled_saved_and_found_again_as_figures_that_open_their_details()
    {
        using var game = Game.NewPlayer().Click("Army").Click("Max force");
        Assert.Equal("20 10 - - - -", game.Counts());
        game.Click("Pos0").Place(4, "Picket Cruiser", "12").Click("Let allies defend");
        Assert.Equal("- 10 - - 12 -", game.Counts());

        game.Click("Save").Expect("City defence saved.").Restart().LogIn().ExpectNo("troop_root/Troop2_1");

        Assert.True(game.OnServer(player => player.Get<Garrison>().AcceptsReinforcements));
        game.Click("troop_root/Troop1_1").Expect("Owned: 8").Key("Escape");
        game.Drag(900, 500, 900, 150).Wheel(640, 500, 1).Click("defense_troop_root/Troop2_2").Expect("Owned: 12").Key("Escape");
        Assert.Equal("- 10 - - 12 -", game.Click("Army").Counts());
        Assert.True(game.Find("auto_accept_assist").Get<Checkbox>()!.Checked);

        game.Key("Escape").Inside(() => DefenseManager.instance.OpenDefenseWin()).Expect("ArmyInfoWin").Key("Escape");
        game.Inside(() => DefenseManager.instance.GetDefenseData(march_detail: false)).ExpectNo("ArmyInfoWin");
    }

    [Fact]
    public void The_wall_window_edits_the_garrison_and_an_empty_stack_is_not_kept()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        game.Inside(() => CityWallWin.OpenWindow().InitialData(new() { ExcelID = BuildingKind.Wall, Level = 1 }));
        game.Expect("City Wall Lv.1").Arrange(player => player.Grant(Goods.Resources(iron: 5_000, gold: 5_000))).ExpectAgreement();
        game.Click("Defence").Click("Max force").Click("Pos0");
        game.Inside(() => DefenseManager.instance.select_soldier_map[0] = new ArmyUnit { nExcelID1 = 1, nLevel2 = 1 });

        game.Click("Save").Expect("City defence saved.").ExpectNo("defense_troop_root/Troop1_1");

        Assert.Equal([1, 2, 3, 4, 5], game.Read(() => DefenseManager.instance.defense_soldier_map.Keys.Order().ToArray()));
    }
}
