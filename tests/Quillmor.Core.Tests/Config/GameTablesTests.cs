/*
 * Tests how GameTables and MBDeal turn table text into records and how they report bad cells. Rows
 * are written in a short form; Tables wraps them in a Source, which adds a header and yields the
 * bytes of a table, and Load also runs InitialMB. The assertions then read the maps and lists of
 * GameTables, or the message of a TableException. A table that a test does not mention reads as
 * null and InitialMB goes on past it, so a test sees just its own rows.
 */
using System.Text;

namespace Quillmor.Core.Tests.Config;

public class GameTablesTests
{
    /// <summary>
    /// In the expected text, | parts the columns, a comma parts the cells and - is a null cell.
    /// With fill, short columns are padded with nulls; without it, column b of the second case ends
    /// after A. A blank line in the middle keeps its place, while those at the end are dropped.
    /// Null means no columns at all, unlike |, which is two columns without cells.
    /// </summary>
    [Theory]
    [InlineData("id\tname\n1\tA\n2\t\n\n4\tD", true, "1,2,-,4|A,-,-,D")]
    [InlineData("a\tb\n1\tA\n2\n3\n\n\n", false, "1,2,3|A")]
    [InlineData("a\tb\n1\tA\n2\n3\n\n\n", true, "1,2,3|A,-,-")]
    [InlineData("\uFEFFa\tb\r\n \u00A0é  \t \r\n", true, "é|-")]
    [InlineData("a\tb\t\n", true, "||")]
    [InlineData("a\tb", true, "|")]
    [InlineData("a\t", true, null)]
    [InlineData("", true, null)]
    public void Parses_text_into_columns(string text, bool fill, string? expected)
    {
        var columns = MBDeal.readMBFromBytes(Encoding.UTF8.GetBytes(text), readTitle: false, fill);

        var shown = columns?.Select(column => string.Join(',', column.Select(cell => cell ?? "-")));
        Assert.Equal(expected, shown == null ? null : string.Join('|', shown));
    }

    /// <summary>
    /// Without a &gt; header, the first row's width decides how many titles there are, so 1|2 lacks
    /// Protect. A closing | adds an empty cell, which is already one too many. Keys are compared as
    /// numbers, so 01 repeats 1.
    /// </summary>
    [Theory]
    [InlineData("storage", "1|x|3", "row 0 (line 2), column 1 (Storage): \"x\"")]
    [InlineData("storage", "1|2|3\n2|-1|3", "row 1 (line 3), column 1")]
    [InlineData("storage", "1|2.5|3", "column 1")]
    [InlineData("storage", "1|2", "row 0 (line 2), column \"Protect\": the header has no such title")]
    [InlineData("storage", ">Level|Size|Protect\n1|2|3", "column \"Storage\": the header has no such title")]
    [InlineData("storage", ">Level|Storage|Storage\n1|2|3", "column \"Storage\": the header has this title more than once")]
    [InlineData("storage", "1|2|3\n2|2|3|", "row 1 (line 3) has more cells")]
    [InlineData("storage", "1|2|3\n01|2|3", "row 1 (line 3): the key 1 is listed twice")]
    [InlineData("barrack", "1|1e99", "column 1")]
    [InlineData("barrack", "1|0,5", "column 1")]
    [InlineData("skill", "1|1|||||\n2|1\n1|1", "row 2 (line 4): level 1 of 1")]
    [InlineData("server_list", "|::1||||||", "column 0")]
    [InlineData("recharge_diamond", "0.99||||256||||", "column 4")]
    [InlineData("status", "1||||7**9|||", "column 4")]
    public void An_error_says_where_it_is(string table, string rows, string place)
    {
        var error = Assert.Throws<TableException>(Tables((table, rows)).InitialMB);

        Assert.Contains($"\"{table}\"", error.Message);
        Assert.Contains(place, error.Message);
    }

    /// <summary>
    /// The tips load whole, building_desc keeps row 0 and fails on the repeated key 1, and storage
    /// stays empty because it comes later in InitialMB. The empty tip arrives as "0".
    /// </summary>
    [Fact]
    public void An_error_keeps_earlier_rows_and_stops_later_tables()
    {
        var tables = Tables(("warn_err_tips", "24|"), ("building_desc", "1|A||\n1|B"), ("storage", "1|2|3"));

        Assert.Throws<TableException>(tables.InitialMB);

        Assert.Equal("0", tables.Warn_Err_Tips_Map[24]);
        Assert.Equal(new BuildingDesc(1, "A", null, null), Assert.Single(tables.BuildingDesc_Map.Values));
        Assert.Empty(tables.WareHouseInfo_Map);
    }

