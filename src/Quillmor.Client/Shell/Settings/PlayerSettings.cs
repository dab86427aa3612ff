namespace Quillmor.Client.Shell;

/// <summary>What the player has chosen in the settings window, as it is kept in the preferences.</summary>
public static class PlayerSettings
{
    private const string ChosenKey = "setting_first";
    internal const string MusicKey = "setting_music_vol";
    internal const string EffectsKey = "other_music_vol";
    internal const string AlertKey = "setting_alert_on";
    internal const string AlertSoundKey = "setting_alert_sound_on";

    /// <summary>False until the settings window has been opened; only then are volumes and alerts stored.</summary>
    public static bool Chosen => Store.GetInt(ChosenKey) != 0;

    public static float MusicVolume { get => Store.GetFloat(MusicKey); set => Store.SetFloat(MusicKey, value); }

    public static float EffectVolume { get => Store.GetFloat(EffectsKey); set => Store.SetFloat(EffectsKey, value); }

    public static bool AlertOn => Store.GetInt(AlertKey) > 0;

    public static bool AlertSoundOn => Store.GetInt(AlertSoundKey) > 0;

    private static Preferences Store => App.Stage.Host.Preferences;

    /// <summary>Makes what holds on a new install the player's choice, unless there is one already.</summary>
    public static void AdoptDefaults()
    {
        if (Chosen)
            return;
        Store.SetInt(ChosenKey, 1);
        Store.SetInt(AlertKey, 1);
        (MusicVolume, EffectVolume) = (SoundManager.MusicVolume, SoundManager.EffectVolume);
    }

    /// <summary>Stores whether notifications are allowed, and tells the platform.</summary>
    public static void SwitchAlert(bool on)
    {
        Store.SetInt(AlertKey, on ? 1 : 0);
        KelCmn.SendMessage(APIBase.NodeName, nameof(APIBase.OnAlertSwitcherValueChanged), on);
    }

    /// <summary>Stores whether notifications play a sound, and tells the platform.</summary>
    public static void SwitchAlertSound(bool on)
    {
        Store.SetInt(AlertSoundKey, on ? 1 : 0);
        KelCmn.SendMessage(APIBase.NodeName, nameof(APIBase.OnAlertSoundSwitcherValueChanged), on);
    }
}
