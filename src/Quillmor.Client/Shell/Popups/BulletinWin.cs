namespace Quillmor.Client.Shell;

/// <summary>Explains a rule. The opener sets the two labels, then reveals it.</summary>
[Template(nameof(BulletinWin))]
public sealed class BulletinWin : PopupWindow<BulletinWin>
{
    public Label title_label = null!, text_label = null!;

    protected override Node Content() =>
        Frame(out title_label, DismissPanel, Scroll(Paragraph(out text_label)), size: FrameSize.Medium);
}
