namespace Quillmor.Client.Items;

/// <summary>Opens a number of mech pods, each for some medals.</summary>
[Template(PrefabName.UseDragonEggWin)]
public sealed class UseDragonEggWin : QuantityWindow<UseDragonEggWin>
{
    public void InitialData(ItemInfo info)
    {
        uint medalsEach = info.Parameters(2)?[1] ?? 0;
        Offer(info, medalsEach, KelCmn.GetMedalNum, limit: () => ItemsManager.instance.GetItem(info.ExcelID).nNum2);
        CostText = $"{medalsEach}/{KelCmn.GetMedalNum()}";
    }

    /// <summary>The open button: as many pods as the field says, when that is a number other than 0.</summary>
    public void HatchEgg() => Confirm();

    protected override string DescribeCost(ulong cost) => $"{KelCmn.GetMedalNum()}/{cost}";

    protected override void Order(uint count) => MechWarManager.instance.HatchDragonEgg(now_item.ExcelID, count);

    protected override Node Layout() => QuantityDialog("Open pods", KelCmn.GetMedalIconName(), TextButton("Open", HatchEgg));
}
