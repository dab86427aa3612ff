using SaveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONFIG_WALL_T.enum_rst;

namespace Quillmor.Client.Army;

/// <summary>The city's garrison as the server holds it and as the player edits it, both by position on the troop grid.</summary>
public sealed class DefenseManager : Manager<DefenseManager>
{
    private ArmyDeploy[] sent = [];
    private bool open_defense_win, show_march_ui;

    /// <summary>The saved garrison. Its ships are not in the roster.</summary>
    public Dictionary<int, ArmyUnit> defense_soldier_map { get; private set; } = [];

    /// <summary>What the next save sends.</summary>
    public Dictionary<int, ArmyUnit> select_soldier_map { get; set; } = [];

    /// <summary>1 while an ally's reinforcement takes over the defence when it arrives.</summary>
    public byte auto_accept_assist { get; private set; }

    /// <summary>The ships of the saved garrison, which are not at home to sail.</summary>
    public uint ShipsOnGuard => (uint)defense_soldier_map.Values.Sum(stack => (long)stack.nNum3);

    /// <summary>
    /// Tells a player who finds fewer ships at home than they own where the others are and how to free them; "" while the
    /// garrison holds none.
    /// </summary>
    public string GuardNote => ShipsOnGuard is var ships and > 0
        ? $"{ships} ships in the city's defence cannot sail: recall them from the Army window's Situation tab."
        : "";

    /// <summary>How many ships of that type and level stand in the saved garrison.</summary>
    public uint OnGuard(long type, long level) => (uint)defense_soldier_map.Values
        .Where(stack => stack.nExcelID1 == type && stack.nLevel2 == level).Sum(stack => (long)stack.nNum3);

    /// <summary>What a count of the ships at home adds for those of the same kind in the garrison; "" when there are none.</summary>
    public string OnGuardText(long type, long level) =>
        OnGuard(type, level) is var ships and > 0 ? $"{ships} in the city's defence cannot sail" : "";

    /// <param name="march_detail">Has the reply open the troop detail window.</param>
    public void GetDefenseData(bool march_detail)
    {
        show_march_ui = march_detail;
        TcpMsger.Request(new CTS_GAMECMD_GET_WALL_T());
    }

    public void OpenDefenseWin()
    {
        open_defense_win = true;
        GetDefenseData(march_detail: false);
    }

    /// <summary>Drops any edits. A window that was asked for opens even after a refusal, on what was known before.</summary>
    public void GetDefenseDataRst(byte[] buff)
    {
        var reader = new WireReader(buff);
        var head = reader.Read<STC_GAMECMD_GET_WALL_T>();
        if (head.nRst1 == STC_GAMECMD_GET_WALL_T.enum_rst.RST_OK)
        {
            Keep(reader.Read<ArmyDeploy>(head.nNum4));
            auto_accept_assist = head.bAutoUseAssist3;
            DiscardEdits();
        }

        if (open_defense_win)
            ArmyInfoWin.OpenWindow();
        open_defense_win = false;
        if (show_march_ui)
        {
            MarchDetailWin.combat_type = COMBAT_TYPE.combat_type_defense;
            MarchDetailWin.OpenWindow().InitialData(SoldierManager.instance.ArmyUnitToDeploy(defense_soldier_map));
        }
    }

    /// <summary>Starts the selection over from the saved garrison.</summary>
    public void DiscardEdits() => select_soldier_map = new(defense_soldier_map);

    /// <summary>Keeps the selection, each stack cut to the ships at home and in the saved garrison.</summary>
    public void FitEdits() => ShipPool.AtHome(defense_soldier_map.Values).Trim(select_soldier_map);

    public void SaveDefense()
    {
        sent = SoldierManager.instance.ArmyUnitToDeploy(select_soldier_map);
        byte[] block = Wire.WriteAll(sent);
        TcpMsger.Request(new CTS_GAMECMD_CONFIG_WALL_T { nSize4 = block.Length, nArmyData5 = block });
    }

    public void RecallDefense()
    {
        select_soldier_map.Clear();
        SaveDefense();
    }

    /// <summary>It moves no ships in the roster: the server has sent the new one just before.</summary>
    public void SaveDefenseRst(byte[] buff)
    {
        switch (Wire.Read<STC_GAMECMD_CONFIG_WALL_T>(buff).nRst1)
        {
            case SaveResult.RST_OK:
                Keep(sent);
                SoldierManager.RefreshArmyWindows();
                KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.SET_DEFENSE_OK.Text());
                break;
            case SaveResult.RST_ARMY_NOT_ENOUGH:
                SoldierManager.instance.GetSoldierInfo();
                break;
        }
    }

    public void SetAutoAcceptAssist(bool accept) =>
        TcpMsger.Request(new CTS_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T { bAutoAssist3 = Convert.ToByte(accept) });

    public void SetAutoAcceptAssistRst(byte[] buff)
    {
        var reply = Wire.Read<STC_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T>(buff);
        if (reply.nRst1 != STC_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T.enum_rst.RST_OK)
            return;
        auto_accept_assist = reply.bAutoAssist2;
        CityWallWin.Opened?.RefreshData();
    }

    private void Keep(ArmyDeploy[] garrison)
    {
        defense_soldier_map = garrison.DistinctBy(ArmyRules.Position).ToDictionary(ArmyRules.Position, ArmyRules.ToUnit);
        SoldierManager.instance.RefreshDefenseTroopObj();
    }
}
