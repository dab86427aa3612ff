/*
 * Turns a fight into bytes and back. A log is a CombatLog head followed by the attacker's units,
 * the defender's units and the loot, with nothing between them; three counts in the head tell
 * where each run ends. FromLog checks the length against these counts, then adds the arrays to the
 * record that FromHead builds, and ToLog writes the same sequence after ToHead. A field added to
 * one of the two head methods has to be added to the other, or it is lost on the way.
 */
namespace Quillmor.Core.Battle;

// The fight as bytes.
public sealed partial record CombatData
{
    /// <summary>Reads a log that fills the whole buffer. One whose length does not add up gives <see cref="Empty"/>.</summary>
    public static CombatData FromLog(byte[]? buff)
    {
        // The head must be there in full before it can be read, as the counts for the second check
        // come from it.
        if (buff == null || buff.Length < Wire.SizeOf<CombatLog>())
            return Empty;
        var reader = new WireReader(buff);
        var log = reader.Read<CombatLog>();
        // Widened before adding, so that large counts cannot wrap round: in 32 bits, 4294967295 +
        // 1 would give 0 and could pass for a short log.
        long units = (long)log.nAttackerUnitNum51 + log.nDefenderUnitNum52;
        // The match has to be exact. With 3 attackers, 2 defenders and 4 pieces of loot, just 5
        // unit records and 4 loot records must remain; a byte more or less gives Empty. This comes
        // before the arrays are read, so a false count never reaches those reads.
        if (reader.Remaining != (units * Wire.SizeOf<CombatLogArmyUnit>()) + (log.nLootNum53 * Wire.SizeOf<LootUnit>()))
            return Empty;
        // Initializers run from top to bottom and each read moves the reader on, so their order is
        // the order of the bytes. Swapping the first two would give each side units of the other.
        return FromHead(log) with
        {
            AttackArmyArray = reader.Read<CombatLogArmyUnit>(log.nAttackerUnitNum51),
            DefenderArmyArray = reader.Read<CombatLogArmyUnit>(log.nDefenderUnitNum52),
            LootArray = reader.Read<LootUnit>(log.nLootNum53),
        };
    }

    /// <summary>
    /// The units come from the same Army arrays that ToHead counts; were the two to differ, FromLog
    /// would refuse the log. Missing loot is written as no records, to match its count of 0.
    /// </summary>
    public byte[] ToLog() =>
        [.. Wire.Write(ToHead()), .. Wire.WriteAll([.. Attacker.Army, .. Defender.Army]), .. Wire.WriteAll(LootArray ?? [])];

    /// <summary>
    /// Copies the head alone and leaves the three arrays to FromLog. The flags for missiles and
    /// bombers are bytes in the log, and only 1 counts as open: 0 and 2 both read as closed.
    /// </summary>
    private static CombatData FromHead(in CombatLog log) => new()
    {
        nRand = log.nRand1,
        bAttackerFirst = log.bAttackerFirst2,
        nCombatType = log.nCombatType3,
        nCombatResult = (enum_rst)log.nCombatResult4,
        AttackerAccountID = log.AttackerAccountID5,
        AttackerLevel = log.AttackerLevel6,
        AttackerHeadID = log.AttackerHeadID7,
        AttackerName = log.AttackerName9.ToText(),
        nAttackerPosX = log.nAttackerPosX10,
        nAttackerPosY = log.nAttackerPosY11,
        AttackerGuild = log.AttackerGuildName13.ToText(),
        DefenderAccountID = log.DefenderAccountID14,
        DefenderLevel = log.DefenderLevel15,
        DefenderHeadID = log.DefenderHeadID16,
        DefenderName = log.DefenderName18.ToText(),
        nDefenderPosX = log.nDefenderPosX19,
        nDefenderPosY = log.nDefenderPosY20,
        DefenderGuild = log.DefenderGuildName22.ToText(),
        szObjName = log.szObjName24.ToText(),
        szObjGuildName = log.szObjGuildName26.ToText(),
        fAttackerCrit = log.fAttackerCrit27,
        fAttackerResist = log.fAttackerResist28,
        fAttackerAvoid = log.fAttackerAvoid29,
        fAttackerAccurate = log.fAttackerAccurate30,
        fDefenderCrit = log.fDefenderCrit31,
        fDefenderResist = log.fDefenderResist32,
        fDefenderAvoid = log.fDefenderAvoid33,
        fDefenderAccurate = log.fDefenderAccurate34,
        AttackerMissileAtk = log.AttackerMissileAtk36,
        AttackerMissileRate = log.AttackerMissileRate37,
        AttackerMissileOpen = log.AttackerMissileOpen38 == 1,
        AttackerBomberAtk = log.AttackerBomberAtk40,
        AttackerBomberRate = log.AttackerBomberRate41,
        AttackerBomberOpen = log.AttackerBomberOpen42 == 1,
        DefenderMissileAtk = log.DefenderMissileAtk44,
        DefenderMissileRate = log.DefenderMissileRate45,
        DefenderMissileOpen = log.DefenderMissileOpen46 == 1,
        DefenderBomberAtk = log.DefenderBomberAtk48,
        DefenderBomberRate = log.DefenderBomberRate49,
        DefenderBomberOpen = log.DefenderBomberOpen50 == 1,
    };

