/*
 * Shows one mail of a HeldMail as a row and opens it by its kind. The row keeps only the box and
 * the mail's id, and fetches the mail anew when tapped. Open picks the reader or a report window
 * and answers whether the mail now counts as read; only then does OpenDetailWin mark it through
 * MessageManager. Claiming and deleting merely send a request, and the row changes when the reply
 * refreshes the list.
 */
using static Quillmor.Core.Protocol.CMNCMD.MAIL_FLAG;

namespace Quillmor.Client.Social;

/// <summary>A mail in the mailbox's list. It opens in the reader, or in the window of its report.</summary>
public sealed class MessageItem : MailRow
{
    private const float ButtonsWidth = 44;

    private PushButton claim_btn = null!, delete_btn = null!;
    /// <summary>
    /// Null until InitialData has run; a tap before that does nothing.
    /// </summary>
    private HeldMail? box;
    private uint mail_id;

    /// <summary>The mail that the row shows from this box, if it shows one of it.</summary>
    internal uint? Shows(HeldMail holder) => box == holder && Visible ? mail_id : null;

    public void InitialData(HeldMail holder, MailUnit mail)
    {
        (box, mail_id) = (holder, mail.nMailID1);
        bool fromSystem = mail.Type == MAIL_TYPE.MAIL_TYPE_SYSTEM;
        string suffix = mail.Type == MAIL_TYPE.MAIL_TYPE_GUILD ? MB_TEXT.ALLIANCE_MAIL_TITLE.Text() : "";
        Show(mail.szTitle12.ToText() + suffix, fromSystem ? MB_TEXT.SYSTEM.Text() : mail.szSender8.ToText(), mail.nTime6);
        // Claim and delete share one place and exclude each other: a system mail with an award can
        // be claimed but not deleted from the row.
        claim_btn.Visible = fromSystem && mail.Flag == MAIL_FLAG_AWARD;
        delete_btn.Visible = !claim_btn.Visible;
        SetReadIcon(mail.bReaded5 == 1);
        // Has to follow Show, which makes the row visible; an id of 0 leaves it hidden.
        Visible = mail_id != 0;
    }

    /// <summary>
    /// The button actions read mail_id when clicked, so a row that has been filled again acts on
    /// the mail it shows now.
    /// </summary>
    protected override Node Layout() =>
        Line(OpenDetailWin,
            Row(
                TextButton(out claim_btn, "Claim", () => MessageManager.ClaimAwardMail(mail_id)).Diamond(spends: false).Small().Hidden(),
                IconButton(out delete_btn, "trash_icon", () => MessageManager.ReqDeleteMail(mail_id), Theme.IconSize))
                .Packed(Align.End).Wide(ButtonsWidth));

    /// <summary>False when the data is too short to be that report.</summary>
    private static bool OpenScoutReport<T>(MailUnit mail, Func<T, long> countOf, Action<DetectResultWin, T, ArmyDeploy[]> show)
        where T : struct
    {
        // Stops before the reader would run past the end. The false result travels back to
        // OpenDetailWin, which then leaves the mail unread.
        if (mail.szExtData16.Length < Wire.SizeOf<T>())
            return false;
        var reader = new WireReader(mail.szExtData16);
        // The fixed report comes first in the data and holds the number of troop entries that
        // follow it, so the two reads cannot change places.
        var report = reader.Read<T>();
        var troops = reader.Read<ArmyDeploy>(countOf(report));
        show(DetectResultWin.OpenWindow(), report, troops);
        return true;
    }

    private void SetReadIcon(bool read) => ShowPicture(read ? "mail_read" : "mail_unread", read ? Tone.Muted : Tone.Plain);

    private void OpenDetailWin()
    {
        // A mail that has left the box since the row was drawn is not found, and nothing opens.
        if (box?.Find(mail_id) is not { } mail || !Open(mail))
            return;
        MessageManager.ReadMail(mail_id);
        // ReadMail changes the held copy but redraws no rows, so the row updates its own picture.
        // Opening a read mail again is harmless, as ReadMail sends only when the mark changes.
        SetReadIcon(read: true);
    }

    /// <summary>Whether the mail now counts as read. An award does not until it is claimed.</summary>
    private bool Open(MailUnit mail)
    {
        // The flag counts only for system mail. A guild mail is taken as normal whatever its flag
        // says, and so opens in the reader.
        switch (mail.Type == MAIL_TYPE.MAIL_TYPE_SYSTEM ? mail.Flag : MAIL_FLAG_NORMAL)
        {
            case (MAIL_FLAG_NORMAL or MAIL_FLAG_AWARD or MAIL_GM or MAIL_FLAG_SHOW_LOOT) and var flag:
                mail_detail_panel.RevealPanel(mail);
                // False for an award, which keeps its unread mark after being looked at.
                return flag != MAIL_FLAG_AWARD;
            case MAIL_FLAG_COMBAT:
                BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false);
                return true;
            case MAIL_FLAG_SCOUT_PLAYER:
                return OpenScoutReport<STC_GAMECMD_SCOUT_PLAYER_T>(
                    mail, city => city.nNum20, (window, city, troops) => window.InitialPlayerData(city, troops));
            case MAIL_FLAG_SCOUT_WORLDRES:
                return OpenScoutReport<STC_GAMECMD_SCOUT_WORLDRES_T>(
                    mail, site => site.nNum14, (window, site, troops) => window.InitialResData(site, troops));
            case MAIL_FLAG_SCOUT_CRYSTAL:
                return OpenScoutReport<STC_GAMECMD_SCOUT_DIAMOND_ORE_T>(
                    mail, mine => mine.nNum14, (window, mine, troops) => window.InitialCrystalData(mine, troops));
            // A system mail with any other flag opens no window, yet counts as read.
            default:
                return true;
        }
    }
}
