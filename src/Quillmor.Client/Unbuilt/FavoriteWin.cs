namespace Quillmor.Client.Unbuilt;

/// <summary>The list of bookmarked map positions.</summary>
public sealed class FavoriteWin
{
    public static FavoriteWin OpenWindow() => new();
    public void InitialData() { }
}
