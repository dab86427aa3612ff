/*
 * Sends one request per kind of target, a player, a resource field or a crystal mine, and handles
 * each reply in the matching Rst method. A reply starts with a fixed header, and one reader takes
 * the header first and then as many ships as it counts. Success goes through ShowReport, which
 * books the gold and fills the window, while the refusals handled here only show a warning.
 */
namespace Quillmor.Client.Army;

// Scouts a tile for gold, and opens the report.
public sealed partial class MarchManager
{
    public void DetectPlayer(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_SCOUT_PLAYER_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void DetectWorldRes(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_SCOUT_WORLDRES_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void DetectCrystalMine(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_SCOUT_DIAMOND_ORE_T { nPosX3 = nPosX, nPosY4 = nPosY });

    /// <summary>
    /// The ships follow the header in the same body, so with nNum20 at 3 the reader goes on to read
    /// three ArmyDeploy entries. A result other than the three tested here passes without a
    /// message.
    /// </summary>
    public void DetectPlayerRst(byte[] body)
    {
        var reader = new WireReader(body);
        var report = reader.Read<STC_GAMECMD_SCOUT_PLAYER_T>();
        if (report.nRst1 == STC_GAMECMD_SCOUT_PLAYER_T.enum_rst.RST_OK)
            ShowReport(report, reader.Read<ArmyDeploy>(report.nNum20), report.nGoldCost2, window => window.InitialPlayerData);
        else if (report.nRst1 == STC_GAMECMD_SCOUT_PLAYER_T.enum_rst.GOLD_NOT_ENOUGH)
            KelCmn.ShowWarnWindow(MB_TEXT.GOLD_NOT_ENOUGH);
        else if (report.nRst1 == STC_GAMECMD_SCOUT_PLAYER_T.enum_rst.OBJ_CANNOT_SCOUT)
            KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_DETECT);
    }

    /// <summary>
    /// Here the ship count is nNum14. Only lack of gold gives a warning, and other failures end
    /// silently.
    /// </summary>
    public void DetectWorldResRst(byte[] body)
    {
        var reader = new WireReader(body);
        var report = reader.Read<STC_GAMECMD_SCOUT_WORLDRES_T>();
        if (report.nRst1 == STC_GAMECMD_SCOUT_WORLDRES_T.enum_rst.RST_OK)
            ShowReport(report, reader.Read<ArmyDeploy>(report.nNum14), report.nGoldCost2, window => window.InitialResData);
        else if (report.nRst1 == STC_GAMECMD_SCOUT_WORLDRES_T.enum_rst.GOLD_NOT_ENOUGH)
            KelCmn.ShowWarnWindow(MB_TEXT.GOLD_NOT_ENOUGH);
    }

    public void DetectCrystalMineRst(byte[] body)
    {
        var reader = new WireReader(body);
        var report = reader.Read<STC_GAMECMD_SCOUT_DIAMOND_ORE_T>();
        if (report.nRst1 == STC_GAMECMD_SCOUT_DIAMOND_ORE_T.enum_rst.RST_OK)
            ShowReport(report, reader.Read<ArmyDeploy>(report.nNum14), report.nGoldCost2, window => window.InitialCrystalData);
        else if (report.nRst1 == STC_GAMECMD_SCOUT_DIAMOND_ORE_T.enum_rst.GOLD_NOT_ENOUGH)
            KelCmn.ShowWarnWindow(MB_TEXT.GOLD_NOT_ENOUGH);
    }

    /// <summary>
    /// T ties the report to the window method that accepts it, so a report cannot be passed to the
    /// setter of another kind.
    /// </summary>
    private static void ShowReport<T>(
        T report, ArmyDeploy[] ships, uint gold, Func<DetectResultWin, Action<T, ArmyDeploy[]>> setter)
    {
        // The cost comes from the reply and is taken off only on success, so a refused scout
        // leaves the shown gold alone.
        PlayerInfoManager.instance.SubRes(RESOURCE_TYPE.GOLD, gold);
        setter(DetectResultWin.OpenWindow())(report, ships);
    }
}
