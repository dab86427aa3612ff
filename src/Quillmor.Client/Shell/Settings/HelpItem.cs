/*
 * Shows one help topic as a row with its title, keeps the topic given to InitialData, and on a tap
 * passes it to setting_win, which must be set by then.
 */
namespace Quillmor.Client.Shell;

/// <summary>A topic in the help list.</summary>
public sealed class HelpItem : View
{
    private Label title_label = null!;
    private HelpInfo now_info;

    public SettingWin setting_win { get; set; } = null!;

    public void InitialData(HelpInfo info) => (now_info, title_label.Text) = (info, info.HelpTitle);

    public void OpenHelpContent() => setting_win.OpenHelpContentPanel(now_info);

    protected override Node Layout() =>
        CardRow(Text(out title_label).Lines(1).Growing(), Icon("next_icon", Theme.SmallIconSize))
            .Padded(new Insets(10, 6)).Tappable(OpenHelpContent);
}
