using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.City;

namespace Quillmor.LocalServer.Tests;

/// <summary>A handler may refuse nonsense or find it malformed. Any other error is a problem, and fails the test.</summary>
public sealed class RandomRequestTests : IDisposable
{
    private const int BodiesEach = 30;
    private const int BodyLength = 160;

    /// <summary>Every cut up to here is tried, which is inside each field of most requests.</summary>
    private const int ShortBody = 32;

    private readonly TestServer server = new(populated: true);

    public void Dispose() => server.Dispose();

    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_requests_break_no_handler(int seed)
    {
        var (client, random) = (server.NewPlayer(), new Random(seed));
        client.Stage(Endow);
        long Allocated() => client.Read(_ => GC.GetAllocatedBytesForCurrentThread());

        // The time is what Notices asks for, to know that all before it is answered.
        var commands = Enum.GetValues<GAME_MSG>().Where(it => Rulebook.Standard.HandlerOf(it) != null).ToArray();
        random.Shuffle(commands);
        List<GAME_MSG> unread = [];
        foreach (var command in commands.Except([GAMECMD_GET_SERVER_TIME]))
        {
            long before = Allocated();
            byte[][] bodies = [.. Bodies(random)];
            foreach (byte[] body in bodies)
                client.SendMessage([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. body]);
            client.Notices();
            Assert.True(Allocated() - before < Noise.MostBytesAllocated, $"{command} allocates without bounds.");
            if (Malformed(command) == bodies.Length)
                unread.Add(command);
        }

        // Noise that no handler could read would try only the codec: each rule must have been reached by some body.
        Assert.True(unread.Count == 0, $"No body reached the rule of {string.Join(", ", unread)}.");

        // What was accepted must also end well, and be read back.
        server.Restart(downSeconds: 3600);
        server.LogInAgain(client);
    }

    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_messages_break_no_login(int seed)
    {
        var (bystander, stranger, random) = (server.NewPlayer(), server.Connect(), new Random(seed));
        stranger.CreateAccount();

        // A character first, while the connection still has its account.
        foreach (var kind in Enum.GetValues<CTS_MSG>().Prepend(CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR))
        {
            foreach (byte[] body in Bodies(random))
                stranger.SendMessage([(byte)kind, .. body]);
        }

        stranger.SendMessage([]);
        stranger.AwaitEnd();
        Assert.True(bystander.Read(player => player.IsOnline));
    }

    /// <summary>Takes the log so far, and counts the requests of this command that could not be read.</summary>
    private int Malformed(GAME_MSG command)
    {
        int count = 0;
        while (server.Log.TryDequeue(out string? line))
            count += line.StartsWith($"{command} of ", StringComparison.Ordinal) && line.Contains(" was malformed") ? 1 : 0;
        return count;
    }

    private static IEnumerable<byte[]> Bodies(Random random)
    {
        byte[] toCut = Noise.Body(random, BodyLength);
        var cuts = Enumerable.Range(0, ShortBody).Append(random.Next(ShortBody, BodyLength)).Select(length => toCut[..length]);
        return cuts.Concat(Enumerable.Range(0, BodiesEach).Select(_ => Noise.Body(random, BodyLength)));
    }

    /// <summary>A player with nothing would be refused before the rules read most fields.</summary>
    private static void Endow(Player player)
    {
        const uint Plenty = 1_000_000;
        Buildings.Develop(player, 10);
        player.Grant(Goods.Resources(Plenty, Plenty, Plenty, Plenty) + Goods.Diamonds(Plenty));
        player.Grant(Goods.Ships(1, 1, 500) + Goods.Ships(2, 1, 500) + Goods.Wounded(1, 1, 20));
        Guilds.Establish(player, "Kestrels");

        // The arena enlists its computer-run fleets at the first look, once per world: not a cost of any one request.
        Arenas.LadderOf(player.World);
    }
}
