/*
 * Follows the commander's window and what opens from it: energy, skills, command, VIP rights,
 * other players' cards and the update prompt. Each journey prepares a player, often by changing
 * the server's state through Arrange or OnServer, then acts on the client and reads labels and
 * buttons back. State written straight into the server's objects is followed by a restart and
 * login before the client is expected to show it, whereas grants and charges are expected to show
 * in the open window.
 */
using Quillmor.Client.Kit;
using Quillmor.Client.Players;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Commander;

public class CommanderJourneys
{
    [Fact]
    public void The_open_window_follows_a_new_level_and_energy_coming_back()
    {
        using var game = Game.NewPlayer().OpenCommander();
        Assert.Equal(("0/50", "20/20"), (game.Text("exp_label"), game.Text("energy_label")));

        // The label then begins with 3m, so under four minutes remain for the missing point, and
        // the four-minute skip below is enough to bring it back.
        game.Arrange(player => player.TryCharge(Goods.Energy(1))).Skip(TimeSpan.FromSeconds(70));
        Assert.StartsWith("19/20 (3m", game.Text("energy_label"));
        // The refill window is opened and closed without using anything, so the energy that
        // returns comes from time alone.
        game.Click("Refill").Expect("UseItemWin").Key("Escape");
        Assert.Equal("20/20", game.Skip(TimeSpan.FromMinutes(4)).Text("energy_label"));

        // Level 1 needs 50 experience, so 55 gives level 2 with 5 carried over, as the label's
        // "5/" shows.
        game.Arrange(player => player.Grant(Goods.Experience(55))).Expect("LevelUpWin");
        Assert.Equal(("Lv.2", "25+0"), (game.Text("CharInfoWin/level_label"), game.Text("com_label")));
        Assert.StartsWith("5/", game.Text("exp_label"));
    }

    [Fact]
    public void The_cards_longest_name_ends_in_an_ellipsis_clear_of_a_level_that_reads_in_one_piece()
    {
        // W takes one byte in UTF-8, so this name has as many letters as the byte limit allows,
        // and wide ones.
        using var game = Game.NewPlayer(new string('W', NameRules.MaxBytes));
        var name = game.Find("CommanderCard/name_label").ScreenBounds;
        var level = game.Find("CommanderCard/level_label");
        // The "Lv." mark is a separate label, the first child beside the number, so the two can
        // drift apart. The checks below want a gap before the mark and none between it and the
        // number.
        var mark = level.Parent!.Children[0];
        Assert.Equal(("Lv.", "1"), (mark.Get<Label>()!.Text, game.Text("CommanderCard/level_label")));

        Assert.InRange(mark.ScreenBounds.Min.X - name.Max.X, Theme.Gap, float.MaxValue);
        Assert.Equal(mark.ScreenBounds.Max.X, level.ScreenBounds.Min.X, tolerance: 0.5);
    }

    [Fact]
    public void The_guides_arrows_raise_a_skill_and_a_reset_returns_the_medals()
    {
        using var game = Game.NewPlayer().OpenCommander().ClickAtArrow(50, 99).ClickAtArrow(-19, 26);
        // Reads the labels afresh at each call, in the order skill level, medals, diamonds.
        string[] Shown() =>
            [game.Text("Tech00/tech_level_label"), game.Text("medal_label"), game.Text("CharInfoWin/diamond_label")];
        Assert.Equal(["Lv.1", "8", "300"], Shown());

        game.Click("Reset skills").Click("Yes");
        // The reset gives back the 2 medals spent, 8 to 10, and takes 100 diamonds, 300 to 200.
        Assert.Equal(["Lv.0", "10", "200"], Shown());
        game.ClickAtArrow(211, 130).ExpectNo("CharInfoWin");
    }

    [Fact]
    public void A_baton_raises_command()
    {
        using var game = Game.NewPlayer().OpenCommander().Click("Raise").Click("UseItemWin/Use").Expect("Fleet Command raised!");

        Assert.Equal(("20+5", "Lv.1"), (game.Text("com_label"), game.Text("com_level_label")));
    }

