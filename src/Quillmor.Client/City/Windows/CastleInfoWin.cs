namespace Quillmor.Client.City;

/// <summary>The castle's window. The guide leads a new player through its first upgrade.</summary>
[Template(PrefabName.CastleInfoWin)]
public sealed class CastleInfoWin : BuildingWindow<CastleInfoWin>
{
    protected override MB_TEXT TitleText => MB_TEXT.CASTLE_TITLE;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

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
