/*
 * Opens the loot window for stage 1 over the shipped tables and compares its cells' name labels,
 * in order, with the drops expected.
 */
using Quillmor.Client.TeamDungeon;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.TeamDungeon;

public sealed class BTLootInfoWinTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    /// <summary>The cells follow the last level's drop list, equipment and items by their own names.</summary>
    [Fact]
    public void A_stages_drops_are_listed_from_its_last_levels_row()
    {
        BTLootInfoWin.OpenWindow().InitialData(1);
        kit.Pass();

        var names = Enumerable.Range(0, 3)
            .Select(index => kit.Stage.Find($"item{index:D2}")?.FindChild("name_label")?.Get<Label>()?.Text);
        Assert.Equal(["Skywatch Satellite", "Ember Reactor", "Treasure Map"], names);
        // Cells are numbered from zero, so a missing item03 shows that the list ends after three
        // drops.
        Assert.Null(kit.Stage.Find("item03"));
    }
}
