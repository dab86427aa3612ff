namespace Quillmor.Client.Unbuilt;

/// <summary>Adds a player as a friend or to the blacklist.</summary>
public sealed class SNSWin
{
    public static SNSWin OpenWindow() => new();
    public static ulong account_id { get; set; }
}
