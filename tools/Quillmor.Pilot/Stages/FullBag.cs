namespace Quillmor.Pilot;

/// <summary>A few of every item, and one of every piece of equipment.</summary>
public sealed class FullBag : IStage
{
    private const int Few = 3;

    public void Arrange(Player player) => player.Grant(
        Goods.Sum(player.Tables.ItemInfo_Map.Keys.Select(id => Goods.Item(id, Few)))
        + Goods.Sum(player.Tables.EquipDescInfo_Map.Keys.Select(id => Goods.Equipment(id))));
}
