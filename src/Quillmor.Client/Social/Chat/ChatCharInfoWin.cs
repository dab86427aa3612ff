/*
 * Adds a whisper button to the shared player card, which hands the card's player to the chat as
 * its private partner and closes the card.
 */
namespace Quillmor.Client.Social;

/// <summary>The card of a player whose chat line was clicked.</summary>
[Template(PrefabName.ChatCharInfoWin)]
public sealed class ChatCharInfoWin : PlayerCardWindow<ChatCharInfoWin>
{
    private PushButton private_chat_btn = null!;

    public override void InitialData(STC_GAMECMD_GET_PLAYER_CARD_T card)
    {
        base.InitialData(card);
        // ChatWin refuses to send a whisper to the player's own account, so the button is disabled
        // on their own card.
        private_chat_btn.Enabled = !IsOwnCard;
    }

    protected override Node Layout() =>
        CardLayout(TextButton(out private_chat_btn, "Whisper", PrivateChat).WithIcon("chat_icon"));

    protected override void ChoosePort() => OceanTradeWin.other_shipping_id = now_data.nAccountID2;

    private void PrivateChat()
    {
        ChatManager.instance.TalkTo(now_data.nAccountID2, now_data.szName4.ToText());
        DismissPanel();
    }
}
