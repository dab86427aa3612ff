namespace Quillmor.LocalServer.Players;

/// <summary>A commander, under the id of the account. Each feature keeps its own fields of the card up to date.</summary>
public sealed class Character : Document
{
    public const uint HeadCount = 4;

    /// <summary>The members of an alliance.</summary>
    public static readonly DocumentIndex<Character, ulong> ByAlliance = new(character => character.AllianceId);

    /// <summary>Names that read alike, whatever their case, mean one commander.</summary>
    internal static readonly DocumentIndex<Character, string> ByName = new(it => it.Name, NameRules.SameName);

    /// <summary>A name that a player could take for another, of any script and case, is taken by that one.</summary>
    internal static readonly LookAlikes<Character> ByLookAlike = new(it => it.Name);

    public string Name { get; set; } = "";
    public uint HeadId { get; set; }
    public string Signature { get; set; } = "";
    public bool IsComputer { get; init; }
    public uint Level { get; set; } = 1;

    /// <summary>Experience within the level.</summary>
    public uint Experience { get; set; }

    /// <summary>Changed through <see cref="Map.MoveCity"/>.</summary>
    public Position Position { get; internal set; }

    public uint Vip { get; set; }
    public uint VipPoints { get; set; }
    public bool ShowsVip { get; set; } = true;
    public uint DiamondsBought { get; set; }
    public uint BoughtBuildQueues { get; set; }

    /// <summary>0 outside an alliance.</summary>
    public ulong AllianceId { get; set; }

    public string AllianceName { get; set; } = "";
    public long CreatedAt { get; init; }
    public long LastLoginAt { get; set; }
    public long LastLogoutAt { get; set; }

    /// <summary>A computer-run player's last deed that the world showed (<see cref="Sightings"/>); 0 before its first.</summary>
    public long LastSeenAt { get; set; }
}
