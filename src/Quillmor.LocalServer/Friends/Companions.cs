namespace Quillmor.LocalServer.Friends;

/// <summary>
/// Computer-run players as friends: they answer a person's application after a while, and in a lively world now and then
/// apply to a person who is online, load their friends' ships, and fill, sail and claim their own.
/// </summary>
public static class Companions
{
    /// <summary>At most this many of their applications wait for one person's answer.</summary>
    internal const int WaitingApplications = 3;

    private const double ApplyChance = 1.0 / 30;
    private const double TradeChance = 1.0 / 8;

    /// <summary>A computer-run player answers a person's application once this many seconds have passed.</summary>
    public const uint AnswerSeconds = 20;

    /// <summary>A person who applies to a computer-run player hears back later.</summary>
    internal static void Consider(Player applicant, Player other)
    {
        if (other.Character.IsComputer && !applicant.Character.IsComputer)
            applicant.Start(new FriendAnswer { FriendId = other.Id }, AnswerSeconds);
    }

    [On]
    internal static void Mingle(PlayerPulse pulse)
    {
        var (person, world) = (pulse.Player, pulse.Player.World);
        if (!world.IsLively() || person.Character.IsComputer)
            return;

        if (world.Dice.Chance(ApplyChance) && WaitingFromRivals(person) < WaitingApplications && person.HasRoomForFriend())
        {
            var strangers = world.Rivals(card => !person.Friendships().Friends.Contains(card.Id)
                && !person.Friendships().Applicants.Contains(card.Id));
            if (strangers.Count > 0 && world.Dice.Pick(strangers) is var stranger && stranger.HasRoomForFriend())
                world.Afterwards(() => FriendLists.Apply(stranger, new() { nObjID3 = person.Id }));
        }

        if (world.Dice.Chance(TradeChance))
        {
            var friends = person.Friendships().Friends.ConvertAll(world.Player).FindAll(it => it.Character.IsComputer);
            if (friends.Count > 0)
                Trade(world.Dice.Pick(friends));
        }
    }

    /// <summary>Claims, loads its own ship when it may, and loads the first friend's ship that it may.</summary>
    private static void Trade(Player rival)
    {
        var world = rival.World;
        OceanTrade.SettleVoyage(rival);
        if (rival.Ship().Unclaimed)
            world.Afterwards(() => OceanTrade.Claim(rival));
        else if (OceanTrade.MayLoad(rival, rival))
            world.Afterwards(() => OceanTrade.Load(rival, new() { nObjID3 = rival.Id }));

        if (!OceanTrade.ReachesLoadLevel(rival))
            return;
        var friend = rival.Friendships().Friends.Select(world.Player).FirstOrDefault(it => OceanTrade.MayLoad(rival, it));
        if (friend != null)
            world.Afterwards(() => OceanTrade.Load(rival, new() { nObjID3 = friend.Id }));
    }

    private static int WaitingFromRivals(Player person) =>
        person.Friendships().Applicants.Count(id => person.World.Player(id).Character.IsComputer);
}

/// <summary>A computer-run player's answer to a person's application: yes while both lists have room. The applicant owns it.</summary>
public sealed class FriendAnswer : TimedEvent
{
    public ulong FriendId { get; init; }

    public override void End(World world)
    {
        if (world.FindPlayer(FriendId) is not { } rival || !rival.Friendships().Applicants.Contains(OwnerId))
            return;
        if (rival.HasRoomForFriend() && world.Player(OwnerId).HasRoomForFriend())
            FriendLists.Approve(rival, new() { nObjID3 = OwnerId });
        else
            FriendLists.TurnDown(rival, new() { nObjID3 = OwnerId });
    }
}
