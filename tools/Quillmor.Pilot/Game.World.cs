namespace Quillmor.Pilot;

public sealed partial class Game
{
    /// <summary>The servers, for what the methods here do not cover, such as the update service's answers.</summary>
    public LocalServers Servers => Backend.Servers;

    /// <summary>The id of the player whose card the client holds; 0 before the login.</summary>
    public ulong PlayerId => Read(ClientProbe.PlayerId);

    private Backend Backend => rig.Backend ?? throw new GameFailure("A blank game has no servers.");

    /// <summary>Puts the world into a named <see cref="IStage"/>.</summary>
    public Game Arrange(string stage) => Stages.ByName.TryGetValue(stage, out var type)
        ? Arrange(((IStage)Activator.CreateInstance(type)!).Arrange)
        : throw new GameFailure($"There is no stage \"{stage}\". There are: {string.Join(", ", Stages.ByName.Keys.Order())}.");

    public Game Arrange<T>() where T : IStage, new() => Arrange(new T().Arrange);

    /// <summary>Changes the world around this player, on its own thread, and lets the client hear of it.</summary>
    public Game Arrange(Action<Player> change)
    {
        ulong id = LoggedInId();
        return After(() => Servers.Run(world => change(world.Player(id))));
    }

    /// <summary>Reads from the world, on its own thread.</summary>
    public T OnServer<T>(Func<Player, T> read)
    {
        ulong id = LoggedInId();
        return Servers.Run(world => read(world.Player(id)));
    }

    /// <summary>Stops the game servers and the update service.</summary>
    public Game StopServers() => After(Backend.Stop);

    /// <summary>Starts the stopped servers again, on the same ports and the same world.</summary>
    public Game StartServers() => After(Backend.Start);

    /// <summary>Cuts every client's connection, as a failing network would.</summary>
    public Game DropConnections() => After(Servers.DropConnections);

    /// <summary>
    /// Cuts the connections in the middle of what the action sets off, or else after it. The client handles one message a
    /// frame, so those that it has not come to are lost.
    /// </summary>
    /// <param name="frame">The first to find them cut, counted from 1 among the frames that have something to do.</param>
    public Game DropConnectionsDuring(Action action, int frame)
    {
        rig.FramesUntilCut = frame;
        action();
        bool wasCut = rig.FramesUntilCut == 0;
        rig.FramesUntilCut = 0;
        return wasCut ? this : DropConnections();
    }

    /// <summary>The next request with this command is carried out, but its reply is lost.</summary>
    public Game WithholdReply(GAME_MSG command) => After(() => Servers.WithholdNextReply(command));

    /// <summary>
    /// Compares what the client holds with what the server has booked, as the end of a journey does, once nothing is in
    /// flight: after an action that did not wait, a notice may be on its way.
    /// </summary>
    public Game ExpectAgreement() => Settle().After(CompareHoldings);

    private Game After(Action change)
    {
        change();
        return Settle();
    }

    private ulong LoggedInId() => PlayerId is > 0 and var id ? id : throw Fail("No player is logged in");

    /// <summary>A client without a connection cannot have heard everything, and is not compared.</summary>
    private void CompareHoldings()
    {
        if (rig.Backend == null || Client.Traffic.Port == 0 || PlayerId == 0)
            return;
        var server = Servers.HoldingsOf(PlayerId);
        ulong[] booked = ClientProbe.Booked(server);
        ulong[] appliedTo = [.. server.AppliedTo];
        foreach (string difference in ClientProbe.Differences(Read(ClientProbe.Holdings), server)
            .Concat(Read(() => ClientProbe.ShownDifferences(booked, server)))
            .Concat(Read(ClientProbe.FollowedDifferences))
            .Concat(Read(() => ClientProbe.ApplicationDifferences(appliedTo)))
            .Concat(Read(ClientProbe.VerdictDifferences)))
        {
            rig.Problems.Add(difference);
        }
    }
}
