using Quillmor.LocalServer.Rivals;

namespace Quillmor.Pilot;

/// <summary>The computer-run players take their turns, as they do in normal play.</summary>
public sealed class Lively : IStage
{
    public void Arrange(Player player) => Turns.Rouse(player.World);
}
