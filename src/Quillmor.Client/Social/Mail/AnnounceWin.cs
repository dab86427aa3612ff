/*
 * Shows the text given to InitialData beside a picture; CheckUnreadAnnounce opens the window and
 * joins the unseen announcements into that text, so nothing is chosen here.
 */
namespace Quillmor.Client.Social;

/// <summary>The announcements that this device has not shown before.</summary>
[Template(PrefabName.AnnounceWin)]
public sealed class AnnounceWin : Window<AnnounceWin>
{
    private const float PictureWidth = 120;

    private Label text_label = null!;

    public void InitialData(string strText) => text_label.Text = strText;

    protected override Node Layout() =>
        Frame("Announcements", DismissPanel, size: FrameSize.Medium,
            body: Panes(
                Layers(Art(KelCmn.GetCharPicName(1), SpriteFit.Cover)).On(Theme.Showcase).Padded(1).Wide(PictureWidth),
                Column(Scroll(Column(Text(out text_label))), TextButton("Carry on", DismissPanel)).Spaced(6)));

    /// <summary>
    /// Enter does the same as the "Carry on" button.
    /// </summary>
    protected override void OnEnter() => DismissPanel();
}
