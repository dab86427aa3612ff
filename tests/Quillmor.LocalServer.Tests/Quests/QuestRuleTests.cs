/*
 * Tests daily quests, building quests and the login streak through client requests, and checks the
 * rows of the quest tables against what a player can do and what the screens call it. xUnit makes
 * a new instance for each test, so each has its own server and player, and Dispose ends that
 * server. Tests stage the state they need, act through the small request helpers at the end of the
 * class, and read the replies and notices. RaiseCastle stands in for a finished building timer: it
 * changes the city and raises the event that moves quest progress.
 */
using System.Globalization;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Quests;
using AcceptResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCEPT_DAILY_QUEST_T.enum_rst;
using BuildClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_BUILDING_QUEST_T.enum_rst;
using FinishResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T.enum_rst;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_DAILY_QUEST_T.enum_rst;
using StreakResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_ONLINE_QUEST_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Quests;

public sealed class QuestRuleTests : IDisposable
{
    /// <summary>
    /// Serves both as the building kind looked up in the city and as the building id in quest
    /// claims.
    /// </summary>
    private const uint Castle = 1;

    /// <summary>The titles of the screens that the guide's controls open, as the player reads them there.</summary>
    private static readonly Dictionary<BuildingSort, string> ScreenOfGuideTarget = new()
    {
        [BuildingSort.AirCraftCarrier] = "Military Base",
        [BuildingSort.ENTER_VP_BTN] = "Campaign",
        [BuildingSort.CHAR_INFO_ENTER] = "Commander",
        [BuildingSort.ORE_ITEM_ENTER] = "City status",
    };

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The server field is initialised before the constructor body runs, so it is ready when the
    /// player is made.
    /// </summary>
    public QuestRuleTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_daily_quest_is_taken_one_at_a_time_within_the_quota_and_counts_only_up_to_its_target()
    {
        // Replaces today's offers with two known ones, so that the second Accept is refused for
        // the quest already taken and not for a missing offer.
        client.Stage(player => DailyQuests.Today(player).Offers =
            [new() { Type = (uint)DailyQuestKind.RaiseBuildings, Star = 1 }, new() { Type = (uint)DailyQuestKind.Research, Star = 1 }]);
        Assert.Equal(AcceptResult.RST_OK, Accept(DailyQuestKind.RaiseBuildings));
        Assert.Equal(AcceptResult.RST_ACCEPTED, Accept(DailyQuestKind.Research));

        // One raise already meets the target. The second must neither send another notice nor move
        // the progress past 1.
        RaiseCastle();
        RaiseCastle();
        var finished = client.Notices().Where(notice => notice.Command == GAMECMD_NEW_FINISHED_DAILY_QUEST).ToList();
        // Assert.Single checks that there is one notice and returns it; ListAfter then reads the
        // entries that follow the fixed head of the message.
        Assert.Equal(1u, Assert.Single(finished).ListAfter<STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T, FinishedDailyQuest>()[0].nCurVal3);
        Assert.Equal(1u, client.Read(player => DailyQuests.Today(player).Taken!.Progress));
        // A quest that has reached its target cannot be finished directly; it waits to be claimed.
        Assert.Equal(FinishResult.RST_FINISHED, client.Ask(new CTS_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T())
            .As<STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T>().nRst1);

        // The quota is marked as used while the quest is still held. Claiming it then frees the
        // place, so the next Accept gets as far as the quota check instead of stopping at
        // RST_ACCEPTED.
        client.Stage(player => DailyQuests.Today(player).Used = player.Tables.DailyQuestDesc_Info.DailyQuestNumPerDay);
        client.Ask(new CTS_GAMECMD_FINISH_DAILY_QUEST_T());
        Assert.Equal(AcceptResult.RST_NO_FREE_TIMES, Accept(DailyQuestKind.Research));
    }

