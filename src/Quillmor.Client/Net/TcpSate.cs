namespace Quillmor.Client.Net;

/// <summary>The state of the connection.</summary>
public enum TcpSate
{
    /// <summary>No stage is up.</summary>
    nothing = 0,

    /// <summary>Connected to the access server.</summary>
    INCAAFS = 1,

    /// <summary>Connected to the logic server, the only state in which requests are sent.</summary>
    INCLS = 2,

    /// <summary>Something failed: the next frame tears down and starts the re-login.</summary>
    CLOSE = 3,
}
