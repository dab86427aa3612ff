namespace Quillmor.LocalServer.Market;

/// <summary>
/// One way of one side's caravans: out with a cargo for the other party, then home empty. The cargo reaches the receiver when
/// the way out ends, and the caravans are free again when they are home.
/// </summary>
public sealed class CaravanLeg : TimedEvent
{
    /// <summary>The trade, shared by both sides' legs.</summary>
    public ulong TransactionId { get; init; }

    /// <summary>The offer or the alliance request that the trade settles.</summary>
    public ulong DealId { get; init; }

    /// <summary>True for a trade of an alliance request, false for one of the market.</summary>
    public bool ForAlliance { get; init; }

    public MarketResourceTrade.march_enum Stage { get; init; }

    public ulong ReceiverId { get; init; }
    public uint Caravans { get; init; }
    public RESOURCE_TYPE ResType { get; init; }
    public uint ResNum { get; init; }

    /// <summary>What the other side's caravans carry, for the lists; nothing in an alliance trade.</summary>
    public RESOURCE_TYPE OtherResType { get; init; }
    public uint OtherResNum { get; init; }
    public uint OtherCaravans { get; init; }

    public bool IsOut => Stage == MarketResourceTrade.march_enum.GO;

    public override void End(World world)
    {
        if (!IsOut)
            return;
        world.Player(ReceiverId).Grant(Goods.Of(Market.Caravans.KindOf(ResType), ResNum));
        var owner = world.Player(OwnerId);
        owner.Start(Turned(MarketResourceTrade.march_enum.BACK), owner.LegSeconds);
    }

    /// <summary>The same caravans and cargo on another way.</summary>
    internal CaravanLeg Turned(MarketResourceTrade.march_enum stage) => new()
    {
        TransactionId = TransactionId,
        DealId = DealId,
        ForAlliance = ForAlliance,
        Stage = stage,
        ReceiverId = ReceiverId,
        Caravans = Caravans,
        ResType = ResType,
        ResNum = ResNum,
        OtherResType = OtherResType,
        OtherResNum = OtherResNum,
        OtherCaravans = OtherCaravans,
    };
}
