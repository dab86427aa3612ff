namespace Quillmor.Core.Protocol.CTSCMD;

/// <summary>Request numbers of the older command list.</summary>
public enum SUB_CTS_MSG : uint
{
    CTS_GAMECMD_GET_PLAYERCARD = 23,
    CTS_GAMECMD_GET_PLAYERCARD_NAME = 52,
    CTS_GAMECMD_GET_PAY_SERIAL = 68,
    CTS_GAMECMD_GET_GOLD_DEAL = 73,
    CTS_GAMECMD_GET_SELF_GOLD_DEAL = 74,
    CTS_GAMECMD_GET_WORLD_RES_CARD = 76,
    CTS_GAMECMD_OPERATE_MOVE_CITY = 177,
    CTS_GAMECMD_OPERATE_REGISTER_ACCOUNT = 184,
    CTS_GAMECMD_OPERATE_BIND_DEVICE = 185,
    CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL = 190,
    CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET = 191,
    CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL = 192,
    CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY = 193,
}

/// <summary>Asks for the older, fuller card by account id.</summary>
public struct CTS_GAMECMD_GET_PLAYERCARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_PLAYERCARD;
    public ulong nAccountID3;
}

/// <summary>Asks for the older, fuller card by character name.</summary>
public struct CTS_GAMECMD_GET_PLAYERCARD_NAME_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_PLAYERCARD_NAME;
    public const int len3 = 32;
    public byte[] szCharName4 = [];
}

/// <summary>The older way to show the VIP level to others (1) or hide it (0).</summary>
public struct CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY;
    public byte bVipDisplay3;
}
