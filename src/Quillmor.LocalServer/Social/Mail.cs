namespace Quillmor.LocalServer.Social;

/// <summary>One mail in a player's mailbox. Its id only rises.</summary>
public sealed class Mail : Document
{
    public static readonly DocumentIndex<Mail, ulong> ByOwner = new(mail => mail.OwnerId);

    public ulong OwnerId { get; internal set; }
    public long SentAt { get; internal set; }
    public MAIL_TYPE Type { get; init; } = MAIL_TYPE.MAIL_TYPE_SYSTEM;
    public MAIL_FLAG Flag { get; init; } = MAIL_FLAG.MAIL_FLAG_NORMAL;

    /// <summary>0 for a mail from the game.</summary>
    public ulong SenderId { get; init; }

    public string SenderName { get; init; } = "";
    public string SenderAlliance { get; init; } = "";
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";

    /// <summary>What the flag calls for: a combat log, a scout record, an award or loot text.</summary>
    public byte[] Data { get; init; } = [];

    /// <summary>What claiming the mail grants.</summary>
    public Good[] Award { get; init; } = [];

    public bool IsRead { get; set; }
}

/// <summary>A mail has been put into the player's mailbox.</summary>
public sealed record MailPosted(Player Player, Mail Mail);
