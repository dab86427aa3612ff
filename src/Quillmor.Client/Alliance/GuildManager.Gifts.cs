using GetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;
using SetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;

namespace Quillmor.Client.Alliance;

// Whether the player's purchases of diamonds give the alliance a gift. The boxes that show it follow the server's word.
public sealed partial class GuildManager
{
    /// <summary>The setting as the server last gave it.</summary>
    public static bool OpenRechargeGuildGift { get; private set; }

    public void ReqControlAllianceGift() => TcpMsger.Request(new CTS_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T());

    public void ReqControlAllianceGiftRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T>(szBuff);
        if (reply.nRst1 == GetResult.RST_OK)
            TakeGiftSetting(reply.bIsRechageGuildAward2);
    }

    public void SetAllianceGift(bool bSendGift) =>
        TcpMsger.Request(new CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T { bIsRechageGuildAward3 = Convert.ToByte(bSendGift) });

    public void SetAllianceGiftRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T>(szBuff);
        if (reply.nRst1 == SetResult.RST_OK)
            TakeGiftSetting(reply.bIsRechageGuildAward2);
    }

    private static void TakeGiftSetting(byte stored)
    {
        OpenRechargeGuildGift = stored == 1;
        RechargeWinApple.Opened?.RefreshAllianceGift();
    }
}
