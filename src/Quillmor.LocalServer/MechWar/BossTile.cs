namespace Quillmor.LocalServer.MechWar;

/// <summary>
/// A boss city of the mech war. It stands while its army lasts; once that is gone it is off the map until it returns at full
/// strength. The medals that each player and alliance earn here are kept with it for the period.
/// </summary>
public sealed class BossTile : Tile
{
    public string Name { get; set; } = "";
    public uint Level { get; init; }

    /// <summary>The run of the event that placed it.</summary>
    public long Run { get; init; }

    public ArmyDeploy[] FullArmy { get; set; } = [];
    public uint FullForce { get; init; }
    public ArmyDeploy[] Army { get; set; } = [];

    /// <summary>Medals earned here, by player id.</summary>
    public Dictionary<ulong, uint> PlayerMedals { get; set; } = [];

    /// <summary>Medals earned here, by the alliance that the player was in at the time.</summary>
    public Dictionary<ulong, uint> AllianceMedals { get; set; } = [];

    public bool IsStanding => Army.Length > 0;
}

/// <summary>The armies of boss cities, by level, from the server table "server/mech_cities".</summary>
public static class BossArmies
{
    private const string Table = "server/mech_cities";
    private const string LevelColumn = "Level", ArmyColumn = "Army";

    /// <summary>The levels that the table gives an army, lowest first.</summary>
    public static List<uint> Levels(GameTables tables) =>
        [.. tables.Rows(Table).Select(row => row.UInt(LevelColumn)).Distinct().Order()];

    public static ArmyDeploy[] Of(GameTables tables, uint level) => Fleet.Deploy(
        tables.Rows(Table).Where(row => row.UInt(LevelColumn) == level).SelectMany(row => row.List(ArmyColumn)).Chunk(3)
            .Select(stack => new ShipStack(stack[0], stack[1], stack[2])));

    /// <summary>The force of ships that no account leads: their table force, with no bonus.</summary>
    public static uint ForceOf(GameTables tables, IEnumerable<ArmyDeploy> army) => uint.CreateSaturating(Math.Floor(army.Sum(stack =>
        (double)tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4).Force * stack.nNum5)));
}
