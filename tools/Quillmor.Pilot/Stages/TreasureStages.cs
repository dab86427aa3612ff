using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.TeamDungeon;

namespace Quillmor.Pilot;

/// <summary>A commander raised to the level that opens the buried treasure.</summary>
public sealed class TreasureLevel : IStage
{
    public void Arrange(Player player) => ArenaLevel.RaiseTo(player, CMN_DEF.WC_NEED_PLAYER_LEVEL);
}

/// <summary>
/// Seven teams forming on the first stage and one under way, each captained by a computer-run player who is in no
/// team yet and has placed a fleet, so that the team list has two pages, forces to show and a team that cannot be joined.
/// </summary>
public sealed class TreasureTeamsForming : IStage
{
    public const int Forming = 7;

    public void Arrange(Player player)
    {
        var world = player.World;
        var captains = world.Of<Character>().IdsWhere(card => card.IsComputer).ConvertAll(world.Player)
            .Where(rival => TreasureTeams.HunterOf(rival).TeamId == 0).Take(Forming + 1).ToList();
        foreach (var captain in captains)
        {
            TreasureTeams.Create(captain, new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 });
            TreasureFleetPlaced.Place(captain);
        }

        TreasureTeams.TeamOf(captains[^1])!.Status = BTInstanceStatus.Running;
    }
}

/// <summary>Every try of the day spent, and a treasure map in the bag to reset them.</summary>
public sealed class TreasureSpent : IStage
{
    public void Arrange(Player player)
    {
        TreasureTeams.HunterOf(player).TriesLeft = 0;
        player.Grant(Goods.Item((uint)ItemExcelID.BT_RESET));
    }
}

/// <summary>The player's team given a fleet of the first warships at home, placed by the player's own rule.</summary>
public sealed class TreasureFleetPlaced : IStage
{
    public void Arrange(Player player) => Place(player);

    /// <summary>Places the first stack of warships at home, as many as the commander leads; nothing without warships.</summary>
    public static void Place(Player player)
    {
        var stacks = player.Roster.Ships.Where(stack => SoldierKind.IsWarship(stack.Kind)).Take(1)
            .Select(stack => stack with { Count = Math.Min(stack.Count, player.Command) });
        byte[] fleet = Wire.WriteAll(Fleet.Deploy(stacks));
        if (fleet.Length == 0)
            return;
        TreasureTeams.Place(player, new CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nSize3 = fleet.Length, ArmyBuff4 = fleet });
    }
}

/// <summary>
/// The commander aboard a full team forming on the first stage, captained by a computer-run player, whose crews have all
/// placed their fleets: the captain sets out once the commander places one too. Nothing for a commander in a team already,
/// with no try left, or where too few computer-run players are free and armed.
/// </summary>
public sealed class TreasureRoomCrewed : IStage
{
    public void Arrange(Player player)
    {
        if (TreasureTeams.HunterOf(player) is not { TeamId: 0, TriesLeft: > 0 })
            return;
        var world = player.World;
        var crews = world.Of<Character>().IdsWhere(card => card.IsComputer).ConvertAll(world.Player)
            .Where(rival => TreasureTeams.HunterOf(rival) is { TeamId: 0, TriesLeft: > 0 }
                && rival.Roster.Ships.Any(stack => SoldierKind.IsWarship(stack.Kind) && stack.Count > 0))
            .Take(TreasureTeams.TeamSize(player.Tables) - 1).ToList();
        if (crews.Count < TreasureTeams.TeamSize(player.Tables) - 1)
            return;
        ulong team = TreasureTeams.Create(crews[0], new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 }).nInstanceID2;
        foreach (var crew in crews.Skip(1))
            TreasureTeams.Join(crew, new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team });
        crews.ForEach(TreasureFleetPlaced.Place);
        TreasureTeams.Join(player, new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team });
    }
}
