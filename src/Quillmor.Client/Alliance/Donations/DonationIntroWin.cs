/*
 * Writes the donation table as one paragraph, a line for each donation, into an animated pop-up.
 * OpenWindow starts the forward play and the caller then fills the text with InitialData.
 * DismissPanel only starts the backward play; its end reaches DestroyWin, which does the actual
 * closing. DonationPopups holds the timing, width and depth shared with DonateTechIntroWin.
 */
using System.Numerics;
using System.Text;

namespace Quillmor.Client.Alliance;

/// <summary>The donation table: what each of the day's donations adds, and its medals. It grows in and shrinks out.</summary>
[Template(PrefabName.DonationIntroWin)]
public sealed class DonationIntroWin : Window<DonationIntroWin>
{
    private readonly MoveTween tween_position = new(new Vector2(0, -16), Vector2.Zero) { Duration = DonationPopups.Seconds, Ease = Ease.Out };
    private readonly ScaleTween tween_scale = new(0.6f, 1) { Duration = DonationPopups.Seconds, Ease = Ease.Out };
    private Label desc_label = null!;

    protected override float? FixedDepth => DonationPopups.Depth;

    public static new DonationIntroWin OpenWindow()
    {
        var window = Window<DonationIntroWin>.OpenWindow();
        DonationPopups.Play(window.tween_position, window.tween_scale, forward: true);
        return window;
    }

    public void InitialData()
    {
        var lines = new StringBuilder();
        // The number shown is the place in key order, counted from 1, not the key itself.
        foreach (var (index, row) in CommonMB.GuildDonationInfo_Map.OrderBy(row => row.Key).Select(row => row.Value).Index())
        {
            // A reward ending in "*3" gives 3 medals; text without a readable count gives 0 and so
            // the line without medals.
            uint medals = GuildDonateResItem.MedalsOf(row.RewardItem);
            lines.Append(medals != 0
                ? MB_TEXT.DONATE_INTRO_HAVE_MEDAL.Text(index + 1, row.DevAdd, medals)
                : MB_TEXT.DONATE_INTRO_NO_MEDAL.Text(index + 1, row.DevAdd)).Append('\n');
        }

        desc_label.Text = lines.ToString();
    }

    public override void DismissPanel() => DonationPopups.Play(tween_position, tween_scale, forward: false);

    protected override Node Layout()
    {
        // One callback is enough, since both tweens run for the same DonationPopups.Seconds.
        tween_scale.Finished = DestroyWin;
        return Popup(Title("Daily donations"), Paragraph(out desc_label), Buttons(TextButton("Close", DismissPanel)))
            .Wide(DonationPopups.Width).With(tween_position).With(tween_scale);
    }

    private void DestroyWin()
    {
        // The callback serves both directions, so without this test the end of the opening play
        // would close the window.
        if (!tween_scale.IsForward)
            base.DismissPanel();
    }
}

/// <summary>What the donation window's two pop-ups share.</summary>
internal static class DonationPopups
{
    public const float Seconds = 0.15f, Width = 220;

    /// <summary>In front of the donation window, which the pop-ups explain; they take no depth from the stack.</summary>
    public static float Depth => CommonData.GetMaxDepth() - 0.5f;

    public static void Play(Tween position, Tween scale, bool forward)
    {
        position.Play(forward);
        scale.Play(forward);
    }
}
