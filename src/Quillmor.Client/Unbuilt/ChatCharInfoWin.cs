namespace Quillmor.Client.Unbuilt;

/// <summary>A player's card, as the chat shows it.</summary>
public sealed class ChatCharInfoWin
{
    public static ChatCharInfoWin OpenWindow() => new();
    public void InitialData(STC_GAMECMD_GET_PLAYER_CARD_T card) { }
}
