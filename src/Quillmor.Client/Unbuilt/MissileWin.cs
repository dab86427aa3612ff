/*
 * Hands out a new object per call; InitialData is empty, so nothing appears.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The missile.</summary>
public sealed class MissileWin
{
    public static MissileWin OpenWindow() => new();
    public void InitialData() { }
}
