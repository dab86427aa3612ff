/*
 * Drives the loading overlay through its life: raised for a request or by hand, taken down by the
 * awaited reply, a time-out or a direct hide. Whether it is up is read from the stage, by looking
 * for its template's node.
 */
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Shell;

public sealed class LoadingManagerTests : IDisposable
{
    private const GAME_MSG First = GAME_MSG.GAMECMD_BUILD_BUILDING;
    private const GAME_MSG Second = GAME_MSG.GAMECMD_RESEARCH;

    private readonly KitStage kit = new();

    private static LoadingManager Loading => LoadingManager.instance;

    private bool OverlayIsUp => kit.Stage.Find(LoadingBg.TemplatePath) != null;

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Only_the_newest_request_is_awaited()
    {
        // The second request replaces the first as the awaited one, so the late reply to the first
        // must not uncover the screen.
        Loading.AddLoadingCmd(First);
        Loading.AddLoadingCmd(Second);

        Loading.CheckCmdReturn(First);
        Assert.True(OverlayIsUp);
        Loading.CheckCmdReturn(Second);
        Assert.False(OverlayIsUp);
    }

    [Fact]
    public void A_notice_leaves_an_overlay_that_awaits_nothing_and_escape_does_not_close_it()
    {
        Loading.ShowLoading();

        Loading.CheckCmdReturn(First);
        kit.Press(Key.Escape);

        Assert.True(OverlayIsUp);
    }

    /// <summary>
    /// The player is told by the warning alone; the line that names what went unanswered is for the debug output, and a test
    /// still fails on it.
    /// </summary>
    [Fact]
    public void A_time_out_warns_the_player_and_names_what_it_waited_for_quietly()
    {
        Loading.AddLoadingCmd(First);

        // Time moves a second per frame, so the overlay sees the limit approach over many frames
        // and not in one jump.
        for (int second = 0; second < LoadingManager.TimeOut; second++)
            kit.Pass(1);

        Assert.Equal((false, true), (OverlayIsUp, kit.Stage.Find(PrefabName.PopWarnWin) != null));
        // Taking the problem out of the kit is part of the check, since one left there fails the
        // test.
        var problem = Assert.Single(kit.TakeProblems(), problem => problem.Message.Contains("timed out", StringComparison.Ordinal));
        Assert.Equal(($"The overlay timed out waiting for [{First}]", true), (problem.Message, problem.Quiet));
    }

    [Fact]
    public void The_first_hide_after_a_login_runs_the_after_login_steps_once()
    {
        // Nothing here calls LoginOver: the counter waits on a node named SceneManager for the
        // loading code to reach it.
        var scene = kit.Stage.Add(new Node("SceneManager")).Add<LoginCounter>();
        Loading.LoginAddInitialData();
        // This reply alone must not run the steps. They wait for the first hide, and the second
        // hide must not repeat them.
        Loading.CheckCmdReturn(GAME_MSG.GAMECMD_GET_CHAR_ATB);
        Assert.Equal(0, scene.Count);

        Loading.HideLoading();
        Loading.HideLoading();

        Assert.Equal(1, scene.Count);
    }

    private sealed class LoginCounter : Component
    {
        public int Count { get; private set; }

        public void LoginOver() => Count++;
    }
}
