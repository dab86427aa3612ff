namespace Quillmor.Client.City;

/// <summary>
/// The button at the lower left, which goes from the city to the farm to the world map. Its picture shows where one is, and
/// its caption where it leads.
/// </summary>
public sealed class SceneSwitch : HudView
{
    private const float Width = 48;

    private Sprite icon = null!;
    private Label place_label = null!;

    protected override Node Layout()
    {
        var button = NavigationButton(
            out icon, "maincity_btn", Figure(out place_label, "place_label"), () => SceneManager.instance.SwitchScene());
        icon.Tint = Theme.AccentColor;
        return button.On(Theme.SolidPlate).Sized(Width, BarHeight);
    }

    protected override void OnCreate() => SceneManager.instance.switch_scene_btn = icon;

    protected override void LateUpdate() => place_label.Text = SceneManager.now_scene switch
    {
        SCENE_TYPE.FARM_CITY => "To world",
        SCENE_TYPE.WORLD_MAP => "To city",
        _ => "To farm",
    };
}
