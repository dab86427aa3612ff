/*
 * Checks the shipped tables against what client and server rely on. CheckAll runs one method for
 * each area; these state their rules through the table check, which offers rules for whole tables
 * (needed ids, levels without gaps, rising or positive columns, references between tables) and
 * Expect for a single cell. Problems are collected as messages, so one run can report many. Some
 * rules build on others: Cap gives 0 for a missing server setting, which CheckService reports, and
 * comparisons between rows of different tables rely on the level checks.
 */
using System.Net;
using System.Net.Sockets;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>What the game's code takes for granted about the tables, goods apart (see <see cref="GoodsRules"/>).</summary>
internal sealed class ContentRules(TableCheck check)
{
    /// <summary>
    /// The id of a row in server_control, not a level. Cap looks up the limit itself.
    /// </summary>
    private const int SoldierLevelCap = 3;
    /// <summary>
    /// Also a feature id; the highest building level is the value of that row.
    /// </summary>
    private const int BuildingLevelCap = 4;
    private const int Market = 7;
    /// <summary>
    /// Building kinds from 100 up to, but not including, the mint are resource plots that share one
    /// set of slots.
    /// </summary>
    private const int FirstPlotKind = 100;
    private const int Mint = 200;
    private const int Plots = 30;
    private const int Mints = 5;
    private const int CommandSkill = 100;
    private const int Medal = 8000;
    private const int LowestUnusedPriority = 10000;

    // Settings that open a feature, settings that would reach outside the machine or need what is not here, and the ones
    // that the code reads as amounts.
    private static readonly int[] Openers = [14, 25, 27, 38];
    /// <summary>
    /// These may be missing from the table, but if present they must be 0. The settings in the
    /// lists around them are required.
    /// </summary>
    private static readonly int[] Closed = [15, 16, 17, 41, 42, 47, 48, 55, 100];
    private static readonly int[] Amounts = [2, 3, 7, 9, 10, 12, 13, 28, 31, 60, 61];

    // Equipment stars, dungeon stages, soldier and building levels, the mech plant and the campaign.
    private static readonly int[] ServerFeatures = [1, 2, 3, SoldierLevelCap, BuildingLevelCap, 8, 9];

    // Texts of the start-up and the login that are formatted with no values, and so must hold no braces.
    private static readonly int[] UnformattedTexts = [5, 113, 236];

    /// <summary>
    /// Column names, used as they stand in many tables and with "Cap" added in the castle table.
    /// </summary>
    private static readonly string[] Costs = ["Iron", "Oil", "Silicon"];

    private static readonly (string Table, string Column)[] PlainTexts =
    [
        ("building_desc", "Desc"), ("army_desc", "Desc"), ("equipment_desc", "Desc"), ("item", "ItemDesc"),
        ("status", "StatusDesc"), ("magic_desc", "SimpleDesc"), ("magic_desc", "Desc"), ("help", "HelpContent"),
    ];

    /// <summary>
    /// CheckEvents, CheckFleet and CheckAlliances call the checks for pirate cities, mechs and the
    /// challenge themselves.
    /// </summary>
    public void CheckAll()
    {
        CheckService();
        CheckCommander();
        CheckBuildings();
        CheckCastle();
        CheckFleet();
        CheckResearch();
        CheckWorld();
        CheckAlliances();
        CheckTexts();
        CheckEvents();
    }

