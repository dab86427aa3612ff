/*
 * Checks how the world map moves under the pointer and how its cache of map blocks keeps requests,
 * replies and units together. The movement tests drive the stage's pointer and read the result
 * through InMiddle, which works out from the tile views which point of the world lies in
 * mid-screen. The cache tests run inside the game and hand ProcessMapCacheCity replies they build
 * themselves, so that late, short and repeated ones arrive at a chosen moment. A block covers 20
 * by 20 tiles, so tile 225,225 lies in block 11,11, and a seventeenth block takes over the unit of
 * the one furthest away.
 */
using System.Numerics;
using Quillmor.Client.WorldMap;
using static Quillmor.Client.WorldMap.TiledCacheUnit;

namespace Quillmor.Journeys.WorldMap;

/// <summary>Getting about on the world map, and the cache of blocks behind it.</summary>
public sealed class DraggingJourneys
{
    /// <summary>
    /// Dragging 135 pixels to the right moves the middle of the screen one tile towards smaller x;
    /// dragging upward moves it towards larger y.
    /// </summary>
    private const float PixelsPerTile = 135;

    /// <summary>
    /// Half of the 1280 by 720 screen. Divided by PixelsPerTile it gives about 4.74 by 2.67 tiles,
    /// the distance the middle keeps from the world's edges.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void The_map_follows_the_pointer_at_any_speed_and_stops_only_at_the_worlds_edges()
    {
        using var game = Game.NewPlayer();
        game.Click("SceneSwitch").Click("SceneSwitch").Click("SearchBtn").Type("400").Key("Tab").Type("5").Key("Enter");
        game.Expect("off the map").ExpectNo("Go to position").Wait(2);
        game.Click("SearchBtn").Click("Go").Fill("xPosCol", "394").Fill("yPosCol", "395").Click("Go").Expect("( 394,395 )");
        // A tile that is gone to lies centred, so the middle is half a tile on from its
        // whole-numbered position.
        Assert.True(Vector2.Distance(new(394.5f, 395.5f), InMiddle(game)) < 0.01f);

        // A walk that keeps running into the edges, first at the far corner and then at the near one.
        var (random, half) = (new Random(1), Middle / PixelsPerTile);
        game.Stage.Pointer.MoveTo(Middle);
        game.Stage.Pointer.Press();
        // Counted with the pointer already down and compared again before it is released, so the
        // difference covers the drag alone.
        int requests = game.Wait(0.02).Read(() => Client.Net.TcpMsger.Traffic().FramesSent);
        var pointer = Middle;
        for (int step = 0; step < 120; step++)
        {
            // Step 60 jumps 60,000 pixels, about 444 tiles on both axes and more than the whole
            // world of 400, so the walk passes from the far corner to the near one in a single
            // move.
            var move = step == 60 ? new Vector2(60_000, -60_000) : new(random.Next(-700, 700), random.Next(-700, 700));
            // Reckoned from where the map stands now, not from the pointer's whole path: distance
            // dragged past an edge is lost and need not be won back. At x 5, a move of 100 pixels
            // to the right asks for 4.26 and gets 4.74.
            var expected = Vector2.Clamp(
                InMiddle(game) + (move * new Vector2(-1, 1) / PixelsPerTile), half, new Vector2(400) - half);
            game.Stage.Pointer.MoveTo(pointer += move);
            Assert.True(Vector2.Distance(expected, InMiddle(game.Wait(0.02))) < 0.05f, $"Step {step} missed {expected}.");
        }

        Assert.Equal(requests, game.Read(() => Client.Net.TcpMsger.Traffic().FramesSent));
        game.Stage.Pointer.Release();
        // Letting go after a drag must not count as a tap on the sea, which would open the window
        // for moving the city.
        var home = game.Wait(2).ExpectNo("Move City").Home();
        game.Click("LocateMeBtn").Expect(Game.DefaultPlayerName);
        Assert.True(Vector2.Distance(new(home.X + 0.5f, home.Y + 0.5f), InMiddle(game)) < 0.01f);
        // The outermost tiles at both corners can still be reached and tapped, even though the
        // middle of the screen cannot get to them.
        game.ClickTile(399, 399).Expect("Move City").Key("Escape").ClickTile(0, 0).Expect("Move City");
    }

