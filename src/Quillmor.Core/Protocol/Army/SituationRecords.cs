namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's own marches.</summary>
public struct CTS_GAMECMD_GET_ATTACK_MARCH_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="AttackMarchStatus"/> records.</summary>
public struct STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the marches coming at the player.</summary>
public struct CTS_GAMECMD_GET_DEFEND_MARCH_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_DEFEND_MARCH_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="DefendMarchStatus"/> records.</summary>
public struct STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the player's gathering armies.</summary>
public struct CTS_GAMECMD_GET_COLLECT_MARCH_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_COLLECT_MARCH_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="CollectMarchStatus"/> records.</summary>
public struct STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the player's reinforcements in other cities.</summary>
public struct CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SENT_ASSIST_DEFENDER;
}

/// <summary>Followed by <c>nNum2</c> <see cref="SentAssistDefender"/> records.</summary>
public struct STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the reinforcements and rescues sent to the player.</summary>
public struct CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RECEIVED_ASSIST_DEFENDER;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ReceivedAssistDefender"/> records.</summary>
public struct STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>An own march, <c>nMarchTime4</c> seconds from the end of its leg. A field is named "type*level".</summary>
public struct AttackMarchStatus
{
    public ulong nEventID1;
    public COMBAT_TYPE nCombatType2;
    public MARCH_TYPE nMarchType3;
    public uint nMarchTime4;
    public uint nTotalTime5;
    public uint nPosX6;
    public uint nPosY7;
    public const int Len8 = 32;
    public byte[] szName9;
}

/// <summary>A march coming at the player. The peer is the attacker.</summary>
public struct DefendMarchStatus
{
    public ulong nEventID1;
    public COMBAT_TYPE nCombatType2;
    public MARCH_TYPE nMarchType3;
    public uint nMarchTime4;
    public uint nTotalTime5;
    public uint nPeerPosX6;
    public uint nPeerPosY7;
    public uint nCombatPosX8;
    public uint nCombatPosY9;
    public const int Len10 = 32;
    public byte[] szName11;
    public const int Len12 = 32;
    public byte[] szDstName13;
    public ulong nGuildID14;
}

/// <summary>A gathering army. <c>fProduction8</c> is per second on a field and per minute in a mine.</summary>
public struct CollectMarchStatus
{
    public ulong nEventID1;
    public uint nType2;
    public uint nLevel3;
    public uint nPosX4;
    public uint nPosY5;
    public uint nLeftTime6;
    public uint nTotalTime7;
    public float fProduction8;
    public uint nLootResNum9;
    public uint nLoad10;
    public COMBAT_TYPE nCombatType11;
}

/// <summary>An own reinforcement, stationed in the city of <c>nAccountID1</c>.</summary>
public struct SentAssistDefender
{
    public ulong nAccountID1;
    public uint nID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nPosX5;
    public uint nPosY6;
}

/// <summary>Help sent to the player. <c>nID2</c> is 0 until it is stationed; <c>nStatus10</c> is 1 for the defender.</summary>
public struct ReceivedAssistDefender
{
    public ulong nAccountID1;
    public uint nID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nArmyForce5;
    public uint nLeftTime6;
    public uint nTotalTime7;
    public uint nPosX8;
    public uint nPosY9;
    public byte nStatus10;
    public assist_type nType11;
    public ulong nEventID12;

    public enum assist_type : byte
    {
        type_assist_defender = 1,
        type_resuce = 2,
    }
}
