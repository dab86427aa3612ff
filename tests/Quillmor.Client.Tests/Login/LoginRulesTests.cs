/*
 * Checks the rules around logging in that need no stage: which notice a pair of versions calls
 * for, which server is chosen, and how random names are put together. The name tests replace
 * chance with a Random that returns a fixed draw, so each expected name follows from one number.
 * The last one reads the shipped name table instead, and checks where each part comes from.
 */
using Quillmor.Core.Config;

namespace Quillmor.Client.Tests.Login;

public sealed class LoginRulesTests
{
    /// <summary>
    /// One entry to a column, so the result shows which columns were used whatever row is drawn.
    /// </summary>
    private static readonly string?[][] NameParts = [["F"], ["a"], ["b"], ["c"], ["x"], ["y"], ["z"]];

    /// <summary>
    /// Parts compare as numbers, so 2.10 is newer than 2.5, and a third part changes nothing. A
    /// newer minor version still lets the player in, while an older server does not.
    /// </summary>
    [Theory]
    [InlineData("2.5", "2.5.9", null, true)]
    [InlineData("2.5", "2.10", "RenewLittleVersionWin", true)]
    [InlineData("2.5", "2.3", "MaintainWin", false)]
    [InlineData("2.5", "1.9", "MaintainWin", false)]
    [InlineData("2.5", "3.0", "RenewVersionWin", false)]
    [InlineData("2.5", "100.0", "RenewAppWin", true)]
    [InlineData("2.5", "", "MaintainWin", false)]
    [InlineData("2", "2.beta", null, true)]
    public void The_versions_decide_the_notice(string client, string server, string? window, bool mayLogIn) =>
        Assert.Equal(new VersionVerdict(window, mayLogIn), VersionVerdict.Of(client, server));

    /// <summary>
    /// Servers are named by position: of priorities 5, 3, 3 the earlier 3 wins, as s1. A stored
    /// name counts only if it is in the list. With 10002 and 10001 the first server is picked,
    /// although the second is smaller.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 5, 3, 3 }, "s1")]
    [InlineData("gone", new[] { 10000, 9999 }, "s1")]
    [InlineData("s0", new[] { 10000, 1 }, "s0")]
    [InlineData("", new[] { 10002, 10001 }, "s0")]
    [InlineData("s0", new int[0], null)]
    public void The_stored_server_wins_and_then_the_smallest_priority(string? stored, int[] priorities, string? picked)
    {
        var servers = priorities.Select((priority, index) =>
            default(ServerInfo) with { ServerName = $"s{index}", Priority = priority });
        Assert.Equal(picked, LoginManager.PickServer(servers.ToDictionary(server => server.ServerName), stored)?.ServerName);
    }

    /// <summary>
    /// The weights add up to 100, and the cases fit the draw's remainder by 100, read from the top:
    /// 85 and up, 80 to 84, 40 to 79, and below 40. So 1085 leaves 85 and takes the first pattern,
    /// 1084 the second.
    /// </summary>
    [Theory]
    [InlineData(1085, true, "Fb")]
    [InlineData(1084, true, "Fc")]
    [InlineData(80, false, "Fz")]
    [InlineData(40, true, "Fab")]
    [InlineData(79, false, "Fxy")]
    [InlineData(39, true, "Fbb")]
    public void The_first_draw_picks_the_pattern(int draw, bool isBoy, string name) =>
        Assert.Equal(name, new RandomName(NameParts, [15, 5, 40, 40], new Loaded(draw)).gen(isBoy));

    [Fact]
    public void A_random_sex_follows_the_draw_and_an_empty_column_gives_nothing()
    {
        string?[][] table = [["Smith", "Brown"], ["John"], []];
        // The draw overrides the sex passed in: 2 gives a male name and the first family name, 3 a
        // female one and the second. The female column is empty, so nothing stands before the dot.
        Assert.Equal("John.Smith", new RandomNameEn(table, new Loaded(2)).gen(bBoy: false, bRandSex: true));
        Assert.Equal(".Brown", new RandomNameEn(table, new Loaded(3)).gen(bBoy: true, bRandSex: true));
    }

    [Theory]
    [InlineData(true, "Male")]
    [InlineData(false, "Female")]
    public void A_shipped_name_takes_each_part_from_the_column_under_its_title(bool isBoy, string given)
    {
        const string Table = "player_name_en";
        byte[] shipped = new ShippedTables(ContentFolder.Locate()).Read(Table)!;
        var titled = MBDeal.readMBFromBytes(shipped, readTitle: true, completeTable: false)!;
        // The first cell of a column is its title, which is cut off so that it cannot pass for a
        // name.
        string?[] Under(string title) => titled.Single(column => column[0] == title)[1..];
        // The fixed seed makes a failure repeatable.
        var maker = new RandomNameEn(MBDeal.readMBFromBytes(shipped, readTitle: false, completeTable: false)!, new Random(5));

        var names = Enumerable.Range(0, 20).Select(_ => maker.gen(isBoy, bRandSex: false).Split('.')).ToList();

        Assert.All(names, name => Assert.Equal((true, true), (Under(given).Contains(name[0]), Under("Family").Contains(name[1]))));
    }

    /// <summary>
    /// Replaces only the Next without arguments, so the expected names hold only while the makers
    /// draw through that one.
    /// </summary>
    private sealed class Loaded(int draw) : Random
    {
        public override int Next() => draw;
    }
}
