namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks which guide quest is the player's current one.</summary>
public struct CTS_GAMECMD_GET_NEXT_GUIDE_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_NEXT_GUIDE_QUEST;
}

/// <summary>The current guide quest; an id that "guide_quest" lacks means there is none.</summary>
public struct STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T
{
    public uint nID1;
}
