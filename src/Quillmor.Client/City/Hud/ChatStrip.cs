using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>The last two lines of the chat, beside the scene switch. A click opens the chat.</summary>
public sealed class ChatStrip : HudView
{
    private const float NarrowWidth = 86;
    private const float SidePadding = 6;

    /// <summary>
    /// The most that a line may take on a narrow screen; the plate there leaves it less, and a long line ends in an ellipsis
    /// at the plate's edge. A 16:9 screen has room for all of it.
    /// </summary>
    private const float NarrowLineWidth = 106;

    private Node chat_bg = null!, invitation = null!, chat_smp1 = null!, chat_smp2 = null!;
    private Sprite chat_smp_icon1 = null!, chat_smp_icon2 = null!;
    private Label chat_smp_label1 = null!, chat_smp_label2 = null!;

    /// <summary>Shows up to two lines; with none only the chat's icon.</summary>
    public void Show((string Icon, string Text)[] lines)
    {
        (invitation.Active, chat_smp1.Active, chat_smp2.Active) = (lines.Length == 0, lines.Length > 0, lines.Length > 1);
        (chat_smp_icon1.SpriteName, chat_smp_label1.Text) = lines.ElementAtOrDefault(0);
        (chat_smp_icon2.SpriteName, chat_smp_label2.Text) = lines.ElementAtOrDefault(1);
    }

    internal void Widen(float plateGain, float lineGain)
    {
        chat_bg.Width += plateGain;
        chat_smp_label1.Node.MaxSize += new Vector2(lineGain, 0);
        chat_smp_label2.Node.MaxSize += new Vector2(lineGain, 0);
    }

    protected override Node Layout() =>
        Column(
                Icon("chat_icon", Theme.SmallIconSize).Keep(out invitation),
                Line(out chat_smp_icon1, out chat_smp_label1).Keep(out chat_smp1),
                Line(out chat_smp_icon2, out chat_smp_label2).Keep(out chat_smp2))
            .Packed(Align.Center).Padded(new Insets(SidePadding, 0)).On(Theme.SolidPlate).Tappable(() => ChatManager.instance.OpenChatWin())
            .Sized(NarrowWidth, BarHeight).Set(plate => plate.Clips = true).Keep(out chat_bg);

    private static Node Line(out Sprite channel, out Label text) =>
        Row(Icon(out channel, "", ChipIconSize), Figure(out text, "").Clipped()
            .Set(line => line.MaxSize = new Vector2(NarrowLineWidth, float.PositiveInfinity)));
}
