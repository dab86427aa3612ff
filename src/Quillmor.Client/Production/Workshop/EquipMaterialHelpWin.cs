namespace Quillmor.Client.Production;

/// <summary>
/// Where the materials of equipment and of the special weapons come from, medals and blueprints among them, with a way to
/// each place that has one. It stays open beneath the windows it opens.
/// </summary>
[Template(PrefabName.EquipMaterialHelpWin)]
public sealed class EquipMaterialHelpWin : Window<EquipMaterialHelpWin>
{
    /// <summary>The dungeon's ninth stage, which gives the rarest materials, opens on servers with more stages than this.</summary>
    private const long NinthStageAfter = 8;

    private Node chip9 = null!;

    public void OpenBTWin() => BTManager.instance.OpenBTStageWin();

    public void OpenShopWin()
    {
        ItemsWin.ShowMaterialPanel = true;
        ItemsWin.OpenWindow();
    }

    public void OpenConquest() => VPLaunchWin.OpenWindow().InitialData();

    protected override void OnCreate() =>
        chip9.Active = KelCmn.GetServerControl(GAME_FEATURE.BURIEDTREASURE).Value > NinthStageAfter;

    protected override Node Layout() =>
        Dialog("Materials", DismissPanel,
            Column(
                Source("item_material_1", "The shop",
                    "Blueprints, alloy plates, circuit boards and lenses under Materials, and medals under Other, for diamonds.",
                    TextButton("Shop", OpenShopWin).Named("shop_btn")),
                Source(KelCmn.GetItemInfo((uint)ItemExcelID.MEDAL).IconName ?? "", "The daily allowance",
                    "The first login of each day brings medals and blueprints by mail.", way: null),
                Source("flag_icon", "The campaign", "Each stage won may leave medals or equipment materials behind.",
                    TextButton("Campaign", OpenConquest).Named("conquest_btn")),
                Source("item_material_3", "The treasure hunt", "Teams that dig deep bring back the finest lenses.",
                    Row(Caption("Stage 9").Keep(out chip9).Hidden(), TextButton("Hunt", OpenBTWin).Named("bt_btn"))
                        .Spaced(Theme.Gap))).Spaced(Theme.Gap));

    /// <param name="way">The button to the place; none where the materials come by themselves.</param>
    private static Node Source(string icon, string title, string text, Node? way)
    {
        var (picture, words) = (Portrait(out _, icon, size: 36), Column(Strong(title), Paragraph(text)).Spaced(2).Growing());
        return (way is null ? CardRow(picture, words) : CardRow(picture, words, way)).Spaced(Theme.Gap).Padded(Theme.Gap);
    }
}
