/*
 * Shows the caller's reason and leads on to BesiegedWarnWin. The OpenWindow that takes a text also
 * reveals the window, whose content would otherwise stay hidden.
 */
namespace Quillmor.Client.Shell;

/// <summary>Something was refused because the city is under siege; offers to break the siege.</summary>
[Template(PrefabName.PopSiegeWarnWin)]
public sealed class PopSiegeWarnWin : PopupWindow<PopSiegeWarnWin>
{
    private Label content_text = null!;

    public static PopSiegeWarnWin OpenWindow(string strWarn)
    {
        var window = OpenWindow();
        window.RevealPanel(strWarn);
        return window;
    }

    public void RevealPanel(string strContent)
    {
        content_text.Text = strContent;
        RevealPanel();
    }

    public void CounterSiege()
    {
        BesiegedWarnWin.OpenWindow();
        DismissPanel();
        // The method travels as text, taken from this class's DismissPanel, so renaming it in
        // AssistWarnWin alone would still compile but no longer match.
        KelCmn.SendMessage(PrefabName.AssistWarnWin, nameof(DismissPanel));
    }

    protected override Node Content() =>
        Dialog("Under siege", DismissPanel, Text(out content_text).Centered(),
            TextButton("Not now", DismissPanel).Quiet(),
            TextButton("Break the siege", CounterSiege).Danger());
}
