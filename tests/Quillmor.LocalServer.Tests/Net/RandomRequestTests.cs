using Quillmor.Core.Protocol.CTSCMD;

namespace Quillmor.LocalServer.Tests.Net;

/// <summary>A handler may refuse nonsense or find it malformed. Any other error is a problem, and fails the test.</summary>
public sealed class RandomRequestTests : IDisposable
{
    private readonly TestServer server = new(populated: true);

    public void Dispose() => server.Dispose();

    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_requests_break_no_handler(int seed)
    {
        var (client, random) = (server.NewPlayer(), new Random(seed));
        client.Stage(Requests.Endow);
        long Allocated() => client.Read(_ => GC.GetAllocatedBytesForCurrentThread());

        // The time is what Notices asks for, to know that all before it is answered.
        var commands = Requests.Handled();
        random.Shuffle(commands);
        List<GAME_MSG> unread = [];
        foreach (var command in commands.Except([GAMECMD_GET_SERVER_TIME]))
        {
            long before = Allocated();
            byte[][] bodies = [.. Requests.Bodies(random)];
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

    /// <summary>Every command in runs of a few, each run cut off at once, so that its replies and notices find no link.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void Connections_cut_amid_requests_of_every_kind_leave_the_world_sound(int seed)
    {
        const int MostInARun = 12;
        var (client, random) = (server.NewPlayer(), new Random(seed));
        client.Stage(Requests.Endow);
        var commands = Requests.Handled();
        random.Shuffle(commands);
        for (int at = 0; at < commands.Length; client = server.LogInAgain(client))
        {
            foreach (var command in commands.Skip(at).Take(random.Next(1, MostInARun + 1)))
            {
                at++;
                foreach (byte[] body in Requests.Bodies(random).Where((_, i) => i % 8 == 0))
                    client.SendMessage([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. body]);
            }

            client.Dispose();
        }

        server.Skip(3600);
        server.Restart(downSeconds: 3600);
        Assert.True(server.LogInAgain(client).Read(player => player.IsOnline));
    }

    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_messages_break_no_login(int seed)
    {
        var (bystander, stranger, random) = (server.NewPlayer(), server.Connect(), new Random(seed));
        stranger.CreateAccount();

        // A character first, while the connection still has its account.
        foreach (var kind in Enum.GetValues<CTS_MSG>().Prepend(CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR))
        {
            foreach (byte[] body in Requests.Bodies(random))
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
}
