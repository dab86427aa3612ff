namespace Quillmor.Client.Social;

/// <summary>Writes a mail to one player. <see cref="KelCmn.WritePrivateMail"/> opens it with the receiver locked.</summary>
[Template(PrefabName.WriteMessageWin)]
public sealed class WriteMessageWin : ComposeWindow<WriteMessageWin>
{
    private const int ReceiverBytes = 128;

    public TextInput recv_input = null!;

    protected override Node Layout() => Form(
        Captioned("To", TextField(out recv_input, "A commander's name", ReceiverBytes)),
        Captioned("Subject", TextField(out title_input)));

    protected override void SendMailMessage() =>
        MessageManager.instance.SendMailByName(recv_input.Text, title_input.Text, content_input.Text);
}
