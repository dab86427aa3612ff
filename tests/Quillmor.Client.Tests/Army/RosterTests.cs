/*
 * The roster's counts are tested at both ends of their range, and a selection by position is
 * turned into wire records and read back. All of it works on the one shared soldier manager, so
 * Clear takes out the two stacks that the first test adds.
 */
using Quillmor.Client.Army;

namespace Quillmor.Client.Tests.Army;

public sealed class RosterTests : SoldierManagerFixture
{
    private const uint Cruiser = 1, Destroyer = 2;

    [Fact]
    public void A_count_stops_at_either_end_of_its_range_and_an_emptied_stack_keeps_its_place()
    {
        Soldiers.AddSoldier(Cruiser, 1, 5);
        // 5 + uint.MaxValue would wrap to 4; the count has to stay at the maximum instead.
        Soldiers.AddSoldier(Cruiser, 1, uint.MaxValue);
        Assert.Equal(uint.MaxValue, Soldiers.GetMySoldierInfo(Cruiser, 1).nNum3);

        Soldiers.AddSoldier(Destroyer, 1, 3);
        // Taking 5 from 3 stops at 0. Level 7 was never held, and taking from it must not create
        // an entry.
        Soldiers.SubSoldier([
            new ArmyDeploy { nExcelID3 = Destroyer, nLevel4 = 1, nNum5 = 5 },
            new ArmyDeploy { nExcelID3 = Destroyer, nLevel4 = 7, nNum5 = 1 },
            new ArmyDeploy { nExcelID3 = Cruiser, nLevel4 = 1, nNum5 = 1 }]);
        Assert.Equal((0u, uint.MaxValue - 1), (Soldiers.GetMySoldierInfo(Destroyer, 1).nNum3, Soldiers.GetMySoldierInfo(Cruiser, 1).nNum3));
        Assert.True(Soldiers.SoldierMap.ContainsKey(SoldierManager.Key(Destroyer, 1)));
        Assert.False(Soldiers.SoldierMap.ContainsKey(SoldierManager.Key(Destroyer, 7)));
    }

    [Fact]
    public void A_selection_goes_out_as_one_record_per_manned_position_and_comes_back_to_the_same_positions()
    {
        // Position 5 becomes row 1, column 2. Position 2 has no ships and is left out. The records
        // keep the selection's own order, 5 before 0.
        Dictionary<int, ArmyUnit> selection = new()
        {
            [5] = new() { nExcelID1 = Destroyer, nLevel2 = 2, nNum3 = 3 },
            [2] = new() { nExcelID1 = Cruiser, nLevel2 = 1, nNum3 = 0 },
            [0] = new() { nExcelID1 = Cruiser, nLevel2 = 1, nNum3 = 10 },
        };

        var records = Soldiers.ArmyUnitToDeploy(selection);
        // Reversed to show that order carries no meaning on the wire, as each record names its own
        // row and column.
        byte[] block = Wire.WriteAll(records.Reverse().ToArray());

        Assert.Equal(
            [(1u, 2u, Destroyer, 2u, 3u), (0u, 0u, Cruiser, 1u, 10u)],
            records.Select(it => (it.nRow1, it.nCol2, it.nExcelID3, it.nLevel4, it.nNum5)));
        // Two records of five 4-byte fields.
        Assert.Equal(40, block.Length);
        Assert.Equal(
            selection.Where(it => it.Value.nNum3 > 0).OrderBy(it => it.Key).Select(it => (it.Key, it.Value.nExcelID1, it.Value.nNum3)),
            new WireReader(block).ReadToEnd<ArmyDeploy>().Select(it => ((int)(it.nRow1 * 3 + it.nCol2), it.nExcelID3, it.nNum5))
                .OrderBy(it => it.Item1));
        Assert.Empty(Soldiers.ArmyUnitToDeploy(new Dictionary<int, ArmyUnit>()));
    }

    protected override void Clear()
    {
        Soldiers.SoldierMap.Remove(SoldierManager.Key(Cruiser, 1));
        Soldiers.SoldierMap.Remove(SoldierManager.Key(Destroyer, 1));
    }
}
