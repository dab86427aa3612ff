using Quillmor.LocalServer.Alliance;

namespace Quillmor.Pilot;

/// <summary>
/// The player is accepted into a small computer-run alliance close by. Its chief is the ally of <see cref="Reinforced"/>.
/// Every player for whom this is arranged joins the same one.
/// </summary>
public sealed class InAnAlliance : IStage
{
    public const string Name = "Seawall";
    public const string Chief = Reinforced.Name;
    public const string ViceChief = "Thorne";
    public const string Member = "Pellam";

    public void Arrange(Player player)
    {
        Player[] crew = [.. new[] { Chief, ViceChief, Member }.Select(name => Neighbour.Of(player, name))];
        var guild = crew[0].Guild ?? ComputerGuilds.Found(Name, level: 2, "We stand between our friends and the storm.", crew);
        guild.Admit(player);
    }
}

/// <summary>The player, a member other than the chief, is thrown out of their alliance.</summary>
public sealed class Expelled : IStage
{
    public void Arrange(Player player) => player.Guild?.TurnOut(player, "Expelled", "You have been expelled from your alliance.");
}

/// <summary>The player is the chief of a new alliance with two computer-run members.</summary>
public sealed class Chief : IStage
{
    public void Arrange(Player player)
    {
        var guild = Guilds.Establish(player, "Breakwater");
        guild.Enrol(Neighbour.Of(player, InAnAlliance.ViceChief));
        guild.Enrol(Neighbour.Of(player, InAnAlliance.Member));
    }
}
