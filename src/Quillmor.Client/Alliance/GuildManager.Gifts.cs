using GetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;
using SetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;

namespace Quillmor.Client.Alliance;

// The gift boxes that other members' purchases bring, and the player's setting whether their own purchases give them. The
// boxes that show the setting follow the server's word.
public sealed partial class GuildManager
{
    /// <summary>The setting as the server last gave it.</summary>
    public static bool OpenRechargeGuildGift { get; private set; }

    /// <summary>The gifts of the last list, in its order; a claim marks them.</summary>
    public List<RechargeGuildAward> gift_list { get; } = [];

    /// <summary>When each gift of <see cref="gift_list"/> ends, fixed as its list arrived, by the device's clock.</summary>
    public List<long> gift_end_list { get; } = [];

    /// <summary>Whether the last list held a gift that the player had not opened.</summary>
    public bool have_gift { get; private set; }

    /// <summary>Whether a gift is waiting: the main window's dot.</summary>
    public bool gift_claim { get; private set; }

    private bool OpenGuildGiftWin;

    /// <summary>Set while the list that a new login asked for is awaited, which the open window is then built from.</summary>
    private bool RelistGuildGiftWin;

    private static long DeviceNow => App.Stage.Host.Time.GetUtcNow().ToUnixTimeSeconds();

    public void ReqControlAllianceGift() => TcpMsger.Request(new CTS_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T());

    public void ReqControlAllianceGiftRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T>(szBuff);
        if (reply.nRst1 == GetResult.RST_OK)
            TakeGiftSetting(reply.bIsRechageGuildAward2);
    }

    public void SetAllianceGift(bool bSendGift) =>
        TcpMsger.Request(new CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T { bIsRechageGuildAward3 = Convert.ToByte(bSendGift) });

    /// <summary>A refusal changes nothing, and the boxes that show the setting show it as it stays.</summary>
    public void SetAllianceGiftRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T>(szBuff);
        if (reply.nRst1 == SetResult.RST_OK)
            TakeGiftSetting(reply.bIsRechageGuildAward2);
        else
            ShowGiftSetting();
    }

    public void GetGiftStatus() => TcpMsger.Request(new CTS_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T());

    /// <summary>Follows the answer whatever its result.</summary>
    public void GetGiftStatusRst(byte[] szBuff)
    {
        gift_claim = Wire.Read<STC_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T>(szBuff).bCanFetch2 == 1;
        GuildInfoWin.Opened?.RefreshGiftPrompt();
    }

    public void GetGiftList(bool bOpenWin)
    {
        OpenGuildGiftWin = bOpenWin;
        TcpMsger.Request(new CTS_GAMECMD_GET_RECHARGE_GUILD_AWARD_T());
    }

    /// <summary>
    /// Asks again, after a new login, for the list that an open gift window shows: a box whose opening the lost connection
    /// cut short is opened all the same, and its reply is gone.
    /// </summary>
    public void RelistGifts()
    {
        if (GuildGiftWin.Opened == null)
            return;
        RelistGuildGiftWin = true;
        GetGiftList(bOpenWin: false);
    }

    /// <summary>
    /// An open window keeps its rows: a rebuild here would start a row that has just ended, which asks again. Only the list
    /// that a new login asked for rebuilds it, once.
    /// </summary>
    public void GetGiftListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T.enum_rst.RST_OK)
            return;
        var gifts = reader.Read<RechargeGuildAward>(reply.nNum2);
        long now = DeviceNow;
        gift_list.Clear();
        gift_end_list.Clear();
        gift_list.AddRange(gifts);
        gift_end_list.AddRange(gifts.Select(gift => now + gift.nLeftTime2));
        have_gift = gifts.Any(gift => gift.bFetched3 == 0);
        if (OpenGuildGiftWin)
            GuildGiftWin.OpenWindow();
        if (RelistGuildGiftWin)
        {
            RelistGuildGiftWin = false;
            ShowGifts();
        }
    }

    public void ClaimAllianceGift(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T { nEventID3 = nEventID });

    public void ClaimAllianceGiftRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T>();
        if (reply.nRst1 != STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T.enum_rst.RST_OK)
            return;
        var items = reader.Read<ItemUnit>(reply.nItemUnitNum3);
        ItemsManager.instance.AddItemArray(items);
        if (items is [var first, ..])
        {
            GuildGiftWin.claim_item_info = first;
            GuildGiftWin.Opened?.ShowGiftResult();
        }

        SetAllianceGiftClaim(reply.nEventID2);
    }

    /// <summary>Marks every listed entry of the gift as opened.</summary>
    public void SetAllianceGiftClaim(ulong nEventID)
    {
        for (int index = 0; index < gift_list.Count; index++)
        {
            if (gift_list[index].nEventID1 == nEventID)
                gift_list[index] = gift_list[index] with { bFetched3 = 1 };
        }

        ShowGifts();
    }

    /// <summary>Builds the open gift window from the list, and the main window's dot.</summary>
    private void ShowGifts()
    {
        gift_claim = gift_list.Exists(gift => gift.bFetched3 == 0);
        GuildGiftWin.Opened?.InitialData();
        GuildInfoWin.Opened?.RefreshGiftPrompt();
    }

    private static void TakeGiftSetting(byte stored)
    {
        OpenRechargeGuildGift = stored == 1;
        ShowGiftSetting();
    }

    private static void ShowGiftSetting()
    {
        RechargeWinApple.Opened?.RefreshAllianceGift();
        GuildGiftWin.Opened?.RefreshAllianceGift();
    }
}
