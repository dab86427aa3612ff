/*
 * Shows the friends and the blacklist on two tabs, with FriendManager holding the data for both.
 * Opening the window, choosing the friends tab and turning a page all end in GetFriendData, which
 * hides the list and sends a request; InitialData later draws what the manager holds for the
 * checked tab. The blacklist is drawn straight from the manager's list, with no request. The page
 * number is static and can be set from outside, while the flags refresh and reset carry work over
 * to a later call. Rows keep the unit they were last given and act on it when pressed.
 */
namespace Quillmor.Client.Friends;

/// <summary>The friends, ten a page, against the slots the player has, and the whole blacklist.</summary>
[Template(PrefabName.FriendWin)]
public sealed class FriendWin : Window<FriendWin>
{
    /// <summary>Rows a page, and the page size asked of the server.</summary>
    public const int item_num_max = 10;

    private Checkbox friend_tab = null!, black_list_tab = null!;
    private Node tab_apply_prompt = null!, apply_prompt = null!, friend_obj = null!, black_list_obj = null!;
    private Grid friend_grid = null!, black_list_grid = null!;
    private ScrollPanel friend_panel = null!, black_list_panel = null!;
    private FriendItem[] friend_item_array = [];
    private Label friend_page_num = null!, member_num_label = null!;
    private Node add_friend_list_btn = null!;
    /// <summary>
    /// first_frame holds until the first Update, refresh asks the next Update for a fetch, and
    /// reset asks the next draw to scroll back to the top.
    /// </summary>
    private bool first_frame = true, refresh, reset;

    /// <summary>The page on show, from 1. The delete reply steps it back.</summary>
    public static int now_page_num { get; set; } = 1;

    private static FriendManager Manager => FriendManager.instance;

    /// <summary>Opening it again fetches its page again.</summary>
    public static new FriendWin OpenWindow()
    {
        var window = Window<FriendWin>.OpenWindow();
        // The fetch is left to Update, so a new window has its first frame, which sets the page to
        // 1, before anything is requested.
        window.refresh = true;
        return window;
    }

