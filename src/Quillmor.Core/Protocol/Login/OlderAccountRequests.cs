namespace Quillmor.Core.Protocol.CTSCMD;

/// <summary>Asks for the serial under which a native store sells diamonds.</summary>
public struct CTS_GAMECMD_GET_PAY_SERIAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_PAY_SERIAL;
}

/// <summary>The older way to bind a mail address or, with the old digest, to change the password.</summary>
public struct CTS_GAMECMD_OPERATE_REGISTER_ACCOUNT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_REGISTER_ACCOUNT;
    public const int len3 = 32;
    public byte[] szAccount4 = [];
    public int nPassLen5;
    public byte[] szPass6 = [];
    public int nOldPassLen7;
    public byte[] szOldPass8 = [];
}

/// <summary>Binds the account to this device.</summary>
public struct CTS_GAMECMD_OPERATE_BIND_DEVICE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_BIND_DEVICE;
    public const int len3 = 64;
    public byte[] szMAC4 = [];
}
