namespace Quillmor.LocalServer.Market;

/// <summary>A player's market: its level's row, and the caravans that offers and legs on the road hold.</summary>
public static class Caravans
{
    extension(Player player)
    {
        /// <summary>The row of the player's market level; all zero without a market.</summary>
        public MarketInfo Market => player.Tables.GetMarketInfo(player.City.LevelOf(BuildingKind.Market));

        /// <summary>The caravans held by open offers and by legs on the road.</summary>
        public uint CaravansInUse =>
            (uint)(player.Timers<MarketOffer>().Sum(offer => offer.Caravans) + player.Timers<CaravanLeg>().Sum(leg => leg.Caravans));

        public uint FreeCaravans => player.Market.CaravanNum > player.CaravansInUse ? player.Market.CaravanNum - player.CaravansInUse : 0;

        /// <summary>One way of the player's caravans.</summary>
        public uint LegSeconds => MarketRules.LegSeconds(player.Tables.MarketConfig_Cfg, player.Market);
    }

    public static GoodKind KindOf(RESOURCE_TYPE type) => (GoodKind)(uint)type;

    public static bool IsResource(RESOURCE_TYPE type) => type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD;

    /// <summary>Takes the goods from the player's stock, or refuses with that code.</summary>
    public static void Load(Player player, RESOURCE_TYPE type, uint amount, Enum whenShort) =>
        player.Charge(Goods.Of(KindOf(type), amount), whenShort);

    /// <summary>Sends a player's caravans out with a cargo for another. It takes no goods: they were loaded already.</summary>
    internal static CaravanLeg SetOut(Player owner, CaravanLeg leg) =>
        owner.Start(leg.Turned(MarketResourceTrade.march_enum.GO), owner.LegSeconds);

    /// <summary>The seconds left of a leg as the lists show them: never 0, never more than the whole leg.</summary>
    internal static uint ShownLeft(World world, TimedEvent leg) => Math.Min(Math.Max(1, leg.SecondsLeft(world)), leg.TotalSeconds);
}
