/*
 * Runs the shipped tables through the loaders and the rule classes, and proves that the rules
 * notice a fault. Check does this for a given table source: it loads GameTables, then runs
 * ContentRules, GoodsRules and SourceRules, and returns the error list that they share. The fault
 * tests pass it an Edited source, which changes one table in memory, and look for the message that
 * must result. The format and sprite tests instead set a TableCheck on the files under the content
 * folder.
 */
using System.Text;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>The shipped tables load, and everything that they name exists.</summary>
public class TableContentTests
{
    private static readonly string Content = ContentFolder.Locate();

    [Fact]
    public void The_shipped_tables_are_sound()
    {
        var errors = Check(new ShippedTables(Content));

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>
    /// Walks the folder itself, so a file that no loader reads is checked too. The table's name is
    /// its path below the folder without the four characters of ".txt" and with forward slashes,
    /// such as server/timed_store.
    /// </summary>
    [Fact]
    public void Every_table_file_keeps_to_the_format()
    {
        string folder = Path.Combine(Content, "tables");
        var check = new TableCheck(new ShippedTables(Content));
        foreach (string file in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories))
            check.Format(Path.GetRelativePath(folder, file)[..^4].Replace('\\', '/'), File.ReadAllBytes(file));

        Assert.True(check.Errors.Count == 0, string.Join('\n', check.Errors));
    }

    /// <summary>
    /// A null expectation means that the text must pass: 0.5 and -0 do, because a leading zero
    /// counts only when another digit follows it, while 3*07 is split at the asterisk and fails on
    /// 07. Rows count from 0 below the header and lines from 1 with it, so a blank third line is
    /// row 1.
    /// </summary>
    [Theory]
    [InlineData("a\tb\n1\t2\n", null)]
    [InlineData("\uFEFFa\tb\n1\t2\n", "byte order mark")]
    [InlineData("a\tb\r\n1\t2\r\n", "LF alone")]
    [InlineData("a\tb\n1\t2", "LF alone")]
    [InlineData("a\t\n1\t2\n", "the header, column 1: names no column")]
    [InlineData("a\tb\n1\t2\n\n3\t4\n", "row 1 (line 3): a blank line")]
    [InlineData("a\tb\n1\t\n", "row 0 (line 2): a TAB at the end")]
    [InlineData("a\tb\n1\t 2\n", "column 1: holds blanks")]
    [InlineData("a\tb\n1\t3*07\n", "column 1: holds a number with a leading zero")]
    [InlineData("a\tb\n0.5\t-0\n", null)]
    public void A_file_that_breaks_the_format_is_named(string text, string? expected)
    {
        var check = new TableCheck(new ShippedTables(Content));

        check.Format("t", Encoding.UTF8.GetBytes(text));

        if (expected == null)
            Assert.Empty(check.Errors);
        else
            Assert.Contains(check.Errors, error => error.StartsWith("Table \"t\"") && error.Contains(expected));
    }

    [Fact]
    public void No_two_sprites_share_a_name()
    {
        // Paths are taken relative to each family folder, so art/a/x.svg and art/b/x.svg both
        // become x.svg and clash.
        var names = Directory.EnumerateDirectories(Path.Combine(Content, "art")).SelectMany(
            family => Directory.EnumerateFiles(family, "*.svg", SearchOption.AllDirectories), Path.GetRelativePath);

        Assert.Distinct(names);
    }

    [Fact]
    public void Every_sprite_that_a_table_names_is_drawn()
    {
        var files = Directory.EnumerateFiles(Path.Combine(Content, "art"), "*.svg", SearchOption.AllDirectories);
        var art = new TableCheck.Target("content/art", [.. files.Select(file => Path.GetFileNameWithoutExtension(file))]);
        var check = new TableCheck(new ShippedTables(Content));

        string[] icons =
        [
            "item", "equipment_desc", "skill_desc", "technology_desc", "status", "equipment_recipe", "char_quest",
            "building_quest", "daily_quest", "buried_treasure_stage", "world_conquestDesc", "free_gem",
        ];
        foreach (string table in icons)
            check.Refer(table, ["IconName"], art);

        check.Refer("magic_desc", ["TechIcon"], art);
        // These columns may be left blank, so empty cells are skipped; the columns above are
        // looked up whatever they hold.
        foreach (var (table, column) in new[] { ("event_cfg", "BgName"), ("event_cfg", "IconName"), ("recharge_diamond", "GiftPic") })
        {
            foreach (var cell in check.Cells(table, column).Where(cell => cell.Text != ""))
                cell.Refer(cell.Text, art);
        }

        // The sprite's name is composed of two columns: ExcelID 7 at Level 2 needs soldier7_2, and
        // the Level cell takes the blame when it is absent.
        foreach (var ship in check.Lines("army"))
            ship["Level"].Refer("soldier" + ship.Key("ExcelID", "Level"), art);
        foreach (var stage in check.Lines("victor_path_desc"))
            stage["SoldierID"].Refer("soldier" + stage.Key("SoldierID", "SoldierLevel"), art);

        foreach (var type in check.Cells("cup_war_city", "CityType"))
            type.Refer("holycity" + type.Text, art);

        Assert.True(check.Errors.Count == 0, string.Join('\n', check.Errors));
    }

