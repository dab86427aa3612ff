namespace Quillmor.Pilot;

/// <summary>Resources and diamonds enough for anything in the early game.</summary>
public sealed class Rich : IStage
{
    private const uint Plenty = 1_000_000;

    public void Arrange(Player player) => player.Grant(Goods.Resources(Plenty, Plenty, Plenty, Plenty) + Goods.Diamonds(Plenty));
}
