/*
 * Checks the settings window, its help topics and account links, the older SettingBakWin, and the
 * sound volumes behind their sliders. Most tests click through the windows as a player would, then
 * restart and log in again to see what was kept. Static flags on SettingWin choose the help topic
 * that the next opening shows. IsPlaying reads SoundManager directly, so its callers wrap it in
 * game.Read, while Volumes does that itself.
 */
using Quillmor.Client.Config;

namespace Quillmor.Journeys.Shell;

public sealed class SettingsTests
{
    [Fact]
    public void Volumes_change_at_once_and_survive_a_restart_also_when_never_touched()
    {
        using var game = Game.NewPlayer();
        Assert.Equal((false, true), game.Read(() => (IsPlaying(Sound.LoginMusic), IsPlaying(Sound.MainSceneMusic))));
        var first = Volumes(game);
        Assert.Equal((0.5f, 0.7f), (first.Music, first.Battle));

        // Opening the settings without touching a slider must not store other values than the
        // defaults of 0.5 and 0.7.
        game.Click("Settings").Restart().LogIn();
        Assert.Equal(first, Volumes(game));

        // The drags are long enough to push both sliders to their ends. The expected (0, 0, 1)
        // shows that the battle music follows the music slider and the guns follow the other one.
        game.Click("Settings").Click("Options").Drag("bg_music_slider", -400, 0).Drag("other_music_slider", 400, 0);
        Assert.Equal((0, 0, 1), Volumes(game.Click("chk_Alert_On")));
        game.Restart().LogIn().Click("Settings").Click("Options");
        Assert.Equal((0, 0, 1), Volumes(game));
        Assert.False(IsOn(game, "chk_Alert_On"));
    }

    [Fact]
    public void Hiding_the_vip_level_is_kept_by_the_server_and_a_refusal_sets_the_switch_back()
    {
        using var game = Game.NewPlayer();
        game.Click("Settings").Click("Options").Click("hide_vip_switcher");
        game.Restart().LogIn().Click("Settings").Click("Options");
        Assert.True(IsOn(game, "hide_vip_switcher"));

        // SetSilently unticks the box without sending a request, as if a click were waiting for
        // its answer. The reply that begins with 1 is the refusal, and it has to tick the box
        // again.
        game.Find("hide_vip_switcher").Get<Checkbox>()!.SetSilently(false);
        game.Inside(() => SettingWin.Opened!.HideVipRst([1, 0, 0, 0]));
        Assert.True(IsOn(game, "hide_vip_switcher"));

        // With the connection cleared, the click meets the network error, and the box must end up
        // ticked as it was before.
        game.Inside(Quillmor.Client.Net.TcpMsger.Clear);
        var noConnection = game.Read(() => KelCmn.GetWarnErrTipFromMB(MB_TEXT.NET_ERR));
        game.Click("hide_vip_switcher").Expect(noConnection);
        Assert.True(IsOn(game, "hide_vip_switcher"));
    }

    [Fact]
    public void Help_lists_its_topics_and_each_opening_serves_one_flag()
    {
        using var game = Game.NewPlayer();
        string[] titles = [.. game.Click("Settings").Click("help_tab").Expect("Buried Treasure").Texts("HelpItem")];
        Assert.Equal(["Force", "Campaign", "Buried Treasure", "Alliances"], titles[..4]);
        // Every feature is open, so every topic of the table is listed.
        Assert.Equal(game.Read(() => CommonMB.HelpInfo_Map.Count), titles.Length);
        Assert.Contains("Mech War", titles);
        game.Click("SettingWin/Helping Allies").Expect("a rescue").Click("Back").ExpectNo("a rescue").Key("Escape");

        // Both flags are set together, yet one opening uses up one of them: Alliances comes first,
        // Helping Allies second, and the third opening finds no flag left and shows the account
        // tab.
        game.Inside(() => (SettingWin.OpenAllianceAssist, SettingWin.OpenHelpAlliance) = (true, true));
        Assert.Equal("Alliances", Open(game).Text("help_title"));
        Assert.Equal("Helping Allies", Open(game).Text("help_title"));
        Open(game.Key("Escape")).Expect("Bind mail").Key("Escape");

        // Remove returns true when topic 1 was in the table, so this one line takes the topic away
        // and raises the flag that asks for it. The window must then fall back to the list, which
        // lacks its first title.
        game.Inside(() => SettingWin.OpenHelpForce = CommonMB.HelpInfo_Map.Remove(1));
        Assert.Equal(titles[1..], Open(game).Texts("HelpItem"));
    }

