namespace Quillmor.Client.Research;

/// <summary>A technology's next level, with a button for each way to pay.</summary>
public sealed class ResearchTechPanel : ResearchSheet
{
    private Label tech_desc = null!, time_label = null!, diamond_label = null!;
    private PushButton button_1 = null!, button_2 = null!;

    /// <summary>The button that researches with resources, at which the guide points.</summary>
    public Node ResearchButton => button_1.Node;

    protected override uint Building => BuildingKind.University;

    protected override float RowHeight => 29;

    private static TechnologyManager Manager => TechnologyManager.instance;

    public override void RevealPanel(uint tech)
    {
        NewbieQuestManager.instance.GuideTechBtn();
        base.RevealPanel(tech);
    }

    public override void RefreshData()
    {
        var (desc, next) = (KelCmn.GetTechDescFromMb(Tech), Manager.GetNextTechDetail(Tech));
        uint level = Manager.GetTopTech(Tech).nLevel2;
        Describe(desc.IconName, desc.Name, level);

        // What the level shown gives; at the top, what the level reached gives.
        tech_desc.Text = desc.EffectAt(Math.Max(level, next.TechLevel));

        diamond_label.Text = $"{next.Diamond}";
        ShowDevelopPoints(STRANDVALE_EVENT_TYPE.RESEARCH, (uint)next.DevelopPoint);
        ShowCosts(next.Gold, next.Iron, next.Oil, next.Silicon);
        ShowLevel(next.UniversityLevel);
        ShowOffers(Offers());
    }

    /// <summary>
    /// Research and Instant, and the time that a research takes at the university's speed. Diamonds make up for resources,
    /// but not for a university that is too low.
    /// </summary>
    private (bool Research, bool Instant, string Time) Offers()
    {
        var next = Manager.GetNextTechDetail(Tech);
        float speed = 1 + KelCmn.GetUniversityInfo(BuildingManager.UniversityLevel).ResearchAcc;
        return (UniversityWin.CheckStatus(Tech), BuildingManager.LevelOf(Building) >= next.UniversityLevel && next.TechLevel != 0,
            KelCmn.GetFullTimeStrFromSec((int)Formulas.ResearchSeconds(next, speed)));
    }

    private void ShowOffers((bool Research, bool Instant, string Time) offers) =>
        (button_1.Enabled, button_2.Enabled, time_label.Text) = offers;

    private static string Described((bool Research, bool Instant, string Time) offers) =>
        $"Research {Openness(offers.Research)}, Instant {Openness(offers.Instant)}, {offers.Time}";

    protected override Node Layout() =>
        Sheet(
            about: Paragraph(out tech_desc),
            footer: Column(Spacer(), Buttons(
                Offer(TextButton(out button_1, "Research", ResearchTech), Amount("clock_icon", out time_label)),
                Offer(TextButton(out button_2, "Instant", InstantResearch).Diamond(), DiamondPrice(out diamond_label).PaidBy(() => button_2)))));

    /// <summary>The buttons and the time follow the stocks and the university's level, as its row does.</summary>
    protected override void OnCreate() =>
        Node.FollowsStock("research offer", () => Tech == 0 ? "" : Described((button_1.Enabled, button_2.Enabled, time_label.Text)),
            () => Tech == 0 ? "" : Described(Offers()), () =>
            {
                if (Tech != 0)
                    ShowOffers(Offers());
            });

    private static string Openness(bool open) => open ? "enabled" : "disabled";

    private void ResearchTech() => Manager.ReqResearchTech(Tech);

    private void InstantResearch() => ConfirmInstant(() => Manager.InstantResearchTech(Tech));
}
