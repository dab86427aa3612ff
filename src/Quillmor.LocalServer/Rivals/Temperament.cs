using System.Collections.Immutable;

namespace Quillmor.LocalServer.Rivals;

/// <summary>How a computer-run player plays. All but the walls are chances, rolled in each of their turns.</summary>
/// <param name="Diligence">To build, research and train.</param>
/// <param name="Thrift">To send gatherers out.</param>
/// <param name="Aggression">To look for a city to attack.</param>
/// <param name="Loyalty">To come to an ally's help.</param>
/// <param name="Walls">The garrison that they want, against the usual one for their castle.</param>
internal sealed record Temperament(double Diligence, double Thrift, double Aggression, double Loyalty, double Walls)
{
    private static readonly Temperament Builder = new(Diligence: 1, Thrift: 0.3, Aggression: 0, Loyalty: 0.4, Walls: 1);
    private static readonly Temperament Trader = new(Diligence: 0.7, Thrift: 0.9, Aggression: 0.02, Loyalty: 0.4, Walls: 0.7);
    private static readonly Temperament Raider = new(Diligence: 0.7, Thrift: 0.2, Aggression: 0.3, Loyalty: 0.3, Walls: 0.7);
    private static readonly Temperament Guardian = new(Diligence: 0.8, Thrift: 0.3, Aggression: 0.05, Loyalty: 1, Walls: 1.5);

    /// <summary>Falls behind, so that there is always somebody to plunder.</summary>
    private static readonly Temperament Idler = new(Diligence: 0.15, Thrift: 0.1, Aggression: 0, Loyalty: 0.1, Walls: 0.5);

    private static readonly ImmutableArray<Temperament> All = [Builder, Trader, Raider, Guardian, Idler];

    public static Temperament Of(Player rival) => All[(int)(rival.Id % (ulong)All.Length)];
}
