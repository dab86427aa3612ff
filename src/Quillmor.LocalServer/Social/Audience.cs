namespace Quillmor.LocalServer.Social;

/// <summary>A question to whoever keeps the blacklists: is the other on this player's?</summary>
public sealed record BlacklistAsked(Player Player, Player Other)
{
    public bool IsListed { get; set; }
}

/// <summary>Whom mail and chat reach.</summary>
internal static class Audience
{
    /// <summary>Whether the other is on the player's blacklist.</summary>
    public static bool Shuns(this Player player, Player other)
    {
        var question = new BlacklistAsked(player, other);
        player.World.Raise(question);
        return question.IsListed;
    }

    public static IEnumerable<Player> HumansOf(this World world, ulong allianceId) =>
        world.Of<Character>().Find(Character.ByAlliance, allianceId)
            .Where(it => !it.IsComputer).Select(it => world.Player(it.Id));
}
