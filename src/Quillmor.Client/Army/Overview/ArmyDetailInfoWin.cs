namespace Quillmor.Client.Army;

/// <summary>Describes one type and level of ship, with the player's bonuses and the enemy positions that it strikes.</summary>
[Template(PrefabName.ArmyDetailInfoWin)]
public sealed partial class ArmyDetailInfoWin : Window<ArmyDetailInfoWin>
{
    /// <summary>Has the next <see cref="InitialData"/> count the ships in the garrison instead of those at home.</summary>
    public static bool show_defense_troop { get; set; }

    /// <summary>Fills the window with the counts of this moment: it describes the ships and follows no later change of the roster.</summary>
    /// <param name="sArmyUnit">Its count is not used.</param>
    public void InitialData(ArmyUnit sArmyUnit)
    {
        var ship = sArmyUnit.Ship;
        bool garrison = show_defense_troop;
        show_defense_troop = false;
        var (hunter, prey) = KelCmn.GetCounterSoldier(ship.ExcelID);
        var losses = KelCmn.GetSoldierDeathRateFromMb(ship.ExcelID, ship.Level, (int)COMBAT_TYPE.combat_type_pvp);

        (soldier_icon.SpriteName, soldier_name.Text) = (sArmyUnit.Icon, sArmyUnit.Name);
        soldier_num.Text = MB_TEXT.HAVE_NUMBER.Text(
            SoldierManager.instance.GetMySoldierInfo(sArmyUnit.nExcelID1, sArmyUnit.nLevel2, garrison).nNum3);
        // The count at home leaves out those on guard and those to repair, which say so; the count of the garrison is all there is.
        guard_label.Text = garrison ? "" : ShipRows.NotAtHomeText(sArmyUnit.nExcelID1, sArmyUnit.nLevel2);
        soldier_strong.Text = MB_TEXT.STRONG_VS.Text(ClassName(prey));
        soldier_weak.Text = MB_TEXT.WEAK_VS.Text(ClassName(hunter));
        soldier_transport.Text = MB_TEXT.TRANSPORT.Text(ship.Traffic);
        soldier_talent.Text = KelCmn.GetSoldierTalentStr(ship);
        death_rate_label.Text = MB_TEXT.DEATH_RATE.Text(Formulas.Percent(losses.DeathRate));
        ShowBonuses(ship, property => KelCmn.CalSoldierTotalAdd(sArmyUnit.nExcelID1, property));
        defender_obj.Show(ship.ExcelID);
    }

    private static string ClassName(int kind) => KelCmn.GetSoldierDescFromMb(kind, nLevel: 1).Title ?? "";

    private static string WithBonus(long figure, float rate) => $"{figure}[00FF00]+{KelCmn.GetFloatStr(rate * figure, 2)}";

    private void ShowBonuses(SoldierMBInfo ship, Func<PropertyType, float> rateOf)
    {
        atk_label.Text = WithBonus(ship.ATK, rateOf(PropertyType.ATK));
        def_label.Text = WithBonus(ship.DEF, rateOf(PropertyType.DEF));
        crit_label.Text = $"{Formulas.Percent(rateOf(PropertyType.CRIT))}%";
        resist_label.Text = $"{Formulas.Percent(rateOf(PropertyType.RESIST))}%";
        accurate_label.Text = $"{Formulas.Percent(rateOf(PropertyType.ACCURATE))}%";
        avoid_label.Text = $"{Formulas.Percent(rateOf(PropertyType.AVOID))}%";
    }
}