    [Fact]
    public void A_fling_glides_to_rest_and_only_then_is_the_map_fetched()
    {
        using var game = Game.NewPlayer().ShowTile(new(100, 110));
        var pointer = game.Stage.Pointer;
        Fling(game, new Vector2(-600, 0));
        // Four places read a tenth of a second apart give three strides. The pointer went left, so
        // x has to grow.
        float[] places = [.. Enumerable.Range(0, 4).Select(_ => InMiddle(game.Wait(0.1)).X)];
        float[] strides = [.. places.Zip(places.Skip(1), (before, after) => after - before)];
        // Strides already in descending order mean that the glide never speeds up; the next check
        // rules out that it stood still or turned back.
        Assert.Equal(strides.OrderDescending(), strides);
        Assert.All(strides, stride => Assert.True(stride > 0));
        // The block under the middle has not been asked for while the map glides. After two
        // seconds it rests, and the block has been fetched.
        Assert.Equal(UnitStatus.None, StatusInMiddle(game));
        Assert.Equal(UnitStatus.ReadyCity, StatusInMiddle(game.Wait(2)));

        // A press stops a glide where it is.
        Fling(game, new Vector2(0, 600));
        // Fling leaves the pointer far off the screen, and the press has to land on the map.
        pointer.MoveTo(Middle);
        float before = InMiddle(game.Wait(0.05)).Y;
        // Makes sure the map still glides just before the press; otherwise the standstill below
        // would prove nothing.
        Assert.True(InMiddle(game.Wait(0.02)).Y > before);
        pointer.Press();
        float held = InMiddle(game.Wait(0.02)).Y;
        Assert.Equal(held, InMiddle(game.Wait(0.3)).Y);
        pointer.Release();

        // A jump to a tile ends the glide, so the map stays on the tile that was asked for.
        var home = game.Key("Escape").Home();
        Fling(game, new Vector2(-600, 0));
        game.Click("LocateMeBtn");
        Assert.True(Vector2.Distance(new(home.X + 0.5f, home.Y + 0.5f), InMiddle(game.Wait(0.5))) < 0.01f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1560, 720)]
    public void The_tiles_cover_screens_of_other_shapes(int width, int height)
    {
        using var game = Game.NewPlayer().RestartOnScreen(width, height).LogIn();
        // Both ends of the world and its middle, as the views have to cover the screen at the
        // edges too.
        foreach (uint tile in (uint[])[0, 200, 399])
        {
            var panel = game.ShowTile(new(tile, tile)).Find("TiledPanel");
            // Joins the bounds of all tile views into one rectangle; only the part of it inside
            // the panel counts, and that has to hold the whole screen.
            var covered = panel.FindChild(nameof(TiledStorge))!.Children
                .Select(slot => slot.ScreenBounds).Aggregate((a, b) => a.Union(b));
            Assert.True(covered.Intersect(panel.ScreenBounds).Contains(new Bounds(Vector2.Zero, game.Stage.ScreenSize)));
        }
    }

    [Fact]
    public void A_late_reply_fills_no_other_block_and_a_short_one_gives_what_is_whole()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            var cache = TiledStorgeCacheData.instance;
            static int Sent() => Client.Net.TcpMsger.Traffic().FramesSent;
            cache.GPSRefreshAllUnit();
            // This block and the fifteen near it, in rows of four from 10,10 to 12,13, take all
            // sixteen units. Block 13,13 is left out to be the one too many.
            var far = cache.LoadUnit(0, 0, out _)!;
            var near = Enumerable.Range(0, 15).Select(n => cache.LoadUnit(10 + (n % 4), 10 + (n / 4), out _)!).ToList();

