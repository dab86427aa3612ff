/*
 * Drives account creation, login, character creation, device binding and gift codes through
 * protocol commands to a test server and compares the result codes in the replies. The server is
 * held in a field and disposed with the fixture, so each test starts with its own world. Connect
 * gives a client that still has to create an account or log in, while NewPlayer gives one that can
 * send game commands at once. What the replies don't carry is read with client.Read, from the log
 * or from the saved world file, and restarts in mid-test show what outlives the running server.
 */
using CharacterResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst;
using CreateResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst;
using GiftResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_CARD_T.enum_rst;
using LoginResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst;
using RegisterResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REGISTER_ACCOUNT_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Login;

public sealed class AccountTests : IDisposable
{
    private const string Address = "ada@example.test";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_login_checks_the_credential_which_is_neither_stored_nor_logged()
    {
        // Clients log in with this digest, so it is also the text searched for later in the world
        // file and the log.
        string digest = TestClient.Digest("secret1");
        Assert.Equal(CreateResult.ZEP_ACCOUNT_CREATE_RST_OK, server.Connect().CreateAccount(Address, "secret1"));
        // The same address in capitals counts as a duplicate, so accounts are compared without
        // regard to case.
        Assert.Equal(CreateResult.ZEP_ACCOUNT_CREATE_RST_DUP, server.Connect().CreateAccount(Address.ToUpperInvariant()));
        Assert.Equal(CreateResult.ZEP_ACCOUNT_CREATE_RST_NAME_INVALID, server.Connect().CreateAccount("guest-1"));
        // This character is made without any account command. It stands in the world when the
        // blank login below is tried, which must still end in BADACCOUNT.
        server.Servers.Run(world => Characters.CreateComputer(world, "Nameless", 1));
        // From here on the logins depend on the account as it was loaded again, not on what the
        // first run held in memory.
        server.Restart();
        var client = server.Connect();

        Assert.Equal(LoginResult.ZEP_LOGIN_RST_BADACCOUNT, client.LogIn("", "").nRst2);
        Assert.Equal(LoginResult.ZEP_LOGIN_RST_BADPASS, client.LogIn(Address, TestClient.Digest("wrong")).nRst2);
        Assert.Equal(LoginResult.ZEP_LOGIN_RST_NOCHAR, client.LogIn(Address, digest).nRst2);
        client.CreateCharacter("Ada");
        var result = server.Connect().LogIn(Address, digest);

        Assert.Equal(LoginResult.ZEP_LOGIN_RST_SUCCEED, result.nRst2);
        Assert.Equal((Address, digest), (result.szAccount6.ToText(), result.szPass8.ToText()));
        // Stopping comes before reading, so that the search covers the file as the finished server
        // left it.
        server.Servers.Stop();
        Assert.DoesNotContain(digest, File.ReadAllText(Path.Combine(server.Options.DataFolder, "world", WorldFile.FileName)));
        Assert.DoesNotContain(server.Log, line => line.Contains(digest) || line.Contains(Address));
    }

