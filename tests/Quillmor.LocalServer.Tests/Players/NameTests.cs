using Quillmor.LocalServer.Alliance;
using static Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_CHANGE_NAME_T.enum_rst;
using CharacterResult = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst;
using FoundResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_GUILD_T.enum_rst;
using MailResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_MAIL_T.enum_rst;
using RenameResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_NAME_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Players;

/// <summary>Names that a player could not tell apart from another on the screen, in mail or in chat.</summary>
public sealed class NameTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient chief;

    public NameTests()
    {
        server.NewPlayer("Baywater");
        chief = server.NewPlayer("Chief");
        chief.Stage(player => Guilds.Establish(player, "Tidewatch"));
        chief.Stage(player => player.Grant(Goods.Item((uint)ItemExcelID.MODIFY_CHAR_NAME, 9)
            + Goods.Item((uint)ItemExcelID.MODIFY_GUILD_NAME, 9)));
    }

    /// <summary>
    /// A zero-width space, a no-break, ideographic, thin or line-separating blank, bidi controls, a word joiner, a byte order
    /// mark, a soft hyphen, a tag character, Hangul fillers (alone too), variation selectors, a combining grapheme joiner, a
    /// Khmer inherent vowel, and combining marks with no letter beneath them.
    /// </summary>
    public static TheoryData<string> Invisible =>
    [
        "Bay\u200Bwater", "Bay\u00A0water", "Bay\u3000water", "Bay\u2009water", "Bay\u2028water", "\u202EBaywater",
        "Bay\u200Ewater", "Bay\u2060water", "Baywater\uFEFF", "Bay\u00ADwater", "Bay\U000E0020water", "Bay\u3164water",
        "\u3164", "\u115F\u1160", "Bay\uFFA0water", "Bay\uFE0Fwater", "Bay\U000E0100water", "Bay\u034Fwater",
        "Bay\u17B5water", "\u0301", "\u0301\u0308", "\u20DDBaywater",
    ];

    [Theory]
    [MemberData(nameof(Invisible))]
    public void A_name_with_a_blank_or_a_character_that_shows_nothing_is_refused_wherever_a_name_is_chosen(string name)
    {
        var newcomer = server.Connect();
        newcomer.CreateAccount();
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAME_INVALID, newcomer.CreateCharacter(name));
        string tide = name.Replace("Bay", "Tide", StringComparison.Ordinal).Replace("water", "watch", StringComparison.Ordinal);

        Assert.Equal(RenameResult.NAME_INVALID, Rename(chief, type_char_name, name));
        Assert.Equal(RenameResult.NAME_INVALID, Rename(chief, type_guild_name, tide));
        var founder = server.NewPlayer("Founder");
        Assert.Equal(FoundResult.RST_NAME_INVALID, founder.Ask(new CTS_GAMECMD_CREATE_GUILD_T { szGuildName4 = tide.ToUtf8() })
            .As<STC_GAMECMD_CREATE_GUILD_T>().nRst1);
    }

    /// <summary>
    /// Full-width letters, another case, letters of other scripts that look the same, also in another case, and combining
    /// marks that strike through a letter, lie over it or sit above or below it.
    /// </summary>
    [Theory]
    [InlineData("ＢＡＹＷＡＴＥＲ", "Ｔｉｄｅｗａｔｃｈ")]
    [InlineData("baywater", "TIDEWATCH")]
    [InlineData("B\u0430ywater", "T\u0456dewatch")]
    [InlineData("\u0392\u0430yw\u0430ter", "Tidew\u03B1tch")]
    [InlineData("\u0412\u0410\u04AEWATER", "\u0422IDEW\u0410T\u0421H")]
    [InlineData("Baywate\u0433", "Tidewatc\u04BB")]
    [InlineData("B\u0336aywater", "Tidewat\u0335ch")]
    [InlineData("Bayw\u0338ater", "Tide\u20D2watch")]
    [InlineData("B\u00E4ywater", "Ti\u0323dewatch")]
    public void A_name_that_reads_as_one_taken_is_taken(string commander, string alliance)
    {
        var newcomer = server.Connect();
        newcomer.CreateAccount();
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAMEDUP, newcomer.CreateCharacter(commander));
        Assert.Equal(RenameResult.CHAR_NAME_EXIST, Rename(chief, type_char_name, commander));
        var founder = server.NewPlayer("Founder");
        Assert.Equal(FoundResult.RST_NAME_DUP, founder.Ask(new CTS_GAMECMD_CREATE_GUILD_T { szGuildName4 = alliance.ToUtf8() })
            .As<STC_GAMECMD_CREATE_GUILD_T>().nRst1);

        // Its own alliance may change to a look-alike of its name, as it may change the case.
        Assert.Equal(RenameResult.RST_OK, Rename(chief, type_guild_name, alliance));
    }

    [Fact]
    public void Composed_and_decomposed_accents_and_ligatures_are_one_name()
    {
        var (cafe, newcomer) = (server.NewPlayer("Caf\u00E9"), server.Connect());
        newcomer.CreateAccount();
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAMEDUP, newcomer.CreateCharacter("Cafe\u0301"));
        Assert.Equal(RenameResult.RST_OK, Rename(chief, type_char_name, "\uFB01nwake"));
        Assert.Equal(CharacterResult.ZEP_CHAR_CREATE_RST_NAMEDUP, newcomer.CreateCharacter("Finwake"));
        Assert.Equal(MailResult.RST_OK, Write(cafe, "finwake"));
        Assert.Single(chief.Read(player => player.MailIn(MailBox.Personal)), mail => mail.SenderName == "Caf\u00E9");
    }

    /// <summary>Look-alikes that a world of an earlier build holds keep their names, and each is reached by its own.</summary>
    [Fact]
    public void Look_alikes_stored_before_keep_their_names_and_mail_reaches_the_one_spelt_so()
    {
        var (plain, hidden) = (server.NewPlayer("Writer"), server.NewPlayer("Baywatr"));
        hidden.Stage(player => player.Character.Name = "Bay\u200Bwater");
        server.Restart();
        plain = server.LogInAgain(plain);

        Assert.Equal(MailResult.RST_OK, Write(plain, "Bay\u200Bwater"));
        Assert.Equal(MailResult.RST_OK, Write(plain, "BAYWATER"));
        Assert.Equal(MailResult.RST_OK, Write(plain, "Baywater"));
        Assert.Equal(1, hidden.Read(player => player.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Writer")));
        Assert.Equal(("Bay\u200Bwater", 2), hidden.Read(player => (player.Character.Name,
            player.World.FindPlayer("Baywater")!.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Writer"))));
    }

    /// <summary>
    /// A commander and an alliance whose names an earlier build let differ from others only by a mark keep their names in a
    /// world that opens again, and the commanders are each reached by their own spelling.
    /// </summary>
    [Fact]
    public void Names_that_differ_by_a_mark_stored_before_keep_their_names_and_mail_reaches_the_one_spelt_so()
    {
        var (plain, struck) = (server.NewPlayer("Writer"), server.NewPlayer("Harbinger"));
        struck.Stage(player => player.Character.Name = "B\u0336aywater");
        server.NewPlayer("Second").Stage(player => Guilds.Establish(player, "Tidewat\u0335ch"));
        server.Restart();
        (plain, struck) = (server.LogInAgain(plain), server.LogInAgain(struck));

        Assert.Equal(MailResult.RST_OK, Write(plain, "B\u0336aywater"));
        Assert.Equal(MailResult.RST_OK, Write(plain, "Baywater"));
        Assert.Equal(("B\u0336aywater", 1, 1), struck.Read(player => (player.Character.Name,
            player.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Writer"),
            player.World.FindPlayer("Baywater")!.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Writer"))));
        Assert.Equal(["Tidewatch", "Tidewat\u0335ch"],
            struck.Read(player => player.World.Of<Guild>().All().Select(guild => guild.Name).Order(StringComparer.Ordinal).ToList()));
    }

    public void Dispose() => server.Dispose();

    private static RenameResult Rename(TestClient client, CTS_GAMECMD_CHANGE_NAME_T.enum_rst whose, string name) =>
        client.Ask(new CTS_GAMECMD_CHANGE_NAME_T { nType3 = whose, Len4 = name.ToUtf8().Length, szName5 = name.ToUtf8() })
            .As<STC_GAMECMD_CHANGE_NAME_T>().nRst1;

    private static MailResult Write(TestClient writer, string receiver)
    {
        writer.Send(new CTS_GAMECMD_ADD_MAIL_BY_NAME_T
        {
            szToCharName4 = receiver.ToUtf8(),
            nTextLen7 = 4,
            szText8 = "Ahoy"u8.ToArray(),
        });
        return writer.Notices().Single(reply => reply.Command == GAME_MSG.GAMECMD_ADD_MAIL).As<STC_GAMECMD_ADD_MAIL_T>().nRst1;
    }
}
