using Quillmor.LocalServer.City;

namespace Quillmor.Pilot;

/// <summary>
/// Every building at level 10, both barracks, all open plots and mints built, and <see cref="Rich"/> stocks. The client
/// learns of buildings when it logs in, so follow this with <c>Restart().LogIn()</c>, or begin with <see cref="Game.InDevelopedCity"/>.
/// </summary>
public sealed class DevelopedCity : IStage
{
    public const uint Level = 10;

    public void Arrange(Player player)
    {
        Buildings.Develop(player, Level);
        new Rich().Arrange(player);
    }
}
