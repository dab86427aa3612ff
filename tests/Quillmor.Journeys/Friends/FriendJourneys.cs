/*
 * Takes the friend features through their windows, with one client beside computer-run players or
 * with two clients in the same world. Clicks carry the behaviour under test, Arrange sets up
 * server state that would take long to reach by play, and OnServer and Read check what the server
 * and the client hold. In the tests with two players the steps alternate, because what one client
 * does must show in the other without a restart. Two tests need no second player: one hands the
 * client a reply built by hand, the other calls the login text directly.
 */
using Quillmor.Client.Friends;
using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Friends;

public sealed class FriendJourneys
{
    /// <summary>
    /// Skipping this long lets a computer-run player answer a request; it follows the server's
    /// constant.
    /// </summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(Companions.AnswerSeconds);

    [Fact]
    public void A_lone_player_befriends_computer_run_neighbours_answers_their_applications_and_buys_slots()
    {
        using var game = Game.NewPlayer().Arrange<Rich>();
        game.Click("SceneSwitch").Click("SceneSwitch").ClickTile(game.Nearest<CityTile>());
        game.Click("WorldPlayerInfoWin/Friend").Click("SNSWin/Add friend").ExpectNo("SNSWin").Expect("Friend request sent.");
        game.Key("Escape").Skip(Answer).Click("FriendsBtn").Expect("(1/30)").Expect("1/1");
        Assert.Equal("Within a day", game.Text("item00/login_label"));
        // Friends[0] on the server and item00 in the window are the same player here, as there is
        // just one friend so far.
        string alliance = game.OnServer(player => player.World.Player(player.Friendships().Friends[0]).Character.AllianceName);
        Assert.Equal(alliance, game.Text("item00/guild_label"));

        // Two neighbours ask in turn, as a computer-run player does now and then; the marks show before any window does.
        game.Key("Escape");
        // Up to two computer-run players who are not friends yet. ToArray fixes the names and
        // their order, which matters later: the first is accepted, the second refused.
        var applicants = game.OnServer(player => player.World.Players
            .Where(it => it.Character.IsComputer && !player.IsFriendOf(it)).Take(2).Select(it => it.Character.Name).ToArray());
        game.Arrange(player =>
        {
            // Apply takes the asking side first, and nObjID3 names the one who is asked, so here
            // the rivals ask the player.
            foreach (var rival in player.World.Players.Where(it => applicants.Contains(it.Character.Name)))
                FriendLists.Apply(rival, new() { nObjID3 = player.Id });
        });
        game.Expect("friend_dot").Click("FriendsBtn").Expect("tab_apply_prompt").Click("Applications");
        game.Click(applicants[0]).Expect($"{applicants[0]} Lv.").Click("PlayerSmpInfoWin/Port").ExpectNo("PlayerSmpInfoWin");
        game.Expect("Ocean trade").Expect("My port").Key("Escape");
        // An answer removes only its own row; the second applicant must still be there to refuse.
        game.Click("Accept", near: applicants[0]).ExpectNo(applicants[0]).Expect(applicants[1]);
        game.Click("Refuse", near: applicants[1]).Expect("Nobody has asked to be your friend.").Key("Escape");
        // Both marks go out only now, when no application is left unanswered. The count is 2: the
        // neighbour asked first and the applicant accepted.
        game.ExpectNo("tab_apply_prompt").ExpectNo("friend_dot").Expect("(2/30)").Expect(applicants[0]);

        // More slots, after a question; the store opens when the diamonds do not reach.
        game.Click("add_friend_list_btn").Expect("Buy 5 more friend slots for 50 diamonds?").Key("Enter");
        game.Expect("Purchase complete.").Expect("(2/35)");
        game.Click("Blacklist").Expect("black_list_grid").ExpectNo("BlackListItem").Click("Friends").Click(applicants[0]);
        // Deleting a friend lowers the count from 2 to 1, while the five slots bought stay: 30 + 5
        // = 35.
        game.Click("FriendMemberWin/Delete").ExpectNo("FriendMemberWin").Expect("(1/35)").ExpectNo(applicants[0]);

        // Charging the whole balance leaves no diamonds, so the same question now ends at the
        // store.
        game.Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        game.Click("add_friend_list_btn").Key("Enter").Expect("You do not have enough diamonds.").Find("RechargeWinApple");
    }

