using Quillmor.Client.City;
using Quillmor.Client.Config;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Rules;

namespace Quillmor.Client.Tests.City;

public sealed class BuildingDescTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void A_level_is_described_by_what_it_gives_and_a_kind_without_figures_by_nothing()
    {
        Assert.Contains("10", BuildSheet.GetBuildingDesc(BuildingKind.Castle, 10), StringComparison.Ordinal);

        var mint = CommonMB.Tables.YieldOf(BuildingKind.Mint, 3);
        Assert.Contains(KelCmn.GetNumStr(mint.PerHour), BuildSheet.GetBuildingDesc(BuildingKind.Mint, 3), StringComparison.Ordinal);

        // The second barracks' site and kinds the tables do not know give no text, not a description with holes.
        Assert.Equal("", BuildSheet.GetBuildingDesc(5, 3));
        Assert.Equal("", BuildSheet.GetBuildingDesc(0, 1));
    }
}
