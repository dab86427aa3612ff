namespace Quillmor.Client.Alliance;

/// <summary>One of the alliance's technologies, with its progress towards the next level.</summary>
public sealed class GuildTechItem : View
{
    private const float ButtonWidth = 54, NameWidth = 150;

    private Sprite tech_icon = null!;
    private Label tech_label = null!, tech_dev_label = null!;
    private ProgressBar tech_dev_progress = null!;
    private GuildDonateWin guild_donate_win = null!;

    public GuildTechUnit now_tech_unit { get; private set; }

    /// <summary>Its name, from its first level, and the level that it has reached.</summary>
    public static string Caption(GuildTechUnit tech) =>
        KelCmn.GetLevelStr(KelCmn.GetGuildTechInfo(tech.nExcelID1, 1).TechName, tech.nLevel2);

    /// <summary>The points that its next level needs, or 0 at the top.</summary>
    public static uint Target(GuildTechUnit tech) => KelCmn.GetGuildTechInfo(tech.nExcelID1, tech.nLevel2 + 1).Dev;

    public void InitialData(GuildTechUnit sTechUnit, GuildDonateWin window)
    {
        (now_tech_unit, guild_donate_win) = (sTechUnit, window);
        tech_icon.SpriteName = KelCmn.GetPropertyIconName(sTechUnit.nExcelID1);
        tech_label.Text = Caption(sTechUnit);
        uint target = Target(sTechUnit);
        tech_dev_label.Text = $"{sTechUnit.nDev3}/{target}";
        tech_dev_progress.Value = GuildDonateWin.Fraction(sTechUnit.nDev3, target);
    }

    public void DonateRes() => guild_donate_win.DonateGuildTech(now_tech_unit);

    public void OpenTechIntroWin() => DonateTechIntroWin.OpenWindow().InitialTechData(now_tech_unit);

    protected override Node Layout() =>
        CardRow(
            Icon(out tech_icon),
            Strong(out tech_label).Clipped().Wide(NameWidth),
            Progress(out tech_dev_progress, out tech_dev_label).Growing(),
            IconButton("help_icon", OpenTechIntroWin).Named("help_btn"),
            TextButton("Donate", DonateRes).Small().Wide(ButtonWidth));
}
