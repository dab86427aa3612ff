namespace Quillmor.LocalServer.Players;

/// <summary>
/// Nobody logs in to a computer-run player, so it is seen whenever the world shows it doing something: a line of chat, a
/// letter, joining an alliance, a comment on its board, a donation, a gift for it, an attack. What is said of its absence
/// then never contradicts what was just shown of it.
/// </summary>
public static class Sightings
{
    public static void Seen(this Player player)
    {
        if (player.Character.IsComputer)
            player.Character.LastSeenAt = player.World.Now;
    }

    /// <summary>The seconds since a computer-run player was last seen, or null for one never seen.</summary>
    public static long? SecondsSinceSeen(this Player player) =>
        player.Character.LastSeenAt == 0 ? null : Math.Max(0, player.World.Now - player.Character.LastSeenAt);

    /// <summary>The attacker sets out on its own; a defender is only found at home.</summary>
    [On]
    internal static void Attacked(Engagement engagement) => engagement.Attacker.Seen();
}
