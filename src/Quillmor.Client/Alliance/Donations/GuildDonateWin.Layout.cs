/*
 * Builds the donation window's two pages as layers over the same area, with the rows left out. The
 * window's other half shows one page at a time by switching guild_tech_panel and select_res_obj,
 * and fills the grids whenever it draws a page.
 */
namespace Quillmor.Client.Alliance;

partial class GuildDonateWin
{
    private Node guild_tech_panel = null!, select_res_obj = null!;
    private Label guild_name_label = null!, guild_exp_label = null!, donate_desc_label = null!;
    private ProgressBar guild_exp_slider = null!;
    private Grid guild_tech_grid = null!, select_res_grid = null!;
    private ScrollPanel select_res_panel = null!;

    protected override Node Layout() =>
        Frame("Donations", DismissPanel, body: Layers(TechPage(), ResourcePage()));

    private Node TechPage() =>
        Column(
            Card(
                Row(Strong(out guild_name_label).Clipped().Growing(),
                    IconButton("help_icon", OpenDonateGuildIntroWin).Named("guild_help_btn"),
                    TextButton("Donate", DonateGuildLevel).Named("guild_donate_btn")),
                Progress(out guild_exp_slider, out guild_exp_label)),
            Row(Heading("Technologies").Growing(), IconButton("help_icon", OpenDonationIntro).Named("donation_help_btn")),
            ScrollList(out guild_tech_grid, empty: "").Growing(),
            Muted(out donate_desc_label).Centered()).Keep(out guild_tech_panel);

    /// <summary>
    /// Starts hidden because the window opens on the technologies. OpenResources activates the page
    /// and plays its slide; Back goes through CloseSelectResPanel, which returns to the
    /// technologies instead of closing the window.
    /// </summary>
    private Node ResourcePage() =>
        Column(
            Row(TextButton("Back", CloseSelectResPanel).Quiet().Small().WithIcon("back_icon")),
            GuildDonateResItem.Header(),
            ScrollList(out select_res_panel, out select_res_grid, empty: "").Growing())
        .With(select_res_tween).Hidden().Keep(out select_res_obj);
}
