namespace Quillmor.Client.City;

/// <summary>
/// What floats over the city, the farm and the world map: small views, each at its place on a screen of 480 by 320 units.
/// <see cref="FitTo"/> then moves the groups out to the real edges. docs/city-screen.md has the plan.
/// </summary>
public sealed partial class CityHud : View
{
    private const string WorldOnly = SceneManager.GlobalTag;
    private const string CityOnly = SceneManager.UnGlobalTag;
    private const string NewbieIconSprite = "newbie_quest_icon";
    private const float NewbieIconSize = 26;
    private const float NewbieTileSize = 36;

    private Node top_char_info = null!, top_bar = null!, world_top_bar = null!, guide_quest_bar = null!;
    private Node bottom_bar = null!;
    private Node left_bottom_bar = null!;
    private Node right_bottom_bar = null!;
    private Node left_icon_obj = null!;
    private Node right_icon_obj = null!;
    private ForcePlate force = null!;
    private CityStatus status = null!;
    private OfferIcons offers = null!;
    private ChatStrip chat = null!;
    private ButtonBar buttons = null!;
    private GuideQuestBar guide_bar = null!;
    private Node newbie_icon = null!;

    /// <summary>The guide's arrow that points down at a control.</summary>
    public Node ui_prompt_arrow { get; } = GuideArrow.Down(nameof(ui_prompt_arrow));

    /// <summary>The guide's arrow that points up at a control near the top.</summary>
    public Node ui_prompt_up_arrow { get; } = GuideArrow.Up(nameof(ui_prompt_up_arrow));

    /// <summary>A control of the HUD by its node's name, such as "QuestsBtn" of the button bar.</summary>
    internal Node? Control(string name) => Node.FindChild(name);

    internal void Link(BuildingManager manager)
    {
        force.Link(manager);
        status.Link(manager);
        offers.Link(manager);
        manager.drag_panel = buttons.bottom_btn_panel;
    }

    internal void Link(QuestManager manager)
    {
        // The notched layout moves the same row of buttons, so one badge serves both.
        (manager.finish_warn_icon, manager.iphoneX_finish_warn_icon) = (buttons.QuestDot, buttons.QuestDot);
        manager.guide_quest_bar = guide_bar;
        manager.claim_anim = offers.LoginRewardMark;
    }

    internal void Link(BTManager manager) => offers.Link(manager);

    internal void Link(TaskManager manager) => (manager.newbie_icon, buttons.TaskBtn.taskmanager) = (newbie_icon, manager);

    protected override Node Layout() => Group(
        Only(CityOnly,
            Embed(out CommanderCard _).At(-164, 132),
            Embed(out force).At(-118, 100),
            Row(Icon(NewbieIconSprite, NewbieIconSize)).Centered().On(Theme.Plate)
                .Tappable(() => TaskManager.instance.OpenNewbieQuestWin()).Named(TaskManager.NewbieIconName)
                .Sized(NewbieTileSize, NewbieTileSize).Hidden().Keep(out newbie_icon).At(-216, 40)).Keep(out top_char_info),
        Group(
            Embed(out ResourceBar _).Named(nameof(ResourceBar)).At(84, 143),
            Only(CityOnly,
                Embed(out status).At(134, 122),
                Embed(out offers).At(184, 19).Keep(out right_icon_obj))).Keep(out top_bar),
        Only(WorldOnly, Embed(out WorldBar _).At(-164, 132)).Keep(out world_top_bar),
        Only(CityOnly, Embed(out guide_bar).Hidden()).At(-164, 80).Keep(out guide_quest_bar),
        Group(
            Group(
                Embed(out SceneSwitch _).Named(nameof(SceneSwitch)).At(-210, -135),
                Embed(out MarchIcon _).At(-220, -98).Keep(out left_icon_obj)).Keep(out left_bottom_bar),
            Embed(out chat).At(-140, -135),
            Group(
                Embed(out AlertIcons _).At(180, -98),
                Embed(out buttons).At(0, -135)).Keep(out right_bottom_bar)).Keep(out bottom_bar),
        ui_prompt_arrow,
        ui_prompt_up_arrow);

    private static Node Group(params ReadOnlySpan<Node> pieces) => new Node("", pieces).At(0, 0);

    /// <summary>A group that the scene switcher shows and hides by its tag.</summary>
    private static Node Only(string tag, params ReadOnlySpan<Node> pieces) => Group(pieces).Set(group => group.Tag = tag);
}
