/*
 * Takes the calls meant for the barracks' window while reporting that none is open; only
 * InitialData has an effect, through NotOpenYet.Show.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>A barracks' window.</summary>
public sealed class BarrackWin
{
    /// <summary>
    /// Stays null even after OpenWindow, which returns a new object without recording it.
    /// </summary>
    public static BarrackWin? Opened => null;
    public void RefreshData() { }
    public void ShowTrainingPanel() { }
    public void RefreshTrainSoldierPanel() { }
    public static BarrackWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The barracks");
    public static bool ShowSoldierPanel { get; set; }
}
