namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A stack of soldiers of one type and level.</summary>
public struct ArmyUnit
{
    public uint nExcelID1;
    public uint nLevel2;
    public uint nNum3;
}

/// <summary>A stack of wounded soldiers.</summary>
public struct HurtArmyUnit
{
    public uint nExcelID1;
    public uint nLevel2;
    public uint nNum3;
}

/// <summary>Asks for the roster.</summary>
public struct CTS_GAMECMD_GET_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARMY;
}

/// <summary>The whole roster; <see cref="ArmyUnit"/> and then <see cref="HurtArmyUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_ARMY_T
{
    public enum_rst nRst1;
    public int nNum2;
    public int nHurtNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks the server to work out the army's force again.</summary>
public struct CTS_GAMECMD_UPLOAD_SHADOW_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPLOAD_SHADOW;
}

/// <summary>The force of the strongest fleet that the player can field, and that of all ships.</summary>
public struct STC_GAMECMD_UPLOAD_SHADOW_T
{
    public enum_rst nRst1;
    public uint nNewForce2;
    public uint nNewTotalForce3;

    public enum enum_rst
    {
        RST_OK = 0,
        ARMY_POS_EMPTY = -1,
        ARMY_POS_TOO_MANY = -2,
        ARMY_POS_ERR = -3,
        ARMY_FORCE_LOW = -4,
    }
}
