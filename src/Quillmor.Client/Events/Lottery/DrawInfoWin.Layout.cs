/*
 * Builds the lottery's node tree: two tab pages of the same shape, with one column laid over both
 * that holds the start button, the prompt and the result card. Layout fills the fields through out
 * arguments, Keep and Set; OnCreate then hides the parts that must wait for prizes. InitialData
 * shows the page of the chosen tab, and InitialBoxes puts nine boxes into that page's holder.
 */
namespace Quillmor.Client.Events;

partial class DrawInfoWin
{
    /// <summary>
    /// SideWidth sizes both the side of a tab page and the column laid over it, so the two stay
    /// equally wide beside the boxes.
    /// </summary>
    private const float SideWidth = 140, PrizeHeight = 78;
    private const float GotGrowth = 0.6f;
    private const float GotSeconds = 0.3f;

    /// <summary>
    /// Selected reads these two to tell which kind of draw is meant; with neither checked,
    /// InitialData only refreshes the balances and StartDraw does nothing.
    /// </summary>
    private Checkbox free_draw_tab = null!, spend_draw_tab = null!;
    private Node free_draw_obj = null!, spend_draw_obj = null!, got_item = null!;
    /// <summary>
    /// The holders stand at y = RowStep to offset the box grid: BoxPlace(4) is (0, -55), so with
    /// the holder at 55 the middle box comes to 0.
    /// </summary>
    private Node free_box_obj = null!, spend_box_obj = null!;
    private Node free_develop_point_obj = null!, spend_develop_point_obj = null!;
    private Label free_draw_desc = null!, spend_draw_desc = null!;
    private Label free_develop_point_label = null!, spend_develop_point_label = null!;
    private Label diamond_label = null!, point_label = null!, got_item_name = null!;
    private Sprite got_item_bg = null!;
    private ScaleTween got_tween = null!;

    /// <summary>
    /// Hidden by OnCreate and shown by InitialBoxes, so a draw cannot be started before boxes have
    /// been built.
    /// </summary>
    public Node start_btn { get; private set; } = null!;

    public Node font_prompt { get; private set; } = null!;

    /// <summary>
    /// The result card starts hidden, and ShowDrawResult shows it and plays got_tween. A click on
    /// it runs RereshUI, which hides it, resets the tween and asks for both prize lists again. The
    /// tween is created inside this expression, so ChangeTab and RereshUI depend on Layout having
    /// run.
    /// </summary>
    protected override Node Layout() =>
        Frame("Lucky Draw", DismissPanel,
            corner: Row(DiamondPill(out diamond_label), Pill("item_draw_token", out point_label)),
            tabs: Tabs(ChangeTab, Tab(out free_draw_tab, "Lucky Tokens"), Tab(out spend_draw_tab, "Diamonds")),
            body: Layers(
                TabPage(out free_draw_obj, out free_draw_desc, out free_develop_point_obj, out free_develop_point_label,
                    out free_box_obj, "free_box_obj", "item_draw_token"),
                TabPage(out spend_draw_obj, out spend_draw_desc, out spend_develop_point_obj, out spend_develop_point_label,
                    out spend_box_obj, "spend_box_obj", "recharge_200"),
                Column(
                    Spacer(),
                    TextButton("Start", StartDraw).Named(nameof(start_btn)).Set(button => start_btn = button),
                    Paragraph("Pick a box.").Named(nameof(font_prompt)).Set(prompt => font_prompt = prompt),
                    Card(
                        Row(Portrait(out got_item_bg), Strong(out got_item_name).Growing()).Spaced(6),
                        Caption("Click to draw again"))
                        .Keep(out got_item)
                        .With(got_tween = new ScaleTween(GotGrowth, 1) { Duration = GotSeconds, Ease = Ease.Overshoot })
                        .Clickable(RereshUI))
                    .Wide(SideWidth).Aligned(x: Align.Start)));

    /// <summary>A tab's side, headed by what a draw costs, and its boxes.</summary>
    private static Node TabPage(
        out Node page, out Label desc, out Node badge, out Label points, out Node boxes, string name, string price) =>
        Row(
            Column(
                Showcase(out _, price).Tall(PrizeHeight),
                Paragraph(out desc),
                StatRow("Development points", out points).Keep(out badge)).Wide(SideWidth).Aligned(y: Align.Start),
            Layers(new Node(name).At(0, RowStep).Keep(out boxes)).Growing())
            .Spaced(Theme.Margin).Keep(out page);
}
