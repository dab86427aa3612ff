using AcceptResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCEPT_DAILY_QUEST_T.enum_rst;
using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_DAILY_QUEST_T.enum_rst;
using FinishResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T.enum_rst;
using GiveUpResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ABANDON_DAILY_QUEST_T.enum_rst;
using RefreshResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REFRESH_DAILY_QUEST_T.enum_rst;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_DAILY_QUEST_T.enum_rst;

namespace Quillmor.LocalServer.Quests;

/// <summary>What a daily quest counts: its <c>Type</c> in "daily_quest". Its <c>Target</c> is how many.</summary>
public enum DailyQuestKind
{
    RaiseBuildings = 1,
    Research = 2,
    SendFleets = 3,
}

/// <summary>
/// The daily quests. Each day brings offers of distinct types, each at a star grade of the table; the player takes one at a
/// time, up to the day's quota, and what it counts goes on only while it is taken. Diamonds draw new offers, give the quota
/// back a number of times that the VIP level allows, or finish the taken quest at once.
/// </summary>
public static class DailyQuests
{
    /// <summary>How many quests a day offers, at most.</summary>
    public const int OffersADay = 4;

    [Handles(GAME_MSG.GAMECMD_GET_DAILY_QUEST)]
    internal static Message<STC_GAMECMD_GET_DAILY_QUEST_T> List(Player player)
    {
        var book = Today(player);
        return new STC_GAMECMD_GET_DAILY_QUEST_T
        {
            bCanFetch2 = QuestBook.CanFetch(player),
            nUsedNum3 = book.Used,
            nResetNum4 = book.Resets,
            nNum5 = book.Offers.Count,
        }
            .With(book.Offers.Select(offer => new DailyQuest
            {
                nType1 = offer.Type,
                nStar2 = offer.Star,
                nCurVal3 = offer.Progress,
                bFinished4 = Convert.ToByte(offer.Accepted && offer.Progress >= TargetOf(player, offer)),
                bAccepted5 = Convert.ToByte(offer.Accepted),
            }));
    }

    [Handles(GAME_MSG.GAMECMD_ACCEPT_DAILY_QUEST)]
    internal static STC_GAMECMD_ACCEPT_DAILY_QUEST_T Accept(Player player, CTS_GAMECMD_ACCEPT_DAILY_QUEST_T request)
    {
        var book = Today(player);
        Require(book.Taken is null, AcceptResult.RST_ACCEPTED);
        Require(book.Used < Config(player).DailyQuestNumPerDay, AcceptResult.RST_NO_FREE_TIMES);
        var offer = book.Offers.Find(it => it.Type == request.nType3) ?? throw Refuse(AcceptResult.RST_NO_SUCH_QUEST);
        offer.Accepted = true;
        book.Used++;
        return new() { nType2 = request.nType3 };
    }

