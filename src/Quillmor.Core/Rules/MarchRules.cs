namespace Quillmor.Core.Rules;

/// <summary>The figures of a march that the windows announce and the server keeps to, in single precision at both ends.</summary>
public static class MarchRules
{
    /// <summary>The time of one leg, in a straight line across that many columns and rows.</summary>
    public static uint MarchSeconds(this GameTables tables, long columns, long rows, float statusRate, float techRate) =>
        (uint)MathF.Ceiling(MathF.Sqrt((columns * columns) + (rows * rows)) * tables.GetCmnDefNum(CMN_DEF.MARCH_SPEED)
            / ((1 + statusRate) * (1 + techRate)));

    /// <summary>What a fleet gathers on a resource field in an hour.</summary>
    public static float GatherPerHour(this WorldResInfo field, float statusRate, float techRate) =>
        (1 + statusRate) * ((1 + techRate) * (field.Production * 60f));
}
