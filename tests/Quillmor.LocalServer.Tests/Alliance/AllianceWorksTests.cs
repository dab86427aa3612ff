/*
 * Tests the alliance features of the local server: donations and technologies, gift packs,
 * comments, the war list and the deeds of computer members. Requests go out through test clients
 * and their decoded replies are checked, while Stage and Read reach into the world itself to
 * prepare or inspect a state that requests would reach slowly or not at all. The constructor
 * founds one alliance with a chief and a member and leaves a third commander outside it. A reply
 * code of 0 means success and a negative one names the reason for a refusal. Where a rule depends
 * on time, Server.Skip moves the clock.
 */
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.Tests.Marches;
using static Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T;

namespace Quillmor.LocalServer.Tests.Alliance;

/// <summary>
/// xUnit builds a new instance for each test, so the constructor runs again each time and no test
/// sees the clients of another.
/// </summary>
public sealed class AllianceWorksTests : Sea
{
    /// <summary>
    /// Iron and Guns are both 1 but travel in different fields: the first two are resource types,
    /// the last is a technology id.
    /// </summary>
    private const uint Iron = 1, Gold = 4, Guns = 1;
    private const long Day = 24 * 60 * 60;

    private readonly TestClient chief, member, outsider;

    public AllianceWorksTests()
    {
        (chief, member, outsider) = (Commander("Chief"), Commander("Member"), Commander("Outsider"));
        chief.Stage(player => Guilds.Establish(player, "Kestrels").Enrol(player.World.Player(member.Id)));
        // Ample goods for all three, so that a donation is refused for want of goods only where a
        // test first empties a balance.
        foreach (var client in new[] { chief, member, outsider })
            client.Stage(player => player.Grant(Goods.Resources(1_000_000, 1_000_000, 1_000_000, 1_000_000) + Goods.Diamonds(1000)));
    }

    [Fact]
    public void The_fetch_lists_all_six_technologies_and_all_four_counts_and_without_an_alliance_only_the_counts()
    {
        // One iron donation makes the first count differ from the other three, which shows that
        // the right one moved.
        Donate(member, Iron);
        var reply = member.Ask(GAMECMD_GET_GUILD_TECH);
        var head = reply.As<STC_GAMECMD_GET_GUILD_TECH_T>();
        // The body is 124 bytes: a head of 20, six technologies of 12 each and four counts of 8
        // each.
        Assert.Equal((20 + 72 + 32, 6u, 4u, 1u), (reply.Body.Length, head.nGuildTechUnitNum4, head.nResDonationNum5, head.nGuildLevel2));
        // The counts lie behind the technologies, so reading starts at byte 92.
        var counts = new WireReader(reply.Body, 20 + 72).Read<GuildResDonationUnit>(4);
        Assert.Equal([(1u, 1u), (2u, 0u), (3u, 0u), (4u, 0u)], counts.Select(it => (it.nResType1, it.nTimes2)));

        var lone = outsider.Ask(GAMECMD_GET_GUILD_TECH);
        // Having no alliance is no refusal here: the code is 0, the technologies are left out and
        // the body shrinks to 52 bytes.
        Assert.Equal((0, 20 + 32, 0u), (Code(lone), lone.Body.Length, lone.As<STC_GAMECMD_GET_GUILD_TECH_T>().nGuildLevel2));
    }

