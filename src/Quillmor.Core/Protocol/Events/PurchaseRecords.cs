namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Says that the player has begun to buy the pack of that many diamonds. Nothing answers it.</summary>
public struct CTS_GAMECMD_LOG_RECHARGE_TRY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_LOG_RECHARGE_TRY;
    public uint nDiamond3;
}

/// <summary>Hands in a store's receipt under the newer number. No screen sends it.</summary>
public struct CTS_GAMECMD_STORE_RECEIPT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_STORE_RECEIPT;
    public uint nClientTime3;
    public int nBillLen4;
    public byte[] szBill5 = [];
}

/// <summary>The reward of the first purchase, followed by its <see cref="ItemUnit"/>s. It comes unasked.</summary>
public struct STC_GAMECMD_FIRST_RECHARGE_AWARD_T
{
    public uint nAwardDiamond1;
    public int nItemUnitNum2;
}

/// <summary>The reward of a tier of diamonds bought, followed by its <see cref="ItemUnit"/>s. It comes unasked.</summary>
public struct STC_GAMECMD_TOTAL_RECHARGE_AWARD_T
{
    public uint nTotalDiamond1;
    public uint nAwardDiamond2;
    public int nItemUnitNum3;
}
