namespace Quillmor.Core.Config;

/// <summary>One alliance level: its development points, member capacity and posts.</summary>
public readonly record struct GuildInfo(uint GuildLevel, uint GuildDev, uint GuildCap, uint DeputyNum, uint ElderNum);

/// <summary>What one alliance post may do; each right is a flag.</summary>
public readonly record struct GuildRight(
    uint PostID, byte Abdicate, byte Dismiss, byte AppointDeputy, byte Fire, byte AgreeApply, byte ModifyIntro,
    byte ModifyComment);

/// <summary>One alliance technology at one level.</summary>
public readonly record struct GuildTechInfo(
    uint TechID, string TechName, uint TechLevel, uint GuildLevel, uint Dev, float Effect);

/// <summary>The cost and the gain of one donation step.</summary>
public readonly record struct GuildDonationInfo(uint DonateNum, uint DevAdd, uint ResCost, uint DiamondCost, string RewardItem);

/// <summary>One stage of the alliance instance, and its marker on the stage map.</summary>
public readonly record struct GuildInstanceInfo(
    uint ID, uint Dev, string ArmyLevelStr, string ItemStr, float Scale, float PosX, float PosY);

/// <summary>The settings of the crystal caves.</summary>
public readonly record struct AllianceCrystalCfg(uint StationNum, uint ResetTime, uint RewardTime, uint BuffTime);

/// <summary>The output of a crystal cave of one level.</summary>
public readonly record struct AllianceCrystalCaveInfo(uint Level, uint Production);

/// <summary>One text of the crystal-cave event.</summary>
public readonly record struct AllianceCrystalCaveDesc(int DescID, string EventDesc);
