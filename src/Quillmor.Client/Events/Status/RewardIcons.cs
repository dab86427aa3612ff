namespace Quillmor.Client.Events;

/// <summary>Lays the rewards of the event tables out as icons, one cell each, named by their place.</summary>
public static class RewardIcons
{
    /// <summary>The columns of a row of reward icons.</summary>
    public const int Columns = 6;

    /// <summary>An item list: each pair an item and "x" with its count in the short form.</summary>
    public static void ShowItems(Grid grid, string? itemStr)
    {
        grid.Clear();
        foreach (var (index, (item, count)) in EventRewards.ParseItems(itemStr).Index())
        {
            var info = KelCmn.GetItemInfo(item);
            grid.Add<GoodsView>($"item{index:D2}").Show(KelCmn.CheckNullStr(info.IconName), $"x{KelCmn.GetNumStr(count)}");
        }
    }

    /// <summary>
    /// A reward list, each entry with the amount that <paramref name="amount"/> writes. With <paramref name="keepPlaces"/>
    /// a skipped entry leaves an empty cell; otherwise the next takes its place.
    /// </summary>
    public static void ShowRewards(Grid grid, IEnumerable<EventReward> rewards, Func<EventReward, string> amount, bool keepPlaces)
    {
        grid.Clear();
        int cell = 0;
        foreach (var reward in rewards)
        {
            for (; keepPlaces && cell < reward.Place; cell++)
                grid.Add<GoodsView>($"item{cell:D2}").Show(KelCmn.GetTransparentPic());
            grid.Add<GoodsView>($"item{cell++:D2}").Show(KelCmn.GetIconNameByTypeID(reward.Type, reward.Id), amount(reward));
        }
    }

    /// <summary>"+" and the amount, all its digits for diamonds and the short form for the rest.</summary>
    public static string PlusAmount(EventReward reward) => reward.Type == AWARD_TYPE.award_type_diamond
        ? $"+{reward.Amount}"
        : $"+{KelCmn.GetNumStr(reward.Amount)}";
}
