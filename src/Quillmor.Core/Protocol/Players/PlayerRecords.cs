namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's own card.</summary>
public struct CTS_GAMECMD_GET_CHAR_ATB_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_CHAR_ATB;
}

/// <summary>The player's own card. The experience is that within the level.</summary>
public struct STC_GAMECMD_GET_CHAR_ATB_T
{
    public int nRst1;
    public ulong nAccountID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nLastLoginTime5;
    public uint nLastLogoutTime6;
    public uint nIron7;
    public uint nOil8;
    public uint nSilicon9;
    public uint nGold10;
    public uint nDiamond11;
    public uint nTotalDiamond12;
    public uint nLevel13;
    public uint nExp14;
    public uint nHeadID15;
    public uint nPosX16;
    public uint nPosY17;
    public uint nVip18;
    public uint nVipPoint19;
    public byte bVipDisplay20;
    public byte bBinded21;
    public uint nNotificationID22;
    public uint nGuideStep23;
    public uint nAddBuildNum24;
    public ulong nGuildID25;
    public const int Len26 = 32;
    public byte[] szGuildName27;
    public const int Len28 = 128;
    public byte[] szSignature29;
    public uint nTotalBuildNum30;
    public uint nFriendBuyTimes31;
    public byte bGuideQuestFinished32;
    public uint nEnergy33;
    public uint nEnergyLeftTime34;
}

/// <summary>Asks for the figures that change all the time.</summary>
public struct CTS_GAMECMD_GET_SIMPLE_CHAR_ATB_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SIMPLE_CHAR_ATB;
}

/// <summary>The totals of resources, level and energy; also sent unasked.</summary>
public struct STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T
{
    public int nRst1;
    public ulong nAccountID2;
    public uint nIron3;
    public uint nOil4;
    public uint nSilicon5;
    public uint nGold6;
    public uint nDiamond7;
    public uint nLevel8;
    public uint nExp9;
    public uint nEnergy10;
    public uint nEnergyLeftTime11;
}

/// <summary>Asks which client versions must be renewed.</summary>
public struct CTS_GAMECMD_GET_KICK_CLIENT_ALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_KICK_CLIENT_ALL;
}

/// <summary>A text of entries "application id*version", joined by commas.</summary>
public struct STC_GAMECMD_GET_KICK_CLIENT_ALL_T
{
    public enum_rst nRst1;
    public int nLength2;
    public byte[] Buff3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for any player's public card.</summary>
public struct CTS_GAMECMD_GET_PLAYER_CARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_PLAYER_CARD;
    public ulong nAccountID3;
}

/// <summary>A player's public card.</summary>
public struct STC_GAMECMD_GET_PLAYER_CARD_T
{
    public enum_rst nRst1;
    public ulong nAccountID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nLevel5;
    public uint nHeadID6;
    public uint nVip7;
    public byte bVipDisplay8;
    public uint nArmyForce9;
    public ulong nGuildID10;
    public const int Len11 = 32;
    public byte[] szGuildName12;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOCHAR = -1,
    }
}
