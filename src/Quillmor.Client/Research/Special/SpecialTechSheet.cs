/*
 * Builds and fills the page for a special tech's next level. A subclass's Layout calls
 * SpecialSheet with buttons that include ResearchOffer, and these calls create the labels and the
 * button that RefreshData writes to, so the layout has to exist before the first refresh.
 * RefreshData takes the level and the next row from MagicManager. OnCreate hands FollowsStock the
 * text on show, the text that would be right now, and the redraw.
 */
namespace Quillmor.Client.Research;

/// <summary>A special tech's strike and its next level, which also takes medals and blueprints.</summary>
public abstract class SpecialTechSheet : ResearchSheet
{
    private Label tech_desc = null!;
    private Label next_level_desc = null!;
    private Label now_medal_label = null!;
    private Label need_blueprint_label = null!;
    private Label time_label = null!;
    /// <summary>
    /// Stays null in a layout built with reached: false, hence the conditional call in RefreshData.
    /// </summary>
    private StrikeFigures? strike;
    private PushButton button_research = null!;

    protected override uint Building => BuildingKind.Castle;

    protected override float RowHeight => 23.5f;

    private protected static MagicManager Manager => MagicManager.instance;

    /// <summary>
    /// At the top level the next row is empty: the costs read 0, and CheckStatus refuses its ID of
    /// 0, which disables the button.
    /// </summary>
    public override void RefreshData()
    {
        var (desc, next) = (KelCmn.GetSpecialTechDescFromMb(Tech), Manager.GetNextTechDetail(Tech));
        Describe(desc.TechIcon, desc.Name, Manager.GetTopTech(Tech).nLevel2);
        strike?.Show(Tech);
        tech_desc.Text = desc.Desc;
        // Rate is a fraction, so 0.25 goes into the text as 25.
        next_level_desc.Text = MB_TEXT.DESTROYER_NEXT_LEVEL_DESC.Text(next.Attack, next.Rate * 100);
        time_label.Text = KelCmn.GetFullTimeStrFromSec((int)next.ResearchTime);
        ShowDevelopPoints(STRANDVALE_EVENT_TYPE.SPECAIL_TECH, next.DevelopScore);
        ShowLevel(next.CastleLevel);
        ShowCosts(next.Gold, next.Iron, next.Oil, next.Silicon);
        now_medal_label.Text = HeldOf(ItemExcelID.MEDAL, next.Medal);
        need_blueprint_label.Text = HeldOf(ItemExcelID.BLUE_PRINT, next.BluePrint);
        // CheckStatus ignores the queue, so the button can be enabled while the other tech is
        // being researched. The server then answers RST_TE_QUEUE_FULL, and the manager shows the
        // warning.
        button_research.Enabled = Manager.CheckStatus(next);
    }

    /// <summary>The sheet is drawn again whenever the stocks or the bag change, medals and blueprints included.</summary>
    protected override void OnCreate() =>
        now_medal_label.Node.FollowsStock("research offer",
            () => Tech == 0 ? "" : Shown(button_research.Enabled, now_medal_label.Text, need_blueprint_label.Text),
            () => Tech == 0 ? "" : Fresh(Manager.GetNextTechDetail(Tech)),
            () =>
            {
                // Tech is 0 until a tech is shown. Both texts are empty then, and there is no row
                // to draw.
                if (Tech != 0)
                    RefreshData();
            });

    /// <summary>
    /// Must build its parts just as RefreshData fills the labels, colour marks included, since the
    /// two texts are meant to be equal when nothing has changed.
    /// </summary>
    private static string Fresh(SpecialTechInfo next) =>
        Shown(Manager.CheckStatus(next), HeldOf(ItemExcelID.MEDAL, next.Medal), HeldOf(ItemExcelID.BLUE_PRINT, next.BluePrint));

    private static string Shown(bool open, string medals, string blueprints) =>
        $"{(open ? "enabled" : "disabled")}, medals {medals}, blueprints {blueprints}";

    /// <summary>The title bar's help on special techs, and on materials.</summary>
    internal static Node HelpButtons() =>
        Row(
            IconButton("info_icon", () => EquipMaterialHelpWin.OpenWindow()).Named("material_help_btn"),
            IconButton("help_icon", OpenHelpWin).Named("help_btn"));

    /// <summary>The button that starts the research, above its time. Every layout has it once.</summary>
    protected Node ResearchOffer() =>
        Offer(TextButton(out button_research, "Research", ResearchTech), Amount("clock_icon", out time_label));

    /// <param name="reached">Shows the attack and the chance that the level reached gives, above the next level's.</param>
    protected Node SpecialSheet(Node buttons, bool reached) =>
        Sheet(
            about: Column(
                Paragraph(out tech_desc),
                reached ? Inset(Strike(), Divider(), NextLevel()) : Inset(NextLevel())),
            footer: Column(
                Buttons(
                    Material(ItemExcelID.MEDAL, Number(out now_medal_label)),
                    Material(ItemExcelID.BLUE_PRINT, Number(out need_blueprint_label))).Spaced(Theme.Gap),
                Spacer(),
                buttons),
            HelpButtons());

    /// <summary>
    /// Runs only for reached: true, and is the one place that sets the strike field.
    /// </summary>
    private Node Strike()
    {
        var node = Embed(out StrikeFigures strike);
        this.strike = strike;
        return node;
    }

    private Node NextLevel() => Text(out next_level_desc).Toned(Tone.Accent);

    /// <summary>
    /// An item without an icon or a name gets empty text, so the row is still built.
    /// </summary>
    private Node Material(ItemExcelID id, Node count)
    {
        var item = KelCmn.GetItemInfo((uint)id);
        return CardRow(Icon(item.IconName ?? ""), Text(item.Name ?? "").Lines(1).Growing(), count)
            .Padded(new Insets(6, 2)).Tall(RowHeight);
    }

    /// <summary>
    /// Marks only the held number red, and only when it falls short: 3 of 5 gives "[FF0000]3[-]/5",
    /// while 5 of 5 gives plain "5/5". That is the same limit as in CheckStatus.
    /// </summary>
    private static string HeldOf(ItemExcelID item, uint needed) =>
        MagicManager.Held(item) is var held && held < needed ? $"[FF0000]{held}[-]/{needed}" : $"{held}/{needed}";

    private void ResearchTech() => Manager.ResearchSpecialTech(Tech);

    /// <summary>
    /// The flag is static and is set first, so that it already holds while the window opens.
    /// </summary>
    private static void OpenHelpWin()
    {
        SettingWin.OpenDestroyer = true;
        SettingWin.OpenWindow();
    }
}
