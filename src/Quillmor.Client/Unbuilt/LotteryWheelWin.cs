namespace Quillmor.Client.Unbuilt;

/// <summary>The wheel of free draws, which shows itself when a window closes while draws are left.</summary>
public static class LotteryWheelWin
{
    public static void OpenWindow() { }
}
