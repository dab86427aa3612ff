namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A fight at a city, told to the attacker, to whoever defended and to the city's owner (<c>nObjID6</c>).</summary>
public struct STC_GAMECMD_COMBAT_RESULT_PVP_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
    public ulong nAttackerID4;
    public ulong nDefenderID5;
    public ulong nObjID6;
    public COMBAT_TYPE nCombatType7;
}

/// <summary>A march has reached a resource field. Whoever was gathering there is told too.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_WORLDRES_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
    public ulong nAttackerID4;
    public uint nPosX5;
    public uint nPosY6;
}

/// <summary>A march has reached a crystal mine. Whoever was mining there is told too.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_DIAMOND_ORE_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
    public ulong nAttackerID4;
    public uint nPosX5;
    public uint nPosY6;
}

/// <summary>A march has reached a holy city.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
}

/// <summary>A march has reached the world boss.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
}

/// <summary>A march has reached a summoned boss.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_CALL_BOSS_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nMarchTime3;
}

/// <summary>Reinforcements have reached their host. They stay unless <c>bBack2</c> is 1.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_ASSIST_DEFENDER_T
{
    public ulong nEventID1;
    public byte bBack2;
}

/// <summary>A rescue has reached the ally's city.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_RESCUE_T
{
    public ulong nEventID1;
    public COMBAT_RST nCombatResult2;
    public uint nNoCombatReason3;
}

/// <summary>The outcome of a counter-siege. If there was a fight, its combat log follows.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_COUNTER_T
{
    public no_combat_reason nNoCombatReason1;
    public ulong nAssistID2;

    public enum no_combat_reason
    {
        reason_none = 0,
        reason_occupier_not_exists = 1,
    }
}

/// <summary>An attack or an occupying army is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_PVP_T
{
    public ulong nEventID1;
    public ulong nAttackerID2;
}

/// <summary>A march on a resource field is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_WORLDRES_T
{
    public ulong nEventID1;
}

/// <summary>A march on a holy city is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_CUP_WAR_T
{
    public ulong nEventID1;
}

/// <summary>A march on a crystal mine is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_DIAMOND_ORE_T
{
    public ulong nEventID1;
}

/// <summary>Reinforcements are home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_ASSIST_DEFENDER_T
{
    public ulong nEventID1;
}

/// <summary>A rescue is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_RESCUE_T
{
    public ulong nEventID1;
}

/// <summary>A march on the world boss is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_WORLD_BOSS_T
{
    public ulong nEventID1;
}

/// <summary>A march on a summoned boss is home again.</summary>
public struct STC_GAMECMD_MARCH_BACK_CALL_BOSS_T
{
    public ulong nEventID1;
}
