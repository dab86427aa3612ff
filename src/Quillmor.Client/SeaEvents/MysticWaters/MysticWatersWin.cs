namespace Quillmor.Client.SeaEvents.MysticWaters;

/// <summary>
/// Mystic Waters: the alliance's summoning or its risen boss, the medals, the time left and the rules; the reward bands; and
/// the personal and alliance boards ten a page, of the running period while it runs and of the last one once it has ended.
/// Everything it shows comes from <see cref="MysticWatersManager"/> and the tables.
/// </summary>
[Template(PrefabName.MysticWatersWin)]
public sealed partial class MysticWatersWin : PeriodBoardsWin<MysticWatersWin, MysticWatersPersonalRank, MysticWatersAllianceMedalRank>
{
    private const int RulesText = 1;

    private static MysticWatersManager Waters => MysticWatersManager.instance;

    protected override IPeriodBoards Boards => Waters;

    protected override ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.DRAGON_SUMMON);

    protected override string ScoreColumn => "Medals";

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status and the alliance's round.</summary>
    public static new MysticWatersWin OpenWindow()
    {
        var window = Window<MysticWatersWin>.OpenWindow();
        Waters.GetStatus();
        Waters.GetDragonStatus();
        return window;
    }

    /// <summary>The part of a whole that a figure is, 0 when there is no whole.</summary>
    public static float ShareOf(uint part, uint whole) => whole > 0 ? (float)part / whole : 0;

    /// <summary>Whether the alliance's boss stands, as the last round state says.</summary>
    public static bool BossStands(in STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T status) =>
        status.nRst1 == STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.RST_OK && status.bIsBossGen9 == 1;

    /// <summary>Only for a member of an alliance, as the player card and the last round state both say, while the event runs.</summary>
    public void OpenDragonDontionWin()
    {
        if (!InAlliance(Waters.status.nRst1 != STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.NOT_IN_GUILD))
            return;
        if (Waters.status.nRst1 == STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.ACTIVITY_NOT_OPEN)
            KelCmn.ShowWarnWindow(MB_TEXT.EVENT_NOT_START);
        else
            MysticWatersDonateWin.OpenWindow();
    }

    public void OpenRecordWin()
    {
        if (InAlliance())
            Waters.GetDragonDonationRecord();
    }

    /// <summary>Closes the event windows and centres the world map on the cell of the last round state.</summary>
    public void LocateDragon()
    {
        if (!InAlliance())
            return;
        KelCmn.SendMessage(PrefabName.EventWin, nameof(DismissPanel));
        KelCmn.SendMessage(PrefabName.MysticWatersWin, nameof(DismissPanel));
        SceneManager.instance.OpenGlobalMapLocation((int)Waters.status.nPosX2, (int)Waters.status.nPosY3);

        // The boss may have risen after the map's blocks were fetched.
        TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
    }

    public void OpenHelpWin()
    {
        SettingWin.OpenDragonSummon = true;
        SettingWin.OpenWindow();
    }

    /// <summary>Shows the time left every second; when it reaches 0 it asks once for the status and the round again.</summary>
    public IEnumerable<Wait> Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
            yield break;
        while (true)
        {
            int left = Math.Max(0, nEndTime - DataConvert.Now);
            left_time.Text = KelCmn.GetTimeStrFromSec(left);
            yield return Wait.Seconds(1);
            if (left == 0)
            {
                Waters.GetStatus();
                Waters.GetDragonStatus();
                yield break;
            }
        }
    }

    /// <summary>The blocks show with the first reply, so that none is drawn and then hidden.</summary>
    protected override void OnCreate()
    {
        egg_obj.Active = dragon_obj.Active = false;
        base.OnCreate();
    }

    /// <summary>Whether the player card names an alliance, and the round state agrees where it is asked; else text 458.</summary>
    private static bool InAlliance(bool roundAgrees = true)
    {
        if (CommonData.player_online_info.AllianceID != 0 && roundAgrees)
            return true;
        KelCmn.ShowWarnWindow(MB_TEXT.JOIN_EVENT_NEED_ALLIANCE);
        return false;
    }

    protected override void InitDetailTab()
    {
        var status = Waters.status;
        bool stands = BossStands(status);
        dragon_obj.Active = stands;
        egg_obj.Active = !stands;
        if (stands)
        {
            blood_progress.Value = ShareOf(status.nArmyForce5, status.nTotalArmyForce6);
            coords_label.Text = $"{KelCmn.GetNumStr(status.nPosX2)},{KelCmn.GetNumStr(status.nPosY3)}";
        }
        else
        {
            donation_progress.Value = ShareOf(status.nCurResNum8, status.nMaxResNum7);
            res_need_label.Text = $"{KelCmn.GetNumStr(status.nCurResNum8)}/{KelCmn.GetNumStr(status.nMaxResNum7)}";
        }

        ShowPhase();
        medal_label.Text = $"{Waters.medal_num}";
        RestartRoutine(nameof(Countdown), Countdown(Waters.endtime));
        if (CommonMB.DragonSummonDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
    }

    protected override void InitPersonalTab() =>
        ShowPersonalBoard(Waters.my_rank_data, Waters.PersonalRankList, (view, row) => view.InitialData(row));

    protected override void InitAllianceTab() =>
        ShowAllianceBoard(Waters.my_alliance_rank_data, Waters.AllianceRankList, (view, row) => view.InitialData(row));
}

/// <summary>A row of the personal board; the own row shows no medals.</summary>
public sealed class MysticWatersPersonalRank : PersonalBoardRow
{
    public void InitialData(CallBossRankPlayer row) =>
        Show(row.nRank1, DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szGuildName7), row.nScore3, ownScore: 0);
}

/// <summary>A row of the alliance board.</summary>
public sealed class MysticWatersAllianceMedalRank : AllianceBoardRow
{
    public void InitialData(CallBossRankGuild row) =>
        Show(row.nRank1, DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szLeaderName7), row.nScore3);
}
