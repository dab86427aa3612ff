using System.Numerics;

namespace Quillmor.Client.Friends;

/// <summary>
/// One ship at a time, the player's own or a friend's, in port or at sea, beside the friends' ports ten a page. It keeps no
/// game state: what it shows lies in the friend manager, whose replies redraw it.
/// </summary>
[Template(PrefabName.OceanTradeWin)]
public sealed partial class OceanTradeWin : Window<OceanTradeWin>
{
    public const int item_num_max = 10;

    /// <summary>The slots of a ship; as many goods fill it.</summary>
    public const int goods_num = 6;

    public const string FilledSlot = "goods", EmptySlot = "transparent";

    /// <summary>The ship with its hold open in port, and laden at sea.</summary>
    public const string HoldSprite = "trade_ship_hold", LadenSprite = "trade_ship";

    /// <summary>What a ship back in port brings.</summary>
    public const string DiamondsText = "x2";

    /// <summary>Set to 1 each time a window is made.</summary>
    public static int now_page_num { get; private set; } = 1;

    /// <summary>Another player whose ship the next opening shows first; 0 for the own ship.</summary>
    public static ulong other_shipping_id { get; set; }

    /// <summary>The own ship is drawn at sea: closing the window sails the city ship out.</summary>
    public bool my_ship_trading { get; private set; }

    public bool for_my_shipping { get; private set; } = true;

    /// <summary>The goods of the shown ship when it was last drawn loadable: the slot where the next one lands.</summary>
    public uint load_num { get; private set; }

    private static FriendManager Manager => FriendManager.instance;

    private bool reset;

    public static new OceanTradeWin OpenWindow()
    {
        var window = Window<OceanTradeWin>.OpenWindow();
        window.GetFriendData();
        window.GetShippingData();
        return window;
    }

