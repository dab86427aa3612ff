using Quillmor.LocalServer.City;

namespace Quillmor.Pilot;

/// <summary>
/// Every building at one level, all the sites that such a castle opens built on, and <see cref="Rich"/> stocks. The client
/// learns of buildings when it logs in, so follow this with <c>Restart().LogIn()</c>, or begin with
/// <see cref="Game.InDevelopedCity"/>.
/// </summary>
public sealed class DevelopedCity : IStage
{
    public const uint UsualLevel = 10;

    public uint Level { get; init; } = UsualLevel;

    public void Arrange(Player player)
    {
        Buildings.Develop(player, Level);
        new Rich().Arrange(player);
    }
}
