namespace Quillmor.LocalServer.SeaEvents.MysticWaters;

/// <summary>
/// What computer-run members of an alliance do in Mystic Waters, through the rules that people use: they donate towards the
/// round and march on their alliance's boss. In a person's alliance they leave the person a share: at most half of each
/// round, and no kill of a boss that a person of the alliance has not fought yet.
/// </summary>
internal static class SummonMoves
{
    /// <summary>The part of the resource that they hold most of that one donation gives.</summary>
    private const double DonatedShare = 0.25;

    /// <summary>The part of the home fleet that sails, as for other ventures.</summary>
    private const double HuntersShare = 0.5;

    /// <summary>A fleet of at most this part of the boss's force leaves it standing.</summary>
    private const double SparingShare = 0.3;

    public static void Donate(Player rival)
    {
        var world = rival.World;
        ulong alliance = rival.Character.AllianceId;
        if (alliance == 0 || MysticWatersEvent.RunningRun(world) is null || MysticWatersEvent.BossOf(world, alliance) != null)
            return;
        uint share = MysticWatersEvent.ComputerShareLeft(world, alliance);
        var richest = Enum.GetValues<RESOURCE_TYPE>().Where(type => type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD)
            .MaxBy(type => rival.Balance((GoodKind)type));
        uint rate = Math.Max(1, world.Tables.DragonMedalResRate);
        uint amount = (uint)(rival.Balance((GoodKind)richest) * DonatedShare) / rate * rate;
        if (share > 0 && amount > 0)
            MysticWatersEvent.Donate(rival, richest, amount, share);
    }

    public static void Hunt(Player rival)
    {
        var world = rival.World;
        if (rival.Timers<Expedition>().Count > 0 || !rival.CanSail
            || MysticWatersEvent.BossOf(world, rival.Character.AllianceId) is not { } boss)
        {
            return;
        }
        double force = rival.ForceOf(rival.HomeFleet) * HuntersShare;
        if (!MysticWatersEvent.MaySink(world, boss))
            force = Math.Min(force, MysticWatersBoards.ForceLeft(world, boss) * SparingShare);
        if (rival.FleetUpTo(force) is [_, ..] ships)
            SummonMarches.Launch(rival, boss.Position, ships);
    }
}
