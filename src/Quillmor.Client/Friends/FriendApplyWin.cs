/*
 * Shows one page of applications at a time and sends the player's answers through FriendManager.
 * The first Update asks for page one; the reply replaces the manager's list and total, and the
 * manager then calls InitialData to draw them. After an approval or refusal succeeds, the manager
 * calls GetApplyData, which fetches the page again. The rows are made once in Layout and refilled
 * for each page.
 */
namespace Quillmor.Client.Friends;

/// <summary>The applications from other players, ten a page, with approve and refuse and the slot purchase.</summary>
[Template(PrefabName.FriendApplyWin)]
public sealed class FriendApplyWin : Window<FriendApplyWin>
{
    public const int item_num_max = 10;

    private Node apply_obj = null!;
    private Grid apply_grid = null!;
    private ScrollPanel apply_panel = null!;
    private FriendApplyItem[] item_array = [];
    private Label page_num = null!, no_apply_label = null!, buy_friend_price_label = null!;
    /// <summary>
    /// reset asks the next InitialData to scroll to the top; paging sets it, while a refetch after
    /// an answer leaves the scroll position alone.
    /// </summary>
    private bool first_frame = true, reset;

    /// <summary>
    /// Counts from 1. Being static, it outlives the window, so the first Update sets it back to 1.
    /// </summary>
    public static int now_page_num { get; private set; } = 1;

    private static FriendManager Manager => FriendManager.instance;

    public static int GetPageNum(long nNum) => FriendWin.GetPageNum(nNum);

    /// <summary>After an answer: a page that held only the one answered steps back before it is fetched.</summary>
    public void GetApplyData()
    {
        // The total still counts the application just answered, because only a fetch updates it.
        // With 21 applications on page 3, 21 - 20 = 1, so the page becomes 2. The long cast keeps
        // the product and the difference from wrapping as unsigned numbers.
        if (now_page_num > 1 && Manager.apply_total_num - ((long)item_num_max * (now_page_num - 1)) == 1)
            now_page_num--;
        RequestPage();
    }

    /// <summary>A page longer than ten shows its first ten.</summary>
    public void InitialData()
    {
        apply_obj.Active = true;
        buy_friend_price_label.Text = $"{FriendManager.Quota.Price}";
        int pages = GetPageNum(Manager.apply_total_num);
        // The total may have shrunk since the request, so the page number is held to the last
        // page.
        now_page_num = Math.Min(now_page_num, pages);
        foreach (var (i, row) in item_array.Index())
        {
            // Rows beyond the end of a short page are hidden and keep their old data.
            row.Visible = i < Manager.friend_apply_list.Count;
            if (row.Visible)
                row.InitialData(Manager.friend_apply_list[i]);
        }

        if (reset)
        {
            reset = false;
            apply_panel.ScrollToStart();
        }

        page_num.Text = KelCmn.GetPageText(now_page_num, pages);
        // The manager sets this flag from the reply's total just before it calls InitialData.
        no_apply_label.Visible = !FriendManager.new_friend_apply;
    }

    public void NextPage()
    {
        if (now_page_num >= GetPageNum(Manager.apply_total_num))
            return;
        now_page_num++;
        reset = true;
        RequestPage();
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        reset = true;
        RequestPage();
    }

    public void ExpandFriendList() => FriendManager.AskToBuyQuota();

    /// <summary>
    /// Fetches once, on the first frame; later frames return at once.
    /// </summary>
    protected override void Update()
    {
        if (!first_frame)
            return;
        first_frame = false;
        now_page_num = 1;
        reset = true;
        RequestPage();
    }

    protected override Node Layout()
    {
        var frame = Frame("Applications", DismissPanel,
            Column(
                Layers(
                    ScrollList(out apply_panel, out apply_grid, ""),
                    Muted(out no_apply_label, "Nobody has asked to be your friend.").Centered().Hidden()).Growing().Keep(out apply_obj),
                Layers(
                    Pager(out page_num, PrevPage, NextPage),
                    Row(Muted("More slots"), DiamondPrice(out buy_friend_price_label),
                            TextButton("Buy", ExpandFriendList).Diamond().Small())
                        .Aligned(x: Align.End))).Spaced(4),
            size: FrameSize.Medium);
        // The rows can be added only after the frame is built, since ScrollList assigns
        // apply_grid. They stay hidden until a reply fills them.
        item_array = [.. Enumerable.Range(0, item_num_max).Select(i => apply_grid.Add<FriendApplyItem>($"item{i:D2}"))];
        foreach (var row in item_array)
            row.Visible = false;
        return frame;
    }

    private void RequestPage()
    {
        // The list is hidden while the request is under way; InitialData shows it again.
        apply_obj.Active = false;
        // The request counts pages from 0, so page 1 is sent as 0.
        Manager.ReqFriendApplyData((uint)(now_page_num - 1), item_num_max);
    }
}

/// <summary>One applicant: approve or refuse at once; a press elsewhere opens their small card.</summary>
public sealed class FriendApplyItem : View
{
    private const float ButtonWidth = 54;

    private Sprite icon = null!;
    private Label name_label = null!, level_label = null!, force_label = null!;

    public FriendApplyUnit now_apply_data { get; private set; }

    public ulong account_id { get; private set; }

    public void InitialData(FriendApplyUnit sFriendApplyUnit)
    {
        account_id = sFriendApplyUnit.nAccountID1;
        now_apply_data = sFriendApplyUnit;
        icon.SpriteName = KelCmn.GetCharSmpIconName(sFriendApplyUnit.nHeadID5);
        name_label.Text = sFriendApplyUnit.szName3.ToText();
        level_label.Text = $"{sFriendApplyUnit.nLevel4}";
        force_label.Text = KelCmn.GetNumStr(sFriendApplyUnit.nTotalArmyForce6);
    }

    /// <summary>
    /// This only sends the request; the row changes when the successful reply leads to a new fetch.
    /// </summary>
    public void AgreeApply() => FriendManager.instance.AgreeFriend(now_apply_data.nAccountID1);

    public void RefuseApply() => FriendManager.instance.RefuseFriend(now_apply_data.nAccountID1);

    public void OpenPlayerInfo()
    {
        // The id is 0 until InitialData has filled the row, and then there is no card to open.
        if (account_id != 0)
            PlayerInfoManager.instance.OpenPlayerCardWin(account_id, bSmp: true);
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out icon),
            Column(
                Strong(out name_label).Clipped(),
                Row(Muted("Level"), Text(out level_label), Space(), Muted("Force"), Text(out force_label))).Growing(),
            TextButton("Refuse", RefuseApply).Quiet().Wide(ButtonWidth),
            TextButton("Accept", AgreeApply).Wide(ButtonWidth))
        .Tappable(OpenPlayerInfo);
}
