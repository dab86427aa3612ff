/*
 * Lets the player pick one recipe from a star's list and order an amount of it. RevealPanel resets
 * the page and InitialEquipData fills the list, whose first row is chosen at once; a tap on
 * another row takes the same way through Choose and SelectEquip. SelectEquip sets now_equip_info,
 * medal_price and material_list, from which the maximum, the cost lines and the time are worked
 * out, and then starts the picker. From there the picker drives the page: a changed amount runs
 * RefreshResourceUI, and the button sends the recipe and the amount to WorkshopManager.
 */
namespace Quillmor.Client.Production;

/// <summary>
/// The page of <see cref="WorkshopWin"/> on which one star's equipment is made: its recipes, the chosen one's materials,
/// bonuses and costs, and the amount. Every selection starts its costs anew, so no recipe shows another's.
/// </summary>
public sealed class MakeEquipPanel : View
{
    /// <summary>
    /// Sizes the three arrays and the row of bonuses alike. ShowEquipProperty stops at this count,
    /// so a fifth property would not be shown.
    /// </summary>
    private const int PropertyRows = 4;
    private const float RowHeight = 26;

    public Action? OnClose;

    private Grid equip_grid = null!, material_grid = null!;
    private readonly Node[] property_rows = new Node[PropertyRows];
    private readonly Sprite[] property_icons = new Sprite[PropertyRows];
    private readonly Label[] property_labels = new Label[PropertyRows];
    private Label title_label = null!, make_time_label = null!;
    private CostLine iron_row = null!, silicon_row = null!, gold_row = null!, medal_row = null!;
    private CountPicker picker = null!;
    private PushButton make_btn = null!;
    private List<EquipMakeInfo> now_equip_list = [];
    /// <summary>
    /// What one piece needs; nNum2 is the need here, but the stock on the entries that ItemsManager
    /// returns.
    /// </summary>
    private List<ItemUnit> material_list = [];
    private uint medal_price;
    /// <summary>
    /// Read when the page is revealed and kept until the next reveal; its Acc goes into the making
    /// time.
    /// </summary>
    private WorkShopInfo workshop_info;

    public EquipMakeInfo now_equip_info { get; private set; }

    private static uint Medals => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2;

    /// <summary>
    /// Judged by the first recipe alone, so the recipes of one list have to share a workshop level.
    /// An empty list counts as not reached.
    /// </summary>
    private bool LevelReached => now_equip_list.Count > 0 && BuildingManager.WorkShopLevel >= now_equip_list[0].WorkShopLevel;

    /// <summary>
    /// Keeps the caller's list itself, which InitialEquipData then sorts in place, so the caller
    /// sees the new order too.
    /// </summary>
    public void RevealPanel(List<EquipMakeInfo> listEquipMake)
    {
        workshop_info = KelCmn.GetWorkshopInfo(BuildingManager.WorkShopLevel);
        now_equip_list = listEquipMake;
        WorkshopWin.ShowMakingEquipUI = true;
        // With an empty list no row is chosen and SelectEquip does not run, so the last recipe,
        // its materials and its price have to be dropped here.
        now_equip_info = default;
        material_grid.Clear();
        (material_list, medal_price) = ([], 0);
        make_btn.Enabled = LevelReached;
        // Star counts halves: 5 gives "2.5" and 4 gives "2". The invariant culture keeps the point
        // whatever the device's language.
        title_label.Text = listEquipMake.Count == 0 ? "" : MB_TEXT.CAN_MANUFACTURE_EQUIP.Text(
            (listEquipMake[0].Star * 0.5f).ToString(System.Globalization.CultureInfo.InvariantCulture));
        InitialEquipData();
    }

    public void InitialEquipData()
    {
        equip_grid.Clear();
        now_equip_list.Sort(SortEquip);
        foreach (var (i, recipe) in now_equip_list.Index())
        {
            var row = equip_grid.Append<MakeEquipItem>(item => item.OnSelect = Choose);
            row.InitialData(recipe);
            // The row has its recipe by now, which Choose reads from it. The order is that of
            // ExcelID, so the lowest one opens the page.
            if (i == 0)
                Choose(row);
        }
    }

    /// <summary>Marks the chosen row; the others lose their mark.</summary>
    public void UnSelectEquip()
    {
        foreach (var row in equip_grid.Node.Children.Select(node => node.Get<MakeEquipItem>()).OfType<MakeEquipItem>())
            row.UnSelect();
    }

    private void Choose(MakeEquipItem row)
    {
        UnSelectEquip();
        row.Mark();
        SelectEquip(row.now_equip_info);
    }

    /// <summary>
    /// The recipe, its price and its materials are set before InitialData, because the picker's
    /// callbacks read all three. InitialMaterial builds the cells with the amount the picker still
    /// holds; RefreshMaterial corrects them when the amount changes.
    /// </summary>
    public void SelectEquip(EquipMakeInfo sEquipInfo)
    {
        ShowEquipProperty(sEquipInfo);
        now_equip_info = sEquipInfo;
        (medal_price, material_list) = WorkshopRules.PerPiece(sEquipInfo.ItemStr);
        InitialMaterial();
        InitialData();
    }

