namespace Quillmor.Client.Shell;

/// <summary>One attribute that a piece of equipment raises, as a window lists it; <c>num</c> is a percentage.</summary>
public readonly record struct PropertyIconInfo(string icon_name, string title, uint num);

// The shared formulas, fed with what the player has. Bonuses are fractions of the base value.
public static partial class KelCmn
{
    public static float CalcTechAdd(uint nSoldierType, PropertyType eProperty) =>
        TechnologyManager.instance.GetTopTechDetail(TechId.For(nSoldierType, eProperty)).Effect;

    public static float CalcSkillAdd(uint nSoldierType, PropertyType eProperty)
    {
        var skill = SkillManager.instance.GetSkillInfo(SkillId.For(nSoldierType, eProperty));
        return GetSkillInfoFromMb(skill.nExcelID1, skill.nLevel2).Effect;
    }

    public static float CalcGuildTechAdd(PropertyType eProperty)
    {
        var tech = GuildManager.instance.GetGuildTechInfo((uint)eProperty);
        return GetGuildTechInfo(tech.nExcelID1, tech.nLevel2).Effect;
    }

    public static float CalcEquipAdd(PropertyType eProperty) => EquipManager.instance.MyEquipMap.Values
        .Aggregate(0f, (sum, piece) => sum + GetEquipInfo(piece.nExcelID3, piece.nLevel4).BonusTo(eProperty));

    /// <summary>What the worn equipment adds to a property, as in "+12%".</summary>
    public static string GetEquipAddText(PropertyType property) => $"+{Formulas.Percent(CalcEquipAdd(property))}%";

    public static float CalSoldierTotalAdd(uint nSoldierType, PropertyType eProperty) =>
        CalcEquipAdd(eProperty) + CalcSkillAdd(nSoldierType, eProperty) + CalcTechAdd(nSoldierType, eProperty)
        + CalcGuildTechAdd(eProperty);

    /// <inheritdoc cref="Formulas.OwnForce"/>
    public static uint CalcBaseForce(uint nSoldierType, uint nSoldierLevel, uint nNum)
    {
        float Bonus(PropertyType property) => CalcTechAdd(nSoldierType, property) + CalcSkillAdd(nSoldierType, property);
        float force = GetSoldierInfoFromMb((int)nSoldierType, (int)nSoldierLevel).Force;
        return Formulas.OwnForce(force, Bonus(PropertyType.ATK), Bonus(PropertyType.DEF), nNum);
    }

    public static int CalcNPCForce(float fForce, int nNum) => Formulas.NpcForce(fForce, nNum);

    public static uint GetComOfChar() => Tables.BaseCommand(CommonData.player_online_info.Level);

    public static uint GetAddCom() => Tables.ExtraCommand(SkillManager.instance.GetSkillInfo(SkillId.Command).nLevel2);

    public static uint GetTotalCom() => GetComOfChar() + GetAddCom();

    /// <summary>The mint's capacity and output were never given a formula: both are 0.</summary>
    public static int GetMinJuCapacity() => 0;

    /// <inheritdoc cref="GetMinJuCapacity"/>
    public static int GetMinJuProduct() => 0;

    public static float CalculateValueFromMB(uint nLevel, float fBaseValue, float fScale) => ((nLevel * fScale) + 1) * fBaseValue;

    public static List<PropertyIconInfo> GetEquipValidProperty(EquipInfo equipment) =>
    [
        .. from property in Enum.GetValues<PropertyType>()
           let bonus = equipment.BonusTo(property)
           where bonus > 0
           select new PropertyIconInfo(GetPropertyIconName(property), GetPropertyName(property), (uint)Formulas.Percent(bonus)),
    ];

    /// <summary>Names the last of the soldier's talents only.</summary>
    public static string GetSoldierTalentStr(SoldierMBInfo oSoldierInfo)
    {
        var talent = Enum.GetValues<PropertyType>().LastOrDefault(property => oSoldierInfo.BonusTo(property) > 0);
        return talent == default
            ? MB_TEXT.SOLDIER_TALENT.Text()
            : MB_TEXT.TROOPS_GIFT_STR.Text(GetPropertyName(talent), Formulas.Percent(oSoldierInfo.BonusTo(talent)));
    }

    /// <summary>The type that beats this one, and the type that it beats; 0 where there is none.</summary>
    public static (int nStrongSoldier, int nWeakSoldier) GetCounterSoldier(int nSoldierType) => (
        Tables.SoldierCounterList.FindLast(row => row.CounterSoldierID2 == nSoldierType).SoldierID1,
        Tables.SoldierCounterList.FindLast(row => row.SoldierID1 == nSoldierType).CounterSoldierID2);

    public static uint GetOwnResNumByBuilding(uint nType) => GetOwnResNumByType(BuildingKind.ProductOf(nType));

    public static uint GetOwnResNumByType(RESOURCE_TYPE nType) => nType switch
    {
        RESOURCE_TYPE.IRON => CommonData.player_online_info.Iron,
        RESOURCE_TYPE.OIL => CommonData.player_online_info.Oil,
        RESOURCE_TYPE.SILICON => CommonData.player_online_info.Silicon,
        RESOURCE_TYPE.GOLD => CommonData.player_online_info.Gold,
        _ => 0,
    };

    public static uint GetMedalNum() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2;

    /// <summary>Whether this server's develop event gives points for that activity.</summary>
    public static bool IsEventOpenOfStrandvale(STRANDVALE_EVENT_TYPE eType) =>
        EventRewards.ParseKinds(EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.STRANDVALE).EventStr)
            .Any(it => it.Kind == (uint)eType);

    public static void ArrayToList<T>(T[] array, List<T> list)
    {
        list.Clear();
        list.AddRange(array);
    }
}
