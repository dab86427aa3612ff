namespace Quillmor.Client.City;

/// <summary>A building's picture and texts beside what one level of it takes, with a button for each way to pay.</summary>
public partial class BuildSheet : View
{
    /// <summary>The button that builds over time, and the one that spends diamonds.</summary>
    public PushButton button_1 = null!, button_2 = null!;

    /// <summary>The level that <see cref="button_1"/> builds, while the stocks decide whether it can.</summary>
    private (BuildingInfo Info, uint CastleNeeded)? offered_level;

    /// <summary>What a building of that kind gives at that level, in the words of its description.</summary>
    public static string GetBuildingDesc(uint kind, uint level)
    {
        var market = KelCmn.GetMarketInfo(level);
        var yield = CommonMB.Tables.YieldOf(kind, level);
        object[]? figures = kind switch
        {
            BuildingKind.Castle => [level],
            BuildingKind.University => [Formulas.Percent(KelCmn.GetUniversityInfo(level).ResearchAcc)],
            BuildingKind.Warehouse => [KelCmn.GetNumStr(KelCmn.GetWareHouseInfo(level).Storage)],
            BuildingKind.Barracks => [Formulas.Percent(KelCmn.GetBarrackInfo(level).TrainAcc)],
            BuildingKind.Workshop => [Formulas.Percent(KelCmn.GetWorkshopInfo(level).Acc)],
            BuildingKind.Market => [market.CaravanNum, KelCmn.GetNumStr(market.Capacity), Formulas.Percent(market.SpeedUp)],
            BuildingKind.Wall => [Formulas.Percent(CommonMB.CityWallInfo_Map.GetValueOrDefault(level).DefenseEnhance)],
            BuildingKind.MechPlant => [Formulas.Percent(KelCmn.GetMechPlantInfo(level).TrainAcc)],
            BuildingKind.SteelFactory or BuildingKind.OilRefinery or BuildingKind.SiliconRefinery or BuildingKind.Mint =>
                [KelCmn.GetNumStr(yield.PerHour), KelCmn.GetNumStr(yield.Capacity)],
            _ => null,
        };
        return figures == null ? "" : KelCmn.Format(KelCmn.GetBuildingDescFromMb((int)kind).NextLevelDesc, figures);
    }

    /// <summary>A building as it stands: what its present level gives, which is nothing before its first.</summary>
    public void ShowBuilding(uint kind, uint level)
    {
        ShowKind(kind, $"At level {level}");
        building_next_desc.Node.Active = true;
        building_next_desc.Text = GetBuildingDesc(kind, level);
    }

    /// <summary>A kind that is yet to be built: its picture, name and description.</summary>
    public void ShowKind(uint kind)
    {
        ShowKind(kind, KelCmn.GetBuildingDescFromMb((int)kind).Name ?? "");
        building_next_desc.Node.Active = false;
    }

    private void ShowKind(uint kind, string heading)
    {
        building_icon.SpriteName = KelCmn.GetBuildingIcon(kind);
        building_name.Text = heading;
        building_desc.Text = KelCmn.GetBuildingDescFromMb((int)kind).Desc;
    }

    /// <summary>Shows what that level takes, its time and its price, and says whether the castle and the stocks suffice.</summary>
    /// <param name="castleNeeded">0 leaves the castle's row out.</param>
    public bool RefreshResource(BuildingInfo info, uint castleNeeded)
    {
        ShowPrice(info);
        return ShowRequirements(info, castleNeeded);
    }

    /// <summary>How long that level takes to build, and its price at once.</summary>
    protected void ShowPrice(BuildingInfo info)
    {
        time_label.Text = KelCmn.GetFullTimeStrFromSec(BuildingManager.BuildSeconds(info));
        diamond_label.Text = $"{info.DiamondPrice}";
    }

    /// <summary>Shows what that level takes, and says whether the castle and the stocks suffice.</summary>
    /// <param name="castleNeeded">0 leaves the castle's row out.</param>
    protected bool ShowRequirements(BuildingInfo info, uint castleNeeded)
    {
        develop_point_obj.Active =
            VedurudEveduzManager.instance.start_event && KelCmn.IsEventOpenOfStrandvale(STRANDVALE_EVENT_TYPE.BUILD);
        develop_point_label.Text = $"+{(uint)info.DevelopPoint}";

        castle_row.Node.Active = castleNeeded > 0;
        return castle_row.FollowLevel(BuildingKind.Castle, castleNeeded, CastleLevel)
            & ShowCost(iron_row, info.Iron, PlayerFigure.Iron)
            & ShowCost(oil_row, info.Oil, PlayerFigure.Oil)
            & ShowCost(silicon_row, info.Silicon, PlayerFigure.Silicon);
    }

    /// <summary>The castle's level as its row writes it, the held and the needed alike: "Lv5".</summary>
    private static string CastleLevel(uint level) => FormattableString.Invariant($"Lv{level}");

    /// <summary>
    /// A building at its highest level has no next level to cost: the table, its development points, the time and the price give way to a line
    /// that says so. The price line stays room for the buttons, which the guide's arrows point at.
    /// </summary>
    protected void ShowTopLevel(bool top, uint level)
    {
        cost_obj.Active = !top;
        top_level_obj.Active = top;
        develop_point_obj.Active &= !top;
        time_obj.Alpha = top ? 0 : 1;
        top_level_label.Text = top ? MB_TEXT.EQUIP_MAX_LEVEL.Text(level) : "";
    }

    /// <summary>
    /// Enables the button that builds over time while the castle and the stocks pay for that level, and the one that spends
    /// diamonds while the castle is high enough, and again whenever the stocks or the castle change while the sheet is open.
    /// With none, the buttons are left to the sheet's host.
    /// </summary>
    public void OfferLevel(BuildingInfo info, uint castleNeeded) => FollowLevel((info, castleNeeded));

    /// <summary>The buttons no longer follow the stocks.</summary>
    public void OfferNoLevel() => FollowLevel(null);

    /// <summary>Whether the castle and the stocks pay for that level.</summary>
    public static bool Pays(BuildingInfo info, uint castleNeeded) =>
        BuildingManager.CastleLevel >= castleNeeded && ShownFigure.Held(PlayerFigure.Iron) >= info.Iron
        && ShownFigure.Held(PlayerFigure.Oil) >= info.Oil && ShownFigure.Held(PlayerFigure.Silicon) >= info.Silicon;

    private void FollowLevel((BuildingInfo Info, uint CastleNeeded)? level)
    {
        offered_level = level;
        button_1.Node.FollowsStock("upgrade offer",
            () => offered_level == null ? "" : Openness(button_1.Enabled, button_2.Enabled),
            () => offered_level is (var info, var castle) ? Openness(Pays(info, castle), BuildingManager.CastleLevel >= castle) : "",
            FollowLevel);
        FollowLevel();
    }

    private void FollowLevel()
    {
        if (offered_level is (var info, var castle))
            (button_1.Enabled, button_2.Enabled) = (Pays(info, castle), BuildingManager.CastleLevel >= castle);
    }

    private static string Openness(bool upgrade, bool instant) =>
        $"upgrade {(upgrade ? "enabled" : "disabled")}, instant {(instant ? "enabled" : "disabled")}";

    /// <summary>A resource's line, which follows the stock while the sheet is open.</summary>
    /// <returns>Whether the stock pays for it now.</returns>
    internal static bool ShowCost(CostLine row, uint need, PlayerFigure stock)
    {
        row.Follow(stock, CostLine.StockAgainst(need), have => row.ShowShort(need, have));
        return ShownFigure.Held(stock) >= need;
    }
}
