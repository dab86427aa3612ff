using SkiaSharp;

namespace Quillmor.Client.Social;

/// <summary>The form in which mail is written. Only its button sends; Enter does not.</summary>
public abstract class ComposeWindow<T> : Window<T> where T : ComposeWindow<T>
{
    private const float CaptionWidth = 36;
    private const float ButtonWidth = 96;

    /// <summary>More than may be sent, so that a long text is refused rather than cut.</summary>
    private const int LongestDraft = 2 * MessageRules.LongestMail;

    /// <summary>A field that the opener has filled and locked reads as plain text, so that nobody tries to type into it.</summary>
    private static readonly PanelStyle LockedField = new(SKColors.Empty) { Radius = Theme.Radius };

    public TextInput title_input = null!, content_input = null!;

    protected abstract void SendMailMessage();

    protected override void Update()
    {
        foreach (var field in Node.SelfAndDescendants().Select(node => node.Get<TextInput>()).OfType<TextInput>())
        {
            if (field.Locked && field.Node.Get<Panel>() is { } box)
                box.Style = LockedField;
        }
    }

    protected static Node Captioned(string caption, Node field) => Row(Muted(caption).Wide(CaptionWidth), field.Growing());

    /// <param name="head">The lines above the text.</param>
    protected Node Form(params ReadOnlySpan<Node> head)
    {
        var frame = Frame("Write a mail", DismissPanel, size: FrameSize.Medium,
            body: Column([
                .. head,
                TextArea(out content_input, "Your message").Growing(),
                TextButton("Send", SendMailMessage).WithIcon("send_icon").Wide(ButtonWidth).Aligned(x: Align.End)]).Spaced(6));
        (title_input.MaxLength, content_input.MaxLength) = (MessageRules.LongestTitle, LongestDraft);
        return frame;
    }
}
