/*
 * Plays through what tapping a tile of the world map offers: the windows of cities, fields, mines
 * and free sea, the moving of the city, its shield, and bookmarks. Each test launches its own
 * game, prepares the player on the server with Arrange, acts by click and key, and compares what
 * the screen shows with what the server or another window says. What the server's world does not
 * hold, such as allies or event tiles at a given place, is handed to the map's cache as a reply
 * built in the test. Where a change was made on the server alone, the game is restarted to load
 * it.
 */
using Quillmor.Client.WorldMap;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.WorldMap;
using SkiaSharp;

namespace Quillmor.Journeys.WorldMap;

/// <summary>What a player does with the tiles of the world map.</summary>
public sealed class MapJourneys
{
    [Fact]
    public void Nothing_of_the_map_shows_through_the_bars_above_and_below()
    {
        using var game = Game.NewPlayer();
        game.Click("SceneSwitch").Click("SceneSwitch").Expect(Game.DefaultPlayerName);
        string[] below = ["SceneSwitch", "chat_bg", "bottom_btn_bg"];
        string[] above = ["ResourceBar", "LocateMeBtn", "SearchBtn", "FavoriteBtn"];
        var pieces = below.Concat(above).Select(piece => game.Find(piece).ScreenBounds).ToList();
        // Gives one string of pixel colours for each piece. Bounds count y from the bottom and the
        // picture's rows count from the top, so a piece from y 600 to 700 is read from row 720 -
        // 700 + 8 = 28 to row 720 - 600 - 8 = 112.
        string[] Strips(string name)
        {
            // The process id keeps test runs that go on side by side from writing the same file.
            string file = Path.Combine(Path.GetTempPath(), $"{name}-{Environment.ProcessId}.png");
            game.Wait(1).Shot(file);
            using var shot = SKBitmap.Decode(file);
            File.Delete(file);
            // Rows and columns in from each plate's rounded edges, where the sea beside it mixes in.
            return
            [
                .. pieces.Select(bounds =>
                    SKRectI.Round(new SKRect(bounds.Min.X + 8, 720 - bounds.Max.Y + 8, bounds.Max.X - 8, 720 - bounds.Min.Y - 8)))
                    .Select(inside => string.Join(',', Enumerable.Range(inside.Top, inside.Height).SelectMany(y =>
                        Enumerable.Range(inside.Left, inside.Width).Select(x => shot.GetPixel(x, y).ToString())))),
            ];
        }

        // The badges, names and islands that pass beneath them are hidden: a "10" between Mail and Friends reads as a count,
        // and a city's name between the stocks as one of them.
        // Each shot is taken with the pointer off the buttons, which light up under it.
        game.Drag(640, 300, 700, 330);
        string[] before = Strips("before");
        // Moves the map by 140 and 160 pixels under the bars, so that other tiles lie behind them
        // in the second shot.
        game.Drag(640, 300, 500, 140);
        // Compared piece by piece with a row of true values, so a failure tells by its place which
        // piece let the map through.
        Assert.Equal(before.Select(_ => true), before.Zip(Strips("after"), (was, now) => was == now));
    }

    [Fact]
    public void A_garrisoned_city_on_the_map_shows_the_force_that_the_city_screen_does()
    {
        // The garrison is stationed on the server only; the restart and login that follow make the
        // game load it before the force is read.
        using var game = Game.NewPlayer().Arrange(player => Garrisons.Station(player, [new ShipStack(SoldierKind.Cruiser, 1, 10).ToUnit().At(0)]));
        game.Restart().LogIn();
        string shown = game.Text("max_force_label");

        game.ClickTile(game.Home()).Expect("WorldPlayerInfoWin");
        Assert.Equal(shown, game.Text("WorldPlayerInfoWin/force_label"));
    }

