/*
 * Lays out a window of sample content from the kit's builders, and a small dialog to lie over it,
 * for the kit's tests to click, measure and draw. Layout calls one method for each tab's page, and
 * the builders hand their controls back through out arguments into the fields. Start then fills
 * those fields, so a control has to be built by a page before Start can touch it. The two counters
 * rise through callbacks given to the builders, which lets a test tell how often a control
 * reported a change.
 */
namespace Quillmor.Client.Tests.Kit;

/// <summary>The builders of the kit, on four tabs.</summary>
[Template("Kit/GalleryWin")]
internal sealed class GalleryWin : Window<GalleryWin>
{
    private const string Picture = KitSprites.Diamond;

    /// <summary>
    /// Public, as are the amount field and the timer, so that tests can switch tabs and read or set
    /// values without a click.
    /// </summary>
    public Checkbox upgrade_tab = null!, list_tab = null!, form_tab = null!, fleet_tab = null!;
    public TextInput amount_input = null!;
    public CountdownView timer = null!;

    /// <summary>
    /// Shared by the two radio boxes of the form page, which makes Defend and Attack one choice.
    /// </summary>
    private readonly RadioGroup sides = new();
    private Label title_label = null!;
    private Label diamond_label = null!;
    private Label price_label = null!;
    private Label page_label = null!;
    private Label mail_count = null!;
    private Label exp_label = null!;
    private CostLine gold_row = null!, iron_row = null!, oil_row = null!;
    private PushButton upgrade_btn = null!;
    private Grid row_grid = null!, goods_grid = null!;
    private Checkbox auto_box = null!, own_box = null!, music_box = null!;
    private TextInput password_input = null!, letter_input = null!;
    private Slider amount_slider = null!;
    private ProgressBar exp_bar = null!, energy_bar = null!;
    private TroopCell[] troops = null!;
    private Node news_dot = null!;

    /// <summary>
    /// Counts calls of the callback given to Tabs. Opening the window leaves it at zero, and one
    /// click on another tab makes it 1.
    /// </summary>
    public int TabChanges { get; private set; }

