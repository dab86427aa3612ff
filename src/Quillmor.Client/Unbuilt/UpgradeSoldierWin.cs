namespace Quillmor.Client.Unbuilt;

/// <summary>Raises ships by a level.</summary>
public sealed class UpgradeSoldierWin
{
    public static UpgradeSoldierWin? Opened => null;

    public void DismissPanel() { }
}
