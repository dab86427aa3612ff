/*
 * Turns ids, kinds and award records into the sprite names that windows draw. The getters without
 * arguments hold one literal each, and the switches call them, so a sprite's name is spelled in
 * one place. Loot, lottery and typed awards each have their own kind codes; their methods switch
 * on the kind, then pass the id to ItemIcon, EquipmentIcon or GetResIconName. The code keeps no
 * state and checks no name against the sprites that exist.
 */
namespace Quillmor.Client.Shell;

// The sprite names of the things that windows show. Anything unknown gets the empty picture.
public static partial class KelCmn
{
    /// <summary>
    /// These codes belong to LotteryUnit.nAwardType2 alone; loot and typed awards number their
    /// kinds by LootKind and AWARD_TYPE.
    /// </summary>
    private const uint LotteryItem = 1;
    private const uint LotteryEquipment = 2;

    /// <summary>
    /// The fallback of the switches here, so an unmatched value still yields a sprite name instead
    /// of null.
    /// </summary>
    public static string GetTransparentPic() => "transparent";

    public static string GetDiamondIconName() => "diamond_icon";

    public static string GetGoldIconName() => "goldicon";

    public static string GetOilIconName() => "oilicon";

    public static string GetSiliconIconName() => "siliconicon";

    /// <summary>
    /// The sprite is named after ore, not iron, so a resource's name can't be used to build its
    /// sprite name.
    /// </summary>
    public static string GetIronIconName() => "oreicon";

    public static string GetMedalIconName() => "medal";

    public static string GetExpIconName() => "exp";

    public static string GetDrawPointName() => "draw_point";

    public static string GetChampionScoreIcon() => "champion_score";

    public static string GetPirateGrailIcon() => "grail";

    public static string GetMechMedalIcon() => "dragon_medal";

    public static string GetMysMedalIcon() => "mys_medal";

    public static string GetCrystalMineIcon() => "crystalmine";

    /// <summary>The large portrait.</summary>
    public static string GetCharPicName(uint nModelID) => $"ruler{Math.Max(1, nModelID)}";

    /// <summary>The small portrait.</summary>
    public static string GetCharSmpIconName(long nModelID) => $"head{Math.Max(1, nModelID)}";

    /// <summary>The commander's head icon.</summary>
    public static string GetCharIconName(long nModelID) => $"junzhu{Math.Max(1, nModelID)}";

    public static string GetStarIconName(bool bStar) => bStar ? "star_active" : "star_half";

    public static string GetIsOkPic(bool bOk) => bOk ? "ok_icon" : "nook_icon";

    /// <summary>
    /// Ids and levels go in unchecked, unlike in OfTroop: type 3 at level 2 gives "soldier3_2".
    /// </summary>
    public static string GetIconFromSoldierID(long nExcelID, long nLevel) => $"soldier{nExcelID}_{nLevel}";

    public static string GetTroopIconFromID(long nExcelID) => OfTroop("troop", nExcelID);

    public static string GetTroopBigIconFromID(long nExcelID) => OfTroop("troopicon", nExcelID);

    public static string GetHolyCityIcon(uint nType) => $"holycity{nType}";

    /// <summary>
    /// The cast checks no range; a number outside the enum reaches the default case and gets the
    /// transparent picture.
    /// </summary>
    public static string GetPropertyIconName(uint nType) => GetPropertyIconName((PropertyType)nType);

    public static string GetPropertyIconName(PropertyType eType) => eType switch
    {
        PropertyType.ATK => "atk_icon",
        PropertyType.DEF => "def_icon",
        PropertyType.CRIT => "crit_icon",
        PropertyType.RESIST => "resist_icon",
        PropertyType.AVOID => "avoid_icon",
        PropertyType.ACCURATE => "accurate_icon",
        _ => GetTransparentPic(),
    };

    /// <summary>
    /// RESOURCE_TYPE.ALL has no picture of its own and falls to the transparent one.
    /// </summary>
    public static string GetResIconName(RESOURCE_TYPE nResType) => nResType switch
    {
        RESOURCE_TYPE.IRON => GetIronIconName(),
        RESOURCE_TYPE.OIL => GetOilIconName(),
        RESOURCE_TYPE.SILICON => GetSiliconIconName(),
        RESOURCE_TYPE.GOLD => GetGoldIconName(),
        _ => GetTransparentPic(),
    };

