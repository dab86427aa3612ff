namespace Quillmor.Client.Alliance;

/// <summary>
/// The gift boxes that other members' purchases brought, each counting down to its end, and the rules: which packs give a
/// box, and the player's own setting. It opens on the rules when no box is waiting.
/// </summary>
[Template(PrefabName.GuildGiftWin)]
public sealed partial class GuildGiftWin : Window<GuildGiftWin>
{
    private bool refresh;

    /// <summary>The first item of the last gift opened, which the panel shows.</summary>
    public static ItemUnit claim_item_info { get; set; }

    private static GuildManager Manager => GuildManager.instance;

    /// <summary>Builds the chosen tab.</summary>
    public void InitialData()
    {
        if (gift_tab.Checked)
            FillGifts();
        else if (rule_tab.Checked)
            FillRules();
    }

    public void ChangePanel() => InitialData();

    /// <summary>Plays the draw and shows the gift's first item, until a click hides it.</summary>
    public void ShowGiftResult()
    {
        SoundManager.PlayDrawMusic();
        got_item.Active = true;
        var item = KelCmn.GetItemInfo(claim_item_info.nExcelID1);
        got_item_bg.SpriteName = item.IconName;
        got_item_name.Text = $"{item.Name}*{claim_item_info.nNum2}";
        got_tween.Play();
    }

    public void RereshGiftUI()
    {
        got_item.Active = false;
        got_tween.Reset();
    }

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    /// <summary>Asks before the setting changes. A tap alone leaves the box as it is.</summary>
    public void SetAllianceGift() => PopConfirmWin.instance.ShowPopWin(
        (alliance_gift_check.Checked ? MB_TEXT.SURE_NOT_GIFT_ALLIANCE : MB_TEXT.SURE_GIFT_ALLIANCE).Text(), SureSetAllianceGift);

    public void SureSetAllianceGift(Node objGame)
    {
        bool before = alliance_gift_check.Checked;
        alliance_gift_check.SetSilently(!before);
        Manager.SetAllianceGift(!before);
    }

    /// <summary>Shows the setting as the server last gave it.</summary>
    public void RefreshAllianceGift() => alliance_gift_check.SetSilently(GuildManager.OpenRechargeGuildGift);

    protected override void OnCreate()
    {
        got_item.Active = false;
        refresh = true;
    }

    protected override void Update()
    {
        if (!refresh)
            return;
        if (!Manager.have_gift)
            rule_tab.SetSilently(true);
        InitialData();
        refresh = false;
    }

    protected override void OnEscape()
    {
        if (got_item.Active)
            RereshGiftUI();
        else
            DismissPanel();
    }

    private void FillGifts()
    {
        gift_grid.Clear();
        int added = 0;
        var (gifts, ends) = (Manager.gift_list, Manager.gift_end_list);
        for (int index = 0; index < gifts.Count; index++)
        {
            if (gifts[index].bFetched3 != 0)
                continue;
            gift_grid.Add<GuildGiftItem>(KelCmn.Format("item{0:D2}", index)).InitialData(gifts[index], ends[index]);
            added++;
        }

        no_gift_label.Text = added > 0 ? "" : MB_TEXT.NO_ALLIANCE_GIFT.Text();
    }

    private void FillRules()
    {
        RefreshAllianceGift();
        rule_grid.Clear();
        var packs = CommonMB.RechargeDiamond_Map.OrderBy(pack => pack.Key).Select(pack => pack.Value)
            .Where(pack => pack.AllianceGift == 1);
        foreach (var (index, pack) in packs.Index())
            rule_grid.Add<GuildGiftRuleItem>(KelCmn.Format("item{0:D2}", index)).InitialData(pack);
        desc_label.Text = MB_TEXT.ALLIANCE_PURCHASE_GIFT.Text();
    }
}
