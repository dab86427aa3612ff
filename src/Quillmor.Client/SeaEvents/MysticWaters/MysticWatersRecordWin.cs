/*
 * Shows the donors that MysticWatersManager keeps in DragonDonationList. On a successful reply the
 * manager replaces that list, opens the window and calls InitialData, which turns each entry into
 * a row view. Nothing here sends a request or sorts, so the order shown is that of the reply.
 */
namespace Quillmor.Client.SeaEvents.MysticWaters;

/// <summary>The donors of the alliance's round, most first, numbered by their place in the reply.</summary>
[Template(PrefabName.MysticWatersRecordWin)]
public sealed class MysticWatersRecordWin : Window<MysticWatersRecordWin>
{
    private const float Width = 300, ListHeight = 180;

    private Grid rank_grid = null!;
    private ScrollPanel rank_panel = null!;

    public void InitialData()
    {
        // The window may already be open with an earlier reply's rows, and Add would put the new
        // ones after them.
        rank_grid.Clear();
        // The index counts from 0 and the place from 1, so the first donor is row "item00" with
        // place 1.
        foreach (var (k, row) in MysticWatersManager.instance.DragonDonationList.Index())
            rank_grid.Add<MysticWatersDonationRecord>($"item{k:D2}").InitialData((uint)k + 1, row);
        rank_panel.ScrollToStart();
    }

    protected override Node Layout() =>
        Dialog("Donation record", DismissPanel,
            Column(
                ListHeader(Caption("Place").Wide(MysticWatersDonationRecord.PlaceWidth), Caption("Member").Growing(),
                    Caption("Level").Wide(MysticWatersDonationRecord.LevelWidth), Caption("Given").Right().Wide(MysticWatersDonationRecord.AmountWidth)),
                ScrollList(out rank_panel, out rank_grid, empty: "").Tall(ListHeight)).Spaced(3))
            .Wide(Width);
}

/// <summary>One donor: their place, name, level and what they gave, in the short form.</summary>
public sealed class MysticWatersDonationRecord : View
{
    /// <summary>
    /// The window's header uses these widths too, which keeps its captions over the columns; the
    /// name takes the remaining width.
    /// </summary>
    public const float PlaceWidth = 30, LevelWidth = 36, AmountWidth = 60;

    private Label rank_label = null!, name_label = null!, level_label = null!, donation_label = null!;

    /// <summary>
    /// Labels and values pair up by position, so both tuples must keep the same order.
    /// </summary>
    public void InitialData(uint nRank, CallBossDonationRank sInfo) =>
        (rank_label.Text, name_label.Text, level_label.Text, donation_label.Text) =
        ($"{nRank}", DataConvert.BytesToStr(sInfo.szName5), $"{sInfo.nLevel2}", KelCmn.GetNumStr(sInfo.nResNum3));

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label).Lines(1).Wide(PlaceWidth),
            Text(out name_label).Lines(1).Growing(),
            Text(out level_label).Lines(1).Wide(LevelWidth),
            Number(out donation_label).Wide(AmountWidth));
}
