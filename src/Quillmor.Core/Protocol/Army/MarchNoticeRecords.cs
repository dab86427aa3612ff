namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A march is coming at the player's city, or at an army of theirs in another city.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_PVP_T
{
    public ulong nEventID1;
}

/// <summary>A march is coming at the player's gatherers.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_WORLDRES_T
{
    public ulong nEventID1;
}

/// <summary>A march is coming at the player's miners.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_T
{
    public ulong nEventID1;
}

/// <summary>The miners have finished and are on their way home.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL_T
{
    public ulong nEventID1;
    public uint nPosX2;
    public uint nPosY3;
}

/// <summary>The reinforcements sent to the player have changed.</summary>
public struct STC_GAMECMD_NOTIFY_ASSIST_DEFENDER_T;

/// <summary>Reinforcements have arrived in the player's city.</summary>
public struct STC_GAMECMD_COMBAT_ARRIVE_ASSIST_DEFENDER_T
{
    public ulong nEventID1;
}

/// <summary>A counter-siege has thrown the player's army out of that player's city.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T
{
    public ulong nObjID1;
}

/// <summary>The player's reinforcements fought in their host's counter-siege.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_COUNTER_ASSIST_T;

/// <summary>A rescue is on its way to the player's city.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_RESCUE_T;

/// <summary>A rescue is on its way to a city that the player occupies.</summary>
public struct STC_GAMECMD_COMBAT_NOTIFY_RESCUE_DEFEND_T;

/// <summary>A rescue has reached the player's city.</summary>
public struct STC_GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_T;

/// <summary>A rescue has beaten one of the player's occupying armies.</summary>
public struct STC_GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_DEFEND_T
{
    public ulong nEventID1;
}

/// <summary>Another player's army that concerned this one has turned back.</summary>
public struct STC_GAMECMD_RECALL_ARMY_NOTIFY_T
{
    public ulong nEventID1;
    public COMBAT_TYPE nCombatType2;
}

/// <summary>The server has turned one of the player's marches back.</summary>
public struct STC_GAMECMD_AUTO_RECALL_ARMY_NOTIFY_T
{
    public ulong nEventID1;
    public COMBAT_TYPE nCombatType2;
}
