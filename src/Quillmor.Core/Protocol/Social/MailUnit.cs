namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One mail. Its type is a <c>MAIL_TYPE</c>, and its <c>MAIL_FLAG</c> says what the extra data holds.</summary>
public struct MailUnit
{
    public uint nMailID1;
    public ulong nSenderID2;
    public byte nType3;
    public byte nFlag4;
    public byte bReaded5;
    public uint nTime6;
    public const int Len7 = 32;
    public byte[] szSender8;
    public const int Len9 = 32;
    public byte[] szGuildName10;
    public int nTitleLen11;
    public byte[] szTitle12;
    public int nTextLen13;
    public byte[] szText14;
    public int nExtDataLen15;
    public byte[] szExtData16;
}
