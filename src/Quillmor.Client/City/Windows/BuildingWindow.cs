using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.City;

/// <summary>
/// The window of one building. It hosts the <see cref="BuildingInfoPanel"/>, answers its buttons and follows the building
/// while it is open. A subclass names its title; one with more pages also overrides the layout and <see cref="InitialData"/>.
/// </summary>
public abstract class BuildingWindow<T> : Window<T> where T : BuildingWindow<T>
{
    private Label title_label = null!, diamond_label = null!;
    private BuildingInfoPanel building_info_panel = null!;

    public BuildingStateInfo now_unit { get; private set; }

    /// <summary>The upgrade panel, whose buttons the guide points at.</summary>
    protected BuildingInfoPanel UpgradePanel => building_info_panel;

    /// <summary>It is given the building's level.</summary>
    protected abstract MB_TEXT TitleText { get; }

    /// <summary>Fills the window: on opening, after a speed-up and when the building has gained a level.</summary>
    public virtual void InitialData(BuildingStateInfo unit)
    {
        now_unit = unit;
        BuildingManager.BuildFinishCallBack = BuildFinish;
        PlayerInfoManager.instance.RefreshPlayerDataCallBack.Subscribe(Node, RefreshTopRes);
        title_label.Text = TitleAt(unit.Level);
        RefreshTopRes();
        building_info_panel.InitialBuildingData(unit);
    }

    public virtual void RefreshData() => InitialData(now_unit);

    /// <summary>Runs whenever the player's stocks have changed.</summary>
    public virtual void RefreshTopRes() => diamond_label.ShowFigure();

    public override void DismissPanel()
    {
        if (BuildingManager.BuildFinishCallBack?.Target == this)
            BuildingManager.BuildFinishCallBack = null;
        base.DismissPanel();
    }

    protected virtual string TitleAt(uint level) => TitleText.Text(level);

    protected override Node Layout() => BuildingFrame(body: UpgradePage());

    /// <summary>The frame with the building's title and the player's diamonds.</summary>
    /// <param name="corner">Further controls for the title bar.</param>
    protected Node BuildingFrame(Node? body = null, Node? tabs = null, params ReadOnlySpan<Node> corner) =>
        Frame(out title_label, onClose: DismissPanel, body, tabs: tabs,
            corner: Row([.. corner, DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow())]));

    /// <summary>The upgrade panel, as the body or as a tab's page. Every layout has it once.</summary>
    protected Node UpgradePage()
    {
        var page = Embed(out building_info_panel);
        building_info_panel.UpgradeCallBack = UpgradeBuilding;
        building_info_panel.InstantUpgradeCallBack = InstantUpgradeBuilding;
        building_info_panel.CancelsUpgradeCallBack = CancelUpgrade;
        building_info_panel.SpeedUpCallBack = SpeedUp;
        building_info_panel.FirstCaption = () => UpgradeCaption;
        return page;
    }

    /// <summary>What the first button of the upgrade panel says in this window's layout.</summary>
    protected virtual string UpgradeCaption => MB_TEXT.UPGRADE.Text();

    protected virtual void UpgradeBuilding()
    {
        BuildingManager.instance.ReqBuild(now_unit.ExcelID, now_unit.AutoID);
        DismissPanel();
    }

    /// <summary>The window stays open, and shows the new level when the reply has come.</summary>
    protected virtual void InstantUpgradeBuilding() =>
        BuildingManager.instance.ReqInstantBuild(now_unit.ExcelID, now_unit.AutoID);

    private void CancelUpgrade() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_BUILDING, SureCancelUpgrade);

    private void SureCancelUpgrade()
    {
        BuildingManager.instance.CancelBuild(now_unit.EventID);
        DismissPanel();
    }

    private void SpeedUp() => AccelerateWin.OpenWindow()
        .InitialData(now_unit.BuildEndTime, now_unit.BuildTotalTime, now_unit.EventID, TIME_EVENT.te_type_building);

    private void BuildFinish(uint nAutoID)
    {
        if (nAutoID == now_unit.AutoID)
            InitialData(now_unit with { Level = now_unit.Level + 1, BuildState = BuildingState.NORMAL });
    }
}