    [Fact]
    public void A_reset_needs_the_quota_used_then_a_reset_of_the_vip_level_then_the_diamonds()
    {
        Assert.Equal(ResetResult.RST_FREE_TIMES_LEFT, Reset().nRst1);
        // With the quota used the first check passes, and the refusal now comes from the VIP level
        // of a new character, which allows no reset.
        client.Stage(player => DailyQuests.Today(player).Used = player.Tables.DailyQuestDesc_Info.DailyQuestNumPerDay);
        Assert.Equal(ResetResult.RST_NO_RESET_TIMES_LEFT, Reset().nRst1);

        client.Stage(player => player.Character.Vip = 1);
        uint diamonds = client.Holdings[GoodKind.Diamond];
        var reset = Reset();
        // The price in the reply must match the table, and the balance must fall by just that
        // price.
        Assert.Equal((ResetResult.RST_OK, (uint)client.Read(player => player.Tables.DailyQuestDesc_Info.ResetDailyQuestCost)),
            (reset.nRst1, reset.nPrice2));
        Assert.Equal(diamonds - reset.nPrice2, client.Holdings[GoodKind.Diamond]);
        // The reset has given the quota back, so another one is refused at the first check again.
        Assert.Equal(ResetResult.RST_FREE_TIMES_LEFT, Reset().nRst1);

        // A use count of 3 gets past the quota check, and VIP 3 leaves a reset to spend after the
        // one already made, so only the diamonds can stop it.
        client.Stage(player => (DailyQuests.Today(player).Used, player.Character.Vip) = (3, 3));
        // Charges the whole balance, which leaves no diamonds for the price.
        client.Stage(player => player.Charge(Goods.Diamonds(player.Balance(GoodKind.Diamond)), GoodKind.Diamond));
        Assert.Equal(ResetResult.RST_DIAMOND_NOT_ENOUGH, Reset().nRst1);
    }

    [Fact]
    public void A_building_quest_is_claimed_once_finished_and_its_claim_names_the_next_guide_quest()
    {
        Assert.Equal(1u, client.Ask(new CTS_GAMECMD_GET_NEXT_GUIDE_QUEST_T()).As<STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T>().nID1);
        Assert.Equal(BuildClaimResult.RST_NOT_FINISH, ClaimBuilding().nRst1);

        // Takes the castle from level 1 to 2, which finishes its first quest.
        RaiseCastle();
        var told = client.Notices().Single(notice => notice.Command == GAMECMD_NEW_FINISHED_BUILDING_QUEST)
            .ListAfter<STC_GAMECMD_NEW_FINISHED_BUILDING_QUEST_T, FinishedBuildingQuest>();
        Assert.Equal((Castle, 2u), (told.Single().nBuildingID1, told.Single().nVal2));
        // Level 3 is reached while the finished quest is still unclaimed, and that must not
        // announce it a second time.
        RaiseCastle(level: 2);
        Assert.DoesNotContain(client.Notices(), notice => notice.Command == GAMECMD_NEW_FINISHED_BUILDING_QUEST);

        Assert.Equal(BuildClaimResult.RST_OK, ClaimBuilding().nRst1);
        // The next guide quest arrives as a notice after the claim, without the client asking for
        // it.
        var next = client.Notices().Single(notice => notice.Command == GAMECMD_GET_NEXT_GUIDE_QUEST);
        Assert.Equal(2u, next.As<STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T>().nID1);
        var castle = client.Ask(new CTS_GAMECMD_GET_BUILDING_QUEST_T())
            .ListAfter<STC_GAMECMD_GET_BUILDING_QUEST_T, BuildingQuest>().Single(quest => quest.nBuildingID1 == Castle);
        // The castle already stands at level 3, so the quest that follows the claimed one is
        // listed as finished from the start.
        Assert.Equal((3u, (byte)1), (castle.nVal2, castle.bFinished3));
    }

