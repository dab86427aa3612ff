/*
 * Builds the fixed CombatData for a battle between the player and a "Savage" enemy. For takes six
 * units a side from Own, Flagship and Foe, and InCells then gives each unit its cell from its
 * place in the argument list. Between calls nothing but the player's name and head varies.
 */
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.Core.Battle;

/// <summary>The fight that the guide shows a new player. No server decides it; it shows every kind of ship and strike.</summary>
public static class TutorialBattle
{
    private const uint SavageHead = 3;

    private static readonly CombatRates Rates = new(Crit: 0.5f);
    private static readonly CombatStrike SureStrike = new(Atk: 100, Rate: 1);

    public static CombatData For(string playerName, uint headId) => new()
    {
        nRand = 1,
        bAttackerFirst = 1,
        Attacker = new(InCells(Own(Cruiser), Own(Destroyer), Own(Submarine), Own(Carrier), Flagship(), Own(Destroyer)))
        {
            Commander = new(0, playerName, 1, headId),
            Rates = Rates,
            Missile = SureStrike,
        },
        Defender = new(InCells(Foe(Destroyer), Foe(Submarine), Foe(Carrier), Foe(Cruiser), Foe(Destroyer), Foe(Submarine)))
        {
            Commander = new(0, "Savage", 1, SavageHead),
            Rates = Rates,
            Bomber = SureStrike,
        },
    };

    private static CombatLogArmyUnit Own(uint kind) => new() { nExcelID3 = kind, nLevel4 = 4, fAtk5 = 5, fDef6 = 10, nNum7 = 50 };

    /// <summary>
    /// Copies the player's Carrier and raises three of its values, so nNum7 stays at the 50 that
    /// Own sets.
    /// </summary>
    private static CombatLogArmyUnit Flagship() => Own(Carrier) with { nLevel4 = 110, fAtk5 = 20, fDef6 = 50 };

    private static CombatLogArmyUnit Foe(uint kind) =>
        new() { nExcelID3 = kind, nLevel4 = 2, fAtk5 = 2, fDef6 = 10, nNum7 = 100 };

    /// <summary>
    /// Argument order decides the cell, filling a row before starting the next. With a MAX_COLUMN
    /// of 3, for example, slot 4 would get row 1, column 1.
    /// </summary>
    private static CombatLogArmyUnit[] InCells(params CombatLogArmyUnit[] units) =>
    [
        .. units.Select((unit, slot) => unit with
        {
            nRow1 = (uint)(slot / BattleLogicManager.MAX_COLUMN),
            nCol2 = (uint)(slot % BattleLogicManager.MAX_COLUMN),
        }),
    ];
}
