/*
 * Hands the client message bodies built by hand and checks what it makes of them: refusals, march
 * lists, warnings and sieges. Words lays out the leading numbers, Wire encodes the records behind
 * them, and Receive passes the whole to the client's handler for that command. The local server
 * knows nothing of what is told this way. A list that the client asks for afterwards therefore
 * shows the server's view again, and ExpectAlerts, which compares both sides, fits only where they
 * should agree.
 */
using Quillmor.Client.Army;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Journeys.Marches;

/// <summary>Messages that another server may send, and that the local one sends rarely or never.</summary>
public sealed class MarchMessageTests
{
    /// <summary>
    /// A code has its meaning only together with its command: -98 speaks of the besieger's city for
    /// an attack on a player and of a guarded site for a field, and -4 speaks of the VIP level for
    /// a world boss but shows nothing for a rescue. A null text marks a refusal that opens no
    /// window.
    /// </summary>
    [Fact]
    public void A_refused_launch_is_explained_by_the_codes_of_its_own_reply()
    {
        (GAME_MSG Command, int Code, string? Text)[] refusals =
        [
            (GAMECMD_START_COMBAT_PVP, -100, "from your device"),
            (GAMECMD_START_COMBAT_PVP, -98, "your besieger's city"),
            (GAMECMD_START_COMBAT_PVP, -9, "An ally is already besieging"),
            (GAMECMD_START_COMBAT_WORLDRES, -98, "a guarded site"),
            (GAMECMD_START_COMBAT_CUP_WAR, -99, "cannot sail"),
            (GAMECMD_START_COMBAT_ASSIST_DEFENDER, -21, "cannot take more"),
            (GAMECMD_START_COMBAT_WORLD_BOSS, -4, "raise your VIP level"),
            (GAMECMD_START_COMBAT_RESCUE, -5, "raise your VIP level"),
            (GAMECMD_START_COMBAT_RESCUE, -4, null),
            (GAMECMD_START_COMBAT_CALL_BOSS, -5, null),
            (GAMECMD_START_COMBAT_WORLDRES, -1, null),
            (GAMECMD_START_COMBAT_COUNTER, -200, null),
        ];
        using var game = Game.NewPlayer();
        foreach (var (command, code, text) in refusals)
        {
            // The loading screen is put up first, so that each reply meets a client that is
            // waiting, and Settings must be there again after every case.
            game.Inside(() => LoadingManager.instance.ShowLoading()).Receive(command, Words(code, 0));
            if (text != null)
                game.Expect(text).Key("Escape");
            else
                game.ExpectNo("Notice").ExpectNo("Confirm").ExpectNo("VIP level too low").ExpectNo("Under siege");
            game.Expect("Settings");
        }

        // For a mine, -200 asks a question whose Yes leads to the items, while the same code for a
        // counter-attack above shows nothing.
        game.Receive(GAMECMD_START_COMBAT_DIAMOND_ORE, Words(-200, 0)).Click("Yes").Find("UseItemWin");
    }

    [Fact]
    public void Lists_keep_the_later_of_two_entries_and_outlast_a_failed_or_short_reply()
    {
        using var game = Game.NewPlayer();
        var march = new AttackMarchStatus { nEventID1 = 7, nMarchTime4 = 100, szName9 = [] };
        // Both entries carry event 7, with 100 and then 900 seconds to go, so the map can keep
        // only one of them.
        byte[] marches = Wire.WriteAll([march, march with { nMarchTime4 = 900 }]);
        game.Receive(GAMECMD_GET_ATTACK_MARCH_STATUS, [.. Words(0, 2), .. marches]);
        game.Receive(GAMECMD_GET_ATTACK_MARCH_STATUS, Words(-1, 0));
        // Three entries are announced and two are sent. The handler throws, and the list from
        // before must still be there.
        Assert.ThrowsAny<Exception>(() => game.Receive(GAMECMD_GET_ATTACK_MARCH_STATUS, [.. Words(0, 3), .. marches]));
        game.Inside(() => MarchManager.instance.MarchAccRst(7, 600));
        // The later entry's 900 seconds less the 600 of the speed-up leave 300; the two below that
        // allow for time that passes meanwhile.
        Assert.InRange(game.Read(() => DataConvert.SecondsUntil(MarchManager.instance.MarchMap[7].nMarchTime4)), 298, 300);

        // The result names march 7, which must leave the map and take the flag with it.
        game.Receive(GAMECMD_COMBAT_RESULT_WORLD_BOSS, Words(7, 0, 2, 0)).Expect("was defeated").ExpectAlerts();

        var mine = new CollectMarchStatus
        {
            nTotalTime7 = 3600,
            nLeftTime6 = 2990,
            nCombatType11 = COMBAT_TYPE.combat_type_diamond_ore
        };
        game.Receive(GAMECMD_GET_COLLECT_MARCH_STATUS, [.. Words(0, 1), .. Wire.Write(mine)]);
        // Of 3600 seconds 2990 are left, so 610 are gone. The stored values must nevertheless lie
        // only 3000 apart, which counts 10 of the 610, the rest after a full 600.
        Assert.Equal(10 + 2990u,
            game.Read(() => MarchManager.instance.CollectMap.Values.Select(it => it.nLeftTime6 - it.nTotalTime7).Single()));
    }

