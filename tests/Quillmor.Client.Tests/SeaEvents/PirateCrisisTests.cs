/*
 * Feeds hand-built server replies to the handlers of PirateCrisisManager and checks what reaches
 * its lists, its totals and the two windows that draw from them. Message writes a head and its
 * rows into one byte array, the handler reads it, and kit.Pass lets a frame go by before the stage
 * is searched for labels, bars and pictures. The manager, the player's info and the battle
 * callback are shared by the whole process, so the constructor sets the player and Dispose empties
 * what the tests leave behind. Paging is checked through the window's own page numbers as well as
 * its labels.
 */
using Quillmor.Client.Army;
using Quillmor.Client.SeaEvents.PirateCrisis;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.SeaEvents;

/// <summary>What the local server never sends, but another might: replies that do not add up, rows past the slots, levels and
/// stacks that the table does not know.</summary>
public sealed class PirateCrisisTests : IDisposable
{
    private const ulong Own = 77;
    /// <summary>
    /// No row of the shipped tables has this level, so whatever is drawn for it comes from the
    /// fallbacks: a transparent picture, an empty bar and a stack's own number as its full number.
    /// </summary>
    private const uint RowlessLevel = 99;

    private readonly KitStage kit = KitStage.WithShippedTables();

    /// <summary>
    /// The kit is a field initializer and so is already built when this runs. Rows are known as the
    /// player's by AccountID 77, and AllianceID 4 differs on purpose from the guild 5 used below.
    /// </summary>
    public PirateCrisisTests() => CommonData.player_online_info = new() { AccountID = Own, AllianceID = 4, CharName = "Tester", AllianceName = "Kestrels" };

    public void Dispose()
    {
        // The manager outlives the test, so rows left in its lists would be counted by the next
        // one. The kit goes last, after the shared state is reset.
        var crisis = PirateCrisisManager.instance;
        crisis.PirateCityList.Clear();
        crisis.PersonalRankList.Clear();
        crisis.AllianceRankList.Clear();
        SoldierDeployWin.StartBattleCallBack = null;
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    /// <summary>
    /// Sound replies fill the manager first, then broken ones are sent, and the closing asserts
    /// still expect the sound values. A handler that emptied its list or stored a total before it
    /// had read the whole message would fail here.
    /// </summary>
    [Fact]
    public void A_reply_that_does_not_fit_or_counts_below_zero_changes_nothing()
    {
        var crisis = PirateCrisisManager.instance;
        var city = new CupWarCityListUnit { szName2 = "Redbeard's Pirate Outpost".ToUtf8(), nLevel5 = 1, nArmyForce6 = 5, nTotalArmyForce7 = 10 };
        var player = new CupWarRankPlayer { nRank1 = 3, nAccountID2 = Own, nScore3 = 9, szName5 = [], szGuildName7 = [] };
        var guild = new CupWarRankGuild { nRank1 = 1, nGuildID2 = 5, nScore3 = 40, szName5 = "Seawall".ToUtf8(), szLeaderName7 = [] };
        (Action<byte[]> Handler, byte[] Body)[] messages =
        [
            (crisis.GetGrailListRst, Message(new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = 23, nNum3 = 2 }, city, city)),
            (crisis.GetCurrentPersonalRankRst, Message(new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nTotalNum2 = 12, nNum3 = 2 },
                player, player with { nRank1 = 1, nAccountID2 = 5 })),
            (crisis.GetHistoryAllianceRankRst, Message(new STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T { nTotalNum2 = 3, nNum3 = 1 }, guild)),
        ];
        foreach (var (handler, body) in messages)
            handler(body);

        // Without its last byte a body ends inside its last row, though nNum3 still promises that
        // row. The throw must come before the lists change, or the city count below would not
        // still be 2.
        Assert.All(messages, message => Assert.Throws<WireException>(() => message.Handler(message.Body[..^1])));
        // One row is really attached, but the count says -1. The total of 9 in this head must not
        // replace the 3 that the history reply stored.
        Assert.Throws<WireException>(() => crisis.GetCurrentAllianceRankRst(
            Message(new STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T { nTotalNum2 = 9, nNum3 = -1 }, guild)));

