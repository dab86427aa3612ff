/*
 * Keeps both mailboxes in step with the server. Static methods send the requests; the reply
 * methods decode the raw body, change the HeldMail concerned, and mostly end in Refresh, which
 * updates the unread badge and an open MessageWin. A deletion or claim touches a box only once the
 * server has agreed, while a read mark is set at once. Start loads the first pages, and FillGap
 * later fetches what a removal leaves missing on the shown page. The boxes are static, so they
 * outlast any one instance.
 */
namespace Quillmor.Client.Social;

/// <summary>The client's copy of the player's two mailboxes and of the announcements.</summary>
public sealed partial class MessageManager : Manager<MessageManager>
{
    /// <summary>The mails on a page.</summary>
    public const int item_num_max = 10;

    /// <summary>
    /// The highest count shown as a plain number: 99 reads "99", and 100 reads "99+".
    /// </summary>
    private const int LargestBadge = 99;

    private Label? unread_icon;
    /// <summary>
    /// Set once the full-box warning has been shown, so later pages do not repeat it.
    /// </summary>
    private bool prompt_mail_full;

    /// <summary>Whether the next page to arrive scrolls the list to its top. One that only fills a gap does not.</summary>
    private bool reset = true;

    public static HeldMail PersonalMsgMap { get; } = new(MailBox.Personal);

    public static HeldMail SysMsgMap { get; } = new(MailBox.System);

    /// <summary>Asks for the mails at these positions, counted from 0 and with both ends included.</summary>
    public static void ReqMsgData(HeldMail box, int nFromNum, int nToNum) => TcpMsger.SendLogicData(
        new CTS_GAMECMD_GET_MAIL_T { nFromNum3 = (uint)nFromNum, nToNum4 = (uint)nToNum, nMailType5 = (byte)box.Box });

    /// <summary>Marks a mail at once; the unread count follows with the reply.</summary>
    public static void ReadMail(uint nMailID)
    {
        if (BoxHolding(nMailID)?.MarkRead(nMailID) == true)
            TcpMsger.SendLogicData(new CTS_GAMECMD_READ_MAIL_T { nMailID3 = nMailID });
    }

    /// <summary>
    /// The mail stays in its box, and its row in the list, until ReqDeleteMailRst hears that the
    /// server has deleted it.
    /// </summary>
    public static void ReqDeleteMail(uint nMailID) => TcpMsger.Request(new CTS_GAMECMD_DELETE_MAIL_T { nMailID3 = nMailID });

    public static void DeleteAll(MailBox nMailType) =>
        TcpMsger.Request(new CTS_GAMECMD_DELETE_MAIL_ALL_T { nMailType3 = nMailType });

    public static void ClaimAwardMail(uint nMailID) =>
        TcpMsger.Request(new CTS_GAMECMD_FETCH_MAIL_AWARD_T { nMailID3 = nMailID });

    /// <summary>After a lost connection a held mail may be one whose deletion or claim was never heard of.</summary>
    public static void ForgetMail()
    {
        // Empties the boxes but leaves their counts, which the next page from the server replaces.
        PersonalMsgMap.KeepOnly(_ => false);
        SysMsgMap.KeepOnly(_ => false);
    }

    /// <summary>Takes in a page of either box.</summary>
    public void ReqPersonalMsgDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GET_MAIL_T>();
        if (head.nRst1 != STC_GAMECMD_GET_MAIL_T.enum_rst.RST_OK)
            return;

