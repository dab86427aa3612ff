namespace Quillmor.LocalServer.Alliance;

/// <summary>An alliance. Its members change through <see cref="Guilds"/>, which keeps their cards in step.</summary>
public sealed class Guild : Document
{
    /// <summary>A name that a player could take for another, of any script and case, is taken by that one.</summary>
    internal static readonly LookAlikes<Guild> ByLookAlike = new(guild => guild.Name);

    public string Name { get; set; } = "";
    public string Introduction { get; set; } = "";
    public uint Level { get; set; } = 1;

    /// <summary>Points gathered towards the next level. They start again at each level, and stay at 0 at the top.</summary>
    public uint Points { get; set; }

    /// <summary>By id; a technology that nobody has donated to is at level 0.</summary>
    public Dictionary<uint, GuildTechnology> Technologies { get; set; } = [];
    public List<GuildMember> Members { get; set; } = [];

    /// <summary>The ids of those who wait for an answer, oldest first.</summary>
    public List<ulong> Applicants { get; set; } = [];

    /// <summary>The earliest time at which a computer-run player applies.</summary>
    public long NextApplicantAt { get; set; }

    /// <summary>The earliest time at which a computer-run member donates, buys diamonds or comments.</summary>
    public long NextDeedAt { get; set; }

    /// <summary>When the members' fleets were last weighed.</summary>
    public long MusteredAt { get; set; }

    internal GuildMember Chief => Members.First(member => member.Post == GuildPost.guild_position_chief);

    internal uint Force => (uint)Math.Min(uint.MaxValue, Members.Sum(member => (long)member.Force));

    /// <summary>The technology as it stands, without making an entry for it.</summary>
    public GuildTechnology Peek(uint id) => Technologies.GetValueOrDefault(id) ?? new GuildTechnology();

    /// <summary>The technology, to be changed.</summary>
    public GuildTechnology Technology(uint id) =>
        Technologies.TryGetValue(id, out var technology) ? technology : Technologies[id] = new GuildTechnology();

    public GuildMember? FindMember(ulong playerId) => Members.Find(member => member.Id == playerId);

    internal GuildInfo Limits(World world) => world.Tables.GetGuildInfo(Level);

    internal bool HasRoom(World world) => Members.Count < Limits(world).GuildCap;
}

/// <summary>A player's place in an alliance.</summary>
public sealed class GuildMember
{
    public ulong Id { get; init; }
    public GuildPost Post { get; set; }
    public uint Contribution { get; set; }
    public long JoinedAt { get; init; }

    /// <summary>As of the last muster, so that ranking the alliances need not weigh every fleet in the world.</summary>
    public uint Force { get; set; }

    internal bool Outranks(GuildMember other) => Post < other.Post;

    /// <summary>A new member can neither leave nor be expelled for a while.</summary>
    internal bool IsNew(World world) => world.Now < JoinedAt + world.Tables.QuitGuildTimeLimit;
}
