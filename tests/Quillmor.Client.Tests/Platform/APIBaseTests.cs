/*
 * Feeds APIBase the strings and replies that it would get from the platform and the server, and
 * checks the account data and the commands that result. Recording overrides do_cmd and writes into
 * Seen, the list that also receives what the stage's listeners report, so one list shows both.
 */
using Quillmor.Client.Platform;
using Quillmor.Client.Tests.Net;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Tests.Platform;

/// <summary>The bridge, with a native side that writes its commands down.</summary>
public sealed class APIBaseTests : NetStage
{
    private readonly APIBase bridge;

    public APIBaseTests() => Kit.Stage.Add(new Node(APIBase.NodeName).With(bridge = new Recording(Seen)));

    /// <summary>
    /// The words are split at spaces, and the fourth takes the whole rest, so "p q" stays one
    /// credential. With fewer than four words the name and credential from before remain and no
    /// login starts.
    /// </summary>
    [Theory]
    [InlineData("Login_OK n x p", "n", "p", true)]
    [InlineData("Login_OK n x p q", "n", "p q", true)]
    [InlineData("Login_OK n x", "typed", "sent", false)]
    [InlineData("Login_OK", "typed", "sent", false)]
    [InlineData("buy_rst", "typed", "sent", false)]
    [InlineData("uuid", "typed", "sent", false)]
    [InlineData("", "typed", "sent", false)]
    public void Only_a_whole_callback_has_an_effect(string callback, string name, string credential, bool logsIn)
    {
        bridge.CallbackFromPlugin(callback);
        Assert.Equal((name, credential), (CommonData.player_online_info.AccountName, CommonData.player_online_info.AccountPass));
        Assert.Equal(logsIn ? ["StartLogin"] : [], Seen);
    }

    [Fact]
    public void A_logout_asks_for_a_login_only_in_the_main_scene()
    {
        bridge.CallbackFromPlugin("Logout_OK");
        // The first logout found no SceneManager and left no trace, so the one entry at the end
        // belongs to the second.
        Listen("SceneManager");
        bridge.CallbackFromPlugin("Logout_OK");
        Assert.Equal(["login: "], Seen);
    }

    [Fact]
    public void A_purchase_goes_on_only_with_a_serial()
    {
        string serial = new('7', 36);
        CommonData.player_online_info.AccountID = 12;
        bridge.OpenChargeMoneyWin(50);
        Seen.Clear();
        // The refusal sends no command and does not lose the amount of 50, which the whole reply
        // then joins with account 12 and the serial.
        bridge.cbGetPaySerial(BitConverter.GetBytes(-200));
        bridge.cbGetPaySerial(Wire.Write(new STC_GAMECMD_GET_PAY_SERIAL_T { szPaySerial3 = serial.ToUtf8() }));
        Assert.Equal([$"buy: 50 12 {serial}"], Seen);
    }

    private sealed class Recording(List<object> seen) : APIBase
    {
        protected override int do_cmd(string strCmd, string strParam)
        {
            seen.Add($"{strCmd}: {strParam}");
            return 0;
        }
    }
}
