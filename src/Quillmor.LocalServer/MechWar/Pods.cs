using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T.enum_rst;

namespace Quillmor.LocalServer.MechWar;

/// <summary>
/// The pods that the mech war pays out hatch into mechs, for some medals each. The client takes the pods and the medals
/// out of its bag from the reply; the mechs join the roster, which follows the reply.
/// </summary>
public static class Pods
{
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_ARMY_WITH_COST)]
    public static Message<STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T> Hatch(Player player, CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T request)
    {
        var (id, count) = (request.nExcelID3, request.nNum4);
        Require(player.Tables.ItemInfo_Map.TryGetValue(id, out var pod), Result.ITEM_NOT_EXIST);
        Require(pod.UseType == (uint)UseItemType.DRAGON_EGG, Result.ITEM_TYPE_ERR);
        var hatched = pod.Contents().Where(entry => entry.Kind == ContentKind.Ships).ToList();
        var (costItem, costEach) = pod.HatchCost() ?? throw Refuse(Result.ITEM_CFG_ERR);
        Require(hatched.Count > 0, Result.ITEM_CFG_ERR);
        Require(count > 0, Result.ITEM_NUM_NOT_ENOUGH);

        player.Charge(Goods.Item(id, count), Result.ITEM_NUM_NOT_ENOUGH, Booking.ByClient);
        long cost = (long)costEach * count;
        Require(cost <= uint.MaxValue, Result.EXT_COST_ITEM_NUM_NOT_ENOUGH);
        player.Charge(Goods.Item(costItem, cost), Result.EXT_COST_ITEM_NUM_NOT_ENOUGH, Booking.ByClient);
        player.Grant(Goods.Sum(hatched.Select(stack => Goods.Ships(stack.Id, stack.Level, stack.Count))) * count);

        return new STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T { nExcelID2 = id, nNum3 = count, nExtCostItemUnitNum4 = 1 }
            .With([new ItemUnit { nExcelID1 = costItem, nNum2 = (uint)cost }]);
    }
}
