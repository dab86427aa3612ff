namespace Quillmor.Client.WorldMap;

/// <summary>
/// What the windows of a city, a field and a mine share: picture, position, march time, bookmark, scouting and the way to the
/// deployment window. Each shows its card as it stood at the click.
/// </summary>
public abstract class TileInfoWindow<TWindow, TCard> : Window<TWindow>
    where TWindow : Window<TWindow> where TCard : TileCard
{
    private const float Width = 340, PictureSide = 104;

    protected Label title_label = null!, position_label = null!, desc_label = null!;
    protected PushButton detect_btn = null!, attack_btn = null!, favorite_btn = null!;
    private Label arrival_time_label = null!;
    private Sprite tile_img = null!, collect_ok_btn = null!;

    protected TCard now_entry { get; private set; } = null!;

    /// <summary>The name that a new bookmark is offered.</summary>
    protected virtual string BookmarkName => title_label.Text;

    /// <summary>The mark-up around the time of a march of less than an hour.</summary>
    protected virtual string ShortMarchFormat => "[FFDCA0]{0}[-]";

    public void FavoritePos()
    {
        CollectPosWin.OpenWindow().InitialData(now_entry.nPosX, now_entry.nPosY, BookmarkName);
        DismissPanel();
    }

    protected void ShowCard(TCard card, string? picture)
    {
        now_entry = card;
        tile_img.SpriteName = picture;
        position_label.Text = $"{card.nPosX},{card.nPosY}";
        arrival_time_label.Text = MarchTime.Describe(card.nPosX, card.nPosY, ShortMarchFormat);
        collect_ok_btn.Visible = FavoriteManager.instance.CheckCollectPos(card.nPosX, card.nPosY);
    }

    /// <summary>Gives way to the deployment window, which <paramref name="setUp"/> aims at this tile.</summary>
    protected void March(Action<SoldierDeployWin, uint, uint> setUp)
    {
        DismissPanel();
        setUp(SoldierDeployWin.OpenWindow(), now_entry.nPosX, now_entry.nPosY);

        // Nothing is left to do here once the fleet sails, and an earlier caller's callback must not run instead.
        SoldierDeployWin.StartBattleCallBack = null;
    }

    protected void Scout(uint gold, Action<uint, uint> detect)
    {
        var (x, y) = (now_entry.nPosX, now_entry.nPosY);
        if (KelCmn.Demand(CommonData.player_online_info.Gold >= gold, MB_TEXT.GOLD_NOT_ENOUGH))
            KelCmn.Confirm(MB_TEXT.SURE_DETECT_TARGET, () => detect(x, y), gold);
    }

    protected Node TileDialog(Node[] facts, Node[] tools, params ReadOnlySpan<Node> buttons) =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Panes(
                    Layers(Art(out tile_img)).On(Theme.Showcase).Sized(PictureSide, PictureSide),
                    Column(
                        Inset([.. facts, Fact("locate_icon", out position_label), Fact("clock_icon", out arrival_time_label)])
                            .Packed(Align.Center).Growing(),
                        Row([BookmarkButton(), .. tools]))),
                Paragraph(out desc_label)).Spaced(8),
            buttons).Wide(Width);

    protected static Node Fact(string icon, out Label label) =>
        Row(Icon(icon, Theme.SmallIconSize), Text(out label).Clipped().Growing()).Spaced(6);

    protected static Node Fact(string icon, string name, out Label figure) =>
        Row(Icon(icon, Theme.SmallIconSize), Row(Text($"{name}:"), Text(out figure)).Spaced(2)).Spaced(6);

    protected static Node Tool(out PushButton button, string caption, string icon, Action onClick) =>
        TextButton(out button, caption, onClick).Quiet().Small().WithIcon(icon, 10).Growing();

    protected Node ScoutButton(Action onClick) => TextButton(out detect_btn, "Scout", onClick).WithIcon("scout_icon");

    protected Node AttackButton(Action onClick) => TextButton(out attack_btn, "Attack", onClick).Danger().WithIcon("attack_icon");

    private Node BookmarkButton() => Tool(out favorite_btn, "Bookmark", "bookmark_icon", FavoritePos)
        .Badged(Icon(out collect_ok_btn, "ok_icon", Theme.SmallIconSize));
}
