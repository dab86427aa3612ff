/*
 * Times one whole fight, either under BenchmarkDotNet or through Timing for the report's fights
 * per second. The tables are loaded and the fleet is built beforehand, so neither counts in the
 * measured time.
 */
using BenchmarkDotNet.Attributes;
using Quillmor.Core;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.Battle;
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.Benchmarks;

/// <summary>The server's whole fight procedure on two equal fleets of six stacks, which make the longest fights.</summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private readonly GameTables tables = GameTables.LoadShipped(ContentFolder.Locate());
    private readonly Fleet fleet;
    /// <summary>
    /// Starts at 0 and goes up with each call, so successive fights get different seeds.
    /// </summary>
    private uint seed;

    public BattleBenchmark() => fleet = Fleet.Of(
        tables,
        new Guards("Pirates") { Rates = new(0.2f, 0.05f, 0.1f, 0.05f), MissileLevel = 3, BomberLevel = 2 },
        Fleet.Deploy(
            new(Cruiser, 4, 120), new(Destroyer, 4, 120), new(Submarine, 4, 120),
            new(Carrier, 4, 120), new(Carrier, 4, 120), new(Destroyer, 4, 120)));

    public static double FightsPerSecond() => 1 / Timing.SecondsPerCall(new BattleBenchmark().Fight)[0];

    [Benchmark]
    public FightResult Fight() => Fights.Fight(tables, COMBAT_TYPE.combat_type_pvp, fleet, fleet, seed++);
}
