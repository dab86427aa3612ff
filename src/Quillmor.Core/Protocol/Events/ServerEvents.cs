namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The ids of the table "activity".</summary>
public enum SERVER_EVENT_TYPE : uint
{
    ALLIANCE_CONQUEST = 1,
    PRODUCTION = 3,
    CAMPAIGNSHIP = 6,
    ARENAEVENT = 8,
    HOLYGRAILWAR = 9,
    STRANDVALE = 12,
    ALLIANCE_CRYSTAL = 13,
    DRAGON_TAMER = 14,
    DRAGON_SUMMON = 15,
}

/// <summary>The activities that can earn points in the develop event.</summary>
public enum STRANDVALE_EVENT_TYPE : uint
{
    RESEARCH = 1,
    BUILD = 2,
    TRAINTROOPS = 3,
    LOTTERY = 4,
    SPECAIL_TECH = 5,
    MECH_TROOPS = 6,
}
