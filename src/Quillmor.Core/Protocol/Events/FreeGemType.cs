namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The tasks that give free diamonds.</summary>
public enum FreeGemType : uint
{
    SHARE = 1,
    RATE = 2,
    ADCOLONY = 3,
    FLURRY = 4,
    TAPJOY = 5,
    TAPJOY_WEB = 6,
    SOCIAL_LOGIN = 7,
    VUNGLE = 8,
}
