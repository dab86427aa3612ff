/*
 * Lists the hostile marches in MarchManager's DefList, one DefenseWarnItem each; OpenWindow fills
 * the grid from the list as held, and a row asks for a new list when its march arrives.
 */
namespace Quillmor.Client.Army;

/// <summary>The hostile marches that are coming at the player.</summary>
[Template(PrefabName.DefenseWarnWin)]
public sealed class DefenseWarnWin : Window<DefenseWarnWin>
{
    private Grid situation_grid = null!;

    public static new DefenseWarnWin OpenWindow()
    {
        var window = Window<DefenseWarnWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    public void InitialData()
    {
        // Without this, a second fill would add the marches again below the old rows.
        situation_grid.Clear();
        foreach (var march in MarchManager.instance.DefList)
            situation_grid.Append<DefenseWarnItem>().InitialDefenseData(march);
    }

    protected override Node Layout() =>
        Frame("Incoming attacks", DismissPanel, size: FrameSize.Medium,
            body: ScrollList(out situation_grid, empty: ""));
}
