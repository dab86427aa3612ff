/*
 * Opening the mailbox has no effect: neither window nor notice appears.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The mailbox.</summary>
public static class MessageWin
{
    public static void OpenWindow() { }
}
