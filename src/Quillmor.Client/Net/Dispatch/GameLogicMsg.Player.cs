/*
 * Finds the handler of a message's body for the account, the player, the bag and the quests. Most
 * commands lead to a method of a manager, but the account's replies are passed to windows through
 * App.Stage.Call, by prefab name and method name. A row returns null for a command it does not
 * hold and leaves invoking the delegate to its caller.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Client.Net;

// The rows of the account, the player and the bag.
public static partial class GameLogicMsg
{
    /// <summary>
    /// Stage.Call is given the method as a string. nameof makes the compiler check that the name
    /// exists, but not that the method accepts the body, and it drops the class:
    /// nameof(SettingWin.HideVipRst) is just "HideVipRst". The prefab name beside it must therefore
    /// belong to the same window.
    /// </summary>
    private static Action<byte[]>? AccountRow(GAME_MSG command) => command switch
    {
        GAMECMD_SET_VIP_DISPLAY => body => App.Stage.Call(PrefabName.SettingWin, nameof(SettingWin.HideVipRst), body),
        GAMECMD_REGISTER_ACCOUNT => RegisterAccountRst,
        GAMECMD_USE_CARD => body => App.Stage.Call(PrefabName.RedeemWin, nameof(RedeemWin.ReqRedeemRst), body),
        _ => null,
    };

    /// <summary>
    /// ReqKickClientDataRst is static, so that lookup reads no PlayerInfoManager instance, unlike
    /// the arms below it. KingdomStatusManager spells its accessor Instance.
    /// </summary>
    private static Action<byte[]>? PlayerRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_KICK_CLIENT_ALL => PlayerInfoManager.ReqKickClientDataRst,
        GAMECMD_GET_SIMPLE_CHAR_ATB => PlayerInfoManager.instance.GetPlayerSmpInfoRst,
        GAMECMD_GET_CHAR_ATB => PlayerInfoManager.instance.ProcessPlayerInfo,
        GAMECMD_GET_PLAYER_CARD => PlayerInfoManager.instance.OpenPlayerCardWinRst,
        GAMECMD_GET_STATUS => KingdomStatusManager.Instance.ReqStatusInfoRst,
        GAMECMD_STATUS_TE => KingdomStatusManager.Instance.StatusFinish,
        GAMECMD_NEW_STATUS => KingdomStatusManager.Instance.NewStatus,
        GAMECMD_GET_SYSTEM_STATUS => KingdomStatusManager.Instance.ReqEventStatusRst,
        GAMECMD_GET_SKILL => SkillManager.instance.ReqSkillRst,
        GAMECMD_UPGRADE_SKILL => SkillManager.instance.UpgradeSkillRst,
        GAMECMD_RESET_SKILL => SkillManager.instance.ResetTechRst,
        _ => null,
    };

    /// <summary>
    /// Equipment is split: owning and gaining it go to ItemsManager, wearing and fusing it to
    /// EquipManager. Changing a name or head is handled as the use of an item. Not every USE_ITEM
    /// command is here: the accelerating one is in BuildingRow.
    /// </summary>
    private static Action<byte[]>? ItemRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_ITEM => ItemsManager.instance.ReqItemDataRst,
        GAMECMD_NEW_ITEM => ItemsManager.instance.NewItem,
        GAMECMD_BUY_ITEM => ItemsManager.instance.BuyItemRst,
        GAMECMD_USE_ITEM_STATUS => ItemsManager.instance.UseStatusItemRst,
        GAMECMD_USE_ITEM_RESOURCE => ItemsManager.instance.UseResourceItemRst,
        GAMECMD_USE_ITEM_BOX => ItemsManager.instance.UseChestItemRst,
        GAMECMD_USE_ITEM_MOVE => ItemsManager.instance.UseLocateMoveItemRst,
        GAMECMD_USE_ITEM_MOVE_RAND => ItemsManager.instance.UseRandomMoveItemRst,
        GAMECMD_CHANGE_NAME => ItemsManager.instance.UseModifyNameItemRst,
        GAMECMD_USE_ITEM_BOX_RAND => ItemsManager.instance.UseRandomChestItemRst,
        GAMECMD_USE_ITEM_ARMY => ItemsManager.instance.UseArmyChestItemRst,
        GAMECMD_USE_ITEM_EXP => ItemsManager.instance.UseExpItemRst,
        GAMECMD_CHANGE_HEAD_ID => ItemsManager.instance.UseChangeHeadItemRst,
        GAMECMD_USE_ITEM_ENERGY => ItemsManager.instance.AddEnergyRst,
        GAMECMD_EQUIP_EQUIPMENT => EquipManager.instance.DressEquipRst,
        GAMECMD_GET_EQUIPMENT => ItemsManager.instance.ReqEquipDataRst,
        GAMECMD_GET_CHAR_EQUIPMENT => EquipManager.instance.ReqCharEquipInfoRst,
        GAMECMD_NEW_EQUIPMENT => ItemsManager.instance.NewEquip,
        GAMECMD_FUSE_EQUIPMENT => EquipManager.instance.SynthEquipRst,
        _ => null,
    };

    /// <summary>
    /// FINISH and NEW_FINISHED are different messages: GAMECMD_FINISH_CHAR_QUEST gives
    /// ClaimCharQuestRst, the reply to a claim, and GAMECMD_NEW_FINISHED_CHAR_QUEST gives
    /// NewCharQuestFinish. The newbie claim alone goes to NewbieQuestManager.
    /// </summary>
    private static Action<byte[]>? QuestRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_CHAR_QUEST => QuestManager.instance.ReqCharQuestRst,
        GAMECMD_FINISH_CHAR_QUEST => QuestManager.instance.ClaimCharQuestRst,
        GAMECMD_GET_BUILDING_QUEST => QuestManager.instance.ReqBuildQuestRst,
        GAMECMD_FINISH_BUILDING_QUEST => QuestManager.instance.ClaimBuildQuestRst,
        GAMECMD_GET_DAILY_QUEST => QuestManager.instance.ReqDailyQuestRst,
        GAMECMD_FINISH_DAILY_QUEST => QuestManager.instance.ClaimDailyQuestRst,
        GAMECMD_ACCEPT_DAILY_QUEST => QuestManager.instance.AcceptDailyQuestRst,
        GAMECMD_REFRESH_DAILY_QUEST => QuestManager.instance.RefreshDailyQuestRst,
        GAMECMD_RESET_DAILY_QUEST => QuestManager.instance.ResetDailyQuestRst,
        GAMECMD_ABANDON_DAILY_QUEST => QuestManager.instance.GiveUpDailyQuestRst,
        GAMECMD_DIRECT_FINISH_DAILY_QUEST => QuestManager.instance.SrueFinishDailyByDiamondRst,
        GAMECMD_GET_ONLINE_QUEST => QuestManager.instance.ReqContinuesLoginRewardRst,
        GAMECMD_FINISH_ONLINE_QUEST => QuestManager.instance.ClaimContinuesLoginRewardRst,
        GAMECMD_FINISH_NEWBIE_QUEST => NewbieQuestManager.instance.ClaimRewardRst,
        GAMECMD_GET_NEXT_GUIDE_QUEST => QuestManager.instance.GetGuideQuestRst,
        GAMECMD_NEW_FINISHED_CHAR_QUEST => QuestManager.instance.NewCharQuestFinish,
        GAMECMD_NEW_FINISHED_BUILDING_QUEST => QuestManager.instance.NewBuildingQuestFinish,
        GAMECMD_NEW_FINISHED_DAILY_QUEST => QuestManager.instance.NewDailyQuestFinish,
        _ => null,
    };

    /// <summary>
    /// One command serves two windows, and the body is not read here to tell which one asked, so
    /// both are called each time.
    /// </summary>
    private static void RegisterAccountRst(byte[] body)
    {
        // Both calls get the same array, so a receiver must not treat it as its own to change.
        App.Stage.Call(PrefabName.ModifyPassWin, nameof(ModifyPassWin.ModifyPassRst), body);
        // Reached only if the call above returns; an exception there would keep the reply from
        // this window.
        App.Stage.Call(PrefabName.RegisterAccountWin, nameof(RegisterAccountWin.RegisterMailAccountRst), body);
    }
}
