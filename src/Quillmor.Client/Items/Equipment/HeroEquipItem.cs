namespace Quillmor.Client.Items;

/// <summary>One slot of the military base, with a dot if the bag can improve it and a mark at the top level.</summary>
public sealed class HeroEquipItem(EquipType slot_id) : View
{
    private Sprite icon = null!;
    private Node prompt_icon = null!, max_icon = null!, selection = null!;

    /// <summary>The worn piece, or a blank one that names the slot.</summary>
    public CharEquip equip_unit { get; private set; }

    public bool Selected { set => selection.Active = value; }

    public void InitialData()
    {
        equip_unit = EquipManager.instance.GetEquipBySlot((uint)slot_id);
        bool isWorn = equip_unit.nExcelID3 != 0;
        icon.SpriteName = isWorn ? KelCmn.GetEquipDesc(equip_unit.nExcelID3).IconName : slot_id.Describe().EmptyIcon;
        max_icon.Active = isWorn && CommonMB.Tables.NextRowOf(equip_unit.ToUnit()) == null;
        Node.FollowsStock("slot's dot", () => Dotted(prompt_icon.Active), () => Dotted(CanImprove()),
            () => prompt_icon.Active = CanImprove()).Follow();
    }

    /// <summary>Whether the bag holds a piece to wear in the slot or to fuse into the piece worn.</summary>
    private bool CanImprove() => EquipManager.instance.CheckUpgradOrSynth(equip_unit);

    private static string Dotted(bool dot) => dot ? "dotted" : "plain";

    protected override Node Layout() =>
        Layers(
            Column(Showcase(out icon).Growing(), Caption(slot_id.Describe().Name).Centered()).On(Theme.Card).Padded(Theme.Gap),
            Layers(OverArt("MAX").Toned(Tone.Accent).Aligned(Align.Start, Align.Start)).Padded(7).Keep(out max_icon).Hidden(),
            SelectionMark(out selection)).Badged(Dot(out prompt_icon));
}
