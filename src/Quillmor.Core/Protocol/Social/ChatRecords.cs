namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A line to everyone. Its extra data is empty, or the <see cref="MailUnit"/> of a battle report.</summary>
public struct CTS_GAMECMD_CHAT_WORLD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAT_WORLD;
    public int nTextLen3;
    public byte[] szText4 = [];
    public int nExtDataLen5;
    public byte[] szExtData6 = [];
}

/// <summary>A line to the alliance, laid out like one to everyone.</summary>
public struct CTS_GAMECMD_CHAT_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAT_GUILD;
    public int nTextLen3;
    public byte[] szText4 = [];
    public int nExtDataLen5;
    public byte[] szExtData6 = [];
}

/// <summary>A line to one player.</summary>
public struct CTS_GAMECMD_CHAT_PRIVATE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAT_PRIVATE;
    public ulong nPeerAccountID3;
    public const int Len4 = 32;
    public byte[] szTo5 = [];
    public int nTextLen6;
    public byte[] szText7 = [];
}

/// <summary>Asks for the recent world lines, which come as ordinary messages.</summary>
public struct CTS_GAMECMD_GET_CHAT_WORLD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_CHAT_WORLD;
}

/// <summary>Asks for the recent alliance lines, which come as ordinary messages.</summary>
public struct CTS_GAMECMD_GET_CHAT_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_CHAT_GUILD;
}

/// <summary>
/// A world line. The sender gets it too. An alliance line (<c>STC_GAMECMD_CHAT_GUILD_T</c>) is laid out alike and read as one.
/// </summary>
public struct STC_GAMECMD_CHAT_WORLD_T
{
    public uint nChatID1;
    public const int Len2 = 32;
    public byte[] szFrom3;
    public const int Len4 = 32;
    public byte[] szFromGuildName5;
    public ulong nAccountID6;
    public uint nTime7;
    public uint nVip8;
    public int nTextLen9;
    public byte[] szText10;
    public int nExtDataLen11;
    public byte[] szExtData12;
}

/// <summary>A private line, sent to both partners.</summary>
public struct STC_GAMECMD_CHAT_PRIVATE_T
{
    public uint nChatID1;
    public const int Len2 = 32;
    public byte[] szFrom3;
    public const int Len4 = 32;
    public byte[] szFromGuildName5;
    public ulong nFromAccountID6;
    public const int Len7 = 32;
    public byte[] szTo8;
    public ulong nToAccountID9;
    public uint nTime10;
    public uint nVip11;
    public int nTextLen12;
    public byte[] szText13;
}

/// <summary>A system notice in the world channel.</summary>
public struct STC_GAMECMD_WORLD_NOTIFY_T
{
    public uint nChatID1;
    public uint nTime2;
    public int nTextLen3;
    public byte[] szText4;
}

/// <summary>The partner of a private line is not online.</summary>
public struct STC_GAMECMD_CHAR_IS_ONLINE_T
{
    public byte bOnline1;
    public ulong nAccountID2;
}