    /// <summary>
    /// Rows beyond the recipe's properties are hidden and keep their old text: with two properties,
    /// rows 0 and 1 show and rows 2 and 3 do not.
    /// </summary>
    public void ShowEquipProperty(EquipMakeInfo recipe)
    {
        var properties = KelCmn.GetEquipValidProperty(KelCmn.GetEquipInfo(recipe.ExcelID, 1));
        for (int k = 0; k < PropertyRows; k++)
        {
            property_rows[k].Active = k < properties.Count;
            if (k < properties.Count)
                (property_icons[k].SpriteName, property_labels[k].Text) = (properties[k].icon_name, $"+{properties[k].num}");
        }
    }

    public void InitialMaterial()
    {
        material_grid.Clear();
        foreach (var material in material_list)
            material_grid.Append<MaterialItem>().InitialData(material, picker.Count);
    }

    public void RefreshMaterial()
    {
        foreach (var cell in material_grid.Node.Children.Select(node => node.Get<MaterialItem>()).OfType<MaterialItem>())
            cell.Refresh(picker.Count);
    }

    /// <summary>
    /// If not one can be made, the panel shows the price of one, with its button off. The most follows the stocks and the
    /// bag while the panel is open.
    /// </summary>
    public void InitialData()
    {
        picker.Changed = RefreshResourceUI;
        // The maximum and the level are handed over as functions, so they can be worked out again
        // when the stocks change.
        picker.OfferPaid(GetMaxMakeNum, make_btn, () => LevelReached);
    }

    /// <summary>A recipe without gold, medals or materials, or with a price of 0, makes nothing.</summary>
    public uint GetMaxMakeNum()
    {
        var recipe = now_equip_info;
        // The test for an empty list also protects the Min below, which throws on a sequence
        // without elements.
        if (recipe.Gold == 0 || medal_price == 0 || material_list.Count == 0)
            return 0;
        var card = CommonData.player_online_info;
        uint most = material_list.Min(material => WorkshopRules.Times(ItemsManager.instance.GetItem(material.nExcelID1).nNum2, material.nNum2));
        // The scarcest input decides: materials for 3, medals for 7 and gold for 5, with iron and
        // silicon to spare, give 3.
        return Math.Min(most, new[]
        {
            WorkshopRules.Times(Medals, medal_price), WorkshopRules.Times(card.Gold, recipe.Gold),
            WorkshopRules.Times(card.Iron, recipe.Iron), WorkshopRules.Times(card.Silicon, recipe.Silicon),
        }.Min());
    }

    /// <summary>
    /// Runs on each change of the picker. The lines are told to follow anew because their callbacks
    /// hold the amount and the need of the moment they were made.
    /// </summary>
    public void RefreshResourceUI()
    {
        uint n = picker.Count;
        FollowStock(iron_row, now_equip_info.Iron, n, PlayerFigure.Iron);
        FollowStock(silicon_row, now_equip_info.Silicon, n, PlayerFigure.Silicon);
        FollowStock(gold_row, now_equip_info.Gold, n, PlayerFigure.Gold);
        medal_row.FollowItem((uint)ItemExcelID.MEDAL, KelCmn.GetNumStr,
            medals => ShowStock(medal_row, medal_price, n, medals, plainNeed: true));
        RefreshMaterial();
        // A time beyond int.MaxValue stays at 2,147,483,647 instead of wrapping to a negative one.
        make_time_label.Text = KelCmn.GetTimeStrFromSec(
            int.CreateSaturating(WorkshopRules.BoostedSeconds(n, now_equip_info.MakeTime, workshop_info.Acc)));
    }

    /// <summary>The amount is not held against the maximum: the server decides.</summary>
    public void ReqMakeProps()
    {
        if (KelCmn.Demand(picker.Count > 0, MB_TEXT.MAKE_ITEM_NUM_IS_NULL))
            WorkshopManager.instance.ReqMakeEquip(now_equip_info.ExcelID, picker.Count);
    }

    public void CloseMakePropsWin()
    {
        WorkshopWin.ShowMakingEquipUI = false;
        OnClose?.Invoke();
    }

    public void ShowMaterialHelp() => EquipMaterialHelpWin.OpenWindow();

    public static int SortEquip(EquipMakeInfo a, EquipMakeInfo b) => a.ExcelID.CompareTo(b.ExcelID);

    /// <summary>Has no caller: the rows show the stocks.</summary>
    public void ShowResourceUI()
    {
    }

