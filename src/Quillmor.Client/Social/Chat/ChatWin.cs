using System.Numerics;

namespace Quillmor.Client.Social;

/// <summary>The chat's three channels. It lives as long as the main scene, and is kept filled while it is hidden.</summary>
public sealed partial class ChatWin : Window
{
    /// <summary>A shorter conversation is pushed down by blank rows.</summary>
    private const int FewestRows = 6;

    private const string SaySomething = "Say something";

    private static readonly Vector3 ParkedAt = new(5, -2, -1);

    private bool front;

    private ChatQueue ShownQueue =>
        alliance_channel_tab.Checked ? ChatManager.AllianceChatDataList
        : private_channel_tab.Checked ? ChatManager.PrivateChatDataList
        : ChatManager.WorldChatDataList;

    public static Node NewNode() => new Node(nameof(ChatWin)).With(new ChatWin());

    public void RevealPanel()
    {
        Visible = front = true;
        BringToFront();
        Slide(forward: true);
        ChangeChannel();
    }

    public override void DismissPanel()
    {
        front = false;
        ReleaseDepth();
        Slide(forward: false);
    }

    /// <summary>Turns to the private channel; a partner chosen while it is shown keeps what was typed for them.</summary>
    public void ChangeChanelToPrivate()
    {
        string typed = private_channel_tab.Checked ? input_text.Text : "";
        private_channel_tab.SetSilently(true);
        ChangeChannel();
        input_text.Text = typed;
    }

    /// <summary>Refills the rows. The list stays where the player left it, which at its end means following new lines.</summary>
    public void RefreshUI()
    {
        bool toEnd = ChatManager.refresh_chat || chat_panel.Offset >= chat_panel.Range;
        var entries = ShownQueue.Entries;
        CHAT_DATA[] shown = [.. Enumerable.Repeat(CHAT_DATA.Blank, Math.Max(0, FewestRows - entries.Count)), .. entries];
        foreach (var (index, row) in chat_item_array.Index())
        {
            row.Visible = index < shown.Length;
            if (row.Visible)
                row.InitialData(shown[index]);
        }

        no_guild_content.Text = alliance_channel_tab.Checked && !ChatManager.InAlliance ? MB_TEXT.YOU_NOT_IN_GUILD.Text() : "";
        if (toEnd)
            chat_panel.ScrollToEnd();
        ChatManager.refresh_chat = false;
    }

    protected override void OnCreate() => KelCmn.SetTransformLocalScale(Node, bChat: true);

    protected override void Start() => ResetWinPosition();

    /// <summary>An empty or blank line is not sent, so "Send" is greyed out until there is something to say.</summary>
    protected override void Update() => send_btn.Enabled = send_alliance_btn.Enabled = !MessageRules.IsBlank(input_text.Text);

    protected override void OnClickOutside() => DismissPanel();

    private void Slide(bool forward)
    {
        tween_position.Play(forward);
        Node.Get<AlphaTween>()!.Play(forward);
    }

    private void ResetWinPosition()
    {
        if (!front)
            (Visible, Node.Position) = (false, ParkedAt);
        chat_panel.ScrollToEnd();
    }

    private void ChangeChannel()
    {
        string partner = ChatManager.instance.to_char_name;
        (ChatManager.chat_channel, chanel_label.Text) =
            alliance_channel_tab.Checked ? (CHATCHANNEL.ALLIANCE_CHANNEL, MB_TEXT.CHAT_GUILD_CHANEL.Text())
            : private_channel_tab.Checked ? (CHATCHANNEL.PRIVATE_CHANNEL, partner == "" ? "" : $"to:{partner}")
            : (CHATCHANNEL.ALL_CHANNEL, MB_TEXT.CHAT_WOLRD_CHANEL.Text());
        chanel_label.Visible = chanel_label.Text != "";
        send_alliance_btn.Visible = alliance_channel_tab.Checked;
        send_btn.Visible = !alliance_channel_tab.Checked;
        input_text.Text = "";
        input_text.Focus();
        ChatManager.refresh_chat = true;
        ChatManager.instance.RefreshChatSmpUI();
        RefreshUI();
    }

    /// <summary>
    /// Sends the typed line on the current channel. A line that is refused here stays in the field to be sent again, and so
    /// does one that the server turns away (<see cref="PutBack"/>).
    /// </summary>
    private void SendChatData()
    {
        var (chat, text) = (ChatManager.instance, input_text.Text);
        if (!ChatManager.MaySend(text))
            return;
        bool sent = ChatManager.chat_channel switch
        {
            CHATCHANNEL.ALL_CHANNEL => chat.SendWorldData(text, []),
            CHATCHANNEL.ALLIANCE_CHANNEL => ChatManager.MaySendToAlliance() && chat.SendAlliancedData(text, []),
            CHATCHANNEL.PRIVATE_CHANNEL when chat.to_char_id == 0 || chat.to_char_id == CommonData.player_online_info.AccountID =>
                NoPartner(),
            CHATCHANNEL.PRIVATE_CHANNEL => chat.SendPrivateData(text),
            _ => true,
        };
        if (sent)
            input_text.Text = "";
    }

    /// <summary>Tells how to choose whom to whisper to; nothing was sent.</summary>
    private static bool NoPartner()
    {
        KelCmn.ShowPromptWindow(MB_TEXT.YOU_NOT_SELECT_PRIVATE);
        return false;
    }

    /// <summary>Gives a line that the server did not take back to the field, unless the player has begun another.</summary>
    public void PutBack(string text)
    {
        if (input_text.Text == "")
            input_text.Text = text;
    }
}
