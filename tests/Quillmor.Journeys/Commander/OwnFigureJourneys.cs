/*
 * Checks the player's energy, experience, VIP level and force wherever the client shows them. The
 * figures fall into two groups: the commander's window, the VIP window and the top bar follow a
 * change at once, while cards, boards and member lists keep the figures of the server's reply
 * until they are asked for again. Tests of the second group keep the text shown before a grant,
 * compare it after ExpectAgreement, and then reopen the view to see it move. Where a grant brings
 * a level, the level-up window has to go before the next click or key.
 */
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Commander;

/// <summary>The player's own figures on open windows follow what changes them, and agree with the server's.</summary>
public sealed class OwnFigureJourneys
{
    [Fact]
    public void The_commanders_window_and_the_top_bar_follow_energy_spent_and_experience_gained()
    {
        using var game = Game.NewPlayer().OpenCommander();

        // A new player starts with 20 energy, so a charge of 3 leaves 17.
        game.Arrange(player => player.TryCharge(Goods.Energy(3))).ExpectAgreement();
        Assert.Equal("17", game.Text("CommanderCard/EnergyLabel"));
        // Only the start is compared, since the bracket holds a countdown that moves with the
        // clock.
        Assert.StartsWith("17/20 (", game.Text("CharInfoWin/energy_label"));

        // The first level takes 50 experience, so 20 fills part of it; the tests below grant 55
        // where they want level 2.
        game.Arrange(player => player.Grant(Goods.Experience(20))).ExpectAgreement();
        Assert.Equal("20/50", game.Text("exp_label"));

        game.Key("Escape").Click("SceneSwitch").Click("SceneSwitch").Expect("WorldEnergyLabel");
        // 17 left from the charge above and 2 granted make 19.
        game.Arrange(player => player.Grant(Goods.Energy(2))).ExpectAgreement();
        Assert.Equal("19", game.Text("WorldEnergyLabel"));
    }

    [Fact]
    public void The_commanders_countdown_to_the_next_energy_point_begins_with_energy_spent_and_ends_with_energy_full()
    {
        using var game = Game.NewPlayer().OpenCommander();
        Assert.Equal("20/20", game.Text("CharInfoWin/energy_label"));

        game.Arrange(player => player.TryCharge(Goods.Energy(2))).ExpectAgreement();
        // A digit after the bracket is enough to show that a countdown runs; its exact time is
        // left open.
        Assert.Matches(@"^18/20 \(\d", game.Text("CharInfoWin/energy_label"));
        // The grant comes while the countdown is under way and fills the energy to 20, so the
        // bracket must vanish.
        game.Skip(TimeSpan.FromSeconds(30)).Arrange(player => player.Grant(Goods.Energy(2))).ExpectAgreement();
        Assert.Equal("20/20", game.Text("CharInfoWin/energy_label"));
    }

