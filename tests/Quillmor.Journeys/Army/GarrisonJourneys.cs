using Quillmor.Client.Army;
using Quillmor.Client.City;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Army;

public class GarrisonJourneys
{
    [Fact]
    public void The_wall_window_edits_the_garrison_and_an_empty_stack_is_not_kept()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        game.Inside(() => CityWallWin.OpenWindow().InitialData(new() { ExcelID = BuildingKind.Wall, Level = 1 }));
        game.Expect("City Wall Lv.1").Click("Defence").Click("Max Force").Click("Pos0");
        game.Inside(() => DefenseManager.instance.select_soldier_map[0] = new ArmyUnit { nExcelID1 = 1, nLevel2 = 1 });

        game.Click("Save").Expect("City defence saved.").ExpectNo("defense_troop_root/Troop1_1");

        Assert.Equal([1, 2, 3, 4, 5], game.Read(() => DefenseManager.instance.defense_soldier_map.Keys.Order().ToArray()));
    }
}
