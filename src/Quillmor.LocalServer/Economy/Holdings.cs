namespace Quillmor.LocalServer.Economy;

/// <summary>A copy of what a player owns as last booked: what their client must show once it has heard all.</summary>
public sealed record Holdings(
    uint Level,
    uint Experience,
    IReadOnlyDictionary<GoodKind, uint> Balances,
    IReadOnlyDictionary<uint, uint> Items,
    IReadOnlyList<EquipmentPiece> Equipment,
    IReadOnlyList<EquipmentPiece> Worn,
    IReadOnlyList<ShipStack> Ships,
    IReadOnlyList<ShipStack> Wounded,
    uint GuideStep)
{
    /// <summary>The balance of a resource, of diamonds, energy or a score.</summary>
    public uint this[GoodKind kind] => Balances.GetValueOrDefault(kind);

    public uint VipPoints { get; init; }

    public uint CampaignTries { get; init; }

    public uint CampaignStars { get; init; }

    /// <summary>The caravans that neither an open offer nor a leg on the road holds.</summary>
    public uint MarketCaravans { get; init; }

    public static Holdings Of(Player player) => new(
        player.Character.Level, player.Character.Experience, player.Get<Wallet>().Balances.ToDictionary(),
        player.Bag.Items.ToDictionary(), [.. player.Bag.Equipment], [.. player.Get<WornEquipment>().BySlot.Values],
        [.. player.Roster.Ships], [.. player.Roster.Wounded], Newbie.StepOf(player))
    {
        VipPoints = player.Character.VipPoints,
        CampaignTries = player.World.Of<CampaignState>().Find(player.Id)?.TriesLeft ?? player.Tables.VictorPath_Cfg.BattleNum,
        CampaignStars = player.World.Of<CampaignState>().Find(player.Id)?.TotalStars ?? 0,
        MarketCaravans = player.FreeCaravans,
    };
}
