/*
 * Applies a finished research to its owner, starts the next waiting order and reports both in one
 * message.
 */
namespace Quillmor.LocalServer.Research;

/// <summary>The university's running research. Its end starts the next that waits.</summary>
public sealed class ResearchJob : TimedEvent, IRunningOrder<ResearchOrder>
{
    public ResearchOrder Order { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_research;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        // The order carries the level to reach, so it is set and not counted up.
        Technologies.SetLevel(player, Order.Tech, Order.Level);
        // With nothing waiting, the nNew fields below are all sent as 0.
        var (next, nextEventId) = ResearchQueue.StartNext(player);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_TECHNOLOGY, GAME_MSG.GAMECMD_RESEARCH_TE, new STC_GAMECMD_RESEARCH_TE_T
        {
            nEventID1 = Id,
            nExcelID2 = Order.Tech,
            nLevel3 = Order.Level,
            nNewEventID4 = nextEventId,
            nNewQueueID5 = next.QueueId,
            nNewTime6 = next.Seconds,
            nNewExcelID7 = next.Tech,
            nNewLevel8 = next.Level,
        });
    }
}
