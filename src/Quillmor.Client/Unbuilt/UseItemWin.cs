namespace Quillmor.Client.Unbuilt;

/// <summary>Uses or buys the item that raises command or energy.</summary>
public sealed class UseItemWin
{
    public static UseItemWin OpenWindow() => new();
    public void InitialComData() { }
    public void InitialEnergyData() { }
}
