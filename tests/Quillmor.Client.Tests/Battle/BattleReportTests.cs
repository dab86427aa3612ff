/*
 * One won fight is read through BattleReport as the attacker, the defender or a third player, and
 * the tests check which loot, rematch type and heading each of them gets. Report changes only the
 * fight's type and the reader, so every expected value follows from those two and the loot listed
 * in Won.
 */
using Quillmor.Client.Battle;
using Quillmor.Core.Battle;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Battle;

public sealed class BattleReportTests
{
    /// <summary>
    /// Owner is neither side of the fight. The report can know this reader only by name, as
    /// szObjName holds "player 3" and Report builds the reader's name in the same form.
    /// </summary>
    private const ulong Attacker = 1, Defender = 2, Owner = 3;

    // Iron, experience, and a score for each side; the last score is nothing.
    private static readonly CombatData Won = new()
    {
        nCombatResult = CombatData.enum_rst.combat_result_win,
        AttackerAccountID = Attacker,
        DefenderAccountID = Defender,
        szObjName = $"player {Owner}",
        LootArray = [Loot(1, 0, 500), Loot(7, 0, 40), Loot(9, 1, 12), Loot(9, 2, -6), Loot(10, 2, 3), Loot(10, 1, 0)],
    };

    /// <summary>
    /// The 500 is the attacker's gain and the defender's loss in type 1, but in type 4 the owner's
    /// loss, and in 109 the owner's gain. Side 1 rows go to the attacker and side 2 rows to the
    /// defender, with the owner seeing only the +3. From chat even the owner reads it as the
    /// attacker would. The score of 0 is never shown.
    /// </summary>
    [Theory]
    [InlineData(1, Attacker, false, "+500 +40 +12")]
    [InlineData(1, Defender, false, "-500 -6 +3")]
    [InlineData(4, Defender, false, "-6 +3")]
    [InlineData(4, Owner, false, "-500 +3")]
    [InlineData(109, Owner, false, "+500 +3")]
    [InlineData(4, Owner, true, "+500 +40 +12")]
    public void Each_reader_sees_only_the_loot_that_concerns_them(uint type, ulong reader, bool fromChat, string rows)
    {
        var report = Report(type, reader) with { FromChat = fromChat };
        Assert.Equal(
            rows,
            string.Join(' ', report.Rewards(report.Won).Select(row => $"{(row.Gained ? '+' : '-')}{Math.Abs(row.Loot.nNum3)}")));
    }

    /// <summary>
    /// For the attacker 107 turns into 106 and 3 into 2, the types 4, 5, 7, 8 and 11 become 1, and
    /// 6, 2 and 10 stay. The defender gets 1 in each case.
    /// </summary>
    [Theory]
    [InlineData(Attacker, new uint[] { 107, 3, 4, 5, 7, 8, 11, 6, 2, 10 }, new uint[] { 106, 2, 1, 1, 1, 1, 1, 6, 2, 10 })]
    [InlineData(Defender, new uint[] { 107, 3, 1, 10, 109 }, new uint[] { 1, 1, 1, 1, 1 })]
    public void Attacking_again_uses_a_type_that_can_be_launched(ulong reader, uint[] fought, uint[] launched) =>
        Assert.Equal(launched, fought.Select(type => (uint)Report(type, reader).RematchType));

    /// <summary>
    /// In type 109 only the defender may attack again; in 121 not even the defender.
    /// </summary>
    [Theory]
    [InlineData(109, Attacker, false)]
    [InlineData(109, Owner, false)]
    [InlineData(109, Defender, true)]
    [InlineData(121, Defender, false)]
    public void Attacking_again_is_offered_only_where_it_can_be_launched(uint type, ulong reader, bool offered) =>
        Assert.Equal(offered, Report(type, reader).AllowsRematch);

    [Theory]
    [InlineData(1, " Redstrand(7,9)")]
    [InlineData(4, " Redstrand")]
    [InlineData(100, " Gull Shoals")]
    [InlineData(102, " Gull Shoals")]
    [InlineData(103, " Gull Shoals")]
    public void The_defender_is_placed_on_the_map_only_where_the_fight_was_on_it(uint type, string ending)
    {
        bool onMap = type < 100;
        // Type 4 is given the position 7,9 as well, yet its heading leaves it out, so the type
        // decides and not the presence of coordinates.
        var combat = Won with
        {
            nCombatType = (COMBAT_TYPE)type,
            DefenderName = onMap ? "Redstrand" : "Gull Shoals",
            nDefenderPosX = onMap ? 7u : 0,
            nDefenderPosY = onMap ? 9u : 0,
        };
        Assert.EndsWith(ending, new BattleReport(combat, Attacker, "player 1").DefenderHeading, StringComparison.Ordinal);
    }

    private static BattleReport Report(uint type, ulong reader) =>
        new(Won with { nCombatType = (COMBAT_TYPE)type }, reader, $"player {reader}");

    private static LootUnit Loot(uint type, uint side, int amount) => new() { nType1 = type, nExtData2 = side, nNum3 = amount };
}
