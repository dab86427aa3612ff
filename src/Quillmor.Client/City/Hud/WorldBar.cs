/*
 * Lays out the world map's tools and energy chip, whose clicks go to SceneManager and Hub, and
 * hands the energy label to PlayerInfoManager on start.
 */
namespace Quillmor.Client.City;

/// <summary>What takes the place of the commander's card on the world map: the map's three tools and the energy.</summary>
public sealed class WorldBar : HudView
{
    private const float Width = 140;
    private const float Height = 44;

    private Label energy_label = null!;

    /// <summary>
    /// The row is lifted by half the height it leaves free: tiles 36 high would give (44 - 36) / 2
    /// = 4.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Tile(out _, "LocateMeBtn", "locate_icon", () => SceneManager.instance.LocateMe()),
                Tile(out _, "SearchBtn", "search_icon", () => SceneManager.instance.SearchInMap()),
                Tile(out _, "FavoriteBtn", "bookmark_icon", () => SceneManager.instance.OpenFavoriteWin()),
                Chip(Icon("energy_icon", ChipIconSize), Figure(out energy_label, "WorldEnergyLabel").Shows(PlayerFigure.Energy))
                    .Tall(TileSize).Growing().Tappable(() => Hub.OpenEnergyWin()))
            .Sized(Width, TileSize).At(0, (Height - TileSize) / 2);

    /// <summary>
    /// Needs Layout to have run, which fills energy_label.
    /// </summary>
    protected override void Start() => PlayerInfoManager.instance.WorldEnergyLabel = energy_label;
}
