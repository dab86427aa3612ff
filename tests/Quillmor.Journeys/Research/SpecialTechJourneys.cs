/*
 * Plays through the research of the two special weapons, the missile and the bomber, at their
 * sites, in the window of one weapon and in the list of both. Most steps click through the client
 * and let the server answer, while a few call the client's managers directly to set up times that
 * play would hardly reach. Supply grants the materials, without which the research button stays
 * disabled. Progress shows on a bar at the weapon's site, driven by the end time and total time of
 * the running job.
 */
using Quillmor.Client.Research;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Research;

public class SpecialTechJourneys
{
    private const string Prompt = "Missile/prompt_icon", Bar = "Missile/time_slider";

    [Fact]
    public void The_missile_is_researched_at_its_site_while_the_bomber_has_to_wait()
    {
        // The start kit holds what the first strike takes; without its blueprint the research has to wait.
        using var game = Game.InDevelopedCity().Expect(Prompt)
            .Arrange(player => player.TryCharge(Goods.Item((uint)ItemExcelID.BLUE_PRINT)));
        game.ExpectNo(Prompt).Click("Missile").Expect("Missile Strike Lv0");
        Assert.False(game.Find("button_research").Get<Button>()!.Enabled);
        game.Click("help_btn").Expect("SettingWin").Key("Escape");

        // The prompt has to come up once the materials are there, and still be there after the
        // connections drop and the client has had five seconds to recover.
        Supply(game.Click("MissileWin/close_btn")).Expect(Prompt).Wait(15).DropConnections().Wait(5).Expect(Prompt);
        game.Click("Missile").Click("Research").ExpectNo("MissileWin").Expect(Bar).ExpectNo(Prompt).ExpectAgreement();
        game.Click("Bomber").Click("Research").Expect("Only one special weapon").Click("OK").Key("Escape");

        // The running research survives a restart. Cancelling it leaves the window open and the
        // weapon free, so the same window can start it again.
        game.Restart().LogIn().Expect(Bar).Click("Missile").Click("Cancel").Click("Yes").ExpectAgreement().Click("Research");
        game.Click("Missile").Click("Speed Up").Click("Finish now").Expect("Missile Strike reached level 1!");
        Assert.Equal(("2550", "15%"), (game.Text("atk_label"), game.Text("rate_label")));
        game.Wait(3).Key("Escape").ExpectNo(Bar).Expect(Prompt);
        Assert.Equal("1", game.Text("Missile/level_label"));

        // Reads an end time and not a remainder, despite the field's name. Single throws unless
        // exactly one research is running.
        uint End() => game.Read(() => MagicManager.ResearchingSpecialTechMap.Values.Single().nLeftTime4);
        game.Click("Missile").Click("Research").Click("Missile");
        uint before = End();
        game.Click("Speed Up").Click("Use", near: "Speed-up (5m)").Key("Escape");
        // Five minutes are 300 seconds, taken off the end time.
        Assert.Equal(before - 300, End());

        // The client's handler is called directly with more seconds than are left, so both the
        // time and the price of finishing have to stop at zero.
        game.Inside(() => MagicManager.instance.AccRearchRst(MagicManager.ResearchingSpecialTechMap.Keys.Single(), 9000));
        Assert.Equal(("00:00:00", "0"), (game.Text("building_time_label"), game.Text("building_diamond_label")));
    }

    [Fact]
    public void The_research_button_and_the_materials_follow_the_bag_while_the_window_is_open()
    {
        using var game = Game.InDevelopedCity().Arrange(player => player.TryCharge(Goods.Item((uint)ItemExcelID.BLUE_PRINT)));
        game.Click("Missile").Expect("Missile Strike Lv0");
        bool CanResearch() => game.Find("button_research").Get<Button>()!.Enabled;
        Assert.False(CanResearch());
        string blueprints = game.Text("need_blueprint_label");

        Supply(game).ExpectAgreement();
        Assert.True(CanResearch());
        Assert.NotEqual(blueprints, game.Text("need_blueprint_label"));
        game.Click("Research").ExpectNo("MissileWin").Expect(Bar);
    }

    [Fact]
    public void The_list_of_both_weapons_researches_at_once_or_over_time()
    {
        using var game = Supply(Game.InDevelopedCity()).Inside(() => DestroyerWin.OpenWindow().InitialData());

        game.Click("Bomber Raid Lv0").Click("Instant").Click("Yes").Expect("Bomber Raid reached level 1!").Wait(3);
        game.Expect("Bomber Raid Lv1").Click("Research");

        // The running research takes the first row. Once it is cancelled, the missile is back in
        // that row.
        Assert.Equal("Bomber Raid Lv1 → 2", game.Text("item00/tech_name"));
        Assert.NotEqual("0", game.Text("artillery_figures/atk_label"));
        game.Click("Cancel").Click("Yes").ExpectAgreement();
        Assert.Equal("Missile Strike Lv0", game.Text("item00/tech_name"));
    }

    /// <summary>
    /// Feeds the client made-up jobs, so the server has no part in these bars. A bar shows the
    /// share of time that has passed: 100 seconds left of 200 give 0.5, and 100 left of 100 give 0.
    /// </summary>
    [Fact]
    public void One_countdown_moves_the_bar_shown_last_and_a_research_past_its_end_leaves_its_bar()
    {
        const uint Missile = SpecialTechId.Missile, Bomber = SpecialTechId.Bomber;
        using var game = Game.InDevelopedCity();
        float Value(string site)
        {
            var bar = game.Find($"{site}/time_slider");
            return game.Read(() => bar.Get<ProgressBar>()!.Value);
        }

        static MagicTimeEvent Job(uint tech, long end, uint total) =>
            new() { nEventID1 = tech, nExcelID2 = tech, nLeftTime4 = (uint)end, nTotalTime5 = total };
        static void Show(uint tech, long end, uint total) =>
            MagicManager.instance.ShowMagicTechSlider(tech, true, Job(tech, end, total));
        game.Inside(() =>
        {
            Show(Missile, DataConvert.Now + 100, 200);
            Show(Bomber, DataConvert.Now + 100, 100);
        });
        Assert.Equal((0.5f, 0f), (Value("Missile"), Value("Bomber")));

        game.Skip(TimeSpan.FromSeconds(50));
        // The bomber, shown last, has 50 of 100 seconds left and stands at 0.5. The missile would
        // be at 0.75 by now, but its bar no longer moves.
        Assert.Equal((0.5f, 0.5f), (Value("Missile"), Value("Bomber")));
        // An end one second in the past must leave the bar at its last value.
        game.Inside(() => Show(Bomber, DataConvert.Now - 1, 100));
        game.Skip(TimeSpan.FromSeconds(10));
        Assert.Equal((0.5f, 0.5f), (Value("Missile"), Value("Bomber")));

        // A speed-up of more than is left ends the research at 0, not at a time that wraps around.
        game.Inside(() =>
        {
            var running = MagicManager.ResearchingSpecialTechMap;
            running[9] = Job(Missile, DataConvert.Now + 100, 200) with { nEventID1 = 9 };
            // Plain unsigned subtraction of 4294967295 would put the end one second later instead
            // of at 0.
            MagicManager.instance.AccRearchRst(9, uint.MaxValue);
            Assert.Equal(0u, running[9].nLeftTime4);
            running.Remove(9);
        });
    }

    private static Game Supply(Game game) => game.Arrange(player =>
        player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 100) + Goods.Item((uint)ItemExcelID.BLUE_PRINT, 20)));
}
