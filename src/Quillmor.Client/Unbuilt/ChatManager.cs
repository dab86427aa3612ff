/*
 * Accepts chat requests, outgoing messages and incoming message bodies, and does nothing with
 * them. It keeps no state, so text passed to SendWorldData or SendAlliancedData is neither sent
 * nor stored.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Chat, as far as the rest of the client calls in.</summary>
public sealed class ChatManager : Manager<ChatManager>
{
    public void ReqRecentGuildChatData() { }
    public void ReqRecentWorldChatData() { }
    public void ProcessPrivateNoOnline(byte[] body) { }
    public void ProcessPrivateData(byte[] body) { }
    public void ProcessAllanceData(byte[] body) { }
    public void ProcessWorldData(byte[] body) { }
    public void ProcessSysData(byte[] body) { }
    public void OpenChatWin() { }
    public void SendWorldData(string text, byte[] data) { }
    public void SendAlliancedData(string text, byte[] data) { }
}
