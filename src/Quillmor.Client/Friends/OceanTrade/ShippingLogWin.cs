/*
 * Lists the entries of the friend manager's water_log_list, one row for each, and is filled when
 * InitialData is called. A row keeps the entry it was given, because both its actions take the
 * player's id from there. Tapping the row closes the log and asks the manager for that player's
 * ship, while the Card button opens the player card without closing the log.
 */
namespace Quillmor.Client.Friends;

/// <summary>Who loaded goods onto the player's ship, and when; a row leads to that player's ship or card.</summary>
[Template(PrefabName.ShippingLogWin)]
public sealed class ShippingLogWin : Window<ShippingLogWin>
{
    private Grid log_grid = null!;

    public void InitialData()
    {
        // Without this a second call would add its rows below those of the first.
        log_grid.Clear();
        foreach (var (i, entry) in FriendManager.instance.water_log_list.Index())
            log_grid.Add<ShippingLogItem>($"Log{i}").InitialData(entry);
    }

    protected override Node Layout() =>
        Frame("Shipping log", DismissPanel,
            Column(ShippingLogItem.Header(), ScrollList(out log_grid, "")).Spaced(4),
            size: FrameSize.Medium);
}

/// <summary>One load by another player.</summary>
public sealed class ShippingLogItem : View
{
    /// <summary>
    /// Header and rows share these widths so that their columns line up; the header puts blank
    /// space over the mark and the button.
    /// </summary>
    private const float TimeWidth = 64, GuildWidth = 80, MarkWidth = 16, ButtonWidth = 44;

    private Label time_label = null!, name_label = null!, guild_label = null!;
    private Node water_icon = null!;

    public WishTreeLog now_data { get; private set; }

    public static Node Header() =>
        ListHeader(
            Caption("Loaded").Wide(TimeWidth), Caption("Commander").Growing(), Caption("Alliance").Wide(GuildWidth),
            Space().Wide(MarkWidth), Space().Wide(ButtonWidth));

    public void InitialData(WishTreeLog sWishTreeLog)
    {
        now_data = sWishTreeLog;
        time_label.Text = DataConvert.TimeIntToSMPStr(sWishTreeLog.nTime2);
        name_label.Text = sWishTreeLog.szName4.ToText();
        guild_label.Text = sWishTreeLog.szGuildName6.ToText();
        // The mark shows only when the flag is exactly 1.
        water_icon.Active = sWishTreeLog.bCanWater7 == 1;
    }

    /// <summary>Shows that player's ship in the ocean window beneath.</summary>
    public void WaterOther()
    {
        // The row's own now_data still holds the id after the window is dismissed.
        ShippingLogWin.Opened?.DismissPanel();
        FriendManager.instance.ReqOtherTreeData(now_data.AccountID1);
    }

    public void OpenPlayerCardWin() => PlayerInfoManager.instance.OpenPlayerCardWin(now_data.AccountID1, bSmp: true);

    protected override Node Layout() =>
        CardRow(
            Muted(out time_label).Lines(1).Wide(TimeWidth),
            Strong(out name_label).Clipped().Growing(),
            Text(out guild_label).Clipped().Wide(GuildWidth),
            Icon("ship_loading_mark", size: 12).Keep(out water_icon).Wide(MarkWidth),
            TextButton("Card", OpenPlayerCardWin).Quiet().Small().Wide(ButtonWidth))
        .Tappable(WaterOther);
}
