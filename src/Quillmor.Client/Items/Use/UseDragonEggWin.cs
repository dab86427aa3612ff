namespace Quillmor.Client.Items;

/// <summary>Opens a number of mech pods, each for some medals.</summary>
[Template(PrefabName.UseDragonEggWin)]
public sealed class UseDragonEggWin : QuantityWindow<UseDragonEggWin>
{
    private const uint Medals = (uint)ItemExcelID.MEDAL;

    public void InitialData(ItemInfo info)
    {
        uint medalsEach = info.Parameters(2)?[1] ?? 0;
        Offer(info, medalsEach, KelCmn.GetMedalNum, limit: () => ItemsManager.instance.GetItem(info.ExcelID).nNum2);
        CostCaption = "Medals";
        CostLabel.ShowItem(Medals, medals => $"{medalsEach}/{medals}");
    }

    /// <summary>The open button: as many pods as the field says, when that is a number other than 0.</summary>
    public void HatchEgg() => Confirm();

    /// <summary>The medals held before the cost, the other way round from the label as the window opens.</summary>
    protected override void ShowCost(ulong cost) => CostLabel.ShowItem(Medals, medals => $"{medals}/{cost}");

    protected override void Order(uint count) => MechWarManager.instance.HatchDragonEgg(now_item.ExcelID, count);

    protected override Node Layout() => QuantityDialog("Open pods", KelCmn.GetMedalIconName(), "medal_label", TextButton("Open", HatchEgg));
}
