/*
 * Keeps the server's list of free diamond tasks and books the claims made on it. ReqFreeGemData
 * asks for the list, and its reply replaces the map, decides whether the entry button shows and
 * redraws an open FreeGemWin. A claim's reply adds the diamonds and changes that task's entry in
 * the same map, from which the window works out its offers.
 */
using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_FREE_DIAMOND_T.enum_rst;
using StatusResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T.enum_rst;

namespace Quillmor.Client.Events;

/// <summary>The tasks that give free diamonds, as the server last listed them, and their claims.</summary>
public sealed class FreeGemManager : Manager<FreeGemManager>
{
    /// <summary>Whether rating the game may be offered: the store's inventory query decides it.</summary>
    public static bool can_rate { get; set; } = true;

    /// <summary>The statuses of the last list, by task.</summary>
    public Dictionary<uint, FreeDiamondStatus> FreeGemStatusMap { get; } = [];

    public void ReqFreeGemData() => TcpMsger.Request(new CTS_GAMECMD_GET_FREE_DIAMOND_STATUS_T());

    /// <summary>
    /// A reply other than RST_OK returns before the map is cleared, so the previous list stays in
    /// use.
    /// </summary>
    public void ReqFreeGemDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T>();
        if (reply.nRst1 != StatusResult.RST_OK)
            return;

        // The rows follow the head in the same buffer, so the head must be read first: it moves
        // the reader on and gives the row count.
        var statuses = reader.Read<FreeDiamondStatus>(reply.nNum2);
        FreeGemStatusMap.Clear();
        foreach (var status in statuses)
            FreeGemStatusMap[status.nExcelID1] = status;

        // Rating counts only when it is switched on and still claimable. With no such entry and
        // OPEN_TAPJOY at 1, the button is hidden on iOS and shown elsewhere.
        bool canRate = FreeGemStatusMap.Values.Any(status =>
            status is { nExcelID1: (uint)FreeGemType.RATE, bOnOff2: 1, CanFetch4: 1 });
        bool shown = DeviceUtils.Platform == DevicePlatform.Ios
            ? canRate
            : canRate || KelCmn.GetCmnDefNum(CMN_DEF.OPEN_TAPJOY) != 0;
        BuildingManager.Existing?.FreeGemBtn?.Active = shown;
        FreeGemWin.Opened?.InitialData();
    }

    public void ReqClaimFreeGem(uint nExcelID) => TcpMsger.Request(new CTS_GAMECMD_FETCH_FREE_DIAMOND_T { nExcelID3 = nExcelID });

    public void ReqClaimFreeGemRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_FETCH_FREE_DIAMOND_T>(szBuff);
        if (reply.nRst1 != ClaimResult.RST_OK)
            return;

        PlayerInfoManager.instance.AddDiamonds(reply.nDiamond3);
        // The entry is kept with CanFetch4 at 0, not removed: IsOffered would otherwise fall back
        // to the OPEN_TAPJOY switch for an offer wall task, and WhyEmpty would miss its diamonds
        // in the total received.
        if (FreeGemStatusMap.TryGetValue(reply.nExcelID2, out var status))
            FreeGemStatusMap[reply.nExcelID2] = status with { CanFetch4 = 0 };
        FreeGemWin.Opened?.InitialData();
        KelCmn.ShowPromptWindow(MB_TEXT.GOT_GEM_REARD, reply.nDiamond3);
    }
}
