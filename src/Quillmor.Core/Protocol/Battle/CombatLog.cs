/*
 * Lays out a fight's record as one head, with both sides' identity, position and combat figures,
 * and one entry type for a stack of units. The head ends with three counts, which give the lengths
 * of the attacker, defender and loot lists in that order. The number that ends each member's name
 * is its place in the declaration, constants included.
 */
namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The head of a fight's record; the attacker's units, the defender's units and the loot follow.</summary>
public struct CombatLog
{
    public uint nRand1;
    public byte bAttackerFirst2;
    public COMBAT_TYPE nCombatType3;
    public uint nCombatResult4;
    public ulong AttackerAccountID5;
    public uint AttackerLevel6;
    public uint AttackerHeadID7;
    /// <summary>
    /// A constant takes no room in an instance, yet it uses up a number: level 6, head 7, this 8,
    /// name 9.
    /// </summary>
    public const int Len8 = 32;
    /// <summary>
    /// Null in a default CombatLog, since no initializer sets it, and the type itself does not hold
    /// the array to 32 bytes.
    /// </summary>
    public byte[] AttackerName9;
    public uint nAttackerPosX10;
    public uint nAttackerPosY11;
    public const int Len12 = 32;
    public byte[] AttackerGuildName13;
    public ulong DefenderAccountID14;
    public uint DefenderLevel15;
    public uint DefenderHeadID16;
    public const int Len17 = 32;
    public byte[] DefenderName18;
    public uint nDefenderPosX19;
    public uint nDefenderPosY20;
    public const int Len21 = 32;
    public byte[] DefenderGuildName22;
    public const int Len23 = 32;
    public byte[] szObjName24;
    public const int Len25 = 32;
    public byte[] szObjGuildName26;
    public float fAttackerCrit27;
    public float fAttackerResist28;
    public float fAttackerAvoid29;
    public float fAttackerAccurate30;
    public float fDefenderCrit31;
    public float fDefenderResist32;
    public float fDefenderAvoid33;
    public float fDefenderAccurate34;
    public uint AttackerMissleID35;
    public float AttackerMissileAtk36;
    public float AttackerMissileRate37;
    public byte AttackerMissileOpen38;
    public uint AttackerBomberID39;
    public float AttackerBomberAtk40;
    public float AttackerBomberRate41;
    public byte AttackerBomberOpen42;
    public uint DefenderMissileID43;
    public float DefenderMissileAtk44;
    public float DefenderMissileRate45;
    public byte DefenderMissileOpen46;
    public uint DefenderBomberID47;
    public float DefenderBomberAtk48;
    public float DefenderBomberRate49;
    public byte DefenderBomberOpen50;
    public uint nAttackerUnitNum51;
    public uint nDefenderUnitNum52;
    public uint nLootNum53;
}

/// <summary>One stack as it began a fight, with its bonuses folded in, and its wounded and dead.</summary>
public struct CombatLogArmyUnit
{
    public uint nRow1;
    public uint nCol2;
    public uint nExcelID3;
    public uint nLevel4;
    public float fAtk5;
    public float fDef6;
    public uint nNum7;
    /// <summary>
    /// Counted apart from nNum7, which keeps the size of the stack before the fight.
    /// </summary>
    public uint nHurtNum8;
    public uint nDeadNum9;
}
