namespace Quillmor.Core.Config;

/// <summary>The client version that the servers require of one application id.</summary>
public readonly record struct ServerVersion(int AppID, string Version);

/// <summary>A commander's troop command at level 1, and what each level adds.</summary>
public readonly record struct CharTemplate(uint BaseCom, uint GrowCom, uint BuildQueue);

/// <summary>A game server that the player can choose. The smallest <c>Priority</c> is the default.</summary>
public readonly record struct ServerInfo(
    string ServerName, string? ServerIP, int ServerPort, string? ServerStatus, int Priority, int IsFull, int ServerID,
    string? ServerIPV6);

/// <summary>The experience that fills the bar of the level below <c>Level</c>.</summary>
public readonly record struct CharLevelExp(uint Level, int Exp);

/// <summary>The rights of one VIP level.</summary>
public readonly record struct VipRightInfo(
    int VipLevel, int TotalVipCount, int FriendTop, int MailBoxCap, int SendMailTop, int MarchNum, int ResetDailyQuestNum,
    int ResetVPNum, int ResetWCNum, int RsearchWaitNum, int TrainSoldierWaitNum, int MakeItemWaitNum, int BuyBuildQueue);
