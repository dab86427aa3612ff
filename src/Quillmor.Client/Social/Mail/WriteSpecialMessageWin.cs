/*
 * Composes a mail whose kind is chosen on opening: OpenFor stores the kind and locks the title,
 * and sending picks the matching MessageManager call.
 */
namespace Quillmor.Client.Social;

/// <summary>Writes a mail to the game master or to the whole alliance, under a fixed title.</summary>
[Template(PrefabName.WriteSpecialMessageWin)]
public sealed class WriteSpecialMessageWin : ComposeWindow<WriteSpecialMessageWin>
{
    public enum SpecialMailType { GM = 1, GUILD = 2 }

    /// <summary>
    /// Starts at 0, which names no kind; until it is set, sending does nothing.
    /// </summary>
    public SpecialMailType mail_type { get; set; }

    public static void OpenFor(SpecialMailType type)
    {
        var window = OpenWindow();
        window.mail_type = type;
        window.title_input.Text = type == SpecialMailType.GM ? "GM" : "Alliance Members";
        window.title_input.Locked = true;
    }

    protected override Node Layout() => Form(Captioned("To", TextField(out title_input)));

    /// <summary>
    /// The alliance mail carries the locked title; the game master's sends the content alone.
    /// </summary>
    protected override void SendMailMessage()
    {
        if (mail_type == SpecialMailType.GUILD)
            MessageManager.instance.SendGuildMail(title_input.Text, content_input.Text);
        else if (mail_type == SpecialMailType.GM)
            MessageManager.instance.SendGMMail(content_input.Text);
    }
}
