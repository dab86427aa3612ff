/*
 * Pairs the numbers of alliance, mail, chat and friend commands with the manager methods that take
 * their messages. Each row method is a switch that hands back a delegate, or null for a number it
 * does not list. HandlerOf joins them with ??, so a null here passes the question on to the next
 * row method and the first delegate found ends the search. DealCmdIn then calls that delegate with
 * the message body, its header already cut off. Choosing and running are thus two steps, and apart
 * from the friend notice that sets a flag, the code here changes no feature's state itself.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Client.Net;

// The rows of the alliance, mail, chat and friends.
public static partial class GameLogicMsg
{
    /// <summary>
    /// The matching arm reads GuildManager.instance and binds the method to that object; the method
    /// itself runs when DealCmdIn calls the delegate. For GAMECMD_CREATE_GUILD the result is
    /// CreateGuildRst, while GAMECMD_GET_MAIL falls to null here and is found two rows later, in
    /// MessageRow. The compiler refuses a number listed twice within one switch, but not one listed
    /// in two row methods: there the row that HandlerOf asks first wins, and the later arm is not
    /// reached.
    /// </summary>
    private static Action<byte[]>? AllianceRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_GUILD_INFO => GuildManager.instance.ReqMyGuildDataRst,
        GAMECMD_GET_GUILD_MEMBER => GuildManager.instance.ReqMyGuildMemberDataRst,
        GAMECMD_GET_GUILD_JOIN_EVENT => GuildManager.instance.ShowApplyDataRst,
        GAMECMD_GET_GUILD_CARD => GuildManager.instance.ShowGuildDetailWinRst,
        GAMECMD_ACCEPT_GUILD_MEMBER => GuildManager.instance.AgreeJoinGuildRst,
        GAMECMD_CREATE_GUILD => GuildManager.instance.CreateGuildRst,
        GAMECMD_DISMISS_GUILD => GuildManager.instance.DismissGuildRst,
        GAMECMD_EXIT_GUILD => GuildManager.instance.QuitGuildRst,
        GAMECMD_EXPEL_GUILD_MEMBER => GuildManager.instance.FireFromGuildRst,
        GAMECMD_JOIN_GUILD => GuildManager.instance.ApplyJoinGuildRst,
        GAMECMD_SET_GUILD_POSITION => GuildManager.instance.SetPostRst,
        GAMECMD_REFUSE_JOIN_GUILD => GuildManager.instance.RefuseJoinGuildRst,
        GAMECMD_ABDICATE_GUILD => GuildManager.instance.AbdicateChiefRst,
        GAMECMD_SET_GUILD_INTRO => GuildManager.instance.SaveGuildIntroRst,
        GAMECMD_EXPELED_FROM_GUILD => GuildManager.instance.BeFiredFromGuild,
        GAMECMD_NEW_GUILD_POSITION => GuildManager.instance.BeChangedPost,
        GAMECMD_IN_GUILD => GuildManager.instance.BeAgreedApply,
        GAMECMD_GUILD_DONATE => GuildManager.instance.DonateGuildUpgradeRst,
        GAMECMD_GUILD_DONATE_TECH => GuildManager.instance.DonateGuildTechRst,
        GAMECMD_GET_GUILD_EVENT => GuildManager.instance.ReqGuildEventRst,
        GAMECMD_CANCEL_JOIN_GUILD => GuildManager.instance.CancelApplyJoinGuildRst,
        GAMECMD_GET_GUILD_LIST => GuildManager.instance.ReqGuildListRst,
        GAMECMD_SEARCH_GUILD => GuildManager.instance.SearchGuildRst,
        GAMECMD_GET_GUILD_TECH => GuildManager.instance.ReqGuildTechInfoRst,
        GAMECMD_ADD_GUILD_COMMENT => GuildManager.instance.AddCommentRst,
        GAMECMD_DEL_GUILD_COMMENT => GuildManager.instance.DeleteCommentRst,
        GAMECMD_GET_GUILD_COMMENT => GuildManager.instance.GetCommentRst,
        GAMECMD_GET_GUILD_COMMENT_MAX_ID => GuildManager.instance.GetCommentMaxIDRst,
        GAMECMD_GUILD_NEW_COMBAT_NOTIFY => GuildManager.instance.AllianceWarSitutationNotify,
        GAMECMD_GET_GUILD_COMBAT_STATUS => GuildManager.instance.GetAllianceWarSitutationRst,
        GAMECMD_IS_GUILD_MEMBER_IN_COMBAT => GuildManager.instance.GetWarSituationStatusRst,
        GAMECMD_GET_RECHARGE_GUILD_AWARD => GuildManager.instance.GetGiftListRst,
        GAMECMD_FETCH_RECHARGE_GUILD_AWARD => GuildManager.instance.ClaimAllianceGiftRst,
        GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD => GuildManager.instance.GetGiftStatusRst,
        GAMECMD_SET_IS_RECHARGE_GUILD_AWARD => GuildManager.instance.SetAllianceGiftRst,
        GAMECMD_GET_IS_RECHARGE_GUILD_AWARD => GuildManager.instance.ReqControlAllianceGiftRst,
        _ => null,
    };

    /// <summary>
    /// Two managers share this row, and both have a StartBattleRst and a ComplexCombatLogRst. An
    /// arm with the wrong manager would therefore still compile and hand the body to the other
    /// feature, so check the manager as well as the method when you add or move an arm.
    /// GAMECMD_START_COMBAT_ELITECHALLENGE, for example, belongs to GuildInstanceManager and
    /// GAMECMD_START_COMBAT_GLOBAL_MINE to AllianceCrystalManager. Just the matching arm is
    /// evaluated, so looking up one feature's command does not touch the other's manager.
    /// </summary>
    private static Action<byte[]>? AllianceInstanceRow(GAME_MSG command) => command switch
    {
        GAMECMD_START_COMBAT_ELITECHALLENGE => GuildInstanceManager.instance.StartBattleRst,
        GAMECMD_COMBAT_RESULT_ELITECHALLENGE => GuildInstanceManager.instance.ComplexCombatLogRst,
        GAMECMD_START_COMBAT_GLOBAL_MINE => AllianceCrystalManager.instance.StartBattleRst,
        GAMECMD_COMBAT_RESULT_GLOBAL_MINE => AllianceCrystalManager.instance.ComplexCombatLogRst,
        GAMECMD_RECALL_ARMY_GLOBAL_MINE => AllianceCrystalManager.instance.RecallArmyRst,
        GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE => AllianceCrystalManager.instance.ChangeDefendArmyRst,
        GAMECMD_DEFEND_GLOBAL_MINE => AllianceCrystalManager.instance.DefendArmyRst,
        GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE => AllianceCrystalManager.instance.BattleNotify,
        GAMECMD_GET_ELITE_CHALLENGE_STATUS => GuildInstanceManager.instance.GetInstanceInfoRst,
        GAMECMD_FETCH_ELITE_CHALLENGE_AWARD => GuildInstanceManager.instance.GetRewardRst,
        GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO => GuildInstanceManager.instance.GetInstanceDetailInfoRst,
        GAMECMD_RESET_ELITE_CHALLENGE => GuildInstanceManager.instance.AddChallengeTryRst,
        GAMECMD_GLOBAL_MINE_GET_STATUS => AllianceCrystalManager.instance.GetStatusRst,
        GAMECMD_GLOBAL_MINE_GET_LIST => AllianceCrystalManager.instance.GetCrystalCaveRst,
        GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST => AllianceCrystalManager.instance.GetCaveDefenderListRst,
        GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY => AllianceCrystalManager.instance.GetDefenderDeployRst,
        GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC => AllianceCrystalManager.instance.GetCaveNPCRst,
        GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY => AllianceCrystalManager.instance.EventOverNotify,
        _ => null,
    };

    /// <summary>
    /// Replies to the player's own requests and notices that come unasked stand side by side, since
    /// both are found by number alone. A chat request that the server turns down does not come
    /// through here: it arrives as GAMECMD_REQUEST_FAILED, and RequestFailed calls
    /// ChatManager.Refused for the world, guild and private channels by name. A further channel
    /// that must hear of refusals needs its number there as well as an arm here.
    /// </summary>
    private static Action<byte[]>? MessageRow(GAME_MSG command) => command switch
    {
        GAMECMD_NEW_NOTIFICATION => MessageManager.instance.NewAnnounceData,
        GAMECMD_CHAR_IS_ONLINE => ChatManager.instance.ProcessPrivateNoOnline,
        GAMECMD_GET_NOTIFICATION => MessageManager.instance.ReqAnnounceDataRst,
        GAMECMD_ADD_MAIL => MessageManager.instance.SendMailRst,
        GAMECMD_NEW_MAIL => MessageManager.instance.NewMail,
        GAMECMD_GET_MAIL => MessageManager.instance.ReqPersonalMsgDataRst,
        GAMECMD_READ_MAIL => MessageManager.instance.ReadMailRst,
        GAMECMD_DELETE_MAIL => MessageManager.instance.ReqDeleteMailRst,
        GAMECMD_DELETE_MAIL_ALL => MessageManager.instance.DeleteAllRst,
        GAMECMD_FETCH_MAIL_AWARD => MessageManager.instance.ClaimAwardMailRst,
        GAMECMD_ADD_GUILD_MAIL => MessageManager.instance.SendGuildMailRst,
        GAMECMD_ADD_GM_MAIL => MessageManager.instance.SendGMMailRst,
        GAMECMD_CHAT_PRIVATE => ChatManager.instance.ProcessPrivateData,
        GAMECMD_CHAT_GUILD => ChatManager.instance.ProcessAllanceData,
        GAMECMD_CHAT_WORLD => ChatManager.instance.ProcessWorldData,
        GAMECMD_WORLD_NOTIFY => ChatManager.instance.ProcessSysData,
        _ => null,
    };

    /// <summary>
    /// Three arms are lambdas that drop the body, because the methods they call take no argument
    /// and so do not fit Action&lt;byte[]&gt;. In those arms the underscore before the second arrow
    /// is the unused body; in the last arm it is the pattern that matches every other number. The
    /// lambdas also read FriendManager.instance when they run, whereas the other arms read it
    /// during the lookup.
    /// </summary>
    private static Action<byte[]>? FriendRow(GAME_MSG command) => command switch
    {
        GAMECMD_BLACK_LIST_ADD => FriendManager.instance.AddBlackListRst,
        GAMECMD_BLACK_LIST_DEL => FriendManager.instance.DeleteBlackListRst,
        GAMECMD_BLACK_LIST_GET => FriendManager.instance.ReqBlackListDataRst,
        GAMECMD_GET_FRIEND_APPLY => FriendManager.instance.ReqFriendApplyDataRst,
        GAMECMD_GET_FRIEND_LIST => FriendManager.instance.ReqFriendDataRst,
        GAMECMD_APPROVE_FRIEND => FriendManager.instance.AgreeFriendRst,
        GAMECMD_APPLY_FRIEND => FriendManager.instance.AddFriendRst,
        GAMECMD_REFUSE_FRIEND_APPLY => FriendManager.instance.RefuseFriendRst,
        GAMECMD_DELETE_FRIEND => FriendManager.instance.DeleteFriendRst,
        GAMECMD_NEW_FRIEND_APPLY => _ => NewFriendApply(),
        GAMECMD_BUY_FRIEND_LIST => FriendManager.instance.BuyFriendQuotaRst,
        GAMECMD_GET_WISH_TREE => FriendManager.instance.ReqTreeDataRst,
        GAMECMD_GET_OTHER_WISH_TREE => FriendManager.instance.ReqOtherTreeDataRst,
        GAMECMD_WATER_WISH_TREE => FriendManager.instance.WaterTreeRst,
        GAMECMD_FETCH_WISH_TREE => FriendManager.instance.GatherRewardRst,
        GAMECMD_TE_WISH_TREE => _ => FriendManager.instance.TreeMature(),
        GAMECMD_GET_WISH_TREE_LOG => FriendManager.instance.ReqWaterLogDataRst,
        GAMECMD_WISH_TREE_WAIT_RIPEN => _ => FriendManager.instance.TreeWaterFinishByOther(),
        _ => null,
    };

    /// <summary>
    /// Handles the notice of a new friend request from its arrival alone, with nothing read from
    /// the body. A second notice before the first is looked at changes nothing more: the flag stays
    /// true and the icon is refreshed again.
    /// </summary>
    private static void NewFriendApply()
    {
        // The flag is static, so setting it needs no manager object. It is set before the refresh,
        // so that an icon drawn from it shows the new request at once.
        FriendManager.new_friend_apply = true;
        FriendManager.instance.RefreshApplyIcon();
    }
}
