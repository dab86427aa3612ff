namespace Quillmor.Client.Unbuilt;

/// <summary>The result of an alliance instance's stage that was won.</summary>
public sealed class GIBattleLogWin
{
    public static GIBattleLogWin OpenWindow() => new();
    public void InitialData(uint nDev) { }
}
