namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Uses a status item. Here as below, <c>bBuyFirst</c> 1 pays the shop's price in place of an item.</summary>
public struct CTS_GAMECMD_USE_ITEM_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_STATUS;
    public uint nExcelID3;
    public uint nNum4;
    public byte bBuyFirst5;
}

/// <summary>Opens a resource pack.</summary>
public struct CTS_GAMECMD_USE_ITEM_RESOURCE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_RESOURCE;
    public uint nExcelID3;
    public uint nNum4;
    public byte bBuyFirst5;
}

/// <summary>Opens a chest.</summary>
public struct CTS_GAMECMD_USE_ITEM_BOX_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_BOX;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>Moves the city to a chosen tile.</summary>
public struct CTS_GAMECMD_USE_ITEM_MOVE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_MOVE;
    public uint nExcelID3;
    public uint nPosX4;
    public uint nPosY5;
    public byte bBuyFirst6;
}

/// <summary>Moves the city to a tile that the server picks.</summary>
public struct CTS_GAMECMD_USE_ITEM_MOVE_RAND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_MOVE_RAND;
    public uint nExcelID3;
}

/// <summary>Opens a chest whose contents are partly drawn.</summary>
public struct CTS_GAMECMD_USE_ITEM_BOX_RAND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_BOX_RAND;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>Opens a chest of ships.</summary>
public struct CTS_GAMECMD_USE_ITEM_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_ARMY;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>Uses an experience item.</summary>
public struct CTS_GAMECMD_USE_ITEM_EXP_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_EXP;
    public uint nExcelID3;
    public uint nNum4;
    public byte bBuyFirst5;
}

/// <summary>Uses the energy item.</summary>
public struct CTS_GAMECMD_USE_ITEM_ENERGY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_ENERGY;
    public uint nExcelID3;
    public uint nNum4;
    public byte bBuyFirst5;
}
