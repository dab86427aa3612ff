/*
 * Shows one map tile at a time and redraws it lazily. New coordinates or a call of ResetItem only
 * raise a flag; the next LateUpdate clears the overlays and draws the card that the cache holds
 * for the tile. A click asks the cache again and opens what suits the card. As the grid gives the
 * same view other coordinates when the map moves, whatever a Draw method switches on must be
 * switched off in Clear, or it would stay on the next tile.
 */
using static Quillmor.Client.WorldMap.TiledCacheUnit;
using static Quillmor.Core.Protocol.GAMECMD.ExtTileUnit.city_type;

namespace Quillmor.Client.WorldMap;

/// <summary>One square of the visible map. It draws its tile from the cache when marked, and opens it when clicked.</summary>
public sealed partial class TiledStorgeSlot : Component
{
    /// <summary>The terrain is one picture of this many tiles each way, repeated.</summary>
    private const int TerrainSide = 10;

    /// <summary>
    /// Starts raised so that a view whose coordinates stay at 0,0 is drawn too, since Relabel sees
    /// no change there.
    /// </summary>
    private bool hasChanged = true;
    private TiledStorge? mCScene;

    public int mapX { get; set => Relabel(ref field, value); }

    public int mapY { get; set => Relabel(ref field, value); }

    /// <summary>
    /// A negative number falls back to picture 0.
    /// </summary>
    public int idBackground { set => tile_bg.SpriteName = $"Tiled/{Math.Max(0, value)}"; }

    public bool ShowsHome => mapX == CommonData.player_online_info.PosX && mapY == CommonData.player_online_info.PosY;

    private static TiledStorgeCacheData Cache => TiledStorgeCacheData.instance;

    /// <summary>The name of the node that shows a tile.</summary>
    public static string NameOf(long x, long y) => $"Tile {x},{y}";

    public void ResetItem() => hasChanged = true;

    public void SetCScene(TiledStorge grid) => mCScene = grid;

    /// <summary>Shows the shield until a time, or until the next redraw.</summary>
    public void Begin(int endTimeSec) => RestartRoutine(nameof(ProtectCooldown), ProtectCooldown(endTimeSec));

    /// <summary>A tile whose block has not arrived counts as empty; the server judges a move there.</summary>
    public void OnClick()
    {
        PlayClickSound();
        mCScene?.SetFocus1(mapX, mapY);
        Cache.GPSFocus(this);
        switch (Cache.GetCard(mapX, mapY))
        {
            case TiledCityEntry city: WorldPlayerInfoWin.OpenWindow().InitialData(city); break;
            case TiledResEntry resource: WorldResInfoWin.OpenWindow().InitialData(resource); break;
            case TiledOtherEntry special: Open(special); break;
            default: MoveCityWin.OpenWindow().ShowTile(mapX, mapY); break;
        }
    }

    internal void DropShield()
    {
        cityProtect.Visible = false;
        // A redraw takes the shield from bProtect, so the field is zeroed as well as the picture
        // hidden. If the cache gives no city here, the assignment is skipped.
        Cache.GetCity(mapX, mapY, out var city);
        city?.bProtect = 0;
    }

    protected override void LateUpdate()
    {
        if (!hasChanged)
            return;
        Clear();
        Node.Name = NameOf(mapX, mapY);
        // Pieces are numbered row by row from 0 to 99: tile 23,47 gives 3 + 7 * 10 = 73, the same
        // piece as tile 3,7.
        idBackground = (mapX % TerrainSide) + (mapY % TerrainSide * TerrainSide);
        // While the tile's block is loading the flag stays up, so the view is drawn again on each
        // LateUpdate until the status changes.
        hasChanged = Cache.GetTileStatus(mapX, mapY) == UnitStatus.Loading;
        switch (Cache.GetCard(mapX, mapY))
        {
            case TiledCityEntry city: Draw(city); break;
            case TiledResEntry resource: DrawSite(resource.Picture, resource.nLevel, resource.IsHeld); break;
            case TiledOtherEntry special: Draw(special); break;
        }
    }

    private static void Open(TiledOtherEntry special)
    {
        switch (special.nType)
        {
            case type_cup_war_city: PirateCrisisManager.instance.GetHolyCityDetailInfo(special.nPosX, special.nPosY); break;
            case type_diamond_ore: WorldCrystalMineInfoWin.OpenWindow().InitialData(special); break;
            case type_world_boss: MechWarManager.instance.GetMechInfo(special.nPosX, special.nPosY); break;
            case type_world_summon_dragon: MysticWatersManager.instance.GetMechInfo(special.nPosX, special.nPosY); break;
        }
    }

    private static string HolyCityPicture(uint level) => KelCmn.GetHolyCityIcon(KelCmn.GetHolyCityInfo(level).CityType);

    private void Relabel(ref int coordinate, int value)
    {
        // The grid assigns both coordinates on every drag, and the comparison spares the views
        // that keep their tile. Or-ing keeps a redraw that is already due when the same value is
        // set again.
        hasChanged |= coordinate != value;
        coordinate = value;
    }

    private void Clear()
    {
        // The countdown ends in DropShield, which works on the view's present coordinates; left
        // running, it would take the shield off the tile that the view shows now.
        StopRoutine(nameof(ProtectCooldown));
        Cache.GPSDisbandFocus(this);
        if (ShowsHome)
            TiledStorgeCacheData.GPSMySlot1(this);
        fire_anim.Stop();
        city_img.Visible = cityProtect.Visible = fire_anim.Visible = dragon.Visible = false;
        level_sprite.Visible = occupy_sprite.Visible = name_bg.Active = false;
    }

    private void Draw(TiledCityEntry city)
    {
        ShowPicture(TiledCityEntry.Picture);
        cityProtect.Visible = city.bProtect != 0;
        cityname_label.Text = city.CharName;
        // The player's own city is tested first, so its accent wins over the tone for allies and
        // friends.
        cityname_label.Tone = city.IsOwn ? Tone.Accent : city.IsAlly || city.IsFriend ? Tone.Good : Tone.Plain;
        name_bg.Active = city.CharName != "";
        fire_anim.Visible = city.Siege == 1;
        if (fire_anim.Visible)
            fire_anim.Play("city_fire", loops: true);
    }

    private void Draw(TiledOtherEntry special)
    {
        // A type without a case here leaves the bare terrain. The world boss has a sprite with a
        // fixed picture, so it only needs to be shown.
        switch (special.nType)
        {
            case type_cup_war_city: ShowPicture(HolyCityPicture(special.nExtData1)); break;
            case type_diamond_ore: DrawSite(KelCmn.GetCrystalMineIcon(), special.nExtData1, special.IsHeld); break;
            case type_world_boss: dragon.Visible = true; break;
            case type_world_summon_dragon: ShowPicture("ruins"); break;
        }
    }

    private void DrawSite(string? picture, uint level, bool held)
    {
        ShowPicture(picture);
        (level_sprite.Visible, level_label.Text, occupy_sprite.Visible) = (true, $"{level}", held);
    }

    private void ShowPicture(string? picture) => (city_img.SpriteName, city_img.Visible) = (picture, true);

    /// <summary>The shield shows until a second after its end, as the countdown's step finds no time left.</summary>
    private IEnumerable<Wait> ProtectCooldown(int endTimeSec)
    {
        // There is no yield in this method, so the shield appears as soon as Begin calls it and
        // not at the routine's first step.
        cityProtect.Visible = true;
        return Countdown.StepsPast(endTimeSec, DropShield);
    }
}
