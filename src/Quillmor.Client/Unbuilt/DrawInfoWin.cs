namespace Quillmor.Client.Unbuilt;

/// <summary>The lottery window, as far as the rest of the client calls in.</summary>
public sealed class DrawInfoWin : Component
{
    public void DrawRst(byte[] body) { }
    public static DrawInfoWin OpenWindow() => new();
    public void GetDrawLottery() { }
}
