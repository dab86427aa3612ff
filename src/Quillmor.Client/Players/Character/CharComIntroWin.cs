/*
 * Shows a tip on the Command skill, drawn once by InitialData, which the opener calls right after
 * OpenWindow because Content only lays out empty labels.
 */
namespace Quillmor.Client.Players;

/// <summary>What command is, and what its next level gives and needs.</summary>
[Template(PrefabName.CharComIntroWin)]
public sealed class CharComIntroWin : CharTipWin<CharComIntroWin>
{
    private Label desc_label = null!, next_level_label = null!, char_need_label = null!, item_need_label = null!;
    private Node next_level = null!;

    public void InitialData()
    {
        desc_label.Text = MB_TEXT.ADD_COM_DESC.Text();
        var progress = SkillProgress.Of(SkillId.Command);
        next_level.Active = progress.HasNext;
        // At the last level the whole inset is hidden, so its three labels are left as they were
        // and next is not read.
        if (!progress.HasNext)
            return;

        var (_, now, next) = progress;
        // The second figure is the gain, not the total: an effect of 10 now and 14 at the next
        // level shows 4.
        next_level_label.Text = MB_TEXT.COM_NEXT_LEVEL.Text(next.SkillLevel, next.Effect - now.Effect);
        char_need_label.Text = MB_TEXT.COM_NEED_CHAR_LEVEL.Text(next.CharLevel);
        item_need_label.Text = $"{KelCmn.GetItemInfo((uint)ItemExcelID.ADD_COM).Name} x {next.ItemNum}";
    }

    protected override Node Content() =>
        Tip(Title("Fleet Command"), Muted(out desc_label),
            Inset(Heading(out next_level_label), Text(out char_need_label), Text(out item_need_label)).Keep(out next_level));
}