    /// <summary>
    /// Keys differ in how they treat a leading zero: magic keeps the cell's text, giving 01_3
    /// beside the number 1, while res_building turns 0101 into 101. The pairs in 1*9*2*10 give
    /// Medal 9 and BluePrint 10.
    /// </summary>
    [Fact]
    public void Columns_out_of_record_order_reach_their_fields()
    {
        var tables = Load(
            ("item", "7||2|x|x|s|x|4||d|10|11"),
            ("magic", "01|n|3|4|5|50|60|70|80|1*9*2*10|11|0.5|12|13|14"),
            ("newbie_quest", "d|1|2|3|4|5|6|7|items|army||t|g"),
            ("res_building", "0101|3|5|6"));

        Assert.Equal(new(7, UseType: 2, ShowType: 4, null, "s", "", "d", 10, 11), tables.ItemInfo_Map[7]);
        Assert.Equal(
            new("01_3", 1, "n", 3, 4, 5, Oil: 60, Silicon: 70, Iron: 50, 80, Medal: 9, BluePrint: 10, 11, 0.5f, 12, 13, 14),
            tables.SpecialTechInfo_Map["01_3"]);
        Assert.Equal(new(1, "t", "d", "g", 2, 3, 4, 5, 6, 7, "army", "items", "0"), tables.NewBieQuestInfo_Map[1]);
        Assert.Equal(["101_3"], tables.CityResInfo_Map.Keys);
    }

    /// <summary>
    /// With three pieces, nothing is taken. With four, each is judged by itself: 7000 in front
    /// gives no medals, yet cube 3001 is kept, and the empty last piece counts as 0.
    /// </summary>
    [Theory]
    [InlineData("8000*20*3001*2", 20, 3001u, 2)]
    [InlineData("7000*20*3001*", 0, 3001u, 0)]
    [InlineData("8000*20*3001", 0, 0u, 0)]
    [InlineData("", 0, 0u, 0)]
    public void A_mech_cost_needs_exactly_four_pieces(string cell, int medal, uint cube, int cubes)
    {
        var mech = Load(("hatch_army", "1||||||||" + cell)).MechMBInfo_List[0];

        Assert.Equal((medal, cube, cubes), (mech.Medal, mech.CubeID, mech.CubeNum));
    }

    /// <summary>
    /// Levels and numbers alternate in 5*100*6, so the levels are 5 and 6 and the number list is
    /// one shorter. In the drop list the second piece of each pair is kept.
    /// </summary>
    [Fact]
    public void Paired_lists_are_dealt_out_by_position()
    {
        var level = Load(("world_conquest", "1||101*102|5*100*6||||||||x*3001*x*3002")).WorldConquestInfo_Map[1];

        Assert.Equal([[101, 102], [5, 6], [100], [3001, 3002]], new[]
        {
            level.ArmyList, level.ArmyLevelList, level.ArmyNumList, level.DropEquipList,
        });
    }

    /// <summary>
    /// The first row is too short to have the icon's column, which gives null; the closing | adds
    /// the column with an empty cell.
    /// </summary>
    [Theory]
    [InlineData("1||||||||||1", null)]
    [InlineData("1||||||||||1|", "")]
    public void An_event_icon_is_optional(string row, string? icon) =>
        Assert.Equal(icon, Load(("event_cfg", row)).EventInfo_List[0].IconName);

    /// <summary>
    /// A recipe's medals are read from the pair 5*30; one piece, three or none give 0. An empty
    /// guild level becomes 0 in the key, and 07 becomes 7.
    /// </summary>
    [Fact]
    public void Item_and_alliance_cells_are_split_and_keyed_as_their_readers_look_them_up()
    {
        var tables = Load(
            ("item_recipe", "1||||5|60|5*30\n2||||5|60|30\n3||||5|60|1*2*3\n4||||5|60|"),
            ("status", "1||t|2||i|3|d\n2||t|2|7*9|i|3|d"),
            ("equipment", "9|a|1|0|0|0|0|0|0|0|0|0\n9|a|2|0|0|0|0|0|0|0|0|0"),
            ("guild_tech", "5|n|0|1|2|0.5\n6|n||1|2|0.5\n07|n|3|1|2|0.5"));

        Assert.Equal([30u, 0, 0, 0], tables.WorkShopItem_List.Select(recipe => recipe.Medal));
        Assert.Equal([[], [7u, 9u]], tables.StatusInfo_Map.Values.Select(status => status.ItemList));
        Assert.Equal([1u, 2u], tables.EquipInfo_List.Select(equipment => equipment.Level));
        Assert.Equal(["5_0", "6_0", "7_3"], tables.GuildTechInfo_Map.Keys);
    }

