/*
 * Checks the texts that hold team dungeon loot and drops, then the shipped dungeon data itself.
 * LootText and ReadLootText are inverses for loot whose levels run from 1 without gaps, since a
 * level is stored only as a position. DropGroupsOf reads a stage's drop text, and the last test
 * uses it to look up each drop in the tables.
 */
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public sealed class TeamDungeonRulesTests
{
    /// <summary>Each piece is a level by its place; a piece that is not three unsigned numbers gives nothing but keeps its place.</summary>
    [Theory]
    [InlineData("6*2*8007,,4*100*0", "1:6*2*8007 3:4*100*0")]
    [InlineData("6*2*8007,1*2,8*1*101*9,4*5*0,", "1:6*2*8007 4:4*5*0")]
    [InlineData("6*x*8007,6*-1*8007,6*1*8007", "3:6*1*8007")]
    [InlineData("", "")]
    public void A_loot_text_numbers_its_pieces_by_level(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', TeamDungeonRules.ReadLootText(text)
            .Select(entry => $"{entry.nLevel1}:{entry.nType2}*{entry.nNum4}*{entry.nExtData3}")));

    [Fact]
    public void A_written_loot_text_reads_back_level_by_level()
    {
        BuriedTreasureLoot[] loot =
        [
            new() { nLevel1 = 1, nType2 = 6, nExtData3 = 2021, nNum4 = 2 },
            new() { nLevel1 = 2, nType2 = 8, nExtData3 = 101, nNum4 = 1 },
        ];
        // A piece is written as type, count, extra data, so nNum4 comes before nExtData3. Swapping
        // them would still give three valid numbers and read back as different loot.
        Assert.Equal("6*2*2021,8*1*101", TeamDungeonRules.LootText(loot));
        Assert.Equal(loot, TeamDungeonRules.ReadLootText(TeamDungeonRules.LootText(loot)));
    }

    /// <summary>Groups of four; a shorter rest is ignored, and a group whose kind or id is no number gives nothing.</summary>
    [Theory]
    [InlineData("5*2*1*7*9*3*1*9", "2:7 3:9")]
    [InlineData("5*2*1*7*9*3*1", "2:7")]
    [InlineData("5*2*1", "")]
    [InlineData("", "")]
    [InlineData("5*x*1*7*5*3*1*y*5*2*1*8", "2:8")]
    public void A_drop_list_reads_in_groups_of_four(string drops, string expected) =>
        Assert.Equal(expected, string.Join(' ', TeamDungeonRules.DropGroupsOf(drops).Select(group => $"{group.Kind}:{group.Id}")));

    [Fact]
    public void Every_level_of_every_stage_has_defenders_on_cells_in_order_and_drops_that_name_real_things()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        // Stages and levels count from 1, and both upper bounds are included.
        for (uint stage = 1; stage <= TeamDungeonRules.StageMax; stage++)
        {
            for (uint level = 1; level <= TeamDungeonRules.LevelMax; level++)
            {
                var row = tables.GetBTLevelInfoFromMb(stage, level);
                var fleet = tables.EnemyFleetOf(row);
                Assert.InRange(fleet.Length, 1, 6);
                // Cells are numbered row by row, three to a row, so row 1, column 0 is cell 3. The
                // units must fill cells from 0 upwards with no gap and in that order.
                Assert.Equal(Enumerable.Range(0, fleet.Length), fleet.Select(unit => (int)((unit.nRow1 * 3) + unit.nCol2)));
                Assert.True(tables.GetBTLevelForce(row) > 0);
                var drops = TeamDungeonRules.DropGroupsOf(row.DropItemStr);
                // Needed because Assert.All passes on an empty list, which would let a level
                // without readable drops through.
                Assert.NotEmpty(drops);
                // The kind decides which table the ID is looked up in; a kind that is neither
                // equipment nor item fails. A null name marks an ID the table doesn't hold.
                Assert.All(drops, group => Assert.True(group.Kind == TeamDungeonRules.DropEquipment
                    ? tables.GetEquipDesc(group.Id).Name != null
                    : group.Kind == TeamDungeonRules.DropItem && tables.GetItemInfo(group.Id).Name != null));
            }
        }
    }
}
