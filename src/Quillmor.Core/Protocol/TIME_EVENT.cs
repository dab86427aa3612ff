namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The kinds of timed event; a speed-up names its target by kind and event id.</summary>
public enum TIME_EVENT
{
    te_type_building = 1,
    te_type_status = 2,
    te_type_produce = 3,
    te_type_research = 4,
    te_type_train_army = 5,
    te_type_combat = 6,
    te_type_make_item = 7,
    te_type_arena = 9,
    te_type_make_equipment = 10,
    te_type_make_diamond = 22,
    te_type_magic = 37,
    te_type_mech = 39,
}