    [Fact]
    public void The_streak_lists_only_reached_unclaimed_days_and_pays_vip_points_once()
    {
        var status = client.Ask(new CTS_GAMECMD_GET_ONLINE_QUEST_T());
        Assert.Equal(12 + 8 + 8, status.Body.Length);
        // A new player has reached only day 1. A day not yet reached and a day already claimed get
        // the same refusal.
        Assert.Equal(StreakResult.RST_NOT_CLAIMABLE, ClaimDay(2).nRst1);

        var claim = ClaimDay(1);
        // The list counts from zero, so entry 0 is the reward of day 1.
        uint points = client.Read(player => player.Tables.ContinuesLoginReward_List[0].VipPoint);
        Assert.Equal((StreakResult.RST_OK, 1u, points), (claim.nRst1, claim.nVal3, claim.nVipPoint5));
        Assert.Equal(StreakResult.RST_NOT_CLAIMABLE, ClaimDay(1).nRst1);
        // Day 1 is claimed and day 2 is not reached, so no record is left to list.
        Assert.Equal(0u, client.Ask(new CTS_GAMECMD_GET_ONLINE_QUEST_T()).As<STC_GAMECMD_GET_ONLINE_QUEST_T>().nRecordNum3);
    }

    /// <summary>
    /// Every quest that the book can offer asks for something that a player can get to: a building that the city has or
    /// may put up, a level that it has, a research of the table, a commander level of the table, and a daily count that the
    /// server keeps. Each names its building or research as the screens do.
    /// </summary>
    [Fact]
    public void Every_quest_row_asks_for_something_the_player_can_do_and_names_it_as_the_screens_do()
    {
        var (tables, city) = client.Read(player =>
            (player.Tables, player.City.Sites.Values.Select(building => building.Kind).ToHashSet()));
        // Adds the kinds that can be put up later, since a new city does not have to hold them
        // yet; the set ignores those it already has.
        city.UnionWith([BuildingKind.Mint, .. CityRules.PlotKinds]);

        // Faults are gathered and not asserted row by row, so that one run reports each bad row.
        var faults = new List<string>();
        foreach (var row in tables.BuildQuestInfo_List)
        {
            uint kind = (uint)row.BuildID;
            string name = tables.GetBuildingDescFromMb(row.BuildID).Name ?? "";
            // The level is looked up only for a kind that a city can have, so an impossible
            // building is reported once and not also for its level.
            if (!city.Contains(kind))
                faults.Add($"\"{row.Desc}\": no city has building {kind}");
            else if (!tables.BuildingInfo_Map[row.BuildID].ContainsKey(row.Target))
                faults.Add($"\"{row.Desc}\": {name} has no level {row.Target}");
            // An empty name needs its own test, because Contains is true for an empty string and
            // the row would pass.
            if (name.Length == 0 || !row.Desc.Contains(name, StringComparison.OrdinalIgnoreCase))
                faults.Add($"\"{row.Desc}\": does not name the {name}");
        }

        foreach (var row in tables.CharQuestInfo_List)
        {
            switch ((CharQuestKind)row.Type)
            {
                case CharQuestKind.CommanderLevel when !tables.CharLevelExp_Map.ContainsKey((uint)row.Target):
                    faults.Add($"\"{row.Desc}\": no commander level {row.Target}");
                    break;
                // Reached only when the guarded case above did not match, so the level exists and
                // the row is fine.
                case CharQuestKind.CommanderLevel:
                    break;
                case CharQuestKind.Technology:
                    string tech = tables.GetTechDescFromMb((uint)row.AddTarget).Name ?? "";
                    // For a technology quest AddTarget is the technology and Target the level it
                    // must reach; both have to be in the table.
                    if (!tables.TechInfo_Map.TryGetValue((uint)row.AddTarget, out var levels)
                        || !levels.ContainsKey((uint)row.Target))
                    {
                        faults.Add($"\"{row.Desc}\": technology {row.AddTarget} has no level {row.Target}");
                    }

                    // Checked apart from the level, so one row can yield two faults.
                    if (tech.Length == 0 || !row.Desc.Contains(tech, StringComparison.OrdinalIgnoreCase))
                        faults.Add($"\"{row.Desc}\": does not name {tech}");
                    break;
                // A kind without a case here is reported, so a new commander quest type needs its
                // own check in this switch.
                default:
                    faults.Add($"\"{row.Desc}\": no commander quest of type {row.Type}");
                    break;
            }
        }

        faults.AddRange(tables.DailyQuestInfo_List.Where(row => !Enum.IsDefined((DailyQuestKind)row.Type))
            .Select(row => $"\"{row.Desc}\": no daily quest of type {row.Type}"));

        foreach (var row in tables.NewBieQuestInfo_Map.Values)
        {
            // The guide points each newbie quest at a building, or at the control that opens its screen.
            var target = (BuildingSort)uint.Parse(row.Guide, CultureInfo.InvariantCulture);
            // The controls are tried first, as they have a screen title of their own. A target
            // missing there gives null and falls through to the building's name.
            string? name = ScreenOfGuideTarget.GetValueOrDefault(target)
                ?? tables.GetBuildingDescFromMb((int)target).Name;
            if (string.IsNullOrEmpty(name))
                faults.Add($"\"{row.Desc}\": the guide points at {target}, which no screen names");
            else if (!row.Desc.Contains(name, StringComparison.OrdinalIgnoreCase))
                faults.Add($"\"{row.Desc}\": does not name the {name}");

            // A quest that puts up or raises a building is called after it, by the same name.
            string step = row.Desc.Split('|')[^1];
            // Looks at the text after the last '|', or the whole description if there is none. The
            // space after the verb keeps a word such as "Building" from matching.
            bool builds = step.StartsWith("Build ", StringComparison.Ordinal) || step.StartsWith("Raise ", StringComparison.Ordinal);
            // A missing name was reported above, so the title is not blamed for it as well.
            if (builds && !string.IsNullOrEmpty(name) && !row.Title.Contains(name, StringComparison.OrdinalIgnoreCase))
                faults.Add($"\"{row.Title}\", the title of \"{row.Desc}\": does not name the {name}");
        }

        // When this fails, its message shows the collected faults.
        Assert.Empty(faults);
    }

