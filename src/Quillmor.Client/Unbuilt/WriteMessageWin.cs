/*
 * Hands out a new object; recv_input holds only what callers set.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Writes a mail.</summary>
public sealed class WriteMessageWin
{
    public TextInput recv_input { get; set; }
    public static WriteMessageWin OpenWindow() => new();
}
