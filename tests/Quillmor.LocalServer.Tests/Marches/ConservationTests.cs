/*
 * Plays 3000 random moves among computer players and checks after each one that no ship has
 * vanished or been doubled. WarRecord gathers each player's dead ships and the kinds of fight met,
 * as its handlers receive the battles. The test enlists the players and takes a census, then lets
 * Regrow refill the sites and Play try a move, and afterwards skips time or restarts the server.
 * Census adds up ships at home, in garrisons, on expeditions, sent as reinforcements and dead, and
 * must give the same text as at the start. The kinds of fight are counted at the end, to show that
 * the moves led to real battles.
 */
using Quillmor.LocalServer.Alliance;
using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;

namespace Quillmor.LocalServer.Tests.Marches;

/// <summary>What the fights of a test world have cost a player, and the kinds of fight that they began.</summary>
public sealed class WarRecord : PlayerState
{
    public List<Good> Dead { get; } = [];

    public HashSet<COMBAT_TYPE> Fights { get; } = [];

    /// <summary>
    /// The kind of fight is noted for the attacker alone, which is enough because the test unites
    /// all players' sets. Without a defending player, that side's dead are booked to nobody.
    /// </summary>
    [On]
    internal static void Note(Engagement engagement)
    {
        engagement.Attacker.Get<WarRecord>().Fights.Add(engagement.Fight.Combat.nCombatType);
        engagement.Attacker.Get<WarRecord>().Bury(engagement.Fight.Attacker);
        engagement.Defender?.Get<WarRecord>().Bury(engagement.Fight.Defender);
    }

    [On]
    internal static void Note(CaveBattle battle)
    {
        battle.Attacker.Get<WarRecord>().Fights.Add(battle.Fight.Combat.nCombatType);
        battle.Attacker.Get<WarRecord>().Bury(battle.Fight.Attacker);
        battle.Defender?.Get<WarRecord>().Bury(battle.Fight.Defender);
    }

    private void Bury(Aftermath side)
    {
        // The sum must be made before the list is cleared, since it reads from it. The property
        // has no setter, so the list is refilled in place.
        var total = new Goods(Dead) + side.Dead;
        Dead.Clear();
        Dead.AddRange(total);
    }
}

public class ConservationTests : Sea
{
    private const int Moves = 3000;

    private static readonly Position[] Sites = [new(12, 11), new(14, 12), new(12, 16)];

    /// <summary>
    /// Eight stacks, four kinds at two levels, make 400,000 ships for each player.
    /// </summary>
    private static readonly Goods Navy = Goods.Sum(
        from kind in new uint[] { 1, 2, 3, 4 } from level in new uint[] { 1, 2 } select Goods.Ships(kind, level, 50_000));

    [Fact]
    public void Through_random_marches_recalls_fights_and_restarts_every_ship_is_in_exactly_one_place()
    {
        // The fixed seed repeats the same choices, which helps to replay a failing run.
        var random = new Random(8);
        // Ids are kept instead of Player objects, and each step looks the players up in the world
        // it is given, which a restart loads anew.
        var players = Server.Servers.Run(world => Harbours.Select((harbour, i) => Enlist(world, harbour, i)).ToArray());
        var launched = Server.Servers.Run(world => players.Select(id => Census(world.Player(id))).ToArray());

        for (int move = 1; move <= Moves; move++)
        {
            Server.Servers.Run(world =>
            {
                Regrow(world);
                // The two picks are independent, so a player may also be matched with himself.
                var (player, other) = (world.Player(Pick(random, players)), world.Player(Pick(random, players)));
                // The top-up keeps a long run of launches and recalls from ending for want of
                // energy or diamonds.
                player.Grant(Goods.Energy(1) + Goods.Diamonds(5));
                world.Afterwards(() => Play(player, other, random));
            });
            // Seven of the moves, 400 to 2800, end in a restart with up to 2999 seconds of
            // downtime; the others skip 0 to 14 seconds.
            if (move % 400 == 0)
                Server.Restart(downSeconds: random.Next(3000));
            else
                Server.Skip(random.Next(15));
            // Comparing after each move ties a difference to the move that caused it.
            Assert.Equal(launched, Server.Servers.Run(world => players.Select(id => Census(world.Player(id))).ToArray()));
        }

        var fought = Server.Servers.Run(world => players.SelectMany(id => world.Player(id).Get<WarRecord>().Fights).ToHashSet());
        // A run in which nearly everything was refused would keep its ships too, so a minimum of
        // variety is demanded.
        Assert.True(fought.Count >= 11, $"Of 13 kinds of fight, the run met only {string.Join(", ", fought)}.");
    }