    public static int GetPageNum(long nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    public void GetFriendData()
    {
        // Hidden until DrawFriends shows it again, so the rows of the previous page are not on
        // view while the request is out.
        friend_obj.Active = false;
        // Pages count from 1 here and from 0 in the request: page 3 is sent as 2.
        Manager.ReqFriendData((uint)(now_page_num - 1), item_num_max);
    }

    /// <summary>Redraws the chosen tab.</summary>
    public void InitialData()
    {
        // Draws by the checked tab, whatever caused the call, so friend data that comes in while
        // the blacklist is open does not bring the friends list up over it.
        if (friend_tab.Checked)
            DrawFriends();
        else if (black_list_tab.Checked)
            DrawBlackList();
    }

    public void RefreshApplyPrompt() => tab_apply_prompt.Active = apply_prompt.Active = FriendManager.new_friend_apply;

    public void NextPage()
    {
        // The limit comes from the total number of friends, since friend_list is drawn as one page
        // and its length says nothing about later pages.
        if (now_page_num < GetPageNum(Manager.friend_total_num))
            TurnTo(now_page_num + 1);
    }

    public void PrevPage()
    {
        // Page 1 is the floor because GetFriendData sends the page less one as an unsigned number.
        if (now_page_num > 1)
            TurnTo(now_page_num - 1);
    }

    public void OpenFriendApplyWin() => FriendApplyWin.OpenWindow();

    public void ExpandFriendList() => FriendManager.AskToBuyQuota();

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    protected override void OnCreate()
    {
        tab_apply_prompt.Active = apply_prompt.Active = false;
        // Both lists lie in the same layers of the body, so one has to be hidden for the other to
        // be seen.
        black_list_obj.Active = false;
    }

    protected override void Update()
    {
        // The page number is static and outlives the window, so a new window puts it back to 1.
        // Returning here leaves refresh as it is, and the next Update fetches page 1.
        if (first_frame)
        {
            first_frame = false;
            RefreshApplyPrompt();
            now_page_num = 1;
            return;
        }

        if (!refresh)
            return;
        // Cleared before the request, so one opening leads to one fetch and not one a frame.
        refresh = false;
        reset = true;
        GetFriendData();
    }

    protected override Node Layout()
    {
        var frame = Frame("Friends", DismissPanel,
            tabs: Tabs(ChangePanel,
                Tab(out friend_tab, "Friends").Badged(Dot(out tab_apply_prompt)),
                Tab(out black_list_tab, "Blacklist")),
            body: Layers(
                Column(
                    FriendItem.Header(),
                    ScrollList(out friend_panel, out friend_grid, ""),
                    Layers(
                        Row(Text(out member_num_label).Lines(1),
                                IconButton(out _, "plus_icon", ExpandFriendList, Theme.SmallControlHeight).Keep(out add_friend_list_btn))
                            .Aligned(x: Align.Start),
                        Pager(out friend_page_num, PrevPage, NextPage),
                        Row(TextButton("Diamonds", OpenRechargeWin).Diamond(spends: false).Small(),
                                TextButton("Applications", OpenFriendApplyWin).Small().Badged(Dot(out apply_prompt)))
                            .Aligned(x: Align.End)))
                    .Spaced(4).Keep(out friend_obj),
                Column(
                    BlackListItem.Header(),
                    ScrollList(out black_list_panel, out black_list_grid, ""))
                    .Spaced(4).Keep(out black_list_obj)));
        // Must follow the frame, whose ScrollList assigns friend_grid. The rows are built once,
        // item00 to item09, and DrawFriends refills them instead of creating new ones.
        friend_item_array = [.. Enumerable.Range(0, item_num_max).Select(i => friend_grid.Add<FriendItem>($"item{i:D2}"))];
        foreach (var row in friend_item_array)
            row.Visible = false;
        return frame;
    }

    private void ChangePanel()
    {
        // Going to the blacklist also resets the page, so coming back to the friends starts at
        // page 1.
        now_page_num = 1;
        reset = true;
        (friend_obj.Active, black_list_obj.Active) = (friend_tab.Checked, black_list_tab.Checked);
        if (friend_tab.Checked)
            GetFriendData();
        else if (black_list_tab.Checked)
            InitialData();
    }

    private void TurnTo(int page)
    {
        now_page_num = page;
        reset = true;
        GetFriendData();
    }

    /// <summary>A page longer than ten shows its first ten.</summary>
    private void DrawFriends()
    {
        friend_obj.Active = true;
        int pages = GetPageNum(Manager.friend_total_num);
        // The total may have shrunk since the page was asked for: with 2 pages left, page 3
        // becomes 2. This corrects the number and sends no new request; the rows still come from
        // friend_list as it stands.
        now_page_num = Math.Min(now_page_num, pages);
        foreach (var (i, row) in friend_item_array.Index())
        {
            // With 7 friends in the list, rows 0 to 6 show and 7 to 9 are hidden. The test also
            // keeps the index below within the list.
            row.Visible = i < Manager.friend_list.Count;
            if (row.Visible)
                row.InitialData(Manager.friend_list[i]);
        }

        friend_page_num.Text = KelCmn.GetPageText(now_page_num, pages);
        RefreshApplyPrompt();
        // Scrolls up after an opening, a tab change or a page turn; any other redraw leaves the
        // player's scroll position alone.
        if (reset)
        {
            reset = false;
            friend_panel.ScrollToStart();
        }

        member_num_label.Text = $"({Manager.friend_total_num}/{FriendManager.Capacity})";
    }

    private void DrawBlackList()
    {
        black_list_obj.Active = true;
        // The blacklist has no pages and no fixed number of rows, so the rows are thrown away and
        // built anew; without the clearing, each draw would add to the last.
        black_list_grid.Clear();
        foreach (var (i, unit) in Manager.black_list.Index())
            black_list_grid.Add<BlackListItem>($"item{i:D2}").InitialData(unit);
        if (reset)
        {
            reset = false;
            black_list_panel.ScrollToStart();
        }
    }
}

/// <summary>One friend. A press opens the friend's pop-up.</summary>
public sealed class FriendItem : View
{
    /// <summary>
    /// Inclusive upper bounds for LoginText: 86400 seconds still gives the 24-hour text, 200000
    /// gives 200000 / 86400 = 2 days, and 604801 gives the one-week text, which holds up to 30
    /// days. Seconds are cast through int, so a count above int.MaxValue turns negative in
    /// unchecked arithmetic and lands in the 24-hour case.
    /// </summary>
    private const long Day = TimeSpan.SecondsPerDay, Week = 7 * Day, Month = 30 * Day;
    /// <summary>
    /// Header and Layout share these widths, which keeps captions and values in line; change them
    /// here and not in one of the two.
    /// </summary>
    private const float LevelWidth = 28, GuildWidth = 96, ForceWidth = 54, LoginWidth = 84;

