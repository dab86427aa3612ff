using Quillmor.Client.Net;

namespace Quillmor.Journeys.Trouble;

public sealed class RandomReplyTests
{
    private const int BodiesEach = 6;
    private const int BodyLength = 1200;
    private const int ShortBody = 40;

    /// <summary>An error ends only its own message, so errors may pass: the game must live, and a new login mend it.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void Cut_and_random_replies_do_not_take_the_client_down(int seed)
    {
        using var game = Game.NewPlayer().ExpectProblem("");
        var random = new Random(seed);
        var commands = game.Read(() => Enum.GetValues<GAME_MSG>().Where(it => GameLogicMsg.HandlerOf(it) != null).ToArray());
        random.Shuffle(commands);

        foreach (var command in commands)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            byte[][] bodies = [.. Bodies(random)];
            game.Inside(() => Array.ForEach(bodies, body => Receive(command, body)));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < Noise.MostBytesAllocated, $"{command} allocated {allocated} bytes.");
        }

        game.DropConnections().ExpectAgreement();
        Assert.Single(game.Servers.Connections);
    }

    private static IEnumerable<byte[]> Bodies(Random random) =>
        from round in Enumerable.Range(0, BodiesEach)
        let body = Noise.Body(random, BodyLength)
        from length in new[] { round == 0 ? 0 : random.Next(ShortBody), BodyLength }
        select body[..length];

    /// <summary>Reports an error as the frame around a real message does.</summary>
    private static void Receive(GAME_MSG command, byte[] body)
    {
        try
        {
            GameLogicMsg.DealCmdIn([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. body]);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            App.Stage.Report($"{command}: {error.Message}");
        }
    }
}
