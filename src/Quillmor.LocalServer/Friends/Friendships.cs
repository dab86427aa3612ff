namespace Quillmor.LocalServer.Friends;

/// <summary>A player's friends, the applications that wait for the player's answer, the blacklist and the slots bought.</summary>
public sealed class Friendships : PlayerState
{
    /// <summary>In the order in which the friendships began: the pages' stable order.</summary>
    public List<ulong> Friends { get; set; } = [];

    /// <summary>Those who applied to this player, oldest first.</summary>
    public List<ulong> Applicants { get; set; } = [];

    /// <summary>Blocked players, in the order in which they were blocked.</summary>
    public List<ulong> Blocked { get; set; } = [];

    /// <summary>How many times the player has bought a step of friend slots.</summary>
    public uint SlotsBought { get; set; }
}

/// <summary>What the friend lists decide for other features, and the rules that both sides of a friendship share.</summary>
public static class Friendship
{
    public static Friendships Friendships(this Player player) => player.Get<Friendships>();

    public static bool IsFriendOf(this Player player, Player other) => player.Friendships().Friends.Contains(other.Id);

    /// <summary>The slots of a friend list, as the friend window shows them.</summary>
    public static uint Capacity(this Player player)
    {
        var quota = player.Tables.FriendQuota_Info;
        return quota.FriendBasicNum + (player.Friendships().SlotsBought * quota.Num);
    }

    public static bool HasRoomForFriend(this Player player) => player.Friendships().Friends.Count < player.Capacity();

    /// <summary>
    /// Both lists change together. Only the answered application goes: one that the approver had sent the other way stays
    /// until its own answer, since nothing would tell the other's client that it went.
    /// </summary>
    internal static void Befriend(Player approver, Player applicant)
    {
        approver.Friendships().Applicants.Remove(applicant.Id);
        foreach (var (a, b) in new[] { (approver, applicant), (applicant, approver) })
        {
            if (!a.Friendships().Friends.Contains(b.Id))
                a.Friendships().Friends.Add(b.Id);
        }
    }

    internal static bool Part(Player one, Player other)
    {
        bool removed = one.Friendships().Friends.Remove(other.Id);
        return other.Friendships().Friends.Remove(one.Id) | removed;
    }

    /// <summary>Seconds since the last login, 0 for whoever is online or computer-run; it stays below 2^31.</summary>
    internal static uint SecondsAway(Player player)
    {
        var character = player.Character;
        if (player.IsOnline || character.IsComputer)
            return 0;
        return (uint)Math.Clamp(player.World.Now - character.LastLoginAt, 0, int.MaxValue);
    }

    /// <summary>A page counted from 0, of at most the page size.</summary>
    internal static IEnumerable<ulong> Page(List<ulong> ids, uint page, uint size) => Pages.Of(ids, page, size);

    /// <summary>The map's friend flag, reinforcing and rescuing.</summary>
    [On]
    internal static void AnswerFriendship(FriendshipAsked asked) =>
        asked.IsFriend |= asked.Player != asked.Other && asked.Player.IsFriendOf(asked.Other);

    /// <summary>Whispers and letters from a blocked player are not delivered.</summary>
    [On]
    internal static void AnswerBlacklist(BlacklistAsked asked) =>
        asked.IsListed |= asked.Player.Friendships().Blocked.Contains(asked.Other.Id);
}
