/*
 * Lists the fleets in MarchManager's ReceivedAssistList, one AssistWarnItem each. OpenWindow fills
 * the grid from the list already held and then asks for a new one.
 */
namespace Quillmor.Client.Army;

/// <summary>The reinforcements and rescues that are on their way to the player's city, or stationed in it.</summary>
[Template(PrefabName.AssistWarnWin)]
public sealed class AssistWarnWin : Window<AssistWarnWin>
{
    private Grid situation_grid = null!;

    public static new AssistWarnWin OpenWindow()
    {
        var window = Window<AssistWarnWin>.OpenWindow();
        window.InitialData();
        // Asked for after the fill, so the window shows the held list at once instead of waiting
        // for the answer.
        MarchManager.instance.GetReceiveAssistSituation();
        return window;
    }

    public void InitialData()
    {
        // Cleared first, so a repeated fill does not double the rows.
        situation_grid.Clear();
        foreach (var fleet in MarchManager.instance.ReceivedAssistList)
            situation_grid.Append<AssistWarnItem>().InitialData(fleet);
    }

    protected override Node Layout() =>
        Frame("Reinforcements", DismissPanel, size: FrameSize.Medium,
            body: Column(
                ScrollList(out situation_grid, empty: ""),
                Caption("The fleet that you set as defender meets attackers in place of your own.").Centered()));
}
