namespace Quillmor.Client.Army;

// The ways in which an occupation ends: a counter-siege, a rescue, a recall, or its time running out.
public sealed partial class MarchManager
{
    public void RecallSiegeArmy(ulong nCharID) =>
        TcpMsger.Request(new CTS_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T { nObjID3 = nCharID });

    public void RecallSiegeArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T>(body);
        if (reply.nRst1 != STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T.enum_rst.RST_OK)
            return;
        HeadHome(LiftSiege(reply.nObjID2));
    }

    public void SiegeArmyAutoBack(byte[] body) =>
        HeadHome(LiftSiege(Wire.Read<STC_GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL_T>(body).nObjID1));


    /// <summary>The occupier has left the player's city.</summary>
    public void RecallSiegeNotify(byte[] body)
    {
        GetBesiegedSitutation();
        MarkOwnCity(Free);
    }

    /// <summary>The outcome of the player's own counter-siege, which is replayed at once.</summary>
    public void CounterSiegeCombatLog(byte[] body)
    {
        var reader = new WireReader(body);
        var result = reader.Read<STC_GAMECMD_COMBAT_RESULT_COUNTER_T>();
        if (result.nNoCombatReason1 == STC_GAMECMD_COMBAT_RESULT_COUNTER_T.no_combat_reason.reason_none)
        {
            ReplayCounterSiege(BattleManager.Instance.CombatDataConvert(body[reader.Position..]));
            if (result.nAssistID2 != 0)
                GetReceiveAssistSituation();
        }

        LoadingManager.instance.HideLoading();
        UploadForce();
    }

    /// <summary>A city that the player occupied has thrown the fleet out.</summary>
    public void CounterSiegeSuccessNotify(byte[] body)
    {
        LiftSiege(Wire.Read<STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T>(body).nObjID1);
        GetDefWarSituation();
        RefreshMarchWarn();
        RefreshArmyWindows();
        UploadForce();
    }

    /// <summary>The player's reinforcements fought in their host's counter-siege.</summary>
    public void AssistCounterSiegeBack(byte[] body)
    {
        GetSentAssistSituation();
        UploadForce();
    }

    public void RescueNotifyCity(byte[] body) => GetReceiveAssistSituation();

    public void RescueNotifyBesieger(byte[] body) => GetDefWarSituation();

    /// <summary>A rescue has fought at the player's city. If it lost, the reply marks the city again.</summary>
    public void RescueBattleNotifyCity(byte[] body)
    {
        MarkOwnCity(Free);
        GetBesiegedSitutation();
        GetReceiveAssistSituation();
    }

    /// <summary>A rescue has beaten one of the player's occupying fleets.</summary>
    public void RescueSiegeSuccessNotify(byte[] body)
    {
        GetSiegeSituation();
        GetDefWarSituation();
        Announce(COMBAT_RST.combat_result_lose);
        Map.GPSRefreshAllUnit();
        RefreshArmyWindows();
    }

    /// <returns>Whether the player occupied that city.</returns>
    private bool LiftSiege(ulong owner)
    {
        if (!SiegeMap.Remove(owner, out var city))
            return false;
        MarkCity(city.nPosX4, city.nPosY5, Free);
        return true;
    }

    private void ReplayCounterSiege(CombatData fight)
    {
        // A log that cannot be read would play as a defeat, so the server is asked who holds the city instead.
        if (fight.AttackArmyArray == null)
            GetBesiegedSitutation();
        else
            BattleManager.Instance.LaunchCounterSiegeBattleWin(fight);
    }
}
