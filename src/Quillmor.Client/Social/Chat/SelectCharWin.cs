/*
 * Offers the ways to reach the sender of the entry given to RevealPanel, which keeps that entry so
 * the buttons know whom they act on.
 */
namespace Quillmor.Client.Social;

/// <summary>A pop-up with the ways to reach the sender of a chat entry.</summary>
[Template(nameof(SelectCharWin))]
public sealed class SelectCharWin : PopupWindow<SelectCharWin>
{
    private CHAT_DATA now_data = CHAT_DATA.Blank;
    private Label name_label = null!;

    /// <summary>
    /// Stores the entry and its name before the window is shown, so neither the title nor a button
    /// can refer to the previous sender.
    /// </summary>
    public void RevealPanel(CHAT_DATA entry)
    {
        (now_data, name_label.Text) = (entry, entry.szFrom);
        RevealPanel();
    }

    protected override Node Content() =>
        Dialog(Title(out name_label).Clipped(), DismissPanel,
            Column(TextButton("Whisper", PrivateChat), TextButton("Mail", WriteMail), TextButton("Player card", ShowPlayerInfo)));

    private void PrivateChat()
    {
        // The shared channel is switched to private first; TalkTo then gets the sender's id and
        // name.
        ChatManager.chat_channel = CHATCHANNEL.PRIVATE_CHANNEL;
        ChatManager.instance.TalkTo(now_data.nCharID, now_data.szFrom);
        DismissPanel();
    }

    private void WriteMail() => DismissPanel();

    private void ShowPlayerInfo()
    {
        KelCmn.OpenPlayerCardWin(now_data.nCharID);
        DismissPanel();
    }
}
