/*
 * Feeds the shared player card from two server replies, the full card in ProcessPlayerInfo and the
 * shorter totals in GetPlayerSmpInfoRst, each through its own Store overload and then the signal.
 * Between replies, the Add and Sub methods change the local card at once, and the next reply
 * overwrites those stocks with the server's figures. Two static flags carry a choice from a
 * request to the handler of its reply. Start subscribes the top bar before it sends the first
 * requests.
 */
using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Players;

/// <summary>
/// Keeps <see cref="player_online_info"/> up to date and tells its subscribers when the numbers change. Features book their
/// charges through it.
/// </summary>
public sealed partial class PlayerInfoManager : Manager<PlayerInfoManager>
{
    /// <summary>Set by each request of the full card, whose reply then sets up the offer wall.</summary>
    private static bool showad;

    /// <summary>Whether the next card of a player opens the small window, or the chat's.</summary>
    private static bool SmpPlayerCardWin;

    /// <summary>Raised when the player's card has changed. A window listens with its node, and is let go when it closes.</summary>
    public Signal RefreshPlayerDataCallBack { get; } = new();

    /// <summary>For a handler that has written the card itself.</summary>
    public void RefreshPlayerDataUI() => RefreshPlayerDataCallBack.Raise();

    public void AddDiamonds(uint nNum)
    {
        player_online_info.Gain(diamond: nNum);
        RefreshPlayerDataUI();
    }

    public void SubDiamonds(uint nNum)
    {
        player_online_info.Spend(diamond: nNum);
        RefreshPlayerDataUI();
    }

    /// <summary>
    /// Sends nothing to the server: it books locally a charge of one resource. A type other than
    /// the four below spends nothing, yet still raises the signal.
    /// </summary>
    public void SubRes(RESOURCE_TYPE nType, uint nNum)
    {
        // Gives the amount for the matching type and 0 for the rest, so 500 of OIL becomes
        // Spend(0, 500, 0, 0).
        uint Of(RESOURCE_TYPE type) => type == nType ? nNum : 0;
        player_online_info.Spend(
            Of(RESOURCE_TYPE.IRON), Of(RESOURCE_TYPE.OIL), Of(RESOURCE_TYPE.SILICON), Of(RESOURCE_TYPE.GOLD));
        RefreshPlayerDataUI();
    }

