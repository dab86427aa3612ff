/*
 * Covers the mailbox from both ends: who may write, read, delete and claim, and what happens when
 * a limit is reached. Write sends a letter by name and returns its result code, which most of the
 * writing tests compare directly. Limits are reached by staging mail or sending up to them, and a
 * restart with downtime lets a day pass or an answer arrive. The blacklist is supplied by an event
 * handler in the class, which matches two fixed player names.
 */
using AllianceResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_GUILD_MAIL_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_MAIL_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Social;

public sealed class MailTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_its_owner_reads_deletes_or_claims_a_mail_and_an_award_pays_once()
    {
        var (owner, thief) = (server.NewPlayer("Owner"), server.NewPlayer("Thief"));
        // One mail with goods and one without, because the rules differ: an unclaimed award may
        // not be deleted, and a plain note has nothing to claim.
        uint award = owner.Read(player => (uint)player.PostAward("", "", Goods.Diamonds(5) + Goods.Item(3001)).Id);
        uint note = owner.Read(player => (uint)player.PostMail(new Mail()).Id);
        var claim = new CTS_GAMECMD_FETCH_MAIL_AWARD_T { nMailID3 = award };
        long diamonds = owner.Holdings[GoodKind.Diamond];

        // Five refusals: three by a stranger to the mail and two by its owner. A negative first
        // number in the reply marks each, whatever the command.
        Assert.All(
            [
                thief.Ask(claim), thief.Ask(new CTS_GAMECMD_READ_MAIL_T { nMailID3 = note }),
                thief.Ask(new CTS_GAMECMD_DELETE_MAIL_T { nMailID3 = note }),
                owner.Ask(new CTS_GAMECMD_DELETE_MAIL_T { nMailID3 = award }), owner.Ask(claim with { nMailID3 = note }),
            ],
            refused => Assert.True(BitConverter.ToInt32(refused.Body) < 0));
        Assert.Equal(5u, owner.Ask(claim).As<STC_GAMECMD_FETCH_MAIL_AWARD_T>().nDiamond3);
        // The second claim reports 0 diamonds, and the holdings below rise by 5 and not by 10.
        Assert.Equal(0u, owner.Ask(claim).As<STC_GAMECMD_FETCH_MAIL_AWARD_T>().nDiamond3);
        Assert.Equal(diamonds + 5, owner.Holdings[GoodKind.Diamond]);
    }

    /// <summary>
    /// The box reads c, b, a at places 0, 1 and 2. So 1 to 1 gives b, a start past the end gives
    /// nothing, and so does a range whose end lies before its start.
    /// </summary>
    [Theory]
    [InlineData(0, uint.MaxValue, "c b a")]
    [InlineData(1, 1, "b")]
    [InlineData(3, 9, "")]
    [InlineData(2, 1, "")]
    public void A_page_is_an_inclusive_slice_newest_first(uint from, uint to, string titles)
    {
        var client = server.NewPlayer();
        // Empties the box first, as a new player may already have mail that would shift the
        // places.
        client.Ask(new CTS_GAMECMD_DELETE_MAIL_ALL_T { nMailType3 = MailBox.Personal });
        client.Stage(player => "abc".ToList().ForEach(title => player.PostLetter(player, $"{title}", "text")));
        var page = client.Ask(new CTS_GAMECMD_GET_MAIL_T { nFromNum3 = from, nToNum4 = to, nMailType5 = (byte)MailBox.Personal });
        // The total covers the whole box and not the slice, so it is 3 even when the page is
        // empty.
        Assert.Equal(3, page.As<STC_GAMECMD_GET_MAIL_T>().nTotalMailNum3);
        var mails = page.ListAfter<STC_GAMECMD_GET_MAIL_T, MailUnit>();
        Assert.Equal(titles, string.Join(' ', mails.Select(it => it.szTitle12.ToText())));
    }

    [Fact]
    public void Writing_is_held_to_lengths_the_daily_allowance_the_box_and_the_ban()
    {
        var (writer, reader) = (server.NewPlayer("Writer"), server.NewPlayer("Reader"));
        var rights = writer.Read(player => player.Tables.GetVipInfo(0));
        // One byte over the limit of 1024. The refused letter costs nothing, as the full daily
        // allowance can still be sent after it.
        Assert.Equal(Result.RST_TEXT_TOO_LONG, Write(writer, "Reader", new string('x', 1025)));
        for (int sent = 0; sent < rights.SendMailTop; sent++)
            Assert.Equal(Result.RST_OK, Write(writer, "Reader"));
        Assert.Equal(Result.RST_SENDER_SEND_MAX, Write(writer, "Reader"));

        // A day of downtime renews the allowance. Without it, the next letters would be refused
        // for the sender's limit before the full box could be tested.
        server.Restart(TimeSpan.SecondsPerDay);
        writer = server.LogInAgain(writer);
        reader.Stage(player =>
        {
            // Fills the box to one below its cap, so the first letter takes the last place and the
            // second is refused.
            while (player.MailIn(MailBox.Personal).Count < rights.MailBoxCap - 1)
                player.PostLetter(player, "", "text");
        });
        Assert.Equal([Result.RST_OK, Result.RST_RECEIVER_MAIL_FULL], [Write(writer, "Reader"), Write(writer, "Reader")]);
        writer.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.BAN_MAIL, 60));
        Assert.Equal(Result.RST_BANNED, Write(writer, "Reader"));
    }

    [Fact]
    public void A_blacklisted_player_reaches_nobody_by_mail_or_whisper()
    {
        var (pest, recluse) = (server.NewPlayer("Pest"), server.NewPlayer("Recluse"));
        Assert.Equal(Result.RST_BLACK_LIST, Write(pest, "Recluse"));
        // The whisper gets a reply to its sender, but nothing reaches the other side.
        pest.Ask(new CTS_GAMECMD_CHAT_PRIVATE_T { nPeerAccountID3 = recluse.Id, nTextLen6 = 1, szText7 = [65] });
        Assert.Empty(recluse.Notices());
    }

    [Fact]
    public void Any_member_mails_the_whole_alliance_and_a_player_without_one_is_refused()
    {
        var (member, ally, stranger) = (server.NewPlayer("Member"), server.NewPlayer("Ally"), server.NewPlayer("Stranger"));
        member.Stage(player => player.Character.AllianceId = player.World.Player(ally.Id).Character.AllianceId = 700);
        var mail = new CTS_GAMECMD_ADD_GUILD_MAIL_T { nTitleLen3 = 1, szTitle4 = [65], nTextLen5 = 1, szText6 = [66] };

        Assert.Equal(AllianceResult.RST_NO_GUILD, stranger.Ask(mail).As<STC_GAMECMD_ADD_GUILD_MAIL_T>().nRst1);
        Assert.Equal(AllianceResult.RST_OK, member.Ask(mail).As<STC_GAMECMD_ADD_GUILD_MAIL_T>().nRst1);
        // The sender gets a copy too, and the stranger gets none.
        Assert.Equal([1, 1, 0], new[] { member, ally, stranger }.Select(AllianceMails));

        static int AllianceMails(TestClient client) => client.Read(player =>
            player.MailIn(MailBox.Personal).Count(mail => mail.Type == MAIL_TYPE.MAIL_TYPE_GUILD));
    }

    [Fact]
    public void A_computer_run_player_answers_a_letter()
    {
        var client = server.NewPlayer();
        client.Stage(player => Characters.CreateComputer(player.World, "Corsair", headId: 1));
        Assert.Equal(Result.RST_OK, Write(client, "Corsair"));
        // The answer falls due during the 600 seconds of downtime and is there on return, as the
        // newest mail in place 0.
        server.Restart(downSeconds: 600);
        Assert.Equal("Corsair", client.Read(player => player.MailIn(MailBox.Personal)[0].SenderName));
    }

    [Fact]
    public void Announcement_ids_rise_across_worlds_and_a_restart_repeats_none()
    {
        var first = Ids(server);
        server.Restart(downSeconds: 60);
        // The same ids after a restart mean that no announcement was posted a second time.
        Assert.Equal(first, Ids(server));

        using var later = new TestServer();
        later.Skip(seconds: 60);
        later.Servers.Run(world => world.Announce("New", "text"));
        // A separate world started later must still give higher ids, by more than the next number,
        // so ids cannot be a plain count kept by each world.
        Assert.True(Ids(later)[^1] > first[^1] + 1);

        static ulong[] Ids(TestServer of) =>
            of.Servers.Run(world => world.Of<Announcement>().All().Select(it => it.Id).ToArray());
    }

    /// <summary>
    /// Answers the question whether one player has blacklisted another. It goes one way only, with
    /// Recluse as the one who shuns, and |= keeps a listing that another handler has already set.
    /// </summary>
    [On]
    internal static void RecluseShunsPest(BlacklistAsked asked) =>
        asked.IsListed |= (asked.Player.Character.Name, asked.Other.Character.Name) is ("Recluse", "Pest");

    /// <summary>
    /// The letter is sent without waiting, and its reply is then picked out by command, since other
    /// notices may arrive with it. Single demands exactly one reply for each letter.
    /// </summary>
    private static Result Write(TestClient writer, string receiver, string text = "Ahoy")
    {
        var (name, body) = (receiver.ToUtf8(), text.ToUtf8());
        writer.Send(new CTS_GAMECMD_ADD_MAIL_BY_NAME_T { szToCharName4 = name, nTextLen7 = body.Length, szText8 = body });
        return writer.Notices().Single(reply => reply.Command == GAMECMD_ADD_MAIL).As<STC_GAMECMD_ADD_MAIL_T>().nRst1;
    }
}
