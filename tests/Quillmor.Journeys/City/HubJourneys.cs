using Quillmor.Client.City;
using Quillmor.Client.Shell;
using Quillmor.Client.Unbuilt;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.City;

public class HubJourneys
{
    [Fact]
    public void The_buttons_of_the_screen_open_their_windows()
    {
        using var game = Game.NewPlayer();
        (string Button, string Window)[] buttons =
        [
            ("Settings", "SettingWin"),
            ("Items", "ItemsWin"),
            ("Military Base", "MilitaryBaseWin"),
            ("vip_label", "VIPInfoWin"),
            ("IronLabel", "KingdomStatusWin"),
            ("BuildQueue_label", "KingdomStatusWin/build_grid"),
        ];

        foreach (var (button, window) in buttons)
            game.Click(button).Expect(window).Key("Escape").ExpectNo(window);
    }

    [Fact]
    public void A_locked_mint_and_a_level_gate_say_what_they_need()
    {
        using var game = Game.NewPlayer();
        string mint = game.Read(() => MB_TEXT.UNLOCK_MINT_TERM.Text(KelCmn.GetCastleLevelForMint(2)));
        string arena = game.Read(() => MB_TEXT.OPEN_ARENA_LEVEL_LIMIT.Text(KelCmn.GetCmnDefNum(CMN_DEF.ARENA_PLAYER_LEVEL)));

        game.Click("Mint1").Expect(mint).Click("OK");
        game.Inside(() => BuildingManager.instance.OpenArenaWin()).Expect(arena);
    }

    [Fact]
    public void The_boost_icon_shows_exactly_while_building_is_sped_up()
    {
        using var game = Game.NewPlayer().ExpectNo("TimeHalfIcon");

        game.Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.BUILDING_ACC, 60)).Expect("TimeHalfIcon");

        game.Skip(TimeSpan.FromSeconds(61)).ExpectNo("TimeHalfIcon");
    }

    [Fact]
    public void The_shop_badge_waits_for_offers_and_outlives_a_list_that_shrinks()
    {
        using var game = Game.NewPlayer().Inside(() => BuildingManager.instance.CheckLimitShopAnim(true));
        var period = TimeSpan.FromSeconds(game.Read(() => KelCmn.GetCmnDefNum(CMN_DEF.LIMIT_SHOP_REFRESH_TIME)));
        string Badge() => game.Skip(period).Read(() => BuildingManager.instance.LimitItemIcon!.SpriteName);
        string Icon(uint item) => game.Read(() => KelCmn.GetItemInfo(item).IconName!);
        Assert.Equal("", Badge());

        game.Inside(() => LimitShopManager.instance.item_list.AddRange([Offer(8000), Offer(8001), Offer(8001)]));
        Assert.Equal([Icon(8000), Icon(8001)], [Badge(), Badge()]);

        game.Inside(() => LimitShopManager.instance.item_list.RemoveRange(1, 2));
        Assert.Equal(Icon(8000), Badge());
    }

    private static TimedStoreUnit Offer(uint item) => new() { nType1 = 1, nExcelID2 = item, Flag9 = 1 };
}
