namespace Quillmor.Client.Net;

/// <summary>
/// For a program that runs the game's servers itself and starts them again when they end: meanwhile the player reads why
/// there is no connection, and it is made again as soon as they are back.
/// </summary>
public static class OwnServers
{
    internal const string StartingAgainText = "The game's servers stopped and are starting again. The game goes on in a moment.";

    /// <summary>Whether the servers are being started again.</summary>
    internal static bool AreStartingAgain { get; private set; }

    public static void StartingAgain()
    {
        AreStartingAgain = true;
        if (NetErrWin.Opened is { IsRevealed: true } window)
            window.Explain(StartingAgainText);
    }

    /// <summary>
    /// Reconnects where the connection was found missing meanwhile; one that was not missed yet will be. Where the player
    /// has pressed Reconnect already, that connection is left to go on.
    /// </summary>
    public static void Back()
    {
        AreStartingAgain = false;
        if (NetErrWin.Opened is { IsUp: true } window && TcpMsger.tcpstate == TcpSate.nothing)
            window.Reconnect();
    }
}
