namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The leg that a march is on.</summary>
public enum MARCH_TYPE : uint
{
    march_type_advance = 1,
    march_type_back = 2,
    march_type_back_no_combat = 3,
}

/// <summary>What an attack on a city is for.</summary>
public enum PVP_TYPE : uint
{
    combat_pvp_mode_loot = 1,
    combat_pvp_mode_occupy = 2,
}

/// <summary>How a fight went, from the attacker's side.</summary>
public enum COMBAT_RST : uint
{
    combat_result_none = 0,
    combat_result_win = 1,
    combat_result_lose = 2,
}
