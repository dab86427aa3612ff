using Quillmor.Core.Battle;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.Battle;
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.Pilot;

/// <summary>A fight decided by the server's own procedure, for whoever needs a report or a replay to look at.</summary>
public static class SampleFight
{
    /// <summary>Two full fleets of every kind, with strikes; always the same fight. A win carries loot.</summary>
    /// <param name="attackerId">The player's id, if the report is to be theirs.</param>
    public static CombatData Combat(
        ulong attackerId = 0, bool attackerWins = true, COMBAT_TYPE type = COMBAT_TYPE.combat_type_pvp)
    {
        var attacker = FleetOf(new(attackerId, "Marlowe", 14, 1, "Tidewatch", 120, 88), attackerWins ? 90u : 60u);
        var defender = FleetOf(new(9000, "Corsair Vane", 12, 3, "Black Reef", 131, 92), attackerWins ? 60u : 90u);
        var fight = Fights.Fight(Backend.SharedTables, type, attacker, defender, seed: 7);
        var loot = Goods.Resources(12400, 8300, 5150, 960) + Goods.Experience(fight.Attacker.Experience);
        return CombatData.FromLog(fight.Log(fight.AttackerWon ? loot.ToLoot() : null));
    }

    /// <summary>A fight between fleets of any kinds and levels, with gaps in their formations.</summary>
    public static CombatData Random(Random dice)
    {
        var fight = Fights.Fight(
            Backend.SharedTables, COMBAT_TYPE.combat_type_pvp, RandomFleet(dice), RandomFleet(dice), (uint)dice.Next());
        return CombatData.FromLog(fight.Log(null));
    }

    private static Fleet RandomFleet(Random dice)
    {
        const uint mechLevel = 115;
        var guards = new Guards("Corsairs") { Rates = new(Crit: 0.2f, Avoid: 0.2f), MissileLevel = 3, BomberLevel = 3 };
        var cells = Fleet.Deploy(Enumerable.Range(0, 6).Select(_ => dice.Next(8) == 0
            ? new ShipStack(Carrier, mechLevel, (uint)dice.Next(1, 20))
            : new ShipStack((uint)dice.Next(Cruiser, Carrier + 1), (uint)dice.Next(1, 8), (uint)dice.Next(1, 200))));
        dice.Shuffle(cells);
        return Fleet.Of(Backend.SharedTables, guards, cells.Take(dice.Next(3, 7)));
    }

    private static Fleet FleetOf(CombatCommander commander, uint count)
    {
        var guards = new Guards(commander.Name) { Rates = new(Crit: 0.2f, Avoid: 0.1f), MissileLevel = 2, BomberLevel = 1 };
        var fleet = Fleet.Of(Backend.SharedTables, guards, Fleet.Deploy(
            new(Cruiser, 3, count), new(Destroyer, 3, count), new(Submarine, 2, count),
            new(Carrier, 3, count), new(Cruiser, 3, count), new(Destroyer, 2, count)));
        return new Fleet(fleet.Side with { Commander = commander });
    }
}
