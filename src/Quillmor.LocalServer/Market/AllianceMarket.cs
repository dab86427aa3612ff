/*
 * Lets alliance members post requests for a resource and lets other members fulfil them with their
 * own goods and caravans. Ask stores an AllianceRequest and holds nothing of the asker's; Fulfil
 * charges the fulfiller, removes the request, counts it for the asker's day and starts a
 * CaravanLeg, whose end delivers the cargo. A request is open only while it is stored and its
 * owner is still in the alliance it was made in, which IsOpenIn decides for fulfilling, listing
 * and counting. AllianceRequestDay holds the daily count, which is valid only for the day written
 * in it.
 */
using AskResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T.enum_rst;
using FulfilResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T.enum_rst;
using WithdrawResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T.enum_rst;

namespace Quillmor.LocalServer.Market;

/// <summary>An alliance member's ask for a resource, open until another member's caravans take it or the member withdraws it.</summary>
public sealed class AllianceRequest : Document
{
    /// <summary>
    /// Finds requests by the alliance they were made in. Requests of members who have since left
    /// are still found, so callers must also apply IsOpenIn.
    /// </summary>
    internal static readonly DocumentIndex<AllianceRequest, ulong> ByGuild = new(request => request.GuildId);

    public ulong OwnerId { get; init; }
    public ulong GuildId { get; init; }
    public RESOURCE_TYPE ResType { get; init; }
    public uint ResNum { get; init; }
}

/// <summary>How many of a player's requests were fulfilled on their day.</summary>
public sealed class AllianceRequestDay : PlayerState
{
    /// <summary>
    /// The World.Today value that Traded belongs to. When it differs from the current day, Traded
    /// is stale and must be read as 0.
    /// </summary>
    public long Day { get; set; }
    public uint Traded { get; set; }
}

