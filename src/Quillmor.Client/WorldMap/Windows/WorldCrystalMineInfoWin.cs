/*
 * Fills the shared tile window for a crystal mine and starts a march or a scouting from it.
 * InitialData has to run before any button is used, because the actions take the tile and the
 * mine's level from the card it stores.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>A crystal mine on the map.</summary>
[Template(PrefabName.WorldCrystalMineInfoWin)]
public sealed class WorldCrystalMineInfoWin : TileInfoWindow<WorldCrystalMineInfoWin, TiledOtherEntry>
{
    private Label production_label = null!, capacity_label = null!;

    protected override string ShortMarchFormat => MarchTime.Plain;

    private CrystalMineInfo Mine => KelCmn.GetCrystalMineInfo(now_entry.nExtData1);

    public void InitialData(TiledOtherEntry site)
    {
        // Comes first because it sets now_entry, from which Mine looks up the output and capacity
        // below.
        ShowCard(site, KelCmn.GetCrystalMineIcon());
        title_label.Text = $"{MB_TEXT.CRYSTAL_MINE.Text()}(Lv {site.nExtData1})";
        production_label.Text = $"{MB_TEXT.OUTPUT_TITLE.Text()} {MB_TEXT.PRODUCT_MINUTE.Text(KelCmn.GetNumStr(Mine.Production))}";
        capacity_label.Text = KelCmn.GetNumStr(Mine.Capcity);
        desc_label.Text = (site.IsHeld ? MB_TEXT.HAVE_OCCUPY_CRYSTAL_MINE : MB_TEXT.CRYSTAL_MINE_DESC).Text();
        // A mine that the player already holds keeps both buttons in view, but disabled.
        detect_btn.Enabled = attack_btn.Enabled = !site.IsHeld;
    }

    public void AttackMine() => March((deploy, x, y) => deploy.InitialMarchData(x, y, COMBAT_TYPE.combat_type_diamond_ore));

    public void DetectRes() => Scout(Mine.DetectGold, MarchManager.instance.DetectCrystalMine);

    protected override Node Layout() => TileDialog(
        [Fact("hammer_icon", out production_label), Fact("items_icon", "Capacity", out capacity_label)],
        [],
        ScoutButton(DetectRes),
        AttackButton(AttackMine));
}
