/*
 * Builds the ocean trade window: the port scene with its goods slots, timers and buttons on one
 * side, and a paged list of friends' ports on the other. Layout creates the nodes once and stores
 * them in fields, so the rest of the window can switch, fill and animate them without searching
 * the tree. Each FriendPortItem holds a reference back to the window. Pressing one requests that
 * friend's ship through FriendManager, whose reply handler passes the data to the open window, and
 * moves the mark to the pressed row.
 */
using System.Numerics;

namespace Quillmor.Client.Friends;

partial class OceanTradeWin
{
    /// <summary>
    /// SlotSize and SlotGap set both the spacing of the row and the step in SlotOffset, 24 + 5 = 29
    /// units, so a flying good meets its slot. With five slots, index 0 would lie at (0 - 2) * 29 =
    /// -58 and index 2 at 0.
    /// </summary>
    private const float SlotSize = 24, SlotGap = 5, ShipWidth = 150, PortsWidth = 140, SceneHeight = 146, ButtonWidth = 68;
    private const float WaveSeconds = 1.4f, WaveRise = 3, LoadSeconds = 0.4f;

    /// <summary>
    /// Layout assigns these nodes, so nothing may touch them before it has run.
    /// </summary>
    private Node shipping_obj = null!, goods_obj = null!, port_obj = null!, add_goods_icon = null!, goods_anim = null!;
    private Node langhua_anim = null!, gem_obj = null!, shipping_time_obj = null!, trade_time_obj = null!;
    private Node add_goods_btn = null!, claim_gem_btn = null!, home_btn = null!;
    private ScrollPanel shipping_friend_panel = null!;
    private Grid shipping_friend_grid = null!;
    private FriendPortItem[] shipping_friend_item_array = [];
    private Label shipping_page_num = null!, shipping_time_label = null!, trade_time_label = null!, title_label = null!;
    private ScaleTween goods_tween_scale = null!;
    private Sprite[] goods_array = [];
    private Sprite ship_picture = null!;
    private int shown_goods;

    /// <summary>Where slot <paramref name="index"/> lies, from the middle of the row of slots, which the flying good shares.</summary>
    private static Vector2 SlotOffset(int index) => new((index - ((goods_num - 1) / 2f)) * (SlotSize + SlotGap), 0);