    [Fact]
    public void Dormant_tables_load_only_when_asked()
    {
        var tables = Load(
            ("combat_raid", ">ExcelID|name|Desc|c3|c4|LootItem|Exp1|Exp2\n4|n|d|||3001*5|6|7"), ("hero_grow", ">HeroTopGrow\nx\n2.5"));
        Assert.Null(tables.GetWildBossItem(0));

        tables.InitialWildBossMBInfo();
        tables.InitialHeroTopGrow();

        Assert.Same(tables.WildBossMBInfo_Map[4], tables.GetWildBossItem(0));
        Assert.Equal((3001, 2.5f), (tables.WildBossMBInfo_Map[4].LootItem, tables.HeroTopGrow));
    }

    /// <summary>
    /// A missing table leaves the old values in place. A table with a header but no rows resets the
    /// recipe to its default, while BT_Cfg still has its 5 players.
    /// </summary>
    [Fact]
    public void Only_the_crystal_recipe_is_cleared_by_its_table_without_rows()
    {
        var tables = Load(("diamond_recipe", "3600|5001*3"), ("buried_treasure_cfg", "3|5|x|1"));
        Assert.Equal(new WorkShopCrystalItem(3600, 5001, 3), tables.WorkShopCrystalItem_Info);

        tables.Source = new Source([]);
        tables.InitialWorkShopCrystalItemInfo();
        Assert.Equal(3600, tables.WorkShopCrystalItem_Info.MakeTime);

        tables.Source = new Source(new()
        {
            ["diamond_recipe"] = ">MakeTime|Crystal",
            ["buried_treasure_cfg"] = ">BattleNum|MaxPlayerNum|ItemStr|RetryNum",
        });
        tables.InitialWorkShopCrystalItemInfo();
        tables.InitialBTCfg();
        Assert.Equal((default, 5u), (tables.WorkShopCrystalItem_Info, tables.BT_Cfg.MaxPlayerNum));
    }

    [Fact]
    public void Columns_that_move_in_the_file_are_found_by_their_titles()
    {
        var tables = Load(("storage", ">Protect|Storage|Level\n30|2000|4"), ("build_queue", ">DiamondPrice|Index\n150|1"));

        Assert.Equal(new WareHouseInfo(Level: 4, Storage: 2000, Protect: 30), tables.WareHouseInfo_Map[4]);
        Assert.Equal(150u, tables.BuildQueue_Map[1].DiamondPrice);
    }

    [Fact]
    public void Every_loader_reads_its_columns_by_title()
    {
        // A column given by number passes through this implicit conversion from int, so a call of
        // it betrays a loader that would misread a table whose columns move.
        var byNumber = typeof(Column).GetMethod("op_Implicit", [typeof(int)])!;

        var loaders = Callers.Of(byNumber, [typeof(GameTables)]).ToList();

        Assert.True(loaders.Count == 0, string.Join('\n', loaders));
    }

    [Fact]
    public void The_shipped_tables_load_again_and_accept_the_shipped_version()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        int soldiers = tables.SoldierMB_List.Count;

        tables.InitialMB();

        // Without this, two empty lists would pass the next line, which shows that a second load
        // replaces the rows instead of adding to them.
        Assert.NotEqual(0, soldiers);
        Assert.Equal(soldiers, tables.SoldierMB_List.Count);
        Assert.Equal(tables.ClientVersion, tables.ServerVersion_Map[tables.AppID].Version);
    }

    private static GameTables Tables(params (string Name, string Rows)[] tables) => new(new Source(tables.ToDictionary()));

    private static GameTables Load(params (string Name, string Rows)[] rows)
    {
        var tables = Tables(rows);
        tables.InitialMB();
        return tables;
    }

    /// <summary>
    /// Tables written with "|" between the cells. A first line that begins with "&gt;" is the header; otherwise the shipped
    /// table's titles head as many columns as the first row has, so a short row stands for a table that lacks columns.
    /// </summary>
    private sealed class Source(Dictionary<string, string> tables) : ITableSource
    {
        private static readonly ShippedTables Shipped = new(ContentFolder.Locate());

        public byte[]? Read(string name)
        {
            string[][]? rows = tables.GetValueOrDefault(name)?.Split('\n').Select(row => row.Split('|')).ToArray();
            if (rows == null)
                return null;
            if (rows[0] is [['>', ..] first, .. var others])
                return MBDeal.Write([[first[1..], .. others], .. rows[1..]]);
            var titles = MBDeal.readMBFromBytes(Shipped.Read(name), readTitle: true, completeTable: false)?
                .Select(column => column[0]).ToArray() ?? [];
            // Titles go by position, and a column beyond the shipped ones is named by its number,
            // such as c3. Later rows keep their own width, so a test can give a row too many
            // cells.
            return MBDeal.Write([[.. rows[0].Select((_, column) => titles.ElementAtOrDefault(column) ?? $"c{column}")], .. rows]);
        }
    }
}
