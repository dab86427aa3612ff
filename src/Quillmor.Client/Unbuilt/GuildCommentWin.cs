namespace Quillmor.Client.Unbuilt;

/// <summary>The alliance's comment board.</summary>
public static class GuildCommentWin
{
    public static void OpenWindow() => NotOpenYet.Show("The comment board");
}
