namespace Quillmor.LocalServer.Social;

/// <summary>The channels that many players hear.</summary>
public enum ChatChannel
{
    World,
    Alliance,
}

/// <summary>A recent line of the world's or an alliance's channel, under its chat id.</summary>
public sealed class ChatLine : Document
{
    public static readonly DocumentIndex<ChatLine, ulong> ByAlliance = new(line => line.AllianceId);

    /// <summary>0 for the world's channel.</summary>
    public ulong AllianceId { get; init; }

    public GAME_MSG Command { get; init; }

    /// <summary>The message as it first went out, which is how it is repeated.</summary>
    public byte[] Body { get; set; } = [];

    internal void SendTo(Player listener) => listener.Outbox?.Add(Command, Body);
}

/// <summary>The last whispers that a person said or heard, as they went out.</summary>
public sealed class Whispers : PlayerState
{
    public List<byte[]> Lines { get; set; } = [];
}
