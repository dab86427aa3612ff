/*
 * Routes taps on the city's HUD and buildings to the windows they lead to. Many methods just call
 * a window's OpenWindow, and some then load data through the window it returns. Others hand over
 * to a manager or to a building object, and do nothing while that object is null. DemandLevel
 * guards the arena and the treasure stage by player level. Opening the timed shop or the draw also
 * stops a routine or tween that the badge methods of this class started.
 */
namespace Quillmor.Client.City;

// The hub of the city screen: what its buttons and landmarks open.
partial class BuildingManager
{
    private const string MintPrefix = "Mint";
    private const uint GoldMineRules = 2;

    public static int UnreadNum { get; private set; } = 1;

    public static bool IsOpenMoreGame { get; private set; }

    public static int GetRipeJinKuangNum() => 0;

    public void OpenArmyInfoWin() => ArmyInfoWin.OpenWindow();

    public void OpenAircraftCarrierWin() => MilitaryBaseWin.OpenWindow();

    public void OpenItemsWin() => ItemsWin.OpenWindow();

    public void OpenEnergyWin() => UseItemWin.OpenWindow().InitialEnergyData();

    public void OpenMessageWin() => MessageWin.OpenWindow();

    public void OpenOceanTradeWin() => OceanTradeWin.OpenWindow();

    public void OpenContinuesLoginWin() => QuestManager.instance.ReqContinuesLoginReward(bOpen: true);

    public void ShowForceIntro() => RankWin.OpenWindow();

    public void OpenFreeGemWin() => FreeGemWin.OpenWindow();

    public void OpenEventWin() => EventWin.OpenWindow();

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    public void OpenVP() => VPLaunchWin.OpenWindow().InitialData();

    public void OpenBomberWin() => BomberWin.OpenWindow().InitialData();

    public void OpenMissileWin() => MissileWin.OpenWindow().InitialData();

    public void OpenKingdomStatusWin() => KingdomStatusWin.OpenWindow();

    public void OpenVIPInfoWin() => VIPInfoWin.OpenWindow();

    public void OpenSettingWin() => SettingWin.OpenWindow();

    public void OpenWorkShopWin() => WorkShopObj?.OpenWorkShopWin();

    public void OpenUniversityWin() => UniversityObj?.OpenUniversityWin();

    public void OpenTradeMarket() => MarketObj?.OpenMarketWin();

    /// <summary>The market's gold-market control: the gold market between commanders is not open, and this says so.</summary>
    public void OpenTradeMarketWin() => KelCmn.ShowWarnWindow(MB_TEXT.TRADE_MARKET_RECENT_OPEN);

    /// <summary>
    /// Stops only the box routine; the marquee that rotates offers on the badge runs on.
    /// </summary>
    public void OpenLimitShopWin()
    {
        LimitShopManager.instance.OpenLimitShopWin();
        ShowBoxAnim(false);
    }

    /// <summary>
    /// The static flag is set before the window opens, so it is already true when the window
    /// starts.
    /// </summary>
    public void OpenKingdomStatusBuildPanel()
    {
        KingdomStatusWin.show_build_panel = true;
        OpenKingdomStatusWin();
    }

    /// <summary>
    /// An id other than the two barracks, or a barrack that is null, makes the call do nothing.
    /// </summary>
    public void OpenBarrackWin(uint nAutoID) => (nAutoID switch
    {
        BuildingAutoID.BARRACK_1 => BarrackObj1,
        BuildingAutoID.BARRACK_2 => BarrackObj2,
        _ => null,
    })?.OpenBarrackInfoWin();

    /// <summary>
    /// CloseDrawAnim also puts the button's scale back to one, so it is not left at a size from
    /// mid-pulse.
    /// </summary>
    public void OpenDrawWin()
    {
        DrawInfoWin.OpenWindow().GetDrawLottery();
        CloseDrawAnim();
    }

    public void OpenWC()
    {
        if (DemandLevel(CMN_DEF.WC_NEED_PLAYER_LEVEL, MB_TEXT.WC_NEED_PLAYER_LEVEL))
            BTManager.instance.OpenBTStageWin();
    }

    public void OpenArenaWin()
    {
        if (DemandLevel(CMN_DEF.ARENA_PLAYER_LEVEL, MB_TEXT.OPEN_ARENA_LEVEL_LIMIT))
            ArenaWin.OpenWindow();
    }

    /// <summary>Opens the next reward for buying diamonds, or the store when none is left.</summary>
    public void OpenRechargeEvent()
    {
        // The reward check comes first, so even a player who has bought nothing goes to the store
        // when the lookup yields no gems. Otherwise a total of 0 leads to the first-purchase
        // window, and any other total to the cumulative one.
        var bought = CommonData.player_online_info.TotalDiamond;
        if (KelCmn.GetTotalBuyInfo((int)bought).TotalGems < 1)
            OpenRechargeWin();
        else if (bought != 0)
            TotalBuyWin.OpenWindow();
        else
            FirstBuyWin.OpenWindow();
    }

    /// <summary>Tells the player which castle level opens a mint site that is still locked.</summary>
    public void OpenGoldMineWin(Node obj)
    {
        // The node's name carries a zero-based index: "Mint3" splits into "" and "3". With a
        // MintNum of 3, Mint0 to Mint2 are open, so index 3 is refused and the level is looked up
        // for the 4th mint. A name without the prefix or number is ignored, and an open site gets
        // no message.
        if (obj.Name.Split(MintPrefix) is not ["", var number] || !uint.TryParse(number, out uint index))
            return;
        if (CommonMB.CastleInfo_Map.TryGetValue(CastleLevel, out var castle) && castle.MintNum <= index)
            KelCmn.ShowWarnWindow(MB_TEXT.UNLOCK_MINT_TERM, KelCmn.GetCastleLevelForMint(index + 1));
    }

    public void OpenJinKuangExplainWin()
    {
        // Without a rules entry it returns before opening, so no blank bulletin appears.
        if (!CommonMB.InstanceMBInfo_Map.TryGetValue(GoldMineRules, out var rules))
            return;
        var window = BulletinWin.OpenWindow();
        (window.title_label.Text, window.text_label.Text) = (rules.mode, rules.Rule1);
        window.RevealPanel();
    }

    public void OpenMoreGame() => (IsOpenMoreGame, UnreadNum) = (true, Stage.Host.Random.Next(1, 5));

    /// <summary>
    /// The level read from the settings is both the threshold and the number given to the refusal.
    /// A player exactly at that level passes.
    /// </summary>
    private static bool DemandLevel(CMN_DEF gate, MB_TEXT refusal)
    {
        int level = KelCmn.GetCmnDefNum(gate);
        return KelCmn.Demand(CommonData.player_online_info.Level >= level, refusal, level);
    }
}
