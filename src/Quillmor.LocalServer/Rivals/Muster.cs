namespace Quillmor.LocalServer.Rivals;

/// <summary>Makes up a computer-run player's fleets. An empty one means that the move is off.</summary>
internal static class Muster
{
    /// <summary>The share of a defender's force that they want to have before they pick a fight.</summary>
    private const double SafeMargin = 1.3;

    extension(Player rival)
    {
        public bool HasEnergy => rival.Has(Goods.Energy(Marching.EnergyCost));

        public bool CanSail => !rival.IsBesieged && rival.FreeMarchSlots > 0 && rival.HasEnergy;

        /// <summary>The strongest fleet that the ships in harbour make.</summary>
        public ArmyDeploy[] HomeFleet => rival.Strongest(rival.Roster.Ships.Select(stack => stack.ToUnit()), rival.Command);

        public ArmyDeploy[] Strongest(IEnumerable<ArmyUnit> ships, uint perCell)
        {
            uint PlainForce(ArmyUnit stack) =>
                (uint)(rival.Tables.GetSoldierInfoFromMb((int)stack.nExcelID1, (int)stack.nLevel2).Force * stack.nNum3);
            return [.. ArmyRules.StrongestFleet(ships, perCell, PlainForce).Select(ArmyRules.At)];
        }

        /// <summary>The home fleet, thinned out evenly to that force at most.</summary>
        public ArmyDeploy[] FleetUpTo(double force)
        {
            var fleet = rival.HomeFleet;
            double share = Math.Min(1, force / Math.Max(1, rival.ForceOf(fleet)));
            return [.. fleet.Select(it => it with { nNum5 = (uint)(it.nNum5 * share) }).Where(it => it.nNum5 > 0)];
        }

        /// <summary>The home fleet, provided that it is clearly the stronger.</summary>
        public ArmyDeploy[] FleetToBeat(uint force) =>
            rival.HomeFleet is var fleet && rival.ForceOf(fleet) > force * SafeMargin ? fleet : [];
    }
}
