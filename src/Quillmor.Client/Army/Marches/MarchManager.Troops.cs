/*
 * Each request names one fleet by event, tile or owner, and its Rst method reads a header and then
 * the counted ships from the same reader. A result other than RST_OK opens no window and shows no
 * message. Successful replies go to Show, which opens, prepares and fills a window, except that an
 * occupying fleet goes through ShowOccupier first. That choice rests on a flag kept from the
 * request until the reply.
 */
namespace Quillmor.Client.Army;

// The lists carry no ships. These ask for the ships of one entry, and open its detail window.
public sealed partial class MarchManager
{
    /// <summary>
    /// Written by ReqSiegeArmyInfo and read by ShowOccupier, which has only the ships to go by and
    /// could not otherwise tell whose fleet they are.
    /// </summary>
    private bool self_siege_deploy;

    public void ReqMarchArmyInfo(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T { nEventID3 = nEventID });

    public void ReqCollectArmyInfo(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nCombatType5 = nCombatType });

    /// <summary>Asks about any march that is coming at the player, a friendly one too.</summary>
    public void GetEnemyTroops(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T { nEventID3 = nEventID });

    public void ReqAssistArmyInfo(ulong nAccountID, uint nID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T { nObjID3 = nAccountID, nID4 = nID });

    public void ReqReceiveAssistArmyInfo(ulong nAccountID, uint nID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T { nDefenderID3 = nAccountID, nID4 = nID });

    /// <param name="nCharID">The owner of the occupied city.</param>
    /// <param name="bSelf">Whether the occupying fleet is the player's.</param>
    public void ReqSiegeArmyInfo(ulong nCharID, bool bSelf)
    {
        TcpMsger.Request(new CTS_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T { nObjID3 = nCharID });
        // True leads the reply to SiegeDetailWin, false to MarchDetailWin.
        self_siege_deploy = bSelf;
    }

    public void ReqMarchArmyInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T>();
        // The event id is handed over through the prepare callback, so the window has it before
        // InitialData runs. The other replies that open this window pass no callback and leave its
        // now_event_id untouched.
        if (reply.nRst1 == STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T.enum_rst.RST_OK)
            Show<MarchDetailWin>(reader.Read<ArmyDeploy>(reply.nNum3), window => window.now_event_id = reply.nEventID2);
    }

    public void ReqCollectArmyInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T.enum_rst.RST_OK)
            Show<MarchDetailWin>(reader.Read<ArmyDeploy>(reply.nNum4));
    }

    /// <summary>
    /// Friendly and hostile marches alike open EnemyTroopWin, since the reply is not sorted by
    /// side.
    /// </summary>
    public void GetEnemyTroopsRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T.enum_rst.RST_OK)
            Show<EnemyTroopWin>(reader.Read<ArmyDeploy>(reply.nNum3));
    }

    public void ReqAssistArmyInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T.enum_rst.RST_OK)
            Show<MarchDetailWin>(reader.Read<ArmyDeploy>(reply.nNum2));
    }

    public void ReqReceiveAssistArmyInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T>();
        if (reply.nRst1 == STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T.enum_rst.RST_OK)
            Show<AssistTroopDetailWin>(reader.Read<ArmyDeploy>(reply.nNum2));
    }

    /// <summary>
    /// The count must be the one from this header, nNum3, because its position differs between the
    /// replies. A count of 2 makes the reader take two ships from behind the header.
    /// </summary>
    public void ReqSiegeArmyInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T>();
        if (reply.nRst1 == STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T.enum_rst.RST_OK)
            ShowOccupier(reader.Read<ArmyDeploy>(reply.nNum3));
    }

    /// <param name="prepare">What the reply itself tells the window before it is filled.</param>
    private static void Show<T>(ArmyDeploy[] ships, Action<T>? prepare = null) where T : FleetWindow<T>
    {
        var window = Window<T>.OpenWindow();
        // Runs between opening and filling, so that whatever it sets is in place when InitialData
        // is called.
        prepare?.Invoke(window);
        window.InitialData(ships);
    }

    /// <summary>
    /// The player's own occupying fleet gets the siege window. Another player's fleet shares
    /// MarchDetailWin with marches, so its static types are first set to an occupation and the
    /// default march type. Those values outlast this call, as the march, gathering and sent
    /// reinforcement replies do not set them.
    /// </summary>
    private void ShowOccupier(ArmyDeploy[] ships)
    {
        if (self_siege_deploy)
        {
            SiegeDetailWin.OpenWindow().InitialData(ships);
            return;
        }

        (MarchDetailWin.combat_type, MarchDetailWin.march_type) = (COMBAT_TYPE.combat_type_occupy, default);
        Show<MarchDetailWin>(ships);
    }
}
