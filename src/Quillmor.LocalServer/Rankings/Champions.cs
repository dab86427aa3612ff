/*
 * Answers one request with the top entry of each of six boards: three read the force figures,
 * three the tallies of force sunk. The boards come already ordered without zero figures, so index
 * 0 is the leader, and a board on which nobody has a figure is left out of the reply.
 */
using static Quillmor.Core.Protocol.GAMECMD.RankChampion.enum_type;

namespace Quillmor.LocalServer.Rankings;

/// <summary>The leader of every board that has one.</summary>
internal static class Champions
{
    [Handles(GAME_MSG.GAMECMD_GET_RANK_ALL_CHAMPION)]
    internal static Message<STC_GAMECMD_GET_RANK_ALL_CHAMPION_T> All(Player player)
    {
        var world = player.World;
        ForceBoards.Look(world);
        // Has to come before the boards are built: it writes the asker's present figures into the
        // document that they read.
        ForceBoards.Weigh(player);
        (RankChampion.enum_type Type, List<(ulong Id, ulong Figure)> Board)[] boards =
        [
            (rank_total_army_force, ForceBoards.Board(world, figures => figures.Total)),
            (rank_victor_path_star, ForceBoards.Board(world, figures => figures.Stars)),
            (rank_army_force, ForceBoards.Board(world, figures => figures.Fleet)),
            (rank_killed_force_all, KillBoards.Board(world, KillPeriod.AllTime)),
            (rank_killed_force_this_week, KillBoards.Board(world, KillPeriod.ThisWeek)),
            (rank_killed_force_last_week, KillBoards.Board(world, KillPeriod.LastWeek)),
        ];
        // The filter keeps the index 0 below in range.
        var rows = boards.Where(it => it.Board.Count > 0).Select(it => new RankChampion
        {
            nType1 = it.Type,
            nCharID2 = it.Board[0].Id,
            szName4 = world.Player(it.Board[0].Id).Character.Name.ToUtf8(),
            nData5 = it.Board[0].Figure,
        }).ToList();
        return new STC_GAMECMD_GET_RANK_ALL_CHAMPION_T { nNum2 = rows.Count }.With(rows);
    }
}
