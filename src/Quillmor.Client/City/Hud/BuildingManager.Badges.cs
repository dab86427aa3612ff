using System.Numerics;

namespace Quillmor.Client.City;

// The marks on the city screen that other features light up.
partial class BuildingManager
{
    private const uint ItemOffer = 1;
    private const uint EquipOffer = 2;
    private const double BoxStepSeconds = 5;

    public Label? max_force_label { get; set; }

    /// <summary>The button bar, which scrolls on narrow screens.</summary>
    public ScrollPanel? drag_panel { get; set; }

    public Node? DrawBtn { get; set; }

    public Node? FreeGemBtn { get; set; }

    public Node? TimeHalfIcon { get; set; }

    /// <summary>The timed shop's badge.</summary>
    public Node? LimitShopObj { get; set; }

    public Sprite? LimitItemIcon { get; set; }

    /// <summary>Shows the boost icon exactly while building is sped up.</summary>
    public void CheckHalfTime() =>
        TimeHalfIcon?.Active = KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BUILDING_ACC);

    public void RefreshMaxForce(uint nMaxForce) => max_force_label?.Text = KelCmn.GetNumStr(nMaxForce);

    /// <summary>Hides the button; where free diamonds are offered, the reply to this request may show it again.</summary>
    public void ManageFreeGemBtn()
    {
        FreeGemBtn?.Active = false;
        if (KelCmn.GetCmnDefNum(CMN_DEF.FREE_GEM) == 1)
            FreeGemManager.instance.ReqFreeGemData();
    }

    /// <summary>Scrolls the button bar to its start, unless the screen has the bar that does not scroll.</summary>
    public void ResetButtonBar()
    {
        if (!KelCmn.IsIphoneX())
            drag_panel?.ScrollToStart();
    }

    public void ShowDrawBtn(bool bShow) => DrawBtn?.Active = bShow;

    public void ShowDrawAnim() => DrawBtn?.Get<ScaleTween>()?.Play();

    public void CloseDrawAnim()
    {
        DrawBtn?.Get<ScaleTween>()?.Stop();
        DrawBtn?.Scale = Vector2.One;
    }

    /// <summary>Shows the badge with an offer's picture, or hides it. An unknown type keeps the picture that it has.</summary>
    public void ShowLimitShopChange(bool bShow, uint nType, uint nItemID)
    {
        LimitShopObj?.Active = bShow;
        if (bShow && nType == ItemOffer)
            LimitItemIcon?.SpriteName = KelCmn.GetItemInfo(nItemID).IconName;
        else if (bShow && nType == EquipOffer)
            LimitItemIcon?.SpriteName = KelCmn.GetEquipDesc(nItemID).IconName;
    }

    /// <summary>Starts or stops showing the featured offers on the badge in turn.</summary>
    public void CheckLimitShopAnim(bool bVisible)
    {
        LimitShopObj?.Active = false;
        StopRoutine(nameof(LimitShopMarquee));
        if (bVisible)
            StartRoutine(nameof(LimitShopMarquee), LimitShopMarquee());
    }

    /// <summary>Starts or stops the timed shop's box routine, which keeps time in steps and changes nothing on the screen.</summary>
    public void ShowBoxAnim(bool bShow)
    {
        StopRoutine(nameof(BoxCutDown));
        if (bShow)
            StartRoutine(nameof(BoxCutDown), BoxCutDown());
    }

    partial void OnStarted()
    {
        ManageFreeGemBtn();
        ResetButtonBar();
    }

    private static IEnumerable<Wait> BoxCutDown()
    {
        while (true)
            yield return Wait.Seconds(BoxStepSeconds);
    }

    private IEnumerable<Wait> LimitShopMarquee()
    {
        int period = KelCmn.GetCmnDefNum(CMN_DEF.LIMIT_SHOP_REFRESH_TIME);
        for (int next = 0; ;)
        {
            // The list may have shrunk or emptied since the last step.
            var offers = LimitShopManager.instance.item_list;
            next = next < offers.Count ? next : 0;
            if (offers.Count > 0 && offers[next++] is { Flag9: 1 } offer)
                ShowLimitShopChange(true, offer.nType1, offer.nExcelID2);
            yield return Wait.Seconds(period);
        }
    }
}
