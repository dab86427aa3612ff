/*
 * Takes a member's donation, prices it by how often they gave that resource today, and turns it
 * into points and levels for the alliance or one of its technologies. Both donation handlers
 * follow one path: they check the request, find the price with NextPrice, charge it with Pay,
 * reward the donor with Thank, then add the points and raise the level as far as they reach. The
 * checks must stay ahead of Pay, because from there on the player and the alliance are changed.
 * The day's counts are kept in DonationCounts and reached through Counts, which empties them when
 * the day has changed.
 */
using System.Globalization;
using EventKind = Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T.event_type;
using LevelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_DONATE_T.enum_rst;
using TechResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_DONATE_TECH_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// Members donate a resource or diamonds to the alliance's level or to one of its technologies. Each resource has its own
/// count of the day, and the count's next row of "guild_donation" is the price, whichever the donation goes to. The client
/// books the cost and the medals from the reply.
/// </summary>
public static class Donations
{
    /// <summary>The resource types that can be donated, in the order that the counts are sent.</summary>
    public static IReadOnlyList<uint> ResourceTypes { get; } = [.. Goods.ResourceKinds.Select(kind => (uint)kind)];

    /// <summary>The technologies of "guild_tech", by id.</summary>
    public static IEnumerable<uint> TechnologyIds(GameTables tables) =>
        tables.GuildTechInfo_Map.Values.Select(row => row.TechID).Distinct().Order();

    /// <summary>Today's donations of one resource; a new day starts them at 0.</summary>
    public static uint TimesToday(Player player, uint resourceType) => Counts(player).Times.GetValueOrDefault(resourceType);

    /// <summary>
    /// Answers a player outside an alliance too, with zeros and no technologies but with the day's
    /// counts.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GET_GUILD_TECH)]
    internal static Message<STC_GAMECMD_GET_GUILD_TECH_T> Technologies(Player player)
    {
        var guild = player.Guild;
        // Peek lets a technology that nobody has donated to appear at level 0 without being
        // stored.
        var technologies = guild == null ? [] : TechnologyIds(player.Tables).Select(id => guild.Peek(id).Unit(id)).ToList();
        var counts = ResourceTypes.Select(type => new GuildResDonationUnit { nResType1 = type, nTimes2 = TimesToday(player, type) })
            .ToList();
        return new STC_GAMECMD_GET_GUILD_TECH_T
        {
            nGuildLevel2 = guild?.Level ?? 0,
            nGuildDev3 = guild?.Points ?? 0,
            nGuildTechUnitNum4 = (uint)technologies.Count,
            nResDonationNum5 = (uint)counts.Count,
        }.With(technologies).With(counts);
    }

    /// <summary>
    /// Computer-run members come through here as well, from ComputerGuilds.Donate, so a change to
    /// the checks or costs applies to them too.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GUILD_DONATE)]
    public static Message<STC_GAMECMD_GUILD_DONATE_T> ToLevel(Player player, CTS_GAMECMD_GUILD_DONATE_T request)
    {
        var guild = player.Guild ?? throw Refuse(LevelResult.NOT_IN_GUILD);
        Require(ResourceTypes.Contains(request.nResType3), LevelResult.UNKNOWN_RESOURCE);
        var price = NextPrice(player, request.nResType3) ?? throw Refuse(LevelResult.DONATE_TIMES_FULL);
        var tables = player.Tables;
        // At the top level the points would only be set back to 0 below, so the donation is
        // refused before anything is paid.
        Require(tables.GetGuildInfo(guild.Level + 1).GuildLevel != 0, LevelResult.ALLIANCE_TOP_LEVEL);

        var paid = Pay(player, request.nResType3, request.bUseDiamond4 == 1, price,
            LevelResult.DIAMOND_NOT_ENOUGH, LevelResult.RES_NOT_ENOUGH);
        var medals = Thank(player, guild, price, request.nResType3, paid, "the alliance");
        guild.Points += price.DevAdd;
        // One donation can bring several levels, so the next row is read again on each pass and
        // the remainder carries over. If the next level needs 100, 90 points and a donation worth
        // 20 give one level and leave 10. Points that GuildInstances adds for a cleared stage
        // count here as well.
        while (tables.GetGuildInfo(guild.Level + 1) is { GuildLevel: not 0 } next && guild.Points >= next.GuildDev)
        {
            (guild.Level, guild.Points) = (next.GuildLevel, guild.Points - next.GuildDev);
            guild.Log(player.World, $"{guild.Name} rose to level {guild.Level}.", EventKind.guild_event_donation);
        }

        // This comes before the reply is built, so the client is sent the same 0 that is stored.
        if (tables.GetGuildInfo(guild.Level + 1).GuildLevel == 0)
            guild.Points = 0;
        return new STC_GAMECMD_GUILD_DONATE_T
        {
            nResType2 = request.nResType3,
            bUseDiamond3 = request.bUseDiamond4,
            nDevAdd4 = price.DevAdd,
            nDevCur5 = guild.Points,
            nLevelCur6 = guild.Level,
            nResCost7 = paid.CountOf(ResourceKind(request.nResType3)),
            nDiamond8 = paid.CountOf(GoodKind.Diamond),
            nItemUnitNum9 = medals.Count,
        }.With(medals);
    }

