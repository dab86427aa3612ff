/*
 * Carries one building to its next level while a timer runs, and lists the running jobs for the
 * client. The job holds the building as it was at the start, so the site keeps its old level until
 * End passes that copy to Buildings.Raise.
 */
namespace Quillmor.LocalServer.City;

/// <summary>The work on a building's next level. Each job takes one of the player's build queues.</summary>
public sealed class BuildJob : TimedEvent
{
    /// <summary>The building as it is before the job.</summary>
    public Building Building { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_building;

    /// <summary>
    /// Looks at the jobs and not at the city, so it also finds a first level under way, whose site
    /// has no entry yet.
    /// </summary>
    public static bool RunsAt(Player player, uint site) => player.Timers<BuildJob>().Exists(job => job.Building.Site == site);

    /// <summary>
    /// Raising leaves the job's own copy untouched, which is why the notice adds 1: a job begun at
    /// level 4 stores and reports level 5.
    /// </summary>
    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        Buildings.Raise(player, Building);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_BUILDING_LIST, GAME_MSG.GAMECMD_BUILDING_TE, new STC_GAMECMD_BUILDING_TE_T
        {
            nEventID1 = Id,
            nAutoID2 = Building.Site,
            nExcelID3 = Building.Kind,
            nLevel4 = Building.Level + 1,
            nType5 = Building.NextWork,
        });
    }

    [Handles(GAME_MSG.GAMECMD_GET_BUILDING_TE_LIST)]
    internal static Message<STC_GAMECMD_GET_BUILDING_TE_LIST_T> List(Player player)
    {
        var jobs = player.Timers<BuildJob>();
        return new STC_GAMECMD_GET_BUILDING_TE_LIST_T { nNum2 = jobs.Count }.With(jobs.Select(job => new BuildingTEUnit
        {
            nEventID1 = job.Id,
            nLeftTime2 = job.SecondsLeft(player.World),
            nTotalTime3 = job.TotalSeconds,
            nAutoID4 = job.Building.Site,
            nExcelID5 = job.Building.Kind,
            nLevel6 = job.Building.Level,
            nType7 = job.Building.NextWork,
        }));
    }
}