    [Handles(GAME_MSG.GAMECMD_FINISH_DAILY_QUEST)]
    internal static STC_GAMECMD_FINISH_DAILY_QUEST_T Claim(Player player)
    {
        var book = Today(player);
        var offer = book.Taken;
        Require(offer is not null && offer.Progress >= TargetOf(player, offer), ClaimResult.RST_NOT_FINISH);
        Pay(player, book, offer);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_REFRESH_DAILY_QUEST)]
    internal static STC_GAMECMD_REFRESH_DAILY_QUEST_T Refresh(Player player)
    {
        var book = Today(player);
        Require(book.Taken is null, RefreshResult.RST_REWARD_NOT_FETCH);
        var price = Charge(player, Config(player).RereshDailyQuestCost, RefreshResult.RST_DIAMOND_NOT_ENOUGH);
        book.Offers = Draw(player);
        return new() { nPrice2 = price };
    }

    [Handles(GAME_MSG.GAMECMD_RESET_DAILY_QUEST)]
    internal static STC_GAMECMD_RESET_DAILY_QUEST_T Reset(Player player)
    {
        var book = Today(player);
        Require(book.Taken is null, ResetResult.RST_REWARD_NOT_FETCH);
        Require(book.Used >= Config(player).DailyQuestNumPerDay, ResetResult.RST_FREE_TIMES_LEFT);
        Require(book.Resets < player.VipRights.ResetDailyQuestNum, ResetResult.RST_NO_RESET_TIMES_LEFT);
        var price = Charge(player, Config(player).ResetDailyQuestCost, ResetResult.RST_DIAMOND_NOT_ENOUGH);
        (book.Used, book.Resets, book.Offers) = (0, book.Resets + 1, Draw(player));
        return new() { nPrice2 = price };
    }

    [Handles(GAME_MSG.GAMECMD_ABANDON_DAILY_QUEST)]
    internal static STC_GAMECMD_ABANDON_DAILY_QUEST_T GiveUp(Player player)
    {
        var book = Today(player);
        var offer = book.Taken ?? throw Refuse(GiveUpResult.RST_NO_ACCEPTED_QUEST);
        book.Offers.Remove(offer);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_DIRECT_FINISH_DAILY_QUEST)]
    internal static STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T FinishNow(Player player)
    {
        var book = Today(player);
        var offer = book.Taken ?? throw Refuse(FinishResult.RST_NOT_ACCEPT);
        Require(offer.Progress < TargetOf(player, offer), FinishResult.RST_FINISHED);
        var price = Charge(player, (long)offer.Star * Config(player).FinishDailyQuestCost, FinishResult.RST_DIAMOND_NOT_ENOUGH);
        Pay(player, book, offer);
        return new() { nPrice2 = price };
    }

    /// <summary>Whether the taken quest has reached its target and waits to be claimed.</summary>
    public static bool HasRewardWaiting(Player player) =>
        Today(player).Taken is { } offer && offer.Progress >= TargetOf(player, offer);

    [On]
    internal static void Counted(BuildingRaised raised) => Count(raised.Player, DailyQuestKind.RaiseBuildings);

    [On]
    internal static void Counted(TechnologyRaised raised) => Count(raised.Player, DailyQuestKind.Research);

    [On]
    internal static void Counted(MarchLaunched launched) => Count(launched.Player, DailyQuestKind.SendFleets);

    /// <summary>The day's quests, drawn anew when the day has changed, with the day's counts back at 0.</summary>
    public static DailyBook Today(Player player)
    {
        var book = player.Get<DailyBook>();
        if (book.Day != player.World.Today)
            (book.Day, book.Used, book.Resets, book.Offers) = (player.World.Today, 0, 0, Draw(player));
        return book;
    }

    /// <summary>Counts one for the taken quest of that kind, up to its target, and tells the client when it gets there.</summary>
    private static void Count(Player player, DailyQuestKind kind)
    {
        // Computer-run players never take a quest, and get no book of them.
        if (player.World.Of<DailyBook>().Find(player.Id) is null || Today(player).Taken is not { } offer
            || offer.Type != (uint)kind)
        {
            return;
        }

        uint target = TargetOf(player, offer);
        if (offer.Progress >= target)
            return;

        offer.Progress++;
        if (offer.Progress == target)
        {
            player.Notify(GAME_MSG.GAMECMD_NEW_FINISHED_DAILY_QUEST,
                new STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T { nNum1 = 1 }.With(
                    [new FinishedDailyQuest { nType1 = offer.Type, nStar2 = offer.Star, nCurVal3 = offer.Progress }]));
        }
    }

    private static void Pay(Player player, DailyBook book, DailyOffer offer)
    {
        book.Offers.Remove(offer);
        player.Grant(QuestRewards.Of(RowOf(player, offer)));
    }

    /// <summary>Takes the price in diamonds, which the client books itself from the reply.</summary>
    private static uint Charge(Player player, long price, Enum whenShort)
    {
        var diamonds = Goods.Diamonds(Math.Max(0, price));
        player.Charge(diamonds, whenShort, Booking.ByClient);
        return diamonds.CountOf(GoodKind.Diamond);
    }

    /// <summary>Offers of distinct types, in a random order, each at a random star grade that has a row.</summary>
    private static List<DailyOffer> Draw(Player player)
    {
        var dice = player.World.Dice;
        var types = player.Tables.DailyQuestInfo_List.GroupBy(row => row.Type).Where(type => type.Key > 0)
            .Select(type => type.ToList()).ToList();
        var offers = new List<DailyOffer>();
        while (types.Count > 0 && offers.Count < OffersADay)
        {
            var rows = types[dice.Next(types.Count)];
            types.Remove(rows);
            var row = dice.Pick(rows);
            offers.Add(new DailyOffer { Type = (uint)row.Type, Star = (uint)row.Star });
        }

        return offers;
    }

    private static DailyQuestInfo RowOf(Player player, DailyOffer offer) =>
        player.Tables.GetDailyQuestFromMb((int)offer.Type, (int)offer.Star);

    private static uint TargetOf(Player player, DailyOffer offer) => (uint)Math.Max(0, RowOf(player, offer).Target);

    private static DailyQuestDescInfo Config(Player player) => player.Tables.DailyQuestDesc_Info;
}

/// <summary>The player's daily quests of one day.</summary>
public sealed class DailyBook : PlayerState
{
    /// <summary>The day that the offers and counts belong to; -1 before the first.</summary>
    public long Day { get; set; } = -1;

    public List<DailyOffer> Offers { get; set; } = [];

    /// <summary>Quests taken since the day began or the quota was last given back.</summary>
    public int Used { get; set; }

    public int Resets { get; set; }

    [JsonIgnore]
    public DailyOffer? Taken => Offers.Find(offer => offer.Accepted);
}

/// <summary>A daily quest on offer or taken. A claimed or given-up quest leaves the offers.</summary>
public sealed class DailyOffer
{
    public uint Type { get; set; }

    public uint Star { get; set; }

    public uint Progress { get; set; }

    public bool Accepted { get; set; }
}
