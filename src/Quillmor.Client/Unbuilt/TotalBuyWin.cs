namespace Quillmor.Client.Unbuilt;

/// <summary>The rewards for all diamonds bought.</summary>
public static class TotalBuyWin
{
    public static void OpenWindow() { }
}
