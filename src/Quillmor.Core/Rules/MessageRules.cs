namespace Quillmor.Core.Rules;

/// <summary>The limits of mail and chat. Lengths count UTF-16 units.</summary>
public static class MessageRules
{
    public const int LongestReceiver = 32;
    public const int LongestTitle = 64;
    public const int LongestMail = 1024;
    public const int LongestChatLine = 200;

    /// <summary>The lines of a channel that the client holds and the server keeps.</summary>
    public const int RecentChatLines = 20;

    /// <summary>
    /// Whether a text shows nothing: it is empty, or only blanks, line breaks and characters that draw nothing. Such a
    /// text counts as empty wherever one is sent.
    /// </summary>
    public static bool IsBlank(string text) => text.EnumerateRunes().All(Invisibles.ShowsNothing);

    /// <summary>The box that holds mail of this type; null for an unknown type.</summary>
    public static MailBox? Box(this MAIL_TYPE type) => type switch
    {
        MAIL_TYPE.MAIL_TYPE_PRIVATE or MAIL_TYPE.MAIL_TYPE_GUILD => MailBox.Personal,
        MAIL_TYPE.MAIL_TYPE_SYSTEM => MailBox.System,
        _ => null,
    };

    extension(MailUnit mail)
    {
        public MAIL_TYPE Type => (MAIL_TYPE)mail.nType3;

        public MAIL_FLAG Flag => (MAIL_FLAG)mail.nFlag4;
    }
}
