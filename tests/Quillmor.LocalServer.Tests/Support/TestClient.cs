using Quillmor.Core;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.LocalServer.Net;

namespace Quillmor.LocalServer.Tests.Support;

/// <summary>A reply or notice as it arrived.</summary>
public sealed record Received(GAME_MSG Command, byte[] Body)
{
    public T As<T>() where T : struct => Wire.Read<T>(Body);

    /// <summary>The records that follow the fixed part.</summary>
    public TUnit[] ListAfter<THead, TUnit>() where THead : struct where TUnit : struct =>
        [.. new WireReader(Body[Wire.SizeOf<THead>()..]).ReadToEnd<TUnit>()];
}

/// <summary>Speaks the protocol over real sockets, one request at a time.</summary>
public sealed class TestClient : IDisposable
{
    private readonly LocalServers? servers;
    private readonly MessageKeys keys;
    private readonly List<Received> unasked = [];

    public TestClient(LocalServers servers, GameSettings settings) : this(servers.AccessPort, settings) => this.servers = servers;

    /// <summary>A client of servers in another process, whose world it cannot stage or read.</summary>
    public TestClient(int accessPort, GameSettings settings) : this(VisitAccessServer(accessPort), settings)
    {
    }

    /// <summary>A client that goes on to the logic server with what the access server told it.</summary>
    public TestClient(LocalServers servers, GameSettings settings, CAAFS4Web_CLIENT_GOTOCLS4Web_T goTo) : this(goTo, settings) =>
        this.servers = servers;

    private TestClient(CAAFS4Web_CLIENT_GOTOCLS4Web_T goTo, GameSettings settings)
    {
        Socket = new TestSocket(goTo.nPort2);
        keys = new MessageKeys(settings, Wire.Read<CMN_MSG_EXCHANGEKEY_T>(Socket.ReadBody()).szKey4);
        Socket.SendKeyAnswer(new CMN_MSG_CLS_EXCHANGEKEY_T { ConID5 = goTo.nClientID5, Password6 = goTo.nPassword4 });
    }

    public TestSocket Socket { get; }

    public string Account { get; private set; } = "";

    public ulong Id { get; private set; }

    public Holdings Holdings => Servers.HoldingsOf(Id);

    private LocalServers Servers => servers ?? throw new InvalidOperationException("The servers run in another process.");

    public static string Digest(string password) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(password.ToUtf8()));

    public static CAAFS4Web_CLIENT_GOTOCLS4Web_T VisitAccessServer(int port)
    {
        using var access = new TestSocket(port);
        var exchange = Wire.Read<CMN_MSG_EXCHANGEKEY_T>(access.ReadBody());
        access.SendKeyAnswer(new CMN_MSG_CAAFS_EXCHANGEKEY_T { Len3 = exchange.Len3, szKey4 = exchange.szKey4 });
        Assert.Equal((byte)STC_MSG.CAAFS4Web_CLIENT_CAAFS4WebINFO, Frame.OpenPlain(access.ReadBody())![0]);
        return Wire.Read<CAAFS4Web_CLIENT_GOTOCLS4Web_T>(Frame.OpenPlain(access.ReadBody())!);
    }

    /// <summary>A device account unless a mail address is given.</summary>
    public ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst CreateAccount(string? mail = null, string password = "")
    {
        Send(new ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T
        {
            szAccountName3 = mail.ToUtf8(),
            szPass5 = Digest(password).ToUtf8(),
            bUseRandomName9 = Convert.ToByte(mail == null),
        });
        var result = Wire.Read<ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T>(ReadMessage());
        Account = result.szAccount4.ToText();
        return result.nRst2;
    }

    public ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst CreateCharacter(string name, uint head = 1)
    {
        Send(new ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T { szName3 = name.ToUtf8(), nHeadID4 = head });
        var result = Wire.Read<ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T>(ReadMessage()).nRst2;
        if (result == 0)
            Assert.Equal(Account, Wire.Read<ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T>(ReadMessage()).szAccount6.ToText());
        return result;
    }

    public ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T LogIn(string account, string digest)
    {
        Account = account;
        Send(new ZEP_CLIENT_LPGAMEPLAY_LOGIN_T
        {
            szAccount3 = account.ToUtf8(),
            nPassLen8 = digest.Length,
            szPass9 = digest.ToUtf8(),
        });
        return Wire.Read<ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T>(ReadMessage());
    }

    /// <summary>Fetches what the main scene does, and forgets the notices so far.</summary>
    public TestClient EnterMainScene()
    {
        foreach (var command in PlayerLink.MainSceneRequests)
            Ask(command);
        Id = Ask(GAMECMD_GET_CHAR_ATB).As<STC_GAMECMD_GET_CHAR_ATB_T>().nAccountID2;
        Notices();
        return this;
    }

    /// <summary>Sends the request and waits for the reply under its number. What came before it joins the notices.</summary>
    public Received Ask<TRequest>(TRequest request) where TRequest : struct
    {
        Send(request);
        return Await(Wire.Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(Wire.Write(request)).nGameCmd2);
    }

    /// <summary>Sends a request already written and waits for the notice that it failed, in place of its reply.</summary>
    public STC_GAMECMD_REQUEST_FAILED_T AskInVain(byte[] request)
    {
        SendMessage(request);
        return Await(GAMECMD_REQUEST_FAILED).As<STC_GAMECMD_REQUEST_FAILED_T>();
    }

    /// <summary>Sends a request already written and waits for its reply.</summary>
    public Received Ask(byte[] request)
    {
        SendMessage(request);
        return Await(Wire.Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(request).nGameCmd2);
    }

    /// <summary>Asks with a request whose fields are all zero.</summary>
    public Received Ask(GAME_MSG command)
    {
        Send(command);
        return Await(command);
    }

    /// <summary>All that the server has sent and nothing has taken, in order. After Send, that includes the reply.</summary>
    public List<Received> Notices()
    {
        Ask(GAMECMD_GET_SERVER_TIME);
        List<Received> notices = [.. unasked];
        unasked.Clear();
        return notices;
    }

    /// <summary>Changes this player on the server, in one transaction.</summary>
    public void Stage(Action<Player> change) => Servers.Run(world => change(world.Player(Id)));

    /// <summary>Reads from this player's state on the server.</summary>
    public T Read<T>(Func<Player, T> read) => Servers.Run(world => read(world.Player(Id)));

    public void Send<TRequest>(TRequest request) where TRequest : struct => SendMessage(Wire.Write(request));

    public void Send(GAME_MSG command) => SendMessage(Request(command));

    /// <summary>A request whose fields are all zero.</summary>
    public static byte[] Request(GAME_MSG command) =>
        [.. Wire.Write(new ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T { nGameCmd2 = command }), .. new byte[64]];

    public void SendMessage(byte[] message) => Socket.Send(keys.Seal(0, SUBCMD.CLIENT_CLS4Web_DATA, message).ToBytes());

    /// <summary>Reads on until the server ends the connection.</summary>
    public void AwaitEnd()
    {
        while (Socket.Read() != null)
            continue;
    }

    public void Dispose() => Socket.Dispose();

    private Received Await(GAME_MSG command)
    {
        while (true)
        {
            byte[] message = ReadMessage();
            var header = Wire.Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(message);
            var received = new Received(header.nGameCmd2, message[Wire.SizeOf<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>()..]);
            if (received.Command == command)
                return received;
            unasked.Add(received);
        }
    }

    private byte[] ReadMessage() =>
        keys.Open(Socket.ReadBody())?[1..] ?? throw new InvalidDataException("A frame failed its check.");
}
