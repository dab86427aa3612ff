/*
 * Checks what the client asks of the platform around it: notifications while minimised, the device
 * id and recharges that arrive through the bridge, and the offer walls. The tests move the clock
 * with Skip, run code within the client with Inside, and send bridge messages with Stage.Call to
 * the node named by APIBase. Results are read from what the desktop recorded, such as
 * Notifications and Links, or from the client's own state. Settings and static values must be in
 * place before the step that reads them.
 */
using Quillmor.Client.Config;
using Quillmor.Client.Platform;
using Quillmor.Client.Research;
using Recharge = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_RECHARGE_DIAMOND_T;

namespace Quillmor.Journeys.Login;

/// <summary>Reminders, the bridge and the offer wall, against the desktop's stand-ins.</summary>
public sealed class PlatformTests
{
    [Fact]
    public void A_minimised_game_reminds_of_the_days_away_until_it_is_restored()
    {
        // The first reminder is due after a day, so 23 hours bring none. Another 26 make 49 hours,
        // past both the first and the second day, and once the game is restored ten more days add
        // nothing.
        using var game = Game.Launch().Minimise().Skip(TimeSpan.FromHours(23));
        Assert.Empty(game.Desktop.Notifications);
        game.Skip(TimeSpan.FromHours(26)).Minimise(false).Skip(TimeSpan.FromDays(10));
        Assert.Equal(
            game.Read(() => new[] { MB_TEXT.ALERT_MSG_1DAY_NO_SEE.Text(), MB_TEXT.ALERT_MSG_2DAY_NO_SEE.Text() }),
            game.Desktop.Notifications.Select(notification => notification.Text));
    }

    [Fact]
    public void A_minimised_game_reminds_of_the_building_and_of_the_first_research_to_end()
    {
        using var game = Game.NewPlayer().Click("Castle").Click("Upgrade").Inside(() =>
        {
            // The field takes the moment at which the research ends, not a remaining time: these
            // two end 900 and 300 seconds from now.
            TechnologyManager.ResearchingTechMap[1] = new() { nLeftTime4 = (uint)DataConvert.Now + 900 };
            TechnologyManager.ResearchingTechMap[2] = new() { nLeftTime4 = (uint)DataConvert.Now + 300 };
        });
        // The map is emptied only after minimising, so the reminder that still comes was fixed at
        // that moment. At 298 seconds only the building has finished.
        game.Minimise().Inside(() => TechnologyManager.ResearchingTechMap.Clear()).Skip(TimeSpan.FromSeconds(298));
        Assert.Equal(game.Read(() => MB_TEXT.ALERT_MSG_BUILDING_IS_READY.Text()), Assert.Single(game.Desktop.Notifications).Text);

        // This reaches the 300 seconds of the earlier research. The one due at 900 gets no
        // reminder of its own, so the count is still two an hour later.
        game.Skip(TimeSpan.FromSeconds(2));
        Assert.Equal(game.Read(() => MB_TEXT.ALERT_MSG_TECH_IS_READY.Text()), game.Desktop.Notifications[1].Text);
        Assert.Equal(2, game.Skip(TimeSpan.FromHours(1)).Desktop.Notifications.Count);
    }

    [Fact]
    public void Reminders_that_were_switched_off_stay_off_after_a_restart()
    {
        using var game = Game.Launch();
        game.Stage.Host.Preferences.SetInt("setting_first", 1);
        game.Stage.Host.Preferences.SetInt("setting_alert_on", 0);
        // Two days away would otherwise bring a reminder, as the first test shows, so an empty
        // list means that the setting was read again after the restart.
        Assert.Empty(game.Restart().Minimise().Skip(TimeSpan.FromDays(2)).Desktop.Notifications);
    }

    [Fact]
    public void Off_android_the_account_waits_for_the_bridges_device_id()
    {
        // The platform has to change before Start is clicked, because the login depends on it for
        // where the device id comes from.
        using var game = Game.Launch().Inside(() => DeviceUtils.Platform = DevicePlatform.Ios);
        game.Click("term_check_box").Click("Start").Click("Set sail").ExpectMainScene();
        Assert.Equal(game.Stage.Host.Preferences.GetString("DeviceID"), game.Read(() => CommonData.AccountBandMac));
    }

