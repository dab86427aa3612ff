/*
 * Checks how EnemyFleetOf turns a campaign stage's parallel lists into placed units, using the
 * shipped tables for the ships' base attack and defence.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public sealed class CampaignRulesTests
{
    [Fact]
    public void A_stages_enemy_has_the_stages_bonuses_and_ends_with_its_shortest_list()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        var stage = new VictorPathInfo
        {
            ArmyList = [1, 1, 1, 2, 3],
            ArmyLevelList = [1, 1, 1, 2],
            ArmyNumList = [5, 6, 7, 8, 9, 10],
            AtkAdd = 0.5f,
            DefAdd = 1,
        };

        // The lists hold 5, 4 and 6 values, so four units result. The last has index 3, which in
        // rows of three cells is row 1, column 0.
        var last = tables.EnemyFleetOf(stage)[^1];

        var ship = tables.GetSoldierInfoFromMb(2, 2);
        Assert.Equal((1u, 0u, 2u, 8u), (last.nRow1, last.nCol2, last.nExcelID3, last.nNum7));
        Assert.Equal((ship.ATK * 1.5f, ship.DEF * 2f), (last.fAtk5, last.fDef6));
    }
}
