namespace Quillmor.Client.Unbuilt;

/// <summary>The reward for a first purchase.</summary>
public static class FirstBuyWin
{
    public static void OpenWindow() { }
}
