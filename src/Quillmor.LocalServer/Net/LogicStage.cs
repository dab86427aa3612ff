/*
 * Serves one client on the logic server, from its ticket to its game commands. A redeemed ticket
 * yields the keys that open incoming frames and seal outgoing ones; each opened message goes
 * through Dispatch, under the runner's Attempt. A login or a new account sets the identity, and
 * EnterWorld then turns it into a link, registered in World.Online, that handles game commands.
 * LogOut takes both back, and runs before each new login or account, on request, after a failed
 * entry and on closing.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using LoginResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst;

namespace Quillmor.LocalServer.Net;

/// <summary>A connection to the logic server: the ticket, then account, character and login, then game commands.</summary>
internal sealed class LogicStage(GameServer server, Connection connection) : ServerStage(server, connection)
{
    /// <summary>
    /// Null until a ticket is redeemed, then fixed for the rest of the connection: a second key
    /// answer closes it.
    /// </summary>
    private MessageKeys? keys;

    /// <summary>Who has proved themselves here. The credential is kept only because the login result must echo it.</summary>
    private (ulong AccountId, string Credential)? identity;

    /// <summary>
    /// Set while this connection plays a character. World.Online may already hold another
    /// connection's link for the same player, so LogOut compares the two before it touches that
    /// entry.
    /// </summary>
    private PlayerLink? link;

    private World World => Server.World;

    public void SendMessage(byte[] message)
    {
        // Sealing adds Overhead bytes, so the limit applies to the sum. A message that is too long
        // is lost, but the connection stays open.
        if (message.Length + MessageKeys.Overhead > Frame.MaxSize)
            Server.Options.Report($"A message of {message.Length} bytes is too long for a frame and was dropped.");
        else
            Send(keys!.Seal(Connection.Id, SUBCMD.CLS4Web_CLIENT_DATA, message));
    }

    public override void Close(string reason)
    {
        // This can run twice: once when the server closes the connection, and again when the
        // reading thread reports its end. The second LogOut finds no link and changes nothing.
        base.Close(reason);
        LogOut();
    }

    protected override void ReceiveKeyAnswer(byte[] body)
    {
        var answer = Wire.Read<CMN_MSG_CLS_EXCHANGEKEY_T>(body);
        // The ticket was issued to the client's connection on the access server, so it is looked
        // up by the id in the answer, not by this connection's own. The keys are tested first, so
        // that a repeated answer uses up no further ticket.
        if (keys == null && Server.Tickets.Redeem(answer.ConID5, answer.Password6))
            keys = new MessageKeys(Server.Settings, Key);
        else
            Close("a wrong ticket");
    }

    protected override void ReceiveData(byte[] body)
    {
        // The pattern needs at least two bytes, the subcommand and the message's kind, so Dispatch
        // can read message[0]: a payload of 5 bytes gives a message of 4. Without keys the result
        // is null, which fails the pattern too, so data ahead of the ticket closes the connection.
        if (keys?.Open(body) is [(byte)SUBCMD.CLIENT_CLS4Web_DATA, _, ..] payload)
            Server.Runner.Attempt($"A message on connection {Connection.Id}", () => Dispatch(payload[1..]));
        else
            Close("a data frame that fails its check");
    }

    private void Dispatch(byte[] message)
    {
        switch ((CTS_MSG)message[0])
        {
            // Before a character has entered, a game command falls through to the default case,
            // which logs it and sends no answer.
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_GAME_CMD when link != null:
                link.Handle(message);
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN:
                LogIn(Wire.Read<ZEP_CLIENT_LPGAMEPLAY_LOGIN_T>(message));
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT:
                CreateAccount(Wire.Read<ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T>(message));
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR when identity is { } owner:
                CreateCharacter(owner.AccountId, Wire.Read<ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T>(message));
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR:
                // The client waits for this answer under its overlay, so silence would hold it there.
                Server.Options.Log($"Connection {Connection.Id} asked for a character before it logged in.");
                Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T
                {
                    nRst2 = ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst.ZEP_CHAR_CREATE_RST_DB_ERR,
                });
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID:
                Server.Options.Log("A login by device id was refused: a device id proves nothing.");
                SendLoginFailure(LoginResult.ZEP_LOGIN_RST_REFUSED);
                break;
            case CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGOUT:
                // Only the player leaves; the connection and its keys remain, so the client can
                // log in again here.
                LogOut();
                break;
            default:
                Server.Options.Log($"Connection {Connection.Id} sent a message of kind {message[0]} out of turn.");
                break;
        }
    }

    private void LogIn(ZEP_CLIENT_LPGAMEPLAY_LOGIN_T request)
    {
        // Whoever was here leaves first, so a failed login leaves nobody identified. It also takes
        // this connection's own link out of World.Online; otherwise a second login to the same
        // account would find that link in EnterWorld and close this very connection.
        LogOut();
        string credential = request.szPass9.ToText();
        ulong accountId = 0;
        if (!Try("A login", () => accountId = AccountRules.Authenticate(World, request.szAccount3.ToText(), credential).Id,
                code => SendLoginFailure((LoginResult)code),
                error => SendLoginFailure(
                    WriteFailure.IsDiskFull(error) ? LoginResult.ZEP_LOGIN_RST_DBERR : LoginResult.ZEP_LOGIN_RST_OTHEREER)))
        {
            return;
        }

        // Set before the character is looked for, since an account without one gets NOCHAR and may
        // then ask for a character, which Dispatch allows only with an identity.
        identity = (accountId, credential);
        if (World.FindPlayer(accountId) == null)
            SendLoginFailure(LoginResult.ZEP_LOGIN_RST_NOCHAR);
        else
            EnterWorld();
    }

    private void CreateAccount(ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T request)
    {
        LogOut();
        // Null when the client wants a random name; the reply below tells it the name that the
        // account got.
        string? mail = request.bUseRandomName9 == 0 ? request.szAccountName3.ToText() : null;
        string credential = request.szPass5.ToText();
        Account account = null!;
        if (!Try("A new account", () => account = AccountRules.Create(World, mail, credential, request.szDeviceID7.ToText()),
                code => Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T
                {
                    nRst2 = (ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst)code,
                }),
                error => Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T
                {
                    nRst2 = WriteFailure.IsDiskFull(error)
                        ? ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst.ZEP_ACCOUNT_CREATE_RST_DB_ERR
                        : ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst.ZEP_ACCOUNT_CREATE_RST_SQL_ERR,
                })))
        {
            return;
        }

        identity = (account.Id, credential);
        Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T { szAccount4 = account.Name.ToUtf8() });
    }

    /// <summary>
    /// A refusal or failure leaves the identity in place, so the client can try again with another
    /// name.
    /// </summary>
    private void CreateCharacter(ulong accountId, ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T request)
    {
        string name = request.szName3.ToText();
        if (!Try("A new character", () => Characters.Create(World, World.Of<Account>()[accountId], name, request.nHeadID4),
                code => Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T
                {
                    nRst2 = (ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst)code,
                }),
                error => Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T
                {
                    nRst2 = WriteFailure.IsDiskFull(error)
                        ? ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst.ZEP_CHAR_CREATE_RST_DB_ERR
                        : ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst.ZEP_CHAR_CREATE_RST_SQL_ERR,
                })))
        {
            return;
        }

        // The default nRst2 goes out as success, ahead of the login result that EnterWorld sends.
        Reply(new ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T());
        EnterWorld();
    }

    private void EnterWorld()
    {
        if (identity is not var (accountId, credential))
            return;

        var player = World.Player(accountId);
        // Read before the next line overwrites the entry: it is closed if this login succeeds and
        // put back if it fails.
        var replaced = World.Online.GetValueOrDefault(accountId);
        link = World.Online[accountId] = new PlayerLink(Server, this, player);
        var result = new ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T { nRst2 = LoginResult.ZEP_LOGIN_RST_SUCCEED };
        var failure = LoginResult.ZEP_LOGIN_RST_OTHEREER;
        bool saved = false;
        bool entered = Server.Runner.Attempt($"The login of {player}", () => Server.Runner.Transact(() =>
            {
                var account = World.Of<Account>()[accountId];
                (result.szAccount6, result.szDeviceID4) = (account.Name.ToUtf8(), account.DeviceId.ToUtf8());
                result.szPass8 = credential.ToUtf8();
                player.Character.LastLoginAt = World.Now;
                World.Raise(new LoggedIn(player));
            }, () =>
            {
                // Set before the reply, so that a fault in sending still counts as a saved login.
                saved = true;
                Reply(result);
            }),
            onFailure: error => failure = WriteFailure.IsDiskFull(error) ? LoginResult.ZEP_LOGIN_RST_DBERR : failure);

        // A fault after the login was saved and answered is the server's problem, not a failed login.
        if (entered || saved)
        {
            Server.Options.Log($"Connection {Connection.Id} is {player}.");
            // Its LogOut finds the new link in World.Online, so the player stays online and no
            // logout is stamped.
            replaced?.Stage.Close("a new login replaces it");
            return;
        }

        // A login that did not go through leaves the one before it as it was, online and with no logout stamped.
        if (replaced != null)
            World.Online[accountId] = replaced;
        // Must follow the restoring above: LogOut then sees a link other than its own and leaves
        // it alone. With nothing to restore, it removes the failed link and stamps a logout.
        LogOut();
        SendLoginFailure(failure);
    }

    private void LogOut()
    {
        identity = null;
        if (link is not { Player: var player } own)
            return;

        // Cleared first, so that a repeated call stops at the check above.
        link = null;
        if (World.Online.GetValueOrDefault(player.Id) != own)
            return;
        World.Online.Remove(player.Id);

        // Stamped with the time of the logout, should its write wait for room on the disk until after a later login.
        long at = World.Now;
        // The later time wins: if a stamp of 100 is written after one of 160, 160 stays.
        Server.Runner.Later(() => player.Character.LastLogoutAt = Math.Max(player.Character.LastLogoutAt, at));
    }

    /// <param name="onFailure">Answers a failure that is no refusal, which the client would otherwise wait out.</param>
    private bool Try(string what, Action rule, Action<Enum> onRefusal, Action<Exception> onFailure) =>
        Server.Runner.Attempt(what, () => Server.Runner.Transact(rule), refusal => onRefusal(refusal.Code), onFailure);

    private void SendLoginFailure(LoginResult result) => Reply(new ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T { nRst2 = result });

    /// <summary>
    /// Needs the keys, which are there because its callers are reached through Dispatch, after a
    /// frame was opened with them.
    /// </summary>
    private void Reply<T>(T record) where T : struct => SendMessage(Wire.Write(record));
}