    /// <summary>
    /// The mirror of FromHead, with the three counts added, which are taken from the arrays at the
    /// time of writing. Convert.ToByte makes each flag 1 or 0, which FromHead reads back as the
    /// same value.
    /// </summary>
    private CombatLog ToHead() => new()
    {
        nRand1 = nRand,
        bAttackerFirst2 = bAttackerFirst,
        nCombatType3 = nCombatType,
        nCombatResult4 = (uint)nCombatResult,
        AttackerAccountID5 = AttackerAccountID,
        AttackerLevel6 = AttackerLevel,
        AttackerHeadID7 = AttackerHeadID,
        AttackerName9 = AttackerName.ToUtf8(),
        nAttackerPosX10 = nAttackerPosX,
        nAttackerPosY11 = nAttackerPosY,
        AttackerGuildName13 = AttackerGuild.ToUtf8(),
        DefenderAccountID14 = DefenderAccountID,
        DefenderLevel15 = DefenderLevel,
        DefenderHeadID16 = DefenderHeadID,
        DefenderName18 = DefenderName.ToUtf8(),
        nDefenderPosX19 = nDefenderPosX,
        nDefenderPosY20 = nDefenderPosY,
        DefenderGuildName22 = DefenderGuild.ToUtf8(),
        szObjName24 = szObjName.ToUtf8(),
        szObjGuildName26 = szObjGuildName.ToUtf8(),
        fAttackerCrit27 = fAttackerCrit,
        fAttackerResist28 = fAttackerResist,
        fAttackerAvoid29 = fAttackerAvoid,
        fAttackerAccurate30 = fAttackerAccurate,
        fDefenderCrit31 = fDefenderCrit,
        fDefenderResist32 = fDefenderResist,
        fDefenderAvoid33 = fDefenderAvoid,
        fDefenderAccurate34 = fDefenderAccurate,
        AttackerMissileAtk36 = AttackerMissileAtk,
        AttackerMissileRate37 = AttackerMissileRate,
        AttackerMissileOpen38 = Convert.ToByte(AttackerMissileOpen),
        AttackerBomberAtk40 = AttackerBomberAtk,
        AttackerBomberRate41 = AttackerBomberRate,
        AttackerBomberOpen42 = Convert.ToByte(AttackerBomberOpen),
        DefenderMissileAtk44 = DefenderMissileAtk,
        DefenderMissileRate45 = DefenderMissileRate,
        DefenderMissileOpen46 = Convert.ToByte(DefenderMissileOpen),
        DefenderBomberAtk48 = DefenderBomberAtk,
        DefenderBomberRate49 = DefenderBomberRate,
        DefenderBomberOpen50 = Convert.ToByte(DefenderBomberOpen),
        nAttackerUnitNum51 = (uint)Attacker.Army.Length,
        nDefenderUnitNum52 = (uint)Defender.Army.Length,
        nLootNum53 = (uint)(LootArray?.Length ?? 0),
    };
}
