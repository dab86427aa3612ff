using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Players;

/// <summary>The older requests for a player's card. Their reply goes to a subscriber instead of a window.</summary>
public static class OtherPlayerInfoManager
{
    public delegate void ProcessPlayerInfoHandle(STC_GAMECMD_GET_PLAYERCARD_T card);

    public static ProcessPlayerInfoHandle? ProcessPlayerInfoDelegate { get; set; }

    /// <summary>Callers by object, for a subscriber that wants to keep them; nothing fills it.</summary>
    public static Dictionary<object, object> CallBackObjMap { get; } = [];

    public static void GetOtherPlayerCard(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_PLAYERCARD_T { nAccountID3 = nAccountID });

    /// <summary>The card asked for by name comes back as the card by id does, so that is the reply awaited.</summary>
    public static void GetOtherPlayerCard(string strCharName) => TcpMsger.Request(
        new CTS_GAMECMD_GET_PLAYERCARD_NAME_T { szCharName4 = strCharName.ToUtf8() },
        reply: (GAME_MSG)GAME_SUB_RST.STC_GAMECMD_GET_PLAYERCARD);

    public static void ProcessOtherPlayerInfo(byte[] body) =>
        ProcessPlayerInfoDelegate?.Invoke(Wire.Read<STC_GAMECMD_GET_PLAYERCARD_T>(body));
}
