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

    [Fact]
    public void The_first_hide_after_a_login_runs_the_after_login_steps_once()
    {
        var scene = kit.Stage.Add(new Node("SceneManager")).Add<LoginCounter>();
        Loading.LoginAddInitialData();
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
