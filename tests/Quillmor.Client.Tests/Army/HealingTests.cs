/*
 * A heal reply is given to TreatSoldierRst, and the wounded, the roster and the player's gold and
 * diamonds are compared afterwards.
 */
using Quillmor.Client.Army;

namespace Quillmor.Client.Tests.Army;

public sealed class HealingTests : SoldierManagerFixture
{
    private const uint Cruiser = 1, Level = 2;

    private static string Key => SoldierManager.Key(Cruiser, Level);

    /// <summary>
    /// The roster is compared with the healed count alone, so the stack must be gone from both maps
    /// before each case.
    /// </summary>
    protected override void Clear()
    {
        Soldiers.HurtSoldierMap.Remove(Key);
        Soldiers.SoldierMap.Remove(Key);
    }

    /// <summary>
    /// 5 - 3 leaves 2 wounded; at 5 or 7 healed the entry is removed. With no entry at all the
    /// ships still join the roster.
    /// </summary>
    [Theory]
    [InlineData(5u, 3u, 2u)]
    [InlineData(5u, 5u, null)]
    [InlineData(5u, 7u, null)]
    [InlineData(null, 4u, null)]
    public void Healed_ships_leave_the_wounded_join_the_roster_and_are_paid_as_the_reply_says(
        uint? wounded, uint healed, uint? woundedAfter)
    {
        if (wounded is { } count)
            Soldiers.HurtSoldierMap[Key] = new HurtArmyUnit { nExcelID1 = Cruiser, nLevel2 = Level, nNum3 = count };
        (CommonData.player_online_info.Gold, CommonData.player_online_info.Diamond) = (100, 10);

        // The charge of 25 diamonds exceeds the 10 held and stops at 0, while the gold goes from
        // 100 to 70.
        Soldiers.TreatSoldierRst(Wire.Write(new STC_GAMECMD_HEAL_ARMY_T
        {
            nExcelID2 = Cruiser,
            nLevel3 = Level,
            nNum4 = healed,
            nDiamond5 = 25,
            nGold6 = 30,
        }));

        Assert.Equal(woundedAfter, Soldiers.HurtSoldierMap.TryGetValue(Key, out var left) ? left.nNum3 : null);
        Assert.Equal(healed, Soldiers.GetMySoldierInfo(Cruiser, Level).nNum3);
        Assert.Equal((70u, 0u), (CommonData.player_online_info.Gold, CommonData.player_online_info.Diamond));
    }
}
