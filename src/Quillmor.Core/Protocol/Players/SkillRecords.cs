namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A learned commander skill.</summary>
public struct SkillUnit
{
    public uint nExcelID1;
    public uint nLevel2;
}

/// <summary>Asks for the commander's skills.</summary>
public struct CTS_GAMECMD_GET_SKILL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SKILL;
}

/// <summary>Followed by <c>nNum2</c> <see cref="SkillUnit"/>s.</summary>
public struct STC_GAMECMD_GET_SKILL_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Raises a skill by one level; <c>bUseDiamond4</c> buys the items that are missing.</summary>
public struct CTS_GAMECMD_UPGRADE_SKILL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPGRADE_SKILL;
    public uint nExcelID3;
    public byte bUseDiamond4;
}

/// <summary>Followed by the <c>nNum6</c> <see cref="ItemUnit"/>s that were taken from the bag.</summary>
public struct STC_GAMECMD_UPGRADE_SKILL_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public byte bUseDiamond4;
    public uint nDiamond5;
    public uint nNum6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_SKILL_TOP = -1,
        RST_NO_ITEM = -2,
        RST_CHAR_LEVEL_LOW = -3,
        RST_LACK_DIAMOND = -20,
        RST_LACK_ITEM = -21,
    }
}

/// <summary>Unlearns every skill but command, for diamonds.</summary>
public struct CTS_GAMECMD_RESET_SKILL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESET_SKILL;
}

/// <summary>Followed by the <c>nNum3</c> <see cref="ItemUnit"/>s that are given back.</summary>
public struct STC_GAMECMD_RESET_SKILL_T
{
    public enum_rst nRst1;
    public uint nDiamond2;
    public int nNum3;

    public enum enum_rst { RST_OK = 0, DIAMOND_NOT_ENOUGH = -10, ADD_ITEM_FAIL = -11 }
}
