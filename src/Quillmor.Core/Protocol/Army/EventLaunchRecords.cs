/*
 * Carries the launch of a march on four kinds of event target: a holy city, a crystal mine, the
 * world boss and a summoned boss. Each has a request with a position and an army, and an answer
 * with a result and a march time. The four requests share one layout and differ only in the value
 * of nGameCmd2. The number that ends a field name is its place in the struct.
 */
namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Marches on a holy city.</summary>
public struct CTS_GAMECMD_START_COMBAT_CUP_WAR_T()
{
    /// <summary>
    /// Filled in only when the struct is made with new(); a default value leaves it 0 and
    /// nArmyData6 null.
    /// </summary>
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_CUP_WAR;
    public uint nPosX3;
    public uint nPosY4;
    /// <summary>
    /// Nothing here derives it from nArmyData6, so whoever fills the array must set this too, or it
    /// stays 0.
    /// </summary>
    public int nSize5;
    public byte[] nArmyData6 = [];
}

/// <summary>Whether the march on a holy city has set out.</summary>
public struct STC_GAMECMD_START_COMBAT_CUP_WAR_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        /// <summary>
        /// Being 0, it is also what an answer with no result set reads as, so a failure must be set
        /// explicitly.
        /// </summary>
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Marches on a crystal mine.</summary>
public struct CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_DIAMOND_ORE;
    public uint nPosX3;
    public uint nPosY4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

/// <summary>Whether the march on a crystal mine has set out.</summary>
public struct STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_ACTIVITY_NOT_VALID = -5,
        RST_ARMY_NOT_ENOUGH = -10,
        /// <summary>
        /// Of the four answers only this one has -98, which keeps a besieged node apart from an
        /// occupied one at -99.
        /// </summary>
        RST_NODE_BESIEGED = -98,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Marches on the world boss.</summary>
public struct CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_WORLD_BOSS;
    public uint nPosX3;
    public uint nPosY4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

/// <summary>Whether the march on the world boss has set out.</summary>
public struct STC_GAMECMD_START_COMBAT_WORLD_BOSS_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Marches on a summoned boss.</summary>
public struct CTS_GAMECMD_START_COMBAT_CALL_BOSS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_CALL_BOSS;
    public uint nPosX3;
    public uint nPosY4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

/// <summary>Whether the march on a summoned boss has set out.</summary>
public struct STC_GAMECMD_START_COMBAT_CALL_BOSS_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        /// <summary>
        /// The same -5 is RST_ACTIVITY_NOT_VALID for a crystal mine, so read a code with its own
        /// answer's enum.
        /// </summary>
        RST_NO_GUILD = -5,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}
