/*
 * Handles the requests that raise and list ordinary technologies, whose levels live in
 * ResearchState.Levels. Research charges the cost, fixes the duration and hands a ResearchOrder to
 * ResearchQueue, whereas ResearchAtOnce charges diamonds and sets the level in the same call. Both
 * start with ReadyToRise, which picks the next level's row and refuses what is not allowed.
 */
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_RESEARCH_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESEARCH_T.enum_rst;

namespace Quillmor.LocalServer.Research;

/// <summary>Raising a technology by a level, over time or at once.</summary>
public static class Technologies
{
    public static uint LevelOf(Player player, uint tech) => player.Get<ResearchState>().Levels.GetValueOrDefault(tech);

    /// <summary>Sets a level, with no checks and no word to the client. Production so far is booked first.</summary>
    public static void SetLevel(Player player, uint tech, uint level)
    {
        // Has to precede the write: settled afterwards, the time already passed would be counted
        // with the new level in force.
        player.Settle();
        player.Get<ResearchState>().Levels[tech] = level;
        // Raised after the level is stored, so that a handler reading LevelOf gets the new one.
        player.World.Raise(new TechnologyRaised(player, tech));
    }

    /// <summary>Charges at once, also for a research that has to wait.</summary>
    [Handles(GAME_MSG.GAMECMD_RESEARCH)]
    public static STC_GAMECMD_RESEARCH_T Research(Player player, CTS_GAMECMD_RESEARCH_T request)
    {
        var next = ReadyToRise(player, request.nExcelID3);
        // Checked before the charge, so a full queue costs the player nothing.
        Require(ResearchQueue.HasRoom(player), Result.RST_WAIT_QUEUE_FULL);
        player.Charge(CostOf(next), Result.RST_RES_NOT_ENOUGH);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.RESEARCH, (uint)next.DevelopPoint);
        // The speed bonus is read once, here; a bonus gained while the order waits does not change
        // its seconds.
        uint seconds = Formulas.ResearchSeconds(next, player.Rates(Bonus.ResearchSpeed).Factor);
        // The reply must use the returned order: ResearchOrder is a value, so the queue number
        // given to a waiting one appears in the copy that comes back, not in the one passed in.
        var (order, eventId) = ResearchQueue.Add(player, new ResearchOrder(next.ExcelID, next.TechLevel, seconds));
        return new()
        {
            nEventID2 = eventId,
            nQueueID3 = order.QueueId,
            nExcelID4 = order.Tech,
            nLevel5 = order.Level,
            nTime6 = seconds,
            nIron7 = next.Iron,
            nOil8 = next.Oil,
            nSilicon9 = next.Silicon,
            nGold10 = next.Gold,
        };
    }

    /// <summary>
    /// Looks up the row of the order's own level, which is the row that Research charged for.
    /// </summary>
    internal static void Refund(Player player, ResearchOrder order) =>
        player.Grant(CostOf(player.Tables.GetTechInfoFromMb(order.Tech, order.Level)));

    /// <summary>Takes neither resources nor a place in the queue.</summary>
    [Handles(GAME_MSG.GAMECMD_DIRECT_RESEARCH)]
    internal static STC_GAMECMD_DIRECT_RESEARCH_T ResearchAtOnce(Player player, CTS_GAMECMD_DIRECT_RESEARCH_T request)
    {
        var next = ReadyToRise(player, request.nExcelID3);
        player.Charge(Goods.Diamonds(next.Diamond), InstantResult.RST_LACK_DIAMOND);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.RESEARCH, (uint)next.DevelopPoint);
        SetLevel(player, next.ExcelID, next.TechLevel);
        return new() { nExcelID2 = next.ExcelID, nLevel3 = next.TechLevel, nDiamond4 = next.Diamond };
    }

    [Handles(GAME_MSG.GAMECMD_GET_TECHNOLOGY)]
    internal static Message<STC_GAMECMD_GET_TECHNOLOGY_T> List(Player player)
    {
        var levels = player.Get<ResearchState>().Levels;
        return new STC_GAMECMD_GET_TECHNOLOGY_T { nNum2 = levels.Count }
            .With(levels.Select(it => new TechnologyUnit { nExcelID1 = it.Key, nLevel2 = it.Value }));
    }

    /// <summary>The next level's row. Both ways to research share the codes of these refusals.</summary>
    private static TechInfo ReadyToRise(Player player, uint tech)
    {
        // Counts finished levels alone: with level 7 stored, this is row 8 even while an order for
        // level 8 is held.
        var next = player.Tables.GetTechInfoFromMb(tech, LevelOf(player, tech) + 1);
        Require(next.TechLevel > 0, Result.RST_NO_TECH);
        Require(player.City.LevelOf(BuildingKind.University) >= next.UniversityLevel, Result.RST_UNIVERSITY_LEVEL);
        // Without this, a second request would pay for that same level 8 again, as the stored
        // level has not moved yet.
        Require(!ResearchQueue.Holds(player, tech), Result.RST_ALREADY_RESEARCH);
        return next;
    }

    /// <summary>
    /// Shared by the charge, the refund and Growth.Research, which weighs the price before it asks.
    /// </summary>
    internal static Goods CostOf(TechInfo level) => Goods.Resources(level.Iron, level.Oil, level.Silicon, level.Gold);
}
