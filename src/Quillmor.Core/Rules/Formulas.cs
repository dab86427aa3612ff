namespace Quillmor.Core.Rules;

/// <summary>
/// The formulas that the client shows and the server applies. They compute in 32-bit floats in a fixed order and round
/// once, so both ends reach the same number.
/// </summary>
public static class Formulas
{
    /// <summary>The force of a player's own troops, rounded up. Equipment and alliance technology do not count.</summary>
    /// <param name="attack">The technology and skill bonuses to attack, added.</param>
    public static uint OwnForce(float forceEach, float attack, float defence, uint count) =>
        (uint)MathF.Ceiling(forceEach * (attack + 1 + defence) * count);

    /// <summary>The force of computer-run troops, rounded down.</summary>
    public static int NpcForce(float forceEach, int count) => (int)MathF.Floor(count * forceEach);

    /// <summary>A fraction as the whole percentage that the player sees; a half goes to the even neighbour.</summary>
    public static int Percent(float fraction) => (int)MathF.Round(fraction * 100);

    /// <summary>The field of a piece of equipment that raises that attribute.</summary>
    public static float BonusTo(this EquipInfo piece, PropertyType property) =>
        Pick(property, [piece.Attack, piece.Defense, piece.Crit, piece.Resist, piece.Avoid, piece.Accurate]);

    /// <summary>A soldier type's own talent for that attribute.</summary>
    public static float BonusTo(this SoldierMBInfo soldier, PropertyType property) =>
        Pick(property,
            [soldier.ATKAdd, soldier.DEFAdd, soldier.CritAdd, soldier.ResistAdd, soldier.AvoidAdd, soldier.AccurateAdd]);

    extension(GameTables tables)
    {
        /// <summary>The diamonds that finish a timer at once.</summary>
        public int SpeedUpPrice(long secondsLeft)
        {
            var rate = tables.Accelerate_Info;
            return rate.UnitTime > 0
                ? tables.GetAccelerateDiscount(rate.UnitCost * (int)MathF.Ceiling(Math.Max(0, secondsLeft) / rate.UnitTime))
                : 0;
        }

        /// <summary>A price after the banded discount: the part above each threshold counts at that threshold's rate.</summary>
        public int GetAccelerateDiscount(int nDiamond)
        {
            float price = 0;
            float rate = 1;
            int counted = 0;
            foreach (var (threshold, nextRate) in tables.Accelerate_Discount_Map.OrderBy(band => band.Key))
            {
                if (threshold >= nDiamond)
                    break;
                price += rate * (threshold - counted);
                (counted, rate) = (threshold, nextRate);
            }

            return (int)MathF.Ceiling(price + (rate * (nDiamond - counted)));
        }

        /// <summary>How many soldiers a commander of that level leads in one slot, before the command skill.</summary>
        public uint BaseCommand(uint level) =>
            unchecked(tables.CharTemplate_Info.BaseCom + (tables.CharTemplate_Info.GrowCom * (level - 1)));

        /// <summary>What that level of the command skill adds to <see cref="BaseCommand"/>.</summary>
        public uint ExtraCommand(uint skillLevel) => (uint)tables.GetSkillInfoFromMb(SkillId.Command, skillLevel).Effect;

        /// <summary>The experience that a piece of that level gives when it is fused into another.</summary>
        public uint GetEquipSynthExp(uint nExcelID, uint nLevel) => (uint)tables.EquipInfo_List
            .Where(row => row.ExcelID == nExcelID && row.Level >= 1 && row.Level <= nLevel)
            .DistinctBy(row => row.Level)
            .Sum(row => row.Exp);

        /// <summary>The force of a dungeon level's army. Entries that lack a level or a count are left out.</summary>
        public int GetBTLevelForce(BTMBInfo sBTInfo)
        {
            if (sBTInfo.Stage == 0)
                return 0;
            int force = sBTInfo.ArmyList.Zip(sBTInfo.ArmyLevelList, sBTInfo.ArmyNumList)
                .Sum(army => NpcForce(tables.GetSoldierInfoFromMb((int)army.First, (int)army.Second).Force, (int)army.Third));
            float strength = sBTInfo.AtkAdd + 1 + sBTInfo.DefAdd;
            float luck = sBTInfo.Crit + 1 + sBTInfo.Resist + sBTInfo.Accurate + sBTInfo.Avoid;
            return (int)MathF.Floor(strength * force * luck);
        }
    }

    private static float Pick(PropertyType property, ReadOnlySpan<float> inOrder) =>
        Enum.IsDefined(property) ? inOrder[(int)property - 1] : 0;

    /// <param name="speed">1 + the university's rate.</param>
    public static uint ResearchSeconds(TechInfo level, float speed) => (uint)(level.ResearchTime / speed);
}
