/*
 * Reports that no wall window is open, so callers using Opened?.RefreshData() skip the call.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The wall.</summary>
public sealed class CityWallWin
{
    public static CityWallWin? Opened => null;

    public void RefreshData() { }
}
