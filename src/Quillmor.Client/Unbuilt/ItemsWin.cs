namespace Quillmor.Client.Unbuilt;

/// <summary>The bag and the shop.</summary>
public static class ItemsWin
{
    public static void OpenWindow() { }
}
