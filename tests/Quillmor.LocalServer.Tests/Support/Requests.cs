using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.City;

namespace Quillmor.LocalServer.Tests.Support;

/// <summary>The commands that the server handles, noise to send them with, and a player whom most of them reach.</summary>
public static class Requests
{
    private const int BodiesEach = 30;
    private const int BodyLength = 160;

    /// <summary>Every cut up to here is tried, which is inside each field of most requests.</summary>
    private const int ShortBody = 32;

    /// <summary>Every command of the protocol that the server has a handler for.</summary>
    public static GAME_MSG[] Handled() => [.. Enum.GetValues<GAME_MSG>().Where(it => Rulebook.Standard.HandlerOf(it) != null)];

    /// <summary>Bodies for one command: every short cut of one, and whole ones.</summary>
    public static IEnumerable<byte[]> Bodies(Random random)
    {
        byte[] toCut = Noise.Body(random, BodyLength);
        var cuts = Enumerable.Range(0, ShortBody).Append(random.Next(ShortBody, BodyLength)).Select(length => toCut[..length]);
        return cuts.Concat(Enumerable.Range(0, BodiesEach).Select(_ => Noise.Body(random, BodyLength)));
    }

    /// <summary>A player with nothing would be refused before the rules read most fields.</summary>
    public static void Endow(Player player)
    {
        const uint Plenty = 1_000_000;
        Buildings.Develop(player, 10);
        player.Grant(Goods.Resources(Plenty, Plenty, Plenty, Plenty) + Goods.Diamonds(Plenty));
        player.Grant(Goods.Ships(1, 1, 500) + Goods.Ships(2, 1, 500) + Goods.Wounded(1, 1, 20));
        Guilds.Establish(player, "Kestrels");

        // The arena enlists its computer-run fleets at the first look, once per world: not a cost of any one request.
        Arenas.LadderOf(player.World);
    }
}
