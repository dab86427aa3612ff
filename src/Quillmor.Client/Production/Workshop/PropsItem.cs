using System.Globalization;

namespace Quillmor.Client.Production;

/// <summary>
/// A cell of the workshop's item or equipment tab: the diamonds, an item recipe, or a group of one star. The count owned is
/// the one of its fill, as the whole tab shows what it drew last until the workshop draws it again.
/// </summary>
public sealed class PropsItem : View
{
    private const float Height = 58;
    private const float ButtonWidth = 64;
    private const float HalfStar = 0.5f;

    public Action<PropsItem>? OnOpen;

    private Sprite props_icon = null!;
    private Label props_name = null!, props_desc = null!, props_num = null!, equip_desc = null!;
    private Node star_obj = null!;
    private PushButton open_btn = null!;

    public WorkShopItem now_item_info { get; private set; }

    public WorkShopCrystalItem now_crystal_info { get; private set; }

    public List<EquipMakeInfo> now_equip_list { get; private set; } = [];

    public void InitialCrystalData(WorkShopCrystalItem recipe)
    {
        if (recipe.CrystalID == 0)
            return;
        (now_item_info, now_crystal_info) = (default, recipe);
        props_icon.SpriteName = KelCmn.GetDiamondIconName();
        (props_name.Text, props_desc.Text) = (MB_TEXT.DIAMOND.Text(), MB_TEXT.GEM_COMBINE_DESC.Text());
        props_num.Text = MakePropsPanel.HaveNumber(CommonData.player_online_info.Diamond);
    }

    public void InitialItemData(WorkShopItem recipe)
    {
        if (recipe.ExcelID == 0)
            return;
        (now_item_info, now_crystal_info) = (recipe, default);
        var item = KelCmn.GetItemInfo(recipe.ExcelID);
        (props_icon.SpriteName, props_name.Text, props_desc.Text) = (item.IconName, item.Name, KelCmn.GetItemDesc(item));
        props_num.Text = MakePropsPanel.HaveNumber(ShownFigure.Count(recipe.ExcelID));
    }

    /// <summary>
    /// The group goes by its first recipe's icon and workshop level. Below that level its button looks disabled, but still
    /// opens the recipes, whose own button stays off.
    /// </summary>
    public void InitialEquipData(uint nStar, List<EquipMakeInfo> recipes)
    {
        if (nStar == 0 || recipes.Count == 0)
            return;
        now_equip_list = recipes;
        var first = recipes[0];
        props_icon.SpriteName = first.IconName;
        props_name.Text = "";
        open_btn.Dimmed = BuildingManager.WorkShopLevel < first.WorkShopLevel;
        if (open_btn.Dimmed)
        {
            props_desc.Text = MB_TEXT.WORK_SHOP_LEVEL_LIMIT.Text(first.WorkShopLevel);
        }
        else
        {
            props_desc.Text = "";
            equip_desc.Text = MB_TEXT.CAN_MANUFACTURE_EQUIP.Text((nStar * HalfStar).ToString(CultureInfo.InvariantCulture));
        }

        props_num.Node.Active = false;
        star_obj.Active = true;
        KelCmn.ShowEquipStar(star_obj, (int)nStar);
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out props_icon, size: Height - (2 * Theme.Gap)),
            Column(
                Row(Strong(out props_name).Growing(), Text(out props_num)),
                Row().Spaced(0).Keep(out star_obj).Hidden(),
                Text(out equip_desc).Toned(Tone.Accent),
                Muted(out props_desc)).Spaced(2).Growing(),
            TextButton(out open_btn, "Make", Open).Named(nameof(Open)).Wide(ButtonWidth))
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height).Tappable(Open);

    private void Open() => OnOpen?.Invoke(this);
}
