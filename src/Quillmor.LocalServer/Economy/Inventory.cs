/*
 * Answers the client's requests for items, loose equipment and ships by turning the player's
 * current stocks into wire units behind a header that counts them. It only reads the stocks;
 * Ledger is where goods are booked into them.
 */
namespace Quillmor.LocalServer.Economy;

/// <summary>The lists by which the client fetches bag and roster.</summary>
internal static class Inventory
{
    [Handles(GAME_MSG.GAMECMD_GET_ITEM)]
    public static Message<STC_GAMECMD_GET_ITEM_T> ListItems(Player player) =>
        new STC_GAMECMD_GET_ITEM_T { nNum2 = player.Bag.Items.Count }
            .With(player.Bag.Items.Select(item => new ItemUnit { nExcelID1 = item.Key, nNum2 = item.Value }));

    [Handles(GAME_MSG.GAMECMD_GET_EQUIPMENT)]
    internal static Message<STC_GAMECMD_GET_EQUIPMENT_T> ListEquipment(Player player) =>
        new STC_GAMECMD_GET_EQUIPMENT_T { nNum2 = player.Bag.Equipment.Count }
            .With(player.Bag.Equipment.Select(piece => piece.ToUnit()));

    [Handles(GAME_MSG.GAMECMD_GET_ARMY)]
    public static Message<STC_GAMECMD_GET_ARMY_T> ListArmy(Player player)
    {
        var (ships, wounded) = (player.Roster.Ships, player.Roster.Wounded);
        // Healthy stacks come first and wounded ones after them, so the two counts must stay in
        // step with the order of the lists. Either may be 0.
        return new STC_GAMECMD_GET_ARMY_T { nNum2 = ships.Count, nHurtNum3 = wounded.Count }
            .With(ships.Select(stack => stack.ToUnit()))
            .With(wounded.Select(it => new HurtArmyUnit { nExcelID1 = it.Kind, nLevel2 = it.Level, nNum3 = it.Count }));
    }
}
