/*
 * Picks the handler of a message's body for rankings, timed events, the arena and the campaign, by
 * command number. The five row methods have one shape: a switch over constants that yields a
 * delegate, or null for a command the row does not hold. None of them calls another or runs what
 * it finds, so reading the body and changing the managers' state happen when the caller invokes
 * the delegate. A manager can appear in a row whose name does not suggest it, so search by command
 * rather than by row.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Client.Net;

// The rows of rankings, events and the staged battles.
public static partial class GameLogicMsg
{
    /// <summary>
    /// RankManager takes the general boards and ChampionManager the championship's.
    /// GAMECMD_GET_RANK_ALL_CHAMPION belongs to the first in spite of its name, and so does the
    /// victor path's star board, though the other victor path replies go to VPManager in
    /// CampaignRow. A period is told by the command, not by a field read here:
    /// GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD gives GetCurrentAllianceRankRst and the same name with
    /// _LAST gives GetHistoryAllianceRankRst, so swapping the two would hand one period's rows to
    /// the other's handler.
    /// </summary>
    private static Action<byte[]>? RankingRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_RANK_TOTAL_ARMY_FORCE => RankManager.instance.GetTotalForceRankInfoRst,
        GAMECMD_GET_RANK_VICTOR_PATH_STAR => RankManager.instance.GetVPRankInfoRst,
        GAMECMD_GET_RANK_ARMY_FORCE => RankManager.instance.GetMaxForceRankInfoRst,
        GAMECMD_GET_RANK_KILLED_FORCE_ALL => RankManager.instance.GetHistoryTroopKillRankRst,
        GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK => RankManager.instance.GetThisWeekTroopKillRankRst,
        GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK => RankManager.instance.GetLastWeekTroopKillRankRst,
        GAMECMD_GET_RANK_ALL_CHAMPION => RankManager.instance.GetCampaignForRankRst,
        GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD => ChampionManager.instance.GetCurrentAllianceRankRst,
        GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER => ChampionManager.instance.GetCurrentPersonalRankRst,
        GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST => ChampionManager.instance.GetHistoryAllianceRankRst,
        GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST => ChampionManager.instance.GetHistoryPersonalRankRst,
        GAMECMD_CHAMPIONSHIP_GET_STATUS => ChampionManager.instance.GetStatusRst,
        _ => null,
    };

    /// <summary>
    /// The begin and end notices of the develop activity have no handler method. Their lambdas
    /// ignore the body and set start_event to true or false, and they read
    /// VedurudEveduzManager.instance when invoked, whereas the method groups around them bind their
    /// object at the lookup. Nothing else is done on those notices here. The GAMECMD_ACTIVITY_ARENA
    /// commands go to CompetitionManager, not to the ArenaManager of ArenaRow. A purchase goes to
    /// RechargeManager, but the first and total recharge awards go to EventManager.
    /// </summary>
    private static Action<byte[]>? EventRow(GAME_MSG command) => command switch
    {
        GAMECMD_RECHARGE_DIAMOND => RechargeManager.instance.PurchaseSuccess,
        GAMECMD_FIRST_RECHARGE_AWARD => EventManager.instance.FirstBuyRst,
        GAMECMD_TOTAL_RECHARGE_AWARD => EventManager.instance.TotalBuyRst,
        GAMECMD_DRAW_LOTTERY => DrawManager.instance.DrawLotteryRst,
        GAMECMD_GET_LOTTERY_CONTENT => DrawManager.instance.GetDrawLotteryRst,
        GAMECMD_GET_TIMED_STORE => LimitShopManager.instance.GetShopDataRst,
        GAMECMD_BUY_IN_TIMED_STORE => LimitShopManager.instance.BuyShopItemRst,
        GAMECMD_GET_FREE_DIAMOND_STATUS => FreeGemManager.instance.ReqFreeGemDataRst,
        GAMECMD_FETCH_FREE_DIAMOND => FreeGemManager.instance.ReqClaimFreeGemRst,
        GAMECMD_ACTIVITY_GET_STATUS => EventManager.instance.GetEventStatusArrayRst,
        GAMECMD_ACTIVITY_GET_CHAMPION => EventManager.instance.GetEventWinnerRst,
        GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER => VedurudEveduzManager.instance.GetCurrentRankRst,
        GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST => VedurudEveduzManager.instance.GetHistoryRankRst,
        GAMECMD_ACTIVITY_DEVELOP_GET_STATUS => VedurudEveduzManager.instance.GetStatusRst,
        GAMECMD_ACTIVITY_DEVELOP_BEGIN_NOTIFY => _ => VedurudEveduzManager.instance.start_event = true,
        GAMECMD_ACTIVITY_DEVELOP_END_NOTIFY => _ => VedurudEveduzManager.instance.start_event = false,
        GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER => CompetitionManager.instance.GetCurrentRankRst,
        GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST => CompetitionManager.instance.GetHistoryRankRst,
        GAMECMD_ACTIVITY_ARENA_GET_STATUS => CompetitionManager.instance.GetStatusRst,
        _ => null,
    };

    /// <summary>
    /// Commands that name BURIED_TREASURE go to BTManager and the rest to ArenaManager, though the
    /// two groups are interleaved. Some names differ by one word and must not be mixed up:
    /// GAMECMD_START_COMBAT_BURIED_TREASURE gives AttackBTRst, while GAMECMD_START_BURIED_TREASURE
    /// gives ReqStartBTRst. Likewise a combat result goes to AttackResult and a requested combat
    /// log to GetBattleLogRst. GAMECMD_MARCH_BACK_BURIED_TREASURE is what ends the battle
    /// countdown, through BattleCountDownEnd.
    /// </summary>
    private static Action<byte[]>? ArenaRow(GAME_MSG command) => command switch
    {
        GAMECMD_START_COMBAT_ARENA => ArenaManager.instance.ChallengeTargetRst,
        GAMECMD_COMBAT_RESULT_ARENA => ArenaManager.instance.ComplexCombatLogRst,
        GAMECMD_START_COMBAT_BURIED_TREASURE => BTManager.instance.AttackBTRst,
        GAMECMD_MARCH_BACK_BURIED_TREASURE => BTManager.instance.BattleCountDownEnd,
        GAMECMD_COMBAT_RESULT_BURIED_TREASURE => BTManager.instance.AttackResult,
        GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE => BTManager.instance.GetBattleLogRst,
        GAMECMD_CREATE_BURIED_TREASURE => BTManager.instance.CreateTeamRst,
        GAMECMD_JOIN_BURIED_TREASURE => BTManager.instance.JoinTeamRst,
        GAMECMD_EXIT_BURIED_TREASURE => BTManager.instance.QuitBTRst,
        GAMECMD_BURIED_TREASURE_KICK_PLAYER => BTManager.instance.FireMemberRst,
        GAMECMD_DESTROY_BURIED_TREASURE => BTManager.instance.DestroyBTRst,
        GAMECMD_BURIED_TREASURE_CONFIG_ARMY => BTManager.instance.ReqDeployTroopsRst,
        GAMECMD_START_BURIED_TREASURE => BTManager.instance.ReqStartBTRst,
        GAMECMD_RESET_BURIED_TREASURE => BTManager.instance.ResetTryNumRst,
        GAMECMD_GET_BURIED_TREASURE_LIST => BTManager.instance.ReqTeamListRst,
        GAMECMD_GET_BURIED_TREASURE_STATUS => BTManager.instance.ReqBTStatusRst,
        GAMECMD_GET_BURIED_TREASURE_TEAM_DATA => BTManager.instance.ReqTeamInfoRst,
        GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS => BTManager.instance.ReqLevelDataRst,
        GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY => BTManager.instance.CheckLevelTroopsRst,
        GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY => BTManager.instance.ReqArmyInfoRst,
        GAMECMD_UPLOAD_ARENA => ArenaManager.instance.UploadMirrorDataRst,
        GAMECMD_BUY_ARENA_FIGHT => ArenaManager.instance.BuyChallengeTimeRst,
        GAMECMD_GET_ARENA_INFO => ArenaManager.instance.GetChallengeDataRst,
        GAMECMD_GET_ARENA_ARMY_DEPLOY => ArenaManager.instance.GetMirrorDataRst,
        GAMECMD_GET_ARENA_LIST => ArenaManager.instance.GetRankDataRst,
        GAMECMD_GET_ARENA_COMBAT_LOG_ALL => ArenaManager.instance.GetChallengeLogRst,
        _ => null,
    };

    /// <summary>
    /// The victor path goes to VPManager and the WORLD_BOSS commands to MechWarManager, the manager
    /// that MechWarWin draws from. MechWarWin.GetRankData asks for the current board while
    /// GetEventLeftTime() is at least 1 and for the past one otherwise, and this row keeps a
    /// handler for either. GAMECMD_USE_ITEM_ARMY_WITH_COST also ends in MechWarManager, as
    /// HatchDragonEggRst, while the plain GAMECMD_USE_ITEM_ARMY is an item reply in ItemRow.
    /// </summary>
    private static Action<byte[]>? CampaignRow(GAME_MSG command) => command switch
    {
        GAMECMD_USE_ITEM_ARMY_WITH_COST => MechWarManager.instance.HatchDragonEggRst,
        GAMECMD_START_COMBAT_VICTORPATH => VPManager.instance.StartBattleRst,
        GAMECMD_COMBAT_RESULT_VICTORPATH => VPManager.instance.ComplexCombatLogRst,
        GAMECMD_GET_VICTOR_PATH_STATUS => VPManager.instance.GetVPStatusRst,
        GAMECMD_GET_VICTOR_PATH_STAR => VPManager.instance.GetVPLevelStarRst,
        GAMECMD_RESET_VICTOR_PATH => VPManager.instance.ResetTryNumRst,
        GAMECMD_GET_VICTOR_PATH_TOTAL_STAR => VPManager.instance.GetTotalStarRst,
        GAMECMD_WORLD_BOSS_GET_RANK_PLAYER => MechWarManager.instance.GetCurrentRankRst,
        GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST => MechWarManager.instance.GetHistoryRankRst,
        GAMECMD_WORLD_BOSS_GET_STATUS => MechWarManager.instance.GetStatusRst,
        GAMECMD_WORLD_BOSS_GET_CITY_LIST => MechWarManager.instance.GetMechListRst,
        GAMECMD_WORLD_BOSS_GET_CITY => MechWarManager.instance.GetMechInfoRst,
        GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD => MechWarManager.instance.GetRankForMechRst,
        GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER => MechWarManager.instance.GetRankForAllianceMemberRst,
        _ => null,
    };

    /// <summary>
    /// CUP_WAR commands go to PirateCrisisManager and CALL_BOSS commands to MysticWatersManager.
    /// The latter has two status replies: GAMECMD_CALL_BOSS_GET_STATUS gives GetStatusRst, and
    /// GAMECMD_CALL_BOSS_GET_GUILD_STATUS gives GetDragonStatusRst. GetMechInfoRst and
    /// GetRankForMechRst are also names on MechWarManager, so check the class as well as the method
    /// when editing. The board for one boss city comes from a player command here, but from a guild
    /// command in CampaignRow.
    /// </summary>
    private static Action<byte[]>? SeaEventRow(GAME_MSG command) => command switch
    {
        GAMECMD_CUP_WAR_GET_RANK_GUILD => PirateCrisisManager.instance.GetCurrentAllianceRankRst,
        GAMECMD_CUP_WAR_GET_RANK_PLAYER => PirateCrisisManager.instance.GetCurrentPersonalRankRst,
        GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST => PirateCrisisManager.instance.GetHistoryAllianceRankRst,
        GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST => PirateCrisisManager.instance.GetHistoryPersonalRankRst,
        GAMECMD_CUP_WAR_GET_STATUS => PirateCrisisManager.instance.GetStatusRst,
        GAMECMD_CUP_WAR_GET_CITY_LIST => PirateCrisisManager.instance.GetGrailListRst,
        GAMECMD_CUP_WAR_GET_CITY => PirateCrisisManager.instance.GetHolyCityDetailInfoRst,
        GAMECMD_CALL_BOSS_GET_RANK_PLAYER => MysticWatersManager.instance.GetCurrentPersonalRankRst,
        GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST => MysticWatersManager.instance.GetHistoryPersonalRankRst,
        GAMECMD_CALL_BOSS_GET_STATUS => MysticWatersManager.instance.GetStatusRst,
        GAMECMD_CALL_BOSS_GET_CITY => MysticWatersManager.instance.GetMechInfoRst,
        GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER => MysticWatersManager.instance.GetRankForMechRst,
        GAMECMD_CALL_BOSS_DONATE => MysticWatersManager.instance.DonateResourceRst,
        GAMECMD_CALL_BOSS_GET_GUILD_STATUS => MysticWatersManager.instance.GetDragonStatusRst,
        GAMECMD_CALL_BOSS_GET_DONATION_RANK => MysticWatersManager.instance.GetDragonDonationRecordRst,
        GAMECMD_CALL_BOSS_GET_RANK_GUILD => MysticWatersManager.instance.GetCurrentAllianceRankRst,
        GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST => MysticWatersManager.instance.GetHistoryAllianceRankRst,
        _ => null,
    };
}
