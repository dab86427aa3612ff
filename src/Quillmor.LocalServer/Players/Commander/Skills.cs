/*
 * Keeps each player's skill levels in a SkillBook and lets the client raise, list and reset them.
 * Upgrade and Reset take their prices and costs from the game tables, charge the player, and
 * change the book only after that. AddRates answers BonusRates questions from the same book, so a
 * new level counts from the next question on.
 */
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_SKILL_T.enum_rst;
using UpgradeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_SKILL_T.enum_rst;

namespace Quillmor.LocalServer.Players;

/// <summary>The skills that a commander has learned.</summary>
public sealed class SkillBook : PlayerState
{
    /// <summary>Levels by skill id, none of them 0.</summary>
    public Dictionary<uint, uint> Levels { get; } = [];

    /// <summary>
    /// A skill not yet learned has no entry and reads as 0, which makes level 1 the next one for
    /// Upgrade.
    /// </summary>
    public uint LevelOf(uint skill) => Levels.GetValueOrDefault(skill);
}

/// <summary>Raising and resetting skills, and what they add to attack, defence and command.</summary>
public static class Skills
{
    [Handles(GAME_MSG.GAMECMD_UPGRADE_SKILL)]
    public static Message<STC_GAMECMD_UPGRADE_SKILL_T> Upgrade(Player player, CTS_GAMECMD_UPGRADE_SKILL_T request)
    {
        var book = player.Get<SkillBook>();
        var next = player.Tables.GetSkillInfoFromMb(request.nExcelID3, book.LevelOf(request.nExcelID3) + 1);
        // A row with id 0 means that the tables have no further level for this skill.
        Require(next.ExcelID != 0, UpgradeResult.RST_SKILL_TOP);
        Require(player.Character.Level >= next.CharLevel, UpgradeResult.RST_CHAR_LEVEL_LOW);

        // Taking the smaller number first keeps the unsigned subtraction from wrapping. With 5
        // needed, 3 in the bag leave 2 missing, and 8 in the bag leave 0.
        uint missing = next.ItemNum - Math.Min(next.ItemNum, player.Bag.CountOf(next.ItemID));
        uint priceEach = player.Tables.GetShopInfo(next.ItemID).Price;
        Require(missing == 0 || request.bUseDiamond4 != 0, UpgradeResult.RST_LACK_ITEM);
        // An item without a shop price cannot be made up with diamonds; otherwise the missing ones
        // would cost nothing.
        Require(missing == 0 || priceEach > 0, UpgradeResult.RST_NO_ITEM);

        // In the case of 5 needed and 3 held, this comes to 3 items and twice the price of one.
        var (fromBag, price) = (Goods.Item(next.ItemID, next.ItemNum - missing), Goods.Diamonds(priceEach) * missing);
        // Charged before the level is written, so a refusal for lack of diamonds leaves the skill
        // as it was.
        player.Charge(fromBag + price, UpgradeResult.RST_LACK_DIAMOND, Booking.ByClient);
        book.Levels[next.ExcelID] = next.SkillLevel;
        return new STC_GAMECMD_UPGRADE_SKILL_T
        {
            nExcelID2 = next.ExcelID,
            nLevel3 = next.SkillLevel,
            bUseDiamond4 = Convert.ToByte(missing > 0),
            nDiamond5 = price.CountOf(GoodKind.Diamond),
            nNum6 = (uint)fromBag.Count(),
        }.With(ItemUnits(fromBag));
    }

    [Handles(GAME_MSG.GAMECMD_GET_SKILL)]
    internal static Message<STC_GAMECMD_GET_SKILL_T> List(Player player)
    {
        var levels = player.Get<SkillBook>().Levels;
        return new STC_GAMECMD_GET_SKILL_T { nNum2 = (uint)levels.Count }
            .With(levels.Select(skill => new SkillUnit { nExcelID1 = skill.Key, nLevel2 = skill.Value }));
    }

    [Handles(GAME_MSG.GAMECMD_RESET_SKILL)]
    internal static Message<STC_GAMECMD_RESET_SKILL_T> Reset(Player player)
    {
        uint price = player.Tables.ResetSkillDiamond;
        // The fee is due before anything is refunded, and a refusal here leaves all levels in
        // place.
        player.Charge(Goods.Diamonds(price), ResetResult.DIAMOND_NOT_ENOUGH);

        var (levels, refund) = (player.Get<SkillBook>().Levels, Goods.None);
        // The command skill is neither reset nor refunded. ToList takes a copy, as the loop
        // removes entries from the dictionary it came from.
        foreach (var (skill, level) in levels.Where(learned => learned.Key != SkillId.Command).ToList())
        {
            refund += CostUpTo(player.Tables, skill, level);
            levels.Remove(skill);
        }

        player.Grant(refund, Booking.ByClient);
        return new STC_GAMECMD_RESET_SKILL_T { nDiamond2 = price, nNum3 = refund.Count() }.With(ItemUnits(refund));
    }

    [On]
    internal static void AddRates(BonusRates rates)
    {
        uint skill = rates.Bonus switch
        {
            Bonus.Attack => SkillId.For(rates.ShipKind, PropertyType.ATK),
            Bonus.Defense => SkillId.For(rates.ShipKind, PropertyType.DEF),
            Bonus.Command => SkillId.Command,
            _ => 0,
        };
        // Other bonuses have no skill behind them, and 0 stands for that here.
        if (skill == 0)
            return;
        uint level = rates.Player.Get<SkillBook>().LevelOf(skill);
        rates.Add(BonusSource.Skill, rates.Player.Tables.GetSkillInfoFromMb(skill, level).Effect);
    }

    /// <summary>
    /// Adds up the items of each level from 1 on, so level 3 gives back the cost of rows 1, 2 and
    /// 3. Levels paid for with diamonds come back as items too.
    /// </summary>
    private static Goods CostUpTo(GameTables tables, uint skill, uint level) => Goods.Sum(Enumerable.Range(1, (int)level)
        .Select(step => tables.GetSkillInfoFromMb(skill, (uint)step))
        .Select(row => Goods.Item(row.ItemID, row.ItemNum)));

    private static IEnumerable<ItemUnit> ItemUnits(Goods items) =>
        items.Select(item => new ItemUnit { nExcelID1 = item.Id, nNum2 = (uint)item.Count });
}
