/*
 * Opens the stage chart, the team list and the member window on a kit stage and reads the outcome
 * back from nodes found by name. The windows draw from BTManager.instance, one object that
 * outlives a test, so each test sets the parts it relies on before it calls InitialData. Changes
 * to the manager's lists are checked after another InitialData. Pointer moves are checked after
 * kit.Pass, which runs a frame.
 */
using Quillmor.Client.Config;
using Quillmor.Client.TeamDungeon;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.TeamDungeon;

/// <summary>The chart's stages, locks and drag, and the team list's pages, on tables of their own.</summary>
public sealed class BTLobbyWinTests : IDisposable
{
    private readonly GameTables tables = GameTables.LoadShipped(ContentFolder.Locate());
    private readonly KitStage kit = new();

    /// <summary>
    /// Field initialisers run before this body, so the kit already exists when this test's own
    /// tables take their place in the static.
    /// </summary>
    public BTLobbyWinTests() => CommonMB.Tables = tables;

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Counts what a player could see: a row switched off, or destroyed but still in the list, is
    /// left out.
    /// </summary>
    private int Shown(string parent) => kit.Stage.Find(parent)!.Children.Count(child => child.Active && !child.IsDestroyed);

    /// <summary>
    /// Stages 9 to 12, the server's value and the highest cleared stage must be in place before the
    /// chart opens and draws. The highest stage is written even when it is zero, which clears a
    /// value left in the shared manager by an earlier test.
    /// </summary>
    private BTStageWin Chart(uint serverValue = 0, uint maxStage = 0)
    {
        for (uint id = 9; id <= 12; id++)
            tables.BTDesc_Map[id] = new BTDesc(id, $"Stage {id}", "bt_stage_8", 800 + (100 * id), 0);
        tables.ServerControl_List.Add(new ServerControl((uint)CommonData.select_server.ServerID, (uint)GAME_FEATURE.BURIEDTREASURE, serverValue));
        BTManager.instance.bt_status.nMaxStage3 = maxStage;
        var chart = BTStageWin.OpenWindow();
        chart.InitialData();
        kit.Pass();

        // The manager's first status request finds no server here, and says so.
        kit.Stage.Find<PopWarnWin>()?.DismissPanel();
        kit.Pass();
        return chart;
    }

    /// <summary>
    /// A value of 0 still shows the eight stages, just as 8 does, with the same left end. At 10 two
    /// more items show and the end moves from -560 to -860.
    /// </summary>
    [Theory]
    [InlineData(0u, 8, -560f)]
    [InlineData(8u, 8, -560f)]
    [InlineData(10u, 10, -860f)]
    [InlineData(12u, 12, -990f)]
    public void Stages_past_the_eighth_show_up_to_the_servers_value_and_take_the_chart_further(uint value, int shown, float xmin)
    {
        var chart = Chart(value);
        Assert.Equal(shown, Shown("stage_root"));
        Assert.Equal(xmin, chart.Xmin);
    }

    [Fact]
    public void The_stage_after_the_highest_cleared_is_open_and_the_one_after_it_locked()
    {
        Chart(maxStage: 2);
        bool Locked(int item) => kit.Stage.Find($"item{item:D2}")!.FindChild("lock_icon")!.Active;
        // Items count from zero and stages from one: with stage 2 cleared, item02 is stage 3 and
        // open, while item03 is stage 4 and locked.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(Locked));

        kit.Click("item03");
        Assert.NotNull(BTLootInfoWin.Opened);
        Assert.Null(BTTeamListWin.Opened);
    }

    /// <summary>
    /// Each frame's move under three units is dropped, and the chart stops at both of its ends. The drags begin on the
    /// first stage, which a drag does not open.
    /// </summary>
    [Fact]
    public void A_slow_drag_never_moves_the_chart_and_a_fast_one_stays_within_its_bounds()
    {
        var chart = Chart();
        var background = kit.Stage.Find("bg_obj")!;
        // The difference of two converted points is one unit's step to the right, free of any
        // offset in the conversion.
        var unit = kit.Pixel(1, 0) - kit.Pixel(0, 0);
        void Drag(float step, int frames)
        {
            var start = kit.Stage.Find("item00")!.ScreenBounds.Center;
            kit.Stage.Pointer.MoveTo(start);
            kit.Stage.Pointer.Press();
            kit.Pass();
            for (int frame = 1; frame <= frames; frame++)
            {
                kit.Stage.Pointer.MoveTo(start + (unit * step * frame));
                kit.Pass();
            }

            kit.Stage.Pointer.Release();
            kit.Pass();
        }

        // Twenty frames of 2 units add up to 40, yet each falls under the limit of 3, so nothing
        // is saved up between frames.
        Drag(-2, 20);
        Assert.Equal(chart.Xstart, background.X);
        Drag(-20, 10);
        Assert.InRange(background.X, -210, -190);
        // 20 × 60 is 1200 units, more than the whole way to Xmin, so the chart must be held at its
        // end; the drag back does the same at Xstart.
        Drag(-60, 20);
        Assert.Equal(chart.Xmin, background.X);
        Drag(60, 20);
        Assert.Equal(chart.Xstart, background.X);
        Assert.Null(BTTeamListWin.Opened);
    }

