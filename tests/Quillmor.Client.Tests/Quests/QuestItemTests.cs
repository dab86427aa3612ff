/*
 * Builds a quest row on the stage and checks which of its two buttons a taken daily quest shows
 * for a given progress.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Quests;

public sealed class QuestItemTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    /// <summary>A taken daily quest offers its claim at exactly its target; short of it or beyond it, the paid finish.</summary>
    [Theory]
    [InlineData(1u, "instant_finish_btn")]
    [InlineData(2u, "claim_btn")]
    [InlineData(3u, "instant_finish_btn")]
    public void A_taken_daily_quest_offers_the_claim_only_at_its_target(uint progress, string offered)
    {
        var quest = new DailyQuest { nType1 = 1, nStar2 = 2, nCurVal3 = progress, bAccepted5 = 1 };
        // Makes sure that the shipped table still gives this type and star a target of 2; the
        // progress values 1, 2 and 3 are below, at and beyond it just because of that.
        Assert.Equal(2, QuestManager.DailyRow(quest).Target);
        var row = new Node("row");
        kit.Stage.Add(row);
        row.Add<QuestItem>().InitialDailyQuest(quest);

        Assert.Equal($"{progress}/2", row.FindChild("progress_label")!.Get<Label>()!.Text);
        // A button counts as shown if it exists and is active, so the comparison also fails when
        // both or neither are.
        string[] shown = [.. new[] { "claim_btn", "instant_finish_btn" }.Where(button => row.FindChild(button) is { Active: true })];
        Assert.Equal([offered], shown);
    }
}
