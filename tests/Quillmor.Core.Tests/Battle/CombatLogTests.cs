using Quillmor.Core.Battle;
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Battle.ReferenceFight;

namespace Quillmor.Core.Tests.Battle;

public sealed class CombatLogTests
{
    [Fact]
    public void A_log_has_its_fixed_layout_and_reads_back_whole()
    {
        var combat = Combat with
        {
            Attacker = Combat.Attacker with { Commander = new(7, new string('n', 32), 2, 3, "Reef", 4, 5) },
            Defender = Combat.Defender with { Commander = new(8, "Vané", 12, 1, "Tide", 14, 15) },
            szObjName = "Owner",
            szObjGuildName = "Harbour",
            LootArray = [new() { nType1 = 1, nNum3 = -5 }],
        };
        byte[] log = combat.ToLog();

        Assert.Equal(349 + (6 * 36) + 12, log.Length);
        Assert.Equal(Combat.AttackArmyArray![0], new WireReader(log, 349).Read<CombatLogArmyUnit>());
        Assert.Equivalent(combat, CombatData.FromLog(log), strict: true);
        Assert.Equal([], CombatData.FromLog(new byte[349]).LootArray!);
    }

    [Fact]
    public void A_log_whose_length_does_not_add_up_is_empty()
    {
        byte[] log = Combat.ToLog();

        // 36 times this count is 0 in 32 bits.
        byte[] wrapping = Wire.Write(new CombatLog { nAttackerUnitNum51 = 1u << 30 });
        Assert.All<byte[]?>(
            [null, log[..348], log[..^1], [.. log, 0], wrapping],
            bad => Assert.Same(CombatData.Empty, CombatData.FromLog(bad)));
    }

    [Fact]
    public void Only_a_flag_of_one_opens_a_strike() =>
        Assert.False(CombatData.FromLog(Wire.Write(new CombatLog { AttackerMissileOpen38 = 2 })).AttackerMissileOpen);

    [Theory]
    [InlineData(1, 7, "", true)]
    [InlineData(2, 7, "", false)]
    [InlineData(1, 8, "", false)]
    [InlineData(2, 8, "", true)]
    [InlineData(1, 9, "Rescued", true)]
    [InlineData(2, 9, "Rescued", false)]
    [InlineData(0, 8, "", false)]
    public void The_winning_side_and_the_rescued_win(uint result, ulong reader, string name, bool won) => Assert.Equal(
        won,
        new CombatData
        {
            nCombatType = COMBAT_TYPE.combat_type_rescue,
            nCombatResult = (CombatData.enum_rst)result,
            AttackerAccountID = 7,
            szObjName = "Rescued",
        }.IsWonBy(reader, name));

    [Fact]
    public void Scout_reports_have_their_fixed_sizes() => Assert.Equal(
        (150, 108, 108),
        (Wire.SizeOf<STC_GAMECMD_SCOUT_PLAYER_T>(), Wire.SizeOf<STC_GAMECMD_SCOUT_WORLDRES_T>(),
            Wire.SizeOf<STC_GAMECMD_SCOUT_DIAMOND_ORE_T>()));
}
