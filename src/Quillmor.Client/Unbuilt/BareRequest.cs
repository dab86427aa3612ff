namespace Quillmor.Client.Unbuilt;

/// <summary>A request that is its header and no more, for a stand-in whose reply the after-login wait counts on.</summary>
public struct BareRequest(GAME_MSG command)
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = command;

    public static void Send(params ReadOnlySpan<GAME_MSG> commands)
    {
        foreach (var each in commands)
            TcpMsger.SendLogicData(new BareRequest(each));
    }
}
