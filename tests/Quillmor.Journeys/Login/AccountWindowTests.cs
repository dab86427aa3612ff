/*
 * Plays the account windows from the player's side: binding a mail address, being asked for one,
 * changing the password and redeeming a code. Each test starts its own game, either as a guest or
 * with the mail account from LoginSteps, and reads the outcome from the warning shown. Where a
 * password or binding must hold, the test logs in again, from the same device or from another one,
 * since a message alone would not prove what was stored.
 */
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Login;

/// <summary>Binding a mail address, changing the password and redeeming a code.</summary>
public sealed class AccountWindowTests
{
    [Fact]
    public void A_device_account_is_bound_to_a_free_address_and_logs_in_with_it()
    {
        using var owner = LoginSteps.MailPlayer();
        // The owner already holds LoginSteps.Mail, so the second player's attempt to bind that
        // address is bound to be refused. The attempts go from differing passwords to a taken
        // address to a free one, each changing only the field at fault.
        var game = owner.AnotherPlayer("Vane").Click("Settings").Click("RegisterEmail");
        game.Fill("account_mail", LoginSteps.Mail).Fill("new_pass", "compass7").Fill("confirm_pass", "compass8");
        game.Click("RegisterAccountWin/Bind").Acknowledge(MB_TEXT.PASS_NOT_SAME);
        game.Fill("confirm_pass", "compass7").Key("Enter").Acknowledge(MB_TEXT.THE_MAIL_REGISTERED);
        game.Fill("account_mail", "vane@sea.example").Click("RegisterAccountWin/Bind");
        game.Acknowledge(MB_TEXT.REGISTER_MAIL_ACCOUNT_OK);

        // The same player must be reached both ways: by the device's kept login after a restart,
        // and by address and password from another device.
        ulong id = game.PlayerId;
        Assert.Equal(id, game.Quit().Start().LogIn().PlayerId);
        game.Quit();
        Assert.Equal(id, owner.LaunchAnother().Click("Account").LogInAs("vane@sea.example", "compass7").PlayerId);
    }

    /// <summary>
    /// Either 100,000 experience or 50 diamonds bought is enough for the question, neither leaves
    /// it out, and a bound address rules it out even with both.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0u, false)]
    [InlineData(false, 100_000, 0u, true)]
    [InlineData(false, 0, 50u, true)]
    [InlineData(true, 100_000, 50u, false)]
    public void A_seasoned_player_without_a_mail_address_is_asked_for_one(
        bool hasMail, long experience, uint bought, bool isAsked)
    {
        using var game = hasMail ? LoginSteps.MailPlayer() : Game.NewPlayer();
        game.Arrange(player => player.Grant(Goods.Experience(experience)));

        // Diamonds bought elsewhere: the client learns the total from the character at its next login.
        ulong id = game.PlayerId;
        game.Quit().Servers.Run(world => world.Player(id).Character.DiamondsBought = bought);
        game.Start().LogIn();
        Assert.Equal(isAsked, game.Stage.Find(PrefabName.RegisterAccountWin) != null);
    }

    [Fact]
    public void The_password_changes_only_with_the_old_one_and_the_next_login_uses_the_new()
    {
        using var game = LoginSteps.MailPlayer().Click("Settings").Click("Change password");
        // The old password is still empty here, and that gets the same answer as a wrong one.
        game.Fill("new_pass", "compass7").Fill("confirm_pass", "compass7").Click("Change").Acknowledge(MB_TEXT.OLD_PASS_WRONG);
        game.Fill("old_pass", "guessed").Click("Change").Acknowledge(MB_TEXT.OLD_PASS_WRONG);
        game.Fill("old_pass", LoginSteps.Password).Click("Change").Acknowledge(MB_TEXT.MODIFY_PASS_OK);

        game.Restart().LogIn();
        // The restart above logs in with what the device stored; this second device shows that the
        // old password no longer opens the account.
        game.LaunchAnother().Click("Account").LogInAs(LoginSteps.Mail, LoginSteps.Password).ExpectText(MB_TEXT.PASS_WRONG);
    }

    [Fact]
    public void Keys_typed_while_the_change_is_awaited_reach_no_field()
    {
        using var game = LoginSteps.MailPlayer().Click("Settings").Click("Change password");
        game.Fill("old_pass", LoginSteps.Password).Fill("new_pass", "compass7").Fill("confirm_pass", "compass7");
        game.WithholdReply(GAME_MSG.GAMECMD_REGISTER_ACCOUNT).Key("Enter");
        // Two backspaces follow the one letter on purpose: a single one would only undo the x and
        // hide a leak. If the keys got through, compass7 would become compass7x, then compass7,
        // then compass.
        game.Inside(() => game.Stage.Keyboard.Type("x")).Key("Backspace").Key("Backspace");
        Assert.Equal("compass7", game.Find("confirm_pass").Get<TextInput>()!.Text);
    }

    [Fact]
    public void A_device_whose_stored_password_is_outdated_can_log_in_by_hand()
    {
        using var game = LoginSteps.MailPlayer();
        // Only the device's stored copy changes, so the account still accepts its real password
        // when it is typed by hand.
        game.Stage.Host.Secrets.SetString("AccountPass", "changed on another device");
        game.Restart().ExpectNo("Account").Click("Start").Acknowledge(MB_TEXT.PASS_WRONG);
        // The closing restart logs in without typing, which works only if the login by hand
        // replaced the outdated password.
        game.Click("Account").LogInAs(LoginSteps.Mail, LoginSteps.Password).ExpectMainScene().Restart().LogIn();
    }

    [Fact]
    public void A_gift_code_works_once()
    {
        using var game = Game.NewPlayer().Click("Settings").Click("Redeem");
        game.Click("Redeem").Acknowledge(MB_TEXT.REDEEM_NOT_NULL);
        game.Fill("code_input", "PLEASE").Click("Redeem").Acknowledge(MB_TEXT.REDEEM_INVALID);
        game.Fill("code_input", "WELCOME").Key("Enter").Acknowledge(MB_TEXT.REDEEM_SUCCESS).ExpectNo("Redeem a gift code");
        // Success closed the window, so the first click opens it again and the second sends the
        // used code.
        game.Click("Redeem").Type("WELCOME").Click("Redeem").Acknowledge(MB_TEXT.REDEEM_HAS_USED);
        game.Key("Escape").Key("Escape").Click("Mail").Click("System").Expect("Welcome aboard");
    }

    [Fact]
    public void The_older_window_fits_the_account_and_stores_what_was_accepted()
    {
        using var game = Game.NewPlayer().Inside(() => AccountManageWin.OpenWindow()).ExpectNo("Change password");
        game.Fill("account_mail", LoginSteps.Mail).Fill("new_pass", "compass7").Fill("confirm_pass", "compass7");
        game.ExpectProblem("184").Click("Register");
        // The reply is handed to the window directly, with every field at its default, which the
        // window takes as success. The address checked below therefore comes from what was typed,
        // not from the reply.
        game.Stage.Call(nameof(AccountManageWin), "MailAccountRst", Wire.Write(new STC_GAMECMD_OPERATE_REGISTER_ACCOUNT_T()));
        game.Acknowledge(MB_TEXT.REGISTER_MAIL_ACCOUNT_OK);
        Assert.Equal(LoginSteps.Mail, game.Stage.Host.Secrets.GetString("AccountName"));

        // Opened again, the same window now finds a bound address and offers the password change
        // in place of the binding.
        game.Inside(() => AccountManageWin.OpenWindow());
        game.Expect("Change password").Expect(LoginSteps.Mail).ExpectNo("Bind this device");
    }
}
