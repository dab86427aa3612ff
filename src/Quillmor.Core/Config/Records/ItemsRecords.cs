namespace Quillmor.Core.Config;

/// <summary>One item type. <c>ItemStr</c> holds its contents or effect, <c>RankID</c> its place when sorted.</summary>
public readonly record struct ItemInfo(
    uint ExcelID, uint UseType, int ShowType, string? Name, string ItemStr, string IconName, string ItemDesc, uint Use,
    uint RankID);

/// <summary>One equipment type at one level, with its bonuses.</summary>
public readonly record struct EquipInfo(
    uint ExcelID, string? Name, uint Level, uint Exp, uint Quality, uint Slot, float Attack, float Defense, float Crit,
    float Resist, float Avoid, float Accurate);

/// <summary>The texts and icon of one equipment type.</summary>
public readonly record struct EquipDescInfo(uint ExcelID, string? Name, string? IconName, string? Desc);

/// <summary>The recipe of one equipment type; <c>ItemStr</c> lists the materials.</summary>
public readonly record struct EquipMakeInfo(
    uint ExcelID, uint WorkShopLevel, uint Iron, uint Oil, uint Silicon, uint Gold, uint MakeTime, string ItemStr, uint Star,
    string IconName);

/// <summary>An item that the workshop makes.</summary>
public readonly record struct WorkShopItem(uint ExcelID, uint Gold, uint Medal, int MakeTime);

/// <summary>One status effect; <c>ItemList</c> names the items that grant it.</summary>
public readonly record struct StatusInfo(
    uint StatusID, float Effect, string Title, uint StatusType, string IconName, IReadOnlyList<uint> ItemList, uint ResType,
    string StatusDesc);

/// <summary>An item that the shop sells, for diamonds.</summary>
public readonly record struct ShopItemInfo(uint ExcelID, uint Price);

/// <summary>One kind of lottery draw.</summary>
public readonly record struct LotteryMBInfo(
    uint LotteryType, string LotteryName, uint DiamondPrice, uint DrawPointNum, uint DevelopPoint);
