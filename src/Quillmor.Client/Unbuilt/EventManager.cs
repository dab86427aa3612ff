namespace Quillmor.Client.Unbuilt;

/// <summary>Events and recharge rewards, as far as the rest of the client calls in.</summary>
public sealed class EventManager : Manager<EventManager>
{
    public ServerEventInfo GetServerEventInfo(SERVER_EVENT_TYPE nExcelID) =>
        CommonMB.ServerEventInfo_List.Find(
            row => row.ServerID == CommonData.select_server.ServerID && row.ExcelID == (uint)nExcelID);

    public void FirstBuyRst(byte[] body) { }
    public void TotalBuyRst(byte[] body) { }
    public void GetEventStatusArrayRst(byte[] body) { }
    public void GetEventWinnerRst(byte[] body) { }
    public void GetEventStatusArray(bool bStartGame) { }
    public EventInfo GetClientFirstRechargeEventInfo() => default;
    public EventInfo GetClientTotalRechargeEventInfo() => default;
}
