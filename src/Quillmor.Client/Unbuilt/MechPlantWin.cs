/*
 * Hands out a new window object; InitialData ignores the building and only shows the not-open
 * notice.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The mech plant's window.</summary>
public sealed class MechPlantWin
{
    public static MechPlantWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The mech plant");
}
