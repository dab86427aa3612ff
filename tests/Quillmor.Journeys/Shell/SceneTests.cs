/*
 * Checks how SceneManager moves between the city, the farm and the world map, and what it sets
 * going around a login: the map load, the daily event check, the follow-up requests and the prompt
 * to bind a mail. The first two tests run on a blank game, so they supply the nodes or the scene
 * that the manager needs; the others start from a launched or logged-in game. Client state is
 * touched through game.Inside and game.Read. Where a test needs another level or purchase total,
 * it swaps CommonData.player_online_info for an altered copy during one call and then puts the old
 * one back.
 */
namespace Quillmor.Journeys.Shell;

public sealed class SceneTests
{
    [Fact]
    public void The_switch_goes_round_city_farm_and_world_map()
    {
        using var game = Game.Blank();
        var (button, farm, map) = (new Sprite(), new Node(), new Node());
        var mapOnly = game.Stage.Add(new Node { Tag = SceneManager.GlobalTag });
        var cityOnly = game.Stage.Add(new Node { Tag = SceneManager.UnGlobalTag });
        game.Inside(() =>
        {
            (SceneManager.instance.switch_scene_btn, SceneManager.instance.farm_scene) = (button, farm);
            SceneManager.instance.Enabled = false;
            SceneManager.world_map_obj = map;
            SceneManager.instance.BackToMainCity();
        });
        (string?, float, float, bool, bool) Switch()
        {
            // A scene out of view is parked at 1000 and the shown one sits at 0, the farm along Y
            // and the map along X. Three presses from the city show the farm, then the map, then
            // the city again. The farm keeps Y 0 while the map is shown, so only map.X and the
            // tagged nodes tell those two apart.
            game.Inside(() => SceneManager.instance.SwitchScene());
            return (button.SpriteName, farm.Y, map.X, mapOnly.Active, cityOnly.Active);
        }

        Assert.Equal(("farm_btn", 0, 1000, false, true), Switch());
        Assert.Equal(("world_btn", 0, 0, true, false), Switch());
        Assert.Equal(("maincity_btn", 1000, 1000, false, true), Switch());
    }

    [Fact]
    public void A_jump_while_the_map_is_loading_loads_it_once_and_takes_the_overlay_away()
    {
        using var game = Game.Blank();
        int loads = 0;
        // The factory counts its runs, so a second load would raise the counter to 2 and name its
        // root map2.
        game.Stage.Scenes.Register(SceneManager.WorldMapScene, () => [new Node($"map{++loads}")]);

        game.Inside(() =>
        {
            SceneManager.instance.Enabled = false;
            // Both calls run in one step, so the second arrives while the load begun by the first
            // is still pending; it must pass on its coordinates without loading again.
            SceneManager.instance.LocateMe();
            SceneManager.instance.OpenGlobalMapLocation(12, 34);
        }).Wait(0.1);

        Assert.Equal(1, loads);
        Assert.Equal((12, 34), game.Read(() => (GlobeMapLocation.PosX, GlobeMapLocation.PosY)));
        Assert.Null(game.Stage.Find(LoadingBg.TemplatePath));
    }

    [Fact]
    public void The_city_begins_with_an_empty_depth_stack_whatever_the_login_screen_left_in_it()
    {
        using var game = Game.Launch();
        // If these entries outlived the login, the next depth would be reckoned from them; -2 is
        // what GetDepth gives on an empty stack.
        game.Inside(() => CommonData.DepthList.AddRange([-2, -3]));

        game.CreatePlayer(Game.DefaultPlayerName);

        Assert.Equal(-2f, game.Read(() => CommonData.GetDepth()));
    }

    [Fact]
    public void A_login_loads_the_map_behind_the_city_and_marks_the_day()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => SceneManager.instance.CheckEvent());

        Assert.True(game.Stage.Scenes.IsLoaded(SceneManager.WorldMapScene));
        Assert.Equal(SCENE_TYPE.MAIN_CITY, game.Read(() => SceneManager.now_scene));
        Assert.Equal(game.Clock.GetLocalNow().DayOfYear, game.Stage.Host.Preferences.GetInt("EventCheckTime"));
    }

    [Theory]
    [InlineData(3000u)]
    [InlineData(0u)]
    public void The_daily_check_asks_for_the_events_past_the_last_reward_and_else_shows_the_recharge_events_once_a_day(uint bought)
    {
        using var game = Game.NewPlayer();
        // Days of the year begin at 1, so 0 makes the check due again although the login has
        // already marked today.
        game.Stage.Host.Preferences.SetInt("EventCheckTime", 0);
        var requests = game.Servers.RecordRequests();
        void CheckEvent() => game.Inside(() =>
        {
            var own = CommonData.player_online_info;
            CommonData.player_online_info = own with { TotalDiamond = bought };
            SceneManager.instance.CheckEvent();
            CommonData.player_online_info = own;
        });

        CheckEvent();
        if (bought == 0)
            Assert.True(game.Shows("EventWin"));
        else
            Assert.Contains(GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS, requests);
        game.Key("Escape").ExpectNo("EventWin");
        int asked = requests.Count;

        // The first check has marked the day, so this one must neither open the window nor send a
        // request, whichever branch ran before.
        CheckEvent();
        game.ExpectNo("EventWin");
        Assert.Equal(asked, requests.Count);
    }

    [Fact]
    public void The_steps_after_a_login_ask_in_their_order()
    {
        // SkipWhile drops what was sent before the first of these, and Intersect keeps the first
        // occurrence of each listed request in the order sent, so unrelated and repeated requests
        // don't disturb the comparison.
        GAME_MSG[] inTurn =
        [
            GAME_MSG.GAMECMD_GET_CHAT_GUILD, GAME_MSG.GAMECMD_GET_CHAT_WORLD, GAME_MSG.GAMECMD_GET_NEXT_GUIDE_QUEST,
            GAME_MSG.GAMECMD_GET_TIMED_STORE, GAME_MSG.GAMECMD_UPLOAD_SHADOW, GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_STATUS,
        ];
        using var game = Game.NewPlayer().Restart();
        var requests = game.Servers.RecordRequests();
        game.LogIn().Wait(seconds: 2);

        // The army's force is also asked for earlier, as the roster arrives.
        Assert.Equal(inTurn, requests.SkipWhile(request => request != inTurn[0]).Intersect(inTurn));
    }

    /// <summary>
    /// Level 10 or 60 diamonds bought is reason enough to ask, and a bound mail outweighs both:
    /// level 9 with nothing bought is left alone, and level 10 with 60 bought and a mail bound is
    /// too.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, false)]
    [InlineData(10, 0, 0, true)]
    [InlineData(1, 60, 0, true)]
    [InlineData(10, 60, 1, false)]
    public void A_player_with_something_to_lose_is_asked_once_to_bind_a_mail(uint level, uint bought, byte bound, bool asked)
    {
        using var game = Game.NewPlayer();
        void LoginOver() => game.Inside(LoginOverWith(level, bought, bound));

        LoginOver();
        Assert.Equal(asked, game.Shows("RegisterAccountWin"));
        game.Key("Escape");
        LoginOver();
        game.ExpectNo("RegisterAccountWin");
    }

    /// <summary>
    /// The altered copy is in place only while LoginOver runs, so the prompt has to be decided
    /// within that call.
    /// </summary>
    private static Action LoginOverWith(uint level, uint bought, byte bound) => () =>
    {
        var own = CommonData.player_online_info;
        CommonData.player_online_info = own with { Level = level, TotalDiamond = bought, BindMail = bound };
        SceneManager.instance.LoginOver();
        CommonData.player_online_info = own;
    };
}
