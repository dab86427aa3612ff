namespace Quillmor.Client.City;

/// <summary>One kind of building in the list of <see cref="BuildWin"/>.</summary>
public sealed class BuildingItem : View
{
    /// <summary>Puts the three rows' buttons where the guide's arrows point.</summary>
    private const float Height = 62;

    public BuildWin build_win = null!;
    private Sprite building_icon = null!;
    private Label building_name = null!, building_desc_label = null!;
    private BuildingDesc now_building;
    private Node select_obj = null!;

    /// <summary>The kind of building of the row.</summary>
    public uint Kind => (uint)now_building.ID;

    /// <summary>The button that chooses the row, at which the guide points.</summary>
    public Node SelectButton => select_obj;

    public void InitialData(BuildingDesc info)
    {
        now_building = info;
        building_icon.SpriteName = KelCmn.GetBuildingIcon(info.ID);
        (building_name.Text, building_desc_label.Text) = (info.Name, info.Desc);
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out building_icon, size: Height - (2 * Theme.Gap)),
            Column(Strong(out building_name), Muted(out building_desc_label))
                .Spaced(2).Growing(),
            TextButton("Select", OpenBuildingInfoWin).Keep(out select_obj)).Tall(Height).Tappable(OpenBuildingInfoWin);

    private void OpenBuildingInfoWin() => build_win.OpenBuildingInfoPanel(now_building);
}
