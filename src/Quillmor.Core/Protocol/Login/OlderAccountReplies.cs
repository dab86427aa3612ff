/*
 * Holds the replies to the pay serial, older binding and device binding requests, plus the unasked
 * notice of a credited purchase. Each starts with its own result enum, 0 for success.
 */
namespace Quillmor.Core.Protocol.STCCMD;

/// <summary>The pay serial, in ASCII.</summary>
public struct STC_GAMECMD_GET_PAY_SERIAL_T
{
    public enum_rst nRst1;
    public const int nLen2 = 36;
    public byte[] szPaySerial3;

    public enum enum_rst { RST_OK = 0, RST_DB_ERR = -200, RST_SQL_ERR = -201 }
}

/// <summary>A purchase was credited. It comes unasked.</summary>
public struct STC_GAMECMD_RECHARGE_DIAMOND_T
{
    public enum_rst nRst1;
    public uint nAddedDiamond2;
    public uint nGiftDiamond3;
    public uint nVip4;
    public uint nAddedVipPoint5;
    /// <summary>
    /// Gives the length of szReceipt7, which varies, whereas the pay serial has the constant length
    /// 36.
    /// </summary>
    public int nReceiptLength6;
    public byte[] szReceipt7;

    public enum enum_rst { RST_OK = 0, RST_ADD_FAIL = -10 }
}

/// <summary>Answers the older binding or password change.</summary>
public struct STC_GAMECMD_OPERATE_REGISTER_ACCOUNT_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
        RST_OLD_PASS_ERR = -10,
        RST_MAIL_REGISGERED = -20,
        RST_DB_ERR = -200,
        RST_SQL_ERR = -201,
        /// <summary>
        /// This reply needs its own mapping: -220 means RST_CONNECT_GS_FAIL for device binding, and
        /// the newer account reply reports a long password as -10000.
        /// </summary>
        RST_PASS_TOO_LONG = -220,
        RST_PASS_INVALID_LEN = -221,
        RST_CONNECT_GS_FAIL = -222,
    }
}

/// <summary>Answers the binding of a device.</summary>
public struct STC_GAMECMD_OPERATE_BIND_DEVICE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_BIND_FAIL = -1,
        RST_BINDED_IN_GROUP = -2,
        RST_DB_ERR = -200,
        RST_SQL_ERR = -201,
        RST_CONNECT_GS_FAIL = -220,
    }
}
