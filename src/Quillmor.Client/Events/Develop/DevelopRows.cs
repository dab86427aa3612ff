namespace Quillmor.Client.Events;

/// <summary>One way of earning develop points.</summary>
public sealed class ChanelItem : View
{
    private Label title_label = null!, desc_label = null!;

    public void InitialData(DevelopPointDesc desc) =>
        (title_label.Text, desc_label.Text) = (KelCmn.CheckNullStr(desc.Title), KelCmn.CheckNullStr(desc.DescText));

    protected override Node Layout() =>
        Card(Strong(out title_label).Lines(1), Muted(out desc_label).Lines(2).Named("Desc")).Spaced(2);
}

/// <summary>A milestone: its points, whether they are reached, and what it pays.</summary>
public sealed class AchieveRewardItem : View
{
    private const string NotReached = "xhao";
    private const string Reached = "duihao";

    private Label point_label = null!;
    private Sprite finish_icon = null!;
    private Grid reward_obj = null!;

    public void InitiaStrandvaleData(AchieveReward sAchiveReward) =>
        Show(sAchiveReward, VedurudEveduzManager.instance.point_num);

    public void InitiaDragonTamerData(AchieveReward sAchiveReward) => Show(sAchiveReward, MechWarManager.instance.medal_num);

    protected override Node Layout() =>
        CardRow(
            Icon(out finish_icon, size: Theme.SmallIconSize),
            Strong(out point_label).Lines(1).Wide(50),
            Cells(out reward_obj, RewardIcons.Columns).Growing());

    private void Show(AchieveReward reward, uint held)
    {
        point_label.Text = $"{reward.Points}";
        finish_icon.SpriteName = held < reward.Points ? NotReached : Reached;
        RewardIcons.ShowRewards(reward_obj, EventRewards.Parse(reward.RewardStr), it => $"+{it.Amount}", keepPlaces: true);
    }
}

/// <summary>One row of the develop ranking; rank 0 is the player, unranked.</summary>
public sealed class VedurudEveduzRankItem : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, point_label = null!;

    public void InitialData(ActivityDevelopRankPlayer sPlayerRank)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, point_label.Text) = sPlayerRank.nRank1 != 0
            ? ($"{sPlayerRank.nRank1:D2}", sPlayerRank.szName5.ToText(), sPlayerRank.szGuildName7.ToText(), $"{sPlayerRank.nScore3}")
            : ("00", card.CharName, card.AllianceName, $"{VedurudEveduzManager.instance.point_num}");
        RankRow.ShowAlliance(alliance_name);
    }

    protected override Node Layout() => RankRow.Of(out rank_label, out char_name, out alliance_name, out point_label, nameof(point_label));
}

/// <summary>The rewards of one rank band, under the label that the window gives it.</summary>
public sealed class RankRewardLine : View
{
    private Label band_label = null!;
    private Grid reward_grid = null!;

    public void InitialData(string band, string rewards, Func<EventReward, string> amount)
    {
        band_label.Text = band;
        RewardIcons.ShowRewards(reward_grid, EventRewards.Parse(rewards), amount, keepPlaces: true);
    }

    /// <summary>A line for each band, labelled by the places that it pays ("001", or "4~10"), from the top of the list.</summary>
    public static void ListBands(
        Grid grid, ScrollPanel panel, IEnumerable<(uint Begin, uint End, string Rewards)> bands, Func<EventReward, string> amount)
    {
        grid.Clear();
        foreach (var (k, band) in bands.Index())
        {
            string places = band.Begin == band.End ? $"{band.Begin:D3}" : $"{band.Begin}~{band.End}";
            grid.Add<RankRewardLine>($"line{k:D2}").InitialData(places, band.Rewards, amount);
        }
        panel.ScrollToStart();
    }

    protected override Node Layout() =>
        CardRow(Strong(out band_label).Lines(1).Wide(40), Cells(out reward_grid, RewardIcons.Columns - 2).Growing());
}

/// <summary>The look of a ranking row, which both event boards share.</summary>
internal static class RankRow
{
    private const float RankWidth = 24;

    /// <summary>A player of no alliance has the name alone, in the middle of the row.</summary>
    public static void ShowAlliance(Label alliance) => alliance.Node.Active = alliance.Text != "";

    public static Node Of(out Label rank, out Label name, out Label alliance, out Label points, string pointsField) =>
        CardRow(
            Strong(out rank, "", "rank_label").Lines(1).Wide(RankWidth),
            Column(Text(out name, "", "char_name").Lines(1), Caption(out alliance, "", "alliance_name").Lines(1)).Spaced(1)
                .Growing(),
            Number(out points, "", pointsField));
}
