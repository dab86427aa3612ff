/*
 * Builds the window's two tabs and keeps the nodes that its other methods fill. On the level page,
 * InitialVipLevelData adds the marks to vip_level_obj, and ShowStanding sets the bar, the marker
 * and the texts. On the rights page, ShowRights puts the columns into vip_desc_obj.
 */
namespace Quillmor.Client.Players;

partial class VIPInfoWin
{
    /// <summary>
    /// Marks and marker are scaled by this width too, so they stay in step with the bar. Ten levels
    /// give 36 units each: halfway from level 3 to 4 the bar's value is 0.35 and the marker stands
    /// at 126.
    /// </summary>
    private const float BarWidth = 360;
    private const float BarHeight = 8;
    private const float StripHeight = 84;
    /// <summary>
    /// The marker at 22 and the marks at -16 lie on opposite sides of the bar at 4.
    /// </summary>
    private const float MarkerY = 22;
    private const float BarY = 4;
    private const float MarksY = -16;

    private Checkbox vip_tab = null!, desc_tab = null!;
    private Node vip_level_obj = null!, vip_now_exp = null!, vip_desc_obj = null!;
    private ProgressBar vip_exp_slider = null!;
    private Label standing_label = null!, points_label = null!, continuous_login_label = null!, next_login_exp_label = null!;

    protected override Node Layout() =>
        Frame("VIP", DismissPanel,
            corner: TextButton("Get VIP points", UprageVIP).Diamond(spends: false).Small(),
            tabs: Tabs(InitialData, Tab(out vip_tab, "Level", LevelPage()), Tab(out desc_tab, "Rights", RightsPage())));

    /// <summary>
    /// The caller names and places the mark; the thin tick on top shows the spot on the bar.
    /// </summary>
    private static Node LevelMark(string name, string points) =>
        Column(
            new Node().On(Theme.Thumb).Sized(1, Theme.Gap),
            Styled(out _, Theme.SmallButtonText, name).Named("Name"),
            Caption(points).Named("Exp"))
            .Spaced(1).Centered();

    private static Node Fact(string icon, string name, Node value) =>
        CardRow(Icon(icon), Column(Muted(name), value).Spaced(1).Growing()).Padded(Theme.Margin).Spaced(Theme.Margin);

    /// <summary>Its children are placed from the bar's left end.</summary>
    private static Node AlongBar(float y, params ReadOnlySpan<Node> children) => new Node("", children).At(-BarWidth / 2, y);

    /// <summary>
    /// It starts at the bar's left end, and ShowStanding then moves it by setting X.
    /// </summary>
    private Node PointsMarker() => Column(Heading(out points_label).Lines(1), Icon("down_icon", 10)).Spaced(0).Centered();

    private Node LevelPage() =>
        Column(
            Column(
                Row(Icon("vip_icon", 28), Headline(out standing_label)).Centered(),
                Muted("Buy diamonds and log in every day to earn VIP points."))
                .Centered().Growing(),
            new Node("",
                Progress(out vip_exp_slider).Sized(BarWidth, BarHeight).At(0, BarY),
                AlongBar(MarksY).Keep(out vip_level_obj),
                AlongBar(MarkerY, PointsMarker().Keep(out vip_now_exp).At(0, 0)))
                .On(Theme.Card).Tall(StripHeight),
            Table(2,
                Fact("clock_icon", "Logins in a row", Title(out continuous_login_label)),
                Fact("gift_icon", "The next day's login gives", Title(out next_login_exp_label))));

    /// <summary>
    /// The captions lie in a layer of their own, so they survive when ShowRights destroys and
    /// rebuilds the columns.
    /// </summary>
    private Node RightsPage() =>
        Layers(VIPDescItem.Captions(), Row().Spaced(0).Aligned(Align.End, Align.Start).Keep(out vip_desc_obj));
}
