using static Quillmor.Core.Protocol.CMNCMD.BuildingSort;

namespace Quillmor.Client.Quests;

/// <summary>
/// The chain of newbie quests that follows the guide dialog. The client judges each quest from its own mirror of the game
/// and from marks that it keeps per account, points at the controls that do the work, and claims the rewards; the server
/// pays them and keeps the step.
/// </summary>
public sealed class NewbieQuestManager : Manager<NewbieQuestManager>
{
    public const string train_soldier_key = "{0}:TRAINSOLDIER";
    public const string attack_victorpath_key = "{0}:ATTACKVICTORPATH";
    public const string use_ore_item = "{0}:USEOREITEM";

    /// <summary>Where each quest's work begins, by quest id, and where the chain's end points.</summary>
    private static readonly Dictionary<int, BuildingSort> LocateTypes = new()
    {
        [(int)NewbieQuest.TrainShips] = BARRACK,
        [(int)NewbieQuest.Campaign] = ENTER_VP_BTN,
        [(int)NewbieQuest.Mint] = MINT,
        [(int)NewbieQuest.Castle] = CASTLE,
        [(int)NewbieQuest.IronField] = SteelFactory,
        [(int)NewbieQuest.Equipment] = AirCraftCarrier,
        [(int)NewbieQuest.Skill] = CHAR_INFO_ENTER,
        [(int)NewbieQuest.IronTechnology] = UNIVERSITY,
        [(int)NewbieQuest.OreItem] = ORE_ITEM_ENTER,
        [(int)NewbieQuest.OreItem + 1] = QUEST_MENU,
    };

    private static bool finished;

    /// <summary>The chain is over for this run of the program; from then on nothing here acts.</summary>
    public bool finish_newbie
    {
        get => finished;
        set => finished = value;
    }

    private static int Step => CommonData.player_online_info.NewbieGuideStep;

    /// <summary>The quest that is open: the step counts the quests claimed.</summary>
    private static NewbieQuest Open => (NewbieQuest)(Step + 1);

    /// <summary>Whether newbie quest <paramref name="nID"/> is done. Every line of a quest asks the quest's one state.</summary>
    public bool CheckFinishQuest(int nID, int SubID) => (NewbieQuest)nID switch
    {
        NewbieQuest.TrainShips => WhetherFinishNewbieQuest(train_soldier_key),
        NewbieQuest.Campaign => WhetherFinishNewbieQuest(attack_victorpath_key),
        NewbieQuest.Mint => BuildingManager.GetBuildingNum((uint)BuildingKind.Mint) > 0,
        NewbieQuest.Castle => BuildingManager.CastleLevel > 1,
        NewbieQuest.IronField => BuildingManager.GetBuildingNum((uint)BuildingKind.SteelFactory) > 0,
        NewbieQuest.Equipment => EquipManager.instance.MyEquipMap.Count > 0,
        NewbieQuest.Skill => SkillManager.instance.MySkillMap.Count > 0,
        NewbieQuest.IronTechnology => TechnologyManager.instance.CheckIronTech(),
        NewbieQuest.OreItem => WhetherFinishNewbieQuest(use_ore_item),
        _ => false,
    };

    public static bool WhetherFinishNewbieQuest(string strQuestKey) =>
        AccountMarks.IsSet(strQuestKey);

    public void FinishNewbieQuest(string strQuestKey)
    {
        if (finish_newbie || WhetherFinishNewbieQuest(strQuestKey))
            return;
        AccountMarks.Mark(strQuestKey);
    }

    /// <summary>Offers the newbie quest window once the current quest is done.</summary>
    public void WhetherCompleteNowQuest()
    {
        int id = (int)Open;
        if (!finish_newbie && CommonMB.NewBieQuestInfo_Map.ContainsKey(id) && CheckFinishQuest(id, 0))
            TaskManager.instance.OpenNewbieQuestWinIfNoCover();
    }

    /// <summary>Claims the current quest. The window offers it only for a done one.</summary>
    public void ClaimReward() =>
        TcpMsger.Request(new CTS_GAMECMD_FINISH_NEWBIE_QUEST_T { nStep3 = (uint)Open });

