using System.Numerics;

namespace Quillmor.Client.Events;

/// <summary>
/// The timed shop: its offers as a grid, or one offer in detail. Two lights sweep across it while it is open. It reads the
/// manager's list and is redrawn after each list reply.
/// </summary>
[Template(PrefabName.LimitShopWin)]
public sealed partial class LimitShopWin : Window<LimitShopWin>
{
    private const float SweepReach = 470;
    private const float SweepSeconds = 0.8f;

    private bool show_item_detail;

    /// <summary>The offer that the detail view shows; it is looked up again by id on every redraw.</summary>
    public TimedStoreUnit select_item_data { get; private set; }

    private static LimitShopManager Manager => LimitShopManager.instance;

    /// <param name="bReset">Also scrolls the list back to its start.</param>
    public void InitialData(bool bReset)
    {
        if (show_item_detail)
        {
            var offer = Manager.GetShopItem(select_item_data.nExcelID2);
            if (offer.nExcelID2 != 0)
            {
                (shop_obj.Active, item_detail_panel.Node.Active) = (false, true);
                detail_tween.Play();
                item_detail_panel.InitialData(offer);
                return;
            }

            show_item_detail = false;
        }

        detail_tween.Reset();
        (item_detail_panel.Node.Active, shop_obj.Active) = (false, true);
        KelCmn.DeleteChildObj(shop_grid.Node);
        foreach (var (i, offer) in Manager.item_list.Index())
            shop_grid.Add<LimitShopItem>($"item{i:D2}", row => row.shop_win = this).InitialData(offer);
        if (bReset)
            shop_panel.ScrollToStart();
        limit_shop_desc.Text = MB_TEXT.LIMIT_SHOP_DESC.Text();
        sold_out_icon.Active = Manager.item_list.Count == 0;
    }

    /// <summary>Remembers the offers as seen, which takes the city's badge away.</summary>
    public void SaveCurrentGoods() =>
        Stage.Host.Preferences.SetString(LimitShopManager.SeenOffersKey, LimitShopManager.OfferIds(Manager.item_list));

    /// <summary>Shows one offer in detail. Nothing in the game leads here; a row does the same by itself.</summary>
    public void RevealItemDetailPanel(TimedStoreUnit offer) => ShowDetail(offer);

    public void CloseItemDetailPanel()
    {
        show_item_detail = false;
        InitialData(bReset: false);
    }

    internal void ShowDetail(TimedStoreUnit offer)
    {
        (select_item_data, show_item_detail) = (offer, true);
        InitialData(bReset: false);
    }

    public void OpenHelpWin()
    {
        SettingWin.OpenHelpLimitShop = true;
        SettingWin.OpenWindow();
    }

    public override void DismissPanel()
    {
        StopRoutine(nameof(SweepLights));
        base.DismissPanel();
    }

    protected override void OnCreate()
    {
        show_item_detail = false;
        item_detail_panel.shop_win = this;
        sold_out_icon = shop_grid.WhenEmpty!;
    }

    protected override void Start() => StartRoutine(nameof(SweepLights), SweepLights());

    /// <summary>Every 3.4 s the first light crosses the shop, and the second just after it.</summary>
    private IEnumerable<Wait> SweepLights()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5);
            Sweep(light1);
            yield return Wait.Seconds(0.1);
            Sweep(light2);
            yield return Wait.Seconds(2.8);
        }
    }

    private static void Sweep(Node light)
    {
        light.XY = new Vector2(-SweepReach, light.Y);
        MoveTween.Begin(light, SweepSeconds, new Vector2(SweepReach, light.Y));
    }
}
