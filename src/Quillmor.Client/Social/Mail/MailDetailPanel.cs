/*
 * Fills the reader pane of the mailbox from a mail or an announcement. Both kinds pass through
 * Reveal, which shows the pane, sets the texts and empties the goods; only then are the buttons
 * chosen and new goods added. The buttons act on the mail kept in now_unit. The owner has to set
 * message_win before anything is revealed, since opening and closing both go through it.
 */
namespace Quillmor.Client.Social;

/// <summary>The mailbox's reader: one mail or announcement, with the goods that it lists.</summary>
public sealed class MailDetailPanel : View
{
    private const int IconsPerRow = 5;
    private const float IconPitch = 70;
    private const float ButtonWidth = 76;
    private const float FadeSeconds = 0.12f;

    private readonly AlphaTween fade = new(0, 1) { Duration = FadeSeconds };

    private Label title_label = null!, from_label = null!, date_label = null!, content_label = null!;
    private PushButton reply_obj = null!, delete_obj = null!, add_friend_obj = null!;
    private ScrollPanel page = null!;
    private Grid award_obj = null!;
    /// <summary>
    /// The mail that the buttons act on. An announcement does not replace it.
    /// </summary>
    private MailUnit now_unit;

    internal MessageWin message_win { get; set; } = null!;

    /// <summary>
    /// Reads now_unit, so RevealPanel has to store the mail before it asks.
    /// </summary>
    private bool IsFromSystem => now_unit.Type == MAIL_TYPE.MAIL_TYPE_SYSTEM;

    public void RevealPanel(MailUnit mail)
    {
        now_unit = mail;
        string alliance = mail.szGuildName10.ToText();
        // A player's name is followed by the alliance, if there is one: "Rook" of "Wolves" gives
        // "Rook(Wolves)", and without an alliance just "Rook".
        string sender = IsFromSystem ? MB_TEXT.SYSTEM.Text() : mail.szSender8.ToText() + (alliance == "" ? "" : $"({alliance})");
        Reveal(mail.szTitle12, sender, mail.nTime6, mail.szText14);
        // A system mail can be answered only if it carries the GM flag.
        reply_obj.Visible = !IsFromSystem || mail.Flag == MAIL_FLAG.MAIL_GM;
        // A system mail with an award has no delete button here, so the goods cannot be thrown
        // away with it.
        delete_obj.Visible = !IsFromSystem || mail.Flag != MAIL_FLAG.MAIL_FLAG_AWARD;
        add_friend_obj.Visible = !IsFromSystem && mail.Flag != MAIL_FLAG.MAIL_FLAG_SHOW_LOOT;
        if (mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD)
            ShowGoods(MailGoods.OfAward(mail.szExtData16.ToText()));
        else if (mail.Flag == MAIL_FLAG.MAIL_FLAG_SHOW_LOOT)
            ShowGoods(MailGoods.OfLoot(mail.szExtData16.ToText()));
    }

    public void RevealAnnouncePanel(Web_Notification_T notice)
    {
        Reveal(notice.pszTitle5, MB_TEXT.SYSTEM.Text(), notice.nTime3, notice.pszContent7);
        // These buttons would act on now_unit, which still holds the last mail and not this
        // announcement.
        reply_obj.Visible = delete_obj.Visible = add_friend_obj.Visible = false;
    }

    public void ClosePanel()
    {
        message_win.ShowMailDeatialPanel(false);
        // Redraws the list, which may have changed while the reader was open, without resetting
        // it.
        message_win.InitialData(bReset: false);
    }

    /// <summary>
    /// The grid's width is five pitches less one gap, 350 minus Theme.Gap, because no gap follows
    /// the last icon of a row.
    /// </summary>
    protected override Node Layout() =>
        Column(
            Inset(
                Strong(out title_label).Toned(Tone.Accent).Clipped(lines: 2),
                Row(Muted(out from_label).Clipped().Growing(), Caption(out date_label).Lines(1)),
                Divider(),
                Scroll(out page, Column(
                    Text(out content_label),
                    Cells(out award_obj, IconsPerRow).Wide((IconsPerRow * IconPitch) - Theme.Gap).Aligned(x: Align.Start))
                    .Spaced(Theme.Margin).Padded(new Insets(0, Theme.Gap)))).Growing(),
            Row(
                TextButton("Back", ClosePanel).Quiet().WithIcon("back_icon").Wide(ButtonWidth),
                Spacer(),
                TextButton(out delete_obj, "Delete", DeleteMail).Quiet().WithIcon("trash_icon").Wide(ButtonWidth),
                TextButton(out add_friend_obj, "Sender", AddFriend).Quiet().WithIcon("player_icon").Wide(ButtonWidth),
                TextButton(out reply_obj, "Reply", ReplyMail).WithIcon("edit_icon").Wide(ButtonWidth)))
            .Spaced(6).With(fade);

    private void Reveal(byte[] title, string sender, uint time, byte[] content)
    {
        message_win.ShowMailDeatialPanel(true);
        fade.Restart();
        (title_label.Text, content_label.Text) = (title.ToText(), content.ToText());
        (from_label.Text, date_label.Text) = (MB_TEXT.MAIL_FROM.Text(sender), DataConvert.TimeIntToStr(time));
        // Clears the goods of the mail before; ShowGoods only appends, so it has to run after
        // this.
        award_obj.Clear();
        page.ScrollToStart();
    }

    private void ShowGoods(IEnumerable<(string Icon, uint Amount)> goods)
    {
        foreach (var (icon, amount) in goods)
            award_obj.Append<GoodsView>().Show(icon, $"+{KelCmn.GetNumStr(amount)}");
    }

    private void DeleteMail()
    {
        // An id of 0 means that there is no mail to delete.
        if (now_unit.nMailID1 == 0)
            return;
        MessageManager.ReqDeleteMail(now_unit.nMailID1);
        // Closes without waiting for the answer; the mail leaves its box when ReqDeleteMailRst
        // hears that the server agreed.
        ClosePanel();
    }

    private void ReplyMail()
    {
        // A GM mail is answered through the special window, as it has no player to address; a
        // player's mail is answered by the sender's name.
        if (IsFromSystem && now_unit.Flag == MAIL_FLAG.MAIL_GM)
            WriteSpecialMessageWin.OpenFor(WriteSpecialMessageWin.SpecialMailType.GM);
        else if (!IsFromSystem)
            KelCmn.WritePrivateMail(now_unit.szSender8.ToText());
    }

    /// <summary>
    /// Opens the sender's player card, found by id rather than by name.
    /// </summary>
    private void AddFriend() => PlayerInfoManager.instance.OpenPlayerCardWin(now_unit.nSenderID2, bSmp: true);
}
