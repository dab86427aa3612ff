using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.Campaign;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Login;
using Quillmor.LocalServer.Market;
using Quillmor.LocalServer.Quests;
using Quillmor.LocalServer.Research;

namespace Quillmor.LocalServer.Tests.Store;

/// <summary>
/// Worlds saved by earlier builds, kept in <c>tests/Shared/Saved</c> as the data folders of a player with the pilot's script
/// that played them, open in this one with nothing lost.
/// </summary>
public sealed class SavedWorldTests : IDisposable
{
    /// <summary>The player whom every fixture's script makes.</summary>
    private const string Commander = "Harwick";

    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-saved").FullName;

    /// <summary>
    /// Every fixture: one for each version that an earlier build wrote, each saved before the step that follows it was added,
    /// and further ones of a version as features landed that gave it documents of new kinds.
    /// </summary>
    public static TheoryData<string> Fixtures =>
        [.. Directory.GetDirectories(SavedFolder, "world-*").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>The versions that an earlier build wrote; with no steps yet, the one that this build writes.</summary>
    public static TheoryData<long> Versions =>
        [.. Enumerable.Range(1, Math.Max(1, WorldMigrations.Steps.Count)).Select(version => (long)version)];

    private static string SavedFolder => Path.Combine(AppContext.BaseDirectory, "Saved");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Versions))]
    public void Every_version_that_an_earlier_build_wrote_has_a_fixture(long version) =>
        Assert.Contains(Directory.GetDirectories(SavedFolder, "world-*"), fixture => UserVersion(Saved(fixture)) == version);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_document_of_a_saved_world_is_read_whole_once_it_is_up_to_date(string fixture)
    {
        File.Copy(Saved(fixture), Path.Combine(folder, WorldFile.FileName));
        var schema = Rulebook.Standard.Schema;
        var classes = schema.Collections.ToDictionary(type => type.Name);
        var read = typeof(DocumentSchema).GetMethod(nameof(DocumentSchema.Read))!;
        var write = typeof(DocumentSchema).GetMethod(nameof(DocumentSchema.Write))!;

        using var file = new WorldFile(folder);
        var documents = file.ReadAll();
        Assert.Equal(WorldMigrations.Current, UserVersion(Path.Combine(folder, WorldFile.FileName)));
        Assert.All(documents.Select(stored => stored.Kind).Distinct(), kind => Assert.Contains(kind, classes.Keys));
        foreach (var (kind, id, stored) in documents)
        {
            byte[] body = stored!;
            var type = classes[kind];
            object document = read.MakeGenericMethod(type).Invoke(schema, [body])!;
            byte[] again = (byte[])write.MakeGenericMethod(type).Invoke(schema, [document])!;
            Assert.True(Covers(JsonNode.Parse(again), JsonNode.Parse(body)), $"{kind} {id} loses part of {Text(body)}: {Text(again)}");
        }
    }

    /// <summary>A kind that no fixture holds is never read back from a saved world, nor tried by the next step.</summary>
    [Fact]
    public void Every_kind_of_document_that_this_build_stores_is_in_a_fixture()
    {
        var saved = Directory.GetDirectories(SavedFolder, "world-*").SelectMany(fixture => KindsIn(Saved(fixture))).ToHashSet();
        Assert.Empty(Rulebook.Standard.Schema.Collections.Select(type => type.Name).Where(kind => !saved.Contains(kind)).Order());
    }

    [Fact]
    public void A_world_of_the_first_version_keeps_a_commanders_city_fleet_research_bag_mail_alliance_and_marches()
    {
        string saved = Saved("world-1");
        using var server = new TestServer(start: DateTimeOffset.FromUnixTimeSeconds(SavedAt(saved)), savedWorld: saved);

        server.Servers.Run(world =>
        {
            var player = world.FindPlayer("Harwick")!;
            var city = player.Get<CityState>();
            Assert.Equal(10u, city.LevelOf(BuildingKind.Castle));
            Assert.True(city.Sites.Count > 20);
            Assert.Contains(new ShipStack(SoldierKind.Cruiser, 1, 80), player.Get<Roster>().Ships);
            Assert.Contains(new ShipStack(SoldierKind.Cruiser, 1, 12), player.Get<Roster>().Wounded);
            Assert.Equal((8u, 25), (player.Get<Bag>().CountOf(3001), player.Get<Bag>().Equipment.Count));
            Assert.True(player.Balance(GoodKind.Diamond) > 1_000_000);
            Assert.Equal((uint)world.Tables.NewBieQuestInfo_Map.Count, Newbie.StepOf(player));

            Assert.Equal(1u, player.Get<ResearchState>().Levels[TechId.Iron]);
            Assert.Equal(TechId.Oil, player.Timers<ResearchJob>().Single().Order.Tech);

            var guild = player.Guild!;
            Assert.Equal(("Seawall", 4, 2u, 0u), (guild.Name, guild.Members.Count, guild.Level, guild.Points));
            Assert.Equal(
                ["Welcome, Harwick", "Supplies for a new harbour", "Overrun by Blackwater"],
                world.Of<Mail>().Find(Mail.ByOwner, player.Id).Select(mail => mail.Title));
            Assert.Contains(world.Of<ChatLine>().All(), line => Text(line.Body).Contains("Fair winds to all."));

            Assert.Equal("Blackwater", player.Timers<March>().Single().TargetName);
            Assert.Equal("Harwick", player.Threats.Single().TargetName);
            Assert.Equal("Isolde", world.Of<Character>()[player.Guests.Single().OwnerId].Name);
        });
    }

    [Fact]
    public void A_world_saved_before_the_gold_market_opens_with_an_empty_market_where_its_commanders_sell_gold()
    {
        string saved = Saved("world-1");
        using var server = new TestServer(start: DateTimeOffset.FromUnixTimeSeconds(SavedAt(saved)), savedWorld: saved);

        server.Servers.Run(world =>
        {
            Assert.Equal(0, world.Of<GoldOffer>().Count);
            var player = world.FindPlayer("Harwick")!;
            player.Character.Level = Math.Max(player.Character.Level, 10);
            uint gold = player.Balance(GoodKind.Gold);
            var put = GoldMarket.Post(player, new() { nGold3 = 2000, nPrice4 = 6 });
            Assert.Equal(put.nTransactionID3, world.Of<GoldOffer>().Find(GoldOffer.BySeller, player.Id).Single().Id);
            Assert.Equal(gold - 2000, player.Balance(GoodKind.Gold));
        });
    }

    [Theory]
    [InlineData("world-2-early")]
    [InlineData("world-2")]
    public void A_world_of_the_second_version_keeps_a_commanders_arena_defence_and_campaign_stars(string fixture)
    {
        string saved = Saved(fixture);
        using var server = new TestServer(start: DateTimeOffset.FromUnixTimeSeconds(SavedAt(saved)), savedWorld: saved);

        server.Servers.Run(world =>
        {
            var player = world.FindPlayer(Commander)!;
            Assert.NotEmpty(player.Get<ArenaState>().Defence);
            Assert.Equal(CampaignRules.LevelMax - 1, (uint)VictorPath.StateOf(player).BestStars.Count(best => best.Value == 3));
            Assert.Equal(("Seawall", 2u), (player.Guild!.Name, player.Guild!.Level));
        });
    }

    /// <summary>
    /// What a feature added since a world was saved starts from in it: every request of the commander, with a body of zeros,
    /// is answered or refused, and none fails for a document that the world never had; nor does a day of the world.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_request_of_a_saved_worlds_commander_is_answered_or_refused(string fixture)
    {
        const int RequestLength = 256;
        string saved = Saved(fixture);
        using var server = new TestServer(start: DateTimeOffset.FromUnixTimeSeconds(SavedAt(saved)), savedWorld: saved);

        // The device's own password lies in the fixture's protected folder; the copy lets the test in with its own.
        string account = server.Servers.Run(world =>
        {
            var stored = world.Of<Account>()[world.FindPlayer(Commander)!.Id];
            stored.Credential = CredentialHash.Of(TestClient.Digest(""), iterations: 1);
            return stored.Name;
        });
        var client = server.Connect();
        Assert.Equal(1, (int)client.LogIn(account, TestClient.Digest("")).nRst2);
        client.EnterMainScene();
        foreach (var command in Requests.Handled())
            client.SendMessage([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. new byte[RequestLength]]);
        client.Notices();

        server.Skip(86_400);
        Assert.True(client.Read(player => player.IsOnline));
    }

    private static string Saved(string fixture) => Path.Combine(SavedFolder, fixture, "world", WorldFile.FileName);

    private static long SavedAt(string path) => (long)Query(path, "SELECT saved_at FROM clock");

    private static long UserVersion(string path) => (long)Query(path, "PRAGMA user_version");

    private static List<string> KindsIn(string path)
    {
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var command = new SqliteCommand("SELECT DISTINCT kind FROM documents", database);
        using var reader = command.ExecuteReader();
        List<string> kinds = [];
        while (reader.Read())
            kinds.Add(reader.GetString(0));
        return kinds;
    }

    private static object Query(string path, string sql)
    {
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar()!;
    }

    /// <summary>Whether the newer form holds everything of the older one; it may hold what was added since.</summary>
    private static bool Covers(JsonNode? newer, JsonNode? older) => (newer, older) switch
    {
        (JsonObject more, JsonObject less) => less.All(entry => more.ContainsKey(entry.Key) && Covers(more[entry.Key], entry.Value)),
        (JsonArray more, JsonArray less) => more.Count == less.Count && more.Zip(less).All(pair => Covers(pair.First, pair.Second)),
        _ => JsonNode.DeepEquals(newer, older),
    };

    private static string Text(byte[] body) => System.Text.Encoding.UTF8.GetString(body);
}
