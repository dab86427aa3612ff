namespace Quillmor.LocalServer.Rivals;

/// <summary>What a computer-run player does at home, from their own stocks and by a person's requests.</summary>
internal static class Growth
{
    /// <summary>How many full stacks of their best ships they keep in harbour.</summary>
    private const int Reserve = 6;

    /// <summary>Raises the lowest buildings first, so the castle rises only when the rest has caught up.</summary>
    public static void Build(Player rival)
    {
        var running = rival.Timers<BuildJob>().ConvertAll(job => job.Building.Site);
        uint castle = rival.City.LevelOf(BuildingKind.Castle);
        uint cap = CityRules.LevelCap(rival.World.Control(GAME_FEATURE.CITYHALL));
        var wanted = OpenSites(rival, castle)
            .Where(it => !running.Contains(it.Site) && it.Level < cap && castle >= CityRules.CastleNeeded(it.Kind, it.Level + 1))
            .OrderBy(it => it.Level)
            .Where(it => rival.Tables.NextLevel(it.Kind, it.Level) is { Level: > 0 } row && rival.Has(Construction.CostOf(row)));
        foreach (var building in wanted.Take((int)Construction.QueuesOf(rival) - running.Count))
            Construction.Build(rival, new() { nExcelID3 = building.Kind, nAutoID4 = building.Site });
    }

    /// <summary>Takes up the quickest research that the university allows.</summary>
    public static void Research(Player rival)
    {
        if (ResearchQueue.IsBusy(rival))
            return;

        uint university = rival.City.LevelOf(BuildingKind.University);
        var next = rival.Tables.TechInfo_Map.Keys
            .Select(tech => rival.Tables.GetTechInfoFromMb(tech, Technologies.LevelOf(rival, tech) + 1))
            .Where(row => row.TechLevel > 0 && row.UniversityLevel <= university)
            .OrderBy(row => row.ResearchTime).FirstOrDefault();
        if (next.TechLevel > 0 && Affordable(rival, Technologies.CostOf(next)) > 0)
            Technologies.Research(rival, new() { nExcelID3 = next.ExcelID });
    }

    public static void Heal(Player rival)
    {
        foreach (var (kind, level, wounded) in rival.Roster.Wounded.ToList())
        {
            long price = rival.Tables.GetSoldierInfoFromMb((int)kind, (int)level).GoldToHeal(1);
            uint count = Math.Min(wounded, Affordable(rival, Goods.Resources(gold: price)));
            if (count > 0)
                Healing.Heal(rival, new() { nExcelID3 = kind, nLevel4 = level, nNum5 = count });
        }
    }

    /// <summary>Orders up to a stack of the best ship of some kind, until the reserve is full.</summary>
    public static void Train(Player rival)
    {
        const uint Barracks = BuildingAutoID.BARRACK_1;
        if (TrainingQueue.IsBusy(rival, Barracks))
            return;

        int kind = rival.World.Dice.Between(SoldierKind.Cruiser, SoldierKind.Carrier);
        var ship = Enumerable.Range(1, ArmyRules.FirstMechLevel).Select(it => rival.Tables.GetSoldierInfoFromMb(kind, it))
            .TakeWhile(row => Training.CanBuild(rival, Barracks, row)).LastOrDefault();
        if (ship == null || rival.Roster.Ships.Where(it => it.Level >= ship.Level).Sum(it => it.Count) >= Reserve * rival.Command)
            return;

        var price = ShipPrice.ToTrain(ship);
        var cost = Goods.Resources(price.Iron, price.Oil, price.Silicon, price.Gold);
        uint count = Math.Min(rival.Command, Affordable(rival, cost));
        uint level = (uint)ship.Level;
        if (count > 0)
            Training.Train(rival, new() { nExcelID3 = (uint)kind, nLevel4 = level, nNum5 = count, nAutoID6 = Barracks });
    }

    /// <summary>Keeps the garrison in step with the castle, so that a city's level says what an attacker will meet.</summary>
    public static void ManWalls(Player rival)
    {
        var garrison = rival.Get<Garrison>();
        var (stacks, usual) = Settlers.GarrisonSize(rival.City.LevelOf(BuildingKind.Castle));
        uint count = Math.Min(rival.Command, (uint)Math.Ceiling(usual * Temperament.Of(rival).Walls));
        var ships = rival.Roster.Ships.Select(stack => stack.ToUnit()).Concat(garrison.Ships.Select(ArmyRules.ToUnit));
        var best = rival.Strongest(ships, count).Take(stacks).ToArray();
        if (rival.ForceOf(best) > rival.ForceOf(garrison.Ships))
            Garrisons.Station(rival, best);
    }

    /// <summary>A city that is as old as the world has as many ships in harbour as on its walls, and welcomes help.</summary>
    [On]
    internal static void Equip(SettlerFounded founded)
    {
        var garrison = founded.Player.Get<Garrison>();
        garrison.AcceptsReinforcements = true;
        founded.Player.Grant(garrison.Ships.ToShips());
    }

    /// <summary>Its stores are full too. A beginner's stocks would all fit into its warehouse, and leave nothing to plunder.</summary>
    [On]
    internal static void FillStores(SettlerFounded founded)
    {
        var rival = founded.Player;
        rival.Grant(new Goods(Goods.ResourceKinds.Select(kind =>
            new Good(kind, Math.Max(0, (long)CityOutput.YieldOf(rival, kind).Capacity - rival.Balance(kind))))));
    }

    /// <summary>What stands on each site that the castle has opened; on an empty one, what is to be built, at level 0.</summary>
    private static IEnumerable<Building> OpenSites(Player rival, uint castle)
    {
        bool mechsAreOpen = rival.World.Control(GAME_FEATURE.MECHPLANT).Value != 0;
        return Buildings.PlanFor(rival.Tables, castle)
            .Select(planned => rival.City.Sites.GetValueOrDefault(planned.Site, planned with { Level = 0 }))
            .Where(building => mechsAreOpen || building.Kind != BuildingKind.MechPlant);
    }

    /// <summary>How many they can buy for half of their stocks. The other half is kept for the next building.</summary>
    private static uint Affordable(Player rival, Goods priceOfOne) =>
        priceOfOne.Select(price => (uint)(rival.Balance(price.Kind) / 2 / price.Count)).DefaultIfEmpty(uint.MaxValue).Min();
}
