namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>Who a mail comes from.</summary>
public enum MAIL_TYPE
{
    MAIL_TYPE_PRIVATE = 1,
    MAIL_TYPE_GUILD = 2,
    MAIL_TYPE_SYSTEM = 4,
}

/// <summary>What a mail's extra data holds.</summary>
public enum MAIL_FLAG
{
    MAIL_FLAG_NORMAL = 1,
    MAIL_FLAG_COMBAT = 2,
    MAIL_FLAG_AWARD = 3,
    MAIL_GM = 4,
    MAIL_FLAG_SHOW_LOOT = 5,
    MAIL_FLAG_SCOUT_PLAYER = 6,
    MAIL_FLAG_SCOUT_WORLDRES = 7,
    MAIL_FLAG_SCOUT_CRYSTAL = 8,
}

/// <summary>A box is named by the sum of the <see cref="MAIL_TYPE"/>s that it holds.</summary>
public enum MailBox : uint
{
    Personal = MAIL_TYPE.MAIL_TYPE_PRIVATE | MAIL_TYPE.MAIL_TYPE_GUILD,
    System = MAIL_TYPE.MAIL_TYPE_SYSTEM,
}
