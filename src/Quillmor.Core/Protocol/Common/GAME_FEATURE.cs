namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The features that the table "server_control" switches or caps for each server.</summary>
public enum GAME_FEATURE : uint
{
    EQUIP = 1,
    BURIEDTREASURE = 2,
    ARMY = 3,
    CITYHALL = 4,
    MECHPLANT = 8,
    CONQUEST = 9,
}
