namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Pulls down the building on a farm plot.</summary>
public struct CTS_GAMECMD_DESTROY_BUILDING_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DESTROY_BUILDING;
    public uint nAutoID3;
}

/// <summary>The kind that stood on the plot, and the plot.</summary>
public struct STC_GAMECMD_DESTROY_BUILDING_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nAutoID3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_CANNOT_DESTROY = -1,
    }
}

/// <summary>Converts the building on a farm plot to another kind of the same level.</summary>
public struct CTS_GAMECMD_TRANSFER_RESOURCE_BUILDING_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_TRANSFER_RESOURCE_BUILDING;
    public uint nAutoID3;
    public uint nDstExcelID4;
}

/// <summary>The plot, its new kind and the diamonds charged.</summary>
public struct STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T
{
    public enum_rst nRst1;
    public uint nAutoID2;
    public uint nDstExcelID3;
    public uint nDiamond4;

    public enum enum_rst
    {
        RST_OK = 0,
        DST_NOT_RESOURCE = -1,
        BUILDING_NOT_EXISTS = -2,
        SRC_NOT_RESOURCE = -3,
        DST_SRC_SAME = -4,
        DIAMOND_NOT_ENOUGH = -10,
    }
}
