namespace Quillmor.Core.Protocol.CTSCMD;

/// <summary>The older way to move the city; the game moves it with an item.</summary>
public struct CTS_GAMECMD_OPERATE_MOVE_CITY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_MOVE_CITY;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>Asks for the card of a resource field.</summary>
public struct CTS_GAMECMD_GET_WORLD_RES_CARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_WORLD_RES_CARD;
    public ulong nID3;
}
