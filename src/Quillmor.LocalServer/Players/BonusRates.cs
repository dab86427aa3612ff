namespace Quillmor.LocalServer.Players;

/// <summary>What can be raised or lowered by a rate.</summary>
public enum Bonus
{
    IronProduction,
    OilProduction,
    SiliconProduction,
    GoldProduction,
    Storage,
    BuildSpeed,
    TrainSpeed,
    ResearchSpeed,
    MarchSpeed,
    GatherSpeed,

    /// <summary>Ships per position: a count, not a rate.</summary>
    Command,
    Attack,
    Defense,
    Crit,
    Resist,
    Avoid,
    Accuracy,
    BattleExperience,

    /// <summary>The researched level of the missile: a count, not a rate.</summary>
    MissileLevel,

    /// <summary>The researched level of the bomber: a count, not a rate.</summary>
    BomberLevel,
}

/// <summary>Where a rate comes from. Formulas treat the sources differently, so they are kept apart.</summary>
public enum BonusSource
{
    Skill,
    Technology,
    Status,
    Equipment,
    Building,
    Alliance,
    Event,
    Occupation,
}

/// <summary>One question about a bonus, raised to every feature; each adds what it contributes.</summary>
public sealed class BonusRates(Player player, Bonus bonus, uint shipKind)
{
    private readonly float[] rates = new float[Enum.GetValues<BonusSource>().Length];

    public Player Player { get; } = player;

    public Bonus Bonus { get; } = bonus;

    /// <summary>The kind of ship asked about, or 0 for none in particular.</summary>
    public uint ShipKind { get; } = shipKind;

    /// <summary>The rates of all sources added up, in single precision like the client.</summary>
    public float Sum => rates.Aggregate(0f, (sum, rate) => sum + rate);

    /// <summary>The product of 1 + rate over the sources, in single precision like the client.</summary>
    public float Factor => rates.Aggregate(1f, (factor, rate) => factor * (1 + rate));

    /// <summary>The fighting property of the tables that the bonus raises, or null for one that raises none.</summary>
    public PropertyType? Property => Bonus switch
    {
        Bonus.Attack => PropertyType.ATK,
        Bonus.Defense => PropertyType.DEF,
        Bonus.Crit => PropertyType.CRIT,
        Bonus.Resist => PropertyType.RESIST,
        Bonus.Avoid => PropertyType.AVOID,
        Bonus.Accuracy => PropertyType.ACCURATE,
        _ => null,
    };

    public float this[BonusSource source] => rates[(int)source];

    /// <summary>Adds a rate such as 0.05; a penalty is negative.</summary>
    public void Add(BonusSource source, float rate) => rates[(int)source] += rate;
}
