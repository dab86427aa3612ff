namespace Quillmor.Client.Unbuilt;

/// <summary>The way into the campaign.</summary>
public sealed class VPLaunchWin
{
    public static VPLaunchWin OpenWindow() => new();
    public void InitialData() { }
}
