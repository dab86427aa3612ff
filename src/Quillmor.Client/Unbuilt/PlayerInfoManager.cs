namespace Quillmor.Client.Unbuilt;

/// <summary>The player's own card and the cards of others, as far as the rest of the client calls in.</summary>
public sealed class PlayerInfoManager : Manager<PlayerInfoManager>
{
    public void RefreshPlayerDataUI() { }
    public void GetPlayerInfo() { }
    public void ReqKickClientData() { }
    public static void ReqKickClientDataRst(byte[] body) { }
    public void GetPlayerSmpInfoRst(byte[] body) { }
    public void ProcessPlayerInfo(byte[] body) { }
    public void OpenPlayerCardWinRst(byte[] body) { }
    public void RefreshEquipWarn() { }
    public void CheckResStatus() { }
    public static void OpenAppUrlForJump() { }

    protected override void Start() => BareRequest.Send(
        GAME_MSG.GAMECMD_GET_CHAR_ATB, GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT, GAME_MSG.GAMECMD_GET_STATUS);
}