            // The block furthest away gives its unit to the new one while its own reply is still out.
            Assert.Same(far, cache.LoadUnit(13, 13, out _));
            // The head names block 0,0 by its zero start and announces one city, three fields and
            // one special tile. The bytes stop one short of the third field's end, so that field
            // is incomplete and the special tile is missing.
            var head = new STC_GAMECMD_BROWSE_WORLD_T { nCityNum6 = 1, nResNum7 = 3, nExtTileUnitNum8 = 1 };
            WorldResSimpleInfo[] fields =
                [new() { nPosX1 = 4 }, new() { nPosX1 = 4, nPosY2 = 1 }, new() { nPosX1 = 4, nPosY2 = 2 }];
            byte[] reply =
                [.. Wire.Write(head), .. Wire.Write(new SimpleCityCard { nPosX6 = 3 }), .. Wire.WriteAll(fields)[..^1]];
            // No unit holds block 0,0 any more, so the reply must be dropped and not fill the unit
            // that now waits for 13,13.
            cache.ProcessMapCacheCity(reply);
            Assert.All(near.Append(far), unit => Assert.Equal(UnitStatus.Loading, unit.st));
            Assert.Equal((13, 13), (far.tx, far.ty));

            // So the block is asked for again, and the reply to that fills it with what is whole.
            int sent = Sent();
            Assert.Equal(UnitStatus.Loading, cache.GetTileStatus(0, 0));
            Assert.Equal(sent + 1, Sent());
            cache.ProcessMapCacheCity(reply);
            Assert.Equal(UnitStatus.Ready, cache.GetTileStatus(0, 0));
            Assert.Equal(
                [typeof(TiledCityEntry), null, typeof(TiledResEntry), null, null],
                new[] { (3, 0), (4, 0), (4, 1), (4, 2), (4, 19) }
                    .Select(tile => cache.GetCard(tile.Item1, tile.Item2)?.GetType()));
            // The block is already filled, so a repeated reply must not lead to another request.
            cache.ProcessMapCacheCity(reply);
            Assert.Equal(sent + 1, Sent());