    [Fact]
    public void Each_donation_costs_the_next_row_the_rows_run_out_and_a_new_day_starts_the_counts_again()
    {
        // Sorted by DonateNum, so that the row at index n prices donation n + 1 of the day.
        var table = member.Read(player => player.Tables.GuildDonationInfo_Map.Values.OrderBy(row => row.DonateNum).ToList());
        long medalsBefore = member.Holdings.Items.GetValueOrDefault((uint)ItemExcelID.MEDAL);
        // ToList sends the donations now and once. A lazy query would send them again at each
        // later use of paid.
        var paid = table.Select(_ => Donate(member, Iron).As<STC_GAMECMD_GUILD_DONATE_T>()).ToList();
        Assert.Equal(table.Select(row => (row.ResCost, row.DevAdd)), paid.Select(it => (it.nResCost7, it.nDevAdd4)));
        Assert.All(paid, it => Assert.Equal(0u, it.nDiamond8));

        // One count serves both kinds of donation.
        Assert.Equal((-2, -2), (Code(Donate(member, Iron)), Code(Donate(member, Iron, tech: Guns))));
        // Gold has its own count, so it starts at the first row although iron has run out. Paying
        // with diamonds leaves the resource cost at 0.
        var diamonds = Donate(member, Gold, withDiamonds: true).As<STC_GAMECMD_GUILD_DONATE_T>();
        Assert.Equal((table[0].DiamondCost, 0u), (diamonds.nDiamond8, diamonds.nResCost7));

        Server.Skip(Day);
        Assert.Equal(table[0].ResCost, Donate(member, Iron).As<STC_GAMECMD_GUILD_DONATE_T>().nResCost7);
        // The first row counts twice more: once for the gold donation paid in diamonds and once
        // for the iron donation of the new day. The two refused donations add nothing.
        long devAdded = table.Sum(row => row.DevAdd) + table[0].DevAdd + table[0].DevAdd;
        Assert.Equal(devAdded, member.Read(player => (long)player.Membership!.Contribution));
        long medals = table.Sum(row => Donations.MedalsOf(row)) + Donations.MedalsOf(table[0]) + Donations.MedalsOf(table[0]);
        Assert.Equal(medalsBefore + medals, member.Holdings.Items[(uint)ItemExcelID.MEDAL]);
    }

