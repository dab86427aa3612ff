/*
 * Plays through the university: starting, queueing, cancelling, speeding up and buying research,
 * and raising the building itself. The tests click through the client and compare its labels,
 * buttons and requirement marks with prices and levels, with ExpectAgreement called after many of
 * the changes. Ticks and Offers read the open research panel, so a technology's sheet must be
 * showing when they are called. Two tests reach into the client instead, one to move a job's end
 * time and one to feed its managers replies built by hand.
 */
using Quillmor.Client.City;
using Quillmor.Client.Kit;
using Quillmor.Client.Research;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Research;

namespace Quillmor.Journeys.Research;

public class UniversityJourneys
{
    private const string Badge = "UniversityObj/produce_icon", Met = KitSprites.Met, NotMet = KitSprites.NotMet;

    [Fact]
    public void A_new_player_researches_the_first_row_and_the_client_follows_its_bonus()
    {
        using var game = Game.NewPlayer();
        uint before = game.Iron();

        game.Click("University").Expect("University Lv.1").Click("Technology").Expect("Iron production +5%");
        game.Click("Steam Catapults Lv0");
        Assert.Equal((false, false), Offers(game));
        // The cross is the building's, as the university is still at level 1; the resources
        // suffice. That one unmet requirement disables both buttons.
        Assert.Equal([NotMet, Met, Met, Met, Met], Ticks(game));
        game.Key("Escape").Expect("unlocks at level 2");
        Assert.Equal("unlocks at level 2", game.Text("unlock_label", near: "Fine Coinage Lv0"));
        game.Click("item00").Expect("Blast Furnaces Lv0").Click("Research").Expect("Blast Furnaces Lv0 → 1");
        // The stock was noted before the research began, so the difference is its price of 98
        // iron.
        Assert.Equal((before - 98, "Iron production +5%"), (game.Iron(), game.Text("item00/tech_desc")));
        Assert.True(game.Read(() => TechnologyManager.instance.CheckIronTech()));

        game.Click("close_btn").Expect(Badge).Skip(TimeSpan.FromSeconds(10));
        game.Expect("Blast Furnaces reached level 1!").ExpectNo(Badge).Restart().LogIn();
        // After a fresh login the client has to know the rate again: 0.05 is the 5% that the row
        // promised. The two other ids have no bonus here and must give 0 rather than fail.
        Assert.Equal([0.05f, 0, 0],
            game.Read(() => new uint[] { 100, 101, 1 }.Select(TechnologyManager.instance.GetTechAddRate).ToArray()));
    }

    /// <summary>A running research's last second shows the time at zero; from the next one it shows that the time is up.</summary>
    [Fact]
    public void A_research_shows_its_last_second_at_zero_before_its_time_is_up()
    {
        using var game = Game.InDevelopedCity().Click("University").Click("Technology").Click("Deep Drilling Lv0").Click("Research");
        game.Expect("item00/Speed Up").Inside(() =>
        {
            var jobs = TechnologyManager.ResearchingTechMap;
            ulong job = jobs.Keys.Single();
            // Only the client's copy of the job is changed, to end one second from now. The entry
            // is replaced by an altered copy, and the panel is then redrawn by hand because no
            // reply from the server announces the change.
            jobs[job] = jobs[job] with { nLeftTime4 = (uint)DataConvert.Now + 1 };
            UniversityWin.Opened!.ChangePanel();
        });
        // Three readings one second apart: one second left, none left, and one second past the
        // end.
        List<string> seen = [game.Text("item00/time")];
        foreach (int _ in Enumerable.Range(0, 2))
            seen.Add(game.Skip(TimeSpan.FromSeconds(1)).Text("item00/time"));

        Assert.Equal(["1s", "0s", "00:00:00"], seen);
    }

