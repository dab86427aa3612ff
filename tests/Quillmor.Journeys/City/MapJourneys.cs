/*
 * Plays the city and farm maps through pointer and wheel input and checks where pan and zoom end
 * up. Every journey starts a game of its own, so no state passes from one to the next. Most
 * gestures go through the Game helper; the quarter-screen journey moves the pointer itself,
 * because it has to read the pan after single frames. The zoom figure grows as the view draws
 * back, so a map's nearest limit is never above its furthest. VisitCorners holds the limit checks
 * that two journeys share, and works on the map that is in front.
 */
using System.Numerics;
using Quillmor.Client.City;
using Quillmor.Client.Platform;
using static Quillmor.Journeys.City.CityScreenProbe;

namespace Quillmor.Journeys.City;

public class MapJourneys
{
    [Fact]
    public void The_map_follows_a_drag_that_begins_on_it_and_the_building_under_it_stays_shut()
    {
        using var game = Game.NewPlayer();
        foreach (int notches in (int[])[0, 4])
        {
            // The centre is read after the wheel has turned, so a shift caused by zooming is not
            // counted as part of the drag.
            var before = game.Wheel(640, 360, notches).Find("CastleObj").ScreenBounds.Center;
            game.Drag("CastleObj", right: 90, down: 45).ExpectNo("CastleInfoWin");
            var moved = game.Find("CastleObj").ScreenBounds.Center - before;
            // Screen heights grow upwards, so 45 down reads as -45. The castle keeps pace with the
            // pointer at both zooms; rounding absorbs float error.
            Assert.Equal(new Vector2(90, -45), Vector2.Round(moved));
        }

        // These gestures start on a button or while the castle's window is open, so none may reach
        // the map. The four notches above left the zoom at 1.5, its nearest limit, and a -1 turn
        // that got through would raise it.
        var pan = game.Pan(CityMap);
        game.Drag("Settings", right: -200, down: -200).Wheel("Settings", -1);
        game.Click("Castle").Drag(100, 360, 300, 200).Wheel(100, 360, -1);
        Assert.Equal((pan, 1.5f), (game.Pan(CityMap), game.Zoom(CityMap)));
    }

    [Fact]
    public void The_farm_takes_the_pointer_from_the_city_and_is_found_as_it_was_left()
    {
        using var game = Game.NewPlayer().Click("SceneSwitch");
        var (city, farm) = (game.Pan(CityMap), game.Pan(FarmMap));

        game.Drag(640, 500, 740, 400).Wheel(640, 500, 1).Click(640, 330).ExpectNo("CastleInfoWin").Key("Escape");
        var left = game.Pan(FarmMap);
        Assert.NotEqual(farm, left);
        Assert.Equal(Vector2.Round(left), left);
        Assert.Equal((city, 2f), (game.Pan(CityMap), game.Zoom(CityMap)));

        game.Click("SceneSwitch").Expect("WorldBar").ExpectNo("CommanderCard");
        // The button leads from farm to world, to city and back to farm. The drag is made in the
        // city on the way, so a farm sharing the city's pan would come back displaced.
        game.Click("SceneSwitch").Expect("CommanderCard").ExpectNo("WorldBar").Drag(640, 500, 600, 400).Click("SceneSwitch");
        Assert.Equal((left, 0.9f), (game.Pan(FarmMap), game.Zoom(FarmMap)));
    }

    /// <summary>
    /// Only the farm's limits depend on the screen's shape; the city's stay 1.5 and 2. At 1584 by
    /// 720 both farm limits are 0.9, which leaves no room to zoom.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.9f, 1.1f)]
    [InlineData(960, 720, 1, 1.1f)]
    [InlineData(1080, 720, 0.8f, 1.2f)]
    [InlineData(1152, 720, 0.9f, 1.1f)]
    [InlineData(1440, 720, 0.9f, 1)]
    [InlineData(1584, 720, 0.9f, 0.9f)]
    public void Every_screen_is_covered_at_both_zoom_limits_and_has_its_corner_buttons_under_the_arrows(
        int width, int height, float farmNearest, float farmFurthest)
    {
        using var game = Game.NewPlayer().RestartOnScreen(width, height).LogIn();
        Assert.True(game.Covers(CityMap));
        game.Tell(CityMap, nameof(MainCity.LocatePosition), BuildingSort.CHAR_INFO_ENTER).ExpectArrowAt("char_icon");
        game.Stage.Call(CityMap, nameof(MainCity.HideUIArrow));
        game.Tell(CityMap, nameof(MainCity.LocatePosition), BuildingSort.OilRefinery).ExpectArrowAt("SceneSwitch");

        VisitCorners(game, CityMap, 1.5f, 2);
        VisitCorners(game.Click("SceneSwitch"), FarmMap, farmNearest, farmFurthest);
    }