    public static int GetPageNum(long nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    public void GetFriendData()
    {
        reset = true;
        Manager.ReqFriendData((uint)(now_page_num - 1), item_num_max);
    }

    public void GetShippingData()
    {
        if (other_shipping_id == 0)
        {
            Manager.ReqTreeData(true);
            return;
        }

        Manager.ReqOtherTreeData(other_shipping_id);
        other_shipping_id = 0;
    }

    /// <summary>The friends' ports of the page that arrived last. A page longer than ten shows its first ten.</summary>
    public void InitialData()
    {
        shipping_friend_panel.Node.Parent!.Active = true;
        int pages = GetPageNum(Manager.friend_total_num);
        now_page_num = Math.Min(now_page_num, pages);
        foreach (var (i, row) in shipping_friend_item_array.Index())
        {
            row.Visible = i < Manager.friend_list.Count;
            if (row.Visible)
                row.InitialData(Manager.friend_list[i]);
        }

        if (reset)
        {
            reset = false;
            shipping_friend_panel.ScrollToStart();
        }

        shipping_page_num.Text = KelCmn.GetPageText(now_page_num, pages);
    }

    public void NextPage()
    {
        if (now_page_num < GetPageNum(Manager.friend_total_num))
        {
            now_page_num++;
            GetFriendData();
        }

        ResetShippingFriendItem();
    }

    public void PrevPage()
    {
        if (now_page_num > 1)
        {
            now_page_num--;
            GetFriendData();
        }

        ResetShippingFriendItem();
    }

    /// <summary>Claimable, loadable, at sea, waiting, in that order of tests.</summary>
    public void InitialMyShippingData()
    {
        var ship = Manager.my_shipping_info;
        title_label.Text = OwnTitle;
        BeginShip(ship.nWateredNum3, mine: true);
        (for_my_shipping, my_ship_trading) = (true, false);
        if (ship.bCanFetch2 == 1)
        {
            ShowBack(claimable: true);
        }
        else if (ship.bCanWater1 == 1)
        {
            ShowLoadable();
        }
        else if (ship.nRipeLeftTime4 != 0)
        {
            ShowAtSea();
            trade_time_obj.Active = true;
            trade_time_label.Text = KelCmn.GetSmpTimeStrFromSec((int)ship.nRipeLeftTime4);
            StartRoutine(nameof(TradingCountdown), TradingCountdown((int)ship.nRipeLeftTime4));
            my_ship_trading = true;
        }
        else if (ship.nWaterLeftTime5 != 0)
        {
            ShowInPort();
            add_goods_icon.Active = shipping_time_obj.Active = true;
            StartRoutine(nameof(AddGoodsCountdown), AddGoodsCountdown((int)ship.nWaterLeftTime5));
        }

        home_btn.Active = false;
    }

    /// <summary>Loadable, back, at sea, otherwise; a friend's voyage shows no countdown.</summary>
    public void InitialOtherShippingData()
    {
        var ship = Manager.other_shipping_info;
        title_label.Text = PortOf(ship.nObjID1);
        BeginShip(ship.nWateredNum4, mine: false);
        for_my_shipping = false;
        if (ship.bCanWater2 == 1)
        {
            ShowLoadable();
        }
        else if (ship.bRipe3 == 1)
        {
            ShowBack(claimable: false);
        }
        else if (ship.nRipeLeftTime5 != 0)
        {
            ShowAtSea();
        }
        else
        {
            ShowInPort();
        }

        home_btn.Active = true;
    }

    /// <summary>The own ship loads at any level; a friend's only from the "cmndef" level.</summary>
    public void AddGoods()
    {
        if (for_my_shipping)
        {
            Manager.WaterTree(CommonData.player_online_info.AccountID);
            return;
        }

        long level = KelCmn.GetCmnDefNum(CMN_DEF.WATER_PLAYER_LEVEL);
        if (CommonData.player_online_info.Level >= level)
            Manager.WaterTree(Manager.other_shipping_info.nObjID1);
        else
            KelCmn.ShowWarnWindow(MB_TEXT.WATER_OTHER_LEVEL_LIMIT, level);
    }

    /// <summary>A good flies into the first slot that was empty when the ship was last drawn.</summary>
    public void PlayLoadGoodsAnim()
    {
        goods_anim.Active = true;
        if (load_num < goods_num)
            goods_anim.XY = SlotOffset((int)load_num);
        goods_tween_scale.Finished = () => GoodsAnimFinish(goods_tween_scale);
        goods_tween_scale.Restart();
    }

    public void GoodsAnimFinish(Tween tween)
    {
        tween.Reset();
        tween.Stop();
        tween.Node.Scale = Vector2.Zero;
    }

    public void ClaimReward() => Manager.GatherReward();

    public void BackToMyPort()
    {
        ResetShippingFriendItem();
        Manager.ReqTreeData(true);
    }

    public void OpenShippingLogWin() => Manager.ReqWaterLogData();

    public void ResetShippingFriendItem()
    {
        foreach (var row in shipping_friend_item_array)
            row.UnSelect();
    }

    public void CheckTheTradingStatus()
    {
        if (my_ship_trading)
            Manager.StartOceanTrade();
    }

    public override void DismissPanel()
    {
        CheckTheTradingStatus();
        base.DismissPanel();
    }

    protected override void OnCreate()
    {
        goods_anim.Active = shipping_obj.Active = langhua_anim.Active = home_btn.Active = false;
        shipping_friend_panel.Node.Parent!.Active = false;
        goods_anim.Scale = Vector2.Zero;
        (now_page_num, my_ship_trading) = (1, false);
        title_label.Text = OwnTitle;
    }

    /// <summary>The title over the own ship.</summary>
    private const string OwnTitle = "Ocean trade";

    /// <summary>The title over another's ship: the port's owner, as the friend list names them; the plain title for one it lacks.</summary>
    private static string PortOf(ulong owner) =>
        Manager.friend_list.FirstOrDefault(friend => friend.nAccountID1 == owner) is { szName3: { } name } && name.ToText() is { Length: > 0 } shown
            ? $"{shown}'s port"
            : OwnTitle;

    /// <summary>What every drawing of a ship does first; it returns the goods to draw, at most a full load.</summary>
    private void BeginShip(uint watered, bool mine)
    {
        shipping_obj.Active = true;
        goods_obj.Active = !mine && goods_obj.Active;
        add_goods_btn.Active = add_goods_icon.Active = gem_obj.Active = claim_gem_btn.Active = false;
        shipping_time_obj.Active = trade_time_obj.Active = false;
        StopRoutine(nameof(AddGoodsCountdown));
        StopRoutine(nameof(TradingCountdown));
        shown_goods = (int)Math.Min(watered, goods_num);
    }

    private void ShowBack(bool claimable)
    {
        ship_picture.SpriteName = LadenSprite;
        port_obj.Active = gem_obj.Active = true;
        langhua_anim.Active = goods_obj.Active = false;
        claim_gem_btn.Active = claimable;
    }

    private void ShowLoadable()
    {
        ShowInPort();
        add_goods_btn.Active = add_goods_icon.Active = true;
        load_num = (uint)shown_goods;
    }

    private void ShowInPort()
    {
        ship_picture.SpriteName = HoldSprite;
        port_obj.Active = goods_obj.Active = true;
        langhua_anim.Active = false;
        FillSlots(shown_goods);
    }

    private void ShowAtSea()
    {
        ship_picture.SpriteName = LadenSprite;
        port_obj.Active = false;
        goods_obj.Active = langhua_anim.Active = true;
        FillSlots(goods_num);
    }

    private void FillSlots(int filled)
    {
        foreach (var (i, slot) in goods_array.Index())
            slot.SpriteName = i < filled ? FilledSlot : EmptySlot;
    }

    private IEnumerable<Wait> AddGoodsCountdown(int nLeftTime)
    {
        shipping_time_label.Text = "";
        return Count(shipping_time_label, nLeftTime);
    }

    private IEnumerable<Wait> TradingCountdown(int nLeftTime) => Count(trade_time_label, nLeftTime);

    /// <summary>Steps once a second by the device's clock; the own ship is fetched again one step after the text went empty.</summary>
    private static IEnumerable<Wait> Count(Label label, int nLeftTime)
    {
        long end = DataConvert.Now + (long)nLeftTime;
        long left = nLeftTime;
        while (left >= 1)
        {
            left = end - DataConvert.Now;
            if (left >= 0)
                label.Text = KelCmn.GetTimeStrFromSec((int)left);
            yield return Wait.Seconds(1);
        }

        label.Text = "";
        Manager.ReqTreeData(true);
    }
}
