/*
 * Shows one ship and passes orders for it to SoldierManager. RevealPanel stores the ship in
 * now_info and RefreshUI redraws the page from it; the button handlers read the same field, take
 * the count from the form and the barracks from BarrackWin.AutoID.
 */
namespace Quillmor.Client.Army;

/// <summary>The page of <see cref="BarrackWin"/> on which one kind and level of ship is described and ordered.</summary>
public sealed partial class TrainSoldierPanel : View
{
    private const float GuidedShare = 0.1f;

    public Action? OnClose;

    private readonly OrderForm form = new(MB_TEXT.TRAIN_NUM_IS_NULL);
    private readonly ShipSheet sheet = new();
    private SoldierMBInfo now_info = new();

    /// <summary>The button that places the order, at which the guide points.</summary>
    public Node TrainButton => form.Order;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    public void RevealPanel(SoldierMBInfo sMBSoldierInfo)
    {
        now_info = sMBSoldierInfo;
        RefreshUI();
    }

    public void RefreshUI()
    {
        diamond_label.ShowFigure();
        soldier_name.Text = now_info.Name;
        sheet.Show(now_info);
        // The test is made on the row of the next level, which is an empty row when this level is
        // the last.
        upgrade_btn.Enabled =
            ArmyRules.CanBuild(now_info.NextLevel(), BuildingManager.BarrackLevel, KelCmn.GetServerControl(GAME_FEATURE.ARMY));
        form.Reset(ShipPrice.ToTrain(now_info));
        if (Guide.IsTrainSoldier())
        {
            // Has to follow Reset, which starts the form over at no ships and would undo the
            // guide's preset share.
            form.Share = GuidedShare;
            Guide.GuideTrainSoldierBtn();
        }
    }

    private void TrainSoldier(uint count)
    {
        SoldierManager.instance.TrainSoldier((uint)now_info.ExcelID, BarrackWin.AutoID, (uint)now_info.Level, count);
        Guide.HideUIPromptArrow();
    }

    private void InstantTrainSoldier(uint count)
    {
        // This only opens the question, so the guide's arrow goes away even if the player then
        // declines.
        SoldierManager.instance.InstantTrainSoldier((uint)now_info.ExcelID, BarrackWin.AutoID, (uint)now_info.Level, count);
        Guide.HideUIPromptArrow();
    }

    private void UpgradeSoldier() => UpgradeSoldierWin.OpenWindow().InitialData(now_info);

    private void OpenSoldierDetailWin() => ArmyDetailInfoWin.OpenWindow()
        .InitialData(new ArmyUnit { nExcelID1 = (uint)now_info.ExcelID, nLevel2 = (uint)now_info.Level });
}
