using DrawResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.enum_rst;
using PrizeKind = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.lottery_type;

namespace Quillmor.Client.Events;

/// <summary>The prizes of the two lotteries, as last received, and the books of each draw.</summary>
public sealed class DrawManager : Manager<DrawManager>
{
    public const int box_num = 9;

    /// <summary>The prizes of the free draw; a slot that the server left empty is all zero.</summary>
    public LotteryUnit[] free_lottery_array { get; } = new LotteryUnit[box_num];

    /// <summary>The prizes of the paid draw, likewise.</summary>
    public LotteryUnit[] spend_lottery_array { get; } = new LotteryUnit[box_num];

    public void GetDrawLottery(DrawType nDrawType) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_LOTTERY_CONTENT_T { nType3 = (uint)nDrawType });

    /// <summary>Keeps the type's first nine prizes and clears the slots that get none. The window redraws either way.</summary>
    public void GetDrawLotteryRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_LOTTERY_CONTENT_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_LOTTERY_CONTENT_T.enum_rst.RST_OK && PrizesOf((DrawType)reply.nType2) is { } slots)
        {
            var prizes = reader.Read<LotteryUnit>(reply.nLotteryUnitNum3);
            for (int i = 0; i < box_num; i++)
                slots[i] = i < prizes.Length ? prizes[i] : default;
        }

        DrawInfoWin.Opened?.InitialData();
    }

    public LotteryUnit[]? PrizesOf(DrawType type) => type switch
    {
        DrawType.NORMAL_DRAW => free_lottery_array,
        DrawType.HIGH_DRAW => spend_lottery_array,
        _ => null,
    };

    public void Draw(DrawType type) => TcpMsger.Request(new CTS_GAMECMD_DRAW_LOTTERY_T
    {
        nType3 = (uint)type,
        bUseDiamond4 = type == DrawType.HIGH_DRAW ? (byte)1 : (byte)0,
    });

    /// <summary>
    /// Books the prize and the cost of a draw, open window or not; only the showing needs the window. A refusal is told only
    /// while the lottery is open: a draw answered after it closed is no longer anything the player looks at.
    /// </summary>
    public void DrawLotteryRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_DRAW_LOTTERY_T>();
        switch (reply.nRst1)
        {
            case not DrawResult.RST_OK when DrawInfoWin.Opened is null:
                return;
            case DrawResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                return;
            case DrawResult.ITEM_NOT_ENOUGH:
                KelCmn.ShowWarnWindow(MB_TEXT.DRAW_POINT_NOT_ENOUGH);
                return;
            case not DrawResult.RST_OK:
                return;
        }

        var spent = reply.bUseDiamond7 == 1 ? [] : reader.Read<ItemUnit>(reply.nCostItemNum8);
        if (reply.nAwardType3 == PrizeKind.lottery_award_equipment)
        {
            ItemsManager.instance.AddEquip(
                new EquipUnit { nEquipID1 = reply.nEquipID5, nExcelID2 = reply.nAwardID4, nLevel3 = 1, nExp4 = 0 });
        }
        else if (reply.nAwardType3 == PrizeKind.lottery_award_item)
        {
            ItemsManager.instance.AddItem(reply.nAwardID4, 1);
        }

        if (reply.bUseDiamond7 == 1)
            PlayerInfoManager.instance.SubDiamonds(reply.nDiamond6);
        ItemsManager.instance.SubItemArray(spent);
        DrawInfoWin.Opened?.DrawRst(reply);
    }
}