            // An emptied slot drops its request as well: the block is asked for again, and the unit that follows the gap
            // holds no copy of it.
            var blocks = near.ConvertAll(unit => (unit.tx, unit.ty));
            // Tile 225,225 lies in block 11,11. That block and the four that share a side with it
            // are emptied, and the blocks at its corners stay.
            cache.GPSDisbandUnit(225, 225);
            Assert.Equal([(11, 10), (10, 11), (11, 11), (12, 11), (11, 12)], blocks
                .Where(block => cache.GetCity(block.tx * 20, block.ty * 20, out _) == UnitStatus.None));
            // The first look sends one request and the second, with the block already awaited,
            // sends none.
            sent = Sent();
            cache.GetTileStatus(225, 225);
            Assert.Equal(sent + 1, Sent());
            Assert.Equal(UnitStatus.Loading, cache.GetTileStatus(225, 225));
            Assert.Equal(sent + 1, Sent());
        });
        // Read after the game has run on, when the server's real answer to that one request has
        // come in.
        Assert.Equal(UnitStatus.Ready, game.Read(() => TiledStorgeCacheData.instance.GetTileStatus(225, 225)));
    }

    [Fact]
    public void A_unit_given_to_another_block_shows_none_of_its_old_cards_and_no_block_waits_twice()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            var cache = TiledStorgeCacheData.instance;
            cache.GPSRefreshAllUnit();
            var first = cache.LoadUnit(0, 0, out _)!;
            var head = new STC_GAMECMD_BROWSE_WORLD_T { nCityNum6 = 1 };
            cache.ProcessMapCacheCity([.. Wire.Write(head), .. Wire.Write(new SimpleCityCard { nPosX6 = 3, nPosY7 = 4 })]);
            Assert.NotNull(cache.GetCard(3, 4));

            // Fifteen blocks nearer the one asked for last leave the first block furthest away.
            foreach (int n in Enumerable.Range(0, 15))
                cache.LoadUnit(15 + (n % 4), 15 + (n / 4), out _);
            Assert.Same(first, cache.LoadUnit(19, 19, out _));
            // Tile 383,384 lies 3,4 into block 19,19, just where the old city stood in block 0,0.
            // A card left over from the old block would therefore show up at exactly this tile.
            Assert.Equal(
                (UnitStatus.Loading, (TileCard?)null, UnitStatus.None),
                (cache.GetCity(383, 384, out var stale), stale, cache.GetCity(3, 4, out _)));
            // The block is still awaited and has no card here, so this must pass without harm and
            // leave nothing behind, as the check for empty cards below confirms.
            cache.RefreshSiegeCity(383, 384, 1);

            // An answer without any city, field or special tile for the block that starts at 380,
            // which is 19 times 20.
            cache.ProcessMapCacheCity(Wire.Write(new STC_GAMECMD_BROWSE_WORLD_T { nPosXBegin2 = 380, nPosYBegin3 = 380 }));
            Assert.Equal((UnitStatus.Ready, UnitStatus.Loading), (first.st, first.st1));
            Assert.All(first.CityCards, card => Assert.Null(card));

            // A gap before a block that is still awaited: the block moves into the gap and its reply arrives there.
            cache.GPSRefreshAllUnit();
            cache.LoadUnit(0, 0, out _);
            var awaited = cache.LoadUnit(5, 5, out _)!;
            // Frees the first slot while the second still waits for block 5,5; asking for 5,5
            // again then gets the freed unit.
            cache.GPSDisbandUnit(0, 0);
            var moved = cache.LoadUnit(5, 5, out _)!;
            Assert.NotSame(awaited, moved);
            // The start 100,100 is that of block 5,5. Only the unit that holds the block now may
            // take the reply; the earlier one stays as it was.
            cache.ProcessMapCacheCity(Wire.Write(new STC_GAMECMD_BROWSE_WORLD_T { nPosXBegin2 = 100, nPosYBegin3 = 100 }));
            Assert.Equal((UnitStatus.Ready, UnitStatus.Loading), (moved.st, awaited.st));
            Assert.Equal(UnitStatus.Ready, cache.GetTileStatus(100, 100));
        });
    }

    /// <summary>Drags the map in four quick steps and lets go.</summary>
    private static void Fling(Game game, Vector2 step)
    {
        var pointer = game.Stage.Pointer;
        pointer.MoveTo(Middle);
        pointer.Press();
        for (int n = 1; n <= 4; n++)
        {
            // Places are reckoned from the middle: a step of -600 puts the pointer at x 40, -560,
            // -1160 and -1760. With a hundredth of a second between them, the map still has speed
            // when the pointer lets go.
            pointer.MoveTo(Middle + (n * step));
            game.Wait(0.01);
        }

        pointer.Release();
    }

    /// <summary>The point of the world, in tiles, that lies in the middle of the screen. Every view must agree on it.</summary>
    private static Vector2 InMiddle(Game game) => game.Read(() =>
    {
        var slots = App.Stage.Find<TiledStorge>()!.Node.Children.Select(node => node.Get<TiledStorgeSlot>()!).ToList();
        // Each view gives its tile's centre, corrected by how far the view lies from mid-screen. A
        // view of tile 100 one spacing to the right gives 100.5 - 1 = 99.5, the centre of tile 99;
        // y counts the other way.
        var points = slots.ConvertAll(slot =>
            new Vector2(slot.mapX + 0.5f, slot.mapY + 0.5f) + (slot.Node.XY * new Vector2(-1, 1) / TiledStorge.spacing));
        Assert.All(points, point => Assert.True(Vector2.Distance(point, points[0]) < 0.001f));
        // No view may show a tile beyond the world, not even at its edges.
        Assert.All(slots, slot => Assert.True(Core.Rules.WorldGrid.Contains(slot.mapX, slot.mapY)));
        return points[0];
    });

    private static UnitStatus StatusInMiddle(Game game)
    {
        // The cast below drops the fraction, so a middle at 118.7 asks about tile 118.
        var tile = InMiddle(game);
        return game.Read(() => TiledStorgeCacheData.instance.GetCity((int)tile.X, (int)tile.Y, out _));
    }
}
