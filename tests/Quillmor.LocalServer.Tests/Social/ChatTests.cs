/*
 * Checks who hears a chat line, how much of it is kept, and when computer-run players speak.
 * Clients send lines and read the notices that come of them, while the server is skipped ahead or
 * restarted to let answers fall due or to prove that something is stored. Reading the notices also
 * clears them, so several tests do it once beforehand to make a later empty result mean something.
 * WorldLine builds the world chat line that most of these tests send.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;

namespace Quillmor.LocalServer.Tests.Social;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for every test, so each gets its own server, and
    /// Dispose closes it.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_newest_twenty_lines_come_back_unchanged_after_a_restart_and_ids_go_on_rising()
    {
        var client = server.NewPlayer();
        // Each line carries its own number as report data, 0 to 24, so that lines with the same
        // text can be told apart.
        var echoes = Enumerable.Range(0, 25).Select(line => client.Ask(WorldLine([(byte)line]))).ToList();
        Assert.Equal([24], echoes[^1].As<STC_GAMECMD_CHAT_WORLD_T>().szExtData12);

        server.Restart(downSeconds: 100);
        client = server.LogInAgain(client);
        client.Send(GAMECMD_GET_CHAT_WORLD);
        // Of 25 lines the first five are dropped, which leaves numbers 5 to 24. Whole bodies are
        // compared, so an id or a time that changed on reload would show, even though the clock
        // moved on by 100 seconds.
        Assert.Equal(echoes[5..].Select(echo => echo.Body), client.Notices().Select(line => line.Body));
        // Ids must go on from the stored ones, as a counter that began anew would give a later
        // line a lower id.
        Assert.True(IdOf(client.Ask(WorldLine([]))) > IdOf(echoes[^1]));

        static uint IdOf(Received line) => line.As<STC_GAMECMD_CHAT_WORLD_T>().nChatID1;
    }

    [Fact]
    public void Each_side_keeps_its_last_twenty_whispers_and_gets_them_with_the_recent_chat_after_a_restart()
    {
        // The texts run from 'a' to 'y', and 'f' to 'y' remain. Both sides must get the very bytes
        // that the speaker was sent at the time.
        var (speaker, listener) = (server.NewPlayer("Speaker"), server.NewPlayer("Listener"));
        var echoes = Enumerable.Range(0, 25).Select(line => speaker.Ask(new CTS_GAMECMD_CHAT_PRIVATE_T
        {
            nPeerAccountID3 = listener.Id,
            nTextLen6 = 1,
            szText7 = [(byte)('a' + line)],
        }).Body).ToList();

        server.Restart();
        foreach (var client in new[] { server.LogInAgain(speaker), server.LogInAgain(listener) })
        {
            client.Send(GAMECMD_GET_CHAT_WORLD);
            var whispers = client.Notices().Where(notice => notice.Command == GAMECMD_CHAT_PRIVATE).Select(notice => notice.Body);
            Assert.Equal(echoes[5..], whispers);
        }
    }

    [Fact]
    public void An_alliance_line_stays_within_it_and_a_banned_forward_reaches_only_its_sender()
    {
        var (speaker, ally, stranger) = (server.NewPlayer("Speaker"), server.NewPlayer("Ally"), server.NewPlayer("Stranger"));
        // Puts two players in one alliance by number alone, with the stranger left outside.
        speaker.Stage(player => player.Character.AllianceId = player.World.Player(ally.Id).Character.AllianceId = 700);
        stranger.Send(GAMECMD_GET_CHAT_WORLD);
        // Clears what has arrived so far, so the empty check below covers only the lines that
        // follow.
        stranger.Notices();

        var line = new CTS_GAMECMD_CHAT_GUILD_T { nTextLen3 = 1, szText4 = [65] };
        speaker.Ask(line);
        speaker.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.BAN_CHAT, 60));
        // The banned speaker still gets an echo, or Ask would have no reply to return. The line
        // shows up neither with the stranger nor with the ally.
        speaker.Ask(WorldLine([1]));
        stranger.Send(line);
        stranger.Send(GAMECMD_GET_CHAT_GUILD);
        Assert.Empty(stranger.Notices());
        Assert.Equal([GAMECMD_CHAT_GUILD], ally.Notices().Select(notice => notice.Command));
    }

    [Fact]
    public void Computer_run_players_talk_unasked_and_answer_whispers_unless_they_are_away()
    {
        var client = server.NewPlayer();
        ulong[] computers = client.Read(player =>
            Enumerable.Range(1, 4).Select(number => Characters.CreateComputer(player.World, $"Corsair{number}", 1).Id).ToArray());
        foreach (ulong id in computers)
            client.Send(new CTS_GAMECMD_CHAT_PRIVATE_T { nPeerAccountID3 = id, nTextLen6 = 1, szText7 = [65] });
        // One of the four is away and says so at once. The other three answer within the 12
        // seconds skipped below.
        Assert.Single(client.Notices(), notice => notice.Command == GAMECMD_CHAR_IS_ONLINE);
        server.Skip(seconds: 12);
        Assert.Equal(3, client.Notices().Count(notice => notice.Command == GAMECMD_CHAT_PRIVATE));

        client.Send(GAMECMD_GET_CHAT_WORLD);
        client.Notices();
        server.Skip(seconds: 300);
        server.Skip(seconds: 300);
        var line = client.Notices().First(notice => notice.Command == GAMECMD_CHAT_WORLD).As<STC_GAMECMD_CHAT_WORLD_T>();
        // The client sent no world line itself, so the first one heard must come from a
        // computer-run player.
        Assert.True(client.Read(player => player.World.Player(line.nAccountID6).Character.IsComputer));
    }

    /// <summary>
    /// The name serves twice: as the enum value to draw from, and as the key of the rows that are
    /// counted in the phrase table.
    /// </summary>
    [Theory]
    [InlineData(nameof(Occasion.WorldChat))]
    [InlineData(nameof(Occasion.HelpComing))]
    public void Every_phrase_of_an_occasion_is_said_before_any_comes_again_and_none_twice_in_a_row(string name)
    {
        var occasion = Enum.Parse<Occasion>(name);
        var client = server.NewPlayer();
        int count = client.Read(player =>
            player.Tables.Rows("server/phrase").Count(row => row.Text(0) == name));
        var said = Say(count / 2);

        // The deck is part of the world, so a restart neither reshuffles it nor starts it again.
        server.Restart();
        // Draws the rest of the first round, odd counts included: 7 phrases are split into 3 and
        // 4. If the restart had reshuffled the deck, a phrase could come twice.
        said.AddRange(Say(count - count / 2));
        Assert.Equal(count, said.Distinct().Count());

        said.AddRange(Say(4 * count));
        // Pairs each phrase with the next one, which also covers the seam where one round ends and
        // another begins. Chunks of a round's length then show that all five rounds are complete.
        Assert.DoesNotContain(said.Zip(said.Skip(1)), pair => pair.First == pair.Second);
        Assert.All(said.Chunk(count), round => Assert.Equal(count, round.Distinct().Count()));

        List<string> Say(int lines) =>
            client.Read(player => Enumerable.Range(0, lines).Select(_ => player.World.Phrase(occasion)).ToList());
    }

    [Fact]
    public void A_computer_run_victor_shares_a_readable_report_now_and_then_but_routine_fights_are_no_news()
    {
        const int Victories = 30;
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var (world, victor) = (player.World, Characters.CreateComputer(player.World, "Corsair", 1));
            // One real battle, 50 ships against 1, is fought once and its outcome raised again and
            // again, so the count of lines depends on the sharing rule alone.
            var fight = world.Fight(COMBAT_TYPE.combat_type_pvp, Fleet.Of(victor, Cruisers(50)), Fleet.Of(player, Cruisers(1)));
            var neighbour = Characters.CreateComputer(world, "Drifter", 1);
            for (int victory = 0; victory < Victories; victory++)
                world.Raise(new Engagement(fight, victor, neighbour, neighbour));
            // Ten times as many fights without a defending player. If these were shared as well,
            // the lines would soon pass the limit of 15 below.
            for (int victory = 0; victory < 10 * Victories; victory++)
                world.Raise(new Engagement(fight, victor, Defender: null));
        });

        client.Send(GAMECMD_GET_CHAT_WORLD);
        var heard = client.Notices();
        Assert.Single(heard, notice => notice.Command == GAMECMD_WORLD_NOTIFY); // The player's own founding.
        var lines = heard.FindAll(notice => notice.Command == GAMECMD_CHAT_WORLD);
        Assert.InRange(lines.Count, 1, Victories / 2);
        // The report is nested: the chat line's extra data is a whole mail, and that mail's extra
        // data is the battle log.
        var report = Wire.Read<MailUnit>(lines[0].As<STC_GAMECMD_CHAT_WORLD_T>().szExtData12);
        Assert.Equal("Corsair", CombatData.FromLog(report.szExtData16).AttackerName);

        static ArmyDeploy[] Cruisers(uint count) => Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, count));
    }

    /// <summary>
    /// Spaces, a tab, a line break, a zero-width space, Hangul fillers and a variation selector, from a client that sends them
    /// all the same.
    /// </summary>
    [Fact]
    public void A_text_of_blanks_is_said_written_and_posted_nowhere()
    {
        var (speaker, listener) = (server.NewPlayer("Speaker"), server.NewPlayer("Listener"));
        // Both are put in one alliance, so a refusal of alliance chat, mail or comment comes from
        // the blank text and not from having no alliance.
        speaker.Stage(player => Guilds.Establish(player, "Kestrels").Enrol(player.World.Player(listener.Id)));
        listener.Send(GAMECMD_GET_CHAT_WORLD);
        listener.Notices();
        byte[] blank = " \t\n\u200B\u3164\uFFA0\uFE0F ".ToUtf8();

        speaker.Send(new CTS_GAMECMD_CHAT_WORLD_T { nTextLen3 = blank.Length, szText4 = blank });
        speaker.Send(new CTS_GAMECMD_CHAT_GUILD_T { nTextLen3 = blank.Length, szText4 = blank });
        speaker.Send(new CTS_GAMECMD_CHAT_PRIVATE_T { nPeerAccountID3 = listener.Id, nTextLen6 = blank.Length, szText7 = blank });
        speaker.Send(new CTS_GAMECMD_ADD_MAIL_BY_NAME_T
        {
            szToCharName4 = "Listener".ToUtf8(),
            nTextLen7 = blank.Length,
            szText8 = blank,
        });
        var replies = new[]
        {
            speaker.Notices().Single(reply => reply.Command == GAMECMD_ADD_MAIL),
            speaker.Ask(new CTS_GAMECMD_ADD_GUILD_MAIL_T { nTextLen5 = blank.Length, szText6 = blank }),
            speaker.Ask(new CTS_GAMECMD_ADD_GM_MAIL_T { nTextLen3 = blank.Length, szText4 = blank }),
            speaker.Ask(new CTS_GAMECMD_ADD_GUILD_COMMENT_T { nTextLen3 = blank.Length, szText4 = blank }),
        };

        // Each reply begins with its result as a 32-bit number, and a negative one is a refusal.
        Assert.All(replies, reply => Assert.True(BitConverter.ToInt32(reply.Body) < 0));
        Assert.Empty(listener.Notices());
        // Counts only mail from the speaker, as the listener's box may hold other letters.
        Assert.Equal((0, 0), listener.Read(player => (player.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Speaker"),
            Comments.Of(player.Guild!, player.World).Count)));
    }

    /// <summary>
    /// The text is always one byte, so the report is what sets lines apart. An empty report makes a
    /// plain line.
    /// </summary>
    private static CTS_GAMECMD_CHAT_WORLD_T WorldLine(byte[] report) =>
        new() { nTextLen3 = 1, szText4 = [65], nExtDataLen5 = report.Length, szExtData6 = report };
}
