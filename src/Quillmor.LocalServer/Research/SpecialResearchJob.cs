/*
 * Carries one paid weapon upgrade from its start in SpecialTechs.Research to its finish. Tech and
 * Level are set when the timer is created; End writes that level into the player's state and then
 * notifies the client. Until then List reports the job with its remaining time.
 */
namespace Quillmor.LocalServer.Research;

/// <summary>The work on the missile's or the bomber's next level. A player runs one at a time.</summary>
public sealed class SpecialResearchJob : TimedEvent
{
    public uint Tech { get; init; }

    /// <summary>The level that it reaches.</summary>
    public uint Level { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_magic;

    /// <summary>
    /// Writes the level fixed at the start instead of adding one. ReadyToRise refuses this tech
    /// while the job runs.
    /// </summary>
    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        SpecialTechs.SetLevel(player, Tech, Level);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_MAGIC, GAME_MSG.GAMECMD_UPGRADE_MAGIC_TE_NOTIFY,
            new STC_UPGRADE_MAGIC_TE_NOTIFY_T { nEventID1 = Id, nExcelID2 = Tech, nLevel3 = Level });
    }

    [Handles(GAME_MSG.GAMECMD_GET_MAGIC_QUEUE)]
    internal static Message<STC_GAMECMD_GET_MAGIC_QUEUE_T> List(Player player)
    {
        var jobs = player.Timers<SpecialResearchJob>();
        return new STC_GAMECMD_GET_MAGIC_QUEUE_T { nResearchingNum2 = jobs.Count }.With(jobs.Select(job => new MagicTimeEvent
        {
            nEventID1 = job.Id,
            nExcelID2 = job.Tech,
            nLevel3 = job.Level,
            nLeftTime4 = job.SecondsLeft(player.World),
            nTotalTime5 = job.TotalSeconds,
        }));
    }
}
