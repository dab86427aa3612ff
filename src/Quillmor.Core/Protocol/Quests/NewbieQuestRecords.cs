namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Claims the reward of the current newbie quest.</summary>
public struct CTS_GAMECMD_FINISH_NEWBIE_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FINISH_NEWBIE_QUEST;

    /// <summary>The id of the quest being claimed: the guide step + 1.</summary>
    public uint nStep3;
}

/// <summary>The result of a newbie quest's claim. The reward comes in the usual notices.</summary>
public struct STC_GAMECMD_FINISH_NEWBIE_QUEST_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ALREADY_FINISHED = -1,
    }
}