    [Handles(GAME_MSG.GAMECMD_GUILD_DONATE_TECH)]
    public static Message<STC_GAMECMD_GUILD_DONATE_TECH_T> ToTechnology(Player player, CTS_GAMECMD_GUILD_DONATE_TECH_T request)
    {
        var guild = player.Guild ?? throw Refuse(TechResult.NOT_IN_GUILD);
        var tables = player.Tables;
        Require(ResourceTypes.Contains(request.nResType3), TechResult.UNKNOWN_RESOURCE);
        Require(TechnologyIds(tables).Contains(request.nExcelID4), TechResult.UNKNOWN_TECH);
        var price = NextPrice(player, request.nResType3) ?? throw Refuse(TechResult.DONATE_TIMES_FULL);
        // Unlike Peek, this stores an entry if there is none, so it must follow the check of the
        // id. If the next check refuses, the entry left behind is at level 0, which reads the same
        // as no entry.
        var technology = guild.Technology(request.nExcelID4);
        var next = tables.GetGuildTechInfo(request.nExcelID4, technology.Level + 1);
        // A missing row means that the technology is at its top, and it is refused with the same
        // code as an alliance whose level is too low.
        Require(next.TechID != 0 && next.GuildLevel <= guild.Level, TechResult.GUILD_LEVEL_LOW);

        var paid = Pay(player, request.nResType3, request.bUseDiamond5 == 1, price,
            TechResult.DIAMOND_NOT_ENOUGH, TechResult.RES_NOT_ENOUGH);
        // The name is read from the row of level 1 whatever the technology's level, so the
        // donation and the rise are logged under one name.
        var name = tables.GetGuildTechInfo(request.nExcelID4, 1).TechName;
        var medals = Thank(player, guild, price, request.nResType3, paid, name);
        technology.Points += price.DevAdd;
        // The alliance's level also limits the rise. Points beyond the need then stay, and count
        // at the first donation after the alliance has risen far enough.
        while (tables.GetGuildTechInfo(request.nExcelID4, technology.Level + 1) is { TechID: not 0 } rise
            && rise.GuildLevel <= guild.Level && technology.Points >= rise.Dev)
        {
            (technology.Level, technology.Points) = (rise.TechLevel, technology.Points - rise.Dev);
            guild.Log(player.World, $"{name} rose to level {technology.Level}.", EventKind.guild_event_donation);
        }

        // Only a technology without a further row loses its remainder; one held back by the
        // alliance's level keeps it.
        if (tables.GetGuildTechInfo(request.nExcelID4, technology.Level + 1).TechID == 0)
            technology.Points = 0;
        return new STC_GAMECMD_GUILD_DONATE_TECH_T
        {
            nResType2 = request.nResType3,
            nExcelID3 = request.nExcelID4,
            bUseDiamond4 = request.bUseDiamond5,
            nDevAdd5 = price.DevAdd,
            nDevCur6 = technology.Points,
            nLevelCur7 = technology.Level,
            nResCost8 = paid.CountOf(ResourceKind(request.nResType3)),
            nDiamond9 = paid.CountOf(GoodKind.Diamond),
            nItemUnitNum10 = (uint)medals.Count,
        }.With(medals);
    }

    /// <summary>The technologies count in every battle, for every kind of ship. A level's effect is the total.</summary>
    [On]
    internal static void AddRates(BonusRates rates)
    {
        if (rates.Property is not { } property || rates.Player.Guild is not { } guild)
            return;
        // The property's number serves as the technology's id, so the ids in the table must match
        // that enum.
        uint id = (uint)property;
        rates.Add(BonusSource.Alliance, rates.Player.Tables.GetGuildTechInfo(id, guild.Peek(id).Level).Effect);
    }

