namespace Quillmor.LocalServer.Campaign;

/// <summary>
/// A player's way through the campaign. A world saved before there was one has no such document, and a new one starts
/// with no level won and a day's tries.
/// </summary>
public sealed class CampaignState : PlayerState
{
    /// <summary>The best stars of each level won, by <see cref="GameTables.Key(long, long)"/> of stage and level.</summary>
    public Dictionary<string, uint> BestStars { get; set; } = [];

    public uint TriesLeft { get; set; }

    public uint ResetsToday { get; set; }

    /// <summary>The day of the last refill; 0 before the first, so that the first look refills.</summary>
    public long LastDay { get; set; }

    /// <summary>The levels won in a stage, in rising order, with their best stars.</summary>
    public IEnumerable<(uint Level, uint Stars)> WonIn(uint stage) =>
        Enumerable.Range(1, (int)CampaignRules.LevelMax)
            .Select(level => (Level: (uint)level, Stars: BestStars.GetValueOrDefault(GameTables.Key(stage, (uint)level))))
            .Where(level => level.Stars > 0);

    /// <summary>The stage and level of the furthest level won; (0, 0) before the first win.</summary>
    public (uint Stage, uint Level) Furthest =>
        Enumerable.Range(1, (int)CampaignRules.StageMax).Select(stage => (uint)stage)
            .SelectMany(stage => WonIn(stage).Select(won => (Stage: stage, won.Level)))
            .DefaultIfEmpty((0u, 0u)).Max();

    /// <summary>The highest stage that may be fought: the one after a finished stage, as the client counts it.</summary>
    public uint OpenStage => Furthest switch
    {
        (0, _) => 1,
        var (stage, level) when level == CampaignRules.LevelMax => Math.Min(stage + 1, CampaignRules.StageMax),
        var (stage, _) => stage,
    };

    public uint TotalStars => (uint)BestStars.Values.Sum(stars => (long)stars);
}
