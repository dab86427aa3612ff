namespace Quillmor.LocalServer.Rivals;

/// <summary>What computer-run players sail for without troubling a person: free sites, and each other's cities.</summary>
internal static class Ventures
{
    private const int GatheringReach = 4, RaidingReach = 25;
    private const int TilesLookedAt = 12;
    private const double OccupyChance = 0.25;

    /// <summary>A small fleet is soon full, which frees the site again.</summary>
    private const double GatherersShare = 0.5;

    /// <summary>Each keeps one fleet at work at most, which leaves most sites to people.</summary>
    public static void Gather(Player rival)
    {
        if (rival.Timers<Expedition>().Count > 0 || !rival.CanSail || FindFreeSite(rival) is not { } site)
            return;

        var ships = site.Guards is []
            ? rival.FleetUpTo(rival.ForceOf(rival.HomeFleet) * GatherersShare)
            : rival.FleetToBeat(rival.ForceOf(site.Guards));
        if (ships.Length > 0)
            SiteMarches.Launch(rival, site.Position, ships);
    }

    /// <summary>Scouts a city nearby, and attacks it if the defence is weak.</summary>
    public static void Raid(Player rival)
    {
        var (world, home) = (rival.World, rival.Character.Position);
        bool IsNeighbour(Character card) => card.Id != rival.Id && card.Position.DistanceTo(home) <= RaidingReach;
        if (!rival.CanSail || world.Rivals(IsNeighbour) is not [_, ..] near)
            return;

        var victim = world.Dice.Pick(near);
        var city = victim.Character.Position;
        if (Assaults.Obstacle(rival, victim) != null || March.BoundFor(world, city).Count > 0)
            return;

        Scouting.City(rival, new() { nPosX3 = city.X, nPosY4 = city.Y });
        var defence = CityDefence.Of(victim, rival);
        var defender = defence.Commander;
        if (defender.Character.IsComputer && rival.FleetToBeat(defender.ForceOf(defence.Ships)) is [_, ..] ships)
            Assault(rival, city, ships);
    }

    /// <summary>While the mech war runs, sends half the fleet at home on the weakest boss nearby, as people march.</summary>
    public static void HuntBoss(Player rival)
    {
        var (world, home) = (rival.World, rival.Character.Position);
        if (rival.Timers<Expedition>().Count > 0 || !rival.CanSail || MechWarEvent.RunningRun(world) is not { } run)
            return;
        var weakest = MechWarEvent.Bosses(world, run).Where(boss => boss.IsStanding && boss.Position.DistanceTo(home) <= RaidingReach)
            .MinBy(boss => BossArmies.ForceOf(world.Tables, boss.Army));
        if (weakest != null && rival.FleetUpTo(rival.ForceOf(rival.HomeFleet) * GatherersShare) is [_, ..] ships)
            BossMarches.Launch(rival, weakest.Position, ships);
    }

    /// <summary>Mostly to plunder, now and then to occupy.</summary>
    public static void Assault(Player rival, Position city, ArmyDeploy[] ships)
    {
        bool occupies = rival.Tables.GetCmnDefNum(CMN_DEF.OPEN_SIEGE_CITY) == 1 && rival.World.Dice.Chance(OccupyChance);
        Assaults.Launch(rival, city, ships, occupies ? PVP_TYPE.combat_pvp_mode_occupy : PVP_TYPE.combat_pvp_mode_loot);
    }

    private static SiteTile? FindFreeSite(Player rival)
    {
        var (world, home) = (rival.World, rival.Character.Position);
        uint Near(uint line) => (uint)(line + world.Dice.Between(-GatheringReach, GatheringReach));
        return Enumerable.Range(0, TilesLookedAt).Select(_ => world.Map.At(new(Near(home.X), Near(home.Y)))).OfType<SiteTile>()
            .FirstOrDefault(site => site.HolderId == 0 && March.BoundFor(world, site.Position).Count == 0);
    }
}
