namespace Quillmor.LocalServer.Social;

/// <summary>One mail in a player's mailbox. Its id only rises.</summary>
public sealed class Mail : Document
{
    public static readonly DocumentIndex<Mail, ulong> ByOwner = new(mail => mail.OwnerId);

    public ulong OwnerId { get; internal set; }
    public long SentAt { get; internal set; }
    public MAIL_TYPE Type { get; set; } = MAIL_TYPE.MAIL_TYPE_SYSTEM;
    public MAIL_FLAG Flag { get; set; } = MAIL_FLAG.MAIL_FLAG_NORMAL;

    /// <summary>0 for a mail from the game.</summary>
    public ulong SenderId { get; init; }

    public string SenderName { get; set; } = "";
    public string SenderAlliance { get; set; } = "";
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";

    /// <summary>What the flag calls for: a combat log, a scout record, an award or loot text.</summary>
    public byte[] Data { get; set; } = [];

    /// <summary>What claiming the mail grants.</summary>
    public Good[] Award { get; set; } = [];

    public bool IsRead { get; set; }

    public MailUnit ToUnit()
    {
        var (title, text) = (Title.ToUtf8(), Text.ToUtf8());
        return new()
        {
            nMailID1 = (uint)Id,
            nSenderID2 = SenderId,
            nType3 = (byte)Type,
            nFlag4 = (byte)Flag,
            bReaded5 = Convert.ToByte(IsRead),
            nTime6 = (uint)SentAt,
            szSender8 = SenderName.ToUtf8(),
            szGuildName10 = SenderAlliance.ToUtf8(),
            nTitleLen11 = title.Length,
            szTitle12 = title,
            nTextLen13 = text.Length,
            szText14 = text,
            nExtDataLen15 = Data.Length,
            szExtData16 = Data,
        };
    }
}

/// <summary>A mail has been put into the player's mailbox.</summary>
public sealed record MailPosted(Player Player, Mail Mail);