    [Fact]
    public void An_overdue_attack_waits_before_it_asks_again_and_allies_are_no_threat()
    {
        using var game = Game.NewPlayer().Inside(() => CommonData.player_online_info.AllianceID = 5);
        // No arrival is set, so it stays zero and the attack is long overdue.
        var overdue = new DefendMarchStatus { nEventID1 = 7, szName11 = "Vane".ToUtf8(), szDstName13 = [] };
        var own = overdue with { szName11 = Game.DefaultPlayerName.ToUtf8() };
        // Only the first entry is a threat: the second bears the player's own name and the third
        // the alliance set above.
        byte[] list = [.. Words(0, 3), .. Wire.WriteAll([overdue, own, overdue with { nGuildID14 = 5 }])];
        game.Inside(() => DefenseWarnWin.OpenWindow());
        // Waits for the clock to turn to a new second, so that the 0.3 seconds after the message
        // do not run into the next one, when the list would be asked for again.
        long second = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        game.WaitUntil(() => game.Clock.GetUtcNow().ToUnixTimeSeconds() > second);
        game.Receive(GAMECMD_GET_DEFEND_MARCH_STATUS, list).Wait(0.3);

        Assert.Equal(7ul, game.Read(() => MarchManager.instance.DefList.Single().nEventID1));
        // By now the client has asked again, and the server, which knows of no attack, has emptied
        // the list.
        game.Wait(1).ExpectAlerts();
    }

    [Fact]
    public void Stacks_outside_the_grid_are_left_out_and_a_broken_log_is_not_replayed()
    {
        using var game = Game.NewPlayer().Arrange<Besieged>();
        var stack = MarchSteps.Raiders[0];
        // The second stack stands in the same place as the first and is the one shown, with its 4.
        // Row 2 and column 3 lie outside the grid.
        ArmyDeploy[] stacks = [stack, stack with { nNum5 = 4 }, stack with { nRow1 = 2 }, stack with { nCol2 = 3 }];
        game.Receive(GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH, [.. Words(0, 0, 0, stacks.Length), .. Wire.WriteAll(stacks)]);
        Assert.EndsWith(" 4", game.Text("Pos0"));
        // Counted along rows of three, column 3 of the first row would land here.
        Assert.Equal("Empty", game.Text("Pos3"));

        // The client is told wrongly that the city is free; asking again after the broken log puts that right.
        var free = new STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T { szName4 = [], szGuildName9 = [] };
        game.Key("Escape").Receive(GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS, Wire.Write(free));
        game.Receive(GAMECMD_COMBAT_RESULT_COUNTER, Words(0, 0, 0, 1, 2, 3)).ExpectAlerts("SiegeAlert").ExpectNo("Skip");
    }

    [Fact]
    public void An_occupation_beaten_back_by_a_counter_siege_takes_the_march_flag_with_it()
    {
        using var game = Game.NewPlayer();
        var city = new SelfOccupy { nCharID1 = 9, szName3 = "Vane".ToUtf8(), nLeftTime11 = 600 };
        // Only the flag is looked for, since the server has no such occupation and a comparison of
        // the lists would fail.
        game.Receive(GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY, [.. Words(0, 3600, 1), .. Wire.Write(city)]).Expect("MarchAlert");

        // A notice for a city that the player does not occupy leaves the occupation and the flag.
        game.Receive(GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER, Wire.Write(new STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T { nObjID1 = 8 }));
        game.Expect("MarchAlert");
        // This notice names 9, the nCharID1 of the occupied city, and so ends that occupation.
        game.Receive(GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER, Wire.Write(new STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T { nObjID1 = 9 }));
        Assert.Empty(game.Read(() => MarchManager.instance.SiegeMap));
        game.ExpectNo("MarchAlert");
    }

    /// <summary>
    /// The time left of the own city's occupation is only shown: the client asks who holds the city when the server says
    /// that the occupier has left, and then once.
    /// </summary>
    [Fact]
    public void The_own_city_is_asked_about_once_when_the_occupier_leaves()
    {
        using var game = Game.NewPlayer();
        var occupied = new STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T
        {
            nOccupierID2 = 9,
            szName4 = "Vane".ToUtf8(),
            szGuildName9 = [],
            LeftTime10 = 5,
        };
        // Recording starts before the message, so that a request sent on its arrival would be
        // caught too.
        var requests = game.Servers.RecordRequests();
        game.Receive(GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS, Wire.Write(occupied)).Expect("SiegeAlert");

        // Six seconds go past the five that were left, and still the client neither drops the icon
        // nor asks.
        game.Skip(TimeSpan.FromSeconds(6)).Expect("SiegeAlert");
        Assert.DoesNotContain(GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS, requests);

        // The notice has no body. The icon goes because the client asks and the server answers
        // that nobody holds the city.
        game.Receive(GAMECMD_CITY_OCCUPY_RECALL_ARMY_NOTIFY, []).ExpectAlerts();
        Assert.Equal([GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS], requests.Where(command => command == GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS));
    }

    /// <summary>
    /// Turns each number into four bytes, so Words(0, 2) gives eight: a result of 0 and a count of
    /// 2.
    /// </summary>
    private static byte[] Words(params int[] words) => [.. words.SelectMany(BitConverter.GetBytes)];
}
