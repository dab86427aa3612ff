namespace Quillmor.Client.City;

/// <summary>The castle's window. The guide leads a new player through its first upgrade.</summary>
[Template(PrefabName.CastleInfoWin)]
public sealed class CastleInfoWin : BuildingWindow<CastleInfoWin>, IGuideTargets
{
    protected override MB_TEXT TitleText => MB_TEXT.CASTLE_TITLE;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    /// <summary>The guide upgrades at once while the player holds diamonds, and else in the ordinary way.</summary>
    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.UPGRADE_CASTLE_BTN =>
            (CommonData.player_online_info.Diamond != 0 ? UpgradePanel.button_2 : UpgradePanel.button_1).Node,
        BuildingSort.CLOSE_KING_INFO_WIN => CloseButton,
        _ => null,
    };

    public override void DismissPanel()
    {
        Guide.HideUIPromptArrow();
        base.DismissPanel();
    }

    protected override void OnCreate()
    {
        Guide.HidePromptArrow(BuildingSort.CASTLE);
        Guide.GuideUprageCastle();
    }

    protected override void InstantUpgradeBuilding()
    {
        base.InstantUpgradeBuilding();
        Guide.HideUIPromptArrow();
        Guide.GuildeCloseWindow();
    }
}
