namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The kinds of event in the table "event_cfg".</summary>
public enum EVENT_TYPE
{
    FIRST_RECHARGE = 1,
    TOTAL_RECHARGE = 2,
    CAMPAIGNSHIP = 3,
    ARENA_EVENT = 4,
    BT_EVENT = 5,
    ARCHIEVEMENT = 6,
    UNIVERSAL = 7,
    HOLYGRAILWAR = 8,
    STRANDVALE = 9,
    ALLIANCE_CRYSTAL = 10,
    DRAGON_TAMER = 11,
    DRAGON_SUMMON = 12,
}