    /// <summary>
    /// Counts calls of the picker's edit callback. The "40" that Start writes is not counted: one
    /// click on the plus button afterwards gives 1.
    /// </summary>
    public int AmountEdits { get; private set; }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel,
            corner: DiamondPill(out diamond_label, onClick: DismissPanel),
            tabs: Tabs(() => TabChanges++,
                Tab(out upgrade_tab, "Upgrade", UpgradePage()),
                Tab(out list_tab, "Lists", ListPage()).Badged(Badge(out mail_count)),
                Tab(out form_tab, "Form", FormPage()),
                Tab(out fleet_tab, "Fleet", FleetPage()).Badged(Dot(out news_dot))));

    /// <summary>
    /// Needs the controls that Layout has stored in the fields, the troop cells and cost lines
    /// among them.
    /// </summary>
    protected override void Start()
    {
        (title_label.Text, diamond_label.Text, price_label.Text, page_label.Text) = ("Castle Lv.7", "1,240", "85", "1/12");
        (mail_count.Text, mail_count.Visible, news_dot.Active) = ("12", true, true);
        // The single & runs all three calls, so each row is filled even after one that returns
        // false; && would stop there and leave the later rows blank. The oil row, with 31.4K
        // against 36K, is the one shown as not met.
        upgrade_btn.Enabled = gold_row.Show("12K", "48.2K", true)
            & iron_row.Show("64K", "126K", true)
            & oil_row.Show("36K", "31.4K", false);
        // Eight rows, item0 to item7, go into a scrolling list. The names keep the nodes apart for
        // a search by name.
        for (int i = 0; i < 8; i++)
            row_grid.Add<GalleryRow>($"item{i}");
        // Starts at 1 so that the amounts read x125, x250 and x375.
        for (int i = 1; i < 4; i++)
            goods_grid.Add<GoodsView>($"goods{i}").Show(Picture, $"x{i * 125}", "Large crate of diamonds");
        (auto_box.Checked, own_box.Checked, music_box.Checked) = (true, true, true);
        (password_input.Text, amount_input.Text, amount_slider.Value) = ("secret", "40", 0.4f);
        // Mixes Cyrillic, Chinese and Arabic with Latin text and a line break, so that drawing the
        // page needs glyphs of several scripts and a second line.
        letter_input.Text = "Привет, 你好世界, مرحبا بالعالم! The fleet sails at dawn -> bring 2x3 cruisers.\nSecond line.";
        (exp_bar.Value, exp_label.Text, energy_bar.Value) = (0.62f, "620/1000", 0.3f);
        // The end is taken from the stage's own clock, which a test moves by hand; the system
        // clock would make the seconds left depend on when the test runs.
        timer.Run(Stage.Host.Time.GetUtcNow().ToUnixTimeSeconds() + 40, 100, left => $"{left}s");
        // The indexes used here, up to 5, need a grid of at least six cells. Cells 1 to 3 stay as
        // they were built.
        troops[0].Show(Picture, "Light Cruiser", "120");
        troops[0].Selected = true;
        troops[4].Show(Picture, "Submarine", "45");
        troops[5].ShowEmpty("Lv.20");
    }

    private Node UpgradePage() =>
        Panes(
            Column(
                Showcase(out _, Picture).Tall(124),
                Space(2),
                Heading("Next level"),
                Paragraph("A higher castle raises the [00FF00]level limit[-] of [C80000]other buildings."))
                .Wide(150),
            Column(
                CostHeader(),
                CostRow(out gold_row, Picture, "Gold"),
                CostRow(out iron_row, Picture, "Iron"),
                CostRow(out oil_row, Picture, "Oil"),
                Spacer(),
                Buttons(
                    Column(DiamondPrice(out price_label), TextButton("Instant", DismissPanel).Diamond()),
                    Column(Strong("14m 30s").Centered(), TextButton(out upgrade_btn, "Upgrade")))));

    /// <summary>
    /// The second scroll list never gets a row, so it shows its line for an empty list, while Start
    /// fills the other two grids.
    /// </summary>
    private Node ListPage() =>
        Column(
            SubTabs(null, Tab(out _, "All"), Tab(out _, "Resources"), Tab(out _, "Speed-ups"), Tab(out _, "Chests")),
            Panes(
                Column(
                    ListHeader(Caption("Item").Growing(), Caption("Owned").Right().Wide(30), Space().Wide(44)),
                    ScrollList(out row_grid)),
                Column(Cells(out goods_grid, columns: 3), Divider(), ScrollList(out _, "No gifts yet.")).Wide(164)).Growing(),
            Pager(out page_label, DismissPanel, DismissPanel));

    /// <summary>
    /// The picker's last argument gives its upper limit, 100, at which the plus button goes off.
    /// Its first callback does nothing, and its second counts the edits.
    /// </summary>
    private Node FormPage() =>
        Panes(
            Column(TextField(out _, "Name"), PasswordField(out password_input), TextArea(out letter_input).Growing()),
            Column(
                Card(
                    Check(out auto_box, "Accept by itself"),
                    Check(out _, "Tell the alliance"),
                    Row(Radio(out own_box, sides, "Defend"), Radio(out _, sides, "Attack")).Spaced(Theme.Margin),
                    Row(Text("Music").Growing(), Switch(out _), Switch(out music_box))),
                AmountPicker(out amount_slider, out amount_input, () => { }, () => AmountEdits++, () => 100),
                Progress(out exp_bar, out exp_label),
                Progress(out energy_bar, Tone.Good),
                CountdownBar(out timer),
                Spacer(),
                Buttons(TextButton("Cancel", DismissPanel).Quiet(), TextButton("Dismiss", DismissPanel).Danger())));

    private Node FleetPage() =>
        Column(
            TroopGrid(out troops, onClick: _ => { }),
            Panes(
                Inset(StatRow("Attack", out _, Picture), StatRow("Defence", out _)),
                Column(Headline("Victory"), OverArt("Harbour Lv.3"))).Growing(),
            Row(TextButton("Buy", DismissPanel).Diamond().WithIcon(Picture), TextButton("March", DismissPanel))
                .Packed(Align.End));

    /// <summary>
    /// Each row builds its own fixed content, so Start only has to add it under a name and has
    /// nothing to fill in.
    /// </summary>
    private sealed class GalleryRow : View
    {
        protected override Node Layout() =>
            CardRow(
                Portrait(out _, Picture, size: 28),
                Column(Strong("Speed-up"), Muted("Takes an hour off any timer that is running.").Clipped()).Spaced(0).Growing(),
                Number(out _, "12").Wide(30),
                TextButton("Use", null).Small()).Tappable();
    }
}

[Template("Kit/QuestionWin")]
internal sealed class QuestionWin : Window<QuestionWin>
{
    /// <summary>
    /// The close button and both answers only dismiss the dialog, so a test can close it in
    /// whichever way without other effects.
    /// </summary>
    protected override Node Layout() =>
        Dialog("Leave the alliance", DismissPanel,
            Text("You will lose your share of its gifts, and cannot join another for [FFFF00]ten minutes[-].").Centered(),
            TextButton("Cancel", DismissPanel).Quiet(), TextButton("Leave", DismissPanel).Danger());
}