        // A mail whose type belongs to no box is dropped, and one already held keeps its local
        // copy, so overlapping pages do no harm.
        foreach (var mail in reader.Read<MailUnit>(head.nNum5))
            BoxOf(mail.Type.Box())?.Add(mail);
        // The server's counts replace the client's own, which have been adjusted one by one since
        // the last page.
        if (BoxOf(head.nMailType2) is { } box)
            (box.total_num, box.unread_num) = (head.nTotalMailNum3, head.nUnreadMailNum4);
        if (head.nMailType2 == MailBox.Personal)
            WarnOnceIfFull();
        Refresh(reset);
        // A gap's page is a single exception; the next page scrolls to the top again unless
        // FillGap says otherwise.
        reset = true;
    }

    public void NewMail(byte[] body)
    {
        var mail = Wire.Read<MailUnit>(body);
        // The counts grow only if the mail was really added, so one that is held already is not
        // counted twice.
        if (BoxOf(mail.Type.Box()) is { } box && box.Add(mail))
        {
            box.total_num++;
            box.unread_num++;
        }

        Refresh();
    }

    public void ReadMailRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_READ_MAIL_T>(body);
        if (reply.nRst1 != STC_GAMECMD_READ_MAIL_T.enum_rst.RST_OK || BoxHolding(reply.nMailID2) is not { } box)
            return;
        // ReadMail has set the mark but left the count, so it is lowered here, once per accepted
        // reply. HeldMail keeps it from falling below 0.
        box.unread_num--;
        SetUnReadIcon();
    }

    public void ReqDeleteMailRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DELETE_MAIL_T>(body);
        if (reply.nRst1 != STC_GAMECMD_DELETE_MAIL_T.enum_rst.RST_OK || BoxHolding(reply.nMailID2) is not { } box)
            return;
        // Removed first, because both the redrawn list and the gap are worked out from what is
        // left.
        box.Remove(reply.nMailID2);
        Refresh();
        // Asks from the first position not held; the system box starts one earlier, and Add
        // ignores the overlap. With page 2 shown and 19 mails left, the personal box asks for 19
        // to 19 and the system box for 18 to 19. Max keeps an empty box from asking for position
        // -1, which would wrap around as a uint.
        FillGap(box, from: box == SysMsgMap ? Math.Max(0, box.Count - 1) : box.Count);
    }

    public void DeleteAllRst(byte[] body)
    {
        switch (Wire.Read<STC_GAMECMD_DELETE_MAIL_ALL_T>(body))
        {
            case { nRst1: 0, nMailType2: MailBox.System }:
                // Award mails survive this, so the system box may not be empty. Its first page is
                // requested to bring the new counts, and that reply also redraws the list.
                ClearSysMail();
                ReqMsgData(SysMsgMap, 0, item_num_max - 1);
                break;
            case { nRst1: 0, nMailType2: MailBox.Personal }:
                PersonalMsgMap.KeepOnly(_ => false);
                // Nothing is left in the personal box, so the counts are known without asking.
                // KeepOnly does not touch them.
                PersonalMsgMap.total_num = PersonalMsgMap.unread_num = 0;
                Refresh(toTop: true);
                break;
        }
    }

    public void ClaimAwardMailRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_FETCH_MAIL_AWARD_T>(body);
        if (reply.nRst1 == STC_GAMECMD_FETCH_MAIL_AWARD_T.enum_rst.RST_OK)
        {
            // The diamonds are credited even if the mail is no longer held; only the removal and
            // the gap depend on that.
            PlayerInfoManager.instance.AddDiamonds(reply.nDiamond3);
            if (SysMsgMap.Remove(reply.nMailID2))
                FillGap(SysMsgMap, from: SysMsgMap.Count);
        }

        Refresh();
    }

    /// <summary>
    /// May find no button bar; the badge is then null and SetUnReadIcon skips it.
    /// </summary>
    protected override void OnCreate() => unread_icon = Stage.Find<ButtonBar>()?.MailCount;

    protected override void Start()
    {
        // The highest id already shown has to be loaded before the announcements arrive, or
        // CheckUnreadAnnounce would take old ones for unseen.
        GetMaxReadAnnounceID();
        ReqAnnounceData();

        // A re-login may find the window open on a later page.
        int last = (item_num_max * (MessageWin.Opened == null ? 1 : MessageWin.now_page_num)) - 1;
        // Positions count from 0 and include both ends, so a closed window asks for 0 to 9, and
        // one open on page 3 for 0 to 29.
        ReqMsgData(PersonalMsgMap, 0, last);
        ReqMsgData(SysMsgMap, 0, last);
        // The badge counts nothing from an earlier session; the replies bring the real numbers.
        PersonalMsgMap.unread_num = SysMsgMap.unread_num = 0;
    }

    private static HeldMail? BoxOf(MailBox? box) => box switch
    {
        MailBox.Personal => PersonalMsgMap,
        MailBox.System => SysMsgMap,
        _ => null,
    };

    /// <summary>
    /// Null if neither box holds the mail, which the reply methods take as nothing to do.
    /// </summary>
    private static HeldMail? BoxHolding(uint id) => Array.Find([PersonalMsgMap, SysMsgMap], box => box.Find(id) != null);

    /// <summary>
    /// Keeps the mails that carry an award, so clearing the box does not lose goods still to be
    /// claimed.
    /// </summary>
    private static void ClearSysMail() => SysMsgMap.KeepOnly(mail => mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD);

    /// <summary>Asks for the mail that moves up onto the shown page.</summary>
    private void FillGap(HeldMail box, int from)
    {
        // The number of mails needed to fill every page up to the shown one: 30 for page 3. If
        // that many are held, there is no gap and no request.
        int wanted = MessageWin.now_page_num * item_num_max;
        if (box.Count >= wanted)
            return;
        // Keeps the list where the player has scrolled it when the missing mail arrives.
        reset = false;
        ReqMsgData(box, from, wanted - 1);
    }

    private void WarnOnceIfFull()
    {
        // Without an entry for the player's VIP level the cap is unknown, so nothing is shown and
        // the flag stays clear for a later page to try again.
        if (prompt_mail_full || !CommonMB.VipRightInfo_Map.TryGetValue((int)CommonData.player_online_info.Vip, out var rights)
            || PersonalMsgMap.total_num < rights.MailBoxCap)
        {
            return;
        }

        prompt_mail_full = true;
        KelCmn.ShowWarnWindow(MB_TEXT.PRIVATE_MAIL_IS_FULL);
    }

    private void Refresh(bool toTop = false)
    {
        // The badge is updated even when the mailbox window is closed.
        SetUnReadIcon();
        MessageWin.Opened?.InitialData(toTop);
    }

    private void SetUnReadIcon()
    {
        // The badge sums both boxes, and disappears when nothing is unread.
        int unread = PersonalMsgMap.unread_num + SysMsgMap.unread_num;
        unread_icon?.Text = unread > LargestBadge ? $"{LargestBadge}+" : $"{unread}";
        unread_icon?.Visible = unread > 0;
    }
}
