namespace Quillmor.Core.Protocol.STCCMD;

/// <summary>The first payload byte of the access server's data frames.</summary>
public enum STC_MSG : byte
{
    CAAFS4Web_CLIENT_CAAFS4WebINFO = 91,
    CAAFS4Web_CLIENT_QUEUEINFO = 92,
    CAAFS4Web_CLIENT_GOTOCLS4Web = 93,
}

/// <summary>Sends the client to the logic server's port on the same address, with a ticket.</summary>
public struct CAAFS4Web_CLIENT_GOTOCLS4Web_T()
{
    public STC_MSG nCmd1 = STC_MSG.CAAFS4Web_CLIENT_GOTOCLS4Web;
    public short nPort2;
    public int IP3;
    public int nPassword4;
    public int nClientID5;
}

/// <summary>The access server's version text.</summary>
public struct CAAFS4Web_CLIENT_CAAFS4WebINFO_T()
{
    public STC_MSG nCmd1 = STC_MSG.CAAFS4Web_CLIENT_CAAFS4WebINFO;
    public byte nVerCmpMode2;
    public const int VORL_VER_LEN3 = 32;
    public byte[] szVer4 = [];
    public short nQueueSize5;
    public int nSelfNotify6;
    public int len7;
    public byte[] info8 = [];

    public enum CAAFS4Web_CLIENT_CAAFS4WebINFO_T_CMD
    {
        SELF_NOTIFY_REFUSEALL = 1,
    }
}
