using System.Globalization;

namespace Quillmor.Client.Alliance;

/// <summary>
/// The player's next donation of one resource: the stock against the cost, the diamonds instead, the points and the
/// medals. The diamond button is never off for want of diamonds: the server answers that.
/// </summary>
public sealed class GuildDonateResItem : View
{
    private const float IconWidth = 22, StockWidth = 76, PointsWidth = 86, MedalWidth = 40, ButtonWidth = 70;

    private Sprite res_icon = null!;
    private Label need_label = null!, need_diamond_label = null!, point_label = null!, medal_label = null!;
    private Node medal_obj = null!, diamond_price = null!;
    private PushButton donate_btn = null!, diamond_donate_btn = null!;

    /// <summary>Iron, oil, silicon and gold, in the order of their rows.</summary>
    public static IReadOnlyList<uint> ResourceTypes { get; } =
        [(uint)RESOURCE_TYPE.IRON, (uint)RESOURCE_TYPE.OIL, (uint)RESOURCE_TYPE.SILICON, (uint)RESOURCE_TYPE.GOLD];

    public uint now_res_type { get; private set; }

    /// <summary>The technology that the row donates to, or 0 for the alliance's level.</summary>
    public uint tech_excel_id { get; private set; }

    public static Node Header() =>
        ListHeader(
            Space().Wide(IconWidth), Caption("Stock / cost").Wide(StockWidth), Caption("Gives").Wide(PointsWidth),
            Caption("Medals").Wide(MedalWidth), Space().Growing(), Caption("Diamonds").Centered().Wide(ButtonWidth));

    /// <summary>A reward's medals: the count after "*", or none.</summary>
    public static uint MedalsOf(string rewardItem) =>
        rewardItem.Split('*') is [_, var count] && uint.TryParse(count, CultureInfo.InvariantCulture, out uint medals) ? medals : 0;

    public void InitialData(uint nResType, uint nTechID)
    {
        (now_res_type, tech_excel_id) = (nResType, nTechID);
        res_icon.SpriteName = KelCmn.GetResIconName((RESOURCE_TYPE)nResType);
        var row = KelCmn.GetGuildDonationInfo(GuildManager.instance.DonationsOf(nResType) + 1);
        if (row.DonateNum == 0)
        {
            donate_btn.Enabled = diamond_donate_btn.Enabled = false;
            medal_obj.Active = diamond_price.Active = false;
            need_label.Text = MB_TEXT.GUILD_DONATE_FULL.Text();
            need_diamond_label.Text = point_label.Text = "";
            return;
        }

        diamond_donate_btn.Enabled = diamond_price.Active = true;
        (need_label.Text, donate_btn.Enabled) = Stock(nResType, row.ResCost);
        need_diamond_label.Text = $"{row.DiamondCost}";
        point_label.Text = MB_TEXT.ADD_GUILD_DEV.Text(row.DevAdd);
        uint medals = MedalsOf(row.RewardItem);
        medal_obj.Active = medals != 0;
        medal_label.Text = $"+{medals}";
    }

    /// <summary>The row is filled again whenever the stocks change.</summary>
    protected override void OnCreate() =>
        donate_btn.Node.FollowsStock("donation", () => Described((need_label.Text, donate_btn.Enabled)), () => Described(Fresh()),
            () =>
            {
                if (now_res_type != 0)
                    InitialData(now_res_type, tech_excel_id);
            });

    /// <summary>The stock against the cost, red when it falls short, and whether it pays.</summary>
    private static (string Need, bool Pays) Stock(uint type, uint cost)
    {
        uint stock = KelCmn.GetOwnResNumByType((RESOURCE_TYPE)type);
        string held = KelCmn.GetNumStr(stock);
        return ($"{(stock < cost ? $"[FF0000]{held}[-]" : held)}/{KelCmn.GetNumStr(cost)}", stock >= cost);
    }

    private (string Need, bool Pays) Fresh() =>
        now_res_type == 0 ? (need_label.Text, donate_btn.Enabled)
        : KelCmn.GetGuildDonationInfo(GuildManager.instance.DonationsOf(now_res_type) + 1) is { DonateNum: not 0 } row
            ? Stock(now_res_type, row.ResCost)
            : (MB_TEXT.GUILD_DONATE_FULL.Text(), false);

    private static string Described((string Need, bool Pays) shown) => $"{shown.Need}, {(shown.Pays ? "can donate" : "cannot donate")}";

    public void DonateRes() => Donate(withDiamonds: 0);

    public void DonateDiamond() => Donate(withDiamonds: 1);

    protected override Node Layout() =>
        CardRow(
            Icon(out res_icon, size: IconWidth),
            Text(out need_label).Wide(StockWidth),
            Muted(out point_label).Wide(PointsWidth),
            // The columns keep their width without medals, so that a used-up row lines up with the others.
            Row(Row(Icon("item_medal", size: 14), Text(out medal_label)).Keep(out medal_obj)).Wide(MedalWidth),
            TextButton(out donate_btn, "Donate", DonateRes).Small().Growing(),
            Column(DiamondPrice(out need_diamond_label).Keep(out diamond_price),
                TextButton(out diamond_donate_btn, "Donate", DonateDiamond).Diamond().Small()).Wide(ButtonWidth));

    private void Donate(byte withDiamonds)
    {
        if (tech_excel_id != 0)
            GuildManager.instance.DonateGuildTech(tech_excel_id, now_res_type, withDiamonds);
        else
            GuildManager.instance.DonateGuildUpgrade(now_res_type, withDiamonds);
    }
}
