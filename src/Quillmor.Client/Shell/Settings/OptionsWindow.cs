namespace Quillmor.Client.Shell;

/// <summary>A window with the player's options: the two volumes, the notifications and the hiding of the VIP level.</summary>
/// <typeparam name="T">The subclass itself.</typeparam>
public abstract class OptionsWindow<T> : Window<T> where T : OptionsWindow<T>
{
    private const float SliderWidth = 170;
    private const float RowHeight = 34;
    private const float RowIconSize = 16;

    private Slider bg_music_slider = null!, other_music_slider = null!;
    private Checkbox chk_Alert_On = null!, chk_AlertSound_On = null!, hide_vip_switcher = null!;
    private Node alert_sound_obj = null!;

    /// <summary>What the switch asks for: 1 shows the VIP level to others, 0 hides it.</summary>
    protected byte ChosenVipDisplay => hide_vip_switcher.Checked ? (byte)0 : (byte)1;

    public void ChangeBgMusicVolume() => SoundManager.ChangeBgMusicVolume(PlayerSettings.MusicVolume = bg_music_slider.Value);

    public void ChangeOtherMusicVolume() => SetEffectVolume(PlayerSettings.EffectVolume = other_music_slider.Value);

    public void OnAlertValueChanged(bool on) => PlayerSettings.SwitchAlert(on);

    public void OnAlertSoundValueChanged(bool on) => PlayerSettings.SwitchAlertSound(on);

    /// <summary>Sends the switch's choice to the server.</summary>
    public abstract void HideVip();

    /// <summary>A line of a settings page: what it is about on the left, its control on the right.</summary>
    protected static Node OptionRow(string icon, string name, string hint, Node control) =>
        CardRow(Icon(icon, RowIconSize), Column(Strong(name), Caption(hint)).Spaced(1).Growing(), control)
            .Spaced(8).Padded(new Insets(10, 0)).Tall(RowHeight);

    protected virtual void SetEffectVolume(float volume) => SoundManager.SetSoundVolume(volume);

    /// <summary>Sets the switch to what is in force, and sends nothing.</summary>
    protected void ShowVipDisplay() => hide_vip_switcher.SetSilently(CommonData.player_online_info.ShowVip == 0);

    protected override void Start()
    {
        PlayerSettings.AdoptDefaults();
        bg_music_slider.Value = PlayerSettings.MusicVolume;
        other_music_slider.Value = PlayerSettings.EffectVolume;
        chk_Alert_On.SetSilently(PlayerSettings.AlertOn);
        chk_AlertSound_On.SetSilently(PlayerSettings.AlertSoundOn);
        ShowVipDisplay();

        // There the system decides whether a notification sounds.
        alert_sound_obj.Active = DeviceUtils.Platform != DevicePlatform.Android;
    }

    protected Node Options() =>
        Column(
            OptionRow("music_icon", "Music", "In the city and in battle",
                SliderBar(out bg_music_slider, ChangeBgMusicVolume).Wide(SliderWidth)),
            OptionRow("sound_icon", "Sound effects", "Buttons, rewards and guns",
                SliderBar(out other_music_slider, ChangeOtherMusicVolume).Wide(SliderWidth)),
            OptionRow("clock_icon", "Notifications", "Remind me when a building or a research is finished",
                Switch(out chk_Alert_On, () => OnAlertValueChanged(chk_Alert_On.Checked))),
            OptionRow("sound_icon", "Notification sound", "Play a sound with each reminder",
                Switch(out chk_AlertSound_On, () => OnAlertSoundValueChanged(chk_AlertSound_On.Checked)))
                .Keep(out alert_sound_obj),
            OptionRow("vip_icon", "Hide my VIP level", "Other commanders will not see it",
                Switch(out hide_vip_switcher, HideVip)));
}
