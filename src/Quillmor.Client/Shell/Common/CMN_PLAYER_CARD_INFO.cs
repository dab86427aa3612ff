namespace Quillmor.Client.Shell;

/// <summary>The client's mirror of the player's own card.</summary>
public struct CMN_PLAYER_CARD_INFO
{
    public string? AccountName;

    /// <summary>The password's digest, which alone logs in: never show or log it.</summary>
    public string? AccountPass;

    public ulong AccountID;
    public string? CharName;

    // The commander's command and combat attributes, with their bonuses. The server sends none of them, so they stay 0.
    public uint Com, ComAdd;
    public float Atk, AtkAdd, Def, DefAdd, Crit, CritAdd, Resist, ResistAdd, Avoid, AvoidAdd, Accurate, AccurateAdd;

    /// <summary>0 outside an alliance.</summary>
    public ulong AllianceID;

    public string? AllianceName;
    public uint nHeadID;
    public uint Level;

    /// <summary>Not sent: it stays 0.</summary>
    public uint LevelRank;

    public uint Vip;
    public uint VipPoint;
    public uint ContinuesLoginDay;

    /// <summary>Within the level.</summary>
    public uint Exp;

    public uint Energy;

    /// <summary>When the next energy point comes, in seconds since 1970.</summary>
    public int EnergyEndTime;

    public uint Diamond;

    /// <summary>Not sent: the medals are counted in the bag (<see cref="KelCmn.GetMedalNum"/>).</summary>
    public uint Medal;

    public uint Gold;
    public uint Iron;
    public uint Oil;
    public uint Silicon;
    public uint PosX;
    public uint PosY;
    public uint FreeDrawLotteryNum;
    public string? Signature;

    /// <summary>Not sent: the shield is a status (<see cref="KingdomStatusManager"/>).</summary>
    public int ProtectEndTime;

    /// <summary>The build queues that were bought.</summary>
    public uint AddBuildNum;

    public uint TotalBuildNum;

    /// <summary>The highest announcement id that was read.</summary>
    public int NotificationID;

    /// <summary>The diamonds bought in all.</summary>
    public uint TotalDiamond;

    // Not sent: the campaign and the conquest keep their own progress.
    public uint VictorPath, WorldConquest;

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
