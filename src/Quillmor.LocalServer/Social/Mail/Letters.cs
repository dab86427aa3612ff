/*
 * Handles the mail that players write, in three forms with one pattern: decode the text, refuse on
 * a ban or a bad length, then deliver. Letters to a player or an alliance also use up the day's
 * allowance, which TakeStamp counts in Stamps. A letter to the game master uses none of it and
 * starts a GmAnswer, a timed event that mails the reply when it ends. Refusals are thrown by
 * Require or Refuse with the result code of the message at hand, so the order of the checks
 * decides which one the client sees.
 */
using AllianceResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_GUILD_MAIL_T.enum_rst;
using GmResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_GM_MAIL_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_MAIL_T.enum_rst;

namespace Quillmor.LocalServer.Social;

/// <summary>The mail that players write: to each other, to their alliance and to the game master.</summary>
internal static class Letters
{
    private const uint GmAnswerSeconds = 30;

    [Handles(GAME_MSG.GAMECMD_ADD_MAIL_BY_NAME, ReplyAs = GAME_MSG.GAMECMD_ADD_MAIL)]
    internal static STC_GAMECMD_ADD_MAIL_T ToPlayer(Player sender, CTS_GAMECMD_ADD_MAIL_BY_NAME_T request)
    {
        var (title, text) = (request.szTitle6.ToText(), request.szText8.ToText());
        Require(sender.FindStatus(STATUS_DETAIL_TYPE.BAN_MAIL) == null, Result.RST_BANNED);
        Require(Fits(title, text), Result.RST_TEXT_TOO_LONG);
        var receiver = sender.World.FindPlayer(request.szToCharName4.ToText().Trim())
            ?? throw Refuse(Result.RST_RECEIVER_NOT_EXIST);
        Require(receiver != sender, Result.RST_CANNOT_SEND_SELF);
        // Stands after the checks on ban, length and receiver, so a letter refused by those does
        // not count against the day.
        Require(TakeStamp(sender), Result.RST_SENDER_SEND_MAX);
        Require(!receiver.Shuns(sender), Result.RST_BLACK_LIST);
        Require(receiver.HasRoomForLetter, Result.RST_RECEIVER_MAIL_FULL);

        // A computer-run receiver gets no mail in its box; SmallTalk takes the letter's title and
        // deals with the answer.
        if (receiver.Character.IsComputer)
            SmallTalk.AnswerLetter(receiver, sender, title);
        else
            receiver.PostLetter(sender, title, text);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_ADD_GUILD_MAIL)]
    internal static STC_GAMECMD_ADD_GUILD_MAIL_T ToAlliance(Player sender, CTS_GAMECMD_ADD_GUILD_MAIL_T request)
    {
        var (title, text) = (request.szTitle4.ToText(), request.szText6.ToText());
        Require(sender.FindStatus(STATUS_DETAIL_TYPE.BAN_MAIL) == null, AllianceResult.RST_BANNED);
        Require(Fits(title, text), AllianceResult.RST_TEXT_TOO_LONG);
        Require(sender.Character.AllianceId != 0, AllianceResult.RST_NO_GUILD);
        // The whole mailing costs one stamp, however many members it reaches.
        Require(TakeStamp(sender), AllianceResult.RST_SENDER_SEND_MAX);

        foreach (var member in sender.World.HumansOf(sender.Character.AllianceId))
        {
            // A full box or a blacklist skips that member without failing the rest. The sender is
            // not left out and can receive a copy too.
            if (member.HasRoomForLetter && !member.Shuns(sender))
                member.PostLetter(sender, title, text, MAIL_TYPE.MAIL_TYPE_GUILD);
        }

        return new();
    }

    [Handles(GAME_MSG.GAMECMD_ADD_GM_MAIL)]
    internal static STC_GAMECMD_ADD_GM_MAIL_T ToGameMaster(Player sender, CTS_GAMECMD_ADD_GM_MAIL_T request)
    {
        string text = request.szText4.ToText();
        Require(sender.FindStatus(STATUS_DETAIL_TYPE.BAN_GM_MAIL) == null, GmResult.RST_BANNED);
        // This message has no title, so an empty one stands in, which Fits accepts; only the text
        // must not be blank.
        Require(Fits("", text), GmResult.RST_TEXT_TOO_LONG);
        sender.Start(new GmAnswer { Question = text }, GmAnswerSeconds);
        return new();
    }

    private static bool Fits(string title, string text) =>
        title.Length <= MessageRules.LongestTitle && !MessageRules.IsBlank(text) && text.Length <= MessageRules.LongestMail;

    /// <summary>Counts a mail against the day's allowance; false when that is used up.</summary>
    private static bool TakeStamp(Player sender)
    {
        var stamps = sender.Get<Stamps>();
        long today = sender.World.Today;
        (stamps.Day, stamps.Used) = (today, stamps.Day == today ? stamps.Used + 1 : 1);
        return stamps.Used <= sender.VipRights.SendMailTop;
    }
}

/// <summary>How many mails a player has written on the last day that they wrote any.</summary>
internal sealed class Stamps : PlayerState
{
    public long Day { get; set; }
    public int Used { get; set; }
}

/// <summary>The game master's answer, on its way.</summary>
internal sealed class GmAnswer : TimedEvent
{
    /// <summary>
    /// Kept with the event because End is given only the world, and the reply quotes the question.
    /// </summary>
    public string Question { get; set; } = "";

    public override void End(World world) => world.Player(OwnerId).PostMail(new Mail
    {
        Flag = MAIL_FLAG.MAIL_GM,
        Title = "Your message to the GM",
        Text = $"{world.Phrase(Occasion.GmAnswer)}\n\nYou wrote:\n{Question}",
    });
}
