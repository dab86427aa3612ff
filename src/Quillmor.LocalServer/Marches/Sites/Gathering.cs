namespace Quillmor.LocalServer.Marches;

/// <summary>Ships at work on a resource field or in a crystal mine, until they are full or the site is empty.</summary>
public sealed class Gathering : Expedition
{
    /// <summary>What had been gathered at <see cref="Since"/>.</summary>
    public uint Banked { get; set; }

    /// <summary>When the present rate began to count.</summary>
    public long Since { get; set; }

    /// <summary>The yield of one step: a second on a field, a whole minute in a mine.</summary>
    public float Rate { get; set; }

    /// <summary>What will have been gathered at the end.</summary>
    public uint Load { get; set; }

    public bool IsMining => Kind == COMBAT_TYPE.combat_type_diamond_ore;

    private uint StepSeconds => IsMining ? (uint)TimeSpan.SecondsPerMinute : 1;

    /// <summary>The fleet that holds a site, if any.</summary>
    public static Gathering? On(World world, Position site) => At<Gathering>(world, site).FirstOrDefault();

    public SiteTile Site(World world) => (SiteTile)world.Map.At(Target)!;

    public uint Gathered(World world) => world.Now >= EndsAt ? Load : Math.Min(Load, Banked + (uint)(Rate * Steps(world)));

    /// <summary>A field has no notice of its own for the end, so it sends the reply to a recall.</summary>
    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        var mined = new STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL_T
        {
            nEventID1 = Id,
            nPosX2 = Target.X,
            nPosY3 = Target.Y,
        };
        var gathered = Withdraw(world);
        if (IsMining)
            player.Notify(GAME_MSG.GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL, mined);
        else
            player.Notify(GAME_MSG.GAMECMD_RECALL_ARMY_COLLECT, gathered);
    }

    /// <summary>Banks the steps done so far, and sets the end by the ships and the bonuses that there are now.</summary>
    internal void Plan(World world)
    {
        var site = Site(world);
        uint steps = Steps(world);
        Load = Math.Min(world.Tables.LoadOf(Ships), site.Stock);
        Banked = Math.Min(Load, Banked + (uint)(Rate * steps));
        Since += steps * StepSeconds;
        Rate = RateOn(site, world.Player(OwnerId));
        EndsAt = Banked < Load ? Since + ((long)Math.Ceiling((Load - Banked) / Rate) * StepSeconds) : world.Now;
    }

    /// <summary>Leaves for home with what has been gathered.</summary>
    internal STC_GAMECMD_RECALL_ARMY_COLLECT_T Withdraw(World world)
    {
        var (site, amount) = (Site(world), Gathered(world));
        Cancel(world);
        site.HolderId = 0;
        site.Stock -= amount;
        if (site.Stock == 0)
            world.Map.Remove(site);

        uint seconds = Marching.SendHome(world.Player(OwnerId), this, site.Yield(amount));
        return new() { PosX2 = Target.X, PosY3 = Target.Y, nEventID4 = Id, nMarchTime5 = seconds };
    }

    private static float RateOn(SiteTile site, Player player)
    {
        if (site is not ResourceTile field)
            return player.Tables.GetCrystalMineInfo(site.Level).Production;
        var rates = player.Rates(Bonus.GatherSpeed);
        return player.Tables.GetWorldResInfo((uint)field.Resource, field.Level)
            .GatherPerHour(rates[BonusSource.Status], rates[BonusSource.Technology]) / (float)TimeSpan.SecondsPerHour;
    }

    private uint Steps(World world) => (uint)(world.Now - Since) / StepSeconds;
}
