namespace Quillmor.Client.Items;

/// <summary>Offers one action for a slot: to wear the best loose piece if that is better, and otherwise to fuse.</summary>
public sealed partial class OperateEquipPanel : View
{
    private readonly List<SynthEquipItem> synthed_equip_list = [];
    private HeroEquipItem? now_equip_item;
    private string offered = "";

    /// <summary>The player wants to go back to the bonuses.</summary>
    public event Action? Closing;

    private static GameTables Tables => CommonMB.Tables;

    protected override void OnCreate() =>
        Node.FollowsStock("equipment offer", () => Shows ? offered : "",
            () => Shows && now_equip_item != null ? Offer(now_equip_item.equip_unit) : "", FollowBag);

    /// <summary>Whether the panel is shown; the bonuses take its place when it is not.</summary>
    private bool Shows => Node.Active;

    public void InitialData(HeroEquipItem slot) => Fill(slot, fromStart: true);

    /// <param name="fromStart">Scrolls the fuse list back to its start; false keeps the place that the player scrolled to.</param>
    private void Fill(HeroEquipItem slot, bool fromStart)
    {
        now_equip_item = slot;
        offered = Offer(slot.equip_unit);
        var worn = slot.equip_unit;
        var better = EquipManager.instance.GetBetterEquip(worn);
        bool isWorn = worn.nEquipID1 != 0;
        bool fuses = isWorn && better == null && ItemsManager.instance.CheckEquipInSlot(worn.nEquipType2);

        (self_equip_obj.Active, another_equip_obj.Active, synth_equip_obj.Active) = (isWorn, better != null, fuses);
        operate_btn.Node.Active = better != null || fuses;
        no_equip_obj.Active = !operate_btn.Node.Active;
        if (isWorn)
            InitialSelfEquip(worn.ToUnit());
        if (better is { } candidate)
            OfferToWear(candidate, isWorn ? MB_TEXT.UPGRADE_EQUP : MB_TEXT.EQUIP);
        else if (fuses)
            OfferToFuse(worn, fromStart);
    }

    /// <summary>What the panel offers for a slot: the piece to wear, or the loose pieces to fuse, or nothing.</summary>
    private static string Offer(CharEquip worn)
    {
        if (EquipManager.instance.GetBetterEquip(worn) is { } better)
            return $"wear #{better.nEquipID1}";
        bool fuses = worn.nEquipID1 != 0 && ItemsManager.instance.CheckEquipInSlot(worn.nEquipType2);
        return fuses
            ? $"fuse {string.Join(",", ItemsManager.instance.GetSortedEquip(worn.nEquipType2).Select(piece => $"#{piece.nEquipID1}"))}"
            : "nothing";
    }

    /// <summary>
    /// A piece gained or lost changes the offer of the panel shown; the pieces ticked for fusing stay ticked while they are
    /// offered, and the fuse list stays where it was scrolled to.
    /// </summary>
    private void FollowBag()
    {
        if (!Shows || now_equip_item == null || Offer(now_equip_item.equip_unit) == offered)
            return;
        var ticked = synthed_equip_list.Select(row => row.now_equip_unit.nEquipID1).ToHashSet();
        Fill(now_equip_item, fromStart: !synth_equip_obj.Active);
        foreach (var row in synth_equip_grid.Cells.Select(child => child.Get<SynthEquipItem>()).OfType<SynthEquipItem>())
        {
            if (ticked.Contains(row.now_equip_unit.nEquipID1))
                row.Tick();
        }
    }

    /// <summary>Refills the panel for the slot that it shows.</summary>
    public void RefreshData()
    {
        if (now_equip_item != null)
            InitialData(now_equip_item);
    }

    private static void ShowPiece(EquipUnit piece, Sprite icon, Label name, Node stars, PropertyRows properties)
    {
        var row = Tables.RowOf(piece);
        (icon.SpriteName, name.Text) = (Tables.GetEquipDesc(piece.nExcelID2).IconName, row.Name);
        KelCmn.ShowEquipStar(stars, (int)row.Quality);
        properties.Show(row);
    }

    private void InitialSelfEquip(EquipUnit piece)
    {
        ShowPiece(piece, self_equip_icon, self_equip_name, self_equip_star, self_equip_items);
        var (level, next) = (piece.nLevel3, Tables.NextRowOf(piece));
        high_equip_items.Show(next ?? default);
        (progress_obj.Active, max_level_label.Visible) = (next != null, next == null);
        level_label.Text = KelCmn.GetLevelStr(level);
        if (next is not { Exp: var needed })
        {
            (self_equip_upgrade_title.Text, self_exp_label.Text, self_equip_exp_slider.Value) = ("", "", 1);
            max_level_label.Text = MB_TEXT.EQUIP_MAX_LEVEL.Text(level);
            return;
        }

        max_level_label.Text = "";
        self_equip_upgrade_title.Text = $"{level_label.Text}->{KelCmn.GetLevelStr(level + 1)}";
        (self_equip_exp_slider.Value, self_exp_label.Text) = ((float)piece.nExp4 / needed, $"{piece.nExp4}/{needed}");
    }

    private void OfferToWear(EquipUnit piece, MB_TEXT caption)
    {
        ShowPiece(piece, another_equip_icon, another_equip_name, another_equip_star, another_equip_items);
        (operate_btn.Caption, operate_btn.Enabled) = (caption.Text(), true);
        operate_btn.OnClick = _ => EquipManager.instance.DressEquip(piece);
    }

    private void OfferToFuse(CharEquip worn, bool fromStart)
    {
        synthed_equip_list.Clear();
        synth_equip_grid.Clear();
        foreach (var piece in ItemsManager.instance.GetSortedEquip(worn.nEquipType2))
            synth_equip_grid.Append<SynthEquipItem>().InitialData(piece, OnTicked);
        if (fromStart)
            synth_equip_panel.ScrollToStart();
        RefreshExp();

        (operate_btn.Caption, operate_btn.Enabled) = (MB_TEXT.SYNTH_EQUIP.Text(), Tables.NextRowOf(worn.ToUnit()) != null);
        operate_btn.OnClick = _ => SynthEquip(worn);
        MilitaryBaseWin.open_synth_equip_panel = true;
    }

    private void OnTicked(SynthEquipItem row, bool ticked)
    {
        if (ticked)
            synthed_equip_list.Add(row);
        else
            synthed_equip_list.Remove(row);
        RefreshExp();
    }

    private void RefreshExp()
    {
        long total = synthed_equip_list.Sum(row => row.synth_exp);
        total_synth_exp_label.Text = total == 0 ? "" : MB_TEXT.EQUIP_EXP_TOTAL.Text(total);
    }

    private void SynthEquip(CharEquip worn) => EquipManager.instance.SynthEquip(
        worn, [.. synthed_equip_list.OrderByDescending(row => row.synth_exp).Select(row => row.now_equip_unit.nEquipID1)]);
}
