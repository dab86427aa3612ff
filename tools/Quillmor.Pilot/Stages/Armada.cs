using Quillmor.Core.Rules;

namespace Quillmor.Pilot;

/// <summary>Ships of every kind at the first three levels, on top of what the player has, and some wounded ones.</summary>
public sealed class Armada : IStage
{
    public const uint Levels = 3;
    public const uint ShipsOfEach = 60;
    public const uint WoundedOfEach = 12;

    public void Arrange(Player player)
    {
        for (uint kind = SoldierKind.Cruiser; kind <= SoldierKind.Carrier; kind++)
        {
            for (uint level = 1; level <= Levels; level++)
                player.Grant(Goods.Ships(kind, level, ShipsOfEach));
        }

        player.Grant(
            Goods.Wounded(SoldierKind.Cruiser, 1, WoundedOfEach) + Goods.Wounded(SoldierKind.Submarine, 2, WoundedOfEach));
    }
}