    /// <summary>
    /// Fills the fields through its out arguments, so it has to have run before RevealPanel touches
    /// them.
    /// </summary>
    protected override Node Layout() =>
        Frame(out title_label, onClose: CloseMakePropsWin, corner: IconButton("info_icon", ShowMaterialHelp).Named("help_btn"),
            body: Panes(
                ScrollList(out equip_grid, empty: "").Wide(200),
                Column(
                    Row([.. Enumerable.Range(0, PropertyRows).Select(PropertyRow)]).Spaced(8),
                    Cells(out material_grid, columns: 4),
                    BuildSheet.ResourceRow(out iron_row, RESOURCE_TYPE.IRON, RowHeight),
                    BuildSheet.ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON, RowHeight),
                    BuildSheet.ResourceRow(out gold_row, RESOURCE_TYPE.GOLD, RowHeight),
                    CostRow(out medal_row, KelCmn.GetItemInfo((uint)ItemExcelID.MEDAL).IconName,
                        KelCmn.GetItemInfo((uint)ItemExcelID.MEDAL).Name ?? "").Tall(RowHeight),
                    Spacer(),
                    CountPicker.Embedded(out picker, "make_num_input"),
                    Buttons(Amount("clock_icon", out make_time_label), TextButton(out make_btn, "Make", ReqMakeProps)))
                    .Spaced(3).Growing()));

    private Node PropertyRow(int k) =>
        Row(Icon(out property_icons[k], "", Theme.SmallIconSize), Text(out property_labels[k]).Toned(Tone.Good))
            .Spaced(3).Named($"Property{k + 1}").Keep(out property_rows[k]);

    /// <summary>Unlike the item panel, a stock turns red only when it cannot pay for the amount itself.</summary>
    /// <param name="plainNeed">Writes the need in full, as the medals are counted.</param>
    private static void ShowStock(CostLine row, uint each, uint n, ulong stock, bool plainNeed = false)
    {
        // Widened before multiplying: 3,000,000 for each of 2,000 pieces is 6,000,000,000, more
        // than a uint holds.
        ulong need = (ulong)each * n;
        if (plainNeed)
            row.Show($"{need}", KelCmn.GetNumStr(stock), met: stock >= need);
        else
            row.ShowShort(need, stock);
    }

    /// <summary>A resource's line, which follows the stock while the panel is open.</summary>
    private static void FollowStock(CostLine row, uint each, uint n, PlayerFigure stock) =>
        row.Follow(stock, CostLine.StockAgainst((ulong)each * n), held => ShowStock(row, each, n, held));
}

/// <summary>One recipe in <see cref="MakeEquipPanel"/>, with the pieces of it in the bag.</summary>
public sealed class MakeEquipItem : View
{
    public Action<MakeEquipItem>? OnSelect;

    private Sprite equip_icon = null!;
    private Label name_label = null!, own_label = null!;
    private Node selection = null!;

    public EquipMakeInfo now_equip_info { get; private set; }

    public void InitialData(EquipMakeInfo sEquipMake)
    {
        now_equip_info = sEquipMake;
        var texts = KelCmn.GetEquipDesc(sEquipMake.ExcelID);
        (equip_icon.SpriteName, name_label.Text) = (texts.IconName ?? "", texts.Name ?? "");
        own_label.ShowEquipment(sEquipMake.ExcelID, MakePropsPanel.HaveNumber);
    }

    /// <summary>
    /// Only reports the tap; the panel's Choose sets the mark, since it must clear the others
    /// first.
    /// </summary>
    public void Select() => OnSelect?.Invoke(this);

    public void Mark() => selection.Active = true;

    public void UnSelect() => selection.Active = false;

    protected override Node Layout() =>
        Layers(
            CardRow(
                Portrait(out equip_icon, size: 32),
                Column(Text(out name_label).Lines(1), Muted(out own_label)).Spaced(1).Growing()).Spaced(Theme.Gap)
                .Padded(Theme.Gap),
            SelectionMark(out selection)).Tappable(Select);
}

/// <summary>One material of the chosen recipe: the stock against the need for the amount.</summary>
public sealed class MaterialItem : View
{
    private Sprite material_icon = null!;
    private Label num_label = null!, name_label = null!;

    public ItemUnit now_unit { get; private set; }

    public void InitialData(ItemUnit sItemUnit, uint nMakeNum)
    {
        now_unit = sItemUnit;
        var info = KelCmn.GetItemInfo(sItemUnit.nExcelID1);
        (material_icon.SpriteName, name_label.Text) = (info.IconName, info.Name ?? "");
        Refresh(nMakeNum);
    }

    /// <summary>
    /// Three pieces at 4 each need 12, so a stock of 10 reads 10/12 in Tone.Bad and a stock of 12
    /// is plain. The product is a ulong, as it can outgrow a uint.
    /// </summary>
    public void Refresh(uint nMakeNum)
    {
        ulong need = (ulong)nMakeNum * now_unit.nNum2;
        num_label.ShowItem(now_unit.nExcelID1, have => $"{have}/{need}",
            () => num_label.Tone = ShownFigure.Count(now_unit.nExcelID1) < need ? Tone.Bad : Tone.Plain);
    }

    protected override Node Layout() =>
        Column(Portrait(out material_icon, size: 36), Caption(out name_label).Lines(1).Centered(),
            Text(out num_label).Centered()).Spaced(1);
}
