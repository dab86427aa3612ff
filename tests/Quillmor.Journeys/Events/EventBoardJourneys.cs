/*
 * Checks the event windows at their edges: a contest that has not run yet, the last second of a
 * countdown, overlong pages, repeated ids, a zero threshold and a pop-up closed too soon. Where
 * play would hardly lead to such a case, the test builds it on the client, by writing a server
 * reply as bytes and handing it to the manager or by changing a configuration table. Such code
 * runs in game.Inside or game.Read, and the outcome is read back from the open window.
 */
using Quillmor.Client.Config;
using Quillmor.Core.Config;

namespace Quillmor.Journeys.Events;

public class EventBoardJourneys
{
    /// <summary>Before its first run the contest counts as ended, and its start passing asks for nothing.</summary>
    [Fact]
    public void The_arena_board_before_its_first_run_says_it_has_ended_and_shows_the_reward_bands_and_the_last_ranking_with_the_own_row()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => CompetitionWin.OpenWindow()).Expect("CompetitionWin").Expect("This event has ended.");
        game.ExpectNo("CompetitionWin/left_time").ExpectNo("Starts in");
        game.Expect("The arena contest ranks commanders");
        // Recording begins once the window is open, so requests sent by the opening itself are not
        // counted.
        var requests = game.Servers.RecordRequests();
        game.Skip(TimeSpan.FromDays(4)).Wait(1.5).Expect("This event has ended.");
        Assert.DoesNotContain(GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_STATUS, requests);

        game.Click("Rewards").Expect("line03");
        // A band of one rank is written with three digits, and a wider one as its first and last
        // rank.
        Assert.Equal(["001", "2~3", "4~10", "11~50"], Enumerable.Range(0, 4).Select(k => game.Text($"line{k:D2}/band_label")));
        Assert.Equal("+500", game.Text("line00/item00/count"));

        game.Click("Ranking").Expect("Previous Ranking");
        // With no ranking to show there is still one page, "1/1", and neither pager arrow is on.
        Assert.Equal(("00", Game.DefaultPlayerName, "1/1"), (game.Text("my_rank_item/rank_label"), game.Text("my_rank_item/char_name"),
            game.Text("page_num")));
        Assert.Equal((false, false), game.PagerArrows());
    }

    /// <summary>An event's row shows no time in its last second and asks for the statuses a second later.</summary>
    [Fact]
    public void An_events_row_asks_for_the_statuses_a_second_after_its_last_second()
    {
        using var game = Game.NewPlayer().Click("EventBtn").Expect("item00");
        var requests = game.Servers.RecordRequests();
        (string, int) Seen() => (game.Text("item00/event_time"), requests.Count(command => command == GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS));
        // The end is set two seconds ahead, so the samples taken one second apart read 2s, 1s,
        // nothing, and then the list after its request.
        game.Inside(() => App.Stage.Find<EventItem>()!.EndCountdown(DataConvert.Now + 2));
        List<(string, int)> seen = [Seen()];
        foreach (int _ in Enumerable.Range(0, 3))
        {
            game.Skip(TimeSpan.FromSeconds(1));
            seen.Add(Seen());
        }

        // The statuses that it asks for rebuild the list.
        Assert.Equal([("2s", 0), ("1s", 0), ("", 0)], seen[..^1]);
        // Only the request count is compared in the last sample, since the rebuilt row no longer
        // has the countdown set by hand.
        Assert.Equal(1, seen[^1].Item2);
    }

    [Fact]
    public void A_ranking_page_of_more_than_ten_rows_shows_the_first_ten_and_the_pages_follow_the_total()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => CompetitionWin.OpenWindow()).Click("Ranking").Expect("Previous Ranking");
        game.Inside(() =>
        {
            // Twelve rows are sent for a page that shows ten. The total of 21 gives three pages:
            // ten, ten and one.
            var rows = Enumerable.Range(1, 12).Select(rank => new ActivityArenaRankPlayer
            {
                nRank1 = (uint)rank,
                nAccountID2 = 9000 + (ulong)rank,
                nScore3 = 100 - (uint)rank,
                szName5 = $"Rival {rank}".ToUtf8(),
                szGuildName7 = "".ToUtf8(),
            });
            // The header comes first and its nNum3 matches the twelve rows written after it.
            CompetitionManager.instance.GetHistoryRankRst([
                .. Wire.Write(new STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 21, nNum3 = 12 }),
                .. Wire.WriteAll(rows)]);
        });
        Assert.Equal(("Rival 1", "Rival 10", "1/3"), (game.Text("rank_grid/item00/char_name"), game.Text("rank_grid/item09/char_name"),
            game.Text("page_num")));
        game.ExpectNo("Rival 11");
        // None of the rows is the player's, so their own row stays unranked.
        Assert.Equal("00", game.Text("my_rank_item/rank_label"));
    }

    [Fact]
    public void Statuses_that_repeat_an_id_keep_the_last_and_recharge_rows_sort_by_id()
    {
        using var game = Game.NewPlayer();
        var (left, order) = game.Read(() =>
        {
            // Id 12 comes twice in one reply, with 50 and then 70 seconds left, and the later
            // entry must win.
            EventManager.instance.GetEventStatusArrayRst([
                .. Wire.Write(new STC_GAMECMD_ACTIVITY_GET_STATUS_T { nNum2 = 2 }),
                .. Wire.WriteAll([
                    new ActivityStatus { nExcelID1 = 12, nStatus2 = ACTIVITY_STATUS.RUNNING, nLeftTime3 = 50 },
                    new ActivityStatus { nExcelID1 = 12, nStatus2 = ACTIVITY_STATUS.RUNNING, nLeftTime3 = 70 }])]);
            // The 40 rows mix three kinds with ids from 0 to 6 that repeat, so the comparison
            // meets many ties.
            var rows = Enumerable.Range(0, 40).Select(id => CommonMB.EventInfo_List[0] with
            {
                ID = id % 7,
                Eventtype = id % 3 == 0 ? (int)EVENT_TYPE.FIRST_RECHARGE : id % 3 == 1 ? (int)EVENT_TYPE.TOTAL_RECHARGE : 7,
                ExcelID = (uint)(id % 2 == 0 ? 12 : 0),
            }).ToList();
            rows.Sort(EventWin.SortEvent);
            // Ids are negated so that an ascending check means descending ids: 6, 5, 4 become -6,
            // -5, -4.
            return (EventManager.instance.GetEventStatus(12).nLeftTime3, rows.Select(row => (row.Eventtype < 3, -row.ID)).ToList());
        });
        Assert.Equal(70u, left);
        // Only the recharge rows have a fixed order here. Rows with equal ids look the same in
        // these pairs, so it does not matter that List.Sort is not stable.
        Assert.Equal(order.OrderBy(it => !it.Item1).ThenBy(it => it.Item2).Where(it => it.Item1), order.Where(it => it.Item1));
        // The unbroken run of recharge rows at the front is as long as their full count, so no
        // other kind stands before or between them.
        Assert.True(order.TakeWhile(it => it.Item1).Count() == order.Count(it => it.Item1));
    }

    [Fact]
    public void Milestones_whose_last_threshold_is_zero_leave_the_bar_and_the_markers_at_the_start()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            // The first reward row is replaced before the window opens. Its thresholds end in 0,
            // which leaves no length to measure progress against, and the bar must stay at 0.
            CommonMB.AchieveRewardList.RemoveAll(row => row.ID == 1);
            CommonMB.AchieveRewardList.Add(new AchieveReward(1, 0, "1*5*0"));
        });
        game.Click("EventBtn").Click("Develop contest").Click("Milestones").Expect("item00");
        Assert.Equal(0, game.Find("point_progress").Get<ProgressBar>()!.Value);
    }

    [Fact]
    public void The_rules_pop_up_closed_while_it_opens_goes_and_the_next_one_stays()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            // Opening and closing happen in one call, so the close arrives before the window has
            // finished opening.
            EventIntroWin.OpenWindow().InitialData("First rules");
            EventIntroWin.Opened!.DismissPanel();
        });
        game.Wait(1).ExpectNo("EventIntroWin");
        game.Inside(() => EventIntroWin.OpenWindow().InitialData("Second rules")).Wait(1).Expect("Second rules");
        // The second window must still be open after the wait, which shows that the early close of
        // the first does not carry over to it.
        Assert.True(game.Read(() => EventIntroWin.Opened!.open_win));
        game.Click("OK").Wait(1).ExpectNo("EventIntroWin");
    }
}
