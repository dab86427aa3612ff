using System.Collections.Immutable;

namespace Quillmor.LocalServer.Alliance;

/// <summary>Gives a lone player company: alliances of computer-run players to join, and applicants for their own.</summary>
public static class ComputerGuilds
{
    internal const int MostWaiting = 3;
    internal const int LeastSecondsBetweenApplicants = 3 * Minute;
    internal const int MostSecondsBetweenApplicants = 15 * Minute;

    internal const int LeastSecondsBetweenDeeds = 20 * Minute;
    internal const int MostSecondsBetweenDeeds = 60 * Minute;

    private const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;
    private const string NameColumn = "Name", LevelColumn = "Level", SizeColumn = "Members", IntroductionColumn = "Introduction";

    /// <summary>What a computer-run member does now and then, and how often, against the others.</summary>
    private static readonly ImmutableArray<(Action<Player> Deed, double Weight)> Deeds =
        [(Donate, 0.6), (BuyGiftPack, 0.15), (Comment, 0.25)];

    private static readonly ImmutableArray<uint> Absences =
        [Hour, 2 * Day, 5 * Hour, 12 * Day, 9 * Hour, 5 * Day, 3 * Hour, 40 * Day];

    /// <summary>Founds the alliances of the table, once the world has enough computer-run players for all of them.</summary>
    [On]
    internal static void Seed(WorldStarted started)
    {
        var world = started.World;
        if (world.Of<Guild>().Count > 0)
            return;
        var (plans, loners) = (world.Tables.Rows("server/alliances"), Loners(world));
        if (loners.Count < plans.Sum(plan => plan.UInt(SizeColumn)))
            return;

        // Each has a member at the centre, where people start, so whichever one they join gives them an ally close by.
        var locals = loners.OrderBy(loner => loner.Character.Position.DistanceTo(Map.Centre)).Take(plans.Count).ToList();
        var pool = new Queue<Player>(loners.OrderBy(_ => world.Dice.NextDouble()).Except(locals));
        foreach (var (plan, local) in plans.Zip(locals))
        {
            var crew = Enumerable.Range(1, (int)plan.UInt(SizeColumn) - 1).Select(_ => pool.Dequeue()).Append(local);
            Found(plan.Text(NameColumn), plan.UInt(LevelColumn), plan.Text(IntroductionColumn),
                [.. crew.OrderByDescending(player => player.Character.Level)]);
        }
    }

    /// <summary>
    /// The first of the crew is the chief and the second a vice chief. All have contributed to its level, and it has no points
    /// towards the next one yet.
    /// </summary>
    public static Guild Found(string name, uint level, string introduction, IReadOnlyList<Player> crew)
    {
        var guild = Guilds.Establish(crew[0], name);
        (guild.Level, guild.Introduction) = (level, introduction);
        foreach (var player in crew.Skip(1))
            guild.Enrol(player, player == crew[1] ? GuildPost.guild_position_vice_chief : GuildPost.guild_position_member);
        long gathered = guild.Limits(crew[0].World).GuildDev, levels = crew.Sum(player => player.Character.Level);
        foreach (var (member, player) in guild.Members.Zip(crew))
            member.Contribution = (uint)(gathered * player.Character.Level / levels);
        return guild;
    }

    /// <summary>
    /// Nobody logs in to a computer-run player, so each has a habit instead; officers are never away for long. One that the
    /// world has shown doing something since was there then.
    /// </summary>
    internal static uint SecondsAway(GuildMember member, Player player)
    {
        uint habit = member.Post == GuildPost.guild_position_member ? Absences[(int)(member.Id % (ulong)Absences.Length)] : Minute;
        return player.SecondsSinceSeen() is { } seen ? (uint)Math.Min(habit, seen) : habit;
    }

    /// <summary>Applicants come while someone is there to answer them, and most are near that player's level.</summary>
    [On]
    internal static void SendApplicant(PlayerPulse pulse)
    {
        var (player, world) = (pulse.Player, pulse.Player.World);
        if (player.Guild is not { } guild || player.Rights.AgreeApply != 1 || world.Now < guild.NextApplicantAt)
            return;
        guild.NextApplicantAt = world.Now + world.Dice.Between(LeastSecondsBetweenApplicants, MostSecondsBetweenApplicants);
        if (guild.Applicants.Count >= MostWaiting || !guild.HasRoom(world))
            return;
        if (Loners(world).FindAll(loner => !guild.Applicants.Contains(loner.Id)) is [_, ..] candidates)
            Applications.Apply(world.Dice.Pick(candidates, Likeness), new() { nGuildID3 = guild.Id });

        double Likeness(Player other) => 1 / (1 + Math.Pow((double)other.Character.Level - player.Character.Level, 2));
    }

    /// <summary>
    /// While a person of a lively world is online, now and then one of their computer-run allies donates, buys a pack that
    /// gives the others a gift, or writes on the board. Each goes through the rules of a person's request.
    /// </summary>
    [On]
    internal static void KeepBusy(PlayerPulse pulse)
    {
        var (player, world) = (pulse.Player, pulse.Player.World);
        if (player.Guild is not { } guild || !world.IsLively())
            return;
        if (guild.NextDeedAt == 0 || world.Now < guild.NextDeedAt)
        {
            guild.NextDeedAt = guild.NextDeedAt == 0 ? NextDeed(world) : guild.NextDeedAt;
            return;
        }

        guild.NextDeedAt = NextDeed(world);
        var crew = guild.Members.Select(member => world.Player(member.Id)).Where(member => member.Character.IsComputer).ToList();
        if (crew is not [_, ..])
            return;
        var (deed, doer) = (world.Dice.Pick(Deeds, it => it.Weight).Deed, world.Dice.Pick(crew));
        world.Afterwards(() => deed(doer));
    }

    /// <summary>
    /// To the level, in whichever resource it holds most of, while it has a donation of that resource left today and can
    /// pay for it. Technologies rise only by people's donations, whose clients hear of them.
    /// </summary>
    internal static void Donate(Player computer)
    {
        if (computer.Guild is not { } guild || computer.Tables.GetGuildInfo(guild.Level + 1).GuildLevel == 0)
            return;
        uint resource = Donations.ResourceTypes.MaxBy(type => computer.Balance((GoodKind)type));
        var price = computer.Tables.GetGuildDonationInfo(Donations.TimesToday(computer, resource) + 1);
        if (price.DonateNum != 0 && computer.Balance((GoodKind)resource) >= price.ResCost)
            Donations.ToLevel(computer, new() { nResType3 = resource });
    }

    private static void Comment(Player computer)
    {
        if (computer.Guild is { } guild)
            Comments.Post(guild, computer, computer.World.Phrase(Occasion.AllianceComment));
    }

    /// <summary>Buys one of the packs that carry a gift, with the setting on, as a person's store would credit it.</summary>
    internal static void BuyGiftPack(Player computer)
    {
        var packs = computer.Tables.RechargeDiamond_Map.Values.Where(pack => pack.AllianceGift == 1).OrderBy(pack => pack.Money)
            .ToList();
        if (packs is not [_, ..])
            return;
        var pack = computer.World.Dice.Pick(packs);
        computer.Get<RechargeGiftSetting>().GivesGifts = true;
        computer.Grant(Goods.Diamonds(pack.DiamondNum + (long)pack.GiftDiamondNum));
        RechargeGifts.Bought(computer, pack);
    }

    private static long NextDeed(World world) =>
        world.Now + world.Dice.Between(LeastSecondsBetweenDeeds, MostSecondsBetweenDeeds);

    private static List<Player> Loners(World world) => world.Rivals(card => card.AllianceId == 0);
}