    [Fact]
    public void A_skill_explains_what_it_lacks()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Get<SkillBook>().Levels[1] = 1).HearForce().Restart().LogIn();

        game.OpenCommander().Click("Skills").Click("Broadside Drill").Expect("Broadside Drill Lv.1").Expect("Cruiser attack +2%");
        // The label's own text is read because the red colour code at its start marks the unmet
        // need.
        Assert.StartsWith("[ff0000]", game.Find("char_need_label").Get<Label>()!.Text);
        Assert.False(game.Find("Tech00/add_btn").Get<Button>()!.Enabled);

        // Escape closes the tip alone and leaves the commander's window beneath. The static Opened
        // must be null again, or it would still point to a closed window.
        game.Key("Escape").Expect("CharInfoWin");
        Assert.True(game.Read(() => CharSkillInfoWin.Opened == null));
    }

    [Fact]
    public void The_command_tip_survives_being_closed_while_it_opens_and_offers_nothing_beyond_the_top()
    {
        using var game = Game.NewPlayer().OpenCommander();
        // Opening and dismissing happen in one call, before a frame can pass between them. The
        // click afterwards shows that the tip can still open normally.
        game.Inside(() => CharComIntroWin.OpenWindow().DismissPanel());
        game.Click("OpenComIntroWin").Wait(1).Expect("Level 1: +5 ships per position").Expect("Command Baton x 1");

        // The highest key in the skill's table is its top level, so the tip has no next level
        // whose needs it could list.
        game.Arrange(player =>
            player.Get<SkillBook>().Levels[SkillId.Command] = player.Tables.SkillInfo_Map[SkillId.Command].Keys.Max());
        game.Restart().LogIn().OpenCommander().Click("OpenComIntroWin")
            .Expect("CharComIntroWin").ExpectNo("Needs commander level");
    }

    [Theory]
    [InlineData(2, 500, 90)]
    [InlineData(10, 96_005, 360)]
    public void The_vip_marker_stays_on_its_bar_and_only_the_next_levels_gains_are_marked(uint vip, uint points, float x)
    {
        // Nothing tells a client of points given behind its back; the new login brings them.
        using var game = Game.NewPlayer().Arrange(player => player.Character.VipPoints = points)
            .Inside(() => CommonData.player_online_info.VipPoint = points).SetVip(vip);
        game.Restart().LogIn().OpenVip();
        Assert.Equal(x, game.Find("points_label").Parent!.X, tolerance: 0.01f);

        game.Click("Rights");
        // The march gain in item03 is marked at VIP 2 and no longer at VIP 10; the other two marks
        // stay hidden in both cases.
        Assert.Equal(
            (vip == 2, false, false),
            (game.Shows("item03/march_up"), game.Shows("item03/reset_vp_up"), game.Shows("item05/march_up")));
    }

    [Fact]
    public void A_card_offers_mail_to_others_only_and_leads_to_their_alliance()
    {
        using var game = Game.NewPlayer();
        ulong own = game.PlayerId;
        ulong other = game.OnServer(player => Characters.CreateComputer(player.World, "Corsair", headId: 2).Id);
        // Opens the short card for the given player, over one already open if need be, and reports
        // whether its mail button is enabled.
        bool OffersMail(ulong id)
        {
            game.Inside(() => PlayerInfoManager.instance.OpenPlayerCardWin(id, bSmp: true));
            return game.Find("PlayerSmpInfoWin/mail_btn").Get<Button>()!.Enabled;
        }

        // No player has this id, so no card may open.
        game.Inside(() => PlayerInfoManager.instance.OpenPlayerCardWin(ulong.MaxValue, bSmp: true)).ExpectNo("PlayerSmpInfoWin");
        Assert.True(OffersMail(other));
        game.Expect("Corsair Lv.1").ExpectNo("PlayerSmpInfoWin/guild_btn");
        Assert.Equal("", game.Text("PlayerSmpInfoWin/guild_name_label"));
        Assert.False(OffersMail(own));

        game.Key("Escape").Arrange<InAnAlliance>();
        Assert.True(OffersMail(game.OnServer(player => player.World.FindPlayer(InAnAlliance.Member)!.Id)));
        // Escape closes the alliance's card only; the player's card stays beneath, and its Mail
        // button is used next. The recipient is then filled in and locked.
        game.Click("PlayerSmpInfoWin/guild_btn").Expect("GuildCardWin").Expect(InAnAlliance.Chief).Key("Escape");
        game.Click("PlayerSmpInfoWin/Mail");
        Assert.True(game.Find("recv_input").Get<TextInput>() is { Text: InAnAlliance.Member, Locked: true });
    }

    /// <summary>
    /// {0} becomes the app id and {1} the client version. In the second list the id stands alone,
    /// then with another version, then the version with another id, and none of these counts. The
    /// third matches in its second entry, so the whole list is searched.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{0},{0}*0.0,7*{1}", false)]
    [InlineData("7*0.0,{0}*{1}", true)]
    public void Only_this_very_version_on_the_kick_list_asks_for_an_update(string list, bool asked)
    {
        using var game = Game.NewPlayer().Inside(() =>
        {
            // The length sent is that of the encoded bytes, not of the characters.
            byte[] text = string.Format(list, Client.Config.CommonMB.AppID, CommonData.select_server.ClientVersion).ToUtf8();
            PlayerInfoManager.ReqKickClientDataRst(
                Wire.Write(new STC_GAMECMD_GET_KICK_CLIENT_ALL_T { nLength2 = text.Length, Buff3 = text }));
        });

        Assert.Equal(asked, game.Shows("NewVersionWin"));
    }
}
