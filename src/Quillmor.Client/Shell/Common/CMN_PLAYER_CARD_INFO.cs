namespace Quillmor.Client.Shell;

/// <summary>The client's mirror of the player's own card.</summary>
public struct CMN_PLAYER_CARD_INFO
{
    public string? AccountName;

    /// <summary>The password's digest, which alone logs in: never show or log it.</summary>
    public string? AccountPass;

    public ulong AccountID;
    public string? CharName;

    /// <summary>0 outside an alliance.</summary>
    public ulong AllianceID;

    public string? AllianceName;
    public uint nHeadID;
    public uint Level;
    public uint Vip;
    public uint VipPoint;
    public uint ContinuesLoginDay;

    /// <summary>Within the level.</summary>
    public uint Exp;

    public uint Energy;

    /// <summary>When the next energy point comes, in seconds since 1970.</summary>
    public int EnergyEndTime;

    public uint Diamond;
    public uint Gold;
    public uint Iron;
    public uint Oil;
    public uint Silicon;
    public uint PosX;
    public uint PosY;
    public uint FreeDrawLotteryNum;
    public string? Signature;

    /// <summary>The build queues that were bought.</summary>
    public uint AddBuildNum;

    public uint TotalBuildNum;

    /// <summary>The highest announcement id that was read.</summary>
    public int NotificationID;

    /// <summary>The diamonds bought in all.</summary>
    public uint TotalDiamond;

    /// <summary>1 when the account is bound to a mail address.</summary>
    public byte BindMail;

    /// <summary>1 when others see the VIP level.</summary>
    public byte ShowVip;

    public int NewbieGuideStep;
    public uint FriendBuyTimes;
    public uint UIGuideID;

    /// <summary>Books what a reply says was charged. A stock stops at 0, as the server may know of more.</summary>
    public void Spend(long iron = 0, long oil = 0, long silicon = 0, long gold = 0, long diamond = 0) =>
        Gain(-iron, -oil, -silicon, -gold, -diamond);

    /// <summary>Books what a reply says was granted.</summary>
    public void Gain(long iron = 0, long oil = 0, long silicon = 0, long gold = 0, long diamond = 0)
    {
        Iron = uint.CreateSaturating(Iron + iron);
        Oil = uint.CreateSaturating(Oil + oil);
        Silicon = uint.CreateSaturating(Silicon + silicon);
        Gold = uint.CreateSaturating(Gold + gold);
        Diamond = uint.CreateSaturating(Diamond + diamond);
    }
}
