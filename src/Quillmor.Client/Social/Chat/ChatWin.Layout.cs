/*
 * Builds the chat window's controls: channel tabs, the scrolling list of rows, and the input line
 * with its send buttons. The fields set here are those that the rest of the class fills, reads and
 * switches, so Layout has to run before any of that code.
 */
using System.Numerics;

namespace Quillmor.Client.Social;

partial class ChatWin
{
    private const float SlideSeconds = 0.18f;
    private const float TabsWidth = 210;

    /// <summary>Room for more than may be sent, so that a long line is refused rather than cut.</summary>
    private const int InputBytes = 1024;

    private static readonly Vector2 Size = new(400, 308);
    private static readonly Vector2 OffScreen = new(-500, 0);

    /// <summary>
    /// Played forward it brings the window in from the left, and played backward it takes it out
    /// again.
    /// </summary>
    private readonly MoveTween tween_position = new(OffScreen, Vector2.Zero) { Duration = SlideSeconds, Ease = Ease.Out };

    private Checkbox alliance_channel_tab = null!, private_channel_tab = null!;
    private ScrollPanel chat_panel = null!;
    private ChatItem[] chat_item_array = null!;
    private Label chanel_label = null!, no_guild_content = null!;
    private TextInput input_text = null!;
    private PushButton send_btn = null!, send_alliance_btn = null!;

    protected override Node Layout()
    {
        var chat_table = Column().Spaced(0).Packed(Align.End);
        // As many rows as a queue can hold are made once; RefreshUI refills them and hides the
        // surplus, so no row is created when a line arrives.
        chat_item_array =
            [.. Enumerable.Range(0, ChatManager.chat_item_max).Select(i => chat_table.AddChild<ChatItem>($"item{i:D2}"))];
        // Runs after a slide either way, but hides and parks the window only if it has been
        // dismissed.
        tween_position.Finished = ResetWinPosition;
        return Frame(MB_TEXT.CHAT_TITLE.Text(), DismissPanel, size: Size,
            corner: Tabs(ChangeChannel,
                Tab(out var all_channel_tab, "World"),
                Tab(out alliance_channel_tab, "Alliance"),
                Tab(out private_channel_tab, "Private")).Wide(TabsWidth),
            body: Column(
                Layers(
                    Scroll(out chat_panel, chat_table),
                    Muted(out no_guild_content).Centered().Aligned(y: Align.Center)).Growing(),
                Row(
                    Heading(out chanel_label).Clipped(),
                    TextField(out input_text, SaySomething, InputBytes, onEnter: SendChatData).Growing(),
                    TextButton(out send_btn, "Send", SendChatData).WithIcon("send_icon"),
                    TextButton(out send_alliance_btn, "Send", SendChatData).WithIcon("alliance_icon").Hidden()).Spaced(6)))
            .With(tween_position);
    }
}
