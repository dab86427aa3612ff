namespace Quillmor.LocalServer.Army;

/// <summary>A deployment is an array of stacks on the troop grid: one to a cell at most, and none of them empty.</summary>
public static class Deployments
{
    /// <summary>The stacks of a request's troop block, or the refusal when it is not made of whole records.</summary>
    public static ArmyDeploy[] Read(byte[] block, Enum whenMalformed)
    {
        Require(block.Length % Wire.SizeOf<ArmyDeploy>() == 0, whenMalformed);
        return [.. new WireReader(block).ReadToEnd<ArmyDeploy>()];
    }

    /// <summary>
    /// A stage fight's deployment, checked before it reaches the fight, which would throw on what the rules cannot place:
    /// no ships, then a malformed or misplaced block, then ships that are not in the roster.
    /// </summary>
    /// <param name="size">The block's length as the request declares it.</param>
    public static ArmyDeploy[] StageFleet(
        Player player, int size, byte[] block, int mostStacks, Enum none, Enum misplaced, Enum lacking)
    {
        int record = Wire.SizeOf<ArmyDeploy>();
        Require(size != 0, none);
        Require(size > 0 && size % record == 0 && size <= mostStacks * record && block.Length == size, misplaced);
        var ships = Read(block, misplaced);
        bool placeable = ships.DistinctBy(stack => (stack.nRow1, stack.nCol2)).Count() == ships.Length
            && ships.All(stack => BattleLogicManager.IsOnGrid(stack.nRow1, stack.nCol2) && player.Tables.CanFight(stack));
        Require(placeable, misplaced);
        var held = Goods.Sum(ships.GroupBy(stack => (stack.nExcelID3, stack.nLevel4)).Select(same =>
            Goods.Ships(same.Key.nExcelID3, same.Key.nLevel4, same.Sum(stack => (long)stack.nNum5))));
        Require(player.Has(held), lacking);
        return ships;
    }

    /// <summary>Whether the stack is of warships that the table gives attack and defence, in a count that a fight holds.</summary>
    public static bool CanFight(this GameTables tables, ArmyDeploy stack) =>
        SoldierKind.IsWarship(stack.nExcelID3) && stack.nNum5 is > 0 and <= int.MaxValue
        && tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4) is { ATK: > 0, DEF: > 0 };

    extension(Player player)
    {
        /// <summary>The most ships that the commander leads in one cell.</summary>
        public uint Command => player.Tables.BaseCommand(player.Character.Level) + (uint)player.Rates(Bonus.Command).Sum;

        /// <summary>Whether the stacks make a fleet that this commander can lead. It does not ask who has the ships.</summary>
        public bool CanLead(ArmyDeploy[] fleet)
        {
            uint command = player.Command;
            return fleet.DistinctBy(stack => (stack.nRow1, stack.nCol2)).Count() == fleet.Length
                && fleet.All(stack => BattleLogicManager.IsOnGrid(stack.nRow1, stack.nCol2))
                && fleet.All(stack => SoldierKind.IsWarship(stack.nExcelID3) && stack.nNum5 > 0 && stack.nNum5 <= command);
        }

        /// <summary>The force of a fleet under this commander's skills and technologies.</summary>
        public uint ForceOf(ArmyDeploy[] fleet) => uint.CreateSaturating(fleet.Sum(stack => (long)Formulas.OwnForce(
            player.Tables.ShipOf(stack).Force, Trained(player, Bonus.Attack, stack), Trained(player, Bonus.Defense, stack),
            stack.nNum5)));
    }

    /// <summary>The fleet's ships, to be charged from the roster or granted to it.</summary>
    public static Goods ToShips(this IEnumerable<ArmyDeploy> fleet) =>
        Goods.Sum(fleet.Select(stack => Goods.Ships(stack.nExcelID3, stack.nLevel4, stack.nNum5)));

    /// <summary>How much the fleet can carry.</summary>
    public static uint LoadOf(this GameTables tables, ArmyDeploy[] fleet) =>
        uint.CreateSaturating(fleet.Sum(stack => (long)stack.nNum5 * tables.ShipOf(stack).Traffic));

    /// <summary>
    /// The force of one stack at a time under this commander's skills and technologies, the same as <c>ForceOf</c> of the stack
    /// alone. Each kind's bonuses are asked for once, so that weighing many stacks asks every feature only once a kind.
    /// </summary>
    public static Func<ArmyDeploy, uint> StackForces(this Player player)
    {
        var trained = new Dictionary<uint, (float Attack, float Defence)>();
        return stack =>
        {
            if (!trained.TryGetValue(stack.nExcelID3, out var rates))
                trained[stack.nExcelID3] = rates = (Trained(player, Bonus.Attack, stack), Trained(player, Bonus.Defense, stack));
            return Formulas.OwnForce(player.Tables.ShipOf(stack).Force, rates.Attack, rates.Defence, stack.nNum5);
        };
    }

    private static SoldierMBInfo ShipOf(this GameTables tables, ArmyDeploy stack) =>
        tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4);

    private static float Trained(Player player, Bonus bonus, ArmyDeploy stack)
    {
        var rates = player.Rates(bonus, stack.nExcelID3);
        return rates[BonusSource.Technology] + rates[BonusSource.Skill];
    }
}
