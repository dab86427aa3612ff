namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The timed statuses of a player: the keys of the table "status", and the bans.</summary>
public enum STATUS_DETAIL_TYPE : uint
{
    IRON_STATUS = 1,
    OIL_STATUS = 2,
    SILICON_STATUS = 3,
    GOLD_STATUS = 4,
    PROTECT_STATUS = 5,
    ATK_BOOST = 7,
    DEF_BOOST = 8,
    MARCH_ACC = 9,
    COLLECT_ACC = 10,
    BUILDING_ACC = 11,
    TRAIN_ACC = 12,
    EXP_ACC = 13,
    BAN_CHAT = 1000,
    BAN_MAIL = 1001,
    BAN_GM_MAIL = 1002,
}

/// <summary>Which tab of the kingdom-status window lists a status. The shield is on neither.</summary>
public enum STATUS_TYPE : uint
{
    resource = 1,
    other = 2,
    protect = 5,
}
