namespace Quillmor.LocalServer.Market;

/// <summary>
/// An open offer. Its goods and caravans are held from the posting on; when nobody takes it in time it ends, and both come back.
/// </summary>
public sealed class MarketOffer : TimedEvent
{
    public RESOURCE_TYPE ResType { get; init; }
    public uint ResNum { get; init; }
    public RESOURCE_TYPE RequireResType { get; init; }
    public uint RequireResNum { get; init; }
    public uint Caravans { get; init; }

    public override void End(World world) => GiveBack(world.Player(OwnerId));

    /// <summary>Returns the held goods; the caravans are free once the offer is gone.</summary>
    internal void GiveBack(Player owner) => owner.Grant(Goods.Of(Market.Caravans.KindOf(ResType), ResNum));

    internal MarketResourceDeal_Browse ToBrowse(Player viewer) => new()
    {
        nEventID1 = Id,
        nAccountID2 = OwnerId,
        nToolNum3 = Caravans,
        nResType4 = ResType,
        nResNum5 = ResNum,
        nRequireResType6 = RequireResType,
        nRequireResNum7 = RequireResNum,
        fBenefit8 = MarketRules.Benefit(ResNum, RequireResNum),
        nTradeTime9 = viewer.LegSeconds,
    };
}
