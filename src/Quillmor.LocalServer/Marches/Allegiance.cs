namespace Quillmor.LocalServer.Marches;

/// <summary>A question to whoever keeps the friend lists: is the other on this player's?</summary>
public sealed record FriendshipAsked(Player Player, Player Other)
{
    public bool IsFriend { get; set; }
}

/// <summary>Told by whoever keeps the friend lists when two players are friends no more.</summary>
public sealed record FriendshipEnded(Player One, Player Other);

/// <summary>Who may fight whom, and who may help.</summary>
public static class Allegiance
{
    /// <summary>Whether the two are the same player or in one alliance. Such fleets never fight each other.</summary>
    public static bool IsOnSideOf(this Player player, Player other) =>
        player == other || (player.Character.AllianceId != 0 && player.Character.AllianceId == other.Character.AllianceId);

    /// <summary>Whether the player may reinforce or rescue the other: a member of their alliance, or a friend.</summary>
    public static bool MayHelp(this Player player, Player other)
    {
        var question = new FriendshipAsked(player, other);
        player.World.Raise(question);
        return player != other && (question.IsFriend || player.IsOnSideOf(other));
    }
}
