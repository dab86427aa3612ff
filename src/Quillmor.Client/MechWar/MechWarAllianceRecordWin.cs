namespace Quillmor.Client.MechWar;

/// <summary>The members of the player's alliance who have earned medals at one boss city, best first.</summary>
[Template(PrefabName.MechWarAllianceRecordWin)]
public sealed class MechWarAllianceRecordWin : Window<MechWarAllianceRecordWin>
{
    private const float Width = 300, ListHeight = 180;

    private Grid rank_grid = null!;
    private ScrollPanel rank_panel = null!;

    /// <summary>The rank shown is the row's place in the reply.</summary>
    public void InitialData()
    {
        rank_grid.Clear();
        foreach (var (k, row) in MechWarManager.instance.AllianceMemberRankList.Index())
            rank_grid.Add<MechWarAllianceRecordItem>($"item{k:D2}").InitialData(k + 1, row);
        rank_panel.ScrollToStart();
    }

    protected override Node Layout() =>
        Dialog("Alliance record", DismissPanel,
            ScrollList(out rank_panel, out rank_grid, empty: "").Tall(ListHeight))
            .Wide(Width);
}

/// <summary>One member: their place, name and medals at the boss city.</summary>
public sealed class MechWarAllianceRecordItem : View
{
    private Label rank_label = null!, name_label = null!, medal_label = null!;

    public void InitialData(int rank, WorldBossCityRankGuildMember info) =>
        (rank_label.Text, name_label.Text, medal_label.Text) = ($"{rank}", info.szName4.ToText(), $"{info.nScore2}");

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label).Lines(1).Wide(24),
            Text(out name_label).Lines(1).Growing(),
            Row(Icon("dragon_medal", Theme.SmallIconSize), Number(out medal_label)).Spaced(2));
}