    /// <summary>The reward comes in the server's notices; the reply only moves the step.</summary>
    public void ClaimRewardRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_FINISH_NEWBIE_QUEST_T>(body).nRst1 != STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_OK)
            return;
        CommonData.player_online_info.NewbieGuideStep++;
        KelCmn.SendMessage(PrefabName.NewbieQuestWin, nameof(NewbieQuestWin.NextStep));
    }

    public static int GetLocateType(int nID) => (int)LocateTypes.GetValueOrDefault(nID);

    /// <summary>Hides the arrow over that kind of building, and the farm's.</summary>
    public void HidePromptArrow(BuildingSort sort)
    {
        if (finish_newbie)
            return;
        KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.RemoveArrow), (int)sort);
        KelCmn.SendMessage(FarmCity.NodeName, nameof(FarmCity.RemoveArrow));
    }

    /// <summary>Hides the arrows that point at controls of windows.</summary>
    public void HideUIPromptArrow()
    {
        if (!finish_newbie)
            KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.HideUIArrow));
    }

    /// <summary>At the first training order while quest 1 is open, the panel's slider starts at a tenth.</summary>
    public bool IsTrainSoldier() => Open == NewbieQuest.TrainShips && !CheckFinishQuest((int)NewbieQuest.TrainShips, 0);

    public void GuideTrainSoldierTab() => Guide(NewbieQuest.TrainShips, open: true, TRAIN_SOLDIER_TAB);

    public void GuideSelectSoldier() => Guide(NewbieQuest.TrainShips, open: true, SELECT_SOLDIER_TRAIN);

    public void GuideTrainSoldierBtn() => Guide(NewbieQuest.TrainShips, open: true, TRAIN_SOLDIER_BTN);

    public void GuideCloseBarrack() => Guide(NewbieQuest.TrainShips, open: false, TRAIN_QUIT_BARRACK);

    public void GuideVPSelectStage() => Guide(NewbieQuest.Campaign, open: true, ENTER_VP_STAGE);

    public void GuideVPSelectLevel() => Guide(NewbieQuest.Campaign, open: true, ENTER_VP_LEVEL);

    public void GuideMarchMaxForce() => Guide(NewbieQuest.Campaign, open: true, MARCH_MAX_FORCE);

    public void GuideMarchStart() => Guide(NewbieQuest.Campaign, open: true, MARCH_START);

    public void GuideCloseLogWin() => Guide(NewbieQuest.Campaign, open: false, CLOSE_VP_LOG_WIN);

    public void GuideCloseVPWin() => Guide(NewbieQuest.Campaign, open: false, CLOSE_VP_STAGE_WIN);

    public void GuideCloseVPScene() => Guide(NewbieQuest.Campaign, open: false, CLOSE_VP_STAGE_SCENE);

    public void GuideBuildMintPanel() => Guide(NewbieQuest.Mint, open: true, BUILD_MINT_PANEL);

    public void GuideBuildMintBtn() => Guide(NewbieQuest.Mint, open: true, BUILD_MINT_BTN);

    public void GuideUprageCastle() => Guide(NewbieQuest.Castle, open: true, UPGRADE_CASTLE_BTN);

    public void GuideBuildFarmPanel() => Guide(NewbieQuest.IronField, open: true, BUILD_STEEL_PANEL);

    public void GuideBuildSteelBtn() => Guide(NewbieQuest.IronField, open: true, BUILD_STEEL_BTN);

    public void GuideCharSelectEquip() => Guide(NewbieQuest.Equipment, open: true, CHAR_SELECT_EQUIP);

    public void GuideCharEquipBtn() => Guide(NewbieQuest.Equipment, open: true, CHAR_EQUIP_BTN);

    public void GuideSkillTab() => Guide(NewbieQuest.Skill, open: true, CHAR_SKILL_TAB);

    public void GuideSkillBtn() => Guide(NewbieQuest.Skill, open: true, CHAR_SKILL_BTN);

    public void GuideTechTab() => Guide(NewbieQuest.IronTechnology, open: true, TECH_TAB);

    public void GuideSelectTech() => Guide(NewbieQuest.IronTechnology, open: true, SELECT_TECH);

    public void GuideTechBtn() => Guide(NewbieQuest.IronTechnology, open: true, TECH_BTN);

    public void GuideSelectOre() => Guide(NewbieQuest.OreItem, open: true, ORE_ITEM_SELECT);

    public void GuideUseOreItem() => Guide(NewbieQuest.OreItem, open: true, ORE_ITEM_USE);

    public void GuideCloseStatusWin() => Guide(NewbieQuest.OreItem, open: false, CLOSE_VP_LOG_WIN);

    /// <summary>Points at the steel factory's place on the farm, while the city view's locate request for it is pending.</summary>
    public void GuideLocateFarm()
    {
        if (finish_newbie || Open != NewbieQuest.IronField || CheckFinishQuest((int)NewbieQuest.IronField, 0))
            return;
        KelCmn.SendMessage(FarmCity.NodeName, nameof(FarmCity.LocateArrow), BuildingKind.SteelFactory);
        KelCmn.SendMessage(FarmCity.NodeName, nameof(FarmCity.LocatePosition), BuildingKind.SteelFactory);
    }

    /// <summary>
    /// Points at the close of the window on top: while the castle's instant upgrade is under way (its reply has not raised
    /// the level yet), and once the equipment, the skill or the technology is done.
    /// </summary>
    public void GuildeCloseWindow()
    {
        bool close = Open switch
        {
            NewbieQuest.Castle => !CheckFinishQuest((int)NewbieQuest.Castle, 0),
            NewbieQuest.Equipment or NewbieQuest.Skill or NewbieQuest.IronTechnology => CheckFinishQuest((int)Open, 0),
            _ => false,
        };
        if (close && !finish_newbie)
            LocateArrow(CLOSE_KING_INFO_WIN);
    }

    /// <summary>Shows an arrow while that quest is the open one, and is still to do or done, as the member asks.</summary>
    private void Guide(NewbieQuest quest, bool open, BuildingSort arrow)
    {
        if (!finish_newbie && Open == quest && CheckFinishQuest((int)quest, 0) != open)
            LocateArrow(arrow);
    }

    private static void LocateArrow(BuildingSort arrow) =>
        KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.LocateArrow), (int)arrow);
}

/// <summary>The newbie quests, by id: what counts as done is fixed per id.</summary>
public enum NewbieQuest
{
    TrainShips = 1,
    Campaign = 2,
    Mint = 3,
    Castle = 4,
    IronField = 5,
    Equipment = 6,
    Skill = 7,
    IronTechnology = 8,
    OreItem = 9,
}
