/*
 * Turns a command number into the method that takes the message's body, for building, the army,
 * research, production and the markets. The row methods only look up: they hand back a delegate
 * and leave calling it to the caller, and null says that the command is not theirs. Handlers are
 * named as method groups, so a manager's instance is read at the lookup and the delegate stays
 * bound to that object. MarketRow alone passes what it does not know to another row,
 * GoldMarketRow, before the answer can be null.
 */
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Client.Net;

// The rows of the city and what it builds, trains, researches and trades.
public static partial class GameLogicMsg
{
    /// <summary>
    /// Two arms leave the building manager: GAMECMD_ACCELERATE and GAMECMD_USE_ITEM_ACCELERATE go
    /// to AccelerateManager, whose accessor is spelled Instance, not instance. The server time is
    /// taken by BuildingManager too, in BeginWorldTimeCutDown. Take care with the near-twins:
    /// GAMECMD_BUILDING_TE gives ProcessBuidFinish, while GAMECMD_GET_BUILDING_TE_LIST gives
    /// ProcessBuidTeList. A new handler must accept a byte[] and return nothing, or the arm will
    /// not compile.
    /// </summary>
    private static Action<byte[]>? BuildingRow(GAME_MSG command) => command switch
    {
        GAMECMD_ACCELERATE => AccelerateManager.Instance.InstantAccRst,
        GAMECMD_GET_SERVER_TIME => BuildingManager.instance.BeginWorldTimeCutDown,
        GAMECMD_BUILDING_TE => BuildingManager.instance.ProcessBuidFinish,
        GAMECMD_BUILD_BUILDING => BuildingManager.instance.ReqBuidRst,
        GAMECMD_GET_BUILDING_LIST => BuildingManager.instance.ProcessBuidingList,
        GAMECMD_GET_BUILDING_TE_LIST => BuildingManager.instance.ProcessBuidTeList,
        GAMECMD_DIRECT_BUILD_BUILDING => BuildingManager.instance.ReqInstantBuildRst,
        GAMECMD_DESTROY_BUILDING => BuildingManager.instance.DestroyBuildingRst,
        GAMECMD_CANCEL_BUILD_BUILDING => BuildingManager.instance.CancelBuildRst,
        GAMECMD_BUY_BUILD_QUEUE => BuildingManager.instance.BuyBuildQueueRst,
        GAMECMD_TRANSFER_RESOURCE_BUILDING => BuildingManager.instance.ChangeResBuildingTypeRst,
        GAMECMD_USE_ITEM_ACCELERATE => AccelerateManager.Instance.AccUseItemRst,
        _ => null,
    };

    /// <summary>
    /// The wall and the auto-assist setting go to DefenseManager, the soldiers to SoldierManager.
    /// Cancelling has two commands with a handler each: GAMECMD_CANCEL_TE_TRAIN_ARMY for training
    /// under way and GAMECMD_CANCEL_ARMY_WAIT_QUEUE for what still waits, so a change to one does
    /// not reach the other. The arms test distinct constants, so their order does not matter, and a
    /// number repeated within this switch is a compile error.
    /// </summary>
    private static Action<byte[]>? ArmyRow(GAME_MSG command) => command switch
    {
        GAMECMD_CONFIG_WALL => DefenseManager.instance.SaveDefenseRst,
        GAMECMD_GET_WALL => DefenseManager.instance.GetDefenseDataRst,
        GAMECMD_CONSCRIPT_ARMY => SoldierManager.instance.TrainSoldierRst,
        GAMECMD_UPGRADE_ARMY => SoldierManager.instance.UpgradeSoldierRst,
        GAMECMD_GET_ARMY => SoldierManager.instance.GetSoldierInfoRst,
        GAMECMD_GET_TRAIN_ARMY_TE => SoldierManager.instance.GetTrainSoldierTERst,
        GAMECMD_TRAIN_ARMY_TE => SoldierManager.instance.FinishTrainSoldier,
        GAMECMD_HEAL_ARMY => SoldierManager.instance.TreatSoldierRst,
        GAMECMD_DIRECT_CONSCRIPT_ARMY => SoldierManager.instance.InstantTrainSoldierRst,
        GAMECMD_DIRECT_UPGRADE_ARMY => SoldierManager.instance.InstantUpgradeSoldierRst,
        GAMECMD_CANCEL_TE_TRAIN_ARMY => SoldierManager.instance.CancelTrainSoldierRst,
        GAMECMD_CANCEL_ARMY_WAIT_QUEUE => SoldierManager.instance.CancelWaitTrainSoldierRst,
        GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST => DefenseManager.instance.SetAutoAcceptAssistRst,
        GAMECMD_UPLOAD_SHADOW => SoldierManager.instance.UploadArmyShadowRst,
        _ => null,
    };

