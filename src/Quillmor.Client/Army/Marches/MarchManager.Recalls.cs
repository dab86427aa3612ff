using System.Runtime.InteropServices;

namespace Quillmor.Client.Army;

// Calls own fleets home, and manages the reinforcements in the player's city.
public sealed partial class MarchManager
{
    public void RecallMarchTroops(ulong nEventID) => TcpMsger.Request(new CTS_GAMECMD_RECALL_ARMY_T { nEventID3 = nEventID });

    public void RecallCollectArmy(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_RECALL_ARMY_COLLECT_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void RecallCrystalCollectArmy(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void RecallAssistArmy(ulong nAccountID, uint nID) =>
        TcpMsger.Request(new CTS_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T { nObjID3 = nAccountID, nID4 = nID });

    /// <param name="bDefender">1 makes the reinforcement the city's defender, 0 releases it.</param>
    public void SetAssistTroops(uint nID, byte bDefender) =>
        TcpMsger.Request(new CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T { nID3 = nID, nStatus4 = bDefender });

    public void ReturnAssistTroops(ulong nAccountID, uint nID) =>
        TcpMsger.Request(new CTS_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T { nDefenderID3 = nAccountID, nID4 = nID });

    public void RecallMarchTroopsRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RECALL_ARMY_T>(body);
        if (reply.nRst1 == STC_GAMECMD_RECALL_ARMY_T.enum_rst.RST_DIAMOND_NOT_ENOUGH)
            KelCmn.ShowWarnWindow(MB_TEXT.DIAMOND_NOT_ENOUGH);
        if (reply.nRst1 != STC_GAMECMD_RECALL_ARMY_T.enum_rst.RST_OK)
            return;
        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
        ArmyInfoWin.Opened?.InitialData();
        SoldierDeployWin.Opened?.InitialData();
        MarchDetailWin.Opened?.DismissPanel();
        GetAtkWarSituation();
    }

    public void RecallCollectArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RECALL_ARMY_COLLECT_T>(body);
        if (reply.nRst1 != STC_GAMECMD_RECALL_ARMY_COLLECT_T.enum_rst.RST_OK)
            return;
        bool left = CollectMap.Remove(reply.nEventID4);

        // The field is fetched anew rather than unmarked, since it is gone if the fleet has emptied it.
        Map.GPSDisbandUnit((int)reply.PosX2, (int)reply.PosY3);
        HeadHome(left);
    }

    public void RecallCrystalCollectArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T>(body);
        if (reply.nRst1 != STC_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T.enum_rst.RST_OK)
            return;
        bool left = CollectMap.Remove(reply.nEventID4);
        Map.GPSRefreshAllUnit();
        HeadHome(left);
    }

    public void RecallAssistArmyRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T>(body);
        if (reply.nRst1 != STC_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T.enum_rst.RST_OK)
            return;
        HeadHome(SentAssistMap.Remove(AssistKey(reply.nObjID2, reply.nID3)));
    }

    /// <summary>Another player has recalled a fleet that was bound for the player, or stationed there.</summary>
    public void RecallArmyNotify(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_RECALL_ARMY_NOTIFY_T>(body).nCombatType2 == COMBAT_TYPE.combat_type_assist_defender)
            GetReceiveAssistSituation();
        else
            GetDefWarSituation();
    }

    /// <summary>The server has turned an own fleet back.</summary>
    public void AutoRecallNotify(byte[] body) => GetAtkWarSituation();

    public void SetAssistTroopsRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T>(body);
        if (reply.nRst1 == STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T.enum_rst.RST_OK)
            ModifyAssistStatus(reply.nID2, reply.nStatus3);
        else if (reply.nRst1 == STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T.enum_rst.RST_SELF_OCCUPIED)
            PopSiegeWarnWin.OpenWindow(MB_TEXT.NOT_ACCEPT_ASSIST_UNDER_SIEGE.Text());
        else
            return;
        AssistTroopDetailWin.Opened?.DismissPanel();
        AssistWarnWin.Opened?.InitialData();
    }

    public void ReturnAssistTroopsRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T>(body);
        if (reply.nRst1 != STC_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T.enum_rst.RST_OK)
            return;
        DeleteAssistTroops(reply.nDefenderID2, reply.nID3);
        AssistTroopDetailWin.Opened?.DismissPanel();
        RefreshReinforcements();
    }

    /// <summary>A city has one defender at most, so every other reinforcement is released.</summary>
    private void ModifyAssistStatus(uint nID, byte byStatus)
    {
        foreach (ref var fleet in CollectionsMarshal.AsSpan(ReceivedAssistList))
            fleet.nStatus10 = fleet.nID2 == nID ? byStatus : default;
    }

    private void DeleteAssistTroops(ulong nAccountID, uint nID)
    {
        int index = ReceivedAssistList.FindIndex(it => it.nAccountID1 == nAccountID && it.nID2 == nID);
        if (index >= 0)
            ReceivedAssistList.RemoveAt(index);
    }

    /// <summary>A fleet has left the list it was in; the lists are fetched again for its way home.</summary>
    /// <param name="left">Whether the list held it: then it keeps its slot until the own marches show it.</param>
    private void HeadHome(bool left)
    {
        LeaveForHome(left);
        RequestMarches();
        KelCmn.ShowPromptWindow(MB_TEXT.MARCH_BEGIN_RETURN);
    }
}