    private AcceptResult Accept(DailyQuestKind kind) =>
        client.Ask(new CTS_GAMECMD_ACCEPT_DAILY_QUEST_T { nType3 = (uint)kind }).As<STC_GAMECMD_ACCEPT_DAILY_QUEST_T>().nRst1;

    private STC_GAMECMD_RESET_DAILY_QUEST_T Reset() =>
        client.Ask(new CTS_GAMECMD_RESET_DAILY_QUEST_T()).As<STC_GAMECMD_RESET_DAILY_QUEST_T>();

    private STC_GAMECMD_FINISH_BUILDING_QUEST_T ClaimBuilding() =>
        client.Ask(new CTS_GAMECMD_FINISH_BUILDING_QUEST_T { nBuildingID3 = Castle }).As<STC_GAMECMD_FINISH_BUILDING_QUEST_T>();

    /// <summary>
    /// StreakKind marks the claim as one for the login streak; the day itself travels in nVal4.
    /// </summary>
    private STC_GAMECMD_FINISH_ONLINE_QUEST_T ClaimDay(uint day) =>
        client.Ask(new CTS_GAMECMD_FINISH_ONLINE_QUEST_T { nType3 = LoginStreak.StreakKind, nVal4 = day })
            .As<STC_GAMECMD_FINISH_ONLINE_QUEST_T>();

    /// <summary>Raises the castle by one level at once, as its timer would.</summary>
    private void RaiseCastle(uint level = 1) => client.Stage(player =>
    {
        var city = player.Get<CityState>();
        var site = city.Sites.Values.First(it => it.Kind == Castle);
        // The parameter is the level before the raise, whatever the site holds now: the default
        // sets level 2 on each call, and level 2 sets 3.
        city.Sites[site.Site] = site with { Level = level + 1 };
        // The event goes out after the site is stored, so that whoever handles it finds the new
        // level in the city.
        player.World.Raise(new BuildingRaised(player, city.Sites[site.Site]));
    });
}