    /// <summary>
    /// The row is today's count plus one: after two donations of a resource, row 3 is the price. A
    /// row whose DonateNum is 0 ends the day's donations and gives null, which both handlers
    /// refuse.
    /// </summary>
    private static GuildDonationInfo? NextPrice(Player player, uint resourceType) =>
        player.Tables.GetGuildDonationInfo(TimesToday(player, resourceType) + 1) is { DonateNum: not 0 } row ? row : null;

    private static GoodKind ResourceKind(uint resourceType) => (GoodKind)resourceType;

    /// <summary>Charges the row's price in the resource or in diamonds, and counts the donation.</summary>
    private static Goods Pay(Player player, uint resourceType, bool withDiamonds, GuildDonationInfo price, Enum noDiamonds,
        Enum noResource)
    {
        var cost = withDiamonds ? Goods.Diamonds(price.DiamondCost) : Goods.Of(ResourceKind(resourceType), price.ResCost);
        player.Charge(cost, withDiamonds ? noDiamonds : noResource, Booking.ByClient);
        var counts = Counts(player);
        // Paying in diamonds uses up a donation of the chosen resource too. The count rises after
        // the charge, so a refused payment costs none.
        counts.Times[resourceType] = counts.Times.GetValueOrDefault(resourceType) + 1;
        return cost;
    }

    /// <summary>Credits the donor's contribution, grants the medals as one stack and logs the donation.</summary>
    private static List<ItemUnit> Thank(Player player, Guild guild, GuildDonationInfo price, uint resourceType, Goods paid,
        string towards)
    {
        // Enrol and Release change the member list and the player's alliance id together, so a
        // player whose alliance was found is in its list.
        var member = guild.FindMember(player.Id)!;
        // The sum is made as a long and capped, since a uint would wrap round to a small number.
        member.Contribution = (uint)Math.Min(uint.MaxValue, (long)member.Contribution + price.DevAdd);
        string gift = paid.CountOf(GoodKind.Diamond) is > 0 and var diamonds
            ? $"{diamonds} diamonds"
            : $"{paid.CountOf(ResourceKind(resourceType))} {ResourceKind(resourceType).ToString().ToLowerInvariant()}";
        guild.Log(player.World, $"{player.Character.Name} donated {gift} to {towards}.", EventKind.guild_event_donation);
        // For a computer-run donor, ComputerGuilds.SecondsAway then shows an absence no longer
        // than the time since this donation.
        player.Seen();

        uint medals = MedalsOf(price);
        // A reward text such as "7*30" gives 30 medals. One without exactly two parts, or whose
        // count is not a number, gives 0, and then nothing is granted or listed.
        if (medals == 0)
            return [];
        player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, medals), Booking.ByClient);
        // The client books the medals from this list, so it must match the grant above.
        return [new ItemUnit { nExcelID1 = (uint)ItemExcelID.MEDAL, nNum2 = medals }];
    }

    /// <summary>Only the count of the reward is read, and it counts medals.</summary>
    public static uint MedalsOf(GuildDonationInfo price) =>
        price.RewardItem.Split('*') is [_, var count] && uint.TryParse(count, CultureInfo.InvariantCulture, out uint medals)
            ? medals
            : 0;

    /// <summary>
    /// Times holds an earlier day's donations until this runs, so reads and writes of it must go
    /// through here. Nothing has to run at midnight: the first call on another day clears it.
    /// </summary>
    private static DonationCounts Counts(Player player)
    {
        var counts = player.Get<DonationCounts>();
        if (counts.Day != player.World.Today)
        {
            counts.Day = player.World.Today;
            counts.Times.Clear();
        }

        return counts;
    }
}

/// <summary>The player's donations of each resource on one day.</summary>
public sealed class DonationCounts : PlayerState
{
    public long Day { get; set; }

    /// <summary>By resource type.</summary>
    public Dictionary<uint, uint> Times { get; set; } = [];
}

/// <summary>A technology's level, and its points towards the next one.</summary>
public sealed class GuildTechnology
{
    /// <summary>
    /// Donations looks up the row of this level plus one to see what the next rise needs.
    /// </summary>
    public uint Level { get; set; }
    public uint Points { get; set; }

    internal GuildTechUnit Unit(uint id) => new() { nExcelID1 = id, nLevel2 = Level, nDev3 = Points };
}
