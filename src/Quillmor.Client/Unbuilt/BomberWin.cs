/*
 * Gives callers an object to initialise, with no effect on any state.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The bomber.</summary>
public sealed class BomberWin
{
    public static BomberWin OpenWindow() => new();
    public void InitialData() { }
}
