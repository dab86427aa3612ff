namespace Quillmor.LocalServer.Unbuilt;

/// <summary>The alliances' crystal cave contest. Nothing opens it yet; while it is open, nobody leaves an alliance.</summary>
public sealed class CrystalCaveContest : Document
{
    /// <summary>When the contest closes, in seconds since 1970.</summary>
    public long EndsAt { get; set; }

    public static bool IsOpen(World world) => world.Of<CrystalCaveContest>().Find(1) is { } contest && world.Now < contest.EndsAt;
}
