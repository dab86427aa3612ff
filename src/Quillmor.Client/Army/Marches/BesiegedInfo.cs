namespace Quillmor.Client.Army;

/// <summary>Who occupies the player's city, and where their own city lies. <c>EnemyID</c> is 0 while nobody does.</summary>
public readonly record struct BesiegedInfo(
    ulong EnemyID, string EnemyName, uint PosX, uint PosY, uint ArmyForce, string GuildName, int LeaveTime);
