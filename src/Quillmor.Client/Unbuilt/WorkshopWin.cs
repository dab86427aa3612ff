/*
 * InitialData ignores the building and shows the not-open notice. The panel flags are static, so
 * they outlast any one window.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The workshop's window.</summary>
public sealed class WorkshopWin
{
    public static bool ShowItemPanel { get; set; }
    public static bool ShowEquipPanel { get; set; }
    public static WorkshopWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The workshop");
}
