namespace Quillmor.LocalServer.Battle;

/// <summary>Decides fights. It books nothing: what becomes of ships, experience and the log is the caller's business.</summary>
public static class Fights
{
    /// <summary>
    /// Fights with a seed from the world's dice. The attacker fires first, and wins at once against no ships. Every fight of
    /// the world in which ships are lost passes here and is told to the features that count what was sunk.
    /// </summary>
    public static FightResult Fight(this World world, COMBAT_TYPE type, Fleet attacker, Fleet defender)
    {
        var result = Spar(world, type, attacker, defender);
        world.Raise(new Fought(world, type, result));
        return result;
    }

    /// <summary>
    /// Fights between copies of fleets, as the arena does: the log tells of losses, but nothing sinks, so nothing counts
    /// it as sunk.
    /// </summary>
    public static FightResult Spar(this World world, COMBAT_TYPE type, Fleet attacker, Fleet defender) =>
        Fight(world.Tables, type, attacker, defender, (uint)world.Dice.Next(int.MaxValue));

    public static FightResult Fight(GameTables tables, COMBAT_TYPE type, Fleet attacker, Fleet defender, uint seed)
    {
        // The rules see only what the log holds, through the set-up that the replay uses.
        var combat = new CombatData
        {
            nRand = seed,
            bAttackerFirst = 1,
            nCombatType = type,
            Attacker = attacker.Side,
            Defender = defender.Side,
            LootArray = [],
        };
        var logic = new BattleLogicManager();
        logic.InitialData(combat, tables.SoldierCounterList);
        logic.RunToEnd();
        combat = combat with
        {
            nCombatResult = logic.battle_rst,
            AttackArmyArray = [.. attacker.Side.Army.Select(unit => WithLosses(tables, unit, logic.attack_data))],
            DefenderArmyArray = [.. defender.Side.Army.Select(unit => WithLosses(tables, unit, logic.defense_data))],
        };
        return new FightResult(
            combat,
            new Aftermath(combat.Attacker.Army, combat.AttackerWon ? Experience(tables, attacker, combat.Defender) : 0),
            new Aftermath(combat.Defender.Army, combat.AttackerWon ? 0 : Experience(tables, defender, combat.Attacker)));
    }

    /// <summary>The table's share of the loss is wounded, to the nearest ship; the rest is dead.</summary>
    private static CombatLogArmyUnit WithLosses(GameTables tables, CombatLogArmyUnit unit, BattleMatrixData[,] grid)
    {
        uint lost = unit.nNum7 - (uint)grid[unit.nRow1, unit.nCol2].Num;
        float share = tables.GetSoldierDeathRate(serverId: 0, (int)unit.nExcelID3, (int)unit.nLevel4).HurtRate;
        uint wounded = Math.Min(lost, (uint)MathF.Round(lost * share));
        return unit with { nHurtNum8 = wounded, nDeadNum9 = lost - wounded };
    }

    private static uint Experience(GameTables tables, Fleet winner, CombatSide loser) =>
        (uint)MathF.Round(winner.ExperienceFactor * loser.Army.Sum(unit =>
            tables.GetSoldierInfoFromMb((int)unit.nExcelID3, (int)unit.nLevel4).Exp * (unit.nHurtNum8 + unit.nDeadNum9)));
}

/// <summary>A fight of the world has been decided.</summary>
public sealed record Fought(World World, COMBAT_TYPE Type, FightResult Result)
{
    /// <summary>The two sides, each with the commander's account (0 for guards) and what the other side lost.</summary>
    public IEnumerable<(ulong Account, CombatLogArmyUnit[] EnemyLosses)> Sides =>
    [
        (Result.Combat.AttackerAccountID, Result.Defender.Army),
        (Result.Combat.DefenderAccountID, Result.Attacker.Army),
    ];
}
