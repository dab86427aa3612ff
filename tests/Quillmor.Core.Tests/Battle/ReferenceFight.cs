/*
 * Supplies one fixed fight, its counters and a builder for stacks, so that the battle tests share
 * the same input and vary it through copies.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.Core.Tests.Battle;

/// <summary>A fight whose course was worked out apart from this code.</summary>
internal static class ReferenceFight
{
    /// <summary>
    /// A ring: each kind counters the next one, and 4 counters 1.
    /// </summary>
    public static readonly SoldierCounterData[] Counters = [new(1, 2, 1.2f), new(2, 3, 1.2f), new(3, 4, 1.2f), new(4, 1, 1.2f)];

    public static readonly CombatData Combat = new()
    {
        nRand = 12345,
        bAttackerFirst = 1,
        Attacker = new([Stack(0, 0, Cruiser, 12, 30, 40), Stack(0, 1, Destroyer, 8, 25, 60), Stack(1, 2, Carrier, 15, 40, 30)])
        {
            Rates = new(0.2f, 0.05f, 0.1f, 0.05f),
            Missile = new(50, 0.5f),
        },
        Defender = new([Stack(0, 0, Submarine, 10, 30, 50), Stack(0, 2, Cruiser, 11, 28, 45), Stack(1, 1, Destroyer, 9, 26, 55)])
        {
            Rates = new(0.1f, 0.1f, 0.2f, 0),
            Bomber = new(40, 0.3f),
        },
    };

    /// <summary>
    /// By default a single ship that deals 1 and needs 1000 points of damage to sink, which keeps
    /// it afloat through a short test.
    /// </summary>
    public static CombatLogArmyUnit Stack(uint row, uint column, uint kind, float atk = 1, float def = 1000, uint ships = 1) =>
        new() { nRow1 = row, nCol2 = column, nExcelID3 = kind, nLevel4 = 1, fAtk5 = atk, fDef6 = def, nNum7 = ships };
}
