/*
 * Drives the scout report window, DetectResultWin, with report messages built by hand for a city,
 * a resource tile and a crystal mine, and checks the words a player would read. Each message goes
 * straight to one of the window's Initial methods inside the client, so no scouting has to happen
 * first. Later cases refill the window from a changed copy of the same message, so text left from
 * the earlier report would show up as a failure.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Battle;
using Quillmor.LocalServer.Battle;
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_PLAYER_T;

namespace Quillmor.Journeys.Battle;

public sealed class ScoutReportJourneys
{
    private static readonly byte[] Vane = "Corsair Vane".ToUtf8(), Reef = "Black Reef".ToUtf8();

    [Fact]
    public void A_citys_report_names_its_defender_and_closes_once_an_attack_is_launched()
    {
        using var game = Game.NewPlayer();
        // The last two lie off the grid: past its rows, and past its columns, where their number would name another cell.
        ArmyDeploy[] army =
        [
            .. Fleet.Deploy(new(1, 2, 40), new(2, 1, 35), new(3, 3, 12), new(4, 2, 8)), new() { nRow1 = 2 },
            new() { nRow1 = 0, nCol2 = 3, nExcelID3 = 1, nLevel4 = 1, nNum5 = 99 },
        ];
        var city = new STC_GAMECMD_SCOUT_PLAYER_T
        {
            nPosX3 = 12,
            nPosY4 = 34,
            szName7 = Vane,
            szGuildName10 = Reef,
            nIron11 = 152_000,
            nOil12 = 98_500,
            nSilicon13 = 41_200,
            nGold14 = 760,
            OpenHolyGrailWar15 = 1,
            szObjName19 = "Anchorage".ToUtf8(),
        };
        // Vane is in this message too, yet the title holds only name and position until the
        // defender type marks an occupier. Amounts from a thousand up are shortened, so 98,500
        // reads 98.5K while 760 stays whole.
        game.Inside(() => DetectResultWin.OpenWindow().InitialPlayerData(city, []));
        Assert.Equal("Anchorage[12,34]", game.Text("result_title"));
        Assert.Equal("152K 98.5K 41.2K 760", game.Text("loot_obj"));

        city = city with { bAssistDefender17 = city_status_rst.defender_type_occupier, nHolyGrailNum16 = 25 };
        game.Inside(() => DetectResultWin.OpenWindow().InitialPlayerData(city, army));
        Assert.Equal("Anchorage[12,34]\nBesieger: Corsair Vane (Black Reef)", game.Text("result_title"));
        Assert.Equal("25", game.Text("champion_point"));
        // Were the stray entry in row 0, column 3 taken for cell 3, its 99 ships would show here
        // in place of 8.
        Assert.Equal("Petrel Carrier 8", game.Text("Pos3"));
        Assert.Equal("Empty", game.Text("Pos4"));
        Assert.StartsWith($"Front line Back line {game.Text("Pos0")} {game.Text("Pos3")}", game.Text("DetectResultWin/fleet"));

        game.Arrange<Armada>().Click("Attack").Expect("Target: [12,34]").Click("Max force").Click("Set sail").Click("Yes");
        // Neither the report nor the battle callback may outlive the launch, as both are static.
        Assert.True(game.Read(() => DetectResultWin.Opened == null && SoldierDeployWin.StartBattleCallBack == null));
    }

    [Fact]
    public void A_tiles_report_gives_its_yield_and_what_its_holder_has_taken()
    {
        using var game = Game.NewPlayer();
        var field = new STC_GAMECMD_SCOUT_WORLDRES_T { nPosX3 = 5, nPosY4 = 6, nResType5 = 2, nResLevel6 = 3, nResNum7 = 450 };
        game.Inside(() => DetectResultWin.OpenWindow().InitialResData(field, []));
        game.Expect("Lv.3[5,6]").Expect("Held by: nobody").Expect("per hour").ExpectNo("Gathered");

        // The yield of 450 was in the first report as well; only a non-zero account makes it count
        // as gathered.
        field = field with { nAccountID8 = 9, szName10 = Vane, szGuildName13 = Reef };
        game.Inside(() => DetectResultWin.OpenWindow().InitialResData(field, Fleet.Deploy([new(1, 1, 20)])));
        game.Expect("Held by: Corsair Vane(Black Reef)").Expect("Gathered so far: 450");

        var mine = new STC_GAMECMD_SCOUT_DIAMOND_ORE_T { nLevel5 = 2, nCapacity7 = 100, szName10 = Vane };
        string rate = $"Crystals per minute: {game.Read(() => KelCmn.GetCrystalMineInfo(2).Production)}.";
        // Without a holder the 30 mined are ignored and all 100 remain. With one, 100 - 30 leaves
        // 70, and 130 mined stops at 0.
        foreach (var (holder, mined, left) in new (ulong, uint, int)[] { (0, 30, 100), (9, 30, 70), (9, 130, 0) })
        {
            var report = mine with { nAccountID8 = holder, nItemNum6 = mined };
            game.Inside(() => DetectResultWin.OpenWindow().InitialCrystalData(report, [])).Expect(rate).Expect($"Remaining: {left}.");
        }
    }
}
