/*
 * Tests the world map mainly through a client's own requests: what a new world holds, how resource
 * sites are held and grow back, which block requests are refused, and how bookmarks are limited
 * and kept. Each test runs its own server. Browse asks for one square block and unpacks the reply
 * into cities, fields and mines, which the first two tests compare. Stage and Read reach past the
 * requests into the player's world on the server, to set up or check its state directly.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.MechWar;
using Quillmor.LocalServer.SeaEvents.PirateCrisis;
using static Quillmor.Core.Protocol.GAMECMD.WorldResSimpleInfo.state_type;
using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_POSITION_MARK_ADD_RECORD_T.enum_rst;

namespace Quillmor.LocalServer.Tests.WorldMap;

public sealed class MapTests
{
    [Fact]
    public void A_new_world_is_gentle_at_the_centre_and_has_one_thing_to_a_tile()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        var home = client.Read(player => player.Character.Position);
        // The 400 corners run from 0 to 380 on both axes, so n = 39 gives (20, 380). The step of
        // 20 has to match WorldGrid.BlockSize, or tiles would be missed or read twice.
        var blocks = Enumerable.Range(0, 400).Select(n => Browse(client, new((uint)n / 20 * 20, (uint)n % 20 * 20))).ToList();
        // ToDictionary throws on a repeated key, so two cities on one tile fail the test here
        // already. The same goes for fields and mines below.
        var cities = blocks.SelectMany(block => block.Cities).ToDictionary(city => new Position(city.nPosX6, city.nPosY7));
        var fields = blocks.SelectMany(block => block.Fields).ToDictionary(field => new Position(field.nPosX1, field.nPosY2));
        var mines = blocks.SelectMany(block => block.Mines).ToDictionary(mine => new Position(mine.nPosX1, mine.nPosY2));

        Assert.Equal(Settlers.Count + 1, cities.Count);
        Assert.Equal((client.Id, 1), (cities[home].nAccountID1, cities[home].bProtected8));
        // Compares across the three kinds, as each dictionary can only rule out repeats within its
        // own.
        Assert.Distinct(cities.Keys.Concat(fields.Keys).Concat(mines.Keys));
        Assert.DoesNotContain(fields.Keys.Concat(mines.Keys), tile => tile.Y is 0 or 399);
        // Distinct and sorted, the levels must be exactly 1 to 10: a missing level fails as much
        // as one outside the range.
        Assert.Equal(Enumerable.Range(1, 10), fields.Values.Select(field => (int)field.nLevel4).Distinct().Order());
        Assert.Equal(Enumerable.Range(1, 5), mines.Values.Select(mine => (int)mine.nExtData4).Distinct().Order());

        Assert.Equal(4, Near(fields).Where(field => field.nLevel4 == 1).DistinctBy(field => field.nType3).Count());
        Assert.Contains(Near(mines), mine => mine.nExtData4 == 1);
        Assert.True(Near(cities).Count(city => city.CharLevel9 <= 3 && city.bProtected8 == 0) >= 3);
        // Both sides are sets, so this asks that each guild name found anywhere on the map also
        // occurs within 20 tiles of the new player's home.
        Assert.Equal(
            cities.Values.Select(city => city.szGuildName5.ToText()).ToHashSet(),
            [.. cities.Where(city => city.Key.DistanceTo(home) <= 20).Select(city => city.Value.szGuildName5.ToText())]);
        Assert.All(cities.Where(city => city.Key.DistanceTo(Map.Centre) > 100), far => Assert.True(far.Value.CharLevel9 > 30));
        // The list pattern demands at least one ship, so a player with an empty garrison fails
        // before CanLead is asked.
        Assert.True(client.Read(me => me.World.Players.Where(other => other != me)
            .All(other => other.Get<Garrison>().Ships is [_, ..] ships && other.CanLead(ships))));
        // Bosses and pirate cities aside, the world keeps as many tiles as there are cities, which
        // leaves no room in the count for the fields and mines that Browse returned.
        Assert.Equal(cities.Count, client.Read(player => player.World.Of<Tile>().All().Count(tile => tile is not (BossTile or PirateCityTile))));

        IEnumerable<T> Near<T>(Dictionary<Position, T> all) =>
            all.Where(it => it.Key.DistanceTo(home) <= 12).Select(it => it.Value);
    }

    [Fact]
    public void A_site_shows_who_holds_it_and_comes_back_when_used_up_unless_a_city_took_its_place()
    {
        using var server = new TestServer(populated: true);
        var (client, other) = (server.NewPlayer(), server.NewPlayer("Other"));
        var corner = new Position(40, 40);
        var before = Browse(client, corner).Fields;
        var (first, second) =
            (new Position(before[0].nPosX1, before[0].nPosY2), new Position(before[1].nPosX1, before[1].nPosY2));

        client.Stage(player => ((SiteTile)player.World.Map.At(first)!).HolderId = player.Id);
        // Comparing whole records shows that holding a site changes its state and nothing else in
        // what the holder is sent.
        Assert.Equal(before[0] with { State5 = state_occupy_self }, Browse(client, corner).Fields[0]);
        Assert.Equal(state_occupy_other, Browse(other, corner).Fields[0].State5);

        client.Stage(player =>
        {
            // Both sites are used up at the same moment, but only the second tile gets a city, so
            // the two differ in that alone.
            var map = player.World.Map;
            map.Remove(map.At(first)!);
            map.Remove(map.At(second)!);
            map.MoveCity(player, second);
        });
        // One second short of regrowth, across a restart, so the time of removal has to outlive
        // the server. The old connection does not, hence the new login.
        server.Restart(Map.RegrowthSeconds - 1);
        client = server.LogInAgain(client);
        Assert.Equal(before[2..], Browse(client, corner).Fields);
        server.Skip(1);
        // The first site is back in its old place in the list and without its holder, as it was
        // recorded before one was set. The second stays away under the city.
        Assert.Equal([before[0], .. before[2..]], Browse(client, corner).Fields);
    }

    /// <summary>
    /// In order: the last block of the map, one beyond its edge, one far wider than a block, and
    /// one whose end lies before its beginning. The refused ones still have to repeat the origin
    /// that was asked for.
    /// </summary>
    [Theory]
    [InlineData(380, 400, 0)]
    [InlineData(400, 420, -1)]
    [InlineData(0, 400, -1)]
    [InlineData(40, 20, -1)]
    public void Every_block_request_is_answered_with_its_origin(uint begin, uint end, int result)
    {
        using var server = new TestServer();
        var request = new CTS_GAMECMD_BROWSE_WORLD_T { nPosXBegin3 = begin, nPosXEnd5 = end, nPosYBegin4 = 60, nPosYEnd6 = 80 };
        var reply = server.NewPlayer().Ask(request).As<STC_GAMECMD_BROWSE_WORLD_T>();
        Assert.Equal((result, begin, 60u), ((int)reply.nRst1, reply.nPosXBegin2, reply.nPosYBegin3));
    }

    [Fact]
    public void Bookmarks_are_limited_replaced_in_place_and_kept()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // Each x takes one byte in UTF-8, so this name is one byte over the limit. The next line
        // gets the same result code for a position off the map.
        Assert.Equal(AddResult.RST_PROMPT_TOO_LONG, Save(0, new string('x', WorldGrid.MaxBookmarkBytes + 1)));
        Assert.Equal(AddResult.RST_PROMPT_TOO_LONG, Save(400, "Nowhere"));
        Assert.All(Enumerable.Range(0, Bookmarks.Most), x => Assert.Equal(AddResult.RST_OK, Save((uint)x, $"{x}")));
        // With the list full, a new position is refused, but a position already marked can still
        // be saved again under another name.
        Assert.Equal((AddResult.RST_FULL, AddResult.RST_OK), (Save(300, "More"), Save(98, "Renamed")));
        Assert.Equal((0, -1), (Delete(97), Delete(97)));

        server.Restart();
        var marks = server.LogInAgain(client).Ask(GAMECMD_POSITION_MARK_GET_RECORD)
            .ListAfter<STC_GAMECMD_POSITION_MARK_GET_RECORD_T, PositionMark>();
        // The newest comes first. 98 was renamed without moving to the front, and 97 is gone, so
        // 96 follows it.
        Assert.Equal(["99", "Renamed", "96"], marks[..3].Select(mark => mark.szName5.ToText()));

        // The length is counted in characters, which equals the bytes sent only because the names
        // here are ASCII. Y is left at zero, so X alone tells the bookmarks apart.
        AddResult Save(uint x, string name) => client
            .Ask(new CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T { nPosX3 = x, nLength6 = name.Length, szName7 = name.ToUtf8() })
            .As<STC_GAMECMD_POSITION_MARK_ADD_RECORD_T>().nRst1;

        int Delete(uint x) =>
            (int)client.Ask(new CTS_GAMECMD_POSITION_MARK_DEL_RECORD_T { nPosX3 = x })
                .As<STC_GAMECMD_POSITION_MARK_DEL_RECORD_T>().nRst1;
    }

    private static (SimpleCityCard[] Cities, WorldResSimpleInfo[] Fields, ExtTileUnit[] Mines) Browse(
        TestClient client, Position from)
    {
        var reader = new WireReader(client.Ask(new CTS_GAMECMD_BROWSE_WORLD_T
        {
            nPosXBegin3 = from.X,
            nPosYBegin4 = from.Y,
            nPosXEnd5 = from.X + WorldGrid.BlockSize,
            nPosYEnd6 = from.Y + WorldGrid.BlockSize,
        }).Body);
        var head = reader.Read<STC_GAMECMD_BROWSE_WORLD_T>();
        // The three lists follow the header in this order and have to be read in it, each by its
        // own count. The extra tiles are read in full before those that are not diamond ore are
        // dropped.
        return (reader.Read<SimpleCityCard>(head.nCityNum6), reader.Read<WorldResSimpleInfo>(head.nResNum7),
            [.. reader.Read<ExtTileUnit>(head.nExtTileUnitNum8).Where(unit => unit.nType3 == ExtTileUnit.city_type.type_diamond_ore)]);
    }
}
