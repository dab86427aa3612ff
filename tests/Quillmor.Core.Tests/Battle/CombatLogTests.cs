/*
 * Checks the stored form of a fight: a fixed head of 349 bytes, 36 bytes for each army unit and 12
 * for each piece of loot. ToLog and FromLog are run against each other, and against a log written
 * at literal offsets, because a round trip alone would not notice a field that moved in both
 * directions at once. The remaining tests cover logs that must be refused, the flags that open a
 * strike and the question of who won.
 */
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

        // Six units, three on each side, and one piece of loot follow the head.
        Assert.Equal(349 + (6 * 36) + 12, log.Length);
        Assert.Equal(Combat.AttackArmyArray![0], new WireReader(log, 349).Read<CombatLogArmyUnit>());
        Assert.Equivalent(combat, CombatData.FromLog(log), strict: true);
        // A head of zeros has counts of 0, which give an empty array and not null.
        Assert.Equal([], CombatData.FromLog(new byte[349]).LootArray!);
    }

    [Fact]
    public void A_log_laid_out_by_hand_reads_at_its_offsets_and_writes_back_the_same_bytes()
    {
        byte[] log = new byte[349 + 36 + 12];
        void Put(int offset, ReadOnlySpan<byte> bytes) => bytes.CopyTo(log.AsSpan(offset));
        // Values such as this one and 0x0102030405060708 show a wrong sign or byte order, which a
        // small number could hide.
        Put(0, BitConverter.GetBytes(0xFFFFFFF9u));
        log[4] = 1;
        Put(5, BitConverter.GetBytes(109u));
        Put(9, BitConverter.GetBytes(2u));
        Put(13, BitConverter.GetBytes(0x0102030405060708ul));
        Put(29, "Ann"u8);
        // These 32 bytes end right where the defender's account begins at 101, so reading on for a
        // terminator would run into the next field.
        Put(69, new string('g', 32).Select(letter => (byte)letter).ToArray());
        Put(101, BitConverter.GetBytes(9ul));
        Put(117, "Bo"u8);
        Put(189, "Owner"u8);
        Put(253, BitConverter.GetBytes(0.25f));
        Put(281, BitConverter.GetBytes(0.5f));
        Put(289, BitConverter.GetBytes(60f));
        // The open flags here and at 336 lie 39 bytes apart, three strikes of 13 bytes, and belong
        // to the first and the last of the four strikes.
        log[297] = 1;
        log[336] = 1;
        // The three counts at 337, 341 and 345 are for attackers, defenders and loot. With one
        // attacker and no defender the loot starts at 349 + 36 = 385.
        Put(337, BitConverter.GetBytes(1u));
        Put(345, BitConverter.GetBytes(1u));
        Put(349, BitConverter.GetBytes(1u));
        Put(357, BitConverter.GetBytes(4u));
        Put(373, BitConverter.GetBytes(30u));
        Put(385, BitConverter.GetBytes(7u));
        Put(393, BitConverter.GetBytes(-5));

        var combat = CombatData.FromLog(log);
        Assert.Equal(
            (0xFFFFFFF9u, (byte)1, COMBAT_TYPE.combat_type_rescue, CombatData.enum_rst.combat_result_lose),
            (combat.nRand, combat.bAttackerFirst, combat.nCombatType, combat.nCombatResult));
        Assert.Equal((0x0102030405060708ul, 9ul), (combat.AttackerAccountID, combat.DefenderAccountID));
        Assert.Equal(
            ("Ann", new string('g', 32), "Bo", "Owner"),
            (combat.AttackerName, combat.AttackerGuild, combat.DefenderName, combat.szObjName));
        Assert.Equal(
            (0.25f, 0.5f, 60f, true, true),
            (combat.fAttackerCrit, combat.fDefenderAccurate, combat.AttackerMissileAtk, combat.AttackerMissileOpen,
                combat.DefenderBomberOpen));
        var unit = combat.AttackArmyArray!.Single();
        Assert.Equal((1u, 4u, 30u), (unit.nRow1, unit.nExcelID3, unit.nNum7));
        Assert.Equal((0, 7u, -5), (combat.DefenderArmyArray!.Length, combat.LootArray!.Single().nType1, combat.LootArray![0].nNum3));
        // Also proves that bytes no assertion reads, which are zero here, are written back as
        // zero.
        Assert.Equal(log, combat.ToLog());
    }

    /// <summary>
    /// The length must match the head and its counts exactly: a log cut inside the head, one byte
    /// short or one byte long is refused. The shared Empty instance comes back and nothing is
    /// thrown.
    /// </summary>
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

    /// <summary>
    /// The open byte counts as set at exactly 1, not at any value other than zero.
    /// </summary>
    [Fact]
    public void Only_a_flag_of_one_opens_a_strike() =>
        Assert.False(CombatData.FromLog(Wire.Write(new CombatLog { AttackerMissileOpen38 = 2 })).AttackerMissileOpen);

    /// <summary>
    /// Account 7 attacks. A result of 1 is won by the attacker and by the player whose name is the
    /// object's; a result of 2 is won by other readers. A result of 0 is won by nobody.
    /// </summary>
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
