/*
 * Shows one announcement as a row, and looks it up again by id in AnnounceMsgMap when tapped, so
 * one that has left the map opens nothing.
 */
namespace Quillmor.Client.Social;

/// <summary>An announcement in the mailbox's list.</summary>
public sealed class AnnounceItem : MailRow
{
    internal int mail_id { get; private set; }

    public void InitialData(Web_Notification_T notice)
    {
        mail_id = notice.nNotificationID2;
        Show(notice.pszTitle5.ToText(), MB_TEXT.SYSTEM.Text(), notice.nTime3);
        ShowPicture("laba", Tone.Plain);
        // Comes last because Show makes the row visible; an id of 0 hides it again.
        Visible = mail_id != 0;
    }

    protected override Node Layout() => Line(OpenReadWin);

    private void OpenReadWin()
    {
        if (MessageManager.AnnounceMsgMap.TryGetValue(mail_id, out var notice))
            mail_detail_panel.RevealAnnouncePanel(notice);
    }
}
