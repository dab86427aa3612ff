/*
 * Offers the commander's window as a new object per call, whose methods change nothing.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The commander's window.</summary>
public sealed class CharInfoWin
{
    public static CharInfoWin OpenWindow() => new();
    public void InitialData() { }
    public void RefreshEnergy() { }
}