    /// <summary>
    /// Technology and magic run side by side with a manager each, but their commands are not named
    /// alike: the end of research is GAMECMD_RESEARCH_TE for TechnologyManager and
    /// GAMECMD_UPGRADE_MAGIC_TE_NOTIFY for MagicManager. Only technology has an arm for cancelling
    /// a waiting entry. The compiler does not compare one row method with another, so a command
    /// added here must not already stand in a different row.
    /// </summary>
    private static Action<byte[]>? ResearchRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_TECHNOLOGY => TechnologyManager.instance.GetTechInfoRst,
        GAMECMD_GET_RESEARCH_TE => TechnologyManager.instance.GetResearchingTechRst,
        GAMECMD_RESEARCH => TechnologyManager.instance.ReqResearchTechRst,
        GAMECMD_RESEARCH_TE => TechnologyManager.instance.ResearchEnd,
        GAMECMD_CANCEL_TE_RESEARCH => TechnologyManager.instance.CancelResearchTechRst,
        GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE => TechnologyManager.instance.CancelWaitResearchRst,
        GAMECMD_DIRECT_RESEARCH => TechnologyManager.instance.InstantResearchTechRst,
        GAMECMD_GET_MAGIC => MagicManager.instance.GetSpecialTechInfoRst,
        GAMECMD_GET_MAGIC_QUEUE => MagicManager.instance.GetResearchingSpecialTechRst,
        GAMECMD_UPGRADE_MAGIC => MagicManager.instance.ResearchSpecialTechRst,
        GAMECMD_UPGRADE_MAGIC_TE_NOTIFY => MagicManager.instance.SpecialResearchEnd,
        GAMECMD_CANCEL_TE_MAGIC => MagicManager.instance.CancelResearchSpecialTechRst,
        GAMECMD_DIRECT_UPGRADE_MAGIC => MagicManager.instance.InstantResearchSpecialTechRst,
        _ => null,
    };

    /// <summary>
    /// Hatching goes to MechManager, and the three workshop lines, items, equipment and diamonds,
    /// to WorkshopManager, where diamonds are called gems. Each line has its own handlers for the
    /// start, the queue, the cancel and the finish, so behaviour common to the three has to be
    /// changed in three places. GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE exists for items alone.
    /// </summary>
    private static Action<byte[]>? ProductionRow(GAME_MSG command) => command switch
    {
        GAMECMD_GET_HATCH_ARMY_QUEUE => MechManager.instance.GetTrainMechTERst,
        GAMECMD_HATCH_ARMY => MechManager.instance.TrainMechRst,
        GAMECMD_CANCEL_TE_HATCH_ARMY => MechManager.instance.CancelTrainMechRst,
        GAMECMD_TE_HATCH_ARMY => MechManager.instance.FinishTrainMech,
        GAMECMD_HATCH_ARMY_UPGRADE => MechManager.instance.UpgradeMechRst,
        GAMECMD_MAKE_ITEM => WorkshopManager.instance.ReqMakePropsRst,
        GAMECMD_GET_MAKE_ITEM_QUEUE => WorkshopManager.instance.GetMakePropsEventRst,
        GAMECMD_CANCEL_TE_MAKE_ITEM => WorkshopManager.instance.CancelMakePropsRst,
        GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE => WorkshopManager.instance.CancelWaitMakePropsRst,
        GAMECMD_TE_MAKE_ITEM => WorkshopManager.instance.FinishMakeProps,
        GAMECMD_MAKE_EQUIPMENT => WorkshopManager.instance.ReqMakeEquipRst,
        GAMECMD_GET_MAKE_EQUIPMENT_QUEUE => WorkshopManager.instance.GetMakeEquipEventRst,
        GAMECMD_CANCEL_TE_MAKE_EQUIPMENT => WorkshopManager.instance.CancelMakeEquipRst,
        GAMECMD_TE_MAKE_EQUIPMENT => WorkshopManager.instance.FinishMakeEquip,
        GAMECMD_MAKE_DIAMOND => WorkshopManager.instance.ReqMakeGemRst,
        GAMECMD_GET_MAKE_DIAMOND_QUEUE => WorkshopManager.instance.GetMakeGemEventRst,
        GAMECMD_CANCEL_TE_MAKE_DIAMOND => WorkshopManager.instance.CancelMakeGemRst,
        GAMECMD_TE_MAKE_DIAMOND => WorkshopManager.instance.FinishMakeGem,
        _ => null,
    };

    /// <summary>
    /// Five resource commands come in a plain and a GUILD form, and the prefix picks the handler:
    /// GAMECMD_MARKET_RESOURCE_TRADE gives TradeResourceRst, GAMECMD_GUILD_MARKET_RESOURCE_TRADE
    /// gives TradeAllianceResRequestRst. A gold command matches none of them, drops to
    /// GoldMarketRow and is compared there by number after the cast. These arms are tried first, so
    /// they would win over a gold command of equal number, with no warning from the compiler.
    /// </summary>
    private static Action<byte[]>? MarketRow(GAME_MSG command) => command switch
    {
        GAMECMD_MARKET_RESOURCE_ADD_DEAL => MarketManager.instance.AddResourceDealRst,
        GAMECMD_MARKET_RESOURCE_CANCEL_DEAL => MarketManager.instance.CancelResourceDealRst,
        GAMECMD_MARKET_RESOURCE_TRADE => MarketManager.instance.TradeResourceRst,
        GAMECMD_MARKET_RESOURCE_BROWSE => MarketManager.instance.GetTradeResourceDataRst,
        GAMECMD_MARKET_RESOURCE_GET_TRADE => MarketManager.instance.GetResourceTradingDataRst,
        GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL => MarketManager.instance.RequestAllianceTradeRst,
        GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL => MarketManager.instance.CancelAllianceTradeRst,
        GAMECMD_GUILD_MARKET_RESOURCE_TRADE => MarketManager.instance.TradeAllianceResRequestRst,
        GAMECMD_GUILD_MARKET_RESOURCE_BROWSE => MarketManager.instance.GetAllianceTradeResourceDataRst,
        GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE => MarketManager.instance.GetAllianceResourceTradingDataRst,
        _ => GoldMarketRow(command),
    };

    /// <summary>The gold market's numbers come from the older list, below the game's own.</summary>
    private static Action<byte[]>? GoldMarketRow(GAME_MSG command) => (GAME_SUB_RST)command switch
    {
        GAME_SUB_RST.STC_GAMECMD_GET_GOLD_DEAL => TradeMarketManager.instance.ReqTradeListRst,
        GAME_SUB_RST.STC_GAMECMD_GET_SELF_GOLD_DEAL => TradeMarketManager.instance.ReqSelfTradeListRst,
        GAME_SUB_RST.STC_GAMECMD_OPERATE_ADD_GOLD_DEAL => TradeMarketManager.instance.ReqSellGoldRst,
        GAME_SUB_RST.STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET => TradeMarketManager.instance.ReqBuyGoldSaleRst,
        GAME_SUB_RST.STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL => TradeMarketManager.instance.ReqRevokeGoldSaleRst,
        _ => null,
    };
}