    /// <summary>
    /// The queue takes one running and one waiting research and refuses a third. When the running
    /// one ends or is cancelled, the waiting one moves up into item00.
    /// </summary>
    [Fact]
    public void Researches_wait_in_turn_and_are_cancelled_or_sped_up()
    {
        using var game = Game.InDevelopedCity().Arrange(player => Technologies.SetLevel(player, TechId.Iron, 5));
        // Single makes this usable only while the map holds exactly one job, so it is first called
        // after the waiting research has been removed.
        uint End() => game.Read(() => TechnologyManager.ResearchingTechMap.Values.Single().nLeftTime4);
        Game Research(string row) => game.Click(row).Click("Research");
        game.Restart().LogIn().Click("University").Click("Technology");
        Research("Blast Furnaces Lv5");
        Research("Deep Drilling Lv0").Expect("item01/Waiting");
        Research("Crystal Growing Lv0").Expect("The research queue is full").Key("Escape").Key("Escape");

        // The waiting research must still be there after a restart, not only the running one.
        game.Restart().LogIn().Expect(Badge).Click("University").Click("Technology").Expect("item01/Waiting");
        game.Click("item01/Cancel").Expect("Remove this job").Click("Yes").ExpectNo("Waiting").ExpectAgreement();
        uint before = End();
        game.Click("Speed Up").Click("Use", near: "Speed-up (5m)");
        Assert.Equal(before - 300, End());

        game.Key("Escape");
        // Fine Coinage waits behind Blast Furnaces, so finishing the first row at once must bring
        // it up to start from level 0.
        Research("Fine Coinage Lv0").Click("item00/Speed Up").Click("Finish now").Expect("Blast Furnaces reached level 6!");
        Assert.Equal("Fine Coinage Lv0 → 1", game.Wait(3).Text("item00/tech_name"));
        // This time the running research is cancelled instead of finished, and Navigation takes
        // its place.
        Research("Navigation Lv0").Click("item00/Cancel").Click("Yes").ExpectNo("Waiting").ExpectAgreement();
        Assert.Equal("Navigation Lv0 → 1", game.Text("item00/tech_name"));
    }

    /// <summary>
    /// Starts at level 18, two below the top, so that two purchases reach level 20, where nothing
    /// is left to offer.
    /// </summary>
    [Fact]
    public void Diamonds_make_up_for_resources_up_to_the_highest_level()
    {
        using var game = Game.InDevelopedCity(level: 30).Arrange(player => Technologies.SetLevel(player, TechId.Iron, 18));
        game.Restart().LogIn().Click("University").Click("Technology").Click("Blast Furnaces Lv18");
        // Takes the whole silicon stock while the sheet is open. Only the silicon mark turns to a
        // cross, and research over time is refused while the instant one, paid in diamonds, stays
        // on offer.
        game.Arrange(player => player.TryCharge(Goods.Resources(silicon: player.Balance(GoodKind.Silicon))));
        Assert.Equal((false, true), Offers(game));
        Assert.Equal([Met, Met, Met, Met, NotMet], Ticks(game));

        // The price is read before buying, because the label changes with the level.
        uint diamonds = game.Diamonds(), price = uint.Parse(game.Text("research_panel/diamond_label"));
        game.Click("Instant").Click("Yes").Expect("Blast Furnaces Lv19").Wait(3);
        Assert.Equal(diamonds - price, game.Diamonds());
        game.Click("Instant").Click("Yes").Wait(3);

        // At the top, the sheet and the row tell what the level reached gives.
        game.Expect("Blast Furnaces Lv20");
        Assert.Equal("Iron production +100%", game.Text("research_panel/tech_desc"));
        Assert.Equal((false, false), Offers(game));
        game.Key("Escape");
        Assert.Equal("Iron production +100%", game.Text("tech_desc", near: "Blast Furnaces Lv20"));
    }

    /// <summary>
    /// Raises the university from level 1 to 3, once by buying the level at once and once by
    /// finishing a running upgrade with diamonds. The castle is raised by two levels beforehand.
    /// </summary>
    [Fact]
    public void The_university_is_raised_from_its_first_tab()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Click("Castle");
        game.Click("Instant").Click("Yes").Click("Instant").Click("Yes").Wait(3).Key("Escape");

