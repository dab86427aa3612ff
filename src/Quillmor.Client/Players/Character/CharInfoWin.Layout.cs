/*
 * Builds the commander window's two tabbed pages and hands their widgets to fields, which the rest
 * of the class fills. Both pages are laid out together, before any data is shown, so the labels
 * stay without figures until ShowAttributes or ShowSkills runs. ChangePanel is given to the tabs
 * as their handler and refills whichever page is checked.
 */
namespace Quillmor.Client.Players;

partial class CharInfoWin
{
    private const float PortraitWidth = 140;
    private const float GaugeNameWidth = 52;
    private const float ActionWidth = 48;

    // The guide's arrow points at the first skill's raise button, at (-19, 26). These put it there.
    private const float SkillHeaderHeight = 24;
    private const float SkillListInset = 13;
    private const float SkillGap = 6;
    /// <summary>
    /// Width left beside the skill list for scrolling. The page's padding is cut by it, 13 - 5 = 8,
    /// and the header row adds the 5 back, so the header still ends 13 from the edge while the list
    /// reaches further out.
    /// </summary>
    private const float ScrollLane = 5;

    /// <summary>
    /// One value label for each property, entered by Bonus during layout; InitialEquipAdd walks it
    /// to write the texts, so a property without a row here gets no figure.
    /// </summary>
    private readonly Dictionary<PropertyType, Label> bonus_labels = [];

    private Checkbox property_tab = null!, tech_tab = null!;
    /// <summary>
    /// Kept apart from its tab because OpenMyEquipInfo hides it while the tab stays checked;
    /// ShowAttributes turns it on again.
    /// </summary>
    private Node property_panel = null!;
    private Sprite char_bg = null!;
    private Label char_name = null!;
    /// <summary>
    /// Bound to its figure in the layout, whereas the experience and energy labels are bound in
    /// OnCreate; ShowAttributes redraws it with a bare ShowFigure, which names no figure and so
    /// relies on that binding.
    /// </summary>
    private Label level_label = null!;
    private Label com_label = null!;
    private Label com_level_label = null!;
    private Label exp_label = null!;
    private Label energy_label = null!;
    private ProgressBar exp_slider = null!, energy_slider = null!;
    private Label diamond_label = null!, medal_label = null!, reset_skill_diamond_label = null!;
    private ScrollPanel tech_panel = null!;
    private Grid tech_grid = null!;

    protected override Node Layout() =>
        Frame("Commander", DismissPanel, tabs: Tabs(ChangePanel,
            Tab(out property_tab, "Attributes", AttributePage().Keep(out property_panel)),
            Tab(out tech_tab, "Skills", SkillPage())));

    /// <summary>
    /// The name and the button have fixed widths and only the bar grows, so the experience and
    /// energy bars line up under each other.
    /// </summary>
    private static Node Gauge(string icon, string name, Node bar, Node button) =>
        CardRow(
            Icon(icon, Theme.SmallIconSize), Text(name).Wide(GaugeNameWidth), bar.Growing(),
            button.Small().Wide(ActionWidth));

    private Node AttributePage() =>
        Panes(
            Column(
                Showcase(out char_bg).Padded(new Insets(0, Theme.Gap, 0, 0)).Growing(),
                Card(Title(out char_name).Centered().Clipped(), Heading(out level_label).Centered().Shows(PlayerFigure.Level, ShownFigure.LevelMarked)).Spaced(2))
                .Wide(PortraitWidth),
            Column(
                Gauge(KelCmn.GetExpIconName(), "Experience", Progress(out exp_slider, out exp_label),
                    TextButton("Boost", AddExp)),
                Gauge("energy_icon", "Energy", Progress(out energy_slider, out energy_label, Tone.Good),
                    TextButton("Refill", AddEnergy)),
                CardRow(
                    Icon(KelCmn.GetSkillDescFromMb(SkillId.Command).IconName ?? "", Theme.PictureSize),
                    Column(
                        Row(Strong("Fleet Command"), Heading(out com_level_label)),
                        Row(Muted("Ships per position"), Strong(out com_label).Lines(1))).Spaced(2).Growing(),
                    IconButton("info_icon", OpenComIntroWin, Theme.IconSize),
                    TextButton("Raise", AddCom).Small().Wide(ActionWidth)),
                Spacer(),
                Heading("Equipment bonuses"),
                Table(2, [.. Enum.GetValues<PropertyType>().Select(Bonus)])));

    private Node Bonus(PropertyType property)
    {
        var row = CardRow(
            Icon(KelCmn.GetPropertyIconName(property), 16),
            Text(KelCmn.GetPropertyName(property)).Growing(),
            Number(out var value));
        // The out variable lives only in this call, so the label is stored here for later fills.
        bonus_labels[property] = value;
        return row;
    }

    private Node SkillPage()
    {
        // Built ahead of the column because the out arguments set tech_grid, which the next line
        // already uses.
        var list = ScrollList(out tech_panel, out tech_grid, empty: "", columns: 2);
        tech_grid.Node.Spaced(SkillGap);
        return Column(
            Row(
                Pill(KelCmn.GetMedalIconName(), out medal_label),
                DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
                Spacer(),
                DiamondPrice(out reset_skill_diamond_label),
                TextButton("Reset skills", ResetTech).Diamond().Small())
                .Padded(new Insets(0, 0, ScrollLane, 0)).Tall(SkillHeaderHeight),
            list).Padded(new Insets(SkillListInset, 0, SkillListInset - ScrollLane, 0));
    }
}
