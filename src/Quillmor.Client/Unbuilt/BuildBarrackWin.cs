namespace Quillmor.Client.Unbuilt;

/// <summary>The window that builds the second barracks.</summary>
public sealed class BuildBarrackWin
{
    public static BuildBarrackWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The second barracks");
}