    [Fact]
    public void A_refused_character_can_be_tried_again_and_starts_with_the_kit_on_a_tile_of_its_own()
    {
        server.NewPlayer("Taken");
        var client = server.Connect();
        client.CreateAccount();

        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAMEDUP, client.CreateCharacter("TAKEN"));
        Assert.NotEqual(CharacterResult.ZEP_CHAR_CREATE_RST_OK, client.CreateCharacter("Ada", head: 5));
        // The last name is 32 characters long but 33 bytes in UTF-8, since é takes two.
        foreach (string name in new[] { "", "a b", "a\tb", "a\"b", "admin", new string('a', 31) + "é" })
            Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAME_INVALID, client.CreateCharacter(name));
        // The client that collected all these refusals succeeds on the same connection, so a
        // refusal leaves no half-made character behind.
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_OK, client.CreateCharacter("Ada", head: 4));
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_ALREADYEXISTCHAR, client.CreateCharacter("Again"));

        client.EnterMainScene().Ask(new CTS_GAMECMD_SET_VIP_DISPLAY_T { bDisplay3 = 0 });
        var card = client.Ask(GAMECMD_GET_CHAR_ATB).As<STC_GAMECMD_GET_CHAR_ATB_T>();
        Assert.Equal(("Ada", 4u, 1u, 20u), (card.szName4.ToText(), card.nHeadID15, card.nLevel13, card.nEnergy33));
        Assert.Equal(0, card.bVipDisplay20);
        // The expected gold comes from the server's own table, so the test holds when that table
        // is changed.
        Assert.Equal(client.Read(player => player.Tables.Rows("char_template")[0].UInt(3)), card.nGold10);
        Assert.Equal(client.Id, client.Read(player => ((CityTile)player.World.Map.At(new(card.nPosX16, card.nPosY17))!).OwnerId));
        Assert.NotEmpty(client.Holdings.Ships);
    }

    [Fact]
    public void Binding_renames_a_device_account_once_and_the_old_password_guards_a_change()
    {
        server.Connect().CreateAccount("taken@example.test");
        var client = server.NewPlayer();
        // Without an old password the length goes out as 0, though szOldPass8 still carries a
        // digest of empty text.
        RegisterResult Register(string mail, string password, string? old = null) => client.Ask(new CTS_GAMECMD_REGISTER_ACCOUNT_T
        {
            szAccount4 = mail.ToUtf8(),
            nPassLen5 = 32,
            szPass6 = TestClient.Digest(password).ToUtf8(),
            nOldPassLen7 = old == null ? 0 : 32,
            szOldPass8 = TestClient.Digest(old ?? "").ToUtf8(),
        }).As<STC_GAMECMD_REGISTER_ACCOUNT_T>().nRst1;

        Assert.Equal(RegisterResult.RST_NAME_DUP, Register("taken@example.test", "first1"));
        Assert.Equal(RegisterResult.RST_INVALID_NAME, Register("no-address", "first1"));
        Assert.Equal(RegisterResult.RST_OK, Register(Address, "first1"));
        // After the first binding, a call without the old password fails even for an unused
        // address.
        Assert.Equal(RegisterResult.RST_REGISTER_FAIL, Register("other@example.test", "second"));
        Assert.Equal(RegisterResult.RST_OLD_PASS_ERR, Register(Address, "second", old: "wrong"));
        Assert.Equal(RegisterResult.RST_OK, Register(Address, "second", old: "first1"));

        Assert.Equal(1, client.Ask(GAMECMD_GET_CHAR_ATB).As<STC_GAMECMD_GET_CHAR_ATB_T>().bBinded21);
        // Binding replaces the device name, so the old name is an unknown account rather than one
        // with a wrong password.
        Assert.Equal(LoginResult.ZEP_LOGIN_RST_BADACCOUNT, server.Connect().LogIn(client.Account, TestClient.Digest("")).nRst2);
        Assert.Equal(LoginResult.ZEP_LOGIN_RST_SUCCEED, server.Connect().LogIn(Address, TestClient.Digest("second")).nRst2);
    }

    [Fact]
    public void A_gift_code_posts_its_award_once()
    {
        var client = server.NewPlayer();
        GiftResult Redeem(string code) =>
            client.Ask(new CTS_GAMECMD_USE_CARD_T { szCard4 = code.ToUtf8() }).As<STC_GAMECMD_USE_CARD_T>().nRst1;

        Assert.Equal(GiftResult.RST_CHECK_ERROR, Redeem("nonsense"));
        Assert.Equal(GiftResult.RST_OK, Redeem("welcome"));
        // Capitals don't make it a new code: the card redeemed as "welcome" is already used.
        Assert.Equal(GiftResult.RST_ALREADY_USED, Redeem("WELCOME"));

        server.Restart();
        // The newest mail is taken by index from the end, so earlier mails to the player do no
        // harm.
        var mail = client.Read(player => player.World.Of<Mail>().Find(Mail.ByOwner, player.Id)[^1]);
        // Both lines state the same award: 100 diamonds, and three of item 3001, which the text
        // writes as count before id.
        Assert.Equal("1*100*0,2*3*3001", mail.Data.ToText());
        Assert.Equal(Goods.Diamonds(100) + Goods.Item(3001, 3), mail.Award);
    }
}