        Assert.Equal((2, 23u), (crisis.PirateCityList.Count, crisis.city_total_num));
        // The row with account 77 came first in a page of two and was taken as the player's own,
        // with its 9 points, while the total of 12 is kept as sent.
        Assert.Equal((Own, 9u, 12u), (crisis.my_rank_data.nAccountID2, crisis.my_rank_data.nScore3, crisis.personal_total_num));
        // Of the two rows sent just account 5 is listed, because the player's own row is kept
        // apart in my_rank_data.
        Assert.Equal([5ul], crisis.PersonalRankList.Select(row => row.nAccountID2));
        // Another alliance's first row is not the player's.
        Assert.Equal((0ul, 1, 3u), (crisis.my_alliance_rank_data.nGuildID2, crisis.AllianceRankList.Count, crisis.alliance_total_num));
    }

    /// <summary>
    /// Follows one window through an overlong page, paging, reopening and a city of unknown level,
    /// then draws a rank row on its own. The order matters: the score from the status reply is what
    /// the unranked row shows at the end.
    /// </summary>
    [Fact]
    public void The_window_shows_the_first_ten_rows_of_a_longer_page_and_an_unranked_player_their_own_points()
    {
        var crisis = PirateCrisisManager.instance;
        var window = PirateCrisisWin.OpenWindow();
        kit.Pass();
        var city = new CupWarCityListUnit
        {
            szName2 = "Saltjaw's Pirate Outpost".ToUtf8(),
            nPosX3 = 7,
            nPosY4 = 9,
            nLevel5 = 1,
            nArmyForce6 = 5,
            nTotalArmyForce7 = 0
        };
        // The 33 points given here come back in the last assert, where the player's rank row
        // itself carries a score of 0.
        crisis.GetStatusRst(Wire.Write(new STC_GAMECMD_CUP_WAR_GET_STATUS_T { nScore2 = 33, nEndLeftTime3 = 600 }));
        crisis.GetGrailListRst(Message(new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = 12, nNum3 = 12 },
            [.. Enumerable.Repeat(city, 12)]));
        kit.Pass();
        // Twelve names are looked up although ten slots are expected, so an eleventh or twelfth
        // row drawn by mistake would be counted.
        Assert.Equal(10, Enumerable.Range(0, 12).Count(k => kit.Stage.Find($"item{k:D2}") is { Active: true }));
        Assert.Equal("Saltjaw's Pirate Outpost [7,9]", kit.Stage.Find("item00")!.FindChild("city_name")!.Get<Label>()!.Text);
        // The city has a force of 5 out of a total of 0. The bar must read 0 and not the infinity
        // that a floating-point division would give.
        Assert.Equal(0, kit.Stage.Find("item00")!.GetInChildren<ProgressBar>()!.Value);
        // Twelve cities at ten to a page need two pages: the division is rounded up.
        Assert.Equal("1/2", kit.Stage.Find("city_page_num")!.Get<Label>()!.Text);

        window.NextPage();
        Assert.Equal(2, window.now_city_page_num);
        // Page 2 is the last for twelve cities, so a further step leaves the number where it is.
        window.NextPage();
        Assert.Equal(2, window.now_city_page_num);
        // Opened again, it asks for the first page, and its label says so when the rows come.
        Assert.Same(window, PirateCrisisWin.OpenWindow());
        crisis.GetGrailListRst(Message(new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = 12, nNum3 = 1 }, city with { nLevel5 = RowlessLevel }));
        kit.Pass();
        Assert.Equal("1/2", kit.Stage.Find("city_page_num")!.Get<Label>()!.Text);
        Assert.Equal(KelCmn.GetTransparentPic(), kit.Stage.Find("item00")!.FindChild("city_icon")!.Get<Sprite>()!.SpriteName);

        var unranked = new CupWarRankPlayer { szName5 = [], szGuildName7 = [] };
        // Account 77 with rank 0 and no name is how an unranked player arrives: the rank is drawn
        // as "00", the name comes from player_online_info and the points from the status reply.
        crisis.GetCurrentPersonalRankRst(Message(new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nNum3 = 1 }, unranked with { nAccountID2 = Own }));
        var own = kit.Stage.Add(new Node("own")).AddChild<PiratePersonalRankItem>("row");
        kit.Pass();
        own.InitialData(crisis.my_rank_data);
        Assert.Equal(("00", "Tester", "33"), (Label(own.Node, "rank_label"), Label(own.Node, "char_name"), Label(own.Node, "score_label")));
    }

    /// <summary>
    /// Two replies go to the same window. The second has fewer stacks, so a cell or item left over
    /// from the first would show up in the asserts.
    /// </summary>
    [Fact]
    public void A_city_window_skips_what_its_table_does_not_give_and_a_second_reply_fills_it_afresh()
    {
        var window = PirateShipWin.OpenWindow();
        kit.Pass();
        var unit = new CombatArmyUnit { nExcelID3 = 1, nLevel4 = 2, fAtk5 = 10.4f, fDef6 = 11.6f, nNum7 = 30 };
        var known = new STC_GAMECMD_CUP_WAR_GET_CITY_T { szName3 = "Redbeard's Pirate Outpost".ToUtf8(), nLevel6 = 1, nArmyForce7 = 5 };
        // Cells are numbered row * 3 + column, so row 1, column 2 is Pos5. Row 2 would be cell 6,
        // past the last one. Column 3 in row 0 would come out as cell 3 if the sum alone were
        // checked, so the column needs its own limit.
        window.InitialData(known, [unit with { nRow1 = 1, nCol2 = 2 }, unit with { nRow1 = 2 }, unit with { nCol2 = 3 }]);
        kit.Pass();
        // The 30 is the stack's nNum7 and the 40 is the full number that the table gives for its
        // position.
        Assert.Equal("30/40", Text("Pos5", "soldier_num_label"));
        Assert.Equal(["Pos5"], Standing());
        Assert.Equal(2, Enumerable.Range(0, 4).Count(k => kit.Stage.Find($"item{k:D2}") != null));

        window.InitialData(known with { nLevel6 = RowlessLevel }, [unit]);
        kit.Pass();
        // With no table row for the level there is no full number, so the stack's own 30 stands on
        // both sides. Its row and column are left at 0, which is Pos0.
        Assert.Equal("30/30", Text("Pos0", "soldier_num_label"));
        Assert.Equal(["Pos0"], Standing());
        Assert.Equal([true, false], new[] { "item00", "item01" }.Select(name => kit.Stage.Find(name) != null));
        // The force is still 5, but its full value is missing with the table row, so the bar stays
        // at 0.
        Assert.Equal(0, kit.Stage.Find("force_slider")!.Get<ProgressBar>()!.Value);
    }

    [Fact]
    public void A_refused_city_opens_no_window()
    {
        PirateCrisisManager.instance.GetHolyCityDetailInfoRst(
            Wire.Write(new STC_GAMECMD_CUP_WAR_GET_CITY_T { nRst1 = STC_GAMECMD_CUP_WAR_GET_CITY_T.enum_rst.RST_NOT_EXIST }));
        kit.Pass();
        Assert.Null(kit.Stage.Find(PrefabName.PirateShipWin));
    }

    /// <summary>
    /// Keeps the two page numbers apart: now_city_page_num survives tab changes and a shrinking
    /// total, while now_page_num goes back to 1 when another rank tab is chosen.
    /// </summary>
    [Fact]
    public void The_city_page_is_held_to_no_count_and_outlives_a_tab_change_while_the_rank_page_starts_again_at_one()
    {
        var crisis = PirateCrisisManager.instance;
        var window = PirateCrisisWin.OpenWindow();
        kit.Pass();
        var city = new CupWarCityListUnit { szName2 = "Saltjaw's Pirate Outpost".ToUtf8(), nLevel5 = 1, nTotalArmyForce7 = 1 };
        crisis.GetStatusRst(Wire.Write(new STC_GAMECMD_CUP_WAR_GET_STATUS_T { nEndLeftTime3 = 600 }));
        crisis.GetGrailListRst(Message(new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = 23, nNum3 = 1 }, city));
        window.NextPage();
        window.NextPage();
        // A total of 23 allowed three pages, and both steps were taken. This reply lowers the
        // total to 12, or two pages, and the window stays on page 3 and shows "3/2".
        crisis.GetGrailListRst(Wire.Write(new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = 12 }));
        kit.Pass();
        Assert.Equal((3, "3/2"), (window.now_city_page_num, kit.Stage.Find("city_page_num")!.Get<Label>()!.Text));

        var player = new CupWarRankPlayer { nRank1 = 1, nAccountID2 = 5, szName5 = [], szGuildName7 = [] };
        Tab(window, "personal_tab");
        crisis.GetCurrentPersonalRankRst(Message(new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nTotalNum2 = 25, nNum3 = 1 }, player));
        window.NextPage();
        Assert.Equal(2, window.now_page_num);
        Tab(window, "alliance_tab");
        Assert.Equal(1, window.now_page_num);
        Tab(window, "detail_tab");
        Assert.Equal(3, window.now_city_page_num);

        // Opened again, the window asks for the first city page, so its label starts again at 1 too.
        PirateCrisisWin.OpenWindow();
        Assert.Equal(1, window.now_city_page_num);
    }

    /// <summary>
    /// Adding uint.MaxValue seconds in 32 bits is the same as taking one second away, so a wrapped
    /// sum would say that the period is just over. The end is held at int.MaxValue instead.
    /// </summary>
    [Fact]
    public void A_period_whose_end_lies_beyond_the_clocks_reach_still_runs()
    {
        kit.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 29, 0, 0, 0, TimeSpan.Zero));
        var crisis = PirateCrisisManager.instance;
        crisis.GetStatusRst(Wire.Write(new STC_GAMECMD_CUP_WAR_GET_STATUS_T { nScore2 = 1, nEndLeftTime3 = uint.MaxValue }));
        Assert.Equal((int.MaxValue, false), (crisis.endtime, crisis.HasEnded));
    }

    /// <summary>
    /// Positions count from 0 and the number sits at index 2 * position + 1. Position 1 reads index
    /// 3, which is 40; position 2 would need index 5 of a list of four and gives null, as do a
    /// piece that is no number and a negative one.
    /// </summary>
    [Theory]
    [InlineData("2*40*2*40", 1, 40u)]
    [InlineData("2*40*2*40", 2, null)]
    [InlineData("2*40*2*x", 1, null)]
    [InlineData("2*40*2*-4", 1, null)]
    public void A_full_number_is_the_second_of_its_positions_pair_when_it_reads(string list, int position, uint? full) =>
        Assert.Equal(full, PirateShipWin.FullCountAt(list.Split('*'), position));

    /// <summary>
    /// The callback is one static slot for the whole client. Closing a window must empty it when it
    /// holds that window's own method, and leave it when someone else has set it since.
    /// </summary>
    [Fact]
    public void A_city_window_closed_without_a_launch_takes_its_callback_with_it_and_leaves_anothers()
    {
        var window = PirateShipWin.OpenWindow();
        kit.Pass();
        SoldierDeployWin.StartBattleCallBack = window.AttackTargetRst;
        window.DismissPanel();
        Assert.Null(SoldierDeployWin.StartBattleCallBack);

        Action other = () => { };
        SoldierDeployWin.StartBattleCallBack = other;
        PirateShipWin.OpenWindow().DismissPanel();
        Assert.Same(other, SoldierDeployWin.StartBattleCallBack);
    }

    /// <summary>Chooses a tab as a click does: the others clear, and the window hears of it once.</summary>
    private void Tab(PirateCrisisWin window, string name)
    {
        // The tab is a non-public field of the base class, and GetField does not return a base's
        // private fields when asked on the derived type. The name is a plain string, so renaming
        // the field breaks this at run time and not at build time.
        var tab = (Checkbox)typeof(PirateCrisisWin).BaseType!.GetField(name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(window)!;
        tab.Checked = true;
        kit.Pass();
    }

    /// <summary>The cells that show a stack.</summary>
    private List<string> Standing() =>
        [.. Enumerable.Range(0, 6).Select(p => $"Pos{p}").Where(cell => kit.Stage.Find(cell)!.FindChild("soldier_num_label")!.IsLive)];

    private string Text(string cell, string label) => kit.Stage.Find(cell)!.FindChild(label)!.Get<Label>()!.Text;

    private static string Label(Node row, string name) => row.FindChild(name)!.Get<Label>()!.Text;

    /// <summary>
    /// The head's nNum3 is written as the caller gave it and is not counted from the units, which
    /// is what lets a test send a count that does not match its rows.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