/// <summary>Members ask their alliance for resources, and other members' caravans bring them.</summary>
public static class AllianceMarket
{
    /// <summary>
    /// Stores a request without charging the asker or holding caravans; the goods and caravans are
    /// the fulfiller's.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL)]
    public static STC_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T Ask(Player player, CTS_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T request)
    {
        var market = player.Market;
        var guild = player.Guild;
        // This check must stay ahead of guild.Id below. A player without an alliance gets the same
        // code as one who names a type outside the resource range.
        Require(guild != null && Caravans.IsResource(request.nRequireResType3), AskResult.REQUIRE_RES_TYPE_ERR);
        // Open requests and those fulfilled today share one allowance. With an AllianceTradeNum of
        // 5, 2 open and 3 fulfilled make 5 < 5, which is refused. Fulfilment only moves a request
        // from one count to the other, so it frees no place that day, while a withdrawal does.
        // Without a market the limit is 0 and nothing can be asked.
        Require(OpenOf(player).Count + TradedToday(player) < market.AllianceTradeNum, AskResult.TODAY_REQUIRE_FULL);
        // The capacity itself is still allowed; zero is refused with the same code as too much.
        Require(request.nRequireResNum4 > 0 && request.nRequireResNum4 <= market.AllianceTradeCapacity,
            AskResult.REQUIRE_RES_NUM_TOO_MUCH);
        var asked = player.World.Of<AllianceRequest>().Add(new AllianceRequest
        {
            OwnerId = player.Id,
            GuildId = guild.Id,
            ResType = request.nRequireResType3,
            ResNum = request.nRequireResNum4,
        });
        Traders.Consider(player, asked);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL)]
    internal static STC_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T Withdraw(
        Player player, CTS_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T request)
    {
        var asked = player.World.Of<AllianceRequest>().Find(request.nEventID3);
        // A missing request and another member's request get the same answer. Nothing has to be
        // given back, since asking took nothing.
        Require(asked != null && asked.OwnerId == player.Id, WithdrawResult.DEAL_NOT_EXISTS);
        player.World.Of<AllianceRequest>().Remove(asked.Id);
        return new() { nEventID2 = asked.Id };
    }

    /// <summary>The fulfiller's goods are loaded at once, and their caravans carry them to the member who asked.</summary>
    [Handles(GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_TRADE)]
    public static STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T Fulfil(Player player, CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T request)
    {
        var world = player.World;
        var asked = world.Of<AllianceRequest>().Find(request.nEventID3) ?? throw Refuse(FulfilResult.DEAL_NOT_EXISTS);
        Require(asked.OwnerId != player.Id, FulfilResult.SELF_TRADE);
        // The test for 0 comes first because 0 means no alliance and must not be compared as if it
        // were one. IsOpenIn also refuses a request whose owner has left the alliance.
        Require(player.Character.AllianceId != 0 && IsOpenIn(world, asked, player.Character.AllianceId),
            FulfilResult.NOT_ONE_GUILD);
        // The number of caravans follows from the fulfiller's market capacity, as it is their
        // caravans that travel.
        uint caravans = MarketRules.CaravansFor(asked.ResNum, player.Market.Capacity);
        Require(caravans <= player.FreeCaravans, FulfilResult.TOOL_NOT_ENOUGH);
        // This is the last step that can refuse. It has to come before the request is removed, or
        // a fulfiller short of goods would destroy the request.
        Caravans.Load(player, asked.ResType, asked.ResNum, FulfilResult.RES_NOT_ENOUGH);

        // Removal keeps a second member from fulfilling the same request. The object in hand is
        // still read below for its amounts and ids.
        world.Of<AllianceRequest>().Remove(asked.Id);
        var asker = world.Player(asked.OwnerId);
        // The trade counts against the asker's allowance, not the fulfiller's. DayOf must run
        // before the increment, so that yesterday's count is not carried on.
        var day = DayOf(asker);
        day.Traded++;
        // Stage is not set here because SetOut copies the leg with the stage GO.
        Caravans.SetOut(player, new CaravanLeg
        {
            ForAlliance = true,
            TransactionId = world.NextId(nameof(CaravanLeg)),
            DealId = asked.Id,
            ReceiverId = asker.Id,
            Caravans = caravans,
            ResType = asked.ResType,
            ResNum = asked.ResNum,
        });
        return new();
    }

    /// <summary>Without an alliance the list is empty, and the counters are still the player's own.</summary>
    [Handles(GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_BROWSE)]
    internal static Message<STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T> Browse(
        Player player, CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T request)
    {
        var world = player.World;
        ulong guildId = player.Character.AllianceId;
        // The index narrows to one alliance, then IsOpenIn drops requests whose owners have left.
        // A nonzero bSelf6 keeps only the player's own. Sorting by id gives the pages a fixed
        // order.
        var matching = guildId == 0 ? [] : world.Of<AllianceRequest>().Find(AllianceRequest.ByGuild, guildId)
            .Where(asked => IsOpenIn(world, asked, guildId) && ResourceMarket.Matches(request.nRequireResType3, asked.ResType)
                && (request.bSelf6 == 0 || asked.OwnerId == player.Id))
            .OrderBy(asked => asked.Id).ToList();
        var page = ResourceMarket.Page(matching, request.nPage4, request.nPageSize5);
        // The time shown is the viewer's own leg time, because the viewer's caravans would make
        // the trip.
        uint seconds = player.LegSeconds;
        return new STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T
        {
            nLeftToolNum2 = player.FreeCaravans,
            nCurDealNum3 = (uint)OpenOf(player).Count,
            nTradedNum4 = TradedToday(player),
            nTotalNum5 = (uint)matching.Count,
            nNum6 = (uint)page.Count,
        }.With(page.Select(asked => new GuildMarketResourceDeal_Browse
        {
            nEventID1 = asked.Id,
            nCharID2 = asked.OwnerId,
            nRequireResType3 = asked.ResType,
            nRequireResNum4 = asked.ResNum,
            nTradeTime5 = seconds,
            szName7 = world.Player(asked.OwnerId).Character.Name.ToUtf8(),
        }));
    }

    /// <summary>The player's own caravans of alliance trades, and the caravans on their way to the player.</summary>
    [Handles(GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE)]
    internal static Message<STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T> Trades(Player player)
    {
        var world = player.World;
        // Own legs are listed both ways, but another's leg only while it is out: once it turns
        // back, the cargo has been delivered and the receiver has nothing more to wait for.
        List<CaravanLeg> legs = player.Character.AllianceId == 0 ? [] : [.. world.Timers<CaravanLeg>(leg =>
                leg.ForAlliance && (leg.OwnerId == player.Id || (leg.ReceiverId == player.Id && leg.IsOut)))
            .OrderBy(leg => leg.TransactionId)];
        return new STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T { nNum2 = (uint)legs.Count }.With(legs.Select(leg =>
        {
            // Owner and other follow the leg, not the viewer, so on an incoming leg the other is
            // the viewer.
            var (owner, other) = (world.Player(leg.OwnerId).Character, world.Player(leg.ReceiverId).Character);
            return new GuildMarketResourceTrade
            {
                nEventID1 = leg.DealId,
                nTransactionID2 = leg.TransactionId,
                nCharID3 = leg.OwnerId,
                nMarchType4 = leg.Stage,
                nToolNum5 = leg.Caravans,
                nResType6 = leg.ResType,
                nResNum7 = leg.ResNum,
                nLeftTime8 = Caravans.ShownLeft(world, leg),
                nTotalTime9 = leg.TotalSeconds,
                nHeadID10 = owner.HeadId,
                nObjHeadID11 = other.HeadId,
                Objname13 = other.Name.ToUtf8(),
            };
        }));
    }

    /// <summary>
    /// The player's own requests that are still open in their alliance. Those left behind in an alliance they quit count no more:
    /// nobody there can see them, nor can the player withdraw them from the list.
    /// </summary>
    internal static List<AllianceRequest> OpenOf(Player player) =>
        player.World.Of<AllianceRequest>().Where(asked =>
            asked.OwnerId == player.Id && IsOpenIn(player.World, asked, player.Character.AllianceId));

    /// <summary>A request counts in its alliance while the member who made it still belongs there.</summary>
    internal static bool IsOpenIn(World world, AllianceRequest asked, ulong guildId) =>
        asked.GuildId == guildId && world.FindPlayer(asked.OwnerId)?.Character.AllianceId == guildId;

    /// <summary>
    /// Reads the count without changing the record. No record gives 0, and so does one from an
    /// earlier day: with Day 10, Traded 3 and Today 11 the result is 0.
    /// </summary>
    private static uint TradedToday(Player player)
    {
        var day = player.World.Of<AllianceRequestDay>().Find(player.Id);
        return day != null && day.Day == player.World.Today ? day.Traded : 0;
    }

    /// <summary>
    /// Returns the record ready for counting, reset first if the day has changed. Day 10 with
    /// Traded 3 becomes Day 11 with Traded 0, and the increment in Fulfil then makes it 1.
    /// </summary>
    private static AllianceRequestDay DayOf(Player player)
    {
        var day = player.Get<AllianceRequestDay>();
        if (day.Day != player.World.Today)
            (day.Day, day.Traded) = (player.World.Today, 0);
        return day;
    }
}
