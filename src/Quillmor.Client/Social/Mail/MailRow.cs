/*
 * Lays out and fills the line that mail rows and announcement rows share. A subclass builds it by
 * returning Line from Layout, which creates the labels and the picture that Show and ShowPicture
 * then fill.
 */
namespace Quillmor.Client.Social;

/// <summary>A line of the mailbox: a picture, the title over the sender, and the time.</summary>
public abstract class MailRow : View
{
    private const float PictureSize = 24;

    private Label title_label = null!, from_label = null!, time_label = null!;
    private Sprite read_icon = null!;

    /// <summary>
    /// Set by the row's owner; a tap that opens the reader needs it.
    /// </summary>
    internal MailDetailPanel mail_detail_panel { get; set; } = null!;

    /// <summary>
    /// Makes the row visible too, so a subclass that wants it hidden has to say so after this call.
    /// </summary>
    protected void Show(string title, string sender, uint time)
    {
        Visible = true;
        title_label.Text = title;
        from_label.Text = MB_TEXT.MAIL_FROM.Text(sender);
        time_label.Text = DataConvert.TimeIntToSMPStr(time);
    }

    protected void ShowPicture(string sprite, Tone title) => (read_icon.SpriteName, title_label.Tone) = (sprite, title);

    protected Node Line(Action open, params ReadOnlySpan<Node> buttons) =>
        CardRow([
            Icon(out read_icon, size: PictureSize),
            Column(Strong(out title_label).Clipped(), Caption(out from_label).Clipped()).Spaced(1).Growing(),
            Caption(out time_label).Lines(1),
            .. buttons]).Tappable(open);
}
