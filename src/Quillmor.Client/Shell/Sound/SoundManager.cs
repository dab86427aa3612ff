/*
 * Creates one sound source for each member of the Sound enum and gives the rest of the client
 * static methods to play, pause and stop them. OnAttach fills the table of sources, then Start
 * sets the volumes from the player's settings or the first-run values. The volumes are kept in the
 * sources themselves, and the two volume properties read them back from there. Static calls go
 * through Source, which gives null while no manager exists, so they then do nothing.
 */
namespace Quillmor.Client.Shell;

/// <summary>Owns every sound source for the whole run. The first scene lists it; without it the game is silent.</summary>
public sealed class SoundManager : Manager<SoundManager>
{
    private const float FirstMusicVolume = 0.5f;
    private const float FirstEffectVolume = 0.8f;
    private const float BattleMusicBoost = 0.2f;
    private const int RocketHitsUntilGap = 5;

    /// <summary>
    /// The place in the current run of rocket hits. It is static, so it also advances while there
    /// is no manager to play the hit.
    /// </summary>
    private static int rocket_hit_number = 1;

    private readonly Dictionary<Sound, SoundSource> sources = [];

    /// <summary>
    /// Read from the main scene's music because the battle music may carry the boost and would give
    /// too high a figure.
    /// </summary>
    public static float MusicVolume => Source(Sound.MainSceneMusic)?.Volume ?? FirstMusicVolume;

    public static float EffectVolume => Source(Sound.ClickMusic)?.Volume ?? FirstEffectVolume;

    /// <summary>
    /// Null only when there is no manager. The indexer throws for a sound without an entry, which
    /// is why OnAttach must cover the whole enum.
    /// </summary>
    public static SoundSource? Source(Sound sound) => Existing?.sources[sound];

    /// <summary>The battle music plays a little louder than the rest, unless the music is off.</summary>
    public static void ChangeBgMusicVolume(float fVol)
    {
        // A volume of 0.5 gives the battle music 0.7 and the other music 0.5; a volume of 0 leaves
        // all of it at 0, since the boost is skipped.
        foreach (var music in Enum.GetValues<Sound>().Where(IsMusic))
            Source(music)?.Volume = music == Sound.BattleMusic && fVol > 0 ? fVol + BattleMusicBoost : fVol;
    }

    public static void SetSoundVolume(float fVolume)
    {
        foreach (var effect in Enum.GetValues<Sound>().Where(sound => !IsMusic(sound)))
            Source(effect)?.Volume = fVolume;
    }

    public static void PlayLoginMusic() => Source(Sound.LoginMusic)?.Play();
    public static void StopLoginMusic() => Source(Sound.LoginMusic)?.Stop();
    public static void PlayMainSceneSound() => Source(Sound.MainSceneMusic)?.Play();
    /// <summary>
    /// Paused rather than stopped, as the world music is too; the login and battle music are
    /// stopped.
    /// </summary>
    public static void StopMainSceneSound() => Source(Sound.MainSceneMusic)?.Pause();
    public static void PlayBattleSound() => Source(Sound.BattleMusic)?.Play();
    public static void StopBattleSound() => Source(Sound.BattleMusic)?.Stop();
    public static void PlayWorldSceneSound() => Source(Sound.WorldMusic)?.Play();
    public static void StopWorldSound() => Source(Sound.WorldMusic)?.Pause();
    public static void PlayClickSound() => Source(Sound.ClickMusic)?.Play();
    public static void PlayDrawMusic() => Source(Sound.DrawMusic)?.Play();
    public static void StopDrawMusic() => Source(Sound.DrawMusic)?.Stop();
    public static void PlayPlayerLevelupMusic() => Source(Sound.PlayerLevelupMusic)?.Play();
    public static void PlayWaterMusic() => Source(Sound.WaterMusic)?.Play();
    public static void PlayFetchMusic() => Source(Sound.FetchDiamondMusic)?.Play();
    public static void PlayStarMusic() => Source(Sound.StarMusic)?.Play();
    public static void PlayVSSound() => Source(Sound.VSSound)?.Play();
    public static void PlayTankFire() => Source(Sound.TankFire)?.Play();
    public static void PlayTankHit() => Source(Sound.TankHit)?.Play();
    public static void PlayHowitzerFire() => Source(Sound.HowitzerFire)?.Play();
    public static void PlayHowitzerHit() => Source(Sound.HowitzerHit)?.Play();
    public static void PlayAirecraftFire() => Source(Sound.AircraftFire)?.Play();
    public static void PlayAirecraftHit() => Source(Sound.AircraftHit)?.Play();
    public static void PlayPlaneSound() => Source(Sound.PlaneSound)?.Play();
    public static void PlayRocketFire() => Source(Sound.RocketFire)?.Play();
    public static void PlayMissileFire() => Source(Sound.MissileFire)?.Play();
    public static void PlayMissileHit() => Source(Sound.MissileHit)?.Play();
    public static void PlayBomberFly() => Source(Sound.BomberFly)?.Play();
    public static void PlayBomberFire() => Source(Sound.BomberFire)?.Play();
    public static void PlayBomberHit() => Source(Sound.BomberHit)?.Play();

    /// <summary>The volumes of a new install are set when the manager starts, so there is nothing left to set here.</summary>
    public static void SetSettingDefaultValue()
    {
    }

    /// <summary>Leaves a hit out now and then, so that a salvo does not drone.</summary>
    public static void PlayRocketHit()
    {
        // From 1, four hits sound and raise the count to 5, so the fifth is left out. The count
        // then restarts at 1, 2 or 3, the upper bound being exclusive, so four, three or two hits
        // sound before the next gap.
        if (rocket_hit_number >= RocketHitsUntilGap)
        {
            rocket_hit_number = App.Stage.Host.Random.Next(1, 4);
            return;
        }

        Source(Sound.RocketHit)?.Play();
        rocket_hit_number++;
    }

    protected override void OnAttach()
    {
        foreach (var sound in Enum.GetValues<Sound>())
        {
            // The login music starts by itself, and is mute until the player's volume is known.
            sources[sound] = new SoundSource($"{sound}")
            {
                Loop = IsMusic(sound),
                AutoPlay = sound == Sound.LoginMusic,
                Volume = IsMusic(sound) ? 0 : FirstEffectVolume,
            };
            // Each source sits on a child node of its own, named after the sound.
            Node.Add(new Node($"{sound}").With(sources[sound]));
        }
    }

    protected override void Start()
    {
        // Keeps the node, and the sources below it, when another scene is loaded.
        Node.SurvivesLoad = true;
        ClickSound = PlayClickSound;
        if (PlayerSettings.Chosen)
        {
            ChangeBgMusicVolume(PlayerSettings.MusicVolume);
            SetSoundVolume(PlayerSettings.EffectVolume);
        }
        else
        {
            // Only the music needs a volume here: OnAttach made it mute, but gave the effects
            // their first volume already.
            ChangeBgMusicVolume(FirstMusicVolume);
            PlayerSettings.SwitchAlertSound(true);
        }
    }

    /// <summary>
    /// Relies on the order of the enum: a new piece of music must be declared no later than
    /// BattleMusic, or it will not loop and will follow the effect volume. ClickMusic and the like
    /// come after it, and so count as effects.
    /// </summary>
    private static bool IsMusic(Sound sound) => sound <= Sound.BattleMusic;
}
