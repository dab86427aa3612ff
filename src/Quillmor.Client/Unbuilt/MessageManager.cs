namespace Quillmor.Client.Unbuilt;

/// <summary>Mail and announcements, as far as the rest of the client calls in.</summary>
public sealed class MessageManager : Manager<MessageManager>
{
    public void NewAnnounceData(byte[] body) { }
    public void ReqAnnounceDataRst(byte[] body) { }
    public void SendMailRst(byte[] body) { }
    public void NewMail(byte[] body) { }
    public void ReqPersonalMsgDataRst(byte[] body) { }
    public void ReadMailRst(byte[] body) { }
    public void ReqDeleteMailRst(byte[] body) { }
    public void DeleteAllRst(byte[] body) { }
    public void ClaimAwardMailRst(byte[] body) { }
    public void SendGuildMailRst(byte[] body) { }
    public void SendGMMailRst(byte[] body) { }
}
