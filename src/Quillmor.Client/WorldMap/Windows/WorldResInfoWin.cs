/*
 * Fills the shared tile window for a resource field and starts a march or a scouting from it.
 * InitialData has to run first, as both actions read the card that it stores.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>A resource field on the map.</summary>
[Template(PrefabName.WorldResInfoWin)]
public sealed class WorldResInfoWin : TileInfoWindow<WorldResInfoWin, TiledResEntry>
{
    private Label production_label = null!;
    private Sprite resource_icon = null!;

    public void InitialData(TiledResEntry site)
    {
        // The hourly yield follows from the field's type and level and the player's two gathering
        // bonuses; the cast drops any fraction.
        uint perHour = (uint)KelCmn.GetWorldResInfo((uint)site.nType, site.nLevel).GatherPerHour(
            KingdomStatusManager.Instance.GetCollectAccRate(), TechnologyManager.instance.GetTechAddRate(TechId.Gathering));
        ShowCard(site, site.Picture);
        title_label.Text = MB_TEXT.WORLD_RES_TITLE.Text(KelCmn.GetWorldResName(site.nType), site.nLevel);
        resource_icon.SpriteName = KelCmn.GetResIconName(site.nType);
        production_label.Text = $"{KelCmn.GetResName(site.nType)} {MB_TEXT.WORLD_RES_PRODUCTION.Text(KelCmn.GetNumStr(perHour))}";
        desc_label.Text = (site.IsHeld ? MB_TEXT.RES_OCCUPY_YOURSELF : MB_TEXT.RES_NO_OCCUPY_DESC).Text();
        detect_btn.Enabled = attack_btn.Enabled = !site.IsHeld;
    }

    public void AttackRes() => March((deploy, x, y) => deploy.InitialMarchData(x, y, COMBAT_TYPE.combat_type_worldres));

    /// <summary>
    /// The price goes by the field's level, and a level that the table lacks gives 0.
    /// </summary>
    public void DetectRes() =>
        Scout(CommonMB.DetectInfo_Map.GetValueOrDefault(now_entry.nLevel), MarchManager.instance.DetectWorldRes);

    /// <summary>
    /// The field's type is not known at layout, so the icon is kept and InitialData gives it its
    /// picture.
    /// </summary>
    protected override Node Layout() => TileDialog(
        [Fact("", out production_label).Keep(out resource_icon)], [], ScoutButton(DetectRes), AttackButton(AttackRes));
}