    [Fact]
    public void A_drag_step_of_a_quarter_of_the_screens_width_is_left_out_until_the_pointer_comes_back_within_it()
    {
        using var game = Game.NewPlayer();
        float quarter = game.Stage.ScreenSize.X / 4;
        var start = new Vector2(game.Stage.ScreenSize.X / 2, game.Stage.ScreenSize.Y / 2);
        // Moves the held pointer, runs one frame and returns how far that frame panned the map.
        float Step(float x)
        {
            float before = game.Pan(CityMap).X;
            game.Inside(() => App.Stage.Pointer.MoveTo(new Vector2(x, start.Y))).Frame(TimeSpan.FromSeconds(1 / 60.0));
            return game.Pan(CityMap).X - before;
        }

        game.Inside(() =>
        {
            App.Stage.Pointer.MoveTo(start);
            App.Stage.Pointer.Press();
        }).Frame(TimeSpan.FromSeconds(1 / 60.0));
        Assert.Equal(0, Step(start.X + quarter), 3);
        // This moves only 40 from the last pointer position but is still left out: the distance
        // counts from the last step that was accepted, here the press at the centre.
        Assert.Equal(0, Step(start.X + quarter + 40), 3);
        // The pointer goes left by 41, yet the map moves right, since the pointer is now a quarter
        // less 1 to the right of the centre.
        Assert.True(Step(start.X + quarter - 1) > 0);
        Assert.True(Step(start.X + 100) < 0);

        game.Inside(() => App.Stage.Pointer.Release()).ExpectNo("CastleInfoWin");
    }

    [Fact]
    public void A_platform_that_describes_no_device_still_gets_a_city_that_covers_the_screen()
    {
        // The platform is changed after the restart and before the login, so the city that this
        // login opens is the one tested.
        using var game = Game.NewPlayer().Restart().Inside(() => DeviceUtils.Platform = DevicePlatform.Other).LogIn();
        Assert.Equal((1f, true), (game.Zoom(CityMap), game.Covers(CityMap)));

        VisitCorners(game, CityMap, 0.8f, 1.4f);
    }

    [Fact]
    public void The_traffic_and_the_clouds_go_on_after_a_very_long_frame()
    {
        using var game = Game.NewPlayer().Skip(TimeSpan.FromDays(1));
        string[] names = ["truck1", "truck2", "truck3", "port_truck", "port_tower", "cloud1", "cloud2", "plane_obj"];
        var places = names.ToDictionary(name => name, _ => new HashSet<Vector2>());

        for (int second = 0; second < 60; second++)
        {
            game.Skip(TimeSpan.FromSeconds(1));
            // The condition looks at the time, not the entry: places are gathered in the last 30
            // seconds only, so movement that dies out earlier fails.
            foreach (var (name, seen) in places.Where(_ => second >= 30))
                seen.Add(game.Part(CityMap, name).XY);
        }

        Assert.All(places, thing => Assert.True(thing.Value.Count > 1, $"{thing.Key} stands still"));
        Assert.InRange(game.Part(CityMap, "cloud1").X, -1100, 1100);
    }

    private static void VisitCorners(Game game, string map, float nearest, float furthest)
    {
        var middle = game.Stage.ScreenSize / 2;
        foreach (var corner in (Vector2[])[new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)])
        {
            // A drag step of a quarter of the screen or more is left out, so the way to a corner takes several drags.
            var far = middle + (corner * 500);
            // Nine notches overshoot either limit, so the exact zoom below shows that it is held
            // there.
            game.Wheel(middle.X, middle.Y, 9);
            for (int drag = 0; drag < 4; drag++)
                game.Drag(middle.X, middle.Y, far.X, far.Y);
            Assert.Equal((nearest, true), (game.Zoom(map), game.Covers(map)));
            // Drawing back while pushed into a corner widens the view at the map's edge, where a
            // gap would show first.
            game.Wheel(middle.X, middle.Y, -9);
            Assert.Equal((furthest, true), (game.Zoom(map), game.Covers(map)));
        }
    }
}
