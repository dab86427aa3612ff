namespace Quillmor.LocalServer.Alliance;

/// <summary>A computer-run chief accepts an application after a while, if there is room. The applicant owns it.</summary>
public sealed class ApplicationReview : TimedEvent
{
    public const uint Seconds = 20;

    public ulong GuildId { get; init; }

    public override void End(World world)
    {
        if (world.Of<Guild>().Find(GuildId) is not { } guild || !guild.Applicants.Contains(OwnerId))
            return;
        var chief = world.Player(guild.Chief.Id);
        if (guild.HasRoom(world))
            Applications.Accept(chief, new() { nMemberID3 = OwnerId });
        else
            Applications.TurnDown(chief, new() { nAccountID3 = OwnerId });
    }

    /// <summary>A human chief answers for themselves.</summary>
    internal static void Arrange(Guild guild, Player applicant)
    {
        if (applicant.World.Player(guild.Chief.Id).Character.IsComputer)
            applicant.Start(new ApplicationReview { GuildId = guild.Id }, Seconds);
    }
}
