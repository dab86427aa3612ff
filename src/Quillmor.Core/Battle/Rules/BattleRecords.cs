namespace Quillmor.Core.Battle;

/// <summary>The kinds under which fire support acts, beside the warships of <see cref="SoldierKind"/>.</summary>
public static class StrikeKind
{
    public const int Missile = 16;
    public const int Bomber = 17;
}

/// <summary>A stack of ships in a cell of its side's grid, or a strike. Chances are in percent points.</summary>
public sealed class BattleMatrixData
{
    public BattleMatrixData()
    {
    }

    public BattleMatrixData(
        bool attack, int posx, int posy, int soldierid, float atk, float def, int num, int crit, int resistance, int avoid,
        int accurate)
    {
        (Attack, PosX, PosY, SoldierID) = (attack, posx, posy, soldierid);
        (Atk, Def, OriginalNum, Num) = (atk, def, num, num);
        (Crit, Resistance, Avoid, Accurate) = (crit, resistance, avoid, accurate);
    }

    /// <summary>Whether it is on the attacking side.</summary>
    public bool Attack { get; init; } = true;

    /// <summary>The row; 0 is the front.</summary>
    public int PosX { get; init; }

    /// <summary>The column.</summary>
    public int PosY { get; init; }

    /// <summary>A <see cref="SoldierKind"/> or <see cref="StrikeKind"/>; 0 in an empty cell.</summary>
    public int SoldierID { get; init; }

    public int SoldierLevel { get; init; }

    /// <summary>The attack of one ship.</summary>
    public float Atk { get; init; }

    /// <summary>The damage that sinks one ship.</summary>
    public float Def { get; init; }

    public int OriginalNum { get; init; }
    public int Num { get; set; }
    public int Crit { get; init; }
    public int Resistance { get; init; }
    public int Avoid { get; init; }
    public int Accurate { get; init; }

    /// <summary>Damage that has not sunk a ship yet.</summary>
    public float Hurt { get; set; }

    /// <summary>Whether it has acted in its side's current round.</summary>
    public bool FinishAtk { get; set; }
}

/// <summary>One side's two strikes. A rate is the chance at each check; an open strike has not been fired yet.</summary>
public readonly record struct FireSupportData(
    float MissileAtk, int MissileRate, int MissileCrit, int MissileAccurate, bool MissileOpen,
    float BomberAtk, int BomberRate, int BomberCrit, int BomberAccurate, bool BomberOpen);

/// <summary>What one attack did to one target. Side, kind and cell are the target's.</summary>
public sealed record BattleResultData
{
    public bool Attack { get; init; }
    public int SoldierID { get; init; }
    public int SoldierLevel { get; init; }

    /// <summary>The damage dealt, rounded up for display.</summary>
    public int Hurt { get; init; }

    public bool Miss { get; init; }
    public bool Crit { get; init; }
    public int PosX { get; init; }
    public int PosY { get; init; }

    /// <summary>The ships left.</summary>
    public int Num { get; init; }

    /// <summary>The damage that the target carries on.</summary>
    public float LastHurt { get; init; }
}

/// <summary>One action: who acted, and what befell each target in the order of targeting.</summary>
public sealed record BattleTickData(BattleMatrixData AttackData, BattleResultData[] DefenseData);

/// <summary>Hears of an attack once its targets have taken the damage.</summary>
public delegate void ShowAnimation(BattleTickData tick);