    public void GetPlayerInfo()
    {
        TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAR_ATB_T());
        showad = true;
    }

    /// <summary>
    /// The card is stored first, because the head icon and the subscribers' views read their values
    /// from it.
    /// </summary>
    public void ProcessPlayerInfo(byte[] body)
    {
        Store(Wire.Read<STC_GAMECMD_GET_CHAR_ATB_T>(body), ref player_online_info);
        RefreshHeadIcon();
        RefreshPlayerDataUI();
        KelCmn.SendMessage(PrefabName.CharInfoWin, nameof(CharInfoWin.RefreshEnergy));
        BuildingManager.instance.ShowBuildingQueue();
        SetUpAdvertising();
    }

    public void GetPlayerSmpInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_SIMPLE_CHAR_ATB_T());

    /// <summary>The totals, which mostly come unasked. Only they announce a new level.</summary>
    public void GetPlayerSmpInfoRst(byte[] body)
    {
        var totals = Wire.Read<STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T>(body);
        // Must come before Store, which overwrites the old level that this test and LevelUp
        // compare with. An equal or lower level is stored without any announcement.
        if (player_online_info.Level < totals.nLevel8)
            LevelUp(totals.nLevel8);
        Store(totals, ref player_online_info);
        RefreshPlayerDataUI();
        KelCmn.SendMessage(PrefabName.CharInfoWin, nameof(CharInfoWin.InitialData));
    }

    public void ShowPlayerInfo() => CharInfoWin.OpenWindow();

    /// <param name="bSmp">Shows the card in <see cref="PlayerSmpInfoWin"/> rather than in the chat's window.</param>
    public void OpenPlayerCardWin(ulong nAccountID, bool bSmp)
    {
        // The reply is not asked which window it is for, so the choice waits here, and the latest
        // call decides for whichever reply comes next.
        SmpPlayerCardWin = bSmp;
        TcpMsger.Request(new CTS_GAMECMD_GET_PLAYER_CARD_T { nAccountID3 = nAccountID });
    }

    /// <summary>
    /// Opens a window only for a successful reply; any other result leaves the screen as it is.
    /// </summary>
    public void OpenPlayerCardWinRst(byte[] body)
    {
        var card = Wire.Read<STC_GAMECMD_GET_PLAYER_CARD_T>(body);
        if (card.nRst1 != STC_GAMECMD_GET_PLAYER_CARD_T.enum_rst.RST_OK)
            return;
        if (SmpPlayerCardWin)
            PlayerSmpInfoWin.OpenWindow().InitialData(card);
        else
            ChatCharInfoWin.OpenWindow().InitialData(card);
    }

    /// <summary>Brings the city's music back after a battle, unless the next battle has begun by then.</summary>
    public void DelayPlayMainMusic(float fDelay) => RestartRoutine(nameof(PlayMainMusic), PlayMainMusic(fDelay));

    protected override void Start()
    {
        RefreshPlayerDataCallBack.Subscribe(Node, UpdateTopBarPlayerInfo);
        GetPlayerInfo();
        EquipManager.instance.ReqCharEquipInfo();
        KingdomStatusManager.Instance.ReqStatusInfo();
        KingdomStatusManager.Instance.ReqEventStatus();
    }

    /// <summary>
    /// Copies the full reply into the card in place. The energy time arrives as seconds left and is
    /// kept as an end time, so 90 seconds left at time 1000 is stored as 1090.
    /// </summary>
    private static void Store(in STC_GAMECMD_GET_CHAR_ATB_T full, ref CMN_PLAYER_CARD_INFO card)
    {
        (card.AccountID, card.CharName, card.nHeadID) = (full.nAccountID2, full.szName4.ToText(), full.nHeadID15);
        (card.Level, card.Exp) = (full.nLevel13, full.nExp14);
        (card.Energy, card.EnergyEndTime) = (full.nEnergy33, DataConvert.Now + (int)full.nEnergyLeftTime34);
        (card.Iron, card.Oil, card.Silicon, card.Gold) = (full.nIron7, full.nOil8, full.nSilicon9, full.nGold10);
        (card.Diamond, card.TotalDiamond) = (full.nDiamond11, full.nTotalDiamond12);
        (card.PosX, card.PosY) = (full.nPosX16, full.nPosY17);
        (card.Vip, card.VipPoint, card.ShowVip) = (full.nVip18, full.nVipPoint19, full.bVipDisplay20);
        (card.NewbieGuideStep, card.UIGuideID) = ((int)full.nGuideStep23, full.bGuideQuestFinished32);
        (card.AddBuildNum, card.TotalBuildNum) = (full.nAddBuildNum24, full.nTotalBuildNum30);
        (card.AllianceID, card.AllianceName) = (full.nGuildID25, full.szGuildName27.ToText());
        (card.BindMail, card.FriendBuyTimes) = (full.bBinded21, full.nFriendBuyTimes31);
        card.Signature = full.szSignature29.ToText();
    }

    /// <summary>
    /// Writes only levels, experience, energy and stocks. The name, alliance, VIP and position keep
    /// what the last full card gave them.
    /// </summary>
    private static void Store(in STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T totals, ref CMN_PLAYER_CARD_INFO card)
    {
        (card.Level, card.Exp, card.Diamond) = (totals.nLevel8, totals.nExp9, totals.nDiamond7);
        (card.Energy, card.EnergyEndTime) = (totals.nEnergy10, DataConvert.Now + (int)totals.nEnergyLeftTime11);
        (card.Iron, card.Oil, card.Silicon, card.Gold) = (totals.nIron3, totals.nOil4, totals.nSilicon5, totals.nGold6);
    }

    /// <summary>
    /// Expects the card to hold the old level still, and a new level above it.
    /// </summary>
    private static void LevelUp(uint level)
    {
        KelCmn.ShowLevelUpWindow(level);
        SoldierManager.instance.UploadArmyShadow();

        int dungeonLevel = KelCmn.GetCmnDefNum(CMN_DEF.WC_NEED_PLAYER_LEVEL);
        // True only when this rise crosses the threshold: with a threshold of 10, going from 9 to
        // 11 opens the dungeon, and going from 10 to 11 does not.
        bool opensDungeon = player_online_info.Level < dungeonLevel && level >= dungeonLevel;
        // Written ahead of the caller's Store so that the card already has the new level when
        // CheckPrompt runs.
        player_online_info.Level = level;
        if (opensDungeon)
            BTManager.instance.CheckPrompt();
    }

    /// <summary>
    /// Runs on every full card. The offer wall's object is created only if GetPlayerInfo has asked
    /// since the last one, while InitialTapjoy is called each time the switch is 1.
    /// </summary>
    private static void SetUpAdvertising()
    {
        if (KelCmn.GetCmnDefNum(CMN_DEF.OPEN_TAPJOY) == 1)
        {
            if (showad)
                KelCmn.GetObjFromPrefab(OfferWallConnector.TemplatePath);
            TapjoyManager.Instance.InitialTapjoy();
        }

        // Cleared even when the switch is off, so the flag serves one reply only.
        showad = false;
        DeviceIds.RequestAdvertisingId((id, trackingEnabled) =>
        {
            // The id comes in a callback and is sent on only if the device allows tracking.
            if (trackingEnabled)
                LoginManager.SendAndroidID(id, CTS_GAMECMD_UPDATE_ANDROID_ID_T.enum_type.record_update);
        });
    }

    private static IEnumerable<Wait> PlayMainMusic(float delay)
    {
        yield return Wait.Seconds(delay);
        // Looks for the battle after the wait, not before it, so a battle that began meanwhile
        // keeps its own music.
        if (App.Stage.Find(PrefabName.BattleScene) == null)
            SoundManager.PlayMainSceneSound();
    }
}
