/*
 * Feeds whole server messages to LogicDeal.DealCmdIn_Logic and checks what the player is shown,
 * what is stored and which scene loads. The first byte picks the kind of message; login and
 * account replies follow it with a four-byte result. Alerts and calls on named nodes land in the
 * Seen list of NetStage, which also sets the typed account that some tests expect to find stored.
 * The last test leaves dispatch aside and checks how TcpMsger finds or makes its node.
 */
using Quillmor.Client.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Tests.Net;

public sealed class DispatchTests : NetStage
{
    private const byte Login = 3;
    private const byte CreateChar = 4;
    private const byte CreateAccount = 5;

    /// <summary>
    /// Each row gives a message kind, its result code and the one thing that must be shown: an
    /// MB_TEXT passed to the alert, the name of a called method, or null for nothing.
    /// </summary>
    [Theory]
    [InlineData(Login, 2, MB_TEXT.NO_ACCOUNT)]
    [InlineData(Login, 3, MB_TEXT.PASS_WRONG)]
    [InlineData(Login, 5, MB_TEXT.PLAYER_ALREADY_ONLINE)]
    [InlineData(Login, 0, MB_TEXT.LOGIN_ERR)]
    [InlineData(Login, 12, "ShowCreateCharPanel")]
    [InlineData(CreateChar, 0, null)]
    [InlineData(CreateChar, 5, MB_TEXT.CHAR_NAME_DUPLICATE)]
    [InlineData(CreateChar, 7, MB_TEXT.SERVER_IS_FULL)]
    [InlineData(CreateChar, 8, MB_TEXT.BAD_CHAR)]
    [InlineData(CreateChar, -1, MB_TEXT.CREATE_CHAR_ERR)]
    [InlineData(CreateAccount, 5, MB_TEXT.ACCOUNT_NAME_EXISTS)]
    [InlineData(CreateAccount, 10, MB_TEXT.HAVE_ACCOUNT_IN_GAME)]
    [InlineData(CreateAccount, 9, MB_TEXT.CREATE_ACCOUNT_ERR)]
    [InlineData(32, 1, null)]
    public void A_result_that_lets_nobody_in_says_why_and_stores_nothing(byte kind, int result, object? shown)
    {
        LogicDeal.DealCmdIn_Logic([kind, .. BitConverter.GetBytes(result), .. new byte[133]]);

        // SingleOrDefault gives null when nothing was noted and throws when there are two entries,
        // so a second alert fails the test too.
        Assert.Equal(shown, Seen.SingleOrDefault());
        Assert.Equal("", StoredLogin.AccountName);
    }

    [Fact]
    public void The_first_login_keeps_the_account_with_its_credential_protected_and_loads_the_main_scene()
    {
        var connection = Kit.Stage.Add(TcpMsger.NewNode());

        LogicDeal.DealCmdIn_Logic(Wire.Write(new ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T
        {
            nRst2 = ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst.ZEP_LOGIN_RST_SUCCEED,
            szDeviceID4 = "device".ToUtf8(),
            szAccount6 = "ann".ToUtf8(),
            szPass8 = "digest".ToUtf8(),
        }));

        var host = Kit.Stage.Host;
        Assert.Equal(("ann", false), (host.Secrets.GetString("AccountName"), host.Preferences.Has("AccountName")));
        Assert.Equal("Home Waters", host.Preferences.GetString("ServerName"));
        Assert.Equal(("digest", false), (host.Secrets.GetString("AccountPass"), host.Preferences.Has("AccountPass")));
        Assert.Equal("device", CommonData.AccountBandMac);
        Assert.True(connection.SurvivesLoad);
        Assert.True(Kit.Stage.Scenes.IsLoading("mainscene"));
    }

    [Fact]
    public void An_account_on_another_server_is_kept_and_followed_there()
    {
        // The message is 138 bytes long: the kind, result 18, 129 zeros, then server number 7 in
        // the last four bytes, low byte first.
        LogicDeal.DealCmdIn_Logic([Login, 18, 0, 0, 0, .. new byte[129], 7, 0, 0, 0]);

        Assert.Equal(["server 7"], Seen);
        Assert.Equal(("typed", "sent"), (StoredLogin.AccountName, StoredLogin.AccountPass));
    }

    [Fact]
    public void A_new_account_is_kept_under_the_name_that_the_server_gave()
    {
        LogicDeal.DealCmdIn_Logic(Wire.Write(new ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T { szAccount4 = "given".ToUtf8() }));

        Assert.Equal(["ShowCreateCharPanel"], Seen);
        // The name comes from the reply and replaces "typed", while "sent" is still the password
        // that NetStage put in player_online_info.
        Assert.Equal(("given", "sent"), (StoredLogin.AccountName, StoredLogin.AccountPass));
    }

    [Fact]
    public void A_reply_for_windows_reaches_those_that_are_open()
    {
        byte[] reply = Message(GAME_MSG.GAMECMD_REGISTER_ACCOUNT);

        // Neither window is open yet, so this reply must pass without an exception or an entry;
        // Seen ends up with the second reply's two entries alone.
        LogicDeal.DealCmdIn_Logic(reply);
        Listen("Setting/RegisterAccountWin", "Setting/ModifyPassWin");
        LogicDeal.DealCmdIn_Logic(reply);

        Assert.Equal(["password AB", "mail AB"], Seen);
    }

    [Fact]
    public void Only_the_awaited_reply_settles_the_overlay_and_it_does_so_before_its_handler_runs()
    {
        Listen("SceneManager");
        LoadingManager.instance.LoginAddInitialData();
        LoadingManager.instance.AddLoadingCmd(GAME_MSG.GAMECMD_USE_CARD);

        LogicDeal.DealCmdIn_Logic(Message(GAME_MSG.GAMECMD_GET_FINISHED_QUEST_NUM));
        Assert.True(OverlayShows);

        LogicDeal.DealCmdIn_Logic(Message(GAME_MSG.GAMECMD_USE_CARD));
        Assert.False(OverlayShows);
        // Seen keeps the order of the calls, so LoginOver standing first shows that the overlay
        // settled before the redeem handler ran.
        Assert.Equal(["LoginOver", "redeem AB"], Seen);
    }

    [Fact]
    public void A_manager_is_the_scene_s_own_or_else_made_to_last()
    {
        var listed = Kit.Stage.Add(TcpMsger.NewNode());
        Assert.Same(listed, TcpMsger.instance.Node);

        listed.Destroy();
        // Existing only looks, while the instance getter on the next line creates a node, so this
        // check has to come first.
        Assert.Null(TcpMsger.Existing);
        Assert.True(TcpMsger.instance.Node.SurvivesLoad);
        Assert.Same(Kit.Stage.Find("TcpManager"), TcpMsger.instance.Node);
    }
}