    /// <summary>
    /// The events list opens only the windows that are built, the calendar's runs end within their cycles, milestones rise
    /// to a last one above 0, and every entry of a reward list is read, with a kind the game can give.
    /// </summary>
    private void CheckEvents()
    {
        // Kind 5 is left out on purpose of the list, so a row that uses it is reported.
        int[] listed = [1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12];
        foreach (var row in check.Lines("event_cfg"))
            row["Eventtype"].Expect(listed.Contains((int)row["Eventtype"].Number), "must be a kind of event that the game has");

        var activities = check.Keys("activity", "ExcelID");
        check.Refer("server/event_schedule", ["ExcelID"], activities);
        foreach (var plan in check.Lines("server/event_schedule"))
        {
            plan["Length"].Expect(plan["Length"].Number > 0, "must be above 0");
            // Strictly longer, so that a run ends before the next one starts; a run of 7 in a
            // cycle of 7 is refused.
            plan["Cycle"].Expect(plan["Cycle"].Number > plan["Length"].Number, "must be longer than the run");
        }

        check.Rise("activity_award_achievement", "ID", "Points");
        check.Positive("activity_award_achievement", "Points");
        var items = check.Keys("item", "ExcelID");
        var equipment = check.Keys("equipment", "ExcelID");
        foreach (var (table, column) in new[]
        {
            ("activity", "RewardStr"), ("activity_award_player", "RewardStr"), ("activity_award_guild", "RewardStr"),
            ("activity_award_achievement", "RewardStr"), ("cup_war_city", "RewardStr"),
        })
        {
            // An empty cell means no reward and is passed over.
            foreach (var cell in check.Cells(table, column).Where(cell => cell.Text != ""))
            {
                var rewards = EventRewards.Parse(cell.Text);
                // Entries that cannot be read are missing from the parsed list. Two entries split
                // by a comma, one of them broken, give a count of 1 against 2.
                cell.Expect(rewards.Count == cell.Text.Split(',').Length, "must hold entries of three decimal numbers");
                cell.Expect(rewards.All(it => it.Type is >= AWARD_TYPE.award_type_diamond and <= AWARD_TYPE.award_type_resource),
                    "must give diamonds, items, equipment or resources");
                // The meaning of an id depends on the kind of reward, so items, equipment and
                // resources are looked up in different places.
                foreach (var reward in rewards.Where(it => it.Type == AWARD_TYPE.award_type_item))
                    cell.Refer($"{reward.Id}", items);
                foreach (var reward in rewards.Where(it => it.Type == AWARD_TYPE.award_type_equipment))
                    cell.Refer($"{reward.Id}", equipment);
                cell.Expect(rewards.Where(it => it.Type == AWARD_TYPE.award_type_resource).All(it => it.Id is >= 1 and <= 4),
                    "must give iron, oil, silicon or gold as a resource");
            }
        }

        CheckPirateCities();
    }

    /// <summary>
    /// Each pirate city's level has its rules and help, a defence of six stacks that the server can arm (a level and a count
    /// at each position, and a kind for it), and a picture.
    /// </summary>
    private void CheckPirateCities()
    {
        check.Needs("cup_war_desc", "DescID", 1, 2);
        check.Positive("cup_war_city", "GrailNum");
        var ships = check.Keys("army", "ExcelID", "Level");
        // Keyed by level and position, as in "3_0". ToDictionary throws on a repeated key, so a
        // position may have one kind only.
        var kinds = check.Lines("server/pirate_defenders").ToDictionary(line => line.Key("Level", "Position"), line => line["Kind"].Text);
        foreach (var city in check.Lines("cup_war_city"))
        {
            var figures = city["ArmyLevelNumStr"];
            var pairs = figures.Groups(2);
            figures.Expect(pairs.Length == 6, "must hold twelve whole numbers, a level and a count for each position");
            // Positions count from 0, and pair[0] is the ship's level. A kind of 2 at level 5 is
            // looked up in the fleet as "2_5".
            foreach (var (position, pair) in pairs.Index())
            {
                string level = city["CityLevel"].Text;
                bool armed = kinds.TryGetValue($"{level}_{position}", out var kind);
                figures.Expect(armed, $"position {position} has no kind in \"server/pirate_defenders\"");
                // Without a kind there is no ship to look up, and the gap has been reported just
                // above.
                if (armed)
                    figures.Refer($"{kind}_{pair[0]}", ships);
            }
        }
    }

    /// <summary>
    /// Comparing the family matters because TryParse accepts both versions of the protocol.
    /// </summary>
    private static bool IsAddress(string text, AddressFamily family) =>
        IPAddress.TryParse(text, out var address) && address.AddressFamily == family;

