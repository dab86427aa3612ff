/*
 * Calls one move of a computer-run player at a time and checks what it costs and whom it reaches.
 * Found settles such a player beside the person, the test gives it ships or gold, and the move is
 * then called directly, so no random turn is involved. Moves that take time are followed by a skip
 * of the server's clock before the result is read in a second step.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.MechWar;
using Quillmor.LocalServer.Rivals;

namespace Quillmor.LocalServer.Tests.Rivals;

/// <summary>Single moves, made on open sea without waiting for the dice to give somebody a turn.</summary>
public sealed class MoveTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public MoveTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_wounded_are_healed_as_far_as_half_of_the_gold_goes() => client.Stage(player =>
    {
        // Far more than the gold can pay for, so that money and not the number of wounded sets the
        // limit.
        const int Wounded = 100_000;
        var rival = Found(player, "Corsair", castle: 3);
        rival.Grant(Goods.Wounded(SoldierKind.Cruiser, 1, Wounded));
        long gold = rival.Balance(GoodKind.Gold), ships = rival.Roster.Ships.Sum(stack => stack.Count);
        // Both divisions round down: with 1001 gold and a price of 7, half is 500, which heals 71
        // ships for 497.
        long price = player.Tables.GetSoldierInfoFromMb(SoldierKind.Cruiser, 1).GoldToHeal(1), healed = gold / 2 / price;

        Growth.Heal(rival);
        Assert.InRange(healed, 1, Wounded - 1);
        Assert.Equal(ships + healed, rival.Roster.Ships.Sum(stack => stack.Count));
        Assert.Equal(gold - (healed * price), rival.Balance(GoodKind.Gold));
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(20, false)]
    public void A_raider_pays_to_scout_and_sails_only_against_a_weak_defence(uint castle, bool sails) => client.Stage(player =>
    {
        var (raider, victim) = (Found(player, "Corsair", castle: 5), Found(player, "Merchant", castle));
        raider.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 40) + Goods.Resources(gold: 100_000));
        long gold = raider.Balance(GoodKind.Gold);

        Ventures.Raid(raider);
        // The scouting fee depends on the victim's level and is paid whether or not the raider
        // then sails.
        Assert.Equal(gold - player.Tables.DetectInfo_Map[victim.Character.Level], raider.Balance(GoodKind.Gold));
        // The pattern matches a list of exactly one threat.
        Assert.Equal(sails, victim.Threats is [_]);
    });

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.2, false)]
    public void A_city_with_a_vast_fleet_throws_out_only_a_token_army_of_a_person(double share, bool holds)
    {
        server.Skip(seconds: 24 * 60 * 60);
        ulong cityId = client.Read(player =>
        {
            var city = Found(player, "Corsair", castle: 1);
            city.Character.Level = 40;
            // The city could crush either army with its full fleet, so the outcome turns on how
            // much of it the city is willing to send against this person.
            city.Grant(Goods.Ships(SoldierKind.Cruiser, 4, 5000));
            Buildings.Develop(player, level: 6);
            player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 2000));
            Occupations.Begin(player, city, player.FleetUpTo(player.FleetForce() * share));
            return city.Id;
        });
        server.Skip(seconds: 5 * 60);
        // Takes the notices that came in so far, so that the last check sees those caused by
        // BreakSiege.
        client.Notices();

        // The player is looked up again by id, as the occupation was begun in an earlier step.
        client.Stage(player => Solidarity.BreakSiege(player.World.Player(cityId)));
        Assert.Equal(holds, client.Read(player => player.World.Player(cityId).IsBesieged));
        Assert.Equal(!holds, client.Notices().Exists(it => it.Command == GAME_MSG.GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER));
    }

    [Fact]
    public void A_rival_sails_on_a_mech_nearby_and_its_medals_fill_the_board()
    {
        uint seconds = client.Read(player =>
        {
            var rival = Found(player, "Corsair", castle: 5);
            rival.Grant(Goods.Ships(SoldierKind.Cruiser, 3, 500) + Goods.Ships(SoldierKind.Destroyer, 3, 500));
            Ventures.HuntBoss(rival);
            var march = Assert.Single(rival.Timers<March>());
            Assert.Equal(COMBAT_TYPE.combat_type_world_boss, march.Kind);
            Assert.NotNull(MechWarEvent.StandingAt(player.World, march.Target));
            // The remaining time of the march is handed out, so that the skip below ends as the
            // fleet reaches the mech.
            return march.SecondsLeft(player.World);
        });
        server.Skip(seconds);
        var board = client.Read(player => Standings.Rank(player.World, MechWarEvent.ExcelId, 0));
        // Single also shows that the person, who did not fight, has no place on the board.
        Assert.Equal(("Corsair", 1u), (Assert.Single(board).Name, board[0].Rank));
        Assert.True(board[0].Points > 0);
    }

    /// <summary>
    /// Settles a computer-run player at the position of the given one, which keeps marches between
    /// them short.
    /// </summary>
    private static Player Found(Player near, string name, uint castle) =>
        Settlers.Found(near.World, name, near.Character.Position, castle);
}
