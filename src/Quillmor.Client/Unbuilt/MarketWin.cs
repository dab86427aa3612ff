/*
 * Hands out a new window object; InitialData ignores the building and shows the not-open notice.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The market's window.</summary>
public sealed class MarketWin
{
    public static MarketWin OpenWindow() => new();

    public void InitialData(BuildingManager.BuildingStateInfo unit) => NotOpenYet.Show("The market");
}
