namespace Quillmor.Client.Research;

/// <summary>A special tech's next level, with a button for each way to pay. The server alone judges the instant one.</summary>
public sealed class ResearchDestroyerTechPanel : SpecialTechSheet
{
    protected override Node Layout() =>
        SpecialSheet(Buttons(ResearchOffer(), Offer(TextButton("Instant", InstantResearch).Diamond(), new Node())), reached: false);

    private void InstantResearch() => ConfirmInstant(() => Manager.InstantResearchSpecialTech(Tech));
}
