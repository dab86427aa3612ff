namespace Quillmor.Core.Battle;

/// <summary>The head of a fight handed over as bytes; both sides' units follow. Rates are fractions.</summary>
public struct ServerBattleParam
{
    public int RandomSeed1;
    public byte AttackFirst2;
    public float AttackCrit3;
    public float AttackResistance4;
    public float AttackAvoid5;
    public float AttackAccurate6;
    public float DefenseCrit7;
    public float DefenseResistance8;
    public float DefenseAvoid9;
    public float DefenseAccurate10;
    public uint AttckerMissileID11;
    public float AttackerMissileAtk12;
    public float AttackerMissileRate13;
    public byte AttackerMissileOpen14;
    public uint AttckerBomberID15;
    public float AttackerBomberAtk16;
    public float AttackerBomberRate17;
    public byte AttackerBomberOpen18;
    public uint DefenderMissileID19;
    public float DefenderMissileAtk20;
    public float DefenderMissileRate21;
    public byte DefenderMissileOpen22;
    public uint DefenderBomberID23;
    public float DefenderBomberAtk24;
    public float DefenderBomberRate25;
    public byte DefenderBomberOpen26;
    public int AttackNum27;
    public int DefenseNum28;
}

/// <summary>One stack, by row and column.</summary>
public struct ServerBattleMatrixData
{
    public int PosX1;
    public int PosY2;
    public int SoldierID3;
    public int SoldierLevel4;
    public float Atk5;
    public float Def6;
    public int Num7;
}

/// <summary>The head of a result; the attacker's and then the defender's losses follow.</summary>
public struct ServerBattleRst
{
    public byte BattleResult1;
    public int AttackResultNum2;
    public int DefenseResultNum3;
}

/// <summary>The ships that one cell lost.</summary>
public struct ServerBattleResultData
{
    public int PosX1;
    public int PosY2;
    public int DeadNum3;
}
