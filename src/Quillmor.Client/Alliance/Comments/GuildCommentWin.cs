namespace Quillmor.Client.Alliance;

/// <summary>
/// The alliance's comment board, 20 comments a page and at most 10 pages, in the server's order. Its rows are made once
/// and only refilled.
/// </summary>
[Template(PrefabName.GuildCommentWin)]
public sealed class GuildCommentWin : Window<GuildCommentWin>
{
    private readonly GuildCommentItem[] comment_item_array = new GuildCommentItem[GuildManager.comment_paze_size];
    private ScrollPanel comment_panel = null!;
    private Grid comment_table = null!;
    private Label page_num = null!;
    private bool initial;

    /// <summary>The page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    private static GuildManager Manager => GuildManager.instance;

    /// <summary>Pages for so many comments, 1 for none, at most 10.</summary>
    public static int GetPageNum(int nNum) =>
        Math.Min(KelCmn.GetPageNum(nNum, GuildManager.comment_paze_size), GuildManager.max_comment_page);

    /// <summary>Redraws and scrolls back to the top.</summary>
    public void InitialData()
    {
        RefreshData();
        comment_panel.ScrollToStart();
    }

    /// <summary>
    /// Redraws in place. A delete may leave fewer pages than the one shown: then the last page is shown, and asked for.
    /// A reply longer than a page shows the page's first 20.
    /// </summary>
    public void RefreshData()
    {
        int pages = GetPageNum((int)Math.Min(Manager.total_comment_num, int.MaxValue));
        if (now_page_num > pages)
        {
            now_page_num = pages;
            GetCommentData();
        }

        var comments = Manager.guild_comment_list;
        for (int row = 0; row < comment_item_array.Length; row++)
        {
            comment_item_array[row].Visible = row < comments.Count;
            if (row < comments.Count)
                comment_item_array[row].InitialData(comments[row]);
        }

        page_num.Text = KelCmn.GetPageText(now_page_num, pages);
    }

    public void GetCommentData() => Manager.GetComment((uint)now_page_num - 1, (uint)GuildManager.comment_paze_size);

    public void NextPage()
    {
        if (now_page_num >= GetPageNum((int)Math.Min(Manager.total_comment_num, int.MaxValue)))
            return;
        now_page_num++;
        GetCommentData();
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        GetCommentData();
    }

    public void OpenWriteCommentWin() => GuildWriteCommentWin.OpenWindow();

    protected override void OnCreate()
    {
        for (int row = 0; row < comment_item_array.Length; row++)
        {
            comment_item_array[row] = comment_table.Add<GuildCommentItem>(KelCmn.Format("item{0:D2}", row));
            comment_item_array[row].Visible = false;
        }

        (initial, now_page_num) = (true, 1);
    }

    protected override void Update()
    {
        if (!initial)
            return;
        initial = false;
        Manager.GetComment(0, (uint)GuildManager.comment_paze_size);
    }

    protected override Node Layout() =>
        Frame("Comments", DismissPanel, body: Column(
            ScrollList(out comment_panel, out comment_table, empty: MB_TEXT.NO_GUILD_COMMENTS.Text()).Growing(),
            Row(Pager(out page_num, PrevPage, NextPage).Growing(),
                TextButton("Write", OpenWriteCommentWin).WithIcon("edit_icon"))));
}
