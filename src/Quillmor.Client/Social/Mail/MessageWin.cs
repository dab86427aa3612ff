using static Quillmor.Client.Social.MessageManager;

namespace Quillmor.Client.Social;

/// <summary>The mailbox: announcements, personal and system mail, ten to a page, with the reader over them.</summary>
[Template(PrefabName.MessageWin)]
public sealed partial class MessageWin : Window<MessageWin>
{
    private bool initial_ui;

    /// <summary>The page that the mail tabs show, from 1.</summary>
    public static int now_page_num { get; private set; } = 1;

    /// <summary>Null on the announcement tab.</summary>
    private HeldMail? ShownBox => personal_msg_tab.Checked ? PersonalMsgMap : sys_msg_tab.Checked ? SysMsgMap : null;

    private int PageCount => KelCmn.GetPageNum(ShownBox?.total_num ?? 0, item_num_max);

    /// <summary>Opens the mailbox on the tab that has unread mail.</summary>
    public static new MessageWin OpenWindow()
    {
        var window = Window<MessageWin>.OpenWindow();
        window.initial_ui = true;
        return window;
    }

    /// <summary>Fills the chosen tab. An open reader stays as it is.</summary>
    /// <param name="bReset">Whether a list of mail scrolls to its top.</param>
    public void InitialData(bool bReset)
    {
        now_page_num = Math.Min(now_page_num, PageCount);
        page_num.Text = $"{now_page_num}/{PageCount}";
        turn_page_obj.Active = clear_btn.Visible = ShownBox != null;
        announce_list.Active = ShownBox == null;
        msg_list.Active = ShownBox != null;
        if (ShownBox is { } box)
        {
            var page = box.NewestFirst.Skip((now_page_num - 1) * item_num_max);
            Fill(msg_item_array, page, (row, mail) => row.InitialData(box, mail));
            if (bReset)
                msg_panel.ScrollToStart();
            return;
        }

        Fill(announce_msg_item_array, AnnounceMsgMap.Values.Reverse(), (row, notice) => row.InitialData(notice));
        announce_panel.ScrollToStart();
    }

    /// <summary>Puts the reader in the place of the lists, or takes it away.</summary>
    internal void ShowMailDeatialPanel(bool shown) => (mail_detail_panel.Visible, lists.Active) = (shown, !shown);

    protected override void OnCreate() => now_page_num = 1;

    protected override void Update()
    {
        if (!initial_ui)
            return;
        initial_ui = false;
        if (PersonalMsgMap.unread_num > 0)
            personal_msg_tab.Checked = true;
        else if (SysMsgMap.unread_num > 0)
            sys_msg_tab.Checked = true;
        now_page_num = 1;
        InitialData(bReset: true);
    }

    protected override void OnEscape()
    {
        if (mail_detail_panel.Visible)
            mail_detail_panel.ClosePanel();
        else
            DismissPanel();
    }

    private static void Fill<TRow, TEntry>(TRow[] rows, IEnumerable<TEntry> entries, Action<TRow, TEntry> show) where TRow : View
    {
        foreach (var row in rows)
            row.Visible = false;
        foreach (var (row, entry) in rows.Zip(entries))
            show(row, entry);
    }

    private void ChangePanel()
    {
        ShowMailDeatialPanel(false);
        now_page_num = 1;
        InitialData(bReset: true);
    }

    private void NextPage()
    {
        if (now_page_num < PageCount && !TurnTo(now_page_num + 1) && TcpMsger.CanSend)
            LoadingManager.instance.AddLoadingCmd(GAME_MSG.GAMECMD_GET_MAIL);
    }

    private void PrevPage()
    {
        if (now_page_num > 1)
            TurnTo(now_page_num - 1);
    }

    /// <summary>False when the page had to be asked for; its reply then fills the list.</summary>
    private bool TurnTo(int page)
    {
        now_page_num = page;
        if (ShownBox is { } box && box.Count < page * item_num_max)
        {
            ReqMsgData(box, (page - 1) * item_num_max, (page * item_num_max) - 1);
            return false;
        }

        InitialData(bReset: true);
        return true;
    }

    private void TryDeleteAll() => KelCmn.Confirm(MB_TEXT.SURE_CLEAR_MAIL, DeleteAll);

    private void DeleteAll()
    {
        if (ShownBox is { } box)
            MessageManager.DeleteAll(box.Box);
    }

    private static void WriteMail() => WriteMessageWin.OpenWindow();
}
