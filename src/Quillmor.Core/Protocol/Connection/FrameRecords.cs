namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>A frame's base command.</summary>
public enum MSG_HEAD : byte
{
    MSG_EXCHANGE_KEY = 1,
    MSG_KA = 2,
    MSG_CLOSE = 3,
    MSG_DATA = 4,
}

/// <summary>The first payload byte of the logic stage's data frames, by direction.</summary>
public enum SUBCMD : byte
{
    CLIENT_CLS4Web_DATA = 102,
    CLS4Web_CLIENT_DATA = 112,
}

/// <summary>The head of every frame: how many bytes follow, and the connection id.</summary>
public struct CMN_MSG_HEAD_T
{
    public int nSize1;
    public int CntrID2;
}

/// <summary>Follows the head.</summary>
public struct CMN_MSG_BASE_T
{
    public MSG_HEAD Cmd1;
}

/// <summary>Begins a data payload of the logic stage.</summary>
public struct CMN_MSG_SUBCMD_T
{
    public SUBCMD SubCmd1;
}

/// <summary>What each server says first.</summary>
public struct CMN_MSG_EXCHANGEKEY_T
{
    public int CryptType1;
    public int KATimeout2;
    public int Len3;
    public byte[] szKey4;
}

/// <summary>The client's answer to the access server: its words echoed, and the terminal type.</summary>
public struct CMN_MSG_CAAFS_EXCHANGEKEY_T()
{
    public int CryptType1;
    public int KATimeout2;
    public int Len3;
    public byte[] szKey4 = [];
    public int TermType5 = 1;
}

/// <summary>The client's answer to the logic server: its words echoed, and the client id and ticket.</summary>
public struct CMN_MSG_CLS_EXCHANGEKEY_T
{
    public int CryptType1;
    public int KATimeout2;
    public int Len3;
    public byte[] szKey4;
    public int ConID5;
    public int Password6;
}