    /// <summary>
    /// Each case swaps a sound text of the shipped table for a faulty one. The line break and TAB
    /// around a number pin it to a row's whole first cell, so 30 does not match inside 130. When
    /// the shipped table no longer holds the sound text, nothing changes and the case fails, so
    /// these cases must follow edits to the tables.
    /// </summary>
    [Theory]
    [InlineData("item_store", "\n1020\t", "\n1019\t", "row 0 (line 2), column 0 (ExcelID): 1019 is not in \"item\"")]
    [InlineData("item", "4*2*101*1", "4*2*109*1", "column 5 (ItemStr): 109 is not in \"equipment\"")]
    [InlineData("status", "1020*1021", "1020*1031", "column 4 (ItemList): 1031 is not in the items of status 1")]
    [InlineData("technology_desc", "+{0}%", "+{1}%", "column 2 (Desc): must take 1 value(s)")]
    [InlineData("storage", "\n30\t", "\n31\t", "column 0 (Level): level 30 belongs here")]
    [InlineData("cmndef", "\n55\t0", "\n55\t1", "column 1 (num): must be 0")]
    [InlineData("cmndef", "\n14\t1", "\n14\t2", "column 1 (num): must be 1")]
    [InlineData("cmndef", "\n2\t60", "\n2\t-60", "column 1 (num): must be above 0")]
    [InlineData("server_list", "127.0.0.1", "localhost", "column 1 (ServerIP): must be an IPv4 address")]
    [InlineData("server_list", "::1", "", "column 7 (ServerIPV6): must be an IPv6 address")]
    [InlineData("server_list", "\t1\t0\t1\t", "\t10000\t0\t1\t", "column 4 (Priority): must be below 10000")]
    [InlineData("server_list", "\t0\t1\t::1", "\t0\t2\t::1", "column 6 (ServerID): 2 is not in \"server_control\"")]
    [InlineData("army_dead_hurt_rate", "\n0\t", "\n5\t", "column 0 (ServerID): 5 is not in \"server_list\" or 0")]
    [InlineData("warn_err_tips", "\n236\tThis", "\n236\t{0} This", "column 1 (Text): is shown as it stands")]
    [InlineData("magic", "8000*6*50000*1", "8000*6*8099*1", "column 9 (Items): asks for item 8099, which nothing sells")]
    [InlineData("skill", "\t8001*", "\t8099*", "column 6 (Item): asks for item 8099, which nothing sells")]
    [InlineData("lottery_cfg", "8005*10", "8099*10", "column 3 (DrawPoints): asks for item 8099, which nothing sells")]
    [InlineData("cup_war_city", "2*5*8000", "2*5*8999", "column 5 (RewardStr): 8999 is not in \"item\"")]
    [InlineData("cup_war_city", "2*40*2*40*2*40*2*40*2*40*2*40", "2*40*2*40*2*40*2*40*2*40", "column 7 (ArmyLevelNumStr): must hold twelve")]
    [InlineData("server/timed_store", "\n0\t1\t3005\t", "\n0\t1\t4002\t", "column 2 (ExcelID): is offered twice in its set")]
    public void A_fault_is_named_by_table_row_and_column(string table, string sound, string faulty, string expected)
    {
        var errors = Check(new Edited(table, text => text.Replace(sound, faulty)));

        Assert.Contains(errors, error => error.StartsWith($"Table \"{table}\", row ") && error.Contains(expected));
    }

    /// <summary>
    /// The row stays but its key changes, so a lookup by number misses it. Such an error has no row
    /// to point to, and the message is compared whole.
    /// </summary>
    [Theory]
    [InlineData("building", "\n8\t", "\n18\t", "column ID: there is no row for 8")]
    [InlineData("server_control", "\n1\t8\t", "\n1\t18\t", "column FeatureID: there is no row for 8")]
    [InlineData("warn_err_tips", "\n443\t", "\n-443\t", "column ID: there is no row for 443")]
    [InlineData("warn_err_tips", "\n135\t", "\n-135\t", "column ID: there is no row for 135")]
    public void A_missing_row_is_named_by_table_and_column(string table, string sound, string faulty, string expected)
    {
        var errors = Check(new Edited(table, text => text.Replace(sound, faulty)));

        Assert.Contains($"Table \"{table}\", {expected}.", errors);
    }

    /// <summary>
    /// Loading reports missing tables through Required, which therefore must be given the same list
    /// that the rules write to. A cell that a loader rejects ends the check with an exception
    /// instead of an entry. The rules read the bare source, so their own reads do not report a
    /// missing table again.
    /// </summary>
    private static List<string> Check(ITableSource source)
    {
        var check = new TableCheck(source);
        var tables = new GameTables(new Required(source, check.Errors));
        tables.InitialConfig();
        tables.InitialVersion();
        tables.InitialMB();
        new ContentRules(check).CheckAll();
        new GoodsRules(check).CheckAll();
        new SourceRules(check).CheckAll();
        return check.Errors;
    }

    /// <summary>Reports the missing tables that the loaders pass over in silence.</summary>
    private sealed class Required(ITableSource source, List<string> errors) : ITableSource
    {
        public byte[]? Read(string name)
        {
            byte[]? bytes = source.Read(name);
            if (bytes == null)
                errors.Add($"Table \"{name}\" is missing.");

            return bytes;
        }
    }

    /// <summary>The shipped tables, one of them changed.</summary>
    private sealed class Edited(string table, Func<string, string> edit) : ITableSource
    {
        /// <summary>
        /// The edit is applied on each read and leaves the disk untouched. The edited table must
        /// exist, since null bytes cannot be decoded; other names pass through, null included.
        /// </summary>
        public byte[]? Read(string name)
        {
            byte[]? bytes = new ShippedTables(Content).Read(name);
            return name == table ? Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(bytes!))) : bytes;
        }
    }
}
