namespace Quillmor.Client.Army;

/// <summary>Offers to build the second barracks. Either way to pay closes it.</summary>
[Template(PrefabName.BuildBarrackWin)]
public sealed class BuildBarrackWin : BuildingWindow<BuildBarrackWin>
{
    protected override MB_TEXT TitleText => MB_TEXT.BARRACK_TITLE;

    protected override string TitleAt(uint level) => "Second barracks";

    protected override string UpgradeCaption => "Build";

    protected override void InstantUpgradeBuilding()
    {
        base.InstantUpgradeBuilding();
        DismissPanel();
    }
}
