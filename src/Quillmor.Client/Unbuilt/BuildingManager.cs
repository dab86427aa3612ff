/*
 * Receives the calls about the city's buildings, and on Start asks the server for the building
 * lists. The handlers leave the replies unread, so BuildingTeMap and TimeOffset change only when
 * other code writes to them.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The city's buildings, as far as the rest of the client calls in.</summary>
public sealed class BuildingManager : Manager<BuildingManager>
{
    /// <summary>
    /// Static, so the entries belong to no single manager instance and remain until a caller
    /// removes them.
    /// </summary>
    public static Dictionary<ulong, (uint nLeftTime2, uint nType7)> BuildingTeMap { get; } = [];

    public static int TimeOffset { get; set; }

    public void InitialBuildingState() { }
    public void BeginWorldTimeCutDown(byte[] body) { }
    public void ProcessBuidFinish(byte[] body) { }
    public void ReqBuidRst(byte[] body) { }
    public void ProcessBuidingList(byte[] body) { }
    public void ProcessBuidTeList(byte[] body) { }
    public void ReqInstantBuildRst(byte[] body) { }
    public void DestroyBuildingRst(byte[] body) { }
    public void CancelBuildRst(byte[] body) { }
    public void BuyBuildQueueRst(byte[] body) { }
    public void ChangeResBuildingTypeRst(byte[] body) { }
    public void CheckHalfTime() { }
    public void SureBuyBuildQueue() { }
    public void ReqInstantBuild(uint nExcelID, uint nAutoID) { }

    /// <summary>
    /// Sends two header-only requests, the building list first; the after-login wait counts on
    /// their replies.
    /// </summary>
    protected override void Start() => BareRequest.Send(
        GAME_MSG.GAMECMD_GET_BUILDING_LIST, GAME_MSG.GAMECMD_GET_BUILDING_TE_LIST);
    public void ShowBuildingQueue() { }
    public void OpenVIPInfoWin() { }
    public void OpenEnergyWin() { }
    public void OpenKingdomStatusWin() { }
    public void OpenRechargeWin() { }
    public static uint WareHouseLevel => 0;
    /// <summary>
    /// Gives 0 for any nType, so a caller must not divide by the result.
    /// </summary>
    public uint CalResCapacity(uint nType) => 0;
}
