using System.Numerics;

namespace Quillmor.Client.Alliance;

/// <summary>
/// Where a member donates: a page of the alliance and its technologies, and a page of the four resources for the level or
/// for one technology. It shows what the manager holds; both buttons of a resource send at once.
/// </summary>
[Template(PrefabName.GuildDonateWin)]
public sealed partial class GuildDonateWin : Window<GuildDonateWin>
{
    private const float SlideSeconds = 0.2f;

    private readonly MoveTween select_res_tween = new(new Vector2(40, 0), Vector2.Zero) { Duration = SlideSeconds, Ease = Ease.Out };

    /// <summary>Whether the page of resources is showing.</summary>
    public bool ShowResPanel { get; private set; }

    /// <summary>What the page of resources donates to: a technology, or 0 for the alliance's level.</summary>
    public uint now_tech_id { get; private set; }

    private static GuildManager Manager => GuildManager.instance;

    /// <summary>Draws the page that is showing.</summary>
    public void InitialData()
    {
        if (ShowResPanel)
        {
            RefreshSelectResPanel(now_tech_id);
            return;
        }

        select_res_obj.Active = false;
        select_res_tween.Reset();
        guild_tech_panel.Active = true;
        SetGuildUpgradeInfo();
        guild_tech_grid.Clear();
        foreach (var (index, tech) in Manager.guild_tech_map.OrderBy(tech => tech.Key).Select(tech => tech.Value).Index())
            guild_tech_grid.Add<GuildTechItem>(KelCmn.Format("Tech{0:D2}", index)).InitialData(tech, this);
        donate_desc_label.Text = MB_TEXT.GUILD_DONATE_DESC.Text();
    }

    /// <summary>
    /// The alliance's name and level, its points against the next level's target, and the bar of them, as the manager holds
    /// them when the page of technologies is drawn: the opening, a fetch and a donation's reply draw it again.
    /// </summary>
    public void SetGuildUpgradeInfo()
    {
        var guild = Manager.my_guild_info;
        uint target = KelCmn.GetGuildInfo(guild.nLevel12 + 1).GuildDev;
        guild_name_label.Text = KelCmn.GetLevelStr(CommonData.player_online_info.AllianceName, guild.nLevel12);
        guild_exp_label.Text = $"{guild.nDev7}/{target}";
        guild_exp_slider.Value = Fraction(guild.nDev7, target);
    }

    /// <summary>The four resources, iron to gold, for a technology or for the level (0).</summary>
    public void RefreshSelectResPanel(uint nTechID)
    {
        select_res_grid.Clear();
        foreach (var type in GuildDonateResItem.ResourceTypes)
            select_res_grid.Add<GuildDonateResItem>(KelCmn.Format("Res{0:D2}", type)).InitialData(type, nTechID);
    }

    public void DonateGuildLevel() => OpenResources(0);

    public void DonateGuildTech(GuildTechUnit sGuildTechUnit) => OpenResources(sGuildTechUnit.nExcelID1);

    public void CloseSelectResPanel()
    {
        ShowResPanel = false;
        InitialData();
    }

    public void OpenDonateGuildIntroWin() => DonateTechIntroWin.OpenWindow().InitialGuildData();

    public void OpenDonationIntro() => DonationIntroWin.OpenWindow().InitialData();

    /// <summary>Points against a target, or none without a next level.</summary>
    internal static float Fraction(uint points, uint target) => target == 0 ? 0 : Math.Clamp((float)points / target, 0, 1);

    protected override void OnEscape()
    {
        if (ShowResPanel)
            CloseSelectResPanel();
        else
            DismissPanel();
    }

    private void OpenResources(uint techId)
    {
        (ShowResPanel, now_tech_id) = (true, techId);
        select_res_obj.Active = true;
        select_res_tween.Play();
        guild_tech_panel.Active = false;
        RefreshSelectResPanel(now_tech_id);
        select_res_panel.ScrollToStart();
    }
}
