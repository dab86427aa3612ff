/*
 * Answers the client's requests about stored mail and announces new mail as it is posted. Mails of
 * all players lie in one collection, so the handlers that take a mail id go through OwnMail, which
 * hides those of others. A box is not stored: it follows from the mail's type, and IdsIn and
 * MailIn pick out its mails on each call. Mails that carry an award leave through Claim, since
 * Delete and Empty pass them over.
 */
using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_MAIL_AWARD_T.enum_rst;

namespace Quillmor.LocalServer.Social;

/// <summary>Serves a player's two boxes: pages, read marks, deletions and claims.</summary>
public static class Mailboxes
{
    /// <summary>Keeps a reply within one frame, whatever range is asked for.</summary>
    private const int LongestPage = 100;

    extension(Player player)
    {
        /// <summary>The mails of a box, newest first.</summary>
        public List<Mail> MailIn(MailBox box) =>
            [.. player.World.Of<Mail>().Find(Mail.ByOwner, player.Id).Where(mail => mail.Type.Box() == box).Reverse()];

        /// <summary>Whether the personal box can take another mail. The system box always can.</summary>
        public bool HasRoomForLetter => IdsIn(player, MailBox.Personal).Count < player.VipRights.MailBoxCap;
    }

    [Handles(GAME_MSG.GAMECMD_GET_MAIL)]
    internal static Message<STC_GAMECMD_GET_MAIL_T> Page(Player player, CTS_GAMECMD_GET_MAIL_T request)
    {
        var box = (MailBox)request.nMailType5;
        // The cast from the request's number accepts any value, so an undefined box has to be
        // caught here.
        Require(Enum.IsDefined(box), STC_GAMECMD_GET_MAIL_T.enum_rst.RST_ERR_TYPE);
        var ids = IdsIn(player, box);
        // Positions count from 0 at the newest mail, and both ends are included: 0 to 9 gives ten
        // mails, 0 to 500 is cut to the first 100. A range past the end gives an empty page, with
        // the totals still filled in.
        var page = ids.Where((_, at) => at >= request.nFromNum3 && at <= request.nToNum4).Take(LongestPage).ToList();
        return new STC_GAMECMD_GET_MAIL_T
        {
            nMailType2 = box,
            nTotalMailNum3 = ids.Count,
            nUnreadMailNum4 = IdsIn(player, box, onlyUnread: true).Count,
            nNum5 = page.Count,
        }.With(page.Select(id => player.World.Of<Mail>()[id].ToUnit()));
    }

    [Handles(GAME_MSG.GAMECMD_READ_MAIL)]
    internal static STC_GAMECMD_READ_MAIL_T Read(Player player, CTS_GAMECMD_READ_MAIL_T request)
    {
        var mail = OwnMail(player, request.nMailID3);
        // The pattern also fails on null, so a mail that is missing, someone else's or already
        // read gets the same refusal.
        Require(mail is { IsRead: false }, STC_GAMECMD_READ_MAIL_T.enum_rst.RST_NO_UNREAD_MAIL);
        mail.IsRead = true;
        return new() { nMailID2 = request.nMailID3 };
    }

    [Handles(GAME_MSG.GAMECMD_DELETE_MAIL)]
    internal static STC_GAMECMD_DELETE_MAIL_T Delete(Player player, CTS_GAMECMD_DELETE_MAIL_T request)
    {
        var mail = OwnMail(player, request.nMailID3);
        // Null fails the pattern as well. An award must be claimed first, which removes the mail.
        Require(mail is { Flag: not MAIL_FLAG.MAIL_FLAG_AWARD }, STC_GAMECMD_DELETE_MAIL_T.enum_rst.MAIL_CANNOT_DEL);
        player.World.Of<Mail>().Remove(mail.Id);
        return new() { nMailID2 = request.nMailID3 };
    }

    [Handles(GAME_MSG.GAMECMD_DELETE_MAIL_ALL)]
    internal static STC_GAMECMD_DELETE_MAIL_ALL_T Empty(Player player, CTS_GAMECMD_DELETE_MAIL_ALL_T request)
    {
        Require(Enum.IsDefined(request.nMailType3), STC_GAMECMD_DELETE_MAIL_ALL_T.enum_rst.RST_ERR_TYPE);
        // MailIn returns a list of its own, so removing mails does not disturb the loop.
        foreach (var mail in player.MailIn(request.nMailType3).Where(mail => mail.Flag != MAIL_FLAG.MAIL_FLAG_AWARD))
            player.World.Of<Mail>().Remove(mail.Id);
        return new() { nMailType2 = request.nMailType3 };
    }

    [Handles(GAME_MSG.GAMECMD_FETCH_MAIL_AWARD)]
    internal static STC_GAMECMD_FETCH_MAIL_AWARD_T Claim(Player player, CTS_GAMECMD_FETCH_MAIL_AWARD_T request)
    {
        var mail = OwnMail(player, request.nMailID3) ?? throw Refuse(ClaimResult.MAIL_NOT_EXISTS);
        Require(mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD, ClaimResult.ERR_AWARD);
        var award = new Goods(mail.Award);
        player.Grant(award);
        // Removing the mail is what makes an award claimable once; a second request finds nothing
        // and is refused with MAIL_NOT_EXISTS.
        player.World.Of<Mail>().Remove(mail.Id);
        return new() { nMailID2 = request.nMailID3, nDiamond3 = award.CountOf(GoodKind.Diamond) };
    }

    [On]
    internal static void Deliver(MailPosted posted)
    {
        // A player who has not fetched a page yet is sent nothing, as the mail is already stored
        // and will come with the page.
        if (posted.Player.HasFetched(GAME_MSG.GAMECMD_GET_MAIL))
            posted.Player.Notify(GAME_MSG.GAMECMD_NEW_MAIL, new STC_GAMECMD_NEW_MAIL_T().With([posted.Mail.ToUnit()]));
    }

    /// <summary>Newest first. Only ids: the system box has no limit, and each mail fetched is compared at the commit.</summary>
    private static List<ulong> IdsIn(Player player, MailBox box, bool onlyUnread = false) =>
    [
        .. player.World.Of<Mail>()
            .IdsWhere(mail => mail.OwnerId == player.Id && mail.Type.Box() == box && !(onlyUnread && mail.IsRead))
            .OrderDescending(),
    ];

    /// <summary>
    /// Looks the mail up by id alone, so the owner must be compared. Null stands for both a missing
    /// mail and another player's, and callers have to handle it.
    /// </summary>
    private static Mail? OwnMail(Player player, uint id) =>
        player.World.Of<Mail>().Find(id) is { } mail && mail.OwnerId == player.Id ? mail : null;
}
