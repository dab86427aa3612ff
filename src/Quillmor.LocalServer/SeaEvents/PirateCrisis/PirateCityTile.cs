using System.Globalization;

namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>
/// A pirate city of the Pirate Crisis. It stands with what is left of its defenders until a fleet sinks the last of them;
/// then it leaves the map, and another of its level rises elsewhere a while later.
/// </summary>
public sealed class PirateCityTile : Tile
{
    public string Name { get; set; } = "";

    /// <summary>The row of "cup_war_city" that it stands for.</summary>
    public uint Level { get; init; }

    /// <summary>The run of the event that raised it.</summary>
    public long Run { get; init; }

    public uint FullForce { get; init; }
    public ArmyDeploy[] Army { get; set; } = [];

    public bool IsStanding => Army.Length > 0;
}

/// <summary>
/// The defenders of pirate cities. "cup_war_city" gives each position's level and starting count, in pairs; the server table
/// "server/pirate_defenders" the kind of ship at each position of each level.
/// </summary>
public static class PirateDefenders
{
    private const string Table = "server/pirate_defenders";
    private const string RespawnTable = "server/pirate_respawn";

    /// <summary>Until another city of a level rises, when the table gives no time for it.</summary>
    public const uint DefaultRespawnSeconds = 1800;

    /// <summary>The levels of "cup_war_city" that the server can arm, lowest first.</summary>
    public static List<uint> Levels(GameTables tables) =>
        [.. tables.HolyCityInfo_Map.Keys.Where(level => Of(tables, level).Length > 0).Order()];

    /// <summary>The level's full defence, position by position; a position without a kind or a count stays empty.</summary>
    public static ArmyDeploy[] Of(GameTables tables, uint level)
    {
        var pairs = FiguresOf(tables.GetHolyCityInfo(level).ArmyLevelNumStr);
        var kinds = tables.Rows(Table).Where(row => row.UInt("Level") == level)
            .ToDictionary(row => row.UInt("Position"), row => row.UInt("Kind"));
        return
        [
            .. Enumerable.Range(0, ArmyRules.Positions)
                .Where(p => (2 * p) + 1 < pairs.Length && pairs[(2 * p) + 1] > 0 && kinds.ContainsKey((uint)p))
                .Select(p => new ArmyDeploy
                {
                    nRow1 = (uint)(p / BattleLogicManager.MAX_COLUMN),
                    nCol2 = (uint)(p % BattleLogicManager.MAX_COLUMN),
                    nExcelID3 = kinds[(uint)p],
                    nLevel4 = pairs[2 * p],
                    nNum5 = pairs[(2 * p) + 1],
                }),
        ];
    }

    /// <summary>How long after a city of that level falls another rises.</summary>
    public static uint RespawnSeconds(GameTables tables, uint level) =>
        tables.Rows(RespawnTable).FirstOrDefault(row => row.UInt("Level") == level) is { } row && row.UInt("Seconds") > 0
            ? row.UInt("Seconds")
            : DefaultRespawnSeconds;

    /// <summary>The whole numbers of a "*" list; a list with any other field gives none.</summary>
    private static uint[] FiguresOf(string list)
    {
        var fields = list.Split('*', StringSplitOptions.TrimEntries);
        var figures = new uint[fields.Length];
        for (int k = 0; k < fields.Length; k++)
        {
            if (!uint.TryParse(fields[k], NumberStyles.None, CultureInfo.InvariantCulture, out figures[k]))
                return [];
        }
        return figures;
    }
}
