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

    /// <summary>
    /// A refresh held back while the pointer rests on a row that it would fill with another entry, with whether it scrolls
    /// the list to its top. It is applied as soon as the pointer leaves that row, or the row's own entry is gone.
    /// </summary>
    private bool? held_reset;

    /// <summary>Fills the chosen tab. An open reader stays as it is.</summary>
    /// <param name="bReset">Whether a list of mail scrolls to its top.</param>
    public void InitialData(bool bReset)
    {
        bReset |= held_reset ?? false;
        if (PointerRowWouldChange())
        {
            // A mail that arrives moves every row down; the player must open the mail that he sees under the pointer.
            held_reset = bReset;
            return;
        }

        held_reset = null;
        now_page_num = Math.Min(now_page_num, PageCount);
        page_num.Text = KelCmn.GetPageText(now_page_num, PageCount);
        turn_page_obj.Active = clear_btn.Visible = ShownBox != null;
        announce_list.Active = ShownBox == null;
        msg_list.Active = ShownBox != null;
        if (ShownBox is { } box)
        {
            no_mail_label.Visible = Fill(msg_item_array, PageOf(box), (row, mail) => row.InitialData(box, mail)) == 0;
            if (bReset)
                msg_panel.ScrollToStart();
            return;
        }

        no_mail_label.Visible =
            Fill(announce_msg_item_array, AnnounceMsgMap.Values.Reverse(), (row, notice) => row.InitialData(notice)) == 0;
        announce_panel.ScrollToStart();
    }

    /// <summary>The mails of the shown page, newest first, on the page that a fill clamps to.</summary>
    private IEnumerable<MailUnit> PageOf(HeldMail box) =>
        box.NewestFirst.Skip((Math.Min(now_page_num, PageCount) - 1) * item_num_max);

    /// <summary>Puts the reader in the place of the lists, or takes it away.</summary>
    internal void ShowMailDeatialPanel(bool shown) => (mail_detail_panel.Visible, lists.Active) = (shown, !shown);

    protected override void OnCreate() => now_page_num = 1;

    protected override void Update()
    {
        if (held_reset is { } reset && !PointerRowWouldChange())
            InitialData(reset);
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

    /// <summary>
    /// Whether the pointer rests on a shown row whose entry is still held, and a fill now would put another entry there. A
    /// window that opens over the list, as a new announcement's does, does not end the rest: the row is still under the
    /// pointer when it closes.
    /// </summary>
    private bool PointerRowWouldChange()
    {
        if (!lists.IsLive)
            return false;
        if (ShownBox is { } box)
        {
            int at = RowUnderPointer(msg_item_array, msg_panel);
            return at >= 0 && msg_item_array[at].Shows(box) is { } shown && box.Find(shown) != null
                && PageOf(box).ElementAtOrDefault(at).nMailID1 != shown;
        }

        int line = RowUnderPointer(announce_msg_item_array, announce_panel);
        if (line < 0)
            return false;
        int notice = announce_msg_item_array[line].mail_id;
        return AnnounceMsgMap.ContainsKey(notice)
            && AnnounceMsgMap.Values.Reverse().ElementAtOrDefault(line).nNotificationID2 != notice;
    }

    /// <summary>The shown row under the pointer, within the part of the list in view; -1 for none.</summary>
    private int RowUnderPointer(MailRow[] rows, ScrollPanel list)
    {
        var at = Stage.Pointer.Position;
        return list.Node.ScreenBounds.Contains(at) ? Array.FindIndex(rows, row => row.Node.IsLive && row.Node.ScreenBounds.Contains(at)) : -1;
    }

    /// <returns>How many rows it filled.</returns>
    private static int Fill<TRow, TEntry>(TRow[] rows, IEnumerable<TEntry> entries, Action<TRow, TEntry> show) where TRow : View
    {
        foreach (var row in rows)
            row.Visible = false;
        int filled = 0;
        foreach (var (row, entry) in rows.Zip(entries))
        {
            show(row, entry);
            filled++;
        }

        return filled;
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
