namespace Quillmor.Client.Social;

/// <summary>A pop-up that sends one line to the world, and then offers the free lottery draw if the player has one.</summary>
[Template(nameof(PopWriteChatMsg))]
public sealed class PopWriteChatMsg : Window<PopWriteChatMsg>
{
    private TextInput chatInput = null!;

    protected override float? FixedDepth => PopupDepth.Notice;

    public void Depth(float fDepth) => Node.Z = fDepth;

    public void Popup1(float fDepth) => Depth(fDepth);

    public override void DismissPanel()
    {
        base.DismissPanel();
        DrawInfoWin.OfferFreeDraws();
    }

    protected override Node Layout() =>
        Dialog(MB_TEXT.CHAT_WOLRD_CHANEL.Text(), DismissPanel, Column(TextField(out chatInput, "Say something")),
            TextButton("Cancel", DismissPanel).Quiet(),
            TextButton("Send", clickButtonToDelegate));

    /// <summary>
    /// Sends the line as typed, under a ban too, and closes; a line that shows nothing goes nowhere. A line too long is told at
    /// once and kept: the server would refuse it without an answer, and the player wait out the overlay.
    /// </summary>
    private void clickButtonToDelegate()
    {
        if (MessageRules.IsBlank(chatInput.Text))
        {
            DismissPanel();
        }
        else if (ChatManager.FitsOrWarn(chatInput.Text))
        {
            ChatManager.instance.SendWorldData(chatInput.Text, []);
            DismissPanel();
        }
    }
}
