/*
 * Builds the mailbox's controls and the rows that the rest of the class fills. Layout stacks both
 * lists, the empty notice and the button bar in one column, and lays the hidden reader over it.
 * Rows are created once and reused: a fill hides them all, then shows as many as it has entries.
 */
namespace Quillmor.Client.Social;

partial class MessageWin
{
    private const float BarButtonWidth = 84;

    /// <summary>
    /// With neither of these checked, the window shows announcements, so that tab needs no field.
    /// </summary>
    private Checkbox personal_msg_tab = null!, sys_msg_tab = null!;
    private Node lists = null!, announce_list = null!, msg_list = null!, turn_page_obj = null!;
    private ScrollPanel announce_panel = null!, msg_panel = null!;
    private AnnounceItem[] announce_msg_item_array = null!;
    private MessageItem[] msg_item_array = null!;
    private MailDetailPanel mail_detail_panel = null!;
    private PushButton clear_btn = null!;
    private Label page_num = null!, no_mail_label = null!;

    protected override Node Layout()
    {
        var frame = Frame(MB_TEXT.MAIL_TITLE.Text(), DismissPanel,
            tabs: Tabs(ChangePanel,
                Tab(out var announce_tab, "Announcements"),
                Tab(out personal_msg_tab, "Personal"),
                Tab(out sys_msg_tab, "System")),
            body: Layers(
                Column(
                    Layers(
                        ScrollList(out announce_panel, out var announce_grid, empty: "").Keep(out announce_list),
                        ScrollList(out msg_panel, out var msg_grid, empty: "").Hidden().Keep(out msg_list),
                        // The rows stay, hidden while they have no mail to show, so the window says when a list is empty.
                        Muted(out no_mail_label, MB_TEXT.NO_MAIL.Text()).Centered().Hidden()).Growing(),
                    Layers(
                        Pager(out page_num, PrevPage, NextPage).Keep(out turn_page_obj),
                        TextButton(out clear_btn, "Delete all", TryDeleteAll).Quiet().WithIcon("trash_icon")
                            .Wide(BarButtonWidth).Aligned(x: Align.Start),
                        TextButton("Write", WriteMail).WithIcon("edit_icon").Wide(BarButtonWidth).Aligned(x: Align.End)))
                    .Spaced(6).Keep(out lists),
                Embed(out mail_detail_panel).Hidden()));

        // Embed has set the reader by now; it must come before the rows, whose setup hands them
        // this same panel.
        mail_detail_panel.message_win = this;
        announce_msg_item_array = NewRows<AnnounceItem>(announce_grid);
        msg_item_array = NewRows<MessageItem>(msg_grid);
        return frame;
    }

    private TRow[] NewRows<TRow>(Grid grid) where TRow : MailRow, new()
    {
        // One row for each entry of a page. Paging skips whole multiples of item_num_max, so fewer
        // rows would leave mails on no page; announcements have no pager and stop at this count.
        var rows = new TRow[MessageManager.item_num_max];
        for (int i = 0; i < rows.Length; i++)
        {
            // Names are padded to two digits: i = 3 gives "item03".
            rows[i] = grid.Add<TRow>($"item{i:D2}", row => row.mail_detail_panel = mail_detail_panel);
            rows[i].Visible = false;
        }

        return rows;
    }
}