    private static ulong Enlist(World world, Position harbour, int number)
    {
        // Integer division pairs the players below: numbers 0 to 4 get alliances 0, 1, 1, 2 and 2,
        // so that the run has both allies and rivals.
        var player = Characters.CreateComputer(world, $"Admiral{number}", headId: 1, harbour);
        (player.Character.Level, player.Character.Vip, player.Character.AllianceId) = (20, 5, (ulong)(number + 1) / 2);
        player.Get<Garrison>().AcceptsReinforcements = true;
        player.Grant(Navy);
        return player.Id;
    }

    private static void Regrow(World world)
    {
        // Only free sites are filled, so a tile that still stands keeps its stock and its
        // visitors.
        foreach (var tile in Sites.Where(world.Map.IsFree))
        {
            SiteTile site = tile == Sites[0]
                ? MineTile.New(world.Tables, 2)
                : ResourceTile.New(world.Tables, RESOURCE_TYPE.OIL, 3);
            // A twentieth of the stock lets a site run dry much sooner.
            world.Map.Place(tile, site).Stock /= 20;
        }
    }

    /// <summary>Most moves are refused, which must leave nothing behind either.</summary>
    private static void Play(Player player, Player other, Random random)
    {
        // Upper bounds are exclusive: one to six stacks of kinds 1 to 4, levels 1 and 2, with 1 to
        // 29 ships each, all found in Navy.
        var ships = Fleet.Deploy([.. Enumerable.Range(0, random.Next(1, 7))
            .Select(_ => new ShipStack((uint)random.Next(1, 5), (uint)random.Next(1, 3), (uint)random.Next(1, 30)))]);
        var site = Pick(random, Sites);
        // Either may be null. The moves below then send id 0, do nothing or throw a refusal, so
        // the list keeps its length and each move its chance.
        var (march, guest) = (player.Timers<March>().FirstOrDefault(), player.Guests.FirstOrDefault());
        Action[] moves =
        [
            () => Assaults.Launch(player, other.Character.Position, ships),
            () => Assaults.Launch(player, other.Character.Position, ships, PVP_TYPE.combat_pvp_mode_occupy),
            () => SiteMarches.Launch(player, site, ships),
            () => Reinforcements.Launch(player, other.Id, ships),
            () => Reinforcements.Launch(other, player.Id, ships),
            () => Rescues.Launch(other, player.Id, ships),
            () => Rescues.Launch(player, other.Id, ships),
            () => CounterSieges.Fight(player, ships),
            () => CounterSieges.Fight(player, guest ?? throw Refusal.Refuse(default(COMBAT_RST))),
            () => Recalls.Recall(player, new() { nEventID3 = march?.Id ?? 0 }),
            () => march?.Shorten(player.World, 20),
            () => SiteMarches.RecallGatherers(player, new() { nPosX3 = site.X, nPosY4 = site.Y }),
            () => SiteMarches.RecallMiners(player, new() { nPosX3 = site.X, nPosY4 = site.Y }),
            () => Occupations.Recall(player, new() { nObjID3 = other.Id }),
            () => Reinforcements.Choose(player, new() { nID3 = (uint)(guest?.Id ?? 0), nStatus4 = (byte)random.Next(2) }),
            () => Reinforcements.Dismiss(player, new() { nDefenderID3 = other.Id, nID4 = (uint)(guest?.Id ?? 0) }),
            () => Reinforcements.Recall(other, new() { nObjID3 = player.Id, nID4 = (uint)(guest?.Id ?? 0) }),
            () => player.GrantStatus(random.Next(8) == 0 ? PROTECT_STATUS : COLLECT_ACC, seconds: 20),
            () => Man(player, ships),
        ];
        Pick(random, moves)();
    }

    private static T Pick<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];

    private static void Man(Player player, ArmyDeploy[] ships)
    {
        var garrison = player.Get<Garrison>();
        // The charge comes second, so ships are only taken from the player when the garrison is
        // empty and can receive them.
        if (garrison.Ships.Length == 0 && player.TryCharge(ships.ToShips()))
            garrison.Ships = ships;
    }

    private static string Census(Player player)
    {
        var away = player.Timers<Expedition>().SelectMany(it => it.Ships)
            .Concat(player.SentReinforcements.SelectMany(it => it.Ships));
        // Wounded ships count as home, since they still belong to the player; the dead are added
        // from WarRecord in the next step.
        var home = Fleet.Deploy([.. player.Roster.Ships, .. player.Roster.Wounded]).Concat(player.Get<Garrison>().Ships);
        var all = home.Concat(away).ToShips() + new Goods(player.Get<WarRecord>().Dead);
        // Sorting makes the text independent of the order of the stacks. Kind 1 at level 2 reads
        // as "1/2: 50000", so a ship missing or counted twice changes a number.
        return string.Join(", ", all.Select(ships => $"{ships.Id}/{ships.Level}: {ships.Count}").Order());
    }
}
