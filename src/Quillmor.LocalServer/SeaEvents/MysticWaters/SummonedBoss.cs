namespace Quillmor.LocalServer.SeaEvents.MysticWaters;

/// <summary>
/// An alliance's sea boss, summoned by its members' donations. It stands near the alliance's chief until its army is gone;
/// every fight with it wins a share of its medal pool, and the one that sinks it the rest.
/// </summary>
public sealed class SummonedBoss : Tile
{
    public string Name { get; set; } = "";
    public uint Level { get; init; }
    public ulong AllianceId { get; init; }

    /// <summary>The run of the event that raised it.</summary>
    public long Run { get; init; }

    public ArmyDeploy[] Army { get; set; } = [];
    public uint FullForce { get; init; }
    public uint MedalPool { get; init; }
    public uint MedalsLeft { get; set; }

    /// <summary>Medals won here, by player id.</summary>
    public Dictionary<ulong, uint> PlayerMedals { get; set; } = [];

    /// <summary>Everyone who has fought it, medals or not.</summary>
    public HashSet<ulong> Attackers { get; set; } = [];

    public bool IsStanding => Army.Length > 0;
}

/// <summary>One alliance's donations in a run: the round under way, its needed total, what it has had and from whom.</summary>
internal sealed class SummonRound : Document
{
    public long Run { get; set; }

    /// <summary>Counted from 1; a new round begins when the round's boss has sunk.</summary>
    public int Round { get; set; } = 1;

    public uint Needed { get; set; }
    public uint Donated { get; set; }

    /// <summary>What the computer-run members gave, which a person's alliance caps at half of the round.</summary>
    public uint ByComputers { get; set; }

    /// <summary>Amounts by donor id.</summary>
    public Dictionary<ulong, uint> Donors { get; set; } = [];

    /// <summary>The tile of the round's boss, 0 before it is summoned.</summary>
    public ulong BossTileId { get; set; }
}

/// <summary>The rounds' totals and their bosses, from the server table "server/summon_rounds"; the last row repeats.</summary>
public sealed record SummonPlan(uint Needed, string Name, uint Level, uint Medals, ArmyDeploy[] Army)
{
    private const string Table = "server/summon_rounds";

    /// <summary>The row of the round, counted from 1; null when the table is empty.</summary>
    public static SummonPlan? Of(GameTables tables, int round)
    {
        var rows = tables.Rows(Table).OrderBy(row => row.UInt("Round")).ToList();
        if (rows.Count == 0)
            return null;
        var row = rows[Math.Clamp(round, 1, rows.Count) - 1];
        var army = Fleet.Deploy(row.List("Army").Chunk(3).Select(stack => new ShipStack(stack[0], stack[1], stack[2])));
        return new(row.UInt("Needed"), row.Text("Name"), row.UInt("Level"), row.UInt("Medals"), army);
    }
}
