namespace Quillmor.Core.Battle;

/// <summary>Who leads a side, and where on the map. The account id is 0 for anyone but a player.</summary>
public readonly record struct CombatCommander(
    ulong AccountID, string Name, uint Level, uint HeadID, string Guild = "", uint PosX = 0, uint PosY = 0);

/// <summary>The chances of a whole side, as fractions.</summary>
public readonly record struct CombatRates(float Crit = 0, float Resist = 0, float Avoid = 0, float Accurate = 0);

/// <summary>A missile or bomber: its damage to each target, its chance at each check, and whether the side has it.</summary>
public readonly record struct CombatStrike(float Atk, float Rate, bool Open = true);

/// <summary>What a combat log holds of one side.</summary>
public sealed record CombatSide(CombatLogArmyUnit[] Army)
{
    public CombatCommander Commander { get; init; } = new(0, "", 0, 0);
    public CombatRates Rates { get; init; }
    public CombatStrike Missile { get; init; }
    public CombatStrike Bomber { get; init; }

    /// <summary>New records of the stacks, for the rules to work on.</summary>
    public BattleMatrixData[] Units(bool attack) => Array.ConvertAll(Army, unit => new BattleMatrixData(
        attack, (int)unit.nRow1, (int)unit.nCol2, (int)unit.nExcelID3, unit.fAtk5, unit.fDef6, (int)unit.nNum7,
        Points(Rates.Crit), Points(Rates.Resist), Points(Rates.Avoid), Points(Rates.Accurate))
    {
        SoldierLevel = (int)unit.nLevel4,
    });

    public FireSupportData FireSupport() => new(
        Missile.Atk, Points(Missile.Rate), Points(Rates.Crit), Points(Rates.Accurate), Missile.Open,
        Bomber.Atk, Points(Bomber.Rate), Points(Rates.Crit), Points(Rates.Accurate), Bomber.Open);

    // The product must be single precision: 0.045 gives 4 here, and 5 in double.
    private static int Points(float rate) => checked((int)MathF.Round(rate * 100));
}
