using System.Text.Json;
using Quillmor.Client.Market;
using Quillmor.Client.Quests;

namespace Quillmor.Journeys.Login;

/// <summary>A player's folder saved by an earlier build, kept in <c>tests/Shared/Saved</c>, plays on in this one.</summary>
public sealed class SavedWorldJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("quillmor-saved").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_player_of_the_first_version_logs_in_to_the_city_fleet_research_mail_alliance_and_marches_they_had()
    {
        Copy(Path.Combine(AppContext.BaseDirectory, "Saved", "world-1"), data);

        // The world's clock has gone on since it was saved, so the timers that it held have ended meanwhile.
        using var game = Game.Launch(data).LogIn().Expect("Harwick");

        // A commander from before the newbie guide is past it, and sees neither its dialog nor its quests.
        game.ExpectNo("NewbieGuideWin").ExpectNo("NewbieQuestWin").ExpectNo("NiebieQuest");
        game.Click("Castle").Expect("Castle Lv.10").Key("Escape");
        game.Click("University").Click("Technology").Expect("Blast Furnaces Lv1").Key("Escape");
        game.Click("Mail").Expect("Welcome, Harwick").Click("System").Expect("Overrun by Blackwater").Click("close_btn");
        game.Click("AllianceBtn").Expect("Seawall").Key("Escape");
        ExpectSecretsStoredAnew();
    }

    /// <summary>Worlds of the second version, saved as the later features landed, with an arena defence stored in them.</summary>
    [Theory]
    [InlineData("world-2-early")]
    [InlineData("world-2")]
    public void A_player_of_a_later_build_logs_in_to_the_arena_events_and_quests_they_had(string fixture)
    {
        Copy(Path.Combine(AppContext.BaseDirectory, "Saved", fixture), data);

        using var game = Game.Launch(data).LogIn().Expect("Harwick").ExpectAgreement();
        game.Click("ArenaBtn").Expect("Challenges left").Key("Escape");
        game.Click("EventBtn").Expect("Develop contest").Key("Escape");
        game.Click("QuestsBtn").Expect("QuestWin").Key("Escape");
        game.Click("AllianceBtn").Expect("Seawall").Key("Escape");
        ExpectSecretsStoredAnew();
    }

    /// <summary>The fullest world of the second version: its gold on the market, its alliance's board and its code, as left.</summary>
    [Fact]
    public void A_player_of_the_fullest_world_finds_the_gold_the_comment_and_the_code_they_left()
    {
        Copy(Path.Combine(AppContext.BaseDirectory, "Saved", "world-2-whole"), data);

        using var game = Game.Launch(data).LogIn().Expect("Harwick").ExpectAgreement();
        game.Inside(() => TradeMarketWin.OpenWindow().RevealPanel());
        game.Click("Mine").Expect("Withdraw");
        Assert.Equal(("3000", "9"), (game.Text("item00/gold_label"), game.Text("item00/unit_price_label")));
        game.Key("Escape").Click("AllianceBtn").Click("Comments").Expect("Fair winds to the alliance.");
        game.Key("Escape").Key("Escape").Click("Settings").Click("Redeem").Type("WELCOME").Click("Redeem");
        game.ExpectText(MB_TEXT.REDEEM_HAS_USED).ExpectAgreement();
        ExpectSecretsStoredAnew();
    }

    /// <summary>
    /// A newcomer of a build that keyed the guide's entries by the account's name, past the dialog and with ships trained, finds
    /// the guide where they left it, and the world-readable preferences no longer hold the name, which logs the account in.
    /// </summary>
    [Fact]
    public void A_newcomer_finds_the_guide_as_they_left_it_and_the_preferences_no_longer_name_the_account()
    {
        Copy(Path.Combine(AppContext.BaseDirectory, "Saved", "world-2-newcomer"), data);
        string preferences = Path.Combine(data, "preferences.json");
        var before = Entries(preferences);
        string name = before.Keys.Single(key => key.EndsWith(":NEWBIEGUIDE", StringComparison.Ordinal)).Split(':')[0];

        using var game = Game.Launch(data).LogIn().ExpectNo("NewbieGuideWin").Wait(1).Expect("NewbieQuestWin").Expect("Claim");
        game.Quit();
        var after = Entries(preferences);
        Assert.DoesNotContain(name, File.ReadAllText(preferences));
        string tag = AccountMarks.Tag(name);
        Assert.Equal(("1", "1"), (after[tag + ":NEWBIEGUIDE"], after[tag + ":TRAINSOLDIER"]));
        var kept = before.Keys.Where(key => !key.Contains(name, StringComparison.Ordinal)).ToHashSet();
        Assert.Superset(kept, after.Keys.ToHashSet());

        // The entries keep working under their new keys.
        game.Start().LogIn().ExpectNo("NewbieGuideWin").Wait(1).Expect("NewbieQuestWin").Click("Claim").Expect("First sortie");
    }

    private static Dictionary<string, string> Entries(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;

    /// <summary>The stored login that an earlier build enciphered has been read once and is kept in this build's form.</summary>
    private void ExpectSecretsStoredAnew()
    {
        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(data, "protected", "secrets.json")))!;
        Assert.Contains("AccountPass", stored.Keys);
        Assert.All(stored.Values, value => Assert.StartsWith("q1:", value));
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
