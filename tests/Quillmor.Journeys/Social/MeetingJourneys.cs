/*
 * Drives two game clients against one server and checks that what one player does turns up on the
 * other's screen. Each test is one long chain: a step starts from the windows and state that
 * earlier steps left, so moving or dropping one breaks those after it. The private helpers turn a
 * client's alliance or friends into plain text, which lets two clients be compared directly.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Friends;

namespace Quillmor.Journeys.Social;

/// <summary>
/// Two players who meet through the game's own windows alone, each on a client of their own, and who end seeing the same
/// alliance, friends and talk as each other and as the server.
/// </summary>
public sealed class MeetingJourneys
{
    /// <summary>The commander level from which a friend's ship may be loaded.</summary>
    private const uint FriendLevel = 15;

    [Fact]
    public void Two_players_meet_in_an_alliance_join_talk_donate_and_share_a_gift()
    {
        // The mate is created from the chief's game, and using declarations dispose in reverse
        // order, so the mate's client closes first.
        using var chief = Game.NewPlayer().Arrange<Rich>();
        using var mate = chief.AnotherPlayer("Corsair").Arrange<Rich>();
        chief.Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels").Click("Found the alliance").Key("Escape");

        mate.OpenChat().Say("Anyone for an alliance?").Key("Escape");
        chief.OpenChat().Expect("Anyone for an alliance?").Say("Kestrels have room.").Key("Escape");
        mate.Click("Alliance").Click("Search").Fill("search_name_input", "Kestrels").Click("Find").Click("View");
        // Only the name was filled in at the founding, so the card's introduction has to be empty.
        Assert.Equal("", mate.Text("GuildCardWin/intro_label"));
        mate.Click("Apply");
        mate.Expect("Applied").Key("Escape").Key("Escape");
        chief.Click("Alliance").Expect("apply_prompt_icon").Click("Applications").Click("Accept", near: "Corsair").Key("Escape");
        // The founder and the one accepted applicant make 2 of 15 places.
        Assert.Equal("2/15", chief.Text("member_label"));
        chief.Key("Escape");

        // The alliance's channel carries each one's words to the other.
        mate.OpenChat().Click("alliance_channel_tab").Say("Aye, chief.");
        // The mate's chat was left open on this channel, so the reply has to arrive there without
        // reopening the window.
        chief.OpenChat().Click("alliance_channel_tab").Expect("Aye, chief.").Say("Welcome aboard.").Key("Escape");
        mate.Expect("Welcome aboard.").Key("Escape");

        // The member's donations raise the guns for both.
        mate.Click("Alliance").Click("Donate").Click("Donate", near: "Massed Guns Lv.0");
        // The four donations together must carry the technology from Lv.0 to Lv.1.
        for (int donation = 0; donation < 4; donation++)
            mate.Click("Res01/donate_btn").Click("PromptWin/box");
        mate.Click("Back").Expect("Massed Guns Lv.1").Key("Escape").Key("Escape");
        chief.Click("Alliance").Click("Donate").Expect("Massed Guns Lv.1").Key("Escape");
        chief.Click("Events").Click("Donations").Expect("Corsair donated 1000 iron to Massed Guns.").Key("Escape");
        // Equal strings mean the same alliance id, member names and technology levels; names and
        // technologies are sorted first, so the order in which each client holds them does not
        // matter.
        Assert.Equal(Alliance(chief), Alliance(mate));

        // The chief's purchase leaves the member a gift box to open.
        chief.Click("DiamondLabel").Click("alliance_gift_check").ExpectText(MB_TEXT.SURE_GIFT_ALLIANCE).Click("Yes");
        chief.Click("Buy", near: "5.99").Click("Confirm").Click("OK").Key("Escape");
        mate.Click("Alliance").Expect("gift_prompt_icon").Click("Gifts").Click("open_btn").Click("got_item");
        mate.ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).ExpectNo("open_btn").Key("Escape").Key("Escape");
        // The gift goes to the other member: the buyer's own alliance window must show no gift
        // waiting.
        chief.Click("Alliance").ExpectNo("gift_prompt_icon").Key("Escape");

        foreach (var player in new[] { chief, mate })
            player.Click("Alliance").Click("Members").Expect("Marlow").Expect("Corsair").Key("Escape").Key("Escape");
        Assert.Equal(Alliance(chief), Alliance(mate));
        chief.ExpectAgreement();
        mate.ExpectAgreement();
    }

    [Fact]
    public void Two_players_meet_in_the_world_chat_befriend_whisper_and_load_each_others_ships()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        ingrid.OpenChat().Say("Ahoy there");
        // Both windows have an "Add friend" button, so each click names its window to hit the
        // right one.
        marlow.OpenChat().Click("Ahoy there").Click("ChatCharInfoWin/Add friend").Click("SNSWin/Add friend");
        marlow.Expect("Friend request sent.").Key("Escape").Key("Escape").Key("Escape");

        // Ingrid's chat is still open from the greeting, and Escape closes it before the friends
        // button is used.
        ingrid.Key("Escape").Expect("friend_dot").Click("FriendsBtn").Click("Applications").Click("Accept", near: "Marlow");
        ingrid.Key("Escape").Expect("(1/30)").Expect("Marlow").Key("Escape");
        marlow.Click("FriendsBtn").Expect("(1/30)").Click("Ingrid");
        // Neither player has joined an alliance in this test, so the friend's card names none.
        Assert.Equal("", marlow.Text("FriendMemberWin/guild_name_label"));
        marlow.Click("Whisper").Expect("to:Ingrid").Say("Fair winds");
        ingrid.OpenChat().Click("Private").Expect("Fair winds").Key("Escape");
        marlow.Key("Escape");

        // Each loads the other's ship once both have the level for it.
        foreach (var (player, friend) in new[] { (marlow, "Ingrid"), (ingrid, "Marlow") })
        {
            // The level is raised inside the loop, just before that player loads: Marlow's turn is
            // over before Ingrid is raised to 15.
            player.Arrange(it =>
            {
                it.Character.Level = FriendLevel;
                it.PushAttributes();
            });
            player.Click("OceanTradeBtn").Click(friend).Click("Load goods").ExpectNo("OceanTradeWin/Load goods");
            player.Click("My port").Key("Escape");
        }

        marlow.Click("OceanTradeBtn").Click("Log").Expect("Ingrid").Key("Escape").Key("Escape");
        ingrid.Click("OceanTradeBtn").Click("Log").Expect("Marlow").Key("Escape").Key("Escape");
        // The nested arrays are compared element by element, so each list must hold the other's
        // name and nothing else.
        Assert.Equal([Friends(marlow), Friends(ingrid)], [["Ingrid"], ["Marlow"]]);
        marlow.ExpectAgreement();
        ingrid.ExpectAgreement();
    }

    /// <summary>The alliance as a client holds it: its id, its members, and its technologies' levels.</summary>
    private static string Alliance(Game game) => game.Read(() => $"{CommonData.player_online_info.AllianceID}: "
        + string.Join(", ", GuildManager.instance.member_list.Select(member => DataConvert.BytesToStr(member.szName3)).Order())
        + "; " + string.Join(", ", GuildManager.instance.guild_tech_map.Values.OrderBy(tech => tech.nExcelID1)
            .Select(tech => $"{tech.nExcelID1}:{tech.nLevel2}")));

    /// <summary>
    /// Names keep the client's own order, unlike the sorted members in Alliance; with one friend
    /// each that makes no difference.
    /// </summary>
    private static string[] Friends(Game game) => game.Read(() =>
        FriendManager.instance.friend_list.Select(friend => DataConvert.BytesToStr(friend.szName3)).ToArray());

}