    [Fact]
    public void A_window_in_front_keeps_the_chart_still()
    {
        Chart();
        BTLootInfoWin.OpenWindow().InitialData(1);
        var background = kit.Stage.Find("bg_obj")!;
        kit.Stage.Pointer.MoveTo(kit.Pixel(200, 100));
        kit.Stage.Pointer.Press();
        kit.Pass();
        // A single move of 200 units is far over the three-unit limit, so only the window in front
        // can be what holds the chart.
        kit.Stage.Pointer.MoveTo(kit.Pixel(0, 100));
        kit.Pass();
        kit.Stage.Pointer.Release();
        kit.Pass();
        Assert.Equal(0, background.X);
    }

    [Fact]
    public void The_pages_follow_the_forming_teams_and_a_shorter_list_brings_the_page_back()
    {
        var list = Window<BTTeamListWin>.OpenWindow();
        kit.Pass();
        var manager = BTManager.instance;
        manager.now_stage = 1;
        Fill(manager, forming: 7, underWay: 2);
        list.InitialData();
        // A page holds five teams: the seven forming ones fill 5 and 2 places, and the two under
        // way are not counted.
        Assert.Equal((5, "1/2"), (Shown("team_grid"), Page()));
        list.NextPage();
        Assert.Equal((2, "2/2"), (Shown("team_grid"), Page()));
        list.NextPage();
        Assert.Equal("2/2", Page());

        // Ticked, the two teams under way join the second page; the list's order is the server's.
        kit.Stage.Find("show_all_tab")!.Get<Checkbox>()!.Checked = true;
        list.InitialData();
        Assert.Equal((4, "2/2"), (Shown("team_grid"), Page()));
        kit.Stage.Find("show_all_tab")!.Get<Checkbox>()!.Checked = false;

        // Page 2 is still selected here; three teams make one page, so InitialData has to step
        // back to it.
        Fill(manager, forming: 3, underWay: 0);
        list.InitialData();
        Assert.Equal((3, "1/1"), (Shown("team_grid"), Page()));

        // With no team, there is no page to count.
        Fill(manager, forming: 0, underWay: 0);
        list.InitialData();
        Assert.Equal((0, "1/1"), (Shown("team_grid"), Page()));
        Assert.Equal([1, 1, 1, 2, 2], new[] { -1, 0, 5, 6, 10 }.Select(BTTeamListWin.GetPageNum));
    }

    /// <summary>A full team fits without scrolling; the captain is marked and the others lead to their cards.</summary>
    [Fact]
    public void A_full_teams_members_all_show_at_once_with_the_captain_marked()
    {
        var info = BTTeamInfoWin.OpenWindow();
        var manager = BTManager.instance;
        manager.member_list.Clear();
        // One member more than the window has rows for, so the count below also proves the cap.
        // Captain 2 stands in the second row.
        manager.member_list.AddRange(Enumerable.Range(1, BTTeamInfoWin.item_num_max + 1).Select(id => new BuriedTreasureTeam
        {
            nAccountID1 = (ulong)id,
            szName3 = System.Text.Encoding.UTF8.GetBytes($"Member {id}"),
            szGuildName10 = [],
        }));
        manager.bt_status.nCreatorID10 = 2;
        info.InitialData();
        kit.Pass();

        Assert.Equal(BTTeamInfoWin.item_num_max, Shown("member_grid"));
        Assert.Equal(0, kit.Stage.Find("member_panel")!.Get<ScrollPanel>()!.Range);
        string Icon(int row) => kit.Stage.Find("member_grid")!.FindChild($"item{row:D2}")!.Get<BTTeamInfoItem>()!.info_icon.SpriteName;
        Assert.Equal(["info_icon", "captain_icon", "info_icon"], Enumerable.Range(0, 3).Select(Icon));
        manager.member_list.Clear();
        manager.bt_status = default;
    }

    private string Page() => kit.Stage.Find("page_num")!.Get<Label>()!.Text;

    /// <summary>
    /// Ids run from 1 with the forming teams first: 7 and 2 give status 0 to ids 1 to 7 and status
    /// 1 to 8 and 9.
    /// </summary>
    private static void Fill(BTManager manager, int forming, int underWay)
    {
        manager.team_list.Clear();
        manager.team_list.AddRange(Enumerable.Range(1, forming + underWay).Select(id => new BuriedTreasureList
        {
            nInstanceID1 = (ulong)id,
            nPlayerNum2 = 1,
            nStatus3 = id > forming ? 1u : 0u,
        }));
    }
}
