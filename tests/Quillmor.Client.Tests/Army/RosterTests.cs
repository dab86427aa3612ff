using Quillmor.Client.Army;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.GAMECMD;

namespace Quillmor.Client.Tests.Army;

public sealed class RosterTests : IDisposable
{
    private const uint Cruiser = 1, Destroyer = 2;

    private readonly KitStage kit = KitStage.WithShippedTables();

    public RosterTests() => Clear();

    private static SoldierManager Soldiers => SoldierManager.instance;

    public void Dispose()
    {
        Clear();
        kit.Dispose();
    }

    [Fact]
    public void A_count_stops_at_either_end_of_its_range_and_an_emptied_stack_keeps_its_place()
    {
        Soldiers.AddSoldier(Cruiser, 1, 5);
        Soldiers.AddSoldier(Cruiser, 1, uint.MaxValue);
        Assert.Equal(uint.MaxValue, Soldiers.GetMySoldierInfo(Cruiser, 1).nNum3);

        Soldiers.AddSoldier(Destroyer, 1, 3);
        Soldiers.SubSoldier([
            new ArmyDeploy { nExcelID3 = Destroyer, nLevel4 = 1, nNum5 = 5 },
            new ArmyDeploy { nExcelID3 = Destroyer, nLevel4 = 7, nNum5 = 1 },
            new ArmyDeploy { nExcelID3 = Cruiser, nLevel4 = 1, nNum5 = 1 }]);
        Assert.Equal((0u, uint.MaxValue - 1), (Soldiers.GetMySoldierInfo(Destroyer, 1).nNum3, Soldiers.GetMySoldierInfo(Cruiser, 1).nNum3));
        Assert.True(Soldiers.SoldierMap.ContainsKey(SoldierManager.Key(Destroyer, 1)));
        Assert.False(Soldiers.SoldierMap.ContainsKey(SoldierManager.Key(Destroyer, 7)));
    }

    private static void Clear()
    {
        Soldiers.SoldierMap.Remove(SoldierManager.Key(Cruiser, 1));
        Soldiers.SoldierMap.Remove(SoldierManager.Key(Destroyer, 1));
    }
}
