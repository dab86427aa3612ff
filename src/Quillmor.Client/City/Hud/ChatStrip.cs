namespace Quillmor.Client.City;

/// <summary>The last two lines of the chat, beside the scene switch. A click opens the chat.</summary>
public sealed class ChatStrip : HudView
{
    private const float NarrowWidth = 86;

    /// <summary>A line's width on a narrow screen, where it is cut at the plate; a 16:9 screen has room for all of it.</summary>
    private const float NarrowLineWidth = 106;

    public Node chat_smp1, chat_smp2;
    public Sprite chat_smp_icon1, chat_smp_icon2;
    public Label chat_smp_label1, chat_smp_label2;

    private Node chat_bg;

    internal void Widen(float plateGain, float lineGain)
    {
        chat_bg.Width += plateGain;
        chat_smp_label1.Node.Width += lineGain;
        chat_smp_label2.Node.Width += lineGain;
    }

    protected override Node Layout() =>
        Column(
                Line(out chat_smp_icon1, out chat_smp_label1, "chat_icon").Keep(out chat_smp1),
                Line(out chat_smp_icon2, out chat_smp_label2, "").Keep(out chat_smp2))
            .Packed(Align.Center).Padded(new Insets(6, 0)).On(Theme.Plate).Tappable(() => ChatManager.instance.OpenChatWin())
            .Sized(NarrowWidth, BarHeight).Set(plate => plate.Clips = true).Keep(out chat_bg);

    private static Node Line(out Sprite channel, out Label text, string sprite) =>
        Row(Icon(out channel, sprite, ChipIconSize), Figure(out text, "").Clipped().Wide(NarrowLineWidth));
}
