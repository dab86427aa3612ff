namespace Quillmor.Client.Research;

/// <summary>A technology's next level, with a button for each way to pay.</summary>
public sealed class ResearchTechPanel : ResearchSheet
{
    private Label now_desc = null!, tech_desc = null!, time_label = null!, diamond_label = null!;
    private PushButton button_1 = null!, button_2 = null!;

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
        bool hasNext = next.TechLevel != 0;
        Describe(desc.IconName, desc.Name, level);
        now_desc.Text = desc.EffectAt(level);
        tech_desc.Text = hasNext ? desc.EffectAt(next.TechLevel) : ResearchTexts.TopLevel;

        float speed = 1 + KelCmn.GetUniversityInfo(BuildingManager.UniversityLevel).ResearchAcc;
        time_label.Text = KelCmn.GetFullTimeStrFromSec((int)Formulas.ResearchSeconds(next, speed));
        diamond_label.Text = $"{next.Diamond}";
        ShowDevelopPoints(STRANDVALE_EVENT_TYPE.RESEARCH, (uint)next.DevelopPoint);
        ShowCosts(next.Gold, next.Iron, next.Oil, next.Silicon);

        // Diamonds make up for resources, but not for a university that is too low.
        button_1.Enabled = UniversityWin.CheckStatus(Tech);
        button_2.Enabled = ShowLevel(next.UniversityLevel) && hasNext;
    }

    protected override Node Layout() =>
        Sheet(
            about: Column(
                Inset(Caption("Now"), Text(out now_desc)).Spaced(2),
                Inset(Heading("Next level"), Strong(out tech_desc)).Spaced(2)),
            footer: Column(Spacer(), Buttons(
                Offer(TextButton(out button_1, "Research", ResearchTech), Amount("clock_icon", out time_label)),
                Offer(TextButton(out button_2, "Instant", InstantResearch).Diamond(), DiamondPrice(out diamond_label)))));

    /// <summary>The window redraws the panel when the stocks change; the check holds the button to a fresh fill.</summary>
    protected override void OnCreate() =>
        button_1.Node.FollowsStock("research button", () => Openness(button_1.Enabled),
            () => Openness(UniversityWin.CheckStatus(Tech)), () => button_1.Enabled = UniversityWin.CheckStatus(Tech));

    private static string Openness(bool open) => open ? "enabled" : "disabled";

    private void ResearchTech() => Manager.ReqResearchTech(Tech);

    private void InstantResearch() => ConfirmInstant(() => Manager.InstantResearchTech(Tech));
}
