/*
 * Checks donations to an alliance's level and technologies, from the price on a row to the effect
 * in a ship's details. Changes reach the client in different ways: a donation's reply, a push
 * raised by a rename, a fetch on opening the window or on request, and a new login. The journeys
 * change the server's alliance through Arrange or the client's manager through Inside, and then
 * check which labels follow and which wait. Prices, targets and medals are read from the tables by
 * row and level, so few balance figures are written out.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Config;
using Quillmor.Core.Config;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Items;

namespace Quillmor.Journeys.Alliance;

/// <summary>Members donate to the alliance's level and technologies, which then count in the ships' details.</summary>
public sealed class DonationJourneys
{
    /// <summary>
    /// Guns and Intelligence are keys of technologies, while Gold is a resource type: it keys the
    /// donation counts and matches the row Res04.
    /// </summary>
    private const uint Guns = 1, Intelligence = 3, Gold = 4;

    /// <summary>A click takes two frames; a cut in the third loses its reply.</summary>
    private const int FrameOfTheReply = 3;

    [Fact]
    public void A_rows_stock_and_its_button_follow_the_stocks_while_the_page_is_open()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Rich>();
        game.Click("Alliance").Click("Donate").Click("guild_donate_btn").Expect("Res01");
        // Looks the button up again at each call, so that the three checks see its state at that
        // moment.
        bool CanDonate() => game.Find("Res01/donate_btn").Get<Button>()!.Enabled;
        Assert.True(CanDonate());

        // Charging the exact balance leaves 0 iron, which must disable the button and make the
        // label start with 0 before the slash. The later grant must enable it again without the
        // page being reopened.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)))).ExpectAgreement();
        Assert.Equal((false, true), (CanDonate(), game.Text("Res01/need_label").StartsWith("0/", StringComparison.Ordinal)));
        game.Arrange(player => player.Grant(Goods.Resources(iron: 1_000_000))).ExpectAgreement();
        Assert.True(CanDonate());
        // The lowest DonateNum is the row of the day's first donation, and this player has made
        // none yet.
        var first = game.Read(() => CommonMB.GuildDonationInfo_Map.Values.MinBy(row => row.DonateNum));
        game.Click("Res01/donate_btn").ExpectText(MB_TEXT.GUILD_DONATE_OK, first.DevAdd, MedalsOf(first));
    }

    [Fact]
    public void The_alliances_name_points_and_bar_keep_their_drawing_until_a_fetch_draws_them_again_together()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Header gathers name, points and bar in one tuple, so a drawing that renewed only one of
        // the three would fail the comparison.
        game.Click("Alliance").Click("Donate").Expect($"{InAnAlliance.Name} Lv.2");
        (string, string, float) Header() => (game.Text("guild_name_label"), game.Text("guild_exp_label"),
            game.Find("guild_exp_slider").Get<ProgressBar>()!.Value);
        Assert.Equal(($"{InAnAlliance.Name} Lv.2", "0/1200", 0f), Header());

        // Other members' donations move the alliance on without a word; the chief's rename tells every member, which
        // the header does not follow.
        game.Arrange(player =>
        {
            player.Guild!.Points = 600;
            player.World.Raise(new AllianceRenaming(player.World.FindPlayer(InAnAlliance.Chief)!, "Ospreys"));
        }).ExpectAgreement();
        Assert.Equal(($"{InAnAlliance.Name} Lv.2", "0/1200", 0f), Header());

        // At level 3 the header counts towards level 4, so the target comes from the row for 4.
        uint target = game.Read(() => KelCmn.GetGuildInfo(4).GuildDev);
        game.Arrange(player =>
        {
            (player.Guild!.Level, player.Guild!.Points) = (3, target / 4);
            player.World.Raise(new AllianceRenaming(player.World.FindPlayer(InAnAlliance.Chief)!, "Terns"));
        }).Inside(() => GuildManager.instance.ReqGuildTechInfo(bOpenDonateWin: false)).ExpectAgreement();
        // The quarter is cut to a whole number before the division, just as it was stored: a
        // target of 1001 gives 250 points and a bar of 250/1001, not 0.25.
        Assert.Equal(("Terns Lv.3", $"{target / 4}/{target}", (float)(target / 4) / target), Header());
    }

    /// <summary>
    /// The alliance's page shows the level that a push brings while it is open; the pop-up on the level keeps what it was
    /// opened on.
    /// </summary>
    [Fact]
    public void The_alliances_page_follows_a_level_gained_and_its_level_pop_up_keeps_its_opening()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Expect("GuildInfoWin");
        Assert.Equal("2", game.Text("GuildInfoWin/level_label"));

        game.Arrange(player =>
        {
            // Setting the level tells the client nothing; the rename raised after it is what
            // pushes the alliance's figures to the open page. The level must be set first to
            // travel with that push.
            player.Guild!.Level = 3;
            player.World.Raise(new AllianceRenaming(player.World.FindPlayer(InAnAlliance.Chief)!, "Ospreys"));
        }).ExpectAgreement();
        Assert.Equal("3", game.Text("GuildInfoWin/level_label"));

        game.Click("Donate").Click("guild_help_btn").Expect("DonateTechIntroWin").Expect("Ospreys Lv.3");
        uint target = game.Read(() => KelCmn.GetGuildInfo(4).GuildDev);
        game.ExpectText(MB_TEXT.GUILD_TECH_NEED_DEV, target);
        game.Arrange(player =>
        {
            (player.Guild!.Level, player.Guild!.Points) = (4, 0);
            player.World.Raise(new AllianceRenaming(player.World.FindPlayer(InAnAlliance.Chief)!, "Terns"));
        }).ExpectAgreement();
        // The page would follow this second push, but the pop-up must keep both the name and the
        // target of its opening. The new name and level differ from the old ones so that either
        // change would be seen.
        Assert.Equal("Ospreys Lv.3", game.Text("DonateTechIntroWin/name_label"));
        game.ExpectText(MB_TEXT.GUILD_TECH_NEED_DEV, target);
    }

    /// <summary>
    /// Other members' donations move the alliance on without a word to the player; the next fetch brings them, and what
    /// follows the alliance's level or a technology shows them. The pop-up on a technology keeps the level it was opened on.
    /// </summary>
    [Fact]
    public void A_fetch_that_finds_the_alliance_moved_on_is_followed_by_the_header_and_not_by_a_technologys_pop_up()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Donate").Click("Tech00/help_btn").Expect("DonateTechIntroWin");
        // The smallest key belongs to the first row, Tech00, whose help button opened the pop-up.
        uint tech = game.Read(() => GuildManager.instance.guild_tech_map.Keys.Min());
        string name = game.Read(() => KelCmn.GetGuildTechInfo(tech, 1).TechName);
        game.Expect($"{name} Lv.0");

        // Points and technology are changed together on the server without a push, then fetched by
        // hand. The flag keeps the fetch from opening the donation window, which is already there.
        game.Arrange(player => (player.Guild!.Points, player.Guild!.Technology(tech).Level) = (600, 1))
            .Inside(() => GuildManager.instance.ReqGuildTechInfo(bOpenDonateWin: false)).ExpectAgreement();
        // The header shows the fetched 600 points while the pop-up still says level 0; closing and
        // reopening it is what brings level 1.
        Assert.Equal(($"{name} Lv.0", "600/1200"), (game.Text("DonateTechIntroWin/name_label"), game.Text("guild_exp_label")));
        game.Key("Escape").ExpectNo("DonateTechIntroWin").Click("Tech00/help_btn").Expect($"{name} Lv.1");

        // A technology that moves on alone, the alliance's own figures staying, is told all the same.
        game.Arrange(player => player.Guild!.Technology(tech).Level = 2)
            .Inside(() => GuildManager.instance.ReqGuildTechInfo(bOpenDonateWin: false)).ExpectAgreement();
        Assert.Equal($"{name} Lv.2", game.Text("Tech00/tech_label"));
    }

    /// <summary>
    /// A donation whose reply is lost to a cut raises the technology all the same: the next login fetches the technologies
    /// again, and an open window shows what it brings.
    /// </summary>
    [Fact]
    public void A_new_login_brings_the_technology_that_a_lost_reply_raised_and_the_open_window_shows_it()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Rich>();
        // One point short of the first level, so that a single donation, whatever it adds, is
        // enough to raise the technology.
        game.Arrange(player => player.Guild!.Technology(Guns).Points = TechTarget(game, Guns, 1) - 1);
        game.Click("Alliance").Click("Donate").Click("Donate", near: "Massed Guns Lv.0").Expect("Res01");
        // The cut falls after the server has booked the donation and before the client hears of
        // it. The vanished loading screen shows that the client has got over the loss before the
        // levels are compared.
        game.DropConnectionsDuring(() => game.Click("Res01/donate_btn"), FrameOfTheReply).ExpectNo("LoadingBg");
        Assert.Equal(1u, game.OnServer(player => player.Guild!.Technology(Guns).Level));
        game.ExpectAgreement().Click("Back").Expect("Massed Guns Lv.1");

        // Raised by others while the page of technologies is open, and the connection then lost.
        game.Arrange(player => player.Guild!.Technology(Intelligence).Level = 1).DropConnections().ExpectAgreement();
        game.Expect("Shared Intelligence Lv.1");
    }

    /// <summary>The header and the alliance's page show what the manager held at their last drawing, each drawing whole.</summary>
    [Fact]
    public void A_level_or_points_that_the_alliance_has_left_behind_wait_for_the_next_drawing()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Donate").Expect($"{InAnAlliance.Name} Lv.2").ExpectAgreement();
        uint target = game.Read(() => KelCmn.GetGuildInfo(4).GuildDev);
        (string, string, string) Shown() =>
            (game.Text("guild_name_label"), game.Text("guild_exp_label"), game.Text("GuildInfoWin/level_label"));

        // Writes straight into the client's manager without telling a window, so what is shown and
        // what is held differ until the drawing calls are made.
        game.Inside(() => (GuildManager.instance.my_guild_info.nLevel12, GuildManager.instance.my_guild_info.nDev7) = (3, target / 2))
            .ExpectAgreement();
        Assert.Equal(($"{InAnAlliance.Name} Lv.2", "0/1200", "2"), Shown());
        game.Inside(() =>
        {
            // The donation window is reached by a message naming its method, the alliance's page
            // through its Opened instance. The latter is null while the page is closed, and the
            // call is then skipped.
            KelCmn.SendMessage(PrefabName.GuildDonateWin, nameof(GuildDonateWin.InitialData));
            GuildInfoWin.Opened?.InitialData(bReset: false);
        }).ExpectAgreement();
        Assert.Equal(($"{InAnAlliance.Name} Lv.3", $"{target / 2}/{target}", "3"), Shown());
    }

    [Fact]
    public void A_member_donates_by_resource_and_by_diamond_and_sees_the_next_price()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Rich>();
        // Sorted by DonateNum, rows[0] prices the first donation of the day in a resource and
        // rows[1] the second.
        var rows = game.Read(() => CommonMB.GuildDonationInfo_Map.Values.OrderBy(row => row.DonateNum).ToArray());
        string Price(int row) => game.Read(() => KelCmn.GetNumStr(rows[row].ResCost));

        game.Click("Alliance").Click("Donate").Expect("GuildDonateWin");
        Assert.Equal(($"{InAnAlliance.Name} Lv.2", "0/1200"), (game.Text("guild_name_label"), game.Text("guild_exp_label")));
        Assert.Equal(["Tech00", "Tech01", "Tech02", "Tech03", "Tech04", "Tech05"],
            game.Find("guild_tech_grid").Children.Select(row => row.Name));
        game.Expect("Massed Guns Lv.0").ExpectText(MB_TEXT.GUILD_DONATE_DESC);

        game.Click("Donate", near: "Massed Guns Lv.0").Expect("Res04");
        // The label reads stock, slash, price, so the end is compared and the player's stock is
        // left out of it.
        Assert.EndsWith("/" + Price(0), game.Text("Res01/need_label"));
        game.Click("Res01/donate_btn").ExpectText(MB_TEXT.GUILD_DONATE_OK, rows[0].DevAdd, MedalsOf(rows[0]));
        // The thanks stay until a click, and stand where they hide none of the rows that they leave in use.
        var thanks = game.Find("PromptWin/pop_text").ScreenBounds;
        // Four rows with four parts each give 16 controls, each of which must stay clear of the
        // thanks. The failure message names the part that is hidden.
        string[] beneath = [.. new[] { "Res01", "Res02", "Res03", "Res04" }.SelectMany(row => new[]
            { $"{row}/need_label", $"{row}/point_label", $"{row}/donate_btn", $"{row}/diamond_donate_btn" })];
        Assert.All(beneath, part => Assert.False(game.Find(part).ScreenBounds.Overlaps(thanks), $"The thanks hide {part}."));
        game.Click("PromptWin/box");
        // Counts run per resource: the donation to Res01 moves its own price on to the second row,
        // while Res02 still asks the first.
        Assert.EndsWith("/" + Price(1), game.Text("Res01/need_label"));
        Assert.Equal(Price(0), game.Text("Res02/need_label").Split('/')[1]);

        // A donation paid with diamonds uses up a turn of that resource as well, so the diamond
        // price moves on to the second row too.
        game.Click("Res02/diamond_donate_btn").ExpectText(MB_TEXT.GUILD_DONATE_OK, rows[0].DevAdd, MedalsOf(rows[0]))
            .Click("PromptWin/box");
        Assert.Equal($"{rows[1].DiamondCost}", game.Text("Res02/need_diamond_label"));
        // Both donations so far were first ones of their resource, so the technology has gained
        // rows[0].DevAdd twice.
        Assert.Equal($"{rows[0].DevAdd + rows[0].DevAdd}/{TechTarget(game, Guns, 1)}",
            game.Click("Back").Text("Tech00/tech_dev_label"));

        // The level's own button, and the same count.
        game.Click("guild_donate_btn").Click("Res02/donate_btn").ExpectText(MB_TEXT.GUILD_DONATE_OK, rows[1].DevAdd,
            MedalsOf(rows[1])).Click("PromptWin/box").Click("Back");
        Assert.Equal($"{rows[1].DevAdd}/1200", game.Text("guild_exp_label"));
        // The contribution takes in donations to technologies and to the level alike: twice the
        // first row's gain and once the second's.
        Assert.Equal(game.OnServer(player => player.Membership!.Contribution),
            rows[0].DevAdd + rows[0].DevAdd + rows[1].DevAdd + 0u);
        game.ExpectAgreement();

        // A resource that the fetch did not list stays unlisted until the next fetch, which brings the server's count.
        game.Inside(() => GuildManager.instance.guild_donation_map.Remove(Gold));
        game.Click("guild_donate_btn").Click("Res04/donate_btn").ExpectText(MB_TEXT.GUILD_DONATE_OK, rows[0].DevAdd,
            MedalsOf(rows[0])).Click("PromptWin/box");
        Assert.False(game.Read(() => GuildManager.instance.guild_donation_map.ContainsKey(Gold)));
        // With no entry in the client's map the price stays at the first row although the donation
        // was made; reopening the window fetches the server's count and moves it to the second.
        Assert.EndsWith("/" + Price(0), game.Text("Res04/need_label"));
        game.Key("Escape").Key("Escape").Click("Donate").Click("guild_donate_btn");
        Assert.EndsWith("/" + Price(1), game.Text("Res04/need_label"));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_donation_counts_in_the_donors_contribution_on_the_members_page_at_once()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Rich>();
        // Nothing has been donated today, so the row with the lowest DonateNum gives the figure
        // that the page must change to from 0.
        var first = game.Read(() => CommonMB.GuildDonationInfo_Map.Values.OrderBy(row => row.DonateNum).First());
        game.Click("Alliance").Click("Members");
        Assert.Equal("0", game.Text("dev_label", near: Game.DefaultPlayerName));

        // The page comes from the list fetched as the window opened; the donation's reply brings the new figure to it.
        game.Click("Information").Click("Donate").Click("guild_donate_btn").Click("Res01/donate_btn").Click("PromptWin/box")
            .Key("Escape").Key("Escape").ExpectNo("GuildDonateWin").Click("Members");
        Assert.Equal($"{first.DevAdd}", game.Text("dev_label", near: Game.DefaultPlayerName));
        Assert.Equal(first.DevAdd, game.OnServer(player => player.Membership!.Contribution));
    }

    [Fact]
    public void Used_up_rows_the_lack_of_diamonds_the_top_level_and_a_technology_ahead_of_the_alliance_are_refused()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Rich>();
        game.Arrange(player =>
        {
            // Each refusal gets its own cause: gold has as many donations today as the table has
            // rows, Guns stands at the alliance's own level, and 999 oil is left, less than a
            // donation costs. The day is written with the count so that it stands as today's.
            var counts = player.Get<DonationCounts>();
            (counts.Day, counts.Times[Gold]) = (player.World.Today, (uint)player.Tables.GuildDonationInfo_Map.Count);
            player.Guild!.Technology(Guns).Level = player.Guild!.Level;
            player.TryCharge(Goods.Of(GoodKind.Oil, player.Balance(GoodKind.Oil) - 999));
        });
        game.Click("Alliance").Click("Donate").Click("guild_donate_btn");
        game.Expect("No donations left today");
        // Gold is used up, so neither of its buttons works. Oil is merely short, so its diamond
        // button still does, and iron is free both ways.
        Assert.Equal([false, false, false, true, true, true],
            new[] { "Res04/donate_btn", "Res04/diamond_donate_btn", "Res02/donate_btn", "Res02/diamond_donate_btn",
                "Res01/donate_btn", "Res01/diamond_donate_btn" }.Select(button => game.Find(button).Get<HitArea>()!.Enabled));
        game.Expect("Res01/medal_obj").ExpectNo("Res04/medal_obj");
        // The label's own Text is read because it carries the colour markup: the stock is red
        // where it falls short of the price and plain where it suffices.
        Assert.StartsWith("[FF0000]999[-]/", game.Find("Res02/need_label").Get<Label>()!.Text);
        Assert.DoesNotContain("[FF0000]", game.Find("Res01/need_label").Get<Label>()!.Text);

        // The balance goes down to 0 while the page is open. The diamond button can still be
        // clicked, and the refusal leads on to the recharge window.
        game.Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        game.Click("Res03/diamond_donate_btn").ExpectText(MB_TEXT.DIAMOND_NOT_ENOUGH).Click("PromptWin/box").Expect("RechargeWinApple");
        game.Key("Escape").ExpectNo("RechargeWinApple").Click("Back");

        // The technology has reached the alliance's level of 2 and may not pass it, so the
        // donation is refused although the row itself allows one.
        game.Click("Donate", near: "Massed Guns Lv.2").Click("Res01/donate_btn").ExpectText(MB_TEXT.GUILD_TECH_LIMIT_LEVEL)
            .Click("OK").Click("Back");
        // Puts the alliance at the highest level in the tables, where the donation to the level
        // has nothing left to raise.
        game.Arrange(player => player.Guild!.Level = player.Tables.GuildInfo_Map.Keys.Max());
        game.Click("guild_donate_btn").Click("Res01/donate_btn").ExpectText(MB_TEXT.ALLIANCE_TOP_LEVEL).Click("OK");
        game.Key("Escape").Expect("Massed Guns Lv.2").Key("Escape").ExpectNo("GuildDonateWin").Expect("GuildInfoWin");
        // The refused donations of resource 1 must not have used up a turn.
        Assert.Equal(0u, game.OnServer(player => Donations.TimesToday(player, 1)));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_refused_fetch_changes_nothing_an_uneven_one_keeps_the_maps_and_the_thanks_count_the_last_medals()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Builds a fetch reply by hand: the fixed part, one technology, one donation count, then
        // extra zero bytes. Level 7, 33 points, technology level 9 and 5 donations all differ from
        // the real state, so whatever the client takes from the reply shows.
        static byte[] Fetch(int result, int extra) =>
        [
            .. Wire.Write(new STC_GAMECMD_GET_GUILD_TECH_T
            {
                nRst1 = (STC_GAMECMD_GET_GUILD_TECH_T.enum_rst)result, nGuildLevel2 = 7, nGuildDev3 = 33,
                nGuildTechUnitNum4 = 1, nResDonationNum5 = 1,
            }),
            .. Wire.Write(new GuildTechUnit { nExcelID1 = Guns, nLevel2 = 9 }),
            .. Wire.Write(new GuildResDonationUnit { nResType1 = 1, nTimes2 = 5 }),
            .. new byte[extra],
        ];
        // The first reply carries a refusing result in an even body; the second is accepted but
        // has 4 bytes beyond its lists.
        byte[] refused = Fetch(1, 0), uneven = Fetch(0, 4);

        // The real reply is held back so that the two made by hand are the ones that the client
        // reads after its request.
        game.Click("Alliance").WithholdReply(GAME_MSG.GAMECMD_GET_GUILD_TECH).Click("Donate");
        game.Inside(() =>
        {
            // Tells the loading screen that the awaited answer has come, as the withheld reply
            // will not do so. The handler is then fed the refused body directly.
            LoadingManager.instance.CheckCmdReturn(GAME_MSG.GAMECMD_GET_GUILD_TECH);
            GuildManager.instance.ReqGuildTechInfoRst(refused);
        }).ExpectNo("GuildDonateWin");
        Assert.Equal(2u, game.Read(() => GuildManager.instance.my_guild_info.nLevel12));

        // The window that was asked for still opens, with the level and points of the reply and the old maps.
        game.Inside(() => GuildManager.instance.ReqGuildTechInfoRst(uneven)).Expect($"{InAnAlliance.Name} Lv.7");
        Assert.StartsWith("33/", game.Text("guild_exp_label"));
        game.Expect("Massed Guns Lv.0").Key("Escape");
        // The reply with extra bytes said 5 donations for resource 1; the count of 0 shows that
        // its lists were dropped while its level and points were taken.
        Assert.Equal(0u, game.Read(() => GuildManager.instance.DonationsOf(1)));

        // Every stack goes to the bag; the thanks name the last stack of medals.
        uint other = game.Read(() => CommonMB.ItemInfo_Map.Keys.First(id => id != (uint)ItemExcelID.MEDAL));
        // The server's bag gets what the reply made by hand will hand out, 5 medals as 3 + 2 and
        // one other item. Without this the closing comparison of client and server would find
        // different bags.
        game.Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 5) + Goods.Item(other), Booking.ByClient));
        ItemUnit[] rewards =
        [
            new() { nExcelID1 = (uint)ItemExcelID.MEDAL, nNum2 = 3 }, new() { nExcelID1 = other, nNum2 = 1 },
            new() { nExcelID1 = (uint)ItemExcelID.MEDAL, nNum2 = 2 },
        ];
        byte[] thanks =
        [
            .. Wire.Write(new STC_GAMECMD_GUILD_DONATE_T { nResType2 = 1, bUseDiamond3 = 1, nDevAdd4 = 10, nItemUnitNum9 = 3 }),
            .. Wire.WriteAll(rewards),
        ];
        // The reply lists medals twice, 3 and then 2, and the thanks must name the 2 and not the
        // sum of 5.
        game.Inside(() => GuildManager.instance.DonateGuildUpgradeRst(thanks)).ExpectText(MB_TEXT.GUILD_DONATE_OK, 10, 2)
            .Click("PromptWin/box").ExpectAgreement();

        // A reply cut short within its rewards counts, books and thanks nothing.
        var before = game.Read(() => (GuildManager.instance.DonationsOf(1), CommonData.player_online_info.Diamond,
            GuildManager.instance.my_guild_info.nDev7));
        byte[] techThanks =
        [
            .. Wire.Write(new STC_GAMECMD_GUILD_DONATE_TECH_T
            {
                nResType2 = 1, nExcelID3 = Guns, bUseDiamond4 = 1, nDiamond9 = 50, nItemUnitNum10 = 3,
            }),
            .. Wire.WriteAll(rewards),
        ];
        // Each body lacks its last byte, so the announced 3 items no longer fit. Catching the
        // exception inside the client turns the outcome into text, and a handler that accepted the
        // body would yield "read" and fail the comparison.
        string[] outcomes = game.Read(() => new (Action<byte[]> Handler, byte[] Body)[]
        {
            (GuildManager.instance.DonateGuildUpgradeRst, thanks[..^1]), (GuildManager.instance.DonateGuildTechRst, techThanks[..^1]),
        }.Select(reply =>
        {
            try
            {
                reply.Handler(reply.Body);
                return "read";
            }
            catch (WireException e)
            {
                return e.Message;
            }
        }).ToArray());
        Assert.All(outcomes, outcome => Assert.Equal("A list of 3 ItemUnit does not fit the message.", outcome));

        game.ExpectNo("PromptWin");
        Assert.Equal(before, game.Read(() => (GuildManager.instance.DonationsOf(1), CommonData.player_online_info.Diamond,
            GuildManager.instance.my_guild_info.nDev7)));
        game.ExpectAgreement();
    }

    [Fact]
    public void The_help_pop_ups_grow_in_and_shrink_out_and_a_reopened_one_stays()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Donate");
        // The technology is at level 0, so the pop-up names the points needed for level 1.
        game.Click("help_btn", near: "Massed Guns Lv.0").Expect("Donate to advance Massed Guns for every member.")
            .ExpectText(MB_TEXT.GUILD_TECH_LIMIT_LEVEL).ExpectText(MB_TEXT.GUILD_TECH_NEED_DEV, TechTarget(game, Guns, 1));
        game.Click("DonateTechIntroWin/Close").ExpectNo("DonateTechIntroWin");

        game.Click("guild_help_btn").ExpectText(MB_TEXT.DONATE_GUILD_DESC).ExpectText(MB_TEXT.GUILD_TECH_NEED_DEV, 1200);
        // Opening the pop-up again while it is still up must leave it in place: the second of
        // waiting would reveal a closing animation that ends late.
        game.Inside(() => DonateTechIntroWin.OpenWindow().InitialGuildData()).Wait(1).Expect("DonateTechIntroWin");
        game.Inside(() => DonateTechIntroWin.Opened!.DismissPanel()).Wait(1).ExpectNo("DonateTechIntroWin");

        // Closed while it grows, it is gone, and it opens again whole.
        game.Inside(() =>
        {
            DonationIntroWin.OpenWindow().InitialData();
            DonationIntroWin.Opened!.DismissPanel();
        }).Wait(1).ExpectNo("DonationIntroWin");
        // Row 1 describes the first donation, from which the introduction takes its example of
        // points and medals.
        var first = game.Read(() => CommonMB.GuildDonationInfo_Map[1]);
        game.Click("donation_help_btn").ExpectText(MB_TEXT.DONATE_INTRO_HAVE_MEDAL, 1, first.DevAdd, MedalsOf(first));
        game.Wait(1).Expect("DonationIntroWin").Click("DonationIntroWin/Close").ExpectNo("DonationIntroWin");
    }

    [Fact]
    public void A_raised_technology_adds_its_effect_to_the_ships_details()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Opens the cruiser's details, reads attack and critical figures and closes them again.
        // Leaving the screen as it was lets the same steps run before and after the technologies
        // are raised.
        string[] Figures()
        {
            game.Click("troop_root/Troop1_1").Expect("ArmyDetailInfoWin/Picket Cruiser");
            string[] figures = [game.Text("ArmyDetailInfoWin/atk_label"), game.Text("ArmyDetailInfoWin/crit_label")];
            game.Key("Escape");
            return figures;
        }

        string[] before = Figures();
        // The levels change on the server without a push; opening the donation window in the next
        // step fetches them, and the ships' details would otherwise still be worked out from the
        // old ones.
        game.Arrange(player => (player.Guild!.Technology(Guns).Level, player.Guild!.Technology(Intelligence).Level) = (2, 2));
        game.Click("Alliance").Click("Donate").Expect("Massed Guns Lv.2").Key("Escape").Key("Escape");
        float guns = game.Read(() => KelCmn.GetGuildTechInfo(Guns, 2).Effect);
        float intelligence = game.Read(() => KelCmn.GetGuildTechInfo(Intelligence, 2).Effect);
        // Checks the sums behind the details first: with one raised technology for attack and one
        // for critical hits, each bonus must equal that technology's effect at level 2.
        Assert.Equal((guns, intelligence), game.Read(() =>
            (KelCmn.CalcGuildTechAdd(PropertyType.ATK), KelCmn.CalcGuildTechAdd(PropertyType.CRIT))));
        string[] after = Figures();

        Assert.NotEqual(before[0], after[0]);
        // The critical figure is compared with the client's own total in percent, as the
        // technology is one part of it; for the attack figure a change is enough.
        Assert.Equal(
            game.Read(() => $"{Formulas.Percent(KelCmn.CalSoldierTotalAdd(SoldierKind.Cruiser, PropertyType.CRIT))}%"),
            after[1]);
        Assert.NotEqual(before[1], after[1]);
        game.ExpectAgreement();
    }

    /// <summary>
    /// Uses the medal count of the client's donation row, so the expected thanks follow the reward
    /// text of the table.
    /// </summary>
    private static uint MedalsOf(GuildDonationInfo row) => GuildDonateResItem.MedalsOf(row.RewardItem);

    /// <summary>
    /// Gives the points needed to reach the level passed in: for a technology at level 0 the target
    /// is that of level 1.
    /// </summary>
    private static uint TechTarget(Game game, uint tech, uint level) => game.Read(() => KelCmn.GetGuildTechInfo(tech, level).Dev);
}