    [Fact]
    public void A_features_help_button_lands_on_its_topic()
    {
        // The restart lets the alliance reach the client through an ordinary login.
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Restart().LogIn();
        Assert.Equal("Alliances", game.Click("AllianceBtn").Click("Help").Text("help_title"));
        // Back leads from the topic to the list of topics, and Escape then uncovers the alliance
        // window, which has stayed open beneath the settings.
        game.Click("Back").Expect("Ships and Battles").Key("Escape").Expect("GuildInfoWin");
    }

    [Fact]
    public void The_account_and_about_tabs_lead_on()
    {
        using var game = Game.NewPlayer();
        Assert.Equal("Home Waters", game.Click("Settings").Text("SettingWin/server_name"));
        game.ExpectNo("Change password").Click("Bind mail").Expect("RegisterAccountWin").Key("Escape");
        game.Click("Redeem").Expect("RedeemWin").Key("Escape");

        // The account is changed in the client alone; on the next opening a bound mail swaps the
        // Bind mail button for Change password.
        game.Inside(() =>
            (CommonData.player_online_info.BindMail, CommonData.player_online_info.AccountName) = (1, "ada@sea.test"));
        Open(game).Expect("ada@sea.test").ExpectNo("Bind mail").Click("Change password").Expect("ModifyPassWin").Key("Escape");

        game.Click("About").Click("Write").Expect("WriteSpecialMessageWin").Key("Escape");
        game.Click("Read").Expect("Fair play").Key("Escape");

        // No site hosts the game's pages: each says so, as the store's and the update's links do.
        foreach (string link in new[] { "Community", "News", "Wiki" })
            game.Click(link).Expect("This page is not available in the offline edition.").Click("OK");
        Assert.Empty(game.Desktop.Links);
    }

    [Fact]
    public void The_older_windows_effects_slider_reaches_only_the_click()
    {
        using var game = Game.NewPlayer();
        float guns = Volumes(game).Guns;
        // In this window the slider sets EffectVolume to 0 but leaves the volume of the guns as it
        // was, unlike the slider of the same name in the newer window.
        game.Inside(() => SettingBakWin.OpenWindow()).ExpectNo("quit_btn").Drag("other_music_slider", -400, 0);
        Assert.Equal((0, guns), (game.Read(() => SoundManager.EffectVolume), Volumes(game).Guns));
        game.Click("account_btn").Expect("AccountManageWin").Key("Escape");
        game.Click("SettingBakWin/Mail").Expect("WriteMessageWin").Key("Escape");

        // Its reply has no handler in the client, so only the next login shows that the server took the switch.
        game.Click("SettingBakWin/hide_vip_switcher").Restart().LogIn().Click("Settings").Click("Options");
        Assert.True(IsOn(game, "hide_vip_switcher"));
    }

    [Fact]
    public void After_four_rocket_hits_one_is_silent_and_then_every_third_to_fifth()
    {
        using var game = Game.Launch();
        // The source is stopped before each call, so a playing source proves that this very call
        // started the sound. The result is a string of 60 marks, x for a heard hit and a dot for a
        // silent one.
        string salvo = game.Read(() => string.Concat(Enumerable.Range(0, 60).Select(_ =>
        {
            SoundManager.Source(Sound.RocketHit)!.Stop();
            SoundManager.PlayRocketHit();
            return IsPlaying(Sound.RocketHit) ? 'x' : '.';
        })));
        // Four hits sound and the fifth is silent. After that, two to four heard hits precede each
        // silent one, as in "xxxx.xx.xxxx."; the last group may be cut short by the end of the 60.
        Assert.Matches(@"^x{4}\.(x{2,4}\.)+x{0,4}$", salvo);
    }

    private static Game Open(Game game) => game.Inside(() => SettingWin.OpenWindow());

    private static bool IsOn(Game game, string box) => game.Find(box).Get<Checkbox>()!.Checked;

    private static bool IsPlaying(Sound sound) => SoundManager.Source(sound)!.IsPlaying;

    /// <summary>
    /// The battle music and the guns are read from their sources, so a slider that changed a
    /// setting without reaching the source would be noticed.
    /// </summary>
    private static (float Music, float Battle, float Guns) Volumes(Game game) => game.Read(() =>
        (SoundManager.MusicVolume, SoundManager.Source(Sound.BattleMusic)!.Volume, SoundManager.Source(Sound.TankFire)!.Volume));
}
