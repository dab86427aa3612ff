namespace Quillmor.Client.Army;

/// <summary>The repair tab: the damaged ships, how many of each to mend, and the price in gold or in diamonds.</summary>
public sealed class TreatPanel : View
{
    private readonly List<TreatSoldierItem> treat_item_list = [];
    private Grid treat_grid = null!;
    private Label gold_treat_label = null!, diamond_treat_label = null!, gold_label = null!, diamond_label = null!;
    private PushButton gold_treat_btn = null!, diamond_treat_btn = null!;

    private IEnumerable<ArmyUnit> Chosen => treat_item_list.Select(item => item.Chosen).Where(stack => stack.nNum3 > 0);

    public void TreatTabInit()
    {
        treat_grid.Clear();
        treat_item_list.Clear();
        var wounded = SoldierManager.instance.HurtSoldierMap;
        foreach (var entry in wounded.OrderByDescending(entry => entry.Key, StringComparer.Ordinal))
        {
            var item = treat_grid.Append<TreatSoldierItem>();
            item.InitialTreatData(entry.Value, RefreshTreaGoldAndDiamond);
            treat_item_list.Add(item);
        }

        // The gold is read as the tab is built, which every repair does again; the diamond pill follows the card, as every one does.
        diamond_label.ShowFigure();
        gold_label.Text = KelCmn.GetNumStr(CommonData.player_online_info.Gold);
        RefreshTreaGoldAndDiamond();
    }

    protected override Node Layout() =>
        Column(
            Row(
                Heading("Damaged ships").Growing(),
                Pill(KelCmn.GetGoldIconName(), out gold_label),
                DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow())),
            ScrollList(out treat_grid, empty: MB_TEXT.NO_DAMAGED_SHIPS.Text()),
            Buttons(
                Column(DiamondPrice(out diamond_treat_label).PaidBy(() => diamond_treat_btn), TextButton(out diamond_treat_btn, "Repair with diamonds", DiamondTreatSoldier).Diamond()),
                Column(
                    Amount(KelCmn.GetGoldIconName(), out gold_treat_label).PaidBy(() => gold_treat_btn),
                    TextButton(out gold_treat_btn, "Repair with gold", GoldTreatSoldier))));

    private void RefreshTreaGoldAndDiamond()
    {
        gold_treat_label.Text = KelCmn.GetNumStr((ulong)Chosen.Sum(stack => stack.Ship.GoldToHeal(stack.nNum3)));
        diamond_treat_label.Text = $"{Chosen.Sum(stack => stack.Ship.DiamondsToHeal(stack.nNum3))}";
        // With nothing chosen a press would send nothing, so neither button offers one.
        gold_treat_btn.Enabled = diamond_treat_btn.Enabled = Chosen.Any();
    }

    private void GoldTreatSoldier() => Treat(useDiamonds: false);

    private void DiamondTreatSoldier() => Treat(useDiamonds: true);

    /// <summary>One request for each row, and the server judges each alone.</summary>
    private void Treat(bool useDiamonds)
    {
        foreach (var stack in Chosen)
            SoldierManager.instance.TreatSoldier(stack.nExcelID1, stack.nLevel2, stack.nNum3, useDiamonds);
    }
}
