/*
 * Opens the real championship window on a test stage, sends replies through ChampionManager and
 * reads the drawn labels, rows and sprites back. Private layout fields are reached by reflection,
 * so renaming one in the window or a row breaks these tests at run time, not at compile time. Each
 * change is followed by a pass of the stage before the result is read. Open and Personal bundle
 * the usual steps: open the window and send a season status, or send a page of personal ranks.
 */
using System.Reflection;
using Quillmor.Client.Config;
using Quillmor.Client.Rankings.Championship;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Rankings;

/// <summary>What the championship window draws of replies and tables that the local server and the shipped content never make.</summary>
public sealed class ChampionWinTests : IDisposable
{
    private readonly KitStage kit = new();

    public ChampionWinTests()
    {
        // The reward lists and icons need the shipped tables, and the plain stage used here is not
        // asked for them, so they are loaded by hand.
        CommonMB.Tables = GameTables.LoadShipped(ContentFolder.Locate());
        CommonData.player_online_info = new() { AccountID = 77, CharName = "Marlow" };
    }

    public void Dispose()
    {
        ChampionManager.instance.PersonalRankList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void A_board_shows_ten_rows_of_a_longer_reply_and_a_smaller_total_lowers_the_page_without_asking_again()
    {
        var window = Open(secondsLeft: 3600);
        // Setting the checkbox alone is not relied on to switch the board, so ChangePanel is
        // called after it.
        Field<Checkbox>(window, "personal_tab").Checked = true;
        window.ChangePanel();
        Personal(total: 30, rows: 11);
        // Eleven rows arrive but ten are drawn, and the ranks are padded to two digits, from "01"
        // to "10".
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => $"{rank:D2}"), ShownRanks(window));
        var own = Field<PersonalRankItem>(window, "my_personal_rank");
        // No row carries the player's id 77, so the own row falls back to rank "00", the name on
        // the card and the score of 5 that came with the season status.
        Assert.Equal(("00", "Marlow", "5"), (Text(own, "rank_label"), Text(own, "char_name"), Text(own, "score_label")));

        // Thirty entries make three pages, so two turns from page 1 end on page 3.
        window.NextPage();
        window.NextPage();
        Assert.Equal(3, window.now_page_num);
        // Fifteen entries make only two pages, so page 3 no longer exists and the window drops to
        // page 2. The five rows of this same reply stay on show.
        Personal(total: 15, rows: 5);
        Assert.Equal((2, "2/2"), (window.now_page_num, Text(window, "page_num")));
        Assert.Equal(5, ShownRanks(window).Count());
    }

    [Fact]
    public void An_empty_board_counts_one_page_and_turns_none()
    {
        var window = Open(secondsLeft: 3600);
        Field<Checkbox>(window, "personal_tab").Checked = true;
        window.ChangePanel();
        Personal(total: 0, rows: 0);
        Assert.Equal(("1/1", 1), (Text(window, "page_num"), window.now_page_num));
        Assert.Empty(ShownRanks(window));

        // Page 1 is also the last page, so the turn must leave the number alone.
        window.NextPage();
        Assert.Equal(1, window.now_page_num);
    }

    [Fact]
    public void A_reward_entry_that_does_not_read_leaves_its_place_empty()
    {
        CommonMB.UniversalPersonalRewardList.Clear();
        // The three comma-separated entries fill three places. The middle one has an x where a
        // number belongs, so its place gets the transparent picture, and the third entry keeps the
        // third place instead of moving up.
        CommonMB.UniversalPersonalRewardList.Add(new(ID: 0, RankBegin: 1, RankEnd: 1, "1*600*0,2*x*1101,4*20000*1"));
        var window = Open(secondsLeft: 3600);
        Field<Checkbox>(window, "reward_tab").Checked = true;
        window.ChangePanel();
        kit.Pass();

        var line = Field<Grid>(window, "personal_reward_grid").Node.FindChild("line00")!;
        Assert.Equal("001", line.FindChild("band_label")!.Get<Label>()!.Text);
        // Takes, for each place, the first sprite name that is not empty in the item or below it,
        // and "" if the item node is missing, so a missing place fails the comparison instead of
        // throwing.
        string[] sprites = [.. Enumerable.Range(0, 3).Select(k => line.FindChild($"item{k:D2}")?.SelfAndDescendants()
            .Select(node => node.Get<Sprite>()?.SpriteName).FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? "")];
        Assert.Equal([KelCmn.GetIconNameByTypeID(AWARD_TYPE.award_type_diamond, 0), KelCmn.GetTransparentPic(),
            KelCmn.GetIconNameByTypeID(AWARD_TYPE.award_type_resource, 1)], sprites);
    }

    [Fact]
    public void The_end_of_the_season_empties_the_countdown_and_leaves_the_rest_until_the_next_draw()
    {
        var window = Open(secondsLeft: 3);
        Assert.Equal("3s", Text(window, "left_time"));
        // Four seconds go past the three that were left. Only the countdown text reacts, and
        // status_obj stays active until another status arrives.
        kit.Pass(4);
        Assert.Equal("", Text(window, "left_time"));
        Assert.True(Field<Node>(window, "status_obj").Active);

        // nEndLeftTime3 is left at 0, which the manager takes as an ended season, so the window
        // now swaps the status for the closing text.
        ChampionManager.instance.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T { nScore2 = 5 }));
        kit.Pass();
        Assert.False(Field<Node>(window, "status_obj").Active);
        Assert.Equal(MB_TEXT.CHAMPION_EVENT_END.Text(), Text(window, "event_end_desc"));
    }

    private ChampionWin Open(uint secondsLeft)
    {
        var window = ChampionWin.OpenWindow();
        kit.Pass();
        ChampionManager.instance.GetStatusRst(Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T { nScore2 = 5, nEndLeftTime3 = secondsLeft }));
        kit.Pass();
        return window;
    }

    /// <summary>
    /// Sends ranks 1 to rows with ids from 101 up, so that no row is taken for the player's own.
    /// The total is given separately, because it sets the page count while the rows fill the page.
    /// </summary>
    private void Personal(uint total, int rows)
    {
        static ChampionshipRankPlayer Row(int rank) =>
            new() { nRank1 = (uint)rank, nAccountID2 = 100 + (ulong)rank, szName5 = $"Rival {rank}".ToUtf8(), szGuildName7 = [] };
        ChampionManager.instance.GetCurrentPersonalRankRst([
            .. Wire.Write(new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T { nTotalNum2 = total, nNum3 = (uint)rows }),
            .. Wire.WriteAll(Enumerable.Range(1, rows).Select(Row).ToArray())]);
        kit.Pass();
    }

    private static IEnumerable<string> ShownRanks(ChampionWin window) =>
        Field<PersonalRankItem[]>(window, "personal_rank_array").Where(row => row.Node.Active).Select(row => Text(row, "rank_label"));

    /// <summary>A field of a window or row, by the name under which its layout keeps it.</summary>
    private static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner)!;

    private static string Text(object owner, string name) => Field<Label>(owner, name).Text;
}
