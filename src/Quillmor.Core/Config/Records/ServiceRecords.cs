namespace Quillmor.Core.Config;

/// <summary>One feature switch or tuning number.</summary>
public readonly record struct CmnDefineMBInfo(uint ExcelID, float num, string explain);

/// <summary>One diamond pack of the store.</summary>
public readonly record struct RechargeDiamond(
    float Money, uint DiamondNum, uint GiftDiamondNum, uint VIPPoint, byte Hot, byte HighValue, string Bonus,
    byte AllianceGift, string GiftPic);

/// <summary>One offer of free diamonds.</summary>
public readonly record struct FreeGemInfo(uint ID, uint ExcelID, string RewardDesc, string IconName);

/// <summary>The reward for the first purchase.</summary>
public readonly record struct FirstBuyReward(int Gems, string ItemStr);

/// <summary>The reward for having bought <c>TotalGems</c> diamonds in all.</summary>
public readonly record struct TotalBuyReward(int TotalGems, int RewardGems, string ItemStr);

/// <summary>The value of one feature switch on one server.</summary>
public readonly record struct ServerControl(uint ServerID, uint FeatureID, uint Value);

/// <summary>One help topic.</summary>
public readonly record struct HelpInfo(uint HelpID, string HelpTitle, string HelpContent);

/// <summary>The size of the friend list; each purchase costs <c>Price</c> and adds <c>Num</c> places.</summary>
public readonly record struct FriendQuotaInfo(uint FriendBasicNum, uint Price, uint Num);