    public static string GetBuildingIcon(long nID) => nID switch
    {
        BuildingKind.Castle => "castle",
        BuildingKind.University => "university",
        BuildingKind.Warehouse => "warehouse",
        BuildingKind.Barracks => "barrack",
        BuildingKind.Workshop => "workshop",
        BuildingKind.Market => "market",
        BuildingKind.Wall => "citywall",
        BuildingKind.MechPlant => "mechplant",
        BuildingKind.SteelFactory => "steelfactory",
        BuildingKind.OilRefinery => "oilrefinery",
        BuildingKind.SiliconRefinery => "siliconrefinery",
        BuildingKind.Mint => "mint",
        _ => GetTransparentPic(),
    };

    /// <summary>The enemy troop of a campaign level.</summary>
    public static string GetVPLevelIconName(uint nStage, uint nLevel) =>
        Tables.VictorPathDesc_Map.TryGetValue(GameTables.Key(nStage, nLevel), out var level)
            ? GetIconFromSoldierID(level.SoldierID, level.SoldierLevel)
            : GetIconFromSoldierID(SoldierKind.Cruiser, 1);

    /// <summary>
    /// nExtData2 holds the table id for items and equipment; the other kinds need only nType1. The
    /// last case works because LootKind numbers the four resources as RESOURCE_TYPE does, so type 1
    /// becomes iron. Any other kind falls through GetResIconName to the transparent picture.
    /// </summary>
    public static string GetIconNameFromLootUnit(LootUnit sLootUnit) => (LootKind)sLootUnit.nType1 switch
    {
        LootKind.Diamond => GetDiamondIconName(),
        LootKind.Item => ItemIcon(sLootUnit.nExtData2),
        LootKind.Experience => GetExpIconName(),
        LootKind.Equipment => EquipmentIcon(sLootUnit.nExtData2),
        LootKind.ChampionScore => GetChampionScoreIcon(),
        LootKind.Grail => GetPirateGrailIcon(),
        LootKind.DragonMedal => GetMechMedalIcon(),
        LootKind.MysticMedal => GetMysMedalIcon(),
        var kind => GetResIconName((RESOURCE_TYPE)kind),
    };

    public static string GetIconNameFromLotteryUnit(LotteryUnit sLotteryUnit) => sLotteryUnit.nAwardType2 switch
    {
        LotteryItem => ItemIcon(sLotteryUnit.nAwardID3),
        LotteryEquipment => EquipmentIcon(sLotteryUnit.nAwardID3),
        _ => GetTransparentPic(),
    };

    /// <summary>
    /// What nExcelID means depends on the type: a table id for items and equipment, a RESOURCE_TYPE
    /// number for resources, and nothing for diamonds.
    /// </summary>
    public static string GetIconNameByTypeID(AWARD_TYPE nType, uint nExcelID) => nType switch
    {
        AWARD_TYPE.award_type_diamond => GetDiamondIconName(),
        AWARD_TYPE.award_type_item => ItemIcon(nExcelID),
        AWARD_TYPE.award_type_equipment => EquipmentIcon(nExcelID),
        AWARD_TYPE.award_type_resource => GetResIconName((RESOURCE_TYPE)nExcelID),
        _ => GetTransparentPic(),
    };

    /// <summary>
    /// Only the kinds from Cruiser to Mech, both included, have these pictures. The check relies on
    /// their ids being consecutive.
    /// </summary>
    private static string OfTroop(string family, long kind) =>
        kind is >= SoldierKind.Cruiser and <= SoldierKind.Mech ? $"{family}{kind}" : GetTransparentPic();

    /// <summary>
    /// An item missing from the table has a null IconName, which becomes "" here, not the
    /// transparent picture's name.
    /// </summary>
    private static string ItemIcon(uint id) => CheckNullStr(GetItemInfo(id).IconName);

    private static string EquipmentIcon(uint id) => CheckNullStr(GetEquipDesc(id).IconName);
}
