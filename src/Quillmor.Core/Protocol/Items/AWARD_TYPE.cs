namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The kinds of reward in award mail, events and rankings. Loot has a numbering of its own.</summary>
public enum AWARD_TYPE
{
    award_type_none = 0,
    award_type_diamond = 1,
    award_type_item = 2,
    award_type_equipment = 3,
    award_type_resource = 4,
    award_type_solider = 5,
}