    [Fact]
    public void Two_players_befriend_whisper_block_and_unblock_each_other()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        // Ingrid speaks first because her line in the chat is what Marlow clicks to reach her.
        ingrid.OpenChat().Say("Ahoy there");
        marlow.OpenChat().Click("Ahoy there").Click("ChatCharInfoWin/Add friend").Click("SNSWin/Add friend");
        marlow.Expect("Friend request sent.").Key("Escape").Key("Escape");

        ingrid.Key("Escape").Expect("friend_dot").Click("FriendsBtn").Click("Applications").Click("Accept", near: "Marlow");
        ingrid.Key("Escape").Expect("(1/30)").Expect("Marlow").Key("Escape");
        marlow.Click("FriendsBtn").Click("Ingrid").Expect("Ingrid (Lv1)").Click("FriendMemberWin/Mail");
        // A letter begun from a friend's window has its recipient filled in and locked. The
        // pattern fails as well when the object has no TextInput.
        Assert.True(marlow.Find("recv_input").Get<TextInput>() is { Text: "Ingrid", Locked: true });
        marlow.Key("Escape").Click("Whisper").ExpectNo("FriendWin").Expect("to:Ingrid").Say("Psst");
        ingrid.OpenChat().Click("Private").Expect("Psst");

        // A block hides what the blocked say, and the server delivers neither their whispers nor their letters.
        ingrid.Click("Psst").Click("ChatCharInfoWin/Add friend").Click("SNSWin/Block");
        ingrid.Expect("Commander blocked.").Wait(3).Key("Escape").ExpectNo("ChatCharInfoWin");
        // Marlow's chat still addresses Ingrid, so this goes out as a whisper; the next line goes
        // to everyone.
        marlow.Say("Still there?");
        marlow.Click("all_channel_tab").Say("Hello, world");
        // The second of waiting gives a line that was wrongly let through time to arrive before
        // its absence is checked.
        ingrid.Wait(1).ExpectNo("Still there?").Click("all_channel_tab").ExpectNo("Hello, world").Key("Escape");
        // A block does not end the friendship: Marlow stands in the friend list and in the
        // blacklist at once.
        ingrid.Click("FriendsBtn").Expect("Marlow").Click("Blacklist").Expect("Marlow").Click("Unblock");
        // The row must be gone before Marlow speaks again, or his line could still meet the block.
        ingrid.WaitUntil(() => !ingrid.Shows("BlackListItem")).Key("Escape");
        marlow.Say("Back again");
        ingrid.OpenChat().Expect("Back again");
    }

    [Fact]
    public void A_friendship_ended_sends_the_friends_ships_home_and_ships_of_no_friend_or_ally_may_not_defend()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid").Arrange<Armada>();
        marlow.Arrange(player =>
        {
            // Each player keeps a list of their own, so a friendship has to be written on both
            // sides.
            var friend = player.World.FindPlayer("Ingrid")!;
            player.Friendships().Friends.Add(friend.Id);
            friend.Friendships().Friends.Add(player.Id);
        });
        ingrid.Launch("Assist", marlow.CityOf(Game.DefaultPlayerName));
        marlow.SkipToArrival().Click("AssistAlert").Click("item00/Troops").Expect("Ingrid").Click("Set as defender");
        // While the two are friends the role is granted, which gives the refusal further down
        // something to differ from.
        Assert.Contains("Defender", marlow.Text("AssistWarnWin/item00"));
        marlow.Key("Escape");

        ingrid.Click("FriendsBtn").Click("Marlow").Click("FriendMemberWin/Delete").ExpectNo("Marlow").Key("Escape");
        marlow.ExpectAlerts();
        // The wounded of the armada keep the march icon up.
        ingrid.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAlerts("MarchAlert");
        // The server must have dropped the reinforcement too, not just the client its icon.
        Assert.Empty(ingrid.OnServer(player => player.SentReinforcements));

        // Ships stationed before a friendship's end sent them home stay, but are not taken as the city's defender.
        marlow.Arrange(player => Reinforcements.Station(player.World.FindPlayer("Ingrid")!, player, MarchSteps.Raiders));
        marlow.Restart().LogIn().Click("AssistAlert").Click("item00/Troops").Click("Set as defender").Expect("Set as defender");
        // Single fails unless exactly one guest is present, so this also proves that the ships
        // stayed.
        Assert.False(marlow.OnServer(player => player.Guests.Single().Defends));
        marlow.Key("Escape");
        Assert.DoesNotContain("Defender", marlow.Text("AssistWarnWin/item00"));
        marlow.Click("item00/Troops").Click("Send home").ExpectAlerts();
    }

    [Fact]
    public void A_page_longer_than_ten_shows_its_first_ten_in_both_windows()
    {
        using var game = Game.NewPlayer();
        game.Click("FriendsBtn").Expect("(0/30)");
        // One header announcing 11 friends, followed by the 11 units it counts, as the client
        // would receive them in a single reply.
        byte[] reply = [.. Wire.Write(new STC_GAMECMD_GET_FRIEND_LIST_T { nTotalNum2 = 11, nNum3 = 11 }),
            .. Enumerable.Range(1, 11).SelectMany(i => Wire.Write(new FriendUnit
            {
                nAccountID1 = (ulong)i, szName3 = $"Mate{i}".ToUtf8(), szGuildName10 = [], bCanWater6 = 1,
            }))];
        // Eleven friends make two pages of ten, hence 1/2, and the eleventh unit must not spill
        // onto the first.
        game.Inside(() => FriendManager.instance.ReqFriendDataRst(reply)).Expect("Mate10").ExpectNo("Mate11").Expect("1/2");
        game.Key("Escape").Click("OceanTradeBtn").Expect("OceanTradeWin").ExpectNo("FriendPortItem");
        // The same reply fills the trade window when that is the one open.
        game.Inside(() => FriendManager.instance.ReqFriendDataRst(reply)).Expect("OceanTradeWin/Mate10").ExpectNo("Mate11");
        game.Key("Escape");
    }

    [Fact]
    public void A_member_of_the_alliance_is_asked_from_its_window_and_answers()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Members").Click($"GuildInfoWin/{InAnAlliance.Member}").Click("GuildMemberWin/Add friend");
        game.Click("SNSWin/Add friend").Expect("Friend request sent.").Key("Escape").Key("Escape").Skip(Answer);
        game.Click("FriendsBtn").Expect(InAnAlliance.Member).Expect(InAnAlliance.Name);
    }

    [Fact]
    public void The_last_login_reads_by_days_weeks_and_months()
    {
        using var game = Game.NewPlayer();
        (uint Seconds, string Text)[] cases =
        [
            (0, "Within a day"), (86_400, "Within a day"), (86_401, "1d ago"), (604_800, "7d ago"),
            (604_801, "Over a week ago"), (2_592_000, "Over a week ago"), (2_592_001, "Over a month ago"),
        ];
        // The upper bounds are inclusive: 86,400 seconds is one full day and still reads as within
        // a day, one second more is 1d; 604,800 is seven days and 2,592,000 is thirty.
        uint[] seconds = [.. cases.Select(it => it.Seconds)];
        Assert.Equal(cases.Select(it => it.Text), game.Read(() => seconds.Select(FriendItem.LoginText).ToArray()));
    }
}