    protected override Node Layout()
    {
        // Made ahead of the frame because the slots are used twice: as nodes in the row and,
        // further down, for their sprites. Names count from 1 and indexes from 0, so Goods1 is
        // goods_array[0].
        var slots = Enumerable.Range(1, goods_num).Select(i => Icon(out _, EmptySlot, SlotSize).Named($"Goods{i}")).ToArray();
        // Nodes that take turns, such as the two timers, share a layer of fixed height, so
        // switching between them does not shift what lies below. The flying good shares a layer
        // with the row of slots, which gives both the same middle to measure from.
        var frame = Frame(out title_label, DismissPanel,
            Panes(
                Column(
                    Layers(
                        Art("trade_port").At(0, 9).Keep(out port_obj),
                        Art("trade_waves").With(new MoveTween(Vector2.Zero, new Vector2(0, WaveRise))
                        {
                            Duration = WaveSeconds,
                            Repeat = Repeat.PingPong,
                            AutoPlay = true,
                        }).Keep(out langhua_anim),
                        Art(out ship_picture, HoldSprite).Wide(ShipWidth).At(0, -26),
                        Icon("ship_loading_mark", size: 22).At(44, 4).Keep(out add_goods_icon),
                        Row(Icon("trade_diamonds", size: 34), Headline(DiamondsText)).At(0, -50).Keep(out gem_obj))
                        .Tall(SceneHeight),
                    Layers(
                        Row([.. slots.Select(slot => Layers(new Node().On(Theme.Inset).Sized(SlotSize, SlotSize), slot))])
                            .Spaced(SlotGap).Centered().Keep(out goods_obj),
                        Icon(FilledSlot, SlotSize).With(goods_tween_scale = new ScaleTween(0, 1) { Duration = LoadSeconds })
                            .Keep(out goods_anim)).Tall(SlotSize),
                    Layers(
                        Row(Icon("clock_icon", size: 12), Muted("Next load in"), Strong(out shipping_time_label).Lines(1))
                            .Centered().Keep(out shipping_time_obj),
                        Row(Icon("clock_icon", size: 12), Muted("Home in"), Strong(out trade_time_label).Lines(1))
                            .Centered().Keep(out trade_time_obj)).Tall(14),
                    Row(
                        TextButton("Load goods", AddGoods).Wide(ButtonWidth).Keep(out add_goods_btn),
                        TextButton("Claim", ClaimReward).Diamond(spends: false).Wide(ButtonWidth).Keep(out claim_gem_btn),
                        TextButton("My port", BackToMyPort).Quiet().WithIcon("back_icon").Wide(ButtonWidth).Keep(out home_btn),
                        TextButton("Log", OpenShippingLogWin).Quiet().WithIcon("clock_icon").Wide(ButtonWidth)).Centered().Tall(Theme.ControlHeight))
                    .Spaced(4).Keep(out shipping_obj),
                Column(
                    Heading("Friends' ports"),
                    ScrollList(out shipping_friend_panel, out shipping_friend_grid, ""),
                    Pager(out shipping_page_num, PrevPage, NextPage)).Spaced(4).Wide(PortsWidth)));
        goods_array = [.. slots.Select(slot => slot.Get<Sprite>()!)];
        // Needs shipping_friend_grid, which the frame's ScrollList assigns. Each row is handed
        // this window, since a press has to clear the marks on the other rows.
        shipping_friend_item_array = [.. Enumerable.Range(0, item_num_max)
            .Select(i => shipping_friend_grid.Add<FriendPortItem>($"item{i:D2}", row => row.port_win = this))];
        // Empty rows stay out of sight until they are given a friend.
        foreach (var row in shipping_friend_item_array)
            row.Visible = false;
        return frame;
    }
}

/// <summary>A friend's port. A press shows that friend's ship and marks the row.</summary>
public sealed class FriendPortItem : View
{
    /// <summary>
    /// Opacity of the row's background, the one thing that tells the chosen port from the rest.
    /// </summary>
    private const float Selected = 1, Unselected = 0.3f;

    private Label name_label = null!;
    private Node water_icon = null!, bg = null!;

    public OceanTradeWin port_win { get; set; } = null!;

    public FriendUnit now_unit { get; private set; }

    public void InitialData(FriendUnit sFriendData)
    {
        now_unit = sFriendData;
        name_label.Text = sFriendData.szName3.ToText();
        // Shows the loading mark for a friend whose ship can take a good from the player.
        // FriendManager sets the value to 0 once a load succeeds, so the next fill hides the mark.
        water_icon.Active = sFriendData.bCanWater6 == 1;
        // A reused row may now stand for another friend, so filling it drops the mark; a row that
        // should stay marked needs Select afterwards.
        UnSelect();
    }

    public void Select() => bg.Alpha = Selected;

    public void UnSelect() => bg.Alpha = Unselected;

    public void OpenTreeWin()
    {
        // Sends the request and goes on; the row is marked at once, before the ship's data
        // arrives.
        FriendManager.instance.ReqOtherTreeData(now_unit.nAccountID1);
        // Comes before Select, so that clearing the rows cannot undo the mark on the one just
        // pressed.
        port_win.ResetShippingFriendItem();
        Select();
    }

    protected override Node Layout() =>
        Layers(
            new Node().On(Theme.Showcase).Keep(out bg),
            Row(Icon("trade_port_icon", size: 14), Strong(out name_label).Clipped().Growing(),
                Icon("ship_loading_mark", size: 12).Keep(out water_icon)).Padded(new Insets(6, 4)))
        .Tappable(OpenTreeWin);
}
