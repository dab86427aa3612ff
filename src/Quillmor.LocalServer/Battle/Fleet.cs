namespace Quillmor.LocalServer.Battle;

/// <summary>One side of a fight, with every bonus folded into the figures that its log will hold.</summary>
/// <param name="ExperienceFactor">What the experience of a win is multiplied by.</param>
public sealed record Fleet(CombatSide Side, float ExperienceFactor = 1)
{
    /// <summary>A player's ships with their bonuses and strikes as of now, placed at their city.</summary>
    public static Fleet Of(Player player, IEnumerable<ArmyDeploy> deployment)
    {
        var card = player.Character;
        float Rate(Bonus bonus, uint kind = 0) => player.Rates(bonus, kind).Sum;
        var army = Arm(player.Tables, deployment, kind => (Rate(Bonus.Attack, kind), Rate(Bonus.Defense, kind)));
        var side = new CombatSide(army)
        {
            Commander = new(player.Id, card.Name, card.Level, card.HeadId, card.AllianceName, card.Position.X, card.Position.Y),
            Rates = new(Rate(Bonus.Crit), Rate(Bonus.Resist), Rate(Bonus.Avoid), Rate(Bonus.Accuracy)),
            Missile = Strike(player.Tables, SpecialTechId.Missile, (uint)Rate(Bonus.MissileLevel)),
            Bomber = Strike(player.Tables, SpecialTechId.Bomber, (uint)Rate(Bonus.BomberLevel)),
        };
        return new Fleet(side, player.Rates(Bonus.BattleExperience).Factor);
    }

    /// <summary>Ships that belong to no account, such as a tile's guards or a stage's army.</summary>
    public static Fleet Of(GameTables tables, Guards guards, IEnumerable<ArmyDeploy> deployment) =>
        new(new CombatSide(Arm(tables, deployment, _ => (guards.AttackBonus, guards.DefenseBonus)))
        {
            Commander = new(0, guards.Name, guards.Level, guards.HeadId),
            Rates = guards.Rates,
            Missile = Strike(tables, SpecialTechId.Missile, guards.MissileLevel),
            Bomber = Strike(tables, SpecialTechId.Bomber, guards.BomberLevel),
        });

    /// <summary>Puts up to six stacks into the cells in turn, front row first.</summary>
    public static ArmyDeploy[] Deploy(params IEnumerable<ShipStack> stacks) =>
    [
        .. stacks.Select((stack, slot) => new ArmyDeploy
        {
            nRow1 = (uint)(slot / BattleLogicManager.MAX_COLUMN),
            nCol2 = (uint)(slot % BattleLogicManager.MAX_COLUMN),
            nExcelID3 = stack.Kind,
            nLevel4 = stack.Level,
            nNum5 = stack.Count,
        }),
    ];

    /// <summary>The stacks as a window shows them before the fight: each one's cell, and the attack and defence of one ship.</summary>
    public CombatArmyUnit[] Preview() =>
    [
        .. Side.Army.Select(unit => new CombatArmyUnit
        {
            nRow1 = unit.nRow1,
            nCol2 = unit.nCol2,
            nExcelID3 = unit.nExcelID3,
            nLevel4 = unit.nLevel4,
            fAtk5 = unit.fAtk5,
            fDef6 = unit.fDef6,
            nNum7 = unit.nNum7,
        }),
    ];

    /// <summary>The same fleet on another tile, which is where a report's Attack and Locate lead.</summary>
    public Fleet At(Position tile) =>
        this with { Side = Side with { Commander = Side.Commander with { PosX = tile.X, PosY = tile.Y } } };

    private static CombatStrike Strike(GameTables tables, uint tech, uint level) =>
        tables.GetSpecialTechInfoFromMb(tech, level) is { TechLevel: > 0 } row ? new(row.Attack, row.Rate) : default;

    /// <summary>Leaves out empty stacks, and throws on what the rules would silently drop or a replay would stall on.</summary>
    private static CombatLogArmyUnit[] Arm(
        GameTables tables, IEnumerable<ArmyDeploy> deployment, Func<uint, (float Attack, float Defense)> bonusOf)
    {
        var cells = new HashSet<(uint, uint)>();
        return [.. deployment.Where(stack => stack.nNum5 > 0).Select(ArmStack)];

        CombatLogArmyUnit ArmStack(ArmyDeploy stack)
        {
            var ship = tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4);
            var bonus = bonusOf(stack.nExcelID3);
            var unit = new CombatLogArmyUnit
            {
                nRow1 = stack.nRow1,
                nCol2 = stack.nCol2,
                nExcelID3 = stack.nExcelID3,
                nLevel4 = stack.nLevel4,
                fAtk5 = ship.ATK * (1 + bonus.Attack),
                fDef6 = ship.DEF * (1 + bonus.Defense),
                nNum7 = stack.nNum5,
            };
            if (!BattleLogicManager.IsOnGrid(unit.nRow1, unit.nCol2) || !cells.Add((unit.nRow1, unit.nCol2)))
                throw new ArgumentException($"Cell {unit.nRow1},{unit.nCol2} is taken or off the grid.", nameof(deployment));
            if (!SoldierKind.IsWarship(unit.nExcelID3) || unit is not { fAtk5: > 0, fDef6: > 0, nNum7: <= int.MaxValue })
                throw new ArgumentException($"Kind {unit.nExcelID3} at level {unit.nLevel4} cannot fight.", nameof(deployment));
            return unit;
        }
    }
}

/// <summary>The commander and the bonuses of a fleet that belongs to no account.</summary>
public sealed record Guards(string Name, uint Level = 1, uint HeadId = 3)
{
    public float AttackBonus { get; init; }
    public float DefenseBonus { get; init; }
    public CombatRates Rates { get; init; }
    public uint MissileLevel { get; init; }
    public uint BomberLevel { get; init; }
}
