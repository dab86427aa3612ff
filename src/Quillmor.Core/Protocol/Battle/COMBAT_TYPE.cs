/*
 * Names the kinds of combat as four-byte unsigned values, carried by the head of a combat log and
 * by the request for a gathering army's troops.
 */
namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>What a fight or a deployment is for.</summary>
public enum COMBAT_TYPE : uint
{
    /// <summary>
    /// Numbering starts at 1, so a field left at its default of 0 matches no named kind.
    /// </summary>
    combat_type_pvp = 1,
    combat_type_worldres = 2,
    combat_type_worldres_pvp = 3,
    combat_type_pvp_assist_defender = 4,
    combat_type_pvp_occupier = 5,
    combat_type_occupy = 6,
    combat_type_occupy_assist_defender = 7,
    combat_type_occupy_occupier = 8,
    /// <summary>
    /// The values have gaps, such as 9, so a number cast to this type need not match a member.
    /// </summary>
    combat_type_counter = 10,
    combat_type_counter_assist_defender = 11,
    combat_type_victor_path = 100,
    combat_type_world_conquest = 101,
    combat_type_elite_challenge = 102,
    combat_type_bt_deploy = 103,
    combat_type_guildwar = 104,
    combat_type_cup_war = 105,
    combat_type_diamond_ore = 106,
    combat_type_diamond_ore_pvp = 107,
    combat_type_assist_defender = 108,
    combat_type_rescue = 109,
    combat_type_global_mine = 120,
    combat_type_global_mine_pvp = 121,
    combat_type_world_boss = 130,
    combat_type_call_boss = 131,
    combat_type_defense = 200,
    combat_type_alliance_crystal_deploy = 300,
}
