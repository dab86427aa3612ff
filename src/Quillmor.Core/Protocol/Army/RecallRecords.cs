namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Turns an outward march back, for diamonds.</summary>
public struct CTS_GAMECMD_RECALL_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RECALL_ARMY;
    public ulong nEventID3;
}

/// <summary>The march has turned back; <c>nDiamond4</c> is what that cost.</summary>
public struct STC_GAMECMD_RECALL_ARMY_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nMarchTime3;
    public uint nDiamond4;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
        RST_NOT_ADVANCE = -2,
        RST_CANNOT_RECALL = -3,
        RST_RECALL_FAIL = -10,
        RST_DIAMOND_NOT_ENOUGH = -11,
    }
}

/// <summary>Calls the gatherers home from a resource field.</summary>
public struct CTS_GAMECMD_RECALL_ARMY_COLLECT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RECALL_ARMY_COLLECT;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The gatherers have left the field. Also sent unasked, when they are done.</summary>
public struct STC_GAMECMD_RECALL_ARMY_COLLECT_T
{
    public enum_rst nRst1;
    public uint PosX2;
    public uint PosY3;
    public ulong nEventID4;
    public uint nMarchTime5;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>Calls the miners home from a crystal mine.</summary>
public struct CTS_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The miners have left the mine.</summary>
public struct STC_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T
{
    public enum_rst nRst1;
    public uint nPosX2;
    public uint nPosY3;
    public ulong nEventID4;
    public uint nMarchTime5;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -21,
    }
}

/// <summary>Calls an own reinforcement home from an ally's city.</summary>
public struct CTS_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RECALL_ARMY_ASSIST_DEFENDER;
    public ulong nObjID3;
    public uint nID4;
}

/// <summary>The reinforcement is on its way home.</summary>
public struct STC_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T
{
    public enum_rst nRst1;
    public ulong nObjID2;
    public uint nID3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -20,
        RST_OBJ_LOCKED = -21,
    }
}

/// <summary>Sends a reinforcement in the player's city back to its owner.</summary>
public struct CTS_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RETURN_ARMY_ASSIST_DEFENDER;
    public ulong nDefenderID3;
    public uint nID4;
}

/// <summary>The reinforcement has left the city.</summary>
public struct STC_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T
{
    public enum_rst nRst1;
    public ulong nDefenderID2;
    public uint nID3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -20,
        RST_OBJ_LOCKED = -21,
    }
}

/// <summary>Makes a reinforcement the city's defender (1), or releases it (0).</summary>
public struct CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ASSIST_DEFENDER_SET_STATUS;
    public uint nID3;
    public byte nStatus4;
}

/// <summary>The reinforcement's new status; all others have 0.</summary>
public struct STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T
{
    public enum_rst nRst1;
    public uint nID2;
    public byte nStatus3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -1,
        RST_SELF_OCCUPIED = -2,
        RST_OBJ_LOCKED = -10,
    }
}
