namespace Quillmor.Core.Config;

/// <summary>Finishing at once costs <c>UnitCost</c> diamonds for every <c>UnitTime</c> seconds begun.</summary>
public readonly record struct AccelerateInfo(float UnitTime, int UnitCost);

/// <summary>One commander skill at one level.</summary>
public readonly record struct SkillInfo(
    uint ExcelID, uint SkillLevel, string? Name, uint CharLevel, float Effect, uint Diamond, uint ItemID, uint ItemNum);

/// <summary>The texts and icon of one skill.</summary>
public readonly record struct SkillDesc(uint SkillID, string? Name, string? Desc, string? IconName);

/// <summary>One technology at one level; <c>ResearchTime</c> is in seconds.</summary>
public readonly record struct TechInfo(
    uint ExcelID, string? Name, uint TechLevel, uint UniversityLevel, int ResearchTime, uint Iron, uint Oil, uint Silicon,
    uint Gold, float Effect, uint Diamond, float DevelopPoint);

/// <summary>The texts and icon of one technology.</summary>
public readonly record struct TechDesc(uint ExcelID, string? Name, string? Desc, string? IconName);

/// <summary>The texts and icon of one special tech.</summary>
public readonly record struct SpecialTechDesc(uint ID, string? Name, string? SimpleDesc, string? Desc, string? TechIcon);

/// <summary>One special tech at one level.</summary>
public readonly record struct SpecialTechInfo(
    string KeyID, uint ID, string TechName, uint TechLevel, uint CastleLevel, uint ResearchTime, uint Oil, uint Silicon,
    uint Iron, uint Gold, uint Medal, uint BluePrint, uint Attack, float Rate, uint Force, uint InstantGems,
    uint DevelopScore);
