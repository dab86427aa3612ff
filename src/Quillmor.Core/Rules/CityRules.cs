namespace Quillmor.Core.Rules;

/// <summary>
/// What buildings take and give, as the client shows it and the server applies it. Bonuses are the caller's to add.
/// </summary>
public static class CityRules
{
    private const uint DefaultLevelCap = 60;
    private const uint MinutesPerHour = 60;

    /// <summary>The kinds that can stand on a farm plot.</summary>
    public static ReadOnlySpan<uint> PlotKinds =>
        [BuildingKind.SteelFactory, BuildingKind.OilRefinery, BuildingKind.SiliconRefinery];

    public static bool IsPlotKind(uint kind) => PlotKinds.Contains(kind);

    /// <summary>The highest level of any building, given the server's control row for it.</summary>
    public static uint LevelCap(ServerControl control) => control.Value == 0 ? DefaultLevelCap : control.Value;

    /// <summary>No other building may rise above the castle.</summary>
    public static uint CastleNeeded(uint kind, uint level) => kind == BuildingKind.Castle ? 0 : level;

    /// <summary>The seconds that a level takes at a speed of 1 plus the bonuses, rounded up.</summary>
    public static uint BuildSeconds(BuildingInfo level, float speed) => (uint)MathF.Ceiling(level.BuildTime / speed);

    extension(GameTables tables)
    {
        /// <summary>What it takes to raise a building from that level; all zero beyond the table's last row.</summary>
        public BuildingInfo NextLevel(uint kind, uint level) => tables.GetBuildingInfoFromMb((int)kind, (int)level + 1);

        /// <summary>The id of the first site for that kind. Plots, mints and barracks count on from there.</summary>
        public uint FirstSite(uint kind) => tables.NextLevel(kind, 0).BeginID;

        /// <summary>How many sites for that kind a castle of that level has opened.</summary>
        public uint OpenSites(uint kind, uint castleLevel) => kind switch
        {
            BuildingKind.Mint => tables.GetCastleInfo(castleLevel).MintNum,
            BuildingKind.Barracks => tables.GetCastleInfo(castleLevel).BarrackNum,
            _ => IsPlotKind(kind) ? tables.GetCastleInfo(castleLevel).ResNum : 1,
        };

        /// <summary>What one plot or mint of that kind and level gives.</summary>
        public ResourceYield YieldOf(uint kind, uint level)
        {
            var row = tables.CityResInfo_Map.GetValueOrDefault(GameTables.Key(kind, level));
            return new(MinutesPerHour * row.Production, row.Capacity);
        }

        /// <summary>
        /// What a city gives of the resource that buildings of that kind make: those buildings, castle and warehouse.
        /// </summary>
        public ResourceYield CityYield(uint kind, IEnumerable<ResourceYield> producers, uint castleLevel, uint warehouseLevel)
        {
            var castle = tables.GetCastleInfo(castleLevel);
            var (perMinute, capacity) = kind switch
            {
                BuildingKind.SteelFactory => (castle.IronProduce, castle.IronCap),
                BuildingKind.OilRefinery => (castle.OilProduce, castle.OilCap),
                BuildingKind.SiliconRefinery => (castle.SiliconProduce, castle.SiliconCap),
                BuildingKind.Mint => (castle.GoldProduce, castle.GoldCap),
                _ => (0u, 0u),
            };
            var own = new ResourceYield(MinutesPerHour * perMinute, capacity + tables.GetWareHouseInfo(warehouseLevel).Storage);
            return producers.Aggregate(own, (sum, one) => new(sum.PerHour + one.PerHour, sum.Capacity + one.Capacity));
        }
    }
}

/// <summary>How much of a resource is produced, and how much of it can be stored.</summary>
public readonly record struct ResourceYield(uint PerHour, uint Capacity);
