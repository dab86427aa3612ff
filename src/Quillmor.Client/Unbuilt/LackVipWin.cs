namespace Quillmor.Client.Unbuilt;

/// <summary>Says which VIP level something needs.</summary>
public sealed class LackVipWin
{
    public static LackVipWin OpenWindow() => new();
    public void InitialData(string strContent) { }
}
