namespace Quillmor.Client.Items;

/// <summary>Opens a number of mech pods, each for some medals.</summary>
[Template(PrefabName.UseDragonEggWin)]
public sealed class UseDragonEggWin : QuantityWindow<UseDragonEggWin>
{
    public void InitialData(ItemInfo info)
    {
        uint medalsEach = info.Parameters(2)?[1] ?? 0;
        Offer(info, medalsEach, KelCmn.GetMedalNum, limit: () => ItemsManager.instance.GetItem(info.ExcelID).nNum2);
        CostCaption = "Medals";
        CostLabel.Text = $"{medalsEach}/{KelCmn.GetMedalNum()}";
    }

    /// <summary>The open button: as many pods as the field says, when that is a number other than 0.</summary>
    public void HatchEgg() => Confirm();

    /// <summary>
    /// The medals held before the cost, the other way round from the label as the window opens. The label reads the medals at
    /// the opening and at each change of the count, and follows no other change.
    /// </summary>
    protected override void ShowCost(ulong cost) => CostLabel.Text = $"{KelCmn.GetMedalNum()}/{cost}";

    protected override void Order(uint count) => MechWarManager.instance.HatchDragonEgg(now_item.ExcelID, count);

    protected override Node Layout() => QuantityDialog("Open pods", KelCmn.GetMedalIconName(), "medal_label", TextButton("Open", HatchEgg));
}