    private Label level_label = null!, name_label = null!, guild_label = null!, force_label = null!, login_label = null!;

    public FriendUnit now_unit { get; private set; }

    public static Node Header() =>
        ListHeader(
            Caption("Level").Right().Wide(LevelWidth), Caption("Commander").Growing(), Caption("Alliance").Wide(GuildWidth),
            Caption("Force").Right().Wide(ForceWidth), Caption("Active").Right().Wide(LoginWidth));

    /// <summary>The seconds since the friend's last login, as a text of the table.</summary>
    public static string LoginText(uint seconds) => (long)(int)seconds switch
    {
        <= Day => MB_TEXT.HOURS_24.Text(),
        <= Week => MB_TEXT.XX_DAY_AGO.Text((int)seconds / Day),
        <= Month => MB_TEXT.ONE_WEEK_AGO.Text(),
        _ => MB_TEXT.ONE_MONTH_AGO.Text(),
    };

    public void InitialData(FriendUnit friend_data)
    {
        now_unit = friend_data;
        level_label.Text = $"{friend_data.nLevel4}";
        name_label.Text = friend_data.szName3.ToText();
        guild_label.Text = friend_data.szGuildName10.ToText();
        force_label.Text = KelCmn.GetNumStr(friend_data.nTotalArmyForce8);
        login_label.Text = LoginText(friend_data.nLastLoginTime7);
    }

    /// <summary>
    /// The pop-up is filled after it opens, with the unit this row holds at the press. Redrawing
    /// the row later does not update the pop-up.
    /// </summary>
    public void OpenInfoWin() => FriendMemberWin.OpenWindow().InitialData(now_unit);

    protected override Node Layout() =>
        CardRow(
            Number(out level_label).Wide(LevelWidth),
            Strong(out name_label).Clipped().Growing(),
            Text(out guild_label).Clipped().Wide(GuildWidth),
            Number(out force_label).Wide(ForceWidth),
            Muted(out login_label).Right().Lines(1).Wide(LoginWidth))
        .Tappable(OpenInfoWin);
}

/// <summary>One blocked player, with the button that lifts the block at once.</summary>
public sealed class BlackListItem : View
{
    /// <summary>
    /// ButtonWidth also sizes the empty space at the end of the header, so the captions stay over
    /// their columns beside the Unblock button.
    /// </summary>
    private const float LevelWidth = 28, GuildWidth = 96, ForceWidth = 54, ButtonWidth = 64;

    private Label level_label = null!, name_label = null!, guild_label = null!, force_label = null!;

    public BlackListUnit now_unit { get; private set; }

    public static Node Header() =>
        ListHeader(
            Caption("Level").Right().Wide(LevelWidth), Caption("Commander").Growing(), Caption("Alliance").Wide(GuildWidth),
            Caption("Force").Right().Wide(ForceWidth), Space().Wide(ButtonWidth));

    public void InitialData(BlackListUnit sBlackListUnit)
    {
        now_unit = sBlackListUnit;
        level_label.Text = $"{sBlackListUnit.nLevel4}";
        name_label.Text = sBlackListUnit.szName3.ToText();
        guild_label.Text = sBlackListUnit.szGuildName9.ToText();
        force_label.Text = KelCmn.GetNumStr(sBlackListUnit.nTotalArmyForce7);
    }

    /// <summary>
    /// Passes on the account of the unit last drawn and leaves the row as it is; the row goes when
    /// DrawBlackList rebuilds the grid from a list without that account.
    /// </summary>
    public void DeleteBlackList() => FriendManager.instance.DeleteBlackList(now_unit.nAccountID1);

    protected override Node Layout() =>
        CardRow(
            Number(out level_label).Wide(LevelWidth),
            Strong(out name_label).Clipped().Growing(),
            Text(out guild_label).Clipped().Wide(GuildWidth),
            Number(out force_label).Wide(ForceWidth),
            TextButton("Unblock", DeleteBlackList).Quiet().Small().Wide(ButtonWidth));
}
