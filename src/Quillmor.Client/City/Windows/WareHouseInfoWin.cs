/*
 * Gives the warehouse its title and leaves everything else to BuildingWindow.
 */
namespace Quillmor.Client.City;

/// <summary>The warehouse's window.</summary>
[Template(PrefabName.WareHouseInfoWin)]
public sealed class WareHouseInfoWin : BuildingWindow<WareHouseInfoWin>
{
    protected override MB_TEXT TitleText => MB_TEXT.WAREHOUSE_TITLE;
}
