namespace Quillmor.Client.Unbuilt;

/// <summary>Events and recharge rewards, as far as the rest of the client calls in.</summary>
public sealed class EventManager : Manager<EventManager>
{
    public void FirstBuyRst(byte[] body) { }
    public void TotalBuyRst(byte[] body) { }
    public void GetEventStatusArrayRst(byte[] body) { }
    public void GetEventWinnerRst(byte[] body) { }
}
