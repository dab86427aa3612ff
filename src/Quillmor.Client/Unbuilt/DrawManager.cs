namespace Quillmor.Client.Unbuilt;

/// <summary>The lottery, as far as the rest of the client calls in.</summary>
public sealed class DrawManager : Manager<DrawManager>
{
    public void GetDrawLotteryRst(byte[] body) { }
}
