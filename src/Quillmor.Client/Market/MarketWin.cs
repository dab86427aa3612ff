using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Market;

/// <summary>
/// The market building's window: its upgrade, the offers of all commanders, the alliance's requests and the caravans on the
/// road. It holds no market state: it asks <see cref="MarketManager"/>, whose replies call it by name to draw.
/// </summary>
[Template(PrefabName.MarketWin)]
public sealed partial class MarketWin : BuildingWindow<MarketWin>
{
    public const int item_num_max = 10;

    private RESOURCE_TYPE offering_res_type, lookingfor_res_type, alliance_trade_res_type;
    private bool pop_offer = true, pop_lookingfor = true, alliance_trade_pop_lookingfor = true;
    private int now_page_num = 1;
    private bool initial_ui;

    private static MarketManager Manager => MarketManager.instance;

    protected override MB_TEXT TitleText => MB_TEXT.MARKET_TITLE;

    /// <summary>Whether a tab with the free caravans, as the last page brought them, is in front.</summary>
    public bool ShowsList => trade_tab.Checked || alliance_tab.Checked;

    /// <summary>After a speed-up or a finished level too; the checked tab is drawn again on the next frame.</summary>
    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        initial_ui = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!initial_ui)
            return;
        initial_ui = false;
        ChangePanel();
    }

    /// <summary>Runs once for each change of tab, by a click or from code.</summary>
    public void ChangePanel()
    {
        if (trade_tab.Checked)
        {
            (offering_obj.Active, lookingfor_obj.Active) = (false, false);
            (offering_res_type, lookingfor_res_type) = (RESOURCE_TYPE.ALL, RESOURCE_TYPE.ALL);
            (pop_offer, pop_lookingfor) = (true, true);
            RefreshSelectRes();
            now_page_num = 1;
            trade_obj.Active = false;
            GetResourceDealData();
        }
        else if (alliance_tab.Checked)
        {
            demond_obj.Active = false;
            alliance_trade_pop_lookingfor = true;
            alliance_trade_res_type = RESOURCE_TYPE.ALL;
            RefreshSelectRes();
            now_page_num = 1;
            alliance_trade_obj.Active = false;
            GetAllianceResourceDealData();
        }
        else if (caravan_tab.Checked)
        {
            GetTradingData();
            caravan_obj.Active = false;
        }

        RefreshTopRes();
    }

    /// <summary>Draws the open tab from the manager's state.</summary>
    public override void RefreshData() => ForTabInFront(InitTradeTab, InitAllianceTab, InitCavanTab);

    /// <summary>
    /// Asks again for the tab in front, with its filters and page, as a new login does: a trade whose reply the old connection
    /// lost has moved the caravans and the lists all the same.
    /// </summary>
    public void FetchAgain() => ForTabInFront(GetResourceDealData, GetAllianceResourceDealData, GetTradingData);

    public void GetResourceDealData() => Manager.GetTradeResourceData(offering_res_type, lookingfor_res_type,
        (uint)now_page_num - 1, item_num_max, check_my_offer.Checked);

    public void GetAllianceResourceDealData() => Manager.GetAllianceTradeResourceData(alliance_trade_res_type,
        (uint)now_page_num - 1, item_num_max, check_my_demond.Checked);

    /// <summary>Alliance trades first: only the second request holds the overlay.</summary>
    public void GetTradingData()
    {
        Manager.GetAllianceResourceTradingData();
        Manager.GetResourceTradingData();
    }

    /// <summary>Turns to the caravans after a trade. Checking the tab runs <see cref="ChangePanel"/> once.</summary>
    public void ChangeTradingPanel()
    {
        if (caravan_tab.Checked)
            ChangePanel();
        else
            caravan_tab.Checked = true;
    }

    public void NextPage()
    {
        if (trade_tab.Checked && now_page_num < GetPageNum(Manager.ressource_deal_total_num))
        {
            now_page_num++;
            GetResourceDealData();
            trade_panel.ScrollToStart();
        }
        else if (alliance_tab.Checked && now_page_num < GetPageNum(Manager.alliance_deal_total_num))
        {
            now_page_num++;
            GetAllianceResourceDealData();
            alliance_trade_panel.ScrollToStart();
        }
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        if (trade_tab.Checked)
        {
            now_page_num--;
            GetResourceDealData();
            trade_panel.ScrollToStart();
        }
        else if (alliance_tab.Checked)
        {
            now_page_num--;
            GetAllianceResourceDealData();
            alliance_trade_panel.ScrollToStart();
        }
    }

    public void PopOffering() => pop_offer = Toggle(offering_obj, pop_offer);

    public void PopLookingFor() => pop_lookingfor = Toggle(lookingfor_obj, pop_lookingfor);

    public void PopAllianceLookingFor() => alliance_trade_pop_lookingfor = Toggle(demond_obj, alliance_trade_pop_lookingfor);

    public void SelectOffering(Node entry)
    {
        offering_obj.Active = false;
        pop_offer = !pop_offer;
        offering_res_type = KelCmn.GetResType(entry.Name);
        RefreshSelectRes();
        now_page_num = 1;
        GetResourceDealData();
    }

    public void SelectLookingFor(Node entry)
    {
        lookingfor_obj.Active = false;
        pop_lookingfor = !pop_lookingfor;
        lookingfor_res_type = KelCmn.GetResType(entry.Name);
        RefreshSelectRes();
        now_page_num = 1;
        GetResourceDealData();
    }

    public void SelectAllianceLookingFor(Node entry)
    {
        demond_obj.Active = false;
        alliance_trade_pop_lookingfor = !alliance_trade_pop_lookingfor;
        alliance_trade_res_type = KelCmn.GetResType(entry.Name);
        RefreshSelectRes();
        now_page_num = 1;
        GetAllianceResourceDealData();
    }

    /// <summary>The own-offers box fetches the first page again, with the box's new state.</summary>
    public void CheckMyOffer()
    {
        now_page_num = 1;
        GetResourceDealData();
    }

    public void CheckMyDemond()
    {
        now_page_num = 1;
        GetAllianceResourceDealData();
    }

    public void OpenNewOfferWin()
    {
        if (Manager.left_caravan_num != 0)
            MarketOfferWin.OpenWindow();
        else
            KelCmn.ShowWarnWindow(MB_TEXT.NOT_ENOUGH_CARAVAN);
    }

    public void OpenAllianceRequestWin()
    {
        if (CommonData.player_online_info.AllianceID != 0)
            MarketAllianceRequestWin.OpenWindow();
        else
            KelCmn.ShowWarnWindow(MB_TEXT.YOU_NEED_JOIN_ALLIANCE);
    }

    public void OpenMarketHelp()
    {
        SettingWin.OpenMarket = true;
        SettingWin.OpenWindow();
    }

    /// <summary>
    /// The level that brings another caravan, reckoned from the caravans of the market's own level: the help sits on the
    /// caravans tab, which can be shown before any list has brought the manager its row.
    /// </summary>
    public void ShowCavaranHelp() => KelCmn.ShowWarnWindow(MB_TEXT.CARAVAN_NEXT_MARKET_LEVEL,
        KelCmn.GetNextMarketLevelForCaravan(now_unit.Level, KelCmn.GetMarketInfo(now_unit.Level).CaravanNum));

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    /// <summary>Runs the step of the list tab in front; the details tab has none.</summary>
    private void ForTabInFront(Action trade, Action alliance, Action caravans) =>
        Checkbox.RunChecked((trade_tab, trade), (alliance_tab, alliance), (caravan_tab, caravans));

    private static int GetPageNum(uint total) => KelCmn.GetPageNum(total, item_num_max);

    private static bool Toggle(Node list, bool open)
    {
        list.Active = open;
        return !open;
    }

    private void RefreshSelectRes()
    {
        offering_res_label.Text = KelCmn.GetResName(offering_res_type);
        lookingfor_res_label.Text = KelCmn.GetResName(lookingfor_res_type);
        alliance_trade_res_label.Text = KelCmn.GetResName(alliance_trade_res_type);
    }

    private void InitTradeTab()
    {
        ShowCaravans(total_capacity_label, caravan_label);
        trade_grid.Clear();
        trade_obj.Active = true;
        foreach (var (index, deal) in Manager.resource_deal_list.Index())
            trade_grid.Add<ResourceTradeItem>(KelCmn.Format(RowName, index)).InitialData(deal);
        page_num.Text = KelCmn.GetPageText(now_page_num, GetPageNum(Manager.ressource_deal_total_num));
    }

    private void InitAllianceTab()
    {
        if (CommonData.player_online_info.AllianceID == 0)
            KelCmn.ShowPromptWindow(bAutoClose: true, MB_TEXT.YOU_NEED_JOIN_ALLIANCE.Text());
        ShowCaravans(alliance_capacity_label, alliance_caravan_label);
        alliance_trade_grid.Clear();
        alliance_trade_obj.Active = true;
        foreach (var (index, request) in Manager.guild_resource_deal_list.Index())
            alliance_trade_grid.Add<AllianceResourceTradeItem>(KelCmn.Format(RowName, index)).InitialData(request);
        alliance_page_num.Text = KelCmn.GetPageText(now_page_num, GetPageNum(Manager.alliance_deal_total_num));
    }

    /// <summary>Alliance trades first, then market trades by transaction; a trade whose own caravans are home has no row.</summary>
    private void InitCavanTab()
    {
        caravan_grid.Clear();
        caravan_obj.Active = true;
        int row = 0;
        foreach (var trade in Manager.alliance_resource_trading_list.Where(it => it.nMarchType4 != MarketResourceTrade.march_enum.NONE))
            caravan_grid.Add<CaravanItem>(KelCmn.Format(RowName, row++)).InitialAllianceTradeData(trade);
        foreach (var key in Manager.resource_trading_map.Keys.Order())
        {
            var trade = Manager.resource_trading_map[key];
            if (trade.FromMarchType != MarketResourceTrade.march_enum.NONE)
                caravan_grid.Add<CaravanItem>(KelCmn.Format(RowName, row++)).InitialTradeData(trade);
        }
    }

    /// <summary>Free and total capacity, free and total caravans; yellow when none is free.</summary>
    private static void ShowCaravans(Label capacity, Label caravans)
    {
        var (left, info) = (Manager.left_caravan_num, Manager.now_market_info);
        uint free = MarketRules.Carried(left, info.Capacity), total = MarketRules.Carried(info.CaravanNum, info.Capacity);
        capacity.Text = MarketControls.Yellowed($"{KelCmn.GetNumStr(free)}/{KelCmn.GetNumStr(total)}", free == 0);
        caravans.Text = MarketControls.Yellowed($"{left}/{info.CaravanNum}", left == 0);
    }
}