    [Fact]
    public void The_vip_window_and_the_top_bar_follow_a_purchase_that_raises_the_level()
    {
        using var game = Game.NewPlayer().OpenVip().Expect("VIP 0");

        // Several offers have a Buy button, and the price picks the one meant.
        game.Click("Get VIP points").Click("Buy", near: "1.99").Click("Confirm")
            .ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 105, 100).Click("OK").Key("Escape").ExpectNo("RechargeWinApple");
        // Escape closed only the recharge window. The VIP window beneath was never reopened, so
        // its new level must have come to it while it stood open.
        game.Expect("VIPInfoWin").ExpectAgreement();
        Assert.Equal(("VIP 1", "VIP 1"), (game.Text("VIPInfoWin/standing_label"), game.Text("CommanderCard/vip_label")));
    }

    [Fact]
    public void The_top_bar_follows_a_login_reward_that_raises_the_vip_level()
    {
        // Sets the points on the server and in the client by hand, as writing the server's field
        // is no grant that the client would hear of. From 95 points the login reward is enough for
        // VIP 1.
        using var game = Game.NewPlayer().Arrange(player => player.Character.VipPoints = 95)
            .Inside(() => CommonData.player_online_info.VipPoint = 95);
        // The reward window may already be up after login; the button is clicked only when it is
        // not.
        if (!game.Shows("LoginRewardWin"))
            game.Click("LoginRewardBtn").Expect("LoginRewardWin");

        game.Click("reward0/claim_btn").ExpectText(MB_TEXT.CLAIM_REWARD_OK).ExpectAgreement();
        Assert.Equal("VIP 1", game.Text("CommanderCard/vip_label"));
    }

    /// <remarks>The roster that comes unasked brings its force figures along: the client asks for neither.</remarks>
    [Fact]
    public void The_force_on_the_city_screen_follows_ships_gained_behind_the_players_clicks_and_the_own_city_shows_them_at_its_next_tap()
    {
        using var game = Game.NewPlayer();
        string before = game.Text("max_force_label");
        game.ClickTile(game.Home()).Expect("WorldPlayerInfoWin");
        string card = game.Text("WorldPlayerInfoWin/force_label");

        // More ships than the strongest fleet takes: the own city on the map counts them all, the city screen its fleet.
        // The open card keeps the force of its tap.
        var requests = game.Servers.RecordRequests();
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 5000))).ExpectAgreement();
        Assert.DoesNotContain(GAME_MSG.GAMECMD_UPLOAD_SHADOW, requests);
        var (total, fleet) = game.OnServer(player => (player.TotalForce(), player.FleetForce()));
        // If both forces were equal, the checks below could not tell which of them a label shows.
        Assert.NotEqual(total, fleet);
        Assert.Equal(card, game.Text("WorldPlayerInfoWin/force_label"));
        // The card must be closed and the city tapped again, since the force is read at the tap.
        string shown = game.Key("Escape").ExpectNo("WorldPlayerInfoWin").ClickTile(game.Home()).Text("WorldPlayerInfoWin/force_label");
        Assert.NotEqual(card, shown);
        // The client's own formatter turns the server's number into the shortened text that labels
        // show.
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(total)), shown);
        // The force label belongs to the city screen, so the journey leaves the map before reading
        // it.
        game.Key("Escape").Click("To city").Expect("max_force_label");
        Assert.NotEqual(before, game.Text("max_force_label"));
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(fleet)), game.Text("max_force_label"));
    }

    /// <summary>The small card and the chat's card of the player alike.</summary>
    [Theory]
    [InlineData(true, "PlayerSmpInfoWin")]
    [InlineData(false, "ChatCharInfoWin")]
    public void The_own_card_shows_the_level_and_force_of_its_reply_until_it_is_asked_for_again(bool small, string window)
    {
        using var game = Game.NewPlayer();
        // The flag picks which of the two cards the manager opens, and the window name given with
        // it must match.
        void OpenOwnCard() =>
            game.Inside(() => Client.Players.PlayerInfoManager.instance.OpenPlayerCardWin(CommonData.player_online_info.AccountID, small))
                .Expect(window);
        string Card() => game.Text($"{window}/char_name_label") + " " + game.Text($"{window}/force_label");

        OpenOwnCard();
        string asked = Card();
        // Before any change the card and the top bar agree, so a later difference comes from the
        // grant alone.
        Assert.Equal($"{Game.DefaultPlayerName} Lv.1 {game.Text("max_force_label")}", asked);

        // Stronger ships take the fleet's positions, and the experience makes a level.
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Carrier, 3, 5000) + Goods.Experience(55))).Expect("LevelUpWin");
        game.ExpectAgreement();
        Assert.Equal(asked, Card());

        // The level-up window goes by itself after about two seconds. Waiting for that makes sure
        // that Escape closes the card and not the window above it.
        game.Wait(2.1).ExpectNo("LevelUpWin").Key("Escape").ExpectNo(window);
        OpenOwnCard();
        Assert.Equal($"{Game.DefaultPlayerName} Lv.2 {game.Text("max_force_label")}", Card());
        Assert.NotEqual(asked, Card());
    }

    [Fact]
    public void The_own_row_of_the_strongest_fleets_board_keeps_its_replys_level_and_force_until_the_next_reply()
    {
        using var game = Game.NewPlayer().Click("ForcePlate").Expect("RankWin").Click("Rank1MaxForce").Expect("force_obj/my_row");
        // Joins level and force with a space, so a row at level 2 begins with "2 ".
        string Row() => game.Text("force_obj/my_row/level_label") + " " + game.Text("force_obj/my_row/force_label");
        string before = Row();

        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 10) + Goods.Experience(55))).Expect("LevelUpWin");
        game.ExpectAgreement();
        Assert.Equal(before, Row());

        // Going back and choosing the board again brings the new reply.
        game.Wait(2.1).ExpectNo("LevelUpWin").Click("force_obj/back_btn").Click("Rank1MaxForce").Expect("force_obj/my_row");
        Assert.StartsWith("2 ", Row());
        Assert.NotEqual(before, Row());
    }

    [Fact]
    public void The_players_rows_of_the_total_force_board_show_the_replys_total_and_not_the_strongest_fleet()
    {
        // Strong enough to lead the board, so that the page holds the player too.
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 60000))).ExpectAgreement();
        game.Click("ForcePlate").Expect("RankWin").Click("Rank1TotalForce").Expect("force_obj/my_row");
        // The first row of the page must be the player's, since the checks below read item00 as
        // the player's second row.
        Assert.Equal(Game.DefaultPlayerName, game.Text("force_grid/item00/name_label"));
        var (total, fleet) = game.OnServer(player => (player.TotalForce(), player.FleetForce()));
        Assert.NotEqual(total, fleet);
        string shown = game.Read(() => KelCmn.GetNumStr(total));
        (string, string) Rows() => (game.Text("force_obj/my_row/force_label"), game.Text("force_grid/item00/force_label"));
        // The player appears twice, in the fixed row and in the page, and both must show the
        // total.
        Assert.Equal((shown, shown), Rows());

        // More ships raise the server's total, but the board is not asked for again, so both rows
        // keep the old text.
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 1000))).ExpectAgreement();
        Assert.Equal((shown, shown), Rows());
    }
    [Fact]
    public void The_own_row_of_the_alliances_members_keeps_the_level_and_force_of_its_list_until_the_list_is_asked_for_again()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Click("Alliance").Click("Members").Expect("Within a day");
        string own = game.Read(() => CommonData.player_online_info.CharName ?? "");
        // Finds the player's row by name among item00 to item09, and throws when none of them
        // matches. It searches anew on each call, since a new list may put the row elsewhere.
        string OwnRow() => Enumerable.Range(0, 10).Select(at => $"item{at:D2}").First(it => game.Text($"{it}/name_label") == own);
        string Shown() => $"{game.Text($"{OwnRow()}/level_label")} {game.Text($"{OwnRow()}/force_label")}";
        string before = Shown();
        Assert.StartsWith("1 ", before, StringComparison.Ordinal);

        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 10) + Goods.Experience(55))).Expect("LevelUpWin");
        game.ExpectAgreement();
        Assert.Equal(before, Shown());

        // Closing the alliance and opening its members again asks for the list anew.
        game.Wait(2.1).ExpectNo("LevelUpWin").Key("Escape").Click("Alliance").Click("Members").Expect("Within a day");
        string after = Shown();
        Assert.StartsWith("2 ", after, StringComparison.Ordinal);
        // Cuts off the level and its space, two characters at these levels, so that the new level
        // alone cannot make the texts differ.
        Assert.NotEqual(before[2..], after[2..]);
    }
}
