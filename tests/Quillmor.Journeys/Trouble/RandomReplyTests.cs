using Quillmor.Client.Net;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Journeys.Trouble;

public sealed class RandomReplyTests
{
    private const int BodiesEach = 24;
    private const int BodyLength = 1200;
    private const int ShortBody = 40;
    private const int ResultLength = sizeof(int);

    /// <summary>An unreadable body ends only its own message, so those errors may pass: the game must live, and a new login mend it.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_replies_do_not_take_the_client_down(int seed)
    {
        using var game = Game.NewPlayer().ExpectProblem("");
        var random = new Random(seed);
        var commands = game.Read(() => Enum.GetValues<GAME_MSG>().Where(it => GameLogicMsg.HandlerOf(it) != null).ToArray());
        random.Shuffle(commands);

        var unread = commands.Where(command => !Feed(game, random, $"{command}",
            body => GameLogicMsg.DealCmdIn([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. body]))).ToList();
        Assert.True(unread.Count == 0, $"No body reached the handler of {string.Join(", ", unread)}.");

        game.DropConnections().ExpectAgreement();
        Assert.Single(game.Servers.Connections);
    }

    /// <summary>The results of the login's own steps, which come before and beside the game's commands.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_login_results_do_not_take_the_client_down(int seed)
    {
        using var game = Game.NewPlayer().ExpectProblem("");
        var random = new Random(seed);
        var kinds = Enum.GetValues<ZEP_STC_MSG>().Except([ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_GAME_CMD]).ToArray();
        random.Shuffle(kinds);

        var unread = kinds.Where(kind => !Feed(game, random, $"{kind}", body => LogicDeal.DealCmdIn_Logic([(byte)kind, .. body])))
            .ToList();
        Assert.True(unread.Count == 0, $"No body reached the handler of {string.Join(", ", unread)}.");

        game.DropConnections().ExpectAgreement();
        Assert.Single(game.Servers.Connections);
    }

    /// <summary>
    /// Hands the bodies to one handler inside the client, and bounds what that allocates. Says whether any body was read,
    /// so that the handler's own code was reached and not only the codec. Noise may be unreadable, but must not crash it.
    /// </summary>
    private static bool Feed(Game game, Random random, string handler, Action<byte[]> receive)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        byte[][] bodies = [.. Bodies(random)];
        string?[] errors = game.Read(() => bodies.Select(body => Receive(handler, receive, body)).ToArray());
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < Noise.MostBytesAllocated, $"{handler} allocated {allocated} bytes.");
        Assert.All(errors, error => Assert.True(error is null or nameof(WireException), $"{handler}: {error}"));
        return errors.Contains(null);
    }

    /// <summary>Every other body begins with a zero, which most replies read as success, so that their counts are reached.</summary>
    private static IEnumerable<byte[]> Bodies(Random random) =>
        from round in Enumerable.Range(0, BodiesEach)
        let body = Noise.Body(random, BodyLength)
        let led = round % 2 == 1 ? [0, 0, 0, 0, .. body[ResultLength..]] : body
        from length in new[] { round == 0 ? 0 : random.Next(ShortBody), BodyLength }
        select led[..length];

    /// <summary>Reports an error as the frame around a real message does, and names its kind, or the crash, or null if none.</summary>
    private static string? Receive(string handler, Action<byte[]> receive, byte[] body)
    {
        try
        {
            receive(body);
            return null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            App.Stage.Report($"{handler}: {error.Message}");
            return error is WireException ? nameof(WireException) : error.ToString();
        }
    }
}
