using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Pilot;

/// <summary>A rich rival close by, whose garrison a new commander's fleet can beat.</summary>
public sealed class Neighbour : IStage
{
    public const string Name = "Blackwater";

    /// <summary>Ships that a new commander's fleet beats with few losses.</summary>
    internal static ArmyDeploy[] SmallFleet =>
        Fleet.Deploy(new ShipStack(SoldierKind.Destroyer, 1, 5), new ShipStack(SoldierKind.Submarine, 1, 3));

    public void Arrange(Player player)
    {
        var rival = Of(player, Name);
        rival.Get<Garrison>().Ships = SmallFleet;
        rival.Grant(Goods.Resources(30_000, 30_000, 30_000, 30_000));
    }

    /// <summary>The computer-run player of that name, settled a minute or two away if there is none yet.</summary>
    internal static Player Of(Player player, string name)
    {
        const uint Distance = 16;
        var home = player.Character.Position;
        var near = home with { X = home.X < Map.Centre.X ? home.X + Distance : home.X - Distance };
        return player.World.FindPlayer(name) ?? Characters.CreateComputer(player.World, name, headId: 3, near);
    }
}

/// <summary>A guarded iron field and a guarded crystal mine of level 1, a few tiles away.</summary>
public sealed class NearbySites : IStage
{
    private const int Radius = 3;

    public void Arrange(Player player)
    {
        Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1));
        Place(player, MineTile.New(player.Tables, level: 1));
    }

    /// <summary>Puts a site on a free tile near the player, and says where.</summary>
    public static Position Place(Player player, SiteTile site) =>
        player.World.Map.Place(player.World.Map.FindFreeTile(player.Character.Position, Radius)!.Value, site).Position;
}

/// <summary>The player's shield is down, and the <see cref="Neighbour"/>'s plunderers have just set out.</summary>
public sealed class IncomingAttack : IStage
{
    public void Arrange(Player player)
    {
        var rival = Neighbour.Of(player, Neighbour.Name);
        player.BreakShield();
        rival.Grant(Neighbour.SmallFleet.ToShips());
        Assaults.Launch(rival, player.Character.Position, Neighbour.SmallFleet);
    }
}

/// <summary>The <see cref="Neighbour"/> occupies the player's city, with ships that a new commander's fleet can beat.</summary>
public sealed class Besieged : IStage
{
    public void Arrange(Player player)
    {
        player.BreakShield();
        Occupations.Begin(Neighbour.Of(player, Neighbour.Name), player, Neighbour.SmallFleet);
    }
}

/// <summary>
/// The ships of a friend, or of an ally where she is one already, are stationed in the player's city, enough to end the
/// siege of <see cref="Besieged"/>.
/// </summary>
public sealed class Reinforced : IStage
{
    public const string Name = "Isolde";

    public void Arrange(Player player)
    {
        var ships = Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 2, 20), new ShipStack(SoldierKind.Destroyer, 2, 15));
        var friend = Neighbour.Of(player, Name);
        if (!friend.MayHelp(player))
        {
            player.Friendships().Friends.Add(friend.Id);
            friend.Friendships().Friends.Add(player.Id);
        }

        Reinforcements.Station(friend, player, ships);
    }
}