    /// <summary>
    /// Includes both ends: Range(13, 16) gives 13, 14, 15 and 16. Range(1, 0) is empty, which is
    /// what a cap of 0 leads to.
    /// </summary>
    private static int[] Range(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    /// <summary>The server's setting; 0 when it has none, which <see cref="CheckService"/> reports.</summary>
    private int Cap(int feature) =>
        (int)(check.Lines("server_control").LastOrDefault(line => line["FeatureID"].Number == feature)?["Value"].Number ?? 0);

    private void CheckService()
    {
        var shipped = check.Lines("MB/BigVersion");
        // The first line holds the version and the second the app id, each in its first cell. The
        // version table must know the pair.
        var (version, appID) = (shipped[0].First, shipped[1].First);
        version.Refer($"{appID.Text}_{version.Text}", check.Keys("version", "AppID", "Version"));

        check.Distinct("server_list", "Priority");
        check.Distinct("server_list", "ServerID");
        foreach (string table in (string[])["server_control", "event_cfg", "activity"])
            check.Refer(table, ["ServerID"], check.Keys("server_list", "ServerID"));
        // Together with the loop above this goes both ways: no table names an unknown server, and
        // no listed server lacks settings.
        check.Refer("server_list", ["ServerID"], check.Keys("server_control", "ServerID"));
        var servers = check.Keys("server_list", "ServerID");
        // Loss rates may also be given for server 0, which stands for all servers.
        check.Refer("army_dead_hurt_rate", ["ServerID"], new($"{servers.Name} or 0, for all", [.. servers.Keys, "0"]));
        foreach (var server in check.Lines("server_list"))
        {
            // Literal addresses: the client resolves no host name.
            server["ServerIP"].Expect(IsAddress(server["ServerIP"].Text, AddressFamily.InterNetwork), "must be an IPv4 address");
            server["ServerIPV6"].Expect(IsAddress(server["ServerIPV6"].Text, AddressFamily.InterNetworkV6), "must be an IPv6 address");
            server["Priority"].Expect(server["Priority"].Number < LowestUnusedPriority, $"must be below {LowestUnusedPriority}");
        }

        check.Needs("server_control", "FeatureID", ServerFeatures);
        check.Needs("cmndef", "ExcelID", [.. Openers, .. Amounts]);
        // Ids in neither list must be above 0 too, so a new setting that is meant to be 0 has to
        // be added to Closed.
        foreach (var line in check.Lines("cmndef"))
        {
            var (id, value) = ((int)line["ExcelID"].Number, line["num"]);
            if (Openers.Contains(id))
                value.Expect(value.Number == 1, "must be 1, which opens its feature");
            else if (Closed.Contains(id))
                value.Expect(value.Number == 0, "must be 0");
            else
                value.Expect(value.Number > 0, "must be above 0");
        }

        check.Positive("accelerate_cost", "UnitTime", "UnitCost");
        check.Positive("accelerate_cost_discount", "Rate");
        check.Distinct("recharge_diamond", "DiamondNum");
        check.Needs("help", "HelpID", [1, 2, 3, 4, 7, 8, .. Range(13, 16), .. Range(18, 21)]);
    }

    private void CheckCommander()
    {
        check.Levels("char_level_exp", null, "Level");
        check.Rise("char_level_exp", null, "Exp");
        check.Needs("vip_right", "VipLevel", Range(0, 10));
        check.Rise("vip_right", null, "TotalVipCount");
        check.Positive("vip_right", "MarchNum", "MailBoxCap", "SendMailTop");
        // The queue prices must reach the largest number of queues that any VIP level may buy.
        check.Levels("build_queue", null, "Index", top: (int)check.Cells("vip_right", "BuyBuildQueue").Max(it => it.Number));

        check.Needs("skill", "ExcelID", [.. Range(1, 8), CommandSkill]);
        check.Levels("skill", "ExcelID", "SkillLevel");
        check.Rise("skill", "ExcelID", "Effect");
        // Compares id and name as a pair, so renaming a skill in one table alone is reported.
        check.Refer("skill", ["ExcelID", "Name"], check.Keys("skill_desc", "SkillID", "Name"));
        check.Refer("skill", ["CharLevel"], check.Keys("char_level_exp", "Level"));

        // Two of these and a dot make a name of at most 32 bytes.
        foreach (var name in new[] { "Family", "Male", "Female" }.SelectMany(column => check.Cells("player_name_en", column)))
            name.Expect(name.Text.Length is > 0 and <= 15 && name.Text.All(char.IsAsciiLetter), "must be 1 to 15 plain letters");
    }

    private void CheckBuildings()
    {
        // The building tables must run to the level that the server allows, since an upgrade may
        // go that far.
        int top = Cap(BuildingLevelCap);
        check.Needs("building", "ID", 1, 2, 3, 4, 6, 7, 8, 9, 100, 101, 102, 200);
        check.Refer("building", ["ID", "Name"], check.Keys("building_desc", "ID", "Name"));
        check.Levels("building", "ID", "Level", top);
        check.Rise("building", "ID", ["BuildTime", .. Costs]);
        check.Positive("building", "BuildTime", "DiamondPrice");
        check.Needs("res_building", "Type", 100, 101, 102, 200);
        check.Levels("res_building", "Type", "Level", top);
        check.Rise("res_building", "Type", "Production", "Capacity");
        foreach (string table in "castle barrack hatchery wall university workshop storage market res_building_transfer".Split())
            check.Levels(table, null, "Level", top);

        // The three kinds of plot share their slots; all other slots belong to one kind.
        Dictionary<int, int> owners = [];
        // Reads the first level of each kind, as the slots belong to the kind.
        foreach (var line in check.Lines("building").Where(line => line["Level"].Number == 1))
        {
            // Kinds 100 to 102 all count as 100, so they may claim the same slots. The mint, 200,
            // keeps its own number and counts as a separate owner.
            int owner = line["ID"].Number is >= FirstPlotKind and < Mint ? FirstPlotKind : (int)line["ID"].Number;
            int[] slots = Range((int)line["BeginID"].Number, (int)line["EndID"].Number);
            // TryAdd claims a free slot. If the slot is taken, the claim holds only when the same
            // owner has it, which lets the plot kinds overlap.
            line["BeginID"].Expect(slots.All(slot => owners.TryAdd(slot, owner) || owners[slot] == owner), "slots overlap");
            // Plots need exactly 30 slots and mints exactly 5; for other kinds the size of the
            // range is not checked.
            if (owner >= FirstPlotKind)
                line["EndID"].Expect(slots.Length == (owner == Mint ? Mints : Plots), "must give one id to each slot");
        }
    }

    private void CheckCastle()
    {
        // Each number of mints from 1 to 5 must occur at some castle level, so no mint slot is
        // jumped over.
        check.Needs("castle", "MintNum", Range(1, Mints));
        check.Needs("castle", "BarrackNum", 1, 2);
        foreach (var plots in check.Cells("castle", "ResNum"))
            plots.Expect(plots.Number <= Plots, $"there are only {Plots} plots");

        // Production stops at the storage limit, so a price above it could never be saved up.
        var nextLevels = check.Lines("building").Where(line => line["ID"].Number == 1).Skip(1);
        // Skipping the first row pairs each price with the level before it: level 2 is measured
        // against the castle and the warehouse at level 1. Zip stops at the shortest list, so the
        // top level, which has no successor, is left out.
        foreach (var (next, castle, warehouse) in nextLevels.Zip(check.Lines("castle"), check.Lines("storage")))
        {
            float stored = warehouse["Storage"].Number;
            // The warehouse adds the same amount to the castle's own limit for each resource, for
            // example to IronCap.
            foreach (string cost in Costs)
                next[cost].Expect(next[cost].Number <= castle[cost + "Cap"].Number + stored, "is more than can be stored");
        }
    }

    /// <summary>The plant charges every cost, and client and server check the plant's level on different rows.</summary>
    private void CheckMechs()
    {
        check.Positive("hatch_army", [.. Costs, "Gold", "TrainTime", "MechPlantLevel"]);
        check.Positive("hatch_army_upgrade", [.. Costs, "Gold", "UpgradeTime"]);
        check.Refer("hatch_army", ["ExcelID", "Level"], check.Keys("army", "ExcelID", "Level"));
        check.Refer("hatch_army", ["MechPlantLevel"], check.Keys("hatchery", "Level"));
        // The required plant level is part of the key, so an upgrade and the mech it leads to must
        // ask for the same level.
        check.Refer("hatch_army_upgrade", ["ExcelID", "Level", "MechPlantLevel"],
            check.Keys("hatch_army", "ExcelID", "Level", "MechPlantLevel"));
        check.Refer("hatch_army_upgrade", ["ExcelID", "FromLevel"], check.Keys("hatch_army", "ExcelID", "Level"));
        // An upgrade to level 6 starts from level 1. The reference above makes sure that the mech
        // at the lower level exists.
        foreach (var line in check.Lines("hatch_army_upgrade"))
            line["FromLevel"].Expect(line["FromLevel"].Number == line["Level"].Number - 5, "must lie five levels below");
    }

    private void CheckFleet()
    {
        var ships = check.Keys("army", "ExcelID", "Level");
        // Kinds 1 to 4 at each level up to the server's cap, written like the table's keys, as in
        // "4_1".
        var wanted = Range(1, 4).SelectMany(kind => Range(1, Cap(SoldierLevelCap)).Select(level => $"{kind}_{level}"));
        // Added to the errors directly, because a missing row has no cell to report against.
        check.Errors.AddRange(wanted.Except(ships.Keys).Select(ship => $"Table \"army\": there is no row for {ship}."));

        check.Positive("army", [.. Costs, "Gold", "TrainTime", "ATK", "DEF", "Traffic", "TreatGold", "TreatDiamond", "Force"]);
        check.Rise("army", "ExcelID", [.. Costs, "Gold", "TrainTime", "InstantTrainDiamond", "ATK", "DEF", "Force"]);
        check.Refer("army", ["Level", "ExcelID", "Name"], check.Keys("army_desc", "Level", "ExcelID", "Name"));
        check.Refer("army", ["Level", "ExcelID"], check.Keys("army_dead_hurt_rate", "Level", "ExcelID"));
        check.Refer("army", ["BarrackLevel"], check.Keys("barrack", "Level"));
        // The pattern demands exactly four parts, the first of which is the medal's item id.
        foreach (var cost in check.Cells("hatch_army", "Items").Concat(check.Cells("hatch_army_upgrade", "Items")))
            cost.Expect(cost.Text.Split('*') is [var medal, _, _, _] && medal == $"{Medal}", $"must be {Medal}*medals*cube*cubes");
        CheckMechs();
        // The rates are decimal fractions held in binary, so their sum is compared with a small
        // tolerance and not for equality.
        foreach (var line in check.Lines("army_dead_hurt_rate"))
            line["DeathRate"].Expect(Math.Abs(line["HurtRate"].Number + line["DeathRate"].Number - 1) < 1e-4, "must add up to 1");

        // Exactly four rows, in which every kind is strong once and weak once.
        foreach (string column in (string[])["SoldierID1", "CounterSoldierID2"])
        {
            // This makes each of the four kinds appear in the column, and Distinct keeps any from
            // appearing twice.
            check.Needs("army_strongvs", column, Range(1, 4));
            check.Distinct("army_strongvs", column);
            check.Refer("army_strongvs", [column], check.Keys("army", "ExcelID"));
        }
    }

    private void CheckResearch()
    {
        check.Needs("technology", "ExcelID", [.. Range(1, 8), .. Range(100, 107)]);
        check.Levels("technology", "ExcelID", "TechLevel");
        // Costs, time and effect have to grow together with the level within each technology.
        check.Rise("technology", "ExcelID", [.. Costs, "ResearchTime", "Effect"]);
        check.Refer("technology", ["ExcelID", "Name"], check.Keys("technology_desc", "ExcelID", "Name"));
        check.Refer("technology", ["UniversityLevel"], check.Keys("university", "Level"));

        check.Needs("magic", "ID", 1, 2);
        check.Levels("magic", "ID", "TechLevel");
        check.Rise("magic", "ID", [.. Costs, "ResearchTime", "Attack", "Rate"]);
        check.Refer("magic", ["ID", "TechName"], check.Keys("magic_desc", "ID", "Name"));
        check.Refer("magic", ["CastleLevel"], check.Keys("castle", "Level"));
    }

    private void CheckWorld()
    {
        check.Needs("worldres_cfg", "Type", Range(1, 4));
        check.Levels("worldres_cfg", "Type", "Level");
        check.Refer("worldres_cfg", ["Level"], check.Keys("scout", "Level"));
        // Commanders and resource fields are both scouted by level, so each of their levels needs
        // a row in the scout table.
        check.Refer("char_level_exp", ["Level"], check.Keys("scout", "Level"));
        check.Positive("diamond_ore", "Production", "Capcity", "DetectGold");
        check.Positive("city_occupy", "SiegeDebuff");
        check.Positive("world_boss", "DragonMedalRatio");
        check.Positive("call_boss", "DragonMedalResRate");
        check.Positive("server/summon_rounds", "Round", "Needed", "Level", "Medals");
    }

    private void CheckAlliances()
    {
        check.Levels("guild", null, "GuildLevel");
        check.Rise("guild", null, "GuildDev", "GuildCap");
        check.Needs("guild_position_right", "PostID", Range(1, 4));
        check.Needs("guild_tech", "TechID", Range(1, 6));
        check.Levels("guild_tech", "TechID", "TechLevel");
        check.Refer("guild_tech", ["GuildLevel"], check.Keys("guild", "GuildLevel"));
        CheckChallenge();
    }

    /// <summary>
    /// The challenge's stages run 1, 2, 3 … in at most twenty rows, with markers the map can reach; each position with a count
    /// has a ship of the same level on the server, and each chest an item.
    /// </summary>
    private void CheckChallenge()
    {
        // Both bounds are themselves allowed.
        const float LeftmostMarker = -284, RightmostMarker = 852;
        check.Levels("elite_challenge", null, "ID");
        check.Positive("elite_challenge_cfg", "GuildInstanceChallengeNum", "AddGuildInstancePrice");
        var items = check.Keys("item", "ExcelID");
        // Finds the server's ships by stage number. The cell holds a kind and a level for each
        // position, where the client's cell holds a level and a count.
        var army = check.Lines("server/elite_challenge_army").ToDictionary(line => line["Stage"].Text, line => line["Ships"]);
        var stages = check.Lines("elite_challenge");
        // Reported on the first cell of the last row, since that row is beyond the map's room.
        if (stages.Length > GuildInstanceRules.MaxStages)
            stages[^1].First.Expect(false, $"the map has room for {GuildInstanceRules.MaxStages} stages");
        foreach (var line in stages)
        {
            line["PosX"].Expect(line["PosX"].Number is >= LeftmostMarker and <= RightmostMarker, "must be a place that the map reaches");
            // In a cell with a single pair the first number is the item's id; the second is not
            // looked at.
            if (line["ItemStr"].Groups(2) is [[var item, _]])
                line["ItemStr"].Refer(item, items);
            string[] counts = line["ArmyLevelStr"].Text.Split('*');
            line["ArmyLevelStr"].Expect(counts.Length == 12, "must hold a level and a count for each of the six positions");
            // A stage without a server row gets an empty list, which the length check below
            // reports in place of a failed lookup.
            string[] ships = army.TryGetValue(line["ID"].Text, out var cell) ? cell.Text.Split('*') : [];
            line["ID"].Expect(ships.Length == 12, "needs a kind and a level for each position in server/elite_challenge_army");
            // Runs only when both lists have twelve parts, so that the highest index, 2 * 5 + 1 =
            // 11, exists in each.
            for (int position = 0; position < 6 && counts.Length == 12 && ships.Length == 12; position++)
            {
                // At position 2, counts[4] is the level and counts[5] the count, while ships[4] is
                // the kind and ships[5] the level. A count of 0 leaves the position empty and
                // needs no ship.
                bool held = counts[(2 * position) + 1] != "0";
                line["ArmyLevelStr"].Expect(!held || (ships[2 * position] != "0" && ships[(2 * position) + 1] == counts[2 * position]),
                    $"position {position} must have the server's ship at the same level");
            }
        }
    }

    private void CheckTexts()
    {
        // Every text that the code names has its row, which else only a journey that shows it would miss.
        check.Needs("warn_err_tips", "ID", [.. Enum.GetValues<MB_TEXT>().Select(text => (int)text)]);
        foreach (var line in check.Lines("warn_err_tips").Where(line => UnformattedTexts.Contains((int)line["ID"].Number)))
            line.Last.Expect(line.Last.Text.IndexOfAny(['{', '}']) < 0, "is shown as it stands and must hold no braces");

        // The number of values passed to the text depends on the building: 3 for the market, 2 for
        // plots and the mint, 1 for the rest.
        foreach (var line in check.Lines("building_desc"))
            line["NextLevelDesc"].Formats(line["ID"].Number switch { Market => 3, >= FirstPlotKind => 2, _ => 1 });

        // The command skill's text is shown without a value, the others with one.
        foreach (var line in check.Lines("skill_desc"))
            line["Desc"].Formats(line["SkillID"].Number == CommandSkill ? 0 : 1);

        foreach (var text in check.Cells("technology_desc", "Desc"))
            text.Formats(1);

        // Placeholders gives null for a broken text, so comparing with 0 refuses those as well.
        foreach (var text in PlainTexts.SelectMany(it => check.Cells(it.Table, it.Column)))
            text.Expect(text.Text != "" && text.Placeholders() == 0, "must be a text without placeholders");

        // How many values each tip takes is not known here, so the check is limited to
        // placeholders that can be read.
        foreach (var line in check.Lines("warn_err_tips"))
            line.Last.Expect(line.Last.Placeholders() != null, "has a broken placeholder");
    }
}
