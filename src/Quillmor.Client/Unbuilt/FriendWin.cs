namespace Quillmor.Client.Unbuilt;

/// <summary>The list of friends.</summary>
public static class FriendWin
{
    public static void OpenWindow() { }
}
