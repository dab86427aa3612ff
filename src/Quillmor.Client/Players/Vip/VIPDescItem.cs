/*
 * Draws one VIP level as a header over a line for each entry of Rights. Layout calls Cell for each
 * entry, which keeps the entry with its controls in cells; InitialData later walks that list to
 * fill them from a level's row, so it needs Layout to have run. Captions draws the names from the
 * same list, which keeps names and numbers on the same lines.
 */
namespace Quillmor.Client.Players;

/// <summary>One level's column of the rights table. The player's own is lit, and the next marks what it improves.</summary>
public sealed class VIPDescItem : View
{
    private const float ColumnWidth = 30;
    /// <summary>
    /// Header, cells and captions share this height, and Captions opens with an empty line beside
    /// the header. Ten rights and the header make 11 × 19 = 209.
    /// </summary>
    private const float LineHeight = 19;
    private const float MarkerSize = 8;

    /// <summary>
    /// The order here is the order of the lines in both captions and columns, so a new right needs
    /// only an entry here.
    /// </summary>
    private static readonly Right[] Rights =
    [
        new("march", "Marches", row => row.MarchNum),
        new("research_wait", "Research waiting list", row => row.RsearchWaitNum),
        new("train_wait", "Training waiting list", row => row.TrainSoldierWaitNum),
        new("make_wait", "Workshop waiting list", row => row.MakeItemWaitNum),
        new("build_queue", "Build queues for sale", row => row.BuyBuildQueue),
        new("reset_vp", "Campaign resets", row => row.ResetVPNum),
        new("reset_wc", "Conquest resets", row => row.ResetWCNum),
        new("reset_daily", "Daily quest resets", row => row.ResetDailyQuestNum),
        new("mail_cap", "Mailbox size", row => row.MailBoxCap, HasMarker: false),
        new("mail_send", "Mails a day", row => row.SendMailTop, HasMarker: false),
    ];

    private readonly List<(Right Right, Label Value, Sprite Marker)> cells = [];

    private Label vip_label = null!;
    private Node own_mark = null!;

    /// <summary>The names of the rights on striped lines, to lie behind the columns.</summary>
    public static Node Captions() =>
        Column([new Node().Tall(LineHeight), .. Rights.Select((right, line) =>
            Row(Muted(right.Caption)).Padded(new Insets(Theme.Gap, 0))
                .On(line % 2 == 0 ? Theme.Card : Theme.Inset).Tall(LineHeight))])
            .Spaced(0);

    public void InitialData(VipRightInfo row)
    {
        // The player's level is read once per call; a later change reaches the column only through
        // another call.
        int ownLevel = (int)CommonData.player_online_info.Vip;
        var tone = row.VipLevel == ownLevel ? Tone.Accent : Tone.Plain;
        own_mark.Active = row.VipLevel == ownLevel;
        (vip_label.Text, vip_label.Tone) = ($"VIP{row.VipLevel}", tone);
        foreach (var (right, value, marker) in cells)
        {
            (value.Text, value.Tone) = ($"{right.Of(row)}", tone);
            // With the player at level 3, only the VIP4 column can show markers: 2 marches rising
            // to 3 are marked, an equal or lower number is not.
            marker.Visible =
                right.HasMarker && row.VipLevel == ownLevel + 1 && right.Of(row) > right.Of(KelCmn.GetVipInfo(ownLevel));
        }
    }

    protected override Node Layout() =>
        Layers(
            Column([Styled(out vip_label, Theme.SmallButtonText).Centered().Tall(LineHeight), .. Rights.Select(Cell)]).Spaced(0),
            SelectionMark(out own_mark)).Wide(ColumnWidth);

    private Node Cell(Right right)
    {
        var cell = Layers(
            Text(out var value, field: $"{right.Name}_label").Centered(),
            Icon(out var marker, "upgrade_icon", MarkerSize, $"{right.Name}_up").Aligned(Align.End, Align.Center));
        marker.Tint = Theme.GoodColor;
        cells.Add((right, value, marker));
        return cell.Tall(LineHeight);
    }

    /// <summary>
    /// Of takes the row as an argument, so one entry reads both the column's level and the player's
    /// own for comparison.
    /// </summary>
    private sealed record Right(string Name, string Caption, Func<VipRightInfo, int> Of, bool HasMarker = true);
}
