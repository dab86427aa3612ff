/*
 * Keeps one fight in flat properties, a set for each side, and regroups each set as a CombatSide.
 * Attacker and Defender store nothing themselves: reading one builds a new value from the flat
 * properties, and initialising one spreads its value back over them, so a field added to a side
 * has to go into both accessors. The result is stored once, from the attacker's side, and IsWonBy
 * turns it round for other players.
 */
namespace Quillmor.Core.Battle;

/// <summary>One fight as its log tells it. A rejected log gives <see cref="Empty"/>, whose lists are absent.</summary>
public sealed partial record CombatData
{
    /// <summary>The result, always from the attacker's side.</summary>
    public enum enum_rst : uint
    {
        combat_result_win = 1,
        combat_result_lose = 2,
    }

    /// <summary>
    /// Its result is 0, neither win nor lose, so IsWonBy gives false for everyone.
    /// </summary>
    public static CombatData Empty { get; } = new();

    public uint nRand { get; init; }
    public byte bAttackerFirst { get; init; }
    public COMBAT_TYPE nCombatType { get; init; }
    public enum_rst nCombatResult { get; init; }

    public ulong AttackerAccountID { get; init; }
    public uint AttackerLevel { get; init; }
    public uint AttackerHeadID { get; init; }
    public string AttackerName { get; init; } = "";
    public string AttackerGuild { get; init; } = "";
    public uint nAttackerPosX { get; init; }
    public uint nAttackerPosY { get; init; }
    public float AttackerMissileAtk { get; init; }
    public float AttackerMissileRate { get; init; }
    public bool AttackerMissileOpen { get; init; }
    public float AttackerBomberAtk { get; init; }
    public float AttackerBomberRate { get; init; }
    public bool AttackerBomberOpen { get; init; }
    public float fAttackerCrit { get; init; }
    public float fAttackerResist { get; init; }
    public float fAttackerAvoid { get; init; }
    public float fAttackerAccurate { get; init; }

    public ulong DefenderAccountID { get; init; }
    public uint DefenderLevel { get; init; }
    public uint DefenderHeadID { get; init; }
    public string DefenderName { get; init; } = "";
    public string DefenderGuild { get; init; } = "";
    public uint nDefenderPosX { get; init; }
    public uint nDefenderPosY { get; init; }
    public float DefenderMissileAtk { get; init; }
    public float DefenderMissileRate { get; init; }
    public bool DefenderMissileOpen { get; init; }
    public float DefenderBomberAtk { get; init; }
    public float DefenderBomberRate { get; init; }
    public bool DefenderBomberOpen { get; init; }
    public float fDefenderCrit { get; init; }
    public float fDefenderResist { get; init; }
    public float fDefenderAvoid { get; init; }
    public float fDefenderAccurate { get; init; }

    /// <summary>The owner of the city that was fought over, when others did the fighting.</summary>
    public string szObjName { get; init; } = "";

    public string szObjGuildName { get; init; } = "";
    /// <summary>
    /// Null until set. Attacker turns null into an empty army, so only a direct reader can tell
    /// absent from empty.
    /// </summary>
    public CombatLogArmyUnit[]? AttackArmyArray { get; init; }
    public CombatLogArmyUnit[]? DefenderArmyArray { get; init; }
    public LootUnit[]? LootArray { get; init; }

    /// <summary>
    /// Also false for a result that is neither value, so false alone does not prove that the
    /// defender won.
    /// </summary>
    public bool AttackerWon => nCombatResult == enum_rst.combat_result_win;

    /// <summary>The attacker's fields as one value.</summary>
    public CombatSide Attacker
    {
        // The side holds the same array as AttackArmyArray, not a copy.
        get => new(AttackArmyArray ?? [])
        {
            Commander = new(
                AttackerAccountID, AttackerName, AttackerLevel, AttackerHeadID, AttackerGuild, nAttackerPosX, nAttackerPosY),
            Rates = new(fAttackerCrit, fAttackerResist, fAttackerAvoid, fAttackerAccurate),
            Missile = new(AttackerMissileAtk, AttackerMissileRate, AttackerMissileOpen),
            Bomber = new(AttackerBomberAtk, AttackerBomberRate, AttackerBomberOpen),
        };
        // Initialisers run in the order written, so an attacker property set before Attacker is
        // overwritten and one set after it wins. Deconstruction goes by position: the rates are
        // all floats, so two swapped names would still compile and mix up the chances.
        init
        {
            AttackArmyArray = value.Army;
            (AttackerAccountID, AttackerName, AttackerLevel, AttackerHeadID, AttackerGuild, nAttackerPosX, nAttackerPosY) =
                value.Commander;
            (fAttackerCrit, fAttackerResist, fAttackerAvoid, fAttackerAccurate) = value.Rates;
            (AttackerMissileAtk, AttackerMissileRate, AttackerMissileOpen) = value.Missile;
            (AttackerBomberAtk, AttackerBomberRate, AttackerBomberOpen) = value.Bomber;
        }
    }

    /// <summary>The defender's fields as one value.</summary>
    public CombatSide Defender
    {
        get => new(DefenderArmyArray ?? [])
        {
            Commander = new(
                DefenderAccountID, DefenderName, DefenderLevel, DefenderHeadID, DefenderGuild, nDefenderPosX, nDefenderPosY),
            Rates = new(fDefenderCrit, fDefenderResist, fDefenderAvoid, fDefenderAccurate),
            Missile = new(DefenderMissileAtk, DefenderMissileRate, DefenderMissileOpen),
            Bomber = new(DefenderBomberAtk, DefenderBomberRate, DefenderBomberOpen),
        };
        init
        {
            DefenderArmyArray = value.Army;
            (DefenderAccountID, DefenderName, DefenderLevel, DefenderHeadID, DefenderGuild, nDefenderPosX, nDefenderPosY) =
                value.Commander;
            (fDefenderCrit, fDefenderResist, fDefenderAvoid, fDefenderAccurate) = value.Rates;
            (DefenderMissileAtk, DefenderMissileRate, DefenderMissileOpen) = value.Missile;
            (DefenderBomberAtk, DefenderBomberRate, DefenderBomberOpen) = value.Bomber;
        }
    }

    /// <summary>Whether that player won. The rescued share their rescuer's result; nobody wins a rejected log.</summary>
    public bool IsWonBy(ulong accountId, string? name)
    {
        // The rescued player is known by name, not by id, and counts on the attacker's side.
        bool rescued = nCombatType == COMBAT_TYPE.combat_type_rescue && szObjName == name;
        // Whoever is neither the attacker nor rescued counts as the defender. With attacker 7 and
        // a loss, player 7 compares false with true and has not won, while player 9 compares false
        // with false and has. Without the IsDefined test, a result of 0 would make player 9 a
        // winner too.
        return Enum.IsDefined(nCombatResult) && AttackerWon == (rescued || AttackerAccountID == accountId);
    }
}
