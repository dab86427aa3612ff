namespace Quillmor.Core.Battle.Fraywick;

/// <summary>The field of one guild battle, and the figures of its rules.</summary>
/// <param name="MIN_HALF_SPACE">Half the empty gap between the sides' first columns.</param>
public sealed record Config(int GRID_COLUMN_COUNT, int MIN_HALF_SPACE)
{
    public const int GRID_ROW_COUNT = 5;
    public const int MAX_WARRIOR_SPACE = 5;
    public const int MAX_TICK_NUM = 10000;
    public const int NEAR_ENEMY_COUNT = 2;

    public static Config NormalField { get; } = new(16, 3);

    public static Config SmallField { get; } = new(8, 2);

    /// <summary>The weights of a fallback move, by <see cref="MoveAction"/>.</summary>
    public static ReadOnlySpan<float> COMMON_WARRIOR_PATHFIND_RATIO => [1, 1, 1, 1, 20];

    public static ReadOnlySpan<float> CHIEF_WARRIOR_PATHFIND_RATIO => [1, 1, 0, 0, 20];

    /// <summary>The attack factor of each <see cref="WarriorType"/> but the leader.</summary>
    public static ReadOnlySpan<float> WARRIOR_ATTACK_MAP => [0.5f, 1, 0.5f, 1, 1];

    /// <summary>The factor of the row's type against the column's. The leader has neither.</summary>
    public static IReadOnlyList<IReadOnlyList<float>> WARRIOR_COUNTER_MAP { get; } =
    [
        [1.0f, 1.2f, 1.0f, 1.2f, 1.0f],
        [1.0f, 1.0f, 1.2f, 1.0f, 1.2f],
        [1.2f, 1.0f, 1.0f, 1.2f, 1.0f],
        [1.0f, 1.2f, 1.0f, 1.0f, 1.2f],
        [1.2f, 1.0f, 1.2f, 1.0f, 1.0f],
    ];

    /// <summary>Kept for the host; no rule reads it.</summary>
    public float ATK_ENHANCE_RATIO { get; init; } = 1.5f;

    /// <summary>Whether test troops get a strength, and no attack or defence.</summary>
    public bool USE_FORCE { get; init; } = true;

    /// <summary>The column of a side's team, counted from 1 outward from the gap.</summary>
    public int ColumnOf(TagType side, int team) => side == TagType.Left
        ? (GRID_COLUMN_COUNT / 2) - MIN_HALF_SPACE - team
        : (GRID_COLUMN_COUNT / 2) + MIN_HALF_SPACE + team - 1;
}