        // The confirm names the price of the next level, which the page shows beside its button.
        int price = game.Read(() => KelCmn.GetBuildingInfoFromMb((int)BuildingKind.University, 2).DiamondPrice);
        game.Click("University").Expect($"{price}").Click("Instant").Expect($"Finish building at once for {price} diamonds?").Click("Yes").Expect("University Lv.2").Wait(3);
        // Upgrade closes the window, so the university is clicked again before each following
        // step. The first upgrade is cancelled to show that a second can be started after it.
        game.Click("Upgrade").ExpectNo("UniversityWin").Click("University").Click("Cancel").Click("Yes");
        game.Click("University").Click("Upgrade").Click("University").Click("Speed Up").Click("Finish now");

        game.Expect("University Lv.3").Wait(3).Click("Technology").Click("item00").Expect("Lv3");
    }

    [Fact]
    public void The_research_sheet_follows_the_university_that_gains_a_level_under_it()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Arrange(player => Technologies.SetLevel(player, TechId.Iron, 1));
        game.Restart().LogIn().Click("Castle").Click("Instant").Click("Yes").Wait(3).Key("Escape");
        game.Click("University").Click("Upgrade").ExpectNo("UniversityWin");
        game.Click("University").Click("tech_tab").Click("Blast Furnaces Lv1");
        // Both offers are off while the upgrade is still under way.
        Assert.Equal((false, false), Offers(game));
        string time = game.Text("research_panel/time_label");

        // An hour is enough for the upgrade to end while the sheet stays open. Nothing is clicked
        // afterwards, so the buttons, marks and time below change only if the sheet redraws
        // itself.
        game.Skip(TimeSpan.FromHours(1)).Expect("University upgraded!").ExpectAgreement();
        Assert.Equal((true, true), Offers(game));
        Assert.Equal([Met, Met, Met, Met, Met], Ticks(game));
        Assert.NotEqual(time, game.Text("research_panel/time_label"));
    }

    /// <summary>
    /// Hands the client's managers replies that no orderly exchange would bring: repeated entries,
    /// a wrong length, a missing building and charges above the stock. It runs inside the client in
    /// one go, and each step builds on the maps that the step before it left.
    /// </summary>
    [Fact]
    public void Faulty_replies_neither_throw_nor_wrap_nor_lose_the_levels()
    {
        using var game = Game.NewPlayer().Inside(() =>
        {
            var (manager, card) = (TechnologyManager.instance, CommonData.player_online_info);
            byte[] unit = Wire.Write(new TechnologyUnit { nExcelID1 = TechId.March, nLevel2 = 3 });
            byte[] two = Wire.Write(new STC_GAMECMD_GET_TECHNOLOGY_T { nNum2 = 2 });
            // The same unit twice must make one entry, not a failure over a duplicate key. The
            // next reply announces two units but carries 15 zero bytes, and the level 3 already
            // known must outlast it.
            manager.GetTechInfoRst([.. two, .. unit, .. unit]);
            manager.GetTechInfoRst([.. two, .. new byte[15]]);
            Assert.Equal(3u, Assert.Single(manager.TechMap).Value.nLevel2);

            // Without the building's object, the handlers below have to manage with nothing to
            // draw on.
            BuildingManager.instance.UniversityObj = null!;
            byte[] job = Wire.Write(new ResearchTimeEvent { nEventID1 = 7, nExcelID2 = TechId.Oil });
            // Both jobs carry event id 7, so the map ends up with one entry.
            byte[] queue = [.. Wire.Write(new STC_GAMECMD_GET_RESEARCH_TE_T { nResearchingNum2 = 2 }), .. job, .. job];
            manager.GetResearchingTechRst(queue);
            Assert.Single(TechnologyManager.ResearchingTechMap);
            // The reply names event 7 as the next research, at level 2. The entry already in the
            // map has to take over that level; the cancel reply below does the same with level 3.
            manager.ResearchEnd(Wire.Write(new STC_GAMECMD_RESEARCH_TE_T { nNewEventID4 = 7, nNewQueueID5 = 1, nNewLevel8 = 2 }));
            Assert.Equal(2u, Assert.Single(TechnologyManager.ResearchingTechMap).Value.nLevel3);
            manager.CancelResearchTechRst(
                Wire.Write(new STC_GAMECMD_CANCEL_TE_RESEARCH_T { nNewEventID3 = 7, nNewQueueID4 = 1, nNewLevel7 = 3 }));
            Assert.Equal(3u, Assert.Single(TechnologyManager.ResearchingTechMap).Value.nLevel3);
            manager.AccRearchRst(7, uint.MaxValue);
            Assert.Equal(0u, Assert.Single(TechnologyManager.ResearchingTechMap).Value.nLeftTime4);
            // One surplus byte makes the length wrong. The map is then empty and does not keep the
            // old job.
            manager.GetResearchingTechRst([.. queue, 0]);
            Assert.Empty(TechnologyManager.ResearchingTechMap);

            // Each charge is one more than the stock, the last one a single diamond on top of an
            // emptied stock. The unsigned figures must stop at 0 instead of wrapping to about four
            // billion.
            manager.ReqResearchTechRst(Wire.Write(new STC_GAMECMD_RESEARCH_T { nEventID2 = 8, nIron7 = card.Iron + 1 }));
            manager.InstantResearchTechRst(Wire.Write(new STC_GAMECMD_DIRECT_RESEARCH_T { nDiamond4 = card.Diamond + 1 }));
            MagicManager.instance.InstantResearchSpecialTechRst(
                Wire.Write(new STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T { nDiamond4 = 1 }));
            Assert.Equal((0u, 0u), (CommonData.player_online_info.Iron, CommonData.player_online_info.Diamond));
            // Puts back the card taken at the top and redraws the labels, so that the client no
            // longer shows the zeros.
            CommonData.player_online_info = card;
            Quillmor.Client.Players.PlayerInfoManager.instance.RefreshPlayerDataUI();
        });
    }

    /// <summary>
    /// The battle is made up and launched straight in the client. Its advice has to open the list
    /// of technologies, whereas a later click on the university has to open the first tab again.
    /// </summary>
    [Fact]
    public void The_advice_after_a_lost_replay_opens_the_list_of_technologies()
    {
        using var game = Game.NewPlayer();
        var lost = SampleFight.Combat(game.PlayerId, attackerWins: false);
        game.Inside(() => Client.Battle.BattleManager.Instance.LaunchNormalBattleWin(lost)).Wait(3).Click("Skip");

        game.Click("BattleResultLose/Research").Expect("Blast Furnaces Lv0").Key("Escape").Key("Escape");

        game.Click("University").Expect("Upgrade").ExpectNo("Blast Furnaces Lv0");
    }

    /// <summary>The tick or cross of each requirement of the research panel: building, gold, iron, oil, silicon.</summary>
    private static string[] Ticks(Game game)
    {
        var panel = game.Find("research_panel");
        // The marks come in the order in which the panel's nodes are walked, so the positions that
        // the tests compare depend on the layout. Nodes without a sprite, or with any other
        // picture, drop out.
        return game.Read(() => panel.SelfAndDescendants().Select(node => node.Get<Sprite>()?.SpriteName)
            .Where(name => name is Met or NotMet).Cast<string>().ToArray());
    }

    /// <summary>
    /// Whether research over time and instant research can be clicked, in that order.
    /// </summary>
    private static (bool Research, bool Instant) Offers(Game game) =>
        (game.Find("research_panel/button_1").Get<Button>()!.Enabled,
            game.Find("research_panel/button_2").Get<Button>()!.Enabled);
}
