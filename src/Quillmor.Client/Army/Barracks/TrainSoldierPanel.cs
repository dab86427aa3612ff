namespace Quillmor.Client.Army;

/// <summary>The page of <see cref="BarrackWin"/> on which one kind and level of ship is described and ordered.</summary>
public sealed partial class TrainSoldierPanel : View
{
    private const float GuidedShare = 0.1f;
    private const int CityBattle = 1;

    public Action? OnClose;

    private readonly OrderForm form = new(MB_TEXT.TRAIN_NUM_IS_NULL);
    private SoldierMBInfo now_info = new();

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    public void RevealPanel(SoldierMBInfo sMBSoldierInfo)
    {
        now_info = sMBSoldierInfo;
        RefreshUI();
    }

    public void RefreshUI()
    {
        diamond_label.Text = $"{CommonData.player_online_info.Diamond}";
        Describe(now_info);
        defender_obj.Show(now_info.ExcelID);
        upgrade_btn.Enabled =
            ArmyRules.CanBuild(now_info.NextLevel(), BuildingManager.BarrackLevel, KelCmn.GetServerControl(GAME_FEATURE.ARMY));
        form.Reset(ShipPrice.ToTrain(now_info));
        if (Guide.IsTrainSoldier())
        {
            form.Share = GuidedShare;
            Guide.GuideTrainSoldierBtn();
        }
    }

    private static string? TitleOf(int type) => KelCmn.GetSoldierDescFromMb(type, nLevel: 1).Title;

    private void Describe(SoldierMBInfo ship)
    {
        soldier_picture.Show(ship.ExcelID, ship.Level);
        (soldier_name.Text, have_soldier_label.Text) = (ship.Name, ship.OwnedText());
        soldier_atk.Text = $"{MB_TEXT.ATK_TITLE.Text()}: {ship.ATK}";
        soldier_def.Text = $"{MB_TEXT.DEF_TITLE.Text()}: {ship.DEF}";
        load_label.Text = MB_TEXT.TRANSPORT.Text(ship.Traffic);
        var losses = KelCmn.GetSoldierDeathRateFromMb(ship.ExcelID, ship.Level, CityBattle);
        death_rate_label.Text = MB_TEXT.DEATH_RATE.Text(Formulas.Percent(losses.DeathRate));
        soldier_talent_label.Text = KelCmn.GetSoldierTalentStr(ship);

        var (stronger, weaker) = KelCmn.GetCounterSoldier(ship.ExcelID);
        (strong_label.Text, weak_label.Text) = (MB_TEXT.STRONG_VS.Text(TitleOf(weaker)), MB_TEXT.WEAK_VS.Text(TitleOf(stronger)));
    }

    private void TrainSoldier(uint count)
    {
        SoldierManager.instance.TrainSoldier((uint)now_info.ExcelID, BarrackWin.AutoID, (uint)now_info.Level, count);
        Guide.HideUIPromptArrow();
    }

    private void InstantTrainSoldier(uint count)
    {
        SoldierManager.instance.InstantTrainSoldier((uint)now_info.ExcelID, BarrackWin.AutoID, (uint)now_info.Level, count);
        Guide.HideUIPromptArrow();
    }

    private void UpgradeSoldier() => UpgradeSoldierWin.OpenWindow().InitialData(now_info);

    private void OpenSoldierDetailWin() => ArmyDetailInfoWin.OpenWindow()
        .InitialData(new ArmyUnit { nExcelID1 = (uint)now_info.ExcelID, nLevel2 = (uint)now_info.Level });
}
