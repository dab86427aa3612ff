/*
 * Asks the server for a first batch of mail when the manager starts, then discards what comes
 * back, since the reply handlers are empty. No mail is kept here.
 */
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

    protected override void Start() => TcpMsger.SendLogicData(new FirstMails());

    /// <summary>
    /// The digits that end the names follow the declared order, 1 to 5, so a field that is added or
    /// moved has to keep both in step.
    /// </summary>
    private struct FirstMails()
    {
        public byte nCmd1 = Wire.GameCommand;
        public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAIL;
        public uint nFromNum3 = 0;
        public uint nToNum4 = 9;
        public byte nMailType5 = 3;
    }
}
