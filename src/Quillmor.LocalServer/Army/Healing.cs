/*
 * Trades wounded ships of one kind and level for as many whole ones: it charges the wounded, then
 * the price, then grants the ships.
 */
using HealResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_HEAL_ARMY_T.enum_rst;

namespace Quillmor.LocalServer.Army;

/// <summary>Wounded ships rejoin the roster at once, for gold or for diamonds.</summary>
public static class Healing
{
    [Handles(GAME_MSG.GAMECMD_HEAL_ARMY)]
    public static STC_GAMECMD_HEAL_ARMY_T Heal(Player player, CTS_GAMECMD_HEAL_ARMY_T request)
    {
        var (kind, level, count) = (request.nExcelID3, request.nLevel4, request.nNum5);
        Require(count > 0, HealResult.RST_NO_HURT_ARMY);
        // Comes before the price, so that a kind, level or count that the player has no wounded
        // for is refused first.
        player.Charge(Goods.Wounded(kind, level, count), HealResult.RST_NO_HURT_ARMY, Booking.ByClient);

        var ship = player.Tables.GetSoldierInfoFromMb((int)kind, (int)level);
        var (price, whenShort) = request.bUseDiamond6 == 0
            ? (Goods.Resources(gold: ship.GoldToHeal(count)), HealResult.RST_GOLD)
            : (Goods.Diamonds(ship.DiamondsToHeal(count)), HealResult.RST_DIAMOND);
        player.Charge(price, whenShort);
        player.Grant(Goods.Ships(kind, level, count), Booking.ByClient);
        // The price holds one currency, so a heal paid in gold reports 0 diamonds, and the
        // reverse.
        return new()
        {
            nExcelID2 = kind,
            nLevel3 = level,
            nNum4 = count,
            nDiamond5 = price.CountOf(GoodKind.Diamond),
            nGold6 = price.CountOf(GoodKind.Gold),
        };
    }
}