    [Fact]
    public void A_mail_account_refused_for_the_terms_is_not_made_by_a_later_device_id()
    {
        using var game = Game.Launch().Inside(() => DeviceUtils.Platform = DevicePlatform.Ios);
        game.Click("Account").Register().Acknowledge(MB_TEXT.MUST_AGREE_TERM).Key("Escape");
        // The message is a keyword, a space and the id. Its arrival carries the login on to the
        // character panel, so Set sail can be clicked without another Start.
        game.Stage.Call(APIBase.NodeName, nameof(APIBase.CallbackFromPlugin), "uuid 0123");
        game.Click("Set sail").ExpectMainScene();
        // The refused mail address must not be taken up by that login, so the account it makes is
        // a guest's.
        Assert.StartsWith("guest-", game.Stage.Host.Secrets.GetString("AccountName"));
        Assert.Equal("0123", game.Read(() => CommonData.AccountBandMac));
    }

    /// <summary>
    /// A recharge of 50 with a gift of 5 leaves 55 diamonds held, but only the 50 count as bought.
    /// A failed one changes neither figure, even though its notice carries the same amounts.
    /// </summary>
    [Theory]
    [InlineData(Recharge.enum_rst.RST_OK, 55u, 50u)]
    [InlineData(Recharge.enum_rst.RST_ADD_FAIL, 0u, 0u)]
    public void The_bridge_credits_only_a_recharge_that_succeeded(Recharge.enum_rst result, uint held, uint bought)
    {
        using var game = Game.Launch();
        var notice = new Recharge { nRst1 = result, nAddedDiamond2 = 50, nGiftDiamond3 = 5, szReceipt7 = [] };
        game.Stage.Call(APIBase.NodeName, nameof(APIBase.cbRechargeDiamond), Wire.Write(notice));
        Assert.Equal(held, game.Diamonds());
        Assert.Equal(bought, game.Read(() => CommonData.player_online_info.TotalDiamond));
    }

    [Fact]
    public void The_offer_wall_says_that_it_has_no_offers()
    {
        // Before InitialTapjoy has run, showing the wall does nothing that sets a user. Afterwards
        // the user is the player's id written as text.
        using var game = Game.NewPlayer().Inside(() => TapjoyManager.Instance.ShowOfferWall());
        Assert.Null(game.Read(() => OfferWallService.instance.UserId));

        game.Inside(() => TapjoyManager.Instance.InitialTapjoy());
        game.Inside(() => TapjoyManager.Instance.ShowOfferWall()).Acknowledge(MB_TEXT.TAPJOY_NO_ADS);
        Assert.Equal($"{game.PlayerId}", game.Read(() => OfferWallService.instance.UserId));

        // With the placement stocked the wall opens without the warning, and showing it uses the
        // stock up, so the count returns to zero.
        game.Inside(() => OfferWallService.instance.Stocked.Add(TapjoyManager.Placement));
        game.Inside(() => TapjoyManager.Instance.ShowOfferWall()).ExpectNo(game.Read(() => MB_TEXT.TAPJOY_NO_ADS.Text()));
        Assert.Equal(0, game.Read(() => OfferWallService.instance.Stocked.Count));
    }

    [Fact]
    public void The_web_offer_wall_opens_only_web_addresses()
    {
        using var game = Game.Launch();
        foreach (string link in (string[])["file:///bin/sh", "mailto:a@sea.example", "calc.exe", "https://offers.example/"])
        {
            game.Inside(() =>
            {
                // The wall takes its address from this entry of the text table, so overwriting the
                // entry is how each link is tried.
                CommonMB.Warn_Err_Tips_Map[(int)MB_TEXT.TAPJOY_WEB_LINK] = link;
                TapjoyManager.Instance.ShowWebOfferWall();
            });
        }

        Assert.Equal([new Uri("https://offers.example/")], game.Desktop.Links);
    }
}
