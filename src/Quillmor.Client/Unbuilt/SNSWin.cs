namespace Quillmor.Client.Unbuilt;

/// <summary>Adds a player as a friend or to the blacklist.</summary>
public static class SNSWin
{
    public static void OpenWindow() => NotOpenYet.Show("The friend list");
    public static ulong account_id { get; set; }
}
