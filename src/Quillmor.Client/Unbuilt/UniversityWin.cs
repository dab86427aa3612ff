/*
 * InitialData ignores the building and shows the not-open notice; ShowTechPanel is static, shared
 * by all windows.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The university's window.</summary>
public sealed class UniversityWin
{
    public static UniversityWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The university");
    public static bool ShowTechPanel { get; set; }
}
