/*
 * Handles the requests that raise, cancel and list the two special weapons, whose levels live in
 * ResearchState.SpecialLevels. Both ways to research pass through ReadyToRise, then charge, then
 * award event points. Research leaves the new level to a SpecialResearchJob, which calls SetLevel
 * when it ends, while ResearchAtOnce calls SetLevel itself. Cancel finds the running job and
 * grants back what its level cost.
 */
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_MAGIC_T.enum_rst;

namespace Quillmor.LocalServer.Research;

/// <summary>Raising the missile or the bomber by a level. The client books the medals and blueprints itself.</summary>
public static class SpecialTechs
{
    public static uint LevelOf(Player player, uint tech) => LevelsOf(player).GetValueOrDefault(tech);

    /// <summary>Sets a level, with no checks and no word to the client.</summary>
    public static void SetLevel(Player player, uint tech, uint level) => LevelsOf(player)[tech] = level;

    /// <summary>What both weapons add to the player's force.</summary>
    public static long ForceOf(Player player) =>
        LevelsOf(player).Sum(it => player.Tables.GetSpecialTechInfoFromMb(it.Key, it.Value).Force);

    /// <summary>No bonus shortens its time.</summary>
    [Handles(GAME_MSG.GAMECMD_UPGRADE_MAGIC)]
    public static Message<STC_GAMECMD_UPGRADE_MAGIC_T> Research(Player player, CTS_GAMECMD_UPGRADE_MAGIC_T request)
    {
        // The checks come before the charge, so a refused request has cost nothing and started no
        // timer.
        var next = ReadyToRise(player, request.nExcelID3);
        // ReadyToRise has already refused a tech that is itself running, so this catches the other
        // weapon's job: one timer serves both.
        Require(player.Timers<SpecialResearchJob>().Count == 0, Result.RST_TE_QUEUE_FULL);
        var cost = CostOf(next);
        player.Charge(cost, Result.RST_RES_NOT_ENOUGH, Booking.ByClient);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.SPECAIL_TECH, next.DevelopScore);
        var job = player.Start(new SpecialResearchJob { Tech = next.ID, Level = next.TechLevel }, next.ResearchTime);
        // The reply lists the medals and blueprints charged, since the client does that booking
        // from its side.
        var items = ItemsIn(cost);
        return new STC_GAMECMD_UPGRADE_MAGIC_T
        {
            nEventID2 = job.Id,
            nExcelID3 = job.Tech,
            nLevel4 = job.Level,
            nTime5 = job.TotalSeconds,
            nCostItemUnitNum6 = items.Length,
        }.With(items);
    }

    /// <summary>Takes diamonds only, also while the other weapon is being researched.</summary>
    [Handles(GAME_MSG.GAMECMD_DIRECT_UPGRADE_MAGIC)]
    internal static STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T ResearchAtOnce(Player player, CTS_GAMECMD_DIRECT_UPGRADE_MAGIC_T request)
    {
        // No check for a free timer follows, but ReadyToRise still refuses the tech that is
        // running. Otherwise its job would later set a level that had already been reached and
        // paid for.
        var next = ReadyToRise(player, request.nExcelID3);
        player.Charge(Goods.Diamonds(next.InstantGems), InstantResult.DIAMOND_NOT_ENOUGH);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.SPECAIL_TECH, next.DevelopScore);
        SetLevel(player, next.ID, next.TechLevel);
        return new() { nExcelID2 = next.ID, nLevel3 = next.TechLevel, nDiamond4 = next.InstantGems };
    }

    /// <summary>The time is lost; resources and items come back.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_MAGIC)]
    internal static Message<STC_GAMECMD_CANCEL_TE_MAGIC_T> Cancel(Player player, CTS_GAMECMD_CANCEL_TE_MAGIC_T request)
    {
        var job = player.FindTimer<SpecialResearchJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_MAGIC_T.enum_rst.RST_NO_EVENT);
        // Priced from the job's own level, because the player's stored level is still one lower.
        // With level 3 stored and a job for level 4, row 4 is refunded, the same row that Research
        // charged.
        var refund = CostOf(player.Tables.GetSpecialTechInfoFromMb(job.Tech, job.Level));
        job.Cancel(player.World);
        player.Grant(refund, Booking.ByClient);
        var items = ItemsIn(refund);
        return new STC_GAMECMD_CANCEL_TE_MAGIC_T { nEventID2 = request.nEventID3, nItemUnitNum3 = items.Length }.With(items);
    }

    [Handles(GAME_MSG.GAMECMD_GET_MAGIC)]
    internal static Message<STC_GAMECMD_GET_MAGIC_T> List(Player player) =>
        new STC_GAMECMD_GET_MAGIC_T { nNum2 = LevelsOf(player).Count }
            .With(LevelsOf(player).Select(it => new MagicUnit { nExcelID1 = it.Key, nLevel2 = it.Value }));

    /// <summary>The next level's row. Both ways to research share the codes of these refusals.</summary>
    private static SpecialTechInfo ReadyToRise(Player player, uint tech)
    {
        // A tech with no entry counts as level 0, so its first research looks up row 1; one at
        // level 4 looks up row 5.
        var next = player.Tables.GetSpecialTechInfoFromMb(tech, LevelOf(player, tech) + 1);
        // A row whose TechLevel is 0 stands for no such level, which ends the climb past the last
        // one.
        Require(next.TechLevel > 0, Result.RST_NO_TECH);
        Require(player.City.LevelOf(BuildingKind.Castle) >= next.CastleLevel, Result.RST_CASTLE_LEVEL);
        Require(!player.Timers<SpecialResearchJob>().Exists(job => job.Tech == tech), Result.RST_ALREADY_RESEARCH);
        return next;
    }

    private static Dictionary<uint, uint> LevelsOf(Player player) => player.Get<ResearchState>().SpecialLevels;

    /// <summary>
    /// Used for the charge and for the refund, so the two match as long as the same row is passed
    /// in.
    /// </summary>
    private static Goods CostOf(SpecialTechInfo level) => Goods.Resources(level.Iron, level.Oil, level.Silicon, level.Gold)
        + Goods.Item((uint)ItemExcelID.MEDAL, level.Medal) + Goods.Item((uint)ItemExcelID.BLUE_PRINT, level.BluePrint);

    /// <summary>
    /// Keeps just the item goods; iron, oil, silicon and gold are left out of the list sent to the
    /// client.
    /// </summary>
    private static ItemUnit[] ItemsIn(Goods goods) =>
        [.. goods.Where(it => it.Kind == GoodKind.Item).Select(it => new ItemUnit { nExcelID1 = it.Id, nNum2 = (uint)it.Count })];
}
