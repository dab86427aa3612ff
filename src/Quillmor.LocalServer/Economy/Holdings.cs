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

    public uint Vip { get; init; }

    /// <summary>The diamonds bought so far.</summary>
    public uint DiamondsBought { get; init; }

    /// <summary>The strongest fleet's force, weighed now, as the server reports it when asked.</summary>
    public uint Force { get; init; }

    /// <summary>The force of every ship, weighed now, as the server reports it with <see cref="Force"/>.</summary>
    public uint TotalForce { get; init; }

    public uint CampaignTries { get; init; }

    public uint CampaignStars { get; init; }

    /// <summary>The levels of the alliance's technologies above 0, by id.</summary>
    public IReadOnlyDictionary<uint, uint> AllianceTechnologies { get; set; } = new Dictionary<uint, uint>();

    /// <summary>The ids of the alliance's running gift boxes that the player has opened.</summary>
    public IReadOnlyList<ulong> GiftsOpened { get; set; } = [];

    public uint InstanceTries { get; init; }

    /// <summary>The alliances that hold the player's application.</summary>
    public IReadOnlyList<ulong> AppliedTo { get; init; } = [];

    /// <summary>The alliance instance's stage in progress, "stage: left/total" of its force; empty without one.</summary>
    public string InstanceStage { get; set; } = "";

    /// <summary>The caravans that neither an open offer nor a leg on the road holds.</summary>
    public uint MarketCaravans { get; init; }

    /// <summary>The steps of friend slots bought.</summary>
    public uint FriendSlotsBought { get; init; }

    /// <summary>The blocked accounts, in the order of blocking.</summary>
    public IReadOnlyList<ulong> Blocked { get; set; } = [];

    /// <summary>Whether applications wait for the player's answer: the friend marks.</summary>
    public bool FriendApplications { get; init; }

    /// <summary>Whether the trading ship is away on a voyage.</summary>
    public bool ShipAtSea { get; init; }

    /// <summary>The crystal cave that the player's garrison stands in, 0 for none.</summary>
    public uint CaveGarrison { get; init; }

    public static Holdings Of(Player player) => new(
        player.Character.Level, player.Character.Experience, player.Get<Wallet>().Balances.ToDictionary(),
        player.Bag.Items.ToDictionary(), [.. player.Bag.Equipment], [.. player.Get<WornEquipment>().BySlot.Values],
        [.. player.Roster.Ships], [.. player.Roster.Wounded], Newbie.StepOf(player))
    {
        VipPoints = player.Character.VipPoints,
        Vip = player.Character.Vip,
        DiamondsBought = player.Character.DiamondsBought,
        Force = player.FleetForce(),
        TotalForce = player.TotalForce(),
        CampaignTries = player.World.Of<CampaignState>().Find(player.Id)?.TriesLeft ?? player.Tables.VictorPath_Cfg.BattleNum,
        CampaignStars = player.World.Of<CampaignState>().Find(player.Id)?.TotalStars ?? 0,
        AllianceTechnologies = player.Guild?.Technologies.Where(it => it.Value.Level > 0).ToDictionary(it => it.Key, it => it.Value.Level)
            ?? [],
        GiftsOpened = [.. RechargeGifts.ListedFor(player).Where(box => box.OpenedBy.Contains(player.Id)).Select(box => box.Id)],
        InstanceTries = GuildInstances.TriesShown(player),
        AppliedTo = [.. player.World.Of<Guild>().All().Where(guild => guild.Applicants.Contains(player.Id)).Select(guild => guild.Id)],
        InstanceStage = GuildInstances.InProgressText(player),
        MarketCaravans = player.FreeCaravans,
        FriendSlotsBought = player.World.Of<Friendships>().Find(player.Id)?.SlotsBought ?? 0,
        Blocked = [.. player.World.Of<Friendships>().Find(player.Id)?.Blocked ?? []],
        FriendApplications = player.World.Of<Friendships>().Find(player.Id)?.Applicants.Count > 0,
        ShipAtSea = OceanTrade.VoyageOf(player) is { } voyage && voyage.SecondsLeft(player.World) > 0,
        CaveGarrison = CrystalCaveContest.GarrisonCaveOf(player),
    };
}
