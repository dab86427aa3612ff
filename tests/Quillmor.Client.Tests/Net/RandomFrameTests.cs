using Quillmor.Client.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.STCCMD;
using WireFrame = Quillmor.Core.Net.Frame;

namespace Quillmor.Client.Tests.Net;

/// <summary>
/// Cut and random frames from either server, at every stage of the connection: the link may end, but the game lives, reports
/// only what it could not read, and starts one new login. A go-to names a port to call, so the noise never holds one.
/// </summary>
public sealed class RandomFrameTests : NetStage
{
    private const int FramesEach = 200;
    private const int BodyLength = 96;
    private const byte UnknownCommand = 9;

    private readonly ScriptedPeer access = new();
    private readonly ScriptedPeer logic = new();

    public RandomFrameTests() => CommonData.select_server.ServerPort = access.Port;

    public enum ConnectionStage
    {
        AccessBeforeKeys,
        AccessAfterKeys,
        Logic,
    }

    public static TheoryData<ConnectionStage, int> Cases()
    {
        TheoryData<ConnectionStage, int> cases = [];
        foreach (int seed in new Seeds())
        {
            foreach (var stage in Enum.GetValues<ConnectionStage>())
                cases.Add(stage, seed);
        }

        return cases;
    }

    public override void Dispose()
    {
        access.Dispose();
        logic.Dispose();
        base.Dispose();
    }

    [Theory, MemberData(nameof(Cases))]
    public void Random_frames_end_at_most_in_one_new_login(ConnectionStage stage, int seed)
    {
        var peer = Reach(stage);
        var random = new Random(seed);
        GAME_MSG[] handled = [.. Enum.GetValues<GAME_MSG>().Where(it => GameLogicMsg.HandlerOf(it) != null)];
        for (int frame = 0; frame < FramesEach && IsUp; frame++)
            Deliver(peer, RandomFrame(random, peer, stage, handled));

        // A cut frame would make noise of all that follow it, so it comes last.
        if (IsUp)
        {
            byte[] last = RandomFrame(random, peer, stage, handled);
            Deliver(peer, last[..random.Next(last.Length)]);
            peer.HangUp(reset: false);
        }

        Assert.True(SpinWait.SpinUntil(() => !IsUp, TimeSpan.FromSeconds(20)));
        Kit.Pass();
        Kit.Pass(60);

        Assert.All(Kit.TakeProblems(), problem => Assert.IsType<WireException>(problem.Error));
        Assert.Single(Seen, seen => seen is "StartLogin");
        Assert.Equal(TcpSate.nothing, TcpMsger.tcpstate);
    }

    /// <summary>Each command that the client handles, in a whole sealed frame with a random body: the link stays.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void Game_commands_of_every_kind_with_random_bodies_keep_the_link(int seed)
    {
        var peer = Reach(ConnectionStage.Logic);
        var random = new Random(seed);
        GAME_MSG[] handled = [.. Enum.GetValues<GAME_MSG>().Where(it => GameLogicMsg.HandlerOf(it) != null)];
        random.Shuffle(handled);
        foreach (var command in handled)
        {
            Deliver(peer, peer.Sealed(SUBCMD.CLS4Web_CLIENT_DATA,
                [Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. Noise.Body(random, random.Next(BodyLength))]));
            Assert.True(IsUp, $"The link ended at {command}.");
        }

        // The bare stage has no scenes or art for what a reply would show; of the handlers' own errors, only unreadable bodies.
        var errors = Kit.TakeProblems().Where(problem => !problem.Message.StartsWith("The scene ", StringComparison.Ordinal))
            .Select(problem => problem.Error).OfType<Exception>();
        Assert.All(errors, error => Assert.IsType<WireException>(error));
    }

    private static bool IsUp => TcpMsger.tcpstate is TcpSate.INCAAFS or TcpSate.INCLS;

    /// <summary>Sends a frame and lets the game handle what it makes of it, as the frames after a message arrive.</summary>
    private void Deliver(ScriptedPeer peer, byte[] frame)
    {
        int before = TcpMsger.Traffic().FramesReceived;
        peer.Send(frame);
        SpinWait.SpinUntil(() => TcpMsger.Traffic().FramesReceived > before || !IsUp, TimeSpan.FromSeconds(1));
        while (TcpMsger.HasWork())
            Kit.Pass();
    }

    private ScriptedPeer Reach(ConnectionStage stage)
    {
        TcpMsger.BeginConnectServer();
        access.Accept();
        if (stage == ConnectionStage.AccessBeforeKeys)
            return access;
        access.ExchangeKeys();
        if (stage == ConnectionStage.AccessAfterKeys)
            return access;

        access.SendPlain(new CAAFS4Web_CLIENT_GOTOCLS4Web_T { nPort2 = logic.Port, nClientID5 = 11, nPassword4 = 22 });
        HandleArrivals(framesInAll: 2);
        logic.Accept();
        logic.ExchangeKeys();
        HandleArrivals(framesInAll: 1);
        return logic;
    }

    private void HandleArrivals(int framesInAll)
    {
        Assert.True(SpinWait.SpinUntil(() => TcpMsger.Traffic().FramesReceived == framesInAll, TimeSpan.FromSeconds(20)));
        while (TcpMsger.HasWork())
            Kit.Pass();
    }

    /// <summary>Whole frames of every kind, so that the later ones are read too; a game command is one that the client handles.</summary>
    private static byte[] RandomFrame(Random random, ScriptedPeer peer, ConnectionStage stage, GAME_MSG[] commands)
    {
        byte[] body = Noise.Body(random, random.Next(2) == 0 ? BodyLength : random.Next(BodyLength));
        return random.Next(8) switch
        {
            0 or 1 => new WireFrame(random.Next(), (MSG_HEAD)random.GetItems<byte>([1, 2, 3, UnknownCommand], 1)[0], body).ToBytes(),
            2 => new WireFrame(ScriptedPeer.ConnectionId, MSG_HEAD.MSG_EXCHANGE_KEY, body).ToBytes(),
            3 => new WireFrame(ScriptedPeer.ConnectionId, MSG_HEAD.MSG_KA, body).ToBytes(),
            _ when stage == ConnectionStage.Logic => Sealed(random, peer, body, commands),
            _ => WireFrame.PlainData(ScriptedPeer.ConnectionId, [AccessMessage(random), .. body]).ToBytes(),
        };
    }

    private static byte AccessMessage(Random random) =>
        random.GetItems<byte>([(byte)STC_MSG.CAAFS4Web_CLIENT_CAAFS4WebINFO, 0, 255], 1)[0];

    /// <summary>Half are data, and half of those lead with a game command, so that the rows of the dispatch are read.</summary>
    private static byte[] Sealed(Random random, ScriptedPeer peer, byte[] message, GAME_MSG[] commands) => random.Next(4) switch
    {
        0 => peer.Sealed(SUBCMD.CLS4Web_CLIENT_DATA, message),
        1 => peer.Sealed(SUBCMD.CLS4Web_CLIENT_DATA, [Wire.GameCommand, .. BitConverter.GetBytes((uint)Any(random, commands)), .. message]),
        _ => peer.Sealed(AnyButGoTo(random), message),
    };

    private static T Any<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];

    /// <summary>The client follows a go-to at the logic stage too, so a sealed message never leads with one.</summary>
    private static SUBCMD AnyButGoTo(Random random)
    {
        int value = random.Next(255);
        return (SUBCMD)(value < (int)STC_MSG.CAAFS4Web_CLIENT_GOTOCLS4Web ? value : value + 1);
    }
}