    [Fact]
    public void The_own_city_on_the_map_shows_the_force_gained_since_the_map_was_last_seen()
    {
        const uint ServoCube = 8101;
        // Medals and cubes are granted in plenty, so the mechs below can be ordered without first
        // earning their materials.
        using var game = Game.InDevelopedCity()
            .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 500) + Goods.Item(ServoCube, 500)));
        var home = game.Home();
        // Goes by the farm to the world each time, so that the map is left and entered afresh and
        // the card is opened by a new tap.
        string OwnCard() => game.Click("To farm").Click("To world").Click(TiledStorgeSlot.NameOf(home.X, home.Y)).Expect("WorldPlayerInfoWin")
            .Text("WorldPlayerInfoWin/force_label");
        string before = OwnCard();
        game.Key("Escape").Click("To city").Click("MechPlant").Click("Mechs").Click("Squall Mech").Fill("train_num_input", "3")
            .Click("Produce").Key("Escape").Skip(TimeSpan.FromMinutes(6)).Expect("Training complete: Squall Mech");
        // Read on the city's screen, before the map is opened again, as the number the card has to
        // match.
        string shown = game.Text("max_force_label");

        // Without a real gain in force the next check would pass even with an outdated card.
        Assert.NotEqual(before, shown);
        Assert.Equal(shown, OwnCard());
    }

    [Fact]
    public void The_own_city_card_shows_the_level_of_the_tap_and_a_new_tap_the_level_gained()
    {
        using var game = Game.NewPlayer();
        string name = game.OnServer(player => player.Character.Name);
        game.ClickTile(game.Home()).Expect($"{name} (Lv1)");

        // 55 points of experience are enough for level 2. The wait lets the level-up window go by
        // itself, so that the card opened before is in front again.
        game.Arrange(player => player.Grant(Goods.Experience(55))).Expect("Level 2").Wait(2.1).ExpectNo("LevelUpWin");
        // The open card keeps the level read at the tap; only closing it and tapping anew brings
        // the new one.
        Assert.Equal($"{name} (Lv1)", game.Text("WorldPlayerInfoWin/charname_label"));
        game.Key("Escape").ExpectNo("WorldPlayerInfoWin").ClickTile(game.Home()).Expect($"{name} (Lv2)");
        game.ExpectAgreement();
    }

    [Fact]
    public void A_new_player_scouts_a_neighbour_and_gathers_on_a_field_nearby()
    {
        using var game = Game.NewPlayer();
        var home = game.Home();
        game.Click("SceneSwitch").Click("SceneSwitch").Expect($"( {home.X},{home.Y} )").Expect(Game.DefaultPlayerName);

        game.ClickTile(game.Nearest<CityTile>());
        // A neighbour who is neither ally nor friend can be scouted, besieged and attacked.
        Assert.Equal(["Scout", "Besiege", "Attack"], Actions(game));
        game.Click("Scout").Click("Yes").Find("DetectResultWin");
        game.Key("Escape").Click("WorldPlayerInfoWin/Mail");
        // The letter comes addressed: its receiver must be the name that the card shows before the
        // level.
        Assert.StartsWith($"{game.Find("recv_input").Get<TextInput>()!.Text} (Lv", game.Text("charname_label"));
        game.Key("Escape").Expect("WorldPlayerInfoWin/Friend");
        // The besieging button leads to the same deployment window as an attack, but its
        // confirming button has to say Besiege.
        game.Click("Besiege").Expect("SoldierDeployWin/Besiege").Key("Escape");
        game.ClickTile(game.Nearest<CityTile>()).Click("Attack").Expect("Set sail").Key("Escape");

        game.ClickTile(game.Nearest<MineTile>()).Expect("Crystal Mine(Lv 1)").Expect("Output: 1 per minute");
        game.Click("Attack").Expect("Set sail").Key("Escape");

        var field = game.Nearest<ResourceTile>(it => it is { Level: 1, Resource: RESOURCE_TYPE.IRON });
        // A fleet takes six seconds for each tile of distance, rounded up to a whole second: 7.6
        // tiles give 45.6 and so 46 seconds.
        int seconds = (int)MathF.Ceiling(6 * home.DistanceTo(field));
        game.ClickTile(field).Expect("Iron Mine Lv.1").Expect("Iron yields 9K per hour");
        Assert.Equal($"Time: {Core.Rules.Formats.Duration(seconds)}", game.Text("arrival_time_label"));
        // Skips just the time the window promised, with three seconds more for the arrival to
        // reach the map.
        game.Click("Attack").Click("Max force").Click("Set sail").Skip(TimeSpan.FromSeconds(seconds)).Wait(3);

        // The march's reply corrects the cached card: nothing is fetched anew here.
        game.Find($"{TiledStorgeSlot.NameOf(field.X, field.Y)}/occupy_sprite");
        // After the restart the gathering fleet can only be known from the server, and the field
        // must then refuse a second one.
        game.Restart().LogIn().ClickTile(field).Expect("Your fleet is already gathering here.");
        Assert.False(game.Find("attack_btn").Get<Button>()!.Enabled);

        game.Key("Escape").ClickTile(home);
        // The own city offers no act of war, only the way in.
        Assert.Equal(["Enter city"], Actions(game));
        game.Click("Enter city").Click("Castle").Expect("Upgrade");
    }

    [Fact]
    public void Allies_are_offered_help_and_the_tiles_of_events_open_their_own_windows()
    {
        using var game = Game.NewPlayer();
        game.ShowTile(new(50, 50)).Inside(() =>
        {
            // Set in the game and not on the server: a card counts as an ally's when its alliance
            // bears the player's own alliance's name.
            CommonData.player_online_info.AllianceName = "Gulls";
            // The block of tile 50,50 starts at 40,40, since 50 / 20 is 2 and 2 times 20 is 40.
            // The two counts have to match the three cities and three special tiles that follow,
            // as the reply is read by them.
            var head = new STC_GAMECMD_BROWSE_WORLD_T { nPosXBegin2 = 40, nPosYBegin3 = 40, nCityNum6 = 3, nExtTileUnitNum8 = 3 };
            SimpleCityCard[] cities =
            [
                new()
                {
                    szName3 = "Ally".ToUtf8(), szGuildName5 = "Gulls".ToUtf8(), nPosX6 = 49, nPosY7 = 49, bProtected8 = 1,
                    CharLevel9 = 5,
                },
                new() { szName3 = "Chum".ToUtf8(), nPosX6 = 50, nPosY7 = 49, Friend12 = 1, bOccupied11 = 1 },
                new() { szName3 = "Crow".ToUtf8(), szGuildName5 = "Crows".ToUtf8(), nPosX6 = 51, nPosY7 = 49 },
            ];
            ExtTileUnit[] specials =
            [
                new() { nPosX1 = 49, nPosY2 = 51, nType3 = ExtTileUnit.city_type.type_cup_war_city, nExtData4 = 1 },
                new() { nPosX1 = 50, nPosY2 = 51, nType3 = ExtTileUnit.city_type.type_world_boss },
                new() { nPosX1 = 51, nPosY2 = 51, nType3 = ExtTileUnit.city_type.type_world_summon_dragon },
            ];

            // This reply arrives before the server's, which then finds nothing to fill.
            var cache = TiledStorgeCacheData.instance;
            // The order matters: the cache is emptied, the look at the tile makes the block
            // awaited, and only then is there a unit for the reply to fill.
            cache.GPSRefreshAllUnit();
            cache.GetTileStatus(50, 50);
            cache.ProcessMapCacheCity([.. Wire.Write(head), .. Wire.WriteAll(cities), .. Wire.WriteAll(specials)]);
        });
        // Ally's card is marked as protected and Chum's as occupied, which the map shows as a
        // shield and as a fire.
        game.Find("Tile 49,49/cityProtect");
        game.Find("Tile 50,49/fire_anim");

        // An ally can be scouted and given help, but not besieged or attacked.
        Assert.Equal(["Scout", "Assist"], Actions(game.Click("Tile 49,49").Expect("in your alliance")));
        game.Click("Assist").Expect("Max force").Key("Escape");
        game.Click("Tile 49,49").Click("Bookmark");
        // The bookmark's form starts out with the tapped city's name and place.
        Assert.Equal(("Ally", "[49,49]"), (game.Find("name_input").Get<TextInput>()!.Text, game.Text("pos_label")));
        // Charges exactly the gold the player has and so leaves none, for the refusal that
        // follows.
        game.Key("Escape").Arrange(player => player.TryCharge(Goods.Of(GoodKind.Gold, player.Balance(GoodKind.Gold))));
        game.Click("Tile 49,49").Click("Scout").Expect("not have enough gold").Click("OK").ExpectNo("Scout this target");
        // Crow's card was built without a level, and its scouting is priced at 0 gold, so the
        // question opens even for a player with no gold.
        game.Key("Escape").Click("Tile 51,49").Click("Scout").Expect("Scout this target for 0 gold?").Click("No");
        game.Key("Escape");
        // Chum has no alliance in common with the player but is a friend, and with the city under
        // siege the offer is Rescue.
        Assert.Equal(["Scout", "Rescue"], Actions(game.Key("Escape").Click("Tile 50,49").Expect("under siege")));
        game.Click("Rescue").Expect("Max force").Key("Escape");
        Assert.Equal(["Scout", "Besiege", "Attack"], Actions(game.Click("Tile 51,49")));
        game.Key("Escape");

        // No mech or sea boss stands there on the server, whose refusal only reloads the map; a pirate city's tap is the
        // Pirate Crisis's.
        game.Click("Tile 50,51").Wait(1).ExpectNo("MechWarInfoWin");
        // Fills the same block a second time with other contents, so that views which showed one
        // kind of tile have to turn into another.
        game.Inside(() =>
        {
            var head = new STC_GAMECMD_BROWSE_WORLD_T { nPosXBegin2 = 40, nPosYBegin3 = 40, nResNum7 = 1, nExtTileUnitNum8 = 1 };
            ExtTileUnit[] boss = [new() { nPosX1 = 51, nPosY2 = 51, nType3 = ExtTileUnit.city_type.type_world_summon_dragon }];

            // A field of no known resource, on the tile that showed the pirate city: its view keeps no picture of that.
            WorldResSimpleInfo[] field = [new() { nPosX1 = 49, nPosY2 = 51, nType3 = (RESOURCE_TYPE)9, nLevel4 = 3 }];
            var cache = TiledStorgeCacheData.instance;
            // Emptied and asked for again, because a block that is already filled takes no further
            // reply.
            cache.GPSRefreshAllUnit();
            cache.GetTileStatus(50, 50);
            cache.ProcessMapCacheCity([.. Wire.Write(head), .. Wire.WriteAll(field), .. Wire.WriteAll(boss)]);
        });
        Assert.Equal("ruins", game.Find("Tile 51,51/city_img").Get<Sprite>()!.SpriteName);
        Assert.Equal("3", game.Text("Tile 49,51/level_label"));
        // The view is used again for a field and must have dropped the pirate city's picture, even
        // though this field has none to put in its place.
        Assert.Equal("", game.Read(() => App.Stage.Find("Tile 49,51")!.FindChild("city_img")!.Get<Sprite>()!.SpriteName));
        game.Click("Tile 51,51").Wait(1).ExpectNo("MysticWatersInfoWin");
    }

    [Fact]
    public void The_marker_follows_the_focus_and_hides_while_its_view_shows_another_tile()
    {
        using var game = Game.NewPlayer();
        var home = game.Home();
        game.Click("SceneSwitch").Click("SceneSwitch").Expect($"( {home.X},{home.Y} )")
            .Find($"{TiledStorgeSlot.NameOf(home.X, home.Y)}/Indicator");

        var east = new Position(home.X + 1, home.Y);
        string tile = TiledStorgeSlot.NameOf(east.X, east.Y);
        // The tap moves the focus one tile to the east. The marker then has to sit on that tile's
        // view and no longer on the city's.
        game.Click(tile).Key("Escape").Find($"{tile}/Indicator");
        // Makes the focused tile's view show the next tile instead. The focus has not moved, so no
        // view may carry the marker.
        game.Inside(() => App.Stage.Find(tile)!.Get<TiledStorgeSlot>()!.mapX += 1).Wait(0.1).ExpectNo("Indicator");
        // The view is found under its new name, because its name follows the tile it shows. Set
        // back, it gets the marker again.
        game.Inside(() => App.Stage.Find(TiledStorgeSlot.NameOf(east.X + 1, east.Y))!.Get<TiledStorgeSlot>()!.mapX -= 1)
            .Wait(0.1).Find($"{tile}/Indicator");
    }

    [Fact]
    public void The_city_moves_with_the_item_and_then_for_diamonds()
    {
        using var game = Game.NewPlayer();
        var first = game.OnServer(player => player.World.Map.FindFreeTile(new(30, 340))!.Value);
        // A new player owns one such item, which the first move uses up.
        game.ClickTile(first).Expect("Owned: 1");
        Assert.Equal(($"{first.X}", $"{first.Y}"), (game.Text("xPosCol"), game.Text("yPosCol")));
        // The world ends at 399, so 400 must be refused. The refusal costs nothing: the one item
        // still pays for the valid move on the next line.
        game.Fill("xPosCol", "400").Click("Use").Click("Yes").Expect("Your city cannot move there").Click("OK");
        game.Fill("xPosCol", $"{first.X}").Click("Use").Click("Yes").Expect($"Your city has moved to ({first.X},{first.Y})");
        // The city has to be drawn on its new tile under the player's name, and the window must
        // not come back.
        game.Key("Escape").Wait(2).ExpectNo("Move City")
            .Find($"{TiledStorgeSlot.NameOf(first.X, first.Y)}/{Game.DefaultPlayerName}");

        var second = game.OnServer(player => player.World.Map.FindFreeTile(new(300, 40))!.Value);
        uint price = game.Read(() => KelCmn.GetShopInfo((uint)ItemExcelID.LOCATE_MOVE_CITY).Price);
        // With 300 diamonds taken and one less than the price given, the player is short by a
        // single diamond.
        game.Arrange(player => player.Charge(Goods.Diamonds(300), ItemExcelID.LOCATE_MOVE_CITY));
        game.Arrange(player => player.Grant(Goods.Diamonds(price - 1)));
        game.ClickTile(second).Expect("Owned: 0").Click("Buy and use").Click("Yes").Expect("not have enough diamonds");
        // The refusal leads to the window that sells diamonds. One more diamond makes the balance
        // meet the price exactly, and the same button then buys and moves.
        game.Click("PromptWin/box").Expect("RechargeWinApple").Key("Escape").Arrange(player => player.Grant(Goods.Diamonds(1))).Click("Buy and use").Click("Yes");
        Assert.Equal(second, game.Home());

        // The third move starts from the bag and not from a tile, so the place has to be typed in.
        game.Key("Escape").Wait(2).Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.LOCATE_MOVE_CITY)));
        game.Click("Items").Click("Bag").Click("item_tab/Battle").Click("use_btn", near: "Charted Relocation");
        game.Click("MoveCityWin/Use").Click("Yes").Expect("Move City");
        // Enter in the field does the work of the Use button, and the corner 0,0 has to count as a
        // place and not as an empty entry.
        game.Fill("xPosCol", "0").Fill("yPosCol", "0").Key("Enter").Click("Yes");
        Assert.Equal(new Position(0, 0), game.Home());
    }

    [Fact]
    public void The_shield_comes_off_the_city_by_countdown_on_demand_and_when_the_server_ends_it()
    {
        using var game = Game.NewPlayer();
        var home = game.Home();
        string tile = TiledStorgeSlot.NameOf(home.X, home.Y);

        // Starts the countdown on the view alone, with an end three seconds from now; the server's
        // shield is left as it is.
        game.ShowTile(home).Inside(() => App.Stage.Find(tile)!.Get<TiledStorgeSlot>()!.Begin(DataConvert.Now + 3));
        // The shield stays through the countdown's step that finds no time left, and goes a second after its end.
        game.Wait(3.5).Expect($"{tile}/cityProtect").Wait(1).ExpectNo($"{tile}/cityProtect");
        game.Inside(() => TiledStorgeCacheData.instance.DisbandForUnpack1()).ExpectNo($"{tile}/cityProtect");

        // The server still holds the shield, so showing the tile again brings it back after each
        // removal that was made only in the game.
        game.ShowTile(home).Expect($"{tile}/cityProtect");
        game.Inside(() => TiledStorgeCacheData.GPSRemoveProtect()).ExpectNo($"{tile}/cityProtect");

        // Seven days on, the server's own shield has ended. The name must stay, which shows that
        // only the shield went and not the whole city.
        game.ShowTile(home).Expect($"{tile}/cityProtect").Skip(TimeSpan.FromDays(7));
        game.Expect($"{tile}/{Game.DefaultPlayerName}").ExpectNo($"{tile}/cityProtect");
    }

    [Fact]
    public void The_older_move_takes_the_new_position_only_from_an_accepting_reply()
    {
        using var game = Game.NewPlayer().ExpectProblem("177");
        var home = game.Home();
        // Hands the game a reply that holds just the result as four bytes, and returns the
        // position the game then believes in.
        Position Answer(int result) => game.Read(() =>
        {
            TiledStorgeCacheData.instance.ProcessCityMovableData(BitConverter.GetBytes(result));
            return new Position(CommonData.player_online_info.PosX, CommonData.player_online_info.PosY);
        });

        game.Inside(() =>
        {
            // It scales itself as a top-level piece of the screen, so it must not sit inside a window.
            var movable = new WorldMapCityMovable();
            App.Stage.Add(new Node("Movable").With(movable));
            movable.Depth(-1);
            movable.ApplyCityMoveable(7, 9);
        });
        game.Expect("[7,9]").Click("Movable/Move");
        // The list is worked out from left to right. The refusal leaves the city at home and also
        // drops the wish to move, so an accepting reply without a new press changes nothing.
        Assert.Equal([home, home], [Answer(-223), Answer(0)]);
        // Pressed again, the wish stands once more, and the accepting reply now takes the position
        // over.
        game.Click("Movable/Move");
        Assert.Equal(new Position(7, 9), Answer(0));
        game.ExpectNo("Movable").Restart();
    }

    [Fact]
    public void Bookmarks_are_saved_edited_found_and_deleted()
    {
        using var game = Game.NewPlayer();
        var (field, mine) = (game.Nearest<ResourceTile>(), game.Nearest<MineTile>());
        game.ShowTile(field).Click("FavoriteBtn").Expect("Bookmarks");
        Assert.Empty(game.Texts("FavoriteWin/name_label"));
        game.Key("Escape");
        // A bookmark without a name is refused and the form stays open, so the next line can go on
        // filling it in.
        game.ClickTile(field).Click("Bookmark").Fill("name_input", "").Click("Save").Expect("Please enter a name.").Click("OK");
        game.Fill("name_input", "Ørevik").Click("Save").Expect("Bookmark saved.").Click("OK");
        // After saving, the field's window carries the mark of a bookmarked tile.
        game.ClickTile(field).Find("collect_ok_btn");
        // One tile takes one bookmark; a second save is refused and must not add an entry.
        game.Click("Bookmark").Click("Save").Expect("already bookmarked").Click("OK").Key("Escape");
        game.ClickTile(mine).Click("Bookmark").Click("Enemy").Key("Enter").Click("OK");

        // The edit changes both name and kind, and the kind is what the tabs further down sort by.
        game.Click("FavoriteBtn").Click("edit_btn", near: "Ørevik").Fill("name_input", "Ally's iron")
            .Click("CollectPosWin/Friend");
        game.Click("Save").Click("OK");
        // The bookmark saved last stands first, and editing the older one does not move it.
        Assert.Equal(["Crystal Mine(Lv 1)", "Ally's iron"], game.Texts("FavoriteWin/name_label"));

        game.Restart().LogIn().ShowTile(new(10, 10)).Click("FavoriteBtn");
        Assert.Equal(["Crystal Mine(Lv 1)", "Ally's iron"], game.Texts("FavoriteWin/name_label"));
        // The field is now filed under Friend and the mine under Enemy, so nothing is left for
        // Resource.
        game.Click("Resource");
        Assert.Empty(game.Texts("FavoriteWin/name_label"));
        game.Click("Enemy").Click("delete_btn").Click("Yes").Wait(0.5);
        Assert.Empty(game.Texts("FavoriteWin/name_label"));
        // Locate closes the list and brings the map to the bookmarked field, which is still there
        // although the other bookmark was deleted.
        game.Click("Friend").Click("item00/Locate").ExpectNo("Bookmarks").Expect($"( {field.X},{field.Y} )");
    }

    [Fact]
    public void A_bookmark_of_no_kind_is_listed_only_under_all_and_keeps_no_kind_when_edited()
    {
        using var game = Game.NewPlayer();
        // Added on the server with its kind left unset, as the game's form is not used here. The
        // length has to agree with the four bytes of the name.
        game.Arrange(player => player.Get<Bookmarks>().Marks.Add(new PositionMark { nPosX1 = 5, nPosY2 = 123, nLength4 = 4, szName5 = "Cove"u8.ToArray() }));
        game.Restart().LogIn().ShowTile(new(5, 123)).Click("FavoriteBtn");
        Assert.Equal(["Cove"], game.Texts("FavoriteWin/name_label"));
        Assert.Equal("[5,123]", game.Text("item00/pos_label"));
        Assert.Equal("bookmark_icon", game.Find("item00/marck_icon").Get<Sprite>()!.SpriteName);
        // The three tabs of a kind have to leave the bookmark out; only the full list shows it.
        foreach (string kind in (string[])["Resource", "Friend", "Enemy"])
            Assert.Empty(game.Click($"FavoriteWin/{kind}").Texts("FavoriteWin/name_label"));

        game.Click("FavoriteWin/All").Click("edit_btn").Fill("name_input", "Cove ashore").Click("Save").Click("OK");
        // Saving a new name must not give the bookmark a kind it never had.
        Assert.Equal(PositionMark.mark_type.none, game.OnServer(player => player.Get<Bookmarks>().Marks.Single().nType3));
        Assert.Equal(["Cove ashore"], game.Texts("FavoriteWin/name_label"));
    }

    /// <summary>
    /// Gives the captions in the order of this fixed list, not of the screen, and counts only live
    /// nodes whose text matches exactly. Other buttons of the window, such as Mail, Friend and
    /// Bookmark, are left out, so an ally's card gives Scout and Assist.
    /// </summary>
    private static string[] Actions(Game game) =>
        [.. ((string[])["Scout", "Besiege", "Attack", "Assist", "Rescue", "Enter city"]).Where(caption =>
            game.Find("WorldPlayerInfoWin").SelfAndDescendants().Any(node => node.IsLive && node.Get<Label>()?.Text == caption))];
}