    [Fact]
    public void Refusals_charge_nothing()
    {
        // Level 10 closes donations to the alliance itself, so the member's later attempts name a
        // technology to get past that check.
        Stage(guild => guild.Level = 10);
        member.Stage(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        outsider.Stage(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron))));
        // Taken after the balances are emptied and before the first attempt. The requests are sent
        // while the array below is being built.
        var before = member.Holdings;
        (string What, Received Reply, int Code)[] attempts =
        [
            ("at the top level", Donate(member, Iron), -3),
            ("without diamonds", Donate(member, Iron, withDiamonds: true, tech: Guns), -20),
            ("outside an alliance", Donate(outsider, Iron), -1),
            ("a resource that does not exist", Donate(member, 9, tech: Guns), -30),
            ("a technology that does not exist", Donate(member, Iron, tech: 99), -31),
        ];
        // The description is compared along with the code, so a failure shows which attempt went
        // wrong.
        Assert.Equal(attempts.Select(it => (it.What, it.Code)), attempts.Select(it => (it.What, Code(it.Reply))));
        Assert.Equal(before.Balances, member.Holdings.Balances);

        // The outsider has no iron left, but without an alliance the answer would be -1 again.
        // Founding one first lets the request get as far as the price.
        chief.Stage(player => Guilds.Establish(player.World.Player(outsider.Id), "Paupers"));
        Assert.Equal(-21, Code(Donate(outsider, Iron, tech: Guns)));
    }

    [Fact]
    public void Points_start_again_at_each_level_with_the_excess_and_a_technology_waits_for_the_alliance()
    {
        // A row holds the points needed to reach its level: row 2 for an alliance at level 1, row
        // 1 for a technology at level 0.
        var (levelTwo, gunsTwo) = chief.Read(player => (player.Tables.GetGuildInfo(2).GuildDev, player.Tables.GetGuildTechInfo(Guns, 1).Dev));
        // One point short of level 2, so a donation worth d points uses one of them for the rise
        // and d - 1 remain.
        Stage(guild => guild.Points = levelTwo - 1);
        var rise = Donate(member, Iron).As<STC_GAMECMD_GUILD_DONATE_T>();
        Assert.Equal((2u, rise.nDevAdd4 - 1), (rise.nLevelCur6, rise.nDevCur5));
        Assert.Equal((2u, rise.nDevAdd4 - 1), chief.Read(player => (player.Guild!.Level, player.Guild!.Points)));
        Assert.Equal(20u, chief.Read(player => player.Guild!.Limits(player.World).GuildCap));

        // Setting the points does not raise the level; the next donation does. The threshold is
        // already met in full here, so the whole donation remains as excess.
        Stage(guild => guild.Technology(Guns).Points = gunsTwo);
        var tech = Donate(member, Gold, tech: Guns).As<STC_GAMECMD_GUILD_DONATE_TECH_T>();
        Assert.Equal((1u, tech.nDevAdd5), (tech.nLevelCur7, tech.nDevCur6));
        // The alliance is at level 2, so a technology at level 2 has caught up with it and takes
        // no more points.
        Stage(guild => guild.Technology(Guns).Level = 2);
        Assert.Equal(-10, Code(Donate(member, Gold, tech: Guns)));

        var log = member.Ask(new CTS_GAMECMD_GET_GUILD_EVENT_T { nEventType3 = event_type.guild_event_donation, nPageSize5 = 10 })
            .ListAfter<STC_GAMECMD_GET_GUILD_EVENT_T, GuildEvent>().Select(line => line.Content5.ToText());
        // The newest line comes first. Each donation is logged before the rise it causes, so the
        // rise stands above it, and the refused donation has left no line.
        Assert.Equal(
            ["Massed Guns rose to level 1.", "Member donated 1000 gold to Massed Guns.", "Kestrels rose to level 2.",
                "Member donated 1000 iron to the alliance."],
            log);
    }

    [Fact]
    public void The_top_level_holds_no_points()
    {
        uint top = chief.Read(player => player.Tables.GuildInfo_Map.Keys.Max());
        // The points are far more than the last step needs, so an excess would show in the reply
        // if it were carried over.
        Stage(guild => (guild.Level, guild.Points) = (top - 1, 1_000_000));
        var reply = Donate(member, Iron).As<STC_GAMECMD_GUILD_DONATE_T>();
        Assert.Equal((top, 0u), (reply.nLevelCur6, reply.nDevCur5));
    }

    [Fact]
    public void A_technology_counts_in_battle_for_every_ship_but_not_in_the_force()
    {
        // Read before the technologies rise, to compare with the force afterwards.
        uint force = member.Read(player => player.FleetForce());
        // Technology ids are PropertyType values. The effects are looked up below under the plain
        // ids 1 and 6.
        Stage(guild => guild.Technology((uint)PropertyType.ATK).Level = 3);
        Stage(guild => guild.Technology((uint)PropertyType.ACCURATE).Level = 2);
        float attack = chief.Read(player => player.Tables.GetGuildTechInfo(1, 3).Effect);
        float accuracy = chief.Read(player => player.Tables.GetGuildTechInfo(6, 2).Effect);

        // Attack is asked for two kinds of ship to show that the bonus does not depend on the
        // kind. Defense stays at 0 because its technology was not raised.
        Assert.Equal((attack, attack, accuracy, 0f), member.Read(player => (
            player.Rates(Bonus.Attack, 1)[BonusSource.Alliance], player.Rates(Bonus.Attack, 4)[BonusSource.Alliance],
            player.Rates(Bonus.Accuracy)[BonusSource.Alliance], player.Rates(Bonus.Defense, 1)[BonusSource.Alliance])));
        Assert.Equal(force, member.Read(player => player.FleetForce()));
        Assert.Equal(0f, outsider.Read(player => player.Rates(Bonus.Attack, 1)[BonusSource.Alliance]));

        // Both commanders field the same ten cruisers, so a difference between the sides comes
        // from the alliance.
        var side = member.Read(player => Fleet.Of(player, Cruisers(10)).Side);
        var plain = outsider.Read(player => Fleet.Of(player, Cruisers(10)).Side);
        Assert.True(side.Army[0].fAtk5 > plain.Army[0].fAtk5);
        // The attack bonus is already worked into each unit's fAtk5, while accuracy is kept in the
        // rates of the side. Accurate is therefore the one rate that may differ.
        Assert.Equal(plain.Rates with { Accurate = plain.Rates.Accurate + accuracy }, side.Rates);
    }

    [Fact]
    public void A_gift_pack_gives_the_others_a_box_that_each_opens_once_until_it_ends()
    {
        var pack = chief.Read(player => player.Tables.RechargeDiamond_Map.Values.First(it => it.AllianceGift == 1));
        // Bought while GivesGifts is still off, so it must leave no box, not even later: after the
        // second purchase the member has one box, not two.
        chief.Stage(player => RechargeGifts.Bought(player, pack));
        Assert.Empty(Gifts(member));

        chief.Stage(player => player.Get<RechargeGiftSetting>().GivesGifts = true);
        chief.Stage(player => RechargeGifts.Bought(player, pack));
        Assert.Equal((0, 1), (Gifts(chief).Length, Gifts(member).Length));
        Assert.Equal(1, member.Ask(GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD).As<STC_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T>().bCanFetch2);

        var gift = Gifts(member)[0];
        // A copy of the counts before opening, against which each granted item is checked.
        var items = member.Holdings.Items.ToDictionary();
        var open = Open(member, gift.nEventID1);
        var granted = open.ListAfter<STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T, ItemUnit>();
        Assert.NotEmpty(granted);
        Assert.All(granted, item => Assert.Equal(items.GetValueOrDefault(item.nExcelID1) + item.nNum2, member.Holdings.Items[item.nExcelID1]));
        // An opened box answers -2. The buyer and the outsider were never given one and get -1.
        Assert.Equal((-2, -1, -1), (Code(Open(member, gift.nEventID1)), Code(Open(chief, gift.nEventID1)), Code(Open(outsider, gift.nEventID1))));
        // An opened box stays in the list, marked as fetched, but no longer counts as something to
        // fetch.
        Assert.Equal((1, 0), (Gifts(member)[0].bFetched3, (int)member.Ask(GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD).Body[4]));

        // Skips exactly the time left, so a box is gone at the very second it ends.
        Server.Skip(gift.nLeftTime2);
        Assert.Empty(Gifts(member));
    }

    [Fact]
    public void Comment_ids_rise_across_alliances_and_only_the_author_or_a_right_deletes()
    {
        Assert.Equal(0u, NewestComment(member));
        uint first = Comment(member, "Fair winds").As<STC_GAMECMD_ADD_GUILD_COMMENT_T>().nID2;
        // The second alliance is founded between the posts of the first. If each alliance counted
        // for itself, its first id would not fall between the other two.
        chief.Stage(player => Guilds.Establish(player.World.Player(outsider.Id), "Ospreys"));
        uint other = Comment(outsider, "Hello").As<STC_GAMECMD_ADD_GUILD_COMMENT_T>().nID2;
        uint second = Comment(chief, "Welcome").As<STC_GAMECMD_ADD_GUILD_COMMENT_T>().nID2;
        Assert.True(first < other && other < second);
        // The ids are shared by the whole world, but the newest id is reported for the client's
        // own alliance.
        Assert.Equal((second, other), (NewestComment(member), NewestComment(outsider)));

        var page = member.Ask(new CTS_GAMECMD_GET_GUILD_COMMENT_T { nPageSize4 = 20 }).ListAfter<STC_GAMECMD_GET_GUILD_COMMENT_T, GuildComment>();
        Assert.Equal([(second, chief.Id, "Chief", "Welcome"), (first, member.Id, "Member", "Fair winds")],
            page.Select(it => (it.nID4, it.nCharID1, it.szName3.ToText(), it.szText7.ToText())));

        // The refusals come first, while both comments still exist. The outsider leads an alliance
        // by now, but that gives no right over a comment of another one.
        Assert.Equal([-2, -2, 0, 0],
            new[] { (member, second), (outsider, first), (member, first), (chief, second) }.Select(it => Code(Delete(it.Item1, it.Item2))));
        Assert.Equal(0u, NewestComment(member));
    }

    [Fact]
    public void A_board_keeps_the_comments_that_its_pages_can_show_and_lets_the_oldest_go()
    {
        uint oldest = Comment(member, "The first").As<STC_GAMECMD_ADD_GUILD_COMMENT_T>().nID2;
        chief.Stage(player =>
        {
            // Posts MostKept - 1 comments, which with the first one fill the board exactly. The
            // last comment is then one too many and pushes out the oldest.
            for (int count = 1; count < Comments.MostKept; count++)
                Comments.Post(player.Guild!, player, $"Comment {count}");
        });
        uint newest = Comment(member, "The last").As<STC_GAMECMD_ADD_GUILD_COMMENT_T>().nID2;

        var board = member.Read(player => Comments.Of(player.Guild!, player.World));
        // The board runs from newest to oldest, so its end shows which comment is now the oldest
        // one kept.
        Assert.Equal((Comments.MostKept, newest, "Comment 1"), (board.Count, board[0].Id, board[^1].Text));
        Assert.DoesNotContain(board, comment => comment.Id == oldest);
    }

    [Fact]
    public void A_comment_needs_an_alliance_a_text_of_1_to_3072_bytes_and_no_mail_ban()
    {
        (string What, Received Reply, int Code)[] attempts =
        [
            ("outside an alliance", Comment(outsider, "Hi"), -1),
            ("an empty text", Comment(member, ""), -4),
            ("too long a text", Comment(member, new string('é', 1537)), -4),
            ("the longest text", Comment(member, new string('é', 1536)), 0),
        ];
        Assert.Equal(attempts.Select(it => (it.What, it.Code)), attempts.Select(it => (it.What, Code(it.Reply))));
        // The ban comes last because the longest text above must still be accepted.
        member.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.BAN_MAIL, 60));
        Assert.Equal(-3, Code(Comment(member, "Hi")));
    }

    [Fact]
    public void The_war_list_shows_assaults_and_occupations_with_a_member_and_both_sides_hear_of_a_new_one()
    {
        Assert.Equal((0, 0), (Combats(member).Length, (int)member.Ask(GAMECMD_IS_GUILD_MEMBER_IN_COMBAT).Body[0]));
        // Clears earlier notices, so that those heard below come from the attack.
        member.Notices();
        Assert.Equal(0, Code(Attack(outsider, CityOf(member), Cruisers(10))));
        Assert.Contains(GAMECMD_GUILD_NEW_COMBAT_NOTIFY, Heard(member));
        Assert.Contains(GAMECMD_GUILD_NEW_COMBAT_NOTIFY, Heard(chief));
        // The attacker has no alliance, so there is none on that side to notify.
        Assert.DoesNotContain(GAMECMD_GUILD_NEW_COMBAT_NOTIFY, Heard(outsider));
        Assert.Equal([(GuildCombatStatus.enum_status.status_marching, "Outsider", "Member")],
            Combats(chief).Select(it => (it.nStatus1, it.szAttackerName7.ToText(), it.szObjName4.ToText())));
        Assert.Equal(1, member.Ask(GAMECMD_IS_GUILD_MEMBER_IN_COMBAT).Body[0]);

        // Lets the outsider's assault arrive and end before the member lays siege in return.
        Server.Skip(Marches(outsider)[^1].nMarchTime4);
        Besiege(member, outsider, 20);
        // The roles are now reversed: the member is the attacker. Entries still marching are
        // filtered out, which leaves the occupation to compare.
        Assert.Equal([(GuildCombatStatus.enum_status.status_occupying, "Member", "Outsider")],
            Combats(chief).Select(it => (it.nStatus1, it.szAttackerName7.ToText(), it.szObjName4.ToText())).Where(it => it.Item1 != GuildCombatStatus.enum_status.status_marching));
    }

    [Fact]
    public void Computer_members_of_a_lively_world_donate_buy_gift_packs_and_comment_now_and_then()
    {
        (int Log, int Comments, int Gifts) Deeds(int rounds)
        {
            // Each round lets the longest wait between deeds pass before the pulse that gives
            // computer members a chance to act.
            for (int round = 0; round < rounds; round++)
            {
                Server.Skip(ComputerGuilds.MostSecondsBetweenDeeds);
                member.Stage(player => player.World.Raise(new PlayerPulse(player)));
            }

            // The log and the comments are counted for the alliance, but gifts as listed for the
            // member at the end, so a box that has run out no longer counts.
            return member.Read(player => (
                Chronicles.LinesOf(player.Guild!, player.World).Count(line => line.Kind == event_type.guild_event_donation),
                Comments.Of(player.Guild!, player.World).Count, RechargeGifts.ListedFor(player).Count));
        }

        chief.Stage(player => player.Guild!.Enrol(Characters.CreateComputer(player.World, "Robo", headId: 1)));
        // Until the world is roused, even five full waits bring no deed, although Robo is already
        // a member.
        Assert.Equal((0, 0, 0), Deeds(5));
        member.Stage(player => Turns.Rouse(player.World));
        var deeds = Deeds(30);
        Assert.True(deeds is { Log: > 0, Comments: > 0, Gifts: > 0 }, $"{deeds}");
    }

    /// <summary>
    /// Changes the alliance directly, past the rules for requests. The chief must belong to one.
    /// </summary>
    private void Stage(Action<Guild> change) => chief.Stage(player => change(player.Guild!));

    /// <summary>
    /// Technology 0 stands for a donation to the alliance itself. The two requests have different
    /// replies, so the caller must decode the one that fits.
    /// </summary>
    private static Received Donate(TestClient client, uint resource, bool withDiamonds = false, uint tech = 0) =>
        tech == 0
            ? client.Ask(new CTS_GAMECMD_GUILD_DONATE_T { nResType3 = resource, bUseDiamond4 = Convert.ToByte(withDiamonds) })
            : client.Ask(new CTS_GAMECMD_GUILD_DONATE_TECH_T
            {
                nResType3 = resource,
                nExcelID4 = tech,
                bUseDiamond5 = Convert.ToByte(withDiamonds),
            });

    private static RechargeGuildAward[] Gifts(TestClient client) =>
        client.Ask(GAMECMD_GET_RECHARGE_GUILD_AWARD).ListAfter<STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T, RechargeGuildAward>();

    private static Received Open(TestClient client, ulong gift) =>
        client.Ask(new CTS_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T { nEventID3 = gift });

    /// <summary>
    /// The length is that of the encoded text: a single é is sent as 2.
    /// </summary>
    private static Received Comment(TestClient client, string text) =>
        client.Ask(new CTS_GAMECMD_ADD_GUILD_COMMENT_T { nTextLen3 = text.ToUtf8().Length, szText4 = text.ToUtf8() });

    private static Received Delete(TestClient client, uint id) => client.Ask(new CTS_GAMECMD_DEL_GUILD_COMMENT_T { nID3 = id });

    /// <summary>
    /// Gives 0 when the alliance has no comments.
    /// </summary>
    private static uint NewestComment(TestClient client) =>
        client.Ask(GAMECMD_GET_GUILD_COMMENT_MAX_ID).As<STC_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T>().nMaxID2;

    private static GuildCombatStatus[] Combats(TestClient client) =>
        client.Ask(GAMECMD_GET_GUILD_COMBAT_STATUS).ListAfter<STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T, GuildCombatStatus>();
}
