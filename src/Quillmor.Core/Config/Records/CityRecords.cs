namespace Quillmor.Core.Config;

/// <summary>
/// What one level of a building type costs; <c>BuildTime</c> is in seconds. Its slots have the object ids <c>BeginID</c> to
/// <c>EndID</c>.
/// </summary>
public readonly record struct BuildingInfo(
    int ID, string? Name, int Level, int BuildTime, uint Iron, uint Oil, uint Silicon, uint BeginID, uint EndID,
    int DiamondPrice, float DevelopPoint);

/// <summary>The texts of one building type.</summary>
public readonly record struct BuildingDesc(int ID, string? Name, string? Desc, string? NextLevelDesc);

/// <summary>One castle level: open slots, and base production (per minute), storage and protection.</summary>
public readonly record struct CastleInfo(
    uint Level, uint ResNum, uint MintNum, uint IronProduce, uint IronCap, uint IronProtect, uint OilProduce, uint OilCap,
    uint OilProtect, uint SiliconProduce, uint SiliconCap, uint SiliconProtect, uint GoldProduce, uint GoldCap,
    uint GoldProtect, uint BarrackNum);

/// <summary>The training speed-up of a barracks level.</summary>
public readonly record struct BarrackInfo(uint Level, float TrainAcc);

/// <summary>The production speed-up of a mech plant level.</summary>
public readonly record struct MechPlantInfo(uint Level, float TrainAcc);

/// <summary>The defence bonus of a city wall level.</summary>
public readonly record struct CityWallInfo(uint Level, float DefenseEnhance);

/// <summary>The research speed-up of a university level.</summary>
public readonly record struct UniversityInfo(uint Level, float ResearchAcc);

/// <summary>The production speed-up of a workshop level.</summary>
public readonly record struct WorkShopInfo(uint Level, float Acc);

/// <summary>What a warehouse level stores and protects of every resource.</summary>
public readonly record struct WareHouseInfo(uint Level, uint Storage, uint Protect);

/// <summary>The workshop's crystal recipe.</summary>
public readonly record struct WorkShopCrystalItem(int MakeTime, uint CrystalID, uint CrystalNum);

/// <summary>The market's times, and the bounds of an offer's exchange rate.</summary>
public readonly record struct MarketConfig(uint TransportTime, uint SysCancelTime, float MinBenefit, float MaxBeneift);

/// <summary>The caravans and alliance trades of one market level.</summary>
public readonly record struct MarketInfo(
    uint Level, uint CaravanNum, uint Capacity, float SpeedUp, uint AllianceTradeNum, uint AllianceTradeCapacity);

/// <summary>The most gold that one offer of a commander of that level or above may hold.</summary>
public readonly record struct GoldMarketLevel(uint LordLevel, int GoldSellMax);

/// <summary>One level of a resource building; <c>Production</c> is per minute.</summary>
public readonly record struct CityResInfo(uint Type, uint Level, uint Production, uint Capacity);

/// <summary>One kind of resource tile of the world map at one level.</summary>
public readonly record struct WorldResInfo(uint Type, uint Level, string? Name, uint Production);

/// <summary>The price of one more build queue.</summary>
public readonly record struct BuildQueue(uint Index, uint DiamondPrice);

/// <summary>The price of changing the type of a resource building of that level.</summary>
public readonly record struct ChangeResPrice(uint Level, uint Diamond);
