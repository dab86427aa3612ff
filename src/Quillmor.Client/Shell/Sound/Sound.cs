namespace Quillmor.Client.Shell;

/// <summary>Every sound of the game. The name is that of its source's node and of its file in <c>content/sounds</c>.</summary>
public enum Sound
{
    LoginMusic,
    MainSceneMusic,
    WorldMusic,
    BattleMusic,

    // The effects, whatever their names say.
    ClickMusic,
    DrawMusic,
    PlayerLevelupMusic,
    WaterMusic,
    FetchDiamondMusic,
    StarMusic,
    VSSound,
    TankFire,
    TankHit,
    HowitzerFire,
    HowitzerHit,
    AircraftFire,
    AircraftHit,
    PlaneSound,
    RocketFire,
    RocketHit,
    MissileFire,
    MissileHit,
    BomberFly,
    BomberFire,
    BomberHit,
}
